/*
 * Taps a button in the middle with a simulated pointer, then finds the window it opened and the
 * screen's buttons in the list from DescriptionPopupPlacementTests.DrawOrder. That list runs in
 * drawing order, so whatever has a higher index than the window is painted over it and fails the
 * test.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The tasks and titles windows, opened by a tap on their buttons, are drawn over every button of the screen.</summary>
public class RewardWindowsOrderTests
{
    [Theory]
    [InlineData("TasksButton", true)]
    [InlineData("TitlesButton", false)]
    public void A_tapped_window_is_drawn_in_front_of_the_gear_and_the_other_buttons(string button, bool tasks)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, 1920, 1080, 100);
        var canvas = run.gm.canvas.transform;
        // Single throws when the name is missing or occurs twice under the canvas, so a renamed
        // button stops the test instead of slipping through with an index of -1.
        RectTransform Named(string name) => (RectTransform)DescriptionPopupPlacementTests.DrawOrder(canvas).Single(t => t.gameObject.name == name);
        var r = Named(button).worldRect;
        var at = run.gm.canvas.CanvasToScreenPoint(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        // The press and the release go into two separate frames at the same point, which makes
        // them a tap and not a drag.
        run.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        run.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        run.Frames(2);

        var shown = (tasks ? run.gm.achievementTask : run.gm.achievement).transform;
        string window = shown.gameObject.name;
        Assert.True(shown.gameObject.activeInHierarchy, $"{button} did not open {window}");
        var order = DescriptionPopupPlacementTests.DrawOrder(canvas);
        var over = new[] { "SettingButton", "MiniMapButton", "StoryButton", "BagButton", "ClockPanel", "TasksButton", "TitlesButton" }
            .Where(n => order.IndexOf(Named(n)) > order.IndexOf(shown)).ToList();
        Assert.True(over.Count == 0, $"drawn over the {window} window: {string.Join(", ", over)}");
    }
}
