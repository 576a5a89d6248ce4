/*
 * Sets the hour to 23, puts the player near the top of the village and walks them up to the mine's
 * door, then compares the popup's rectangle with the canvas and with the player's sprite. The
 * sprite is first converted from world to canvas coordinates, since the popup is measured there.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The player's popup at the top of the village (the mine's door at night) stays whole on screen, off the player.</summary>
public class PopupAtTheTopTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1000)]
    [InlineData(1920, 800)]
    public void The_mines_closed_message_stays_inside_the_screen_and_off_the_player(int width, int height)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, width, height, 100);
        SaveManager.data.inGameHrs = 23;
        run.player.transform.position = new Vector2(0f, 63.5f);
        run.Frames(10);
        run.Walk(Vector2.UnitY, 40);
        run.Frames(5);

        var popup = run.player.DescriptionPopup;
        Assert.True(popup.activeSelf, "no message at the mine's door");
        // Makes sure the popup is the mine's and not one raised by something else on the way.
        Assert.Equal("The old mine", run.player.DPU_Name.text);
        var box = ((RectTransform)popup.transform).worldRect;
        var canvas = run.gm.canvas.GetComponent<RectTransform>().worldRect;
        Assert.True(InterfaceScaleTests.Inside(box, canvas), $"the message {box} is cut by the {canvas.width:0} x {canvas.height:0} screen");
        var look = run.player.GetComponent<SpriteRenderer>().sprite;
        // The pivot is a fraction of the sprite's size: a sprite 1 wide and 2 high with pivot
        // (0.5, 0), standing at (0, 63.5), has its lower left corner at (-0.5, 63.5).
        var min = run.player.transform.position - look.pivot * look.worldSize;
        var a = run.gm.canvas.WorldToCanvasPoint(min);
        var b = run.gm.canvas.WorldToCanvasPoint(min + look.worldSize);
        var player = UiRect.MinMax(a.X, a.Y, b.X, b.Y);
        Assert.False(InterfaceScaleTests.Overlap(box, player), $"the message {box} lies over the player {player}");
    }
}
