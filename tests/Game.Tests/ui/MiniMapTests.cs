/*
 * Tests the fitting of the map picture, first as plain arithmetic through MiniMap.Square and then
 * on a live component whose screen changes size. The second test runs frames after each new size,
 * because the map refits while running and not when the size is set. It goes from wide to square
 * and back to wide, and must end with the anchors it had at first.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The mini map keeps its picture a centred square of the canvas, refitting from its own anchors as the window changes.</summary>
public class MiniMapTests
{
    /// <summary>
    /// At 1920 by 1080 the square is 1080 wide, leaving 840, or 420 a side: 420 / 1920 = 0.21875,
    /// and 1 - 0.21875 = 0.78125. The upright screen gives the same numbers on the other axis, and
    /// a square one fills the canvas.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 0.21875f, 0f, 0.78125f, 1f)]
    [InlineData(1080f, 1920f, 0f, 0.21875f, 1f, 0.78125f)]
    [InlineData(1000f, 1000f, 0f, 0f, 1f, 1f)]
    public void The_map_is_a_centred_square(float w, float h, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = MiniMap.Square(w, h, Vector2.Zero, Vector2.One);
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }

    [Fact]
    public void A_resized_window_refits_without_compounding_and_the_button_toggles_it()
    {
        var rig = new PopupRig();
        var window = HudKit.Stretched("MiniMap", rig.canvas.transform);
        var map = HudKit.Stretched("Map", window);
        var mini = window.gameObject.AddComponent(new MiniMap { map = map, canvas = (RectTransform)rig.canvas.transform });
        rig.Frames(2);
        Assert.Equal(0.21875f, map.anchorMin.X, 5);
        // On a square screen the full anchors must come back. Refitting from the already narrowed
        // ones would start from a strip of 0.5625 of the width, and the left anchor could not
        // return to 0.
        UiSystem.For(rig.runtime).fixedScreenSize = new Vector2(1080f, 1080f);
        rig.Frames(2);
        Assert.Equal(Vector2.Zero, map.anchorMin);
        UiSystem.For(rig.runtime).fixedScreenSize = new Vector2(1920f, 1080f);
        rig.Frames(2);
        Assert.Equal(0.21875f, map.anchorMin.X, 5);
        Assert.Equal(0.78125f, map.anchorMax.X, 5);

        // The same call closes and opens, switching the window object itself and not only the
        // picture in it.
        mini.OpenOrCloseMiniMap();
        Assert.False(window.gameObject.activeSelf);
        mini.OpenOrCloseMiniMap();
        Assert.True(window.gameObject.activeSelf);
    }
}
