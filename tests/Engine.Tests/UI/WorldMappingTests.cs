/*
 * Checks how the canvas relates to the world and to the screen: mapping world points through the
 * main camera, counting a rect's visible corners, and running hooks before each rendering. The
 * tests call the canvas and the ui system directly and run no frame. Canvas coordinates start at
 * the bottom left with Y going up.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class WorldMappingTests
{
    [Fact]
    public void WorldPointsMapThroughTheMainCamera()
    {
        var f = new UiFixture(1280, 720);
        var cam = f.runtime.scenes.mainScene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.isMain = true;
        cam.transform.position = new Vector2(10, 5);
        // the camera's centre is the window's centre, whatever the canvas width
        UiFixture.Near(new Vector2(960, 540), f.canvas.WorldToCanvasPoint(new Vector2(10, 5)));
        // 320x180 at x4 in 1280x720: one unit is 64 window pixels, 96 canvas units
        UiFixture.Near(new Vector2(960 + 96, 540 + 96), f.canvas.WorldToCanvasPoint(new Vector2(11, 6)));
    }

    [Fact]
    public void WithoutACameraTheMappingWarnsInsteadOfFailing()
    {
        var f = new UiFixture();
        // Without a camera the result is the canvas's top-left corner, not an exception.
        Assert.Equal(new Vector2(0, 1080), f.canvas.WorldToCanvasPoint(new Vector2(3, 3)));
        Assert.True(f.runtime.log.Contains("no camera"));
    }

    /// <summary>
    /// The tag reaches 100 units from its centre. At x = 900 it spans 1760 to 1960 on a canvas 1920
    /// wide, so two corners remain; at y = 480 its top is at 1120, above 1080, which leaves only
    /// the bottom-left one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(900, 0, 2)]        // half over the right edge
    [InlineData(1100, 0, 0)]
    [InlineData(900, 480, 1)]      // over the top-right corner
    public void CornersOnScreenAreCounted(float x, float y, int expected)
    {
        var f = new UiFixture(1920, 1080);
        var tag = f.Rect("tag", size: new Vector2(200, 200), position: new Vector2(x, y));
        Assert.Equal(expected, f.canvas.RectCornersOnScreen(tag));
    }

    [Fact]
    public void BeforeRenderHooksRunOncePerRendering()
    {
        var f = new UiFixture();
        int runs = 0;
        // Kept in a variable because removal needs the same delegate that was added.
        Action hook = () => runs++;
        f.ui.AddWillRenderCanvases(hook);
        f.ui.PrepareRender();
        f.ui.PrepareRender();
        f.ui.RemoveWillRenderCanvases(hook);
        f.ui.PrepareRender();
        Assert.Equal(2, runs);
    }
}
