/*
 * Plays one GameRun from the title to the free game and checks the save it leaves. TutorialPlay
 * steps the frames and reads dialogue and logs, while the test itself sets the shop flag and
 * raises and answers the offer. The order is fixed: a StepUntil must reach its stage before the
 * next action, because the stages wait for different conditions. SaveManager.data is shared static
 * state, so the finished data is kept in a local before SameAsSkipping boots a second run to
 * compare with. The first run is then booted again to check that it resumes.
 */
using System.Numerics;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The shipped game headless, seed 7: a new game from the title through every stage of the tutorial to
/// the free game, which saves, and which a relaunch resumes with the clock running.
/// </summary>
public class TutorialScenario : IDisposable
{
    readonly GameRun run = new();
    readonly TutorialPlay play;

    public TutorialScenario() => play = new TutorialPlay(run);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_new_game_plays_through_to_the_free_game_and_resumes()
    {
        play.Start();
        var t = play.Tutorial;
        Assert.True(t.gameObject.activeSelf);
        Assert.Equal(1, play.Stage);
        Assert.True(t.movementControls.activeSelf);
        // Collected into a list while still hidden, so the same objects can be checked again once
        // the tutorial has ended and they should be showing.
        var waiting = TutorialInstaller.AfterTheGuide.Select(n => run.gm.canvas.transform.Find(n).gameObject).ToList();
        Assert.All(waiting, b => Assert.False(b.activeSelf));
        Assert.False(run.gm.miniMapBtn.activeSelf);

        play.Press(Engine.Key.Enter);
        run.Frames(150);
        Assert.False(t.movementControls.activeSelf);
        Assert.False(run.gm.UIopened);

        // The crate up the pier: walk into it and search it.
        run.Walk(Vector2.UnitY, 60);
        run.player.ClickInteractBtn();
        // Only the item number is kept. SameAsSkipping later takes one unit of it out of the bag
        // before comparing.
        int found = play.Tutorial.zone1.GetComponent<InteractableObject>()._loots[0].itemNum;
        play.StepUntil(() => play.Stage == 5);
        play.ReadDialogue();
        Assert.Equal(500, SaveManager.data.Shelly);
        play.StepUntil(() => play.Stage == 9);
        Assert.Equal("ShopInterior", run.Area);
        play.ReadDialogue();

        // Stage 9 waits for this flag, so setting it is enough to reach 10 without using the
        // counter. Answering the offer then ends 10, and 11 passes by itself, hence the wait for
        // 12.
        run.gm.shopOpened = true;
        play.StepUntil(() => play.Stage == 10);
        t.OfferRaised();
        play.ReadDialogue();
        t.OfferAnswered();
        play.StepUntil(() => play.Stage == 12);
        play.ReadDialogue();
        // Lowering the flag ends stage 12, but the guide goes no further until the day's report is
        // closed, so CloseReport has to come before the log is read.
        run.gm.shopOpened = false;
        play.CloseReport();
        play.ReadLog("ShopClosedLog");
        play.StepUntil(() => play.Stage == 21);
        Assert.Equal("FisherManHut", run.Area);
        play.ReadDialogue();
        play.StepUntil(() => play.Stage == 22);
        play.ReadDialogue();
        Assert.True(run.gm.dailyReward.activeSelf);
        run.gm.dailyReward.SetActive(false);
        play.ReadLog("FarewellLog");
        run.Settle();

        // Taken before Quit, because SameAsSkipping boots another run and reads SaveManager.data
        // again for that one.
        var played = SaveManager.data;
        Assert.True(played.tutorialComplete);
        Assert.Equal("BrookHamlet", run.Area);
        Assert.False(t.gameObject.activeSelf);
        Assert.True(run.gm.datetimeController.gameObject.activeSelf);
        Assert.All(waiting, b => Assert.True(b.activeSelf));
        Assert.True(run.gm.miniMapBtn.activeSelf && run.gm.storyBtn.activeSelf);
        // Each stage's event goes to the analytics service exactly once, in stage order.
        Assert.True(PlatformStandIns.Current.analytics.Flush(2000));
        // The flush above must succeed first, or late events could be missing from the file. Each
        // line is parsed as its own JSON document, and those without a name starting with
        // tutorial_ are dropped.
        var sent = File.ReadAllLines(Path.Combine(run.dataDir, Settings.current.analytics.file))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Select(e => e.TryGetProperty("name", out var n) ? n.GetString() : null)
            .Where(n => n != null && n.StartsWith("tutorial_")).ToList();
        // Comparing the whole sequence, tutorial_1 to tutorial_11, checks names, count and order
        // together: a repeated, missing or swapped event fails.
        Assert.Equal(Enumerable.Range(1, 11).Select(i => "tutorial_" + i), sent);
        int minutes = SaveManager.GetCurrentTime();
        run.Frames(400);
        Assert.True(SaveManager.GetCurrentTime() > minutes);
        run.Quit();
        SameAsSkipping(played, found);

        // Booted without skipping, so only the saved tutorialComplete flag can keep the cut scene
        // and the tutorial away this time.
        run.Boot(skipTutorial: false);
        run.Settle();
        run.PassTitle();
        run.Settle();
        Assert.True(SaveManager.data.tutorialComplete);
        Assert.False(run.runtime.scenes.IsLoaded("CutScene"));
        Assert.False(run.gm.tutorial.activeSelf);
        int resumed = SaveManager.GetCurrentTime();
        run.Frames(400);
        Assert.True(SaveManager.GetCurrentTime() > resumed);
    }

    // What the tutorial leaves is what --skip-tutorial makes, besides the find the player made on the way.
    static void SameAsSkipping(SaveManager.Data played, int found)
    {
        // Disposed when this method returns, which is before the caller boots the first run again.
        using var skip = new GameRun();
        skip.Boot(skipTutorial: true);
        var skipped = SaveManager.data;
        Assert.Equal(
            (skipped.tutorialComplete, skipped._sceneName, skipped.exitNum, skipped.Shelly, skipped.bagSize, skipped._equipmentSlot1, skipped._equipmentSlot2),
            (played.tutorialComplete, played._sceneName, played.exitNum, played.Shelly, played.bagSize, played._equipmentSlot1, played._equipmentSlot2));
        // The one unit found on the way is the difference.
        var bag = played._inventory.ToArray();
        // FindIndex gives -1 if the find never reached the bag, and the indexing on the next line
        // then throws, so a lost find fails the test.
        int cell = Array.FindIndex(bag, c => c.itemNo == found);
        // Takes one unit away: a stack of 3 becomes 2, and a stack of 1 becomes an empty cell. The
        // edit is made on the ToArray copy, so the played data stays as it was.
        bag[cell] = bag[cell].itemQuantity > 1 ? new SaveManager.Data.Inventory { itemNo = found, itemQuantity = bag[cell].itemQuantity - 1 } : default;
        // Compared cell by cell, so an item lying in a different cell fails as well as a wrong
        // quantity.
        Assert.Equal(skipped._inventory.Select(c => (c.itemNo, c.itemQuantity)), bag.Select(c => (c.itemNo, c.itemQuantity)));
        Assert.True(played._item[Tutorial.RodItem].quantityFound > 0 && skipped._item[Tutorial.RodItem].quantityFound > 0);
    }
}
