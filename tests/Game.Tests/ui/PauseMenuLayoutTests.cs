/*
 * Opens the pause menu with Esc at several screen sizes and interface scales, works out the
 * panel's area inside its frame line, and walks down the choices with the Down key. Each choice
 * and the focus frame are measured against that same inner area.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The pause menu opened by Esc: its choices and the focus frame round each keep inside the panel's frame.</summary>
public class PauseMenuLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1280, 720, 150)]
    [InlineData(1920, 1080, 150)]
    [InlineData(720, 1000, 100)]
    public void Every_choice_and_its_focus_frame_lie_inside_the_panels_frame(int width, int height, int percent)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, width, height, percent);
        run.Press(Key.Escape);
        var menu = run.gm.pauseMenu;
        Assert.True(menu.Shown);
        var panel = (RectTransform)menu.choices[0].transform.parent;
        var image = panel.gameObject.GetComponent<Image>();
        // The outer half of a sliced border is the frame's line.
        float line = image.sprite.border.W * image.pixelScale * 0.5f * panel.lossyScale.Y;
        var r = panel.worldRect;
        // The top border's thickness is taken off all four sides: a border of 12 at pixel scale 2
        // and panel scale 1 gives a line of 12, so a panel from 0 to 300 leaves 12 to 288.
        var inner = UiRect.MinMax(r.xMin + line, r.yMin + line, r.xMax - line, r.yMax - line);
        foreach (var choice in menu.choices)
        {
            var name = choice.gameObject.name;
            Assert.True(InterfaceScaleTests.Inside(((RectTransform)choice.transform).worldRect, inner), $"{name} {((RectTransform)choice.transform).worldRect} is on the frame of {inner}");
            Assert.True(InterfaceScaleTests.Inside(menu.focusFrame.worldRect, inner), $"the focus frame at {name} {menu.focusFrame.worldRect} is on the frame of {inner}");
            // Pressed after the measuring, so the first round sees the focus frame where the menu
            // opened it.
            run.Press(Key.Down);
        }
    }
}
