namespace Shellbrook.Game.Tests;

/// <summary>References a subsystem keeps on the game manager as its part are checked, and named, as the manager's own.</summary>
public class ManagerPartsTests
{
    public static TheoryData<string, Action<GameManager>> Cleared => new()
    {
        { "inventory", gm => gm.inventory = null },
        { "shopSlotView", gm => gm.shopSlotView = null },
        { "datetimeController", gm => gm.datetimeController = null },
        { "confirmPrompt", gm => gm.confirmPrompt = null },
        { "adsController", gm => gm.adsController = null },
        { "achievementTask", gm => gm.achievementTask = null },
    };

    [Theory, MemberData(nameof(Cleared))]
    public void A_missing_reference_of_a_part_is_named_as_the_game_managers(string field, Action<GameManager> clear)
    {
        using var run = new GameRun();
        run.Boot();
        string what = $"GameManager.{field} on 'GameManager'";
        run.ExpectLog($"built without {what}");
        clear(run.gm);
        Assert.Equal(new[] { what }, RequiredReferences.Check(run.runtime.scenes.mainScene, run.log));
    }

    [Fact]
    public void A_part_no_installer_has_reached_is_still_checked()
    {
        // A hand-built main scene runs no installer, so no part has been made when the check runs.
        using var world = new TestWorld();
        world.ExpectLog("built without");
        world.Start();
        var missing = RequiredReferences.Check(world.runtime.scenes.mainScene, world.runtime.log);
        Assert.Contains("GameManager.featherCounter on 'GameManager'", missing);
        Assert.Contains("GameManager._slotPopup on 'GameManager'", missing);
        Assert.Contains("GameManager.pauseMenu on 'GameManager'", missing);
    }
}
