/*
 * Checks which parts of the top bar fade out under the bag and under a storage box, and that they
 * return on closing. The test opens the windows through the game's inventory and reads the
 * transparency of each part by its object's name.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The top of the screen never peeks out between the bag's panels.</summary>
public class HudUnderBagTests
{
    /// <summary>
    /// Single throws unless exactly one HudUnderBag has this name, so a renamed or doubled part
    /// fails the test too.
    /// </summary>
    static float Alpha(GameRun run, string name)
        => run.runtime.FindObjectsOfType<HudUnderBag>().Single(h => h.gameObject.name == name).GetComponent<CanvasGroup>().alpha;

    [Fact]
    public void The_clock_and_feathers_go_with_the_bag_and_the_money_with_a_storage_box_and_both_come_back()
    {
        using var run = new GameRun();
        run.Boot();
        run.PassTitle();
        run.Settle();
        var bag = run.gm.inventory;

        bag.OpenInventory();
        run.Frames(2);
        // The values are clock, money, feathers. The bag alone leaves the money visible; opening
        // the storage box hides that as well.
        Assert.Equal((0f, 1f, 0f), (Alpha(run, "ClockPanel"), Alpha(run, "Shelly"), Alpha(run, "FeatherCounter")));

        bag.OpenStorage();
        run.Frames(2);
        Assert.Equal((0f, 0f, 0f), (Alpha(run, "ClockPanel"), Alpha(run, "Shelly"), Alpha(run, "FeatherCounter")));

        run.gm._inventoryController.InteractBag();
        // Closing takes time, so sixty frames pass before full visibility is expected again.
        run.Frames(60);
        Assert.False(bag.Shown);
        Assert.Equal((1f, 1f, 1f), (Alpha(run, "ClockPanel"), Alpha(run, "Shelly"), Alpha(run, "FeatherCounter")));
    }
}
