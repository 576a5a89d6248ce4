/*
 * Checks how a camera maps between world units and window pixels, and which camera counts as the
 * main one. The designed view is 320 by 180 art pixels at 16 to a unit, so 20 by 11.25 units. It
 * is enlarged by the largest whole factor that fits the window. GetViewRect gives that designed
 * area centred in the window, while GetScreenRect covers the whole window for a main camera, the
 * surplus showing more world.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera Make(Runtime rt, Vector2 at, bool isMain = true)
    {
        var go = new GameObject("cam", rt, rt.scenes.mainScene);
        go.transform.position = at;
        return go.AddComponent(new Camera { isMain = isMain });
    }

    /// <summary>
    /// For 1366 x 768 both ratios are about 4.27, so the scale is 4 and the view 1280 x 720,
    /// leaving (1366 - 1280) / 2 = 43 at the left and 24 at the top. A window smaller than the view
    /// takes a fraction instead, here 0.5.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // window w, h; expected scale; expected letterbox left, top
        { 1280, 720, 4, 0, 0 },
        { 1920, 1080, 6, 0, 0 },
        { 1366, 768, 4, 43, 24 },
        { 1280, 1024, 4, 0, 152 },
        { 160, 90, 0.5f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void ScalesByTheLargestWholeFactorAndLetterboxes(float w, float h, float scale, float left, float top)
    {
        var rt = new Runtime();
        var cam = Make(rt, new Vector2(5f, 2f));
        var screen = new Vector2(w, h);
        var view = cam.GetViewRect(screen);
        Assert.Equal(new UiRect(left, top, 320 * scale, 180 * scale), view);

        // The camera's centre is the middle of the view; a unit is 16 art pixels times the scale; y grows downwards.
        Assert.Equal(new Vector2(left + 160 * scale, top + 90 * scale), cam.WorldToScreenPoint(new Vector2(5f, 2f), screen));
        // One unit right adds 16 art pixels to 160, and two units up take 32 from 90, which gives
        // 176 and 58.
        Assert.Equal(new Vector2(left + 176 * scale, top + 58 * scale), cam.WorldToScreenPoint(new Vector2(6f, 4f), screen));
        // The top-left of the view is the world's top-left corner in sight.
        var corner = cam.ScreenToWorldPoint(new Vector2(left, top), screen);
        // Half the view is 10 by 5.625 units, so from a centre of (5, 2) the corner lies at (5 -
        // 10, 2 + 5.625).
        Assert.Equal(new Vector2(-5f, 7.625f), corner);

        foreach (var p in new[] { new Vector2(-3.3f, 1.7f), new Vector2(12.1f, -4.4f) })
        {
            var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p, screen), screen);
            Assert.True(Vector2.Distance(p, back) < 1e-4f, $"{p} came back as {back}");
        }
    }

    /// <summary>
    /// For 900 x 600 the ratios are 2.8 and 3.3, so the scale is 2 and a unit takes 32 pixels: 900
    /// / 32 = 28.125 across and 600 / 32 = 18.75 down.
    /// </summary>
    public static TheoryData<float, float, float, float> VisibleWorlds => new()
    {
        // window w, h; world units shown across and down at the whole-number scale
        { 1280, 720, 20f, 11.25f },
        { 900, 600, 28.125f, 18.75f },
        { 1024, 576, 21f + 1f / 3f, 12f },
        { 1280, 1024, 20f, 16f },
        { 160, 90, 20f, 11.25f },
    };

    [Theory]
    [MemberData(nameof(VisibleWorlds))]
    public void OtherWindowShapesShowMoreWorldInsteadOfBars(float w, float h, float across, float down)
    {
        var rt = new Runtime();
        var cam = Make(rt, new Vector2(5f, 2f));
        var screen = new Vector2(w, h);
        Assert.Equal(new UiRect(0, 0, w, h), cam.GetScreenRect(screen));
        var size = cam.VisibleWorldSize(screen);
        Assert.True(MathF.Abs(size.X - across) < 1e-4f && MathF.Abs(size.Y - down) < 1e-4f, $"{size}");
        // The window's corners are the edges of what is shown.
        var topLeft = cam.ScreenToWorldPoint(Vector2.Zero, screen);
        var bottomRight = cam.ScreenToWorldPoint(screen, screen);
        // The expected height is negative because screen y grows downwards while world y grows
        // upwards.
        Assert.True(Vector2.Distance(bottomRight - topLeft, new Vector2(across, -down)) < 1e-3f, $"{topLeft} {bottomRight}");

        // The camera reads the window from the input, and culls to what it shows.
        rt.Step(new InputSnapshot { screenSize = screen });
        Assert.Equal(size, cam.visibleWorldSize);
        Assert.Equal(size.X, cam.worldView.width, 4);
        Assert.Equal(5f - size.X / 2, cam.worldView.x, 4);
    }

    [Fact]
    public void WithNoWindowKnownTheDesignedViewIsShown()
        => Assert.Equal(new Vector2(20f, 11.25f), Make(new Runtime(), Vector2.Zero).visibleWorldSize);

    [Fact]
    public void ASideCameraMapsIntoItsViewportCorner()
    {
        var rt = new Runtime();
        var side = Make(rt, Vector2.Zero, isMain: false);
        // Viewport fractions count y from the bottom, so 0.5 to 1 is the upper half and lands at
        // screen y = 0.
        side.viewportRect = new UiRect(0.5f, 0.5f, 0.5f, 0.5f); // top-right quarter
        // This is half the visible height: 5.625 units fill 360 pixels, which makes 64 pixels a
        // unit and puts x = 1 at 960 + 64 = 1024.
        side.orthographicSize = 2.8125f;
        var screen = new Vector2(1280, 720);
        Assert.Equal(new UiRect(640, 0, 640, 360), side.GetScreenRect(screen));
        Assert.Equal(new Vector2(960, 180), side.WorldToScreenPoint(Vector2.Zero, screen));
        Assert.Equal(new Vector2(1024, 180), side.WorldToScreenPoint(new Vector2(1f, 0f), screen));
    }

    [Fact]
    public void MainIsTheEnabledCameraMarkedMainElseTheFirstEnabled()
    {
        var rt = new Runtime();
        var first = Make(rt, Vector2.Zero, isMain: false);
        var second = Make(rt, Vector2.Zero, isMain: false);
        Assert.Same(first, Camera.main);
        // The marked camera is created last, so it wins by its mark and not by age.
        var marked = Make(rt, Vector2.Zero, isMain: true);
        Assert.Same(marked, Camera.main);
        marked.enabled = false;
        // The component itself stays enabled here; an inactive object is enough to rule its camera
        // out.
        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);
    }
}
