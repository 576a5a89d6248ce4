/*
 * Pins down the frame-by-frame behaviour of `UIPopup`: when its events run, how alpha and position
 * move, how inner windows are ordered, and what interrupts a fade. A test builds its own
 * `PopupRig`, makes closed windows on it and steps frames. The rig logs each open and close event
 * with its frame number, so timing is checked by counting frames rather than by waiting. A fade at
 * default speed takes 60 frames, and the other frame counts are chosen around that number.
 */
using System.Numerics;
using Shellbrook.Engine;
using static Shellbrook.Game.UIPopup;

namespace Shellbrook.Game.Tests;

public class UIPopupTests
{
    /// <summary>
    /// Away from zero, so a window that slid back to the origin instead of its own place would be
    /// noticed.
    /// </summary>
    static readonly Vector2 Rest = new(100f, 50f);

    /// <summary>
    /// Gives 0 if the event already ran inside `Open` or `Close`, before any frame; otherwise it
    /// steps until the event appears.
    /// </summary>
    static int FramesUntilEvent(PopupRig rig, string what) => rig.Count(what) > 0 ? 0 : rig.FramesUntil(() => rig.Count(what) > 0);

    [Theory]
    [InlineData(false, false, 0)] // nothing to fade: shown at once
    [InlineData(true, true, 0)]
    [InlineData(true, false, 60)] // default speed: one second at 60 frames a second
    public void OpenEventRunsAtOnceOrOnceFullyShown(bool withGroup, bool immediate, int frames)
    {
        var rig = new PopupRig();
        var w = rig.Window("w", withGroup);
        w.immediateOpenActions = immediate;

        w.Open();
        Assert.True(w.Visible);
        Assert.True(w.gameObject.activeSelf);
        Assert.Equal(frames, FramesUntilEvent(rig, "w:open"));

        // Runs on well past the end of the fade, to catch an event that would run a second time.
        rig.Frames(90);
        Assert.Equal(1, rig.Count("w:open"));
        if (w.GetComponent<CanvasGroup>() is { } g)
            Assert.True(g.alpha == 1f && g.interactable && g.blocksRaycasts);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 60)]
    public void CloseEventRunsAtOnceOrOnceFullyHidden(bool withGroup, bool immediate, int frames)
    {
        var rig = new PopupRig();
        var w = rig.Window("w", withGroup);
        w.immediateCloseActions = immediate;
        w.Open();
        // One frame more than the fade needs, so that closing starts from a fully open window.
        rig.Frames(61);

        w.Close();
        // This holds with immediate actions too: the event has run at once, yet the window is
        // still fading and stays active.
        Assert.Equal(withGroup, w.gameObject.activeSelf); // a fading window stays up until it is gone
        Assert.Equal(frames, FramesUntilEvent(rig, "w:close"));

        rig.Frames(90);
        Assert.Equal(1, rig.Count("w:close"));
        Assert.False(w.Visible);
        Assert.False(w.gameObject.activeSelf);
    }

    [Fact]
    public void ClosingHalfwayThroughOpeningStartsFromFullAndTakesASecond()
    {
        var rig = new PopupRig();
        var w = rig.Window("w");
        var g = w.GetComponent<CanvasGroup>();
        w.Open();
        rig.Frames(30);
        // Opening eases out: at progress 0.5 alpha is 1 - 0.5 × 0.5 = 0.75.
        Assert.Equal(0.75f, g.alpha, 3);

        w.Close();
        Assert.False(g.interactable || g.blocksRaycasts);
        rig.Frames(1);
        // Had closing gone on from the current look, alpha would be below 0.75 here. It restarts
        // from 1 and loses only (1/60)², about 0.0003, in the first frame.
        Assert.True(g.alpha > 0.99f, $"alpha {g.alpha}");
        // With the frame already stepped this makes the full 60.
        Assert.Equal(59, rig.FramesUntil(() => !w.gameObject.activeSelf));
        Assert.Equal(0f, g.alpha);
        // The opening was cut short, so its event must never run, not even late.
        Assert.Equal(0, rig.Count("w:open"));
        Assert.Equal(1, rig.Count("w:close"));
    }

    /// <summary>
    /// A window that slides up starts below its place, hence the negative Y. At half time a quarter
    /// of the distance of 10 is left, which is 2.5. When closing, follow-through carries on in the
    /// same direction: SlideLeft enters from +X and leaves towards -X. Without it the window goes
    /// back the way it came.
    /// </summary>
    public static TheoryData<FadeTransition, bool, bool, Vector2> HalfwayLooks => new()
    {
        // transition, closing, follow-through -> offset from the resting place at progress 0.5 (distance 10)
        { FadeTransition.SlideUp, false, false, new(0f, -2.5f) },
        { FadeTransition.SlideDown, false, false, new(0f, 2.5f) },
        { FadeTransition.SlideLeft, false, false, new(2.5f, 0f) },
        { FadeTransition.SlideRight, false, false, new(-2.5f, 0f) },
        { FadeTransition.None, false, false, Vector2.Zero },
        { FadeTransition.SlideLeft, true, true, new(-2.5f, 0f) },
        { FadeTransition.SlideLeft, true, false, new(2.5f, 0f) },
        { FadeTransition.SlideUp, true, true, new(0f, 2.5f) },
        { FadeTransition.SlideUp, true, false, new(0f, -2.5f) },
    };

    [Theory]
    [MemberData(nameof(HalfwayLooks))]
    public void HalfwayThroughATransitionTheWindowIsEasedOutAndOffset(FadeTransition transition, bool closing, bool followThrough, Vector2 offset)
    {
        var rig = new PopupRig();
        var w = rig.Window("w", position: Rest);
        w.fadeTransition = transition;
        w.transitionFollowThrough = followThrough;
        var rt = w.RTransform;
        w.Open();
        if (closing)
        {
            rig.Frames(60);
            Assert.Equal(Rest, rt.anchoredPosition); // arrived exactly, not a fraction short
            w.Close();
        }
        rig.Frames(30);

        // Both directions give 0.75: opening has eased up to it, and closing has so far lost 0.5 ×
        // 0.5 = 0.25.
        Assert.Equal(0.75f, w.GetComponent<CanvasGroup>().alpha, 3);
        Assert.True(Vector2.Distance(Rest + offset, rt.anchoredPosition) < 1e-3f, $"at {rt.anchoredPosition}");

        // 70 frames in all, past the end of the fade. A closed window is also put back at its
        // resting place, so the next opening does not start from the offset.
        rig.Frames(40);
        Assert.Equal(Rest, rt.anchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InnerWindowsOpenAndCloseTogetherOrOneAfterAnother(bool inSequence)
    {
        var rig = new PopupRig();
        var outer = rig.Window("outer");
        var a = rig.Window("a", parent: outer.transform);
        var b = rig.Window("b", parent: outer.transform);
        outer.innerPopups = new[] { a, b };
        outer.autoOpenAllInner = true;
        outer.openInSequence = outer.closeInSequence = inSequence;

        outer.Open();
        // Three windows one after another need 180 frames, so 200 covers the sequence.
        rig.Frames(200);
        int o = rig.FrameOf("outer:open");
        var opened = new[] { rig.FrameOf("a:open") - o, rig.FrameOf("b:open") - o };
        // In sequence each window starts once the one before it is fully open, and takes its full second.
        Assert.Equal(inSequence ? new[] { 60, 120 } : new[] { 0, 0 }, opened);

        outer.Close();
        rig.Frames(200);
        // Closing runs in reverse: b goes first and serves as zero, a follows 60 frames later and
        // the outer window after 120. Closed together, all three share one frame.
        int bClosed = rig.FrameOf("b:close");
        var closed = new[] { rig.FrameOf("a:close") - bClosed, rig.FrameOf("outer:close") - bClosed };
        Assert.Equal(inSequence ? new[] { 60, 120 } : new[] { 0, 0 }, closed);
        Assert.All(new[] { outer, a, b }, w => Assert.False(w.Visible || w.gameObject.activeSelf));
    }

    [Fact]
    public void OpenEventAfterSequenceRunsOnceWhenTheLastInnerWindowIsOpen()
    {
        var rig = new PopupRig();
        var outer = rig.Window("outer");
        var a = rig.Window("a", parent: outer.transform);
        var b = rig.Window("b", parent: outer.transform);
        outer.innerPopups = new[] { a, b };
        outer.autoOpenAllInner = outer.openInSequence = outer.openActionsAfterSequence = true;

        outer.Open();
        rig.Frames(70);
        Assert.Equal(0, rig.Count("outer:open")); // fully shown itself, but the inner windows are still to come
        rig.Frames(150);

        Assert.Equal(1, rig.Count("outer:open"));
        Assert.Equal(rig.FrameOf("b:open"), rig.FrameOf("outer:open"));
    }

    [Fact]
    public void CloseImmediateHidesFromAnyStateWithoutTheCloseEvent()
    {
        var rig = new PopupRig();
        var w = rig.Window("w");
        var g = w.GetComponent<CanvasGroup>();
        w.Open();
        rig.Frames(20);

        w.CloseImmediate();
        Assert.False(w.Visible || w.gameObject.activeSelf);
        Assert.True(g.alpha == 0f && !g.interactable && !g.blocksRaycasts);

        w.Open(); // and it opens again from hidden
        // A full 60 frames: the 20 already spent on the first opening must not count.
        Assert.Equal(60, FramesUntilEvent(rig, "w:open"));
        Assert.Equal(0, rig.Count("w:close"));
    }

    [Fact]
    public void OpenUntilClosedWaitsForTheWindowToBeClosed()
    {
        var rig = new PopupRig();
        var w = rig.Window("w");
        var run = rig.MakeAsker().StartSequence(w.OpenUntilClosed());
        rig.Frames(100);
        Assert.True(run.isRunning);

        w.Close();
        // The fade has one frame left, so the sequence must still be waiting. Of the two frames
        // that follow, the first ends the fade and the second leaves room for the sequence to
        // notice.
        rig.Frames(59);
        Assert.True(run.isRunning);
        rig.Frames(2);
        Assert.True(run.isDone);
    }
}
