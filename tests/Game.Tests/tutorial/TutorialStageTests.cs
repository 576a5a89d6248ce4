using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The stages one by one on the shipped game: each waits for its own condition and for nothing else, the
/// shop's reports count only at their stage, and quitting at any stage relaunches into a playable new game.
/// </summary>
public class TutorialStageTests : IDisposable
{
    readonly GameRun run = new();
    readonly TutorialPlay play;

    public TutorialStageTests() => play = new TutorialPlay(run);

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Travel comes before the stage is written, because entering an area can itself move a stage
    /// on, as it does at 7, 16 and 19.
    /// </summary>
    Tutorial AtStage(int stage, string area = null)
    {
        play.Start();
        if (area != null) GoTo(area);
        var t = play.Tutorial;
        t.currentTutorialStage = stage;
        return t;
    }

    void GoTo(string area, int exit = 1)
    {
        run.gm.LoadScene(exit, area, SortingLayers.Default, Layers.Ground);
        // The change of area is over once its hold is; the tutorial may already speak in a window.
        play.StepUntil(() => SceneController.instance?.gameObject.scene.name == area && !run.gm.windows.Held, 900);
        run.Frames(2);
    }

    /// <summary>
    /// Where the result is two higher, the stage between passes by itself: entering the shop at 7
    /// leads to 8 and straight on to 9. Rows whose result equals their stage prove that the event,
    /// or the mere passing of a frame, does not count there.
    /// </summary>
    public static TheoryData<int, string, int> Conditions => new()
    {
        // stage, what happens, the stage after it (stages 8, 11, 13, 17 and 20 go on by themselves)
        { 7, "nothing", 7 },
        { 7, "enter the shop", 9 },
        { 9, "nothing", 9 },
        { 9, "open the shop", 10 },
        { 8, "open the shop", 9 },     // stage 8 goes on by itself to 9; the opening before it does not count
        { 11, "open the shop", 12 },
        { 10, "answer the offer", 12 },
        { 9, "answer the offer", 9 },
        { 12, "open and close the shop", 14 },
        { 16, "nothing", 16 },
        { 16, "enter the village", 18 },
        { 19, "enter the village", 19 },
        { 19, "enter the fisherman's hut", 21 },
        { 21, "nothing", 21 },
        { 21, "find the rod", 22 },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_stage_moves_on_by_its_own_condition_only(int stage, string what, int after)
    {
        // Stages that play a scene lead on to scenes whose events count for nothing here.
        run.ExpectLog("nothing to say");
        // The stages that wait for an arrival begin in the Woods, so that entering the shop,
        // village or hut is a real change of area.
        var t = AtStage(stage, stage is 7 or 16 or 19 ? "Woods" : null);
        switch (what)
        {
            case "enter the shop": GoTo("ShopInterior"); break;
            case "enter the village": GoTo("BrookHamlet"); break;
            case "enter the fisherman's hut": GoTo("FisherManHut", 2); break;
            case "open the shop": run.gm.shopOpened = true; break;
            // The frame in between lets the tutorial see the shop open. Without it the flag would
            // be false again before any frame had run.
            case "open and close the shop": run.gm.shopOpened = true; run.Frames(1); run.gm.shopOpened = false; break;
            case "answer the offer": t.OfferAnswered(); break;
            case "find the rod": run.player.Getitem(Tutorial.RodItem); break;
        }
        run.Frames(1);
        Assert.Equal(after, play.Stage);
        if (what == "open the shop" && stage == 9) Assert.Equal(Tutorial.OpenedScene, t.anim.GetCurrentStateName());
    }

    [Fact]
    public void The_counter_opens_the_shop_only_at_its_stage_and_closes_it_only_at_its_own()
    {
        var t = AtStage(8, "ShopInterior");
        run.Frames(1);
        var counter = run.runtime.FindObjectOfType<ShopController>();
        // The same call is tried at two stages: at 7 the counter refuses and the flag stays false,
        // at 9 it opens the shop.
        t.currentTutorialStage = 7;
        counter.OpenShop();
        Assert.False(run.gm.shopOpened);
        t.currentTutorialStage = 9;
        counter.OpenShop();
        run.Frames(1);
        Assert.True(run.gm.shopOpened);
        Assert.Equal(10, play.Stage);
        // The stage is now 10, so closing is refused and the shop stays open. Only at 12 does the
        // same call take effect.
        counter.CloseShop();
        Assert.True(run.gm.shopOpened);
        t.currentTutorialStage = 12;
        counter.CloseShop();
        run.Frames(1);
        Assert.False(run.gm.shopOpened);
        // The day's report comes before the guide's next word.
        run.Frames(60);
        // Sixty frames pass with the report still open and the stage holds at 13. Closing it is
        // what lets 14 begin.
        Assert.Equal(13, play.Stage);
        play.CloseReport();
        Assert.Equal(14, play.Stage);
    }

    [Fact]
    public void The_first_find_holds_the_player_and_the_camera_travels_to_the_shop_front()
    {
        var t = AtStage(1);
        // Finds the first misc item. Entry 0 is skipped, so the 1 added puts the index back in the
        // full table: an item at 5 is found at 4 in the shortened array, and 4 + 1 is 5. Null
        // entries are passed over.
        run.player.Getitem(1 + Array.FindIndex(run.gm.itemData.item.Skip(1).ToArray(), i => i?._type == ItemData.Item.Type.misc));
        run.Frames(1);
        Assert.True(run.player.tutorialOn);
        Assert.Equal(2, play.Stage);
        // Together with the single frame below this pins the hold at 120 frames, two seconds at 60
        // a second: still stage 2 after 119, stage 3 after one more.
        run.Frames(119);
        Assert.Equal(2, play.Stage);
        run.Frames(1);
        Assert.Equal(3, play.Stage);
        // 2.5 s of travel at 60 frames a second, then the camera is exactly over the shop front.
        run.Frames(150);
        Assert.Equal(3, play.Stage);
        run.Frames(2);
        Assert.True(play.Stage >= 4);
        // Compared without tolerance, so the camera must land on the target itself and not merely
        // near it.
        Assert.Equal(t.target.position, t.sideCam.transform.position);
    }

    [Fact]
    public void The_walking_help_closes_by_key_by_pad_or_by_tap_and_one_press_starts_one_close()
    {
        foreach (var press in new Action<TutorialPlay>[]
        {
            p => p.Press(Key.Space),
            p => { var s = new InputSnapshot(); s.buttonsHeld.Add(GamepadButton.A); p.run.Frames(1, s); },
            p => { var s = new InputSnapshot(); s.pointers.Add(new Pointer { id = 0, phase = PointerPhase.Began, position = new Vector2(10f, 10f) }); p.run.Frames(1, s); },
        })
        {
            // A new run for each way of closing, so the help is open and untouched when the press
            // arrives.
            using var one = new GameRun();
            var p = new TutorialPlay(one);
            p.Start();
            var help = p.Tutorial.movementControls;
            Assert.True(help.activeSelf);
            press(p);
            // A second press while the help is already closing must neither bring it back nor
            // disturb the stage.
            p.Press(Key.Space);
            one.Frames(150);
            Assert.False(help.activeSelf);
            Assert.Equal(1, p.Stage);
        }
    }

    // A drag on the joystick under the help: the help takes it and starts closing at once; the player stays put.
    [Fact]
    public void A_click_on_the_walking_help_closes_it_at_once_and_does_not_reach_the_world()
    {
        play.Start();
        var help = play.Tutorial.movementControls;
        var stick = run.runtime.FindObjectsOfType<VirtualJoystick>(includeInactive: false).Single();
        var at = run.gm.canvas.CanvasToScreenPoint(((RectTransform)stick.transform).worldRect.center);
        var before = run.player.transform.position;
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        run.Frames(1, new InputSnapshot().WithPointer(0, at - new Vector2(0f, 120f), PointerPhase.Moved));
        Assert.True(help.GetComponent<Animator>().IsInState("Closing") || !help.activeSelf, "the help waits before closing");
        run.Frames(20, new InputSnapshot().WithPointer(0, at - new Vector2(0f, 120f), PointerPhase.Stationary));
        run.Frames(1, new InputSnapshot().WithPointer(0, at - new Vector2(0f, 120f), PointerPhase.Ended));
        Assert.False(help.activeSelf);
        Assert.Equal(before, run.player.transform.position);
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)]
    [InlineData(9)] [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)] [InlineData(14)] [InlineData(15)] [InlineData(16)]
    [InlineData(17)] [InlineData(18)] [InlineData(19)] [InlineData(20)] [InlineData(21)] [InlineData(22)]
    public void Quitting_at_any_stage_relaunches_into_the_tutorial_from_its_start(int stage)
    {
        run.ExpectLog("nothing to say");
        AtStage(stage);
        // Lets the stage run for half a second, so that quitting interrupts it at work and not on
        // the frame it was set.
        run.Frames(30);
        run.Quit();

        play.Start();
        Assert.False(SaveManager.data.tutorialComplete);
        Assert.Equal(1, play.Stage);
        // The money must be a new game's 1000, so nothing spent or earned in the interrupted
        // session may carry over.
        Assert.Equal(1000, SaveManager.data.Shelly);
        play.Press(Key.Enter);
        run.Frames(150);
        Assert.False(run.gm.UIopened);
        var from = run.player.transform.position;
        // A changed position shows that the player really has control; a closed panel alone would
        // not prove that.
        run.Walk(new Vector2(0f, 1f), 30);
        Assert.NotEqual(from, run.player.transform.position);
    }
}
