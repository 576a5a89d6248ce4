/*
 * Checks the RectTransform arithmetic, from canvas scaling and anchors to drawing order and
 * copying. Most tests place rectangles with UiFixture and compare their corners, sizes or
 * positions with values worked out by hand. Canvas coordinates start at the bottom-left with Y
 * upwards, while screen pixels have Y downwards. Resizes are followed directly by reads with no
 * layout call between them, so positions have to be current whenever they are asked for.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class RectTransformTests
{
    static void Near(Vector2 expected, Vector2 actual) => UiFixture.Near(expected, actual);

    [Theory]
    // window, canvas size: match height keeps 1080 units tall
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1080, 1920, 607.5f, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void CanvasMatchesHeight(float w, float h, float cw, float ch)
    {
        var f = new UiFixture(w, h);
        Assert.Equal(new UiRect(0, 0, cw, ch), f.canvas.rectTransform.rect);
        // Only the height sets the scale. A window of 1080 by 1920 has the factor 1.778, so its
        // width is 1080 / 1.778 = 607.5 units.
        Assert.Equal(h / 1080f, f.canvas.scaleFactor, 4);
        // The canvas origin is the bottom-left corner, which in screen pixels is the full window
        // height down.
        Near(new Vector2(0, h), f.Screen(Vector2.Zero));
        Near(new Vector2(10, 20), f.canvas.ScreenToCanvasPoint(f.Screen(new Vector2(10, 20))));
    }

    /// <summary>
    /// The size is the anchor span times the parent size, plus sizeDelta. In the last row, 0.5 *
    /// 1920 + 10 = 970 wide and 0.5 * 1080 + 0 = 540 high. Its left edge is 0.25 * 1920 + 5 = 485,
    /// because a pivot of zero puts anchoredPosition at the corner.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> AnchorCases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas bottom-left corner, size (parent 1920x1080)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(910, 515), new(100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(10, 20), new(100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new(1810, 1010), new(100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new(20, 10), new(1880, 1060) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 80), new(0, 995), new(1920, 80) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0, 0), new(5, 5), new(10, 0), new(485, 5), new(970, 540) },
    };

    [Theory, MemberData(nameof(AnchorCases))]
    public void AnchorsPlaceTheRectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 delta, Vector2 corner, Vector2 size)
    {
        var f = new UiFixture();
        var rt = f.Rect("r");
        rt.anchorMin = aMin; rt.anchorMax = aMax; rt.pivot = pivot; rt.anchoredPosition = pos; rt.sizeDelta = delta;
        var c = rt.GetWorldCorners();
        // Corner 0 is the bottom-left and corner 2 the top-right, so together they fix the whole
        // rectangle.
        Near(corner, c[0]);
        Near(corner + size, c[2]);
        Near(size, rt.rect.size);
    }

    [Fact]
    public void ChildrenFollowParentResizeAndPlainMovesUpdateAnchoredPosition()
    {
        var f = new UiFixture();
        var panel = f.Rect("panel", size: new Vector2(400, 200));
        var bar = f.Rect("bar", panel);
        bar.anchorMin = new Vector2(0, 1); bar.anchorMax = new Vector2(1, 1); bar.pivot = new Vector2(0.5f, 1);
        // With anchors spanning the panel's width, -20 means 20 units narrower than the panel,
        // while 30 is a plain height.
        bar.sizeDelta = new Vector2(-20, 30);

        panel.sizeDelta = new Vector2(600, 300);
        Assert.Equal(580, bar.rect.width, 3);
        // The panel is centred at 540 and now 300 high, so its top edge is at 690.
        Near(new Vector2(960, 540 + 150), bar.position); // pivot at the top edge's middle

        // Writing localPosition has to be carried over into anchoredPosition. Otherwise the next
        // parent resize would put the bar back at its old place.
        bar.localPosition += new Vector2(7, -3);
        Near(new Vector2(7, -3), bar.anchoredPosition);
        panel.sizeDelta = new Vector2(200, 100);
        Near(new Vector2(7, -3), bar.anchoredPosition);
        // The panel's top is now 540 + 50, and the offset of (7, -3) is kept.
        Near(new Vector2(960 + 7, 540 + 50 - 3), bar.position);
    }

    [Fact]
    public void WindowResizeMovesCornerAnchoredElements()
    {
        var f = new UiFixture(1920, 1080);
        var badge = f.Rect("badge", size: new Vector2(100, 100));
        // Anchors and pivot all sit at the top-right, so the badge's corner 2 coincides with the
        // canvas corner.
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.One;
        f.ui.fixedScreenSize = new Vector2(1080, 1920);
        Near(new Vector2(607.5f, 1080), badge.GetWorldCorners()[2]);
    }

    /// <summary>
    /// The margin is half the surplus as a fraction of the longer side: (1920 - 1080) / 2 / 1920 =
    /// 0.21875. Equal sides give zero and leave the map stretched.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.21875f, 0f, 0.78125f, 1f)]
    [InlineData(1080, 1920, 0f, 0.21875f, 1f, 0.78125f)]
    [InlineData(1000, 1000, 0f, 0f, 1f, 1f)]
    public void SquareMapFitsTheCanvas(float w, float h, float minX, float minY, float maxX, float maxY)
    {
        var f = new UiFixture();
        var canvas = f.Rect("canvas-like", size: new Vector2(w, h));
        var map = f.Rect("map", canvas);
        map.Stretch();
        var r = canvas.rect;
        if (r.width >= r.height)
        {
            float m = (r.width - r.height) * 0.5f / r.width;
            // Only the longer axis is inset; the other keeps the anchors that Stretch gave it.
            // Since the map has no extra size of its own, the anchors alone make it square.
            map.anchorMin = new Vector2(m, map.anchorMin.Y);
            map.anchorMax = new Vector2(1 - m, map.anchorMax.Y);
        }
        else
        {
            float m = (r.height - r.width) * 0.5f / r.height;
            map.anchorMin = new Vector2(map.anchorMin.X, m);
            map.anchorMax = new Vector2(map.anchorMax.X, 1 - m);
        }
        Near(new Vector2(minX, minY), map.anchorMin);
        Near(new Vector2(maxX, maxY), map.anchorMax);
        float side = MathF.Min(w, h);
        Near(new Vector2(side, side), map.rect.size);
        Near(canvas.position, map.position);
    }

    [Fact]
    public void SiblingOrderIsDrawOrder()
    {
        var f = new UiFixture();
        var a = f.Add<Image>("a"); var b = f.Add<Image>("b");
        // Siblings are drawn in order, so the last one is on top and is the first to be hit.
        Assert.Same(b, f.ui.Raycast(f.Screen(new Vector2(960, 540))));
        a.transform.SetAsLastSibling();
        Assert.Same(a, f.ui.Raycast(f.Screen(new Vector2(960, 540))));
        a.transform.SetAsFirstSibling();
        var list = f.ui.PrepareRender();
        Assert.Equal(new Graphic[] { a, b }, list.items.Select(i => i.source));
    }

    [Fact]
    public void RootCanvasesDrawBySortingOrderAndTheTopOneIsHitFirst()
    {
        var f = new UiFixture();
        var popups = Canvas.Create("Popups", f.runtime.scenes.mainScene, f.runtime);
        popups.sortingOrder = 10;
        var popup = f.Add<Image>("popup", popups.transform);
        // The HUD image is created after the popup, so the draw order checked below can come only
        // from sortingOrder, not from creation order.
        var hud = f.Add<Image>("hud");
        var list = f.ui.PrepareRender();
        Assert.Equal(new Graphic[] { hud, popup }, list.items.Select(i => i.source));
        Assert.Same(popup, f.ui.Raycast(f.Screen(new Vector2(960, 540))));
        // The value -1 puts the popup canvas below the fixture's own, and hit testing has to
        // follow at once.
        popups.sortingOrder = -1;
        Assert.Same(hud, f.ui.Raycast(f.Screen(new Vector2(960, 540))));
    }

    [Fact]
    public void TemplateCopiesKeepLayout()
    {
        var f = new UiFixture();
        var panel = f.Rect("panel", size: new Vector2(300, 100), position: new Vector2(50, 60));
        // Changing the anchors after placing the panel means the copy must carry them over too.
        // With default anchors the same anchoredPosition would land elsewhere.
        panel.anchorMin = panel.anchorMax = Vector2.Zero;
        var copy = (RectTransform)Component.Instantiate(panel.gameObject, f.canvas.transform).transform;
        Assert.Equal(panel.anchoredPosition, copy.anchoredPosition);
        Assert.Equal(panel.rect, copy.rect);
        Near(panel.position, copy.position);
    }
}
