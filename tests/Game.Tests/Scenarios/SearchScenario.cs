/*
 * Plays one search from the walk to a restart: the player runs into a bush, gets item 53 once, and
 * finds the bush still resting after a relaunch. ActionsRig supplies the area, and its GameRun
 * keeps the same folders, so the second Boot resumes what the first one saved.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class SearchScenario
{
    static readonly Vector2 BushAt = new(9.5f, 5.2f);

    static InputSnapshot InteractKey() => new InputSnapshot().WithKeys(Key.E);

    [Fact]
    public void Walk_to_a_bush_search_it_and_find_the_item_and_the_rest_still_there_after_a_restart()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Bush", BushAt.X, BushAt.Y, ActionsRig.Loot(53, 90) + ", \"nextRedeemableHours\": 24"));
        var run = rig.run;
        run.PassTitle();

        run.Walk(Vector2.UnitX, 60);            // from the shop door until the bush stops us
        run.Frames(2);
        // The player stops 0.7 to 1.5 units short of the bush's position at 9.5.
        Assert.InRange(rig.player.transform.position.X, 8f, 8.8f);
        run.Frames(1, InteractKey());

        Assert.Equal(1, rig.InBag(53));
        Assert.False(rig.Object("Bush").Redeemable());
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened), "the found-item animation lets the player go");
        int searchedAt = SaveManager.GetCurrentTime();

        run.Quit();
        run.Boot();
        run.Settle();
        run.PassTitle();

        var record = SaveManager.data;
        Assert.Equal(1, record._inventory.Where(c => c.itemNo == 53).Sum(c => c.itemQuantity));
        var rest = Assert.Single(record._lastInteracted);
        // The record knows the bush by its coordinates, so these numbers must change together with
        // BushAt.
        Assert.Equal(new[] { 9.5f, 5.2f }, rest.ID);
        // searchedAt is read after the animation, when the clock may have moved on a minute since
        // the search.
        Assert.InRange(rest.time, searchedAt - 1, searchedAt);

        // Back in front of the bush it only tells about itself.
        var bush = run.runtime.FindObjectsOfType<InteractableObject>().Single(o => o.name == "Bush");
        Assert.False(bush.Redeemable());
        run.Walk(Vector2.UnitX, 3);
        run.Frames(1, InteractKey());
        Assert.Equal(1, SaveManager.data._inventory.Where(c => c.itemNo == 53).Sum(c => c.itemQuantity));
        Assert.Equal("about Bush", run.player.DPU_Description.text);
    }
}
