/*
 * Checks when the on-screen joystick and hand button show. The helpers move the player by keys, by
 * stick or by a drag on the screen, and Seen sums up both controls in one short string that the
 * tests compare. The last test taps through the setting in the keys window and reads the saved
 * file.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The on-screen joystick and hand button by the way the player last moved, and by the setting.</summary>
public class TouchControlsTests : IDisposable
{
    readonly GameRun run = new();
    TouchControls controls => run.runtime.FindObjectOfType<TouchControls>();
    DesktopPrefs prefs => run.runtime.Context<GameContext>().desktop;

    public TouchControlsTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    // Alpha of the joystick's base and of the hand button through all their groups, and whether the button takes clicks.
    string Seen()
    {
        var back = controls.joystickBase.GetComponents<CanvasGroup>();
        var hand = controls.interact.GetComponents<CanvasGroup>();
        // Groups on one object multiply, so a single faint one hides it: 1 and 0.2 give 0.2, which
        // counts as 0.
        float Alpha(CanvasGroup[] groups) => groups.Aggregate(1f, (a, g) => a * g.alpha) > 0.5f ? 1 : 0;
        return $"{Alpha(back)} {Alpha(hand)} {hand.All(g => g.blocksRaycasts)}";
    }

    /// <summary>
    /// The last frame has no input, so the key is let go before anything is checked.
    /// </summary>
    void WalkByKeys() { run.Frames(5, new InputSnapshot().WithKeys(Key.D)); run.Frames(1); }
    void WalkByPad() { var s = new InputSnapshot { leftStick = new Vector2(0.9f, 0f) }; run.Frames(5, s); run.Frames(1); }

    void Drag()
    {
        var canvas = run.gm.canvas;
        // The point is given in canvas units and turned into screen pixels. The 60 added below are
        // pixels to the right, and pointer 0 is kept throughout so that the frames make one drag.
        var from = canvas.CanvasToScreenPoint(new Vector2(230f, 230f));
        run.Frames(1, new InputSnapshot().WithPointer(0, from, PointerPhase.Began));
        run.Frames(3, new InputSnapshot().WithPointer(0, from + new Vector2(60f, 0f), PointerPhase.Moved));
        run.Frames(1, new InputSnapshot().WithPointer(0, from + new Vector2(60f, 0f), PointerPhase.Ended));
        run.Frames(1);
    }

    [Fact]
    public void Automatically_they_hide_after_keys_or_the_stick_and_come_back_with_a_drag()
    {
        Assert.Equal("1 1 True", Seen());
        WalkByKeys();
        Assert.Equal("0 0 False", Seen());
        Drag();
        Assert.Equal("1 1 True", Seen());
        WalkByPad();
        Assert.Equal("0 0 False", Seen());
        // A menu key alone is no walking: they stay as they were.
        Drag();
        // The drag before this left the controls showing, so a key that wrongly counted as walking
        // would hide them.
        run.Press(Key.F5);
        Assert.Equal("1 1 True", Seen());
    }

    [Theory]
    [InlineData(TouchControls.Always, "1 1 True")]
    [InlineData(TouchControls.Never, "0 0 False")]
    public void The_setting_holds_them_whatever_moved_last(string mode, string seen)
    {
        prefs.settings.touchControls = mode;
        // Under "auto" the keys would hide the controls and the drag would bring them back, so in
        // either mode one of the two moves pulls against the setting.
        WalkByKeys();
        Assert.Equal(seen, Seen());
        Drag();
        Assert.Equal(seen, Seen());
    }

    void Tap(Component target)
    {
        // The target must sit on a RectTransform, whose centre is pressed in one frame and let go
        // in the next.
        var at = run.gm.canvas.CanvasToScreenPoint(((RectTransform)target.transform).worldRect.center);
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        run.Frames(1);
    }

    [Fact]
    public void The_keys_window_steps_the_setting_round_and_keeps_it()
    {
        prefs.window.Open();
        run.Frames(1);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++) { Tap(prefs.window.touchButton); seen.Add(prefs.window.touchCaption.text); }
        Assert.Equal(new[] { "Joystick: always", "Joystick: never", "Joystick: auto" }, seen);
        // A fourth tap goes from auto to always. The test never calls Save, so finding the value
        // in the file shows that the tap saved it.
        Tap(prefs.window.touchButton);
        Assert.Contains("\"touchControls\": \"always\"", File.ReadAllText(Path.Combine(run.dataDir, DesktopPrefs.FileName)));
    }
}
