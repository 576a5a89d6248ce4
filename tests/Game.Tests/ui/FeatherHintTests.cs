/*
 * Checks the hint on the feather badge by moving the pointer in a fully booted game. The test
 * fixes the screen size, places the mouse over the badge and then away from it, and runs two
 * frames after each move so the interface can react.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class FeatherHintTests
{
    [Fact]
    public void Resting_the_pointer_on_the_feather_badge_explains_it_and_moving_away_hides_it()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        var ui = UiSystem.For(run.runtime);
        // With a fixed size the canvas point used below to leave the badge stays the middle of the
        // screen.
        ui.fixedScreenSize = new Vector2(1920f, 1080f);
        var badge = run.gm.featherCounter.GetComponent<RectTransform>();
        var hint = badge.GetComponent<HoverHint>().hint;
        Assert.False(hint.activeSelf);

        var corners = badge.GetWorldCorners();
        // Corners 0 and 2 are diagonally opposite, so half their sum is the badge's centre: (100,
        // 40) and (140, 80) give (120, 60).
        ui.mousePosition = run.gm.canvas.CanvasToScreenPoint((corners[0] + corners[2]) * 0.5f);
        run.Frames(2);
        Assert.True(hint.activeSelf);
        Assert.Contains("feather", hint.GetComponentInChildren<Text>().text);

        ui.mousePosition = run.gm.canvas.CanvasToScreenPoint(new Vector2(960f, 540f));
        run.Frames(2);
        Assert.False(hint.activeSelf);
    }
}
