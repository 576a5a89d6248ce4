/*
 * Checks the geometry that Image produces for its simple, sliced and filled types. Most tests call
 * BuildLocalQuads through Quads with a rectangle of their own, so positions are local and no
 * canvas layout is involved; the last test goes through PrepareRender to cover canvas and screen
 * coordinates. In a quad, p0 is the lower-left corner and p2 the upper-right, with uv0 and uv2 as
 * the matching texture positions in texels. Texture rows count downwards while positions count
 * upwards.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// The border vector reads left, bottom, right, top: 4, 3, 4 and 5 pixels. The unequal values
    /// make swapped sides show up in the sliced test.
    /// </summary>
    static readonly Sprite Panel = new("panel", "ui.png", 32, 64, 16, 16, new Vector2(0.5f, 0.5f), new Vector4(4, 3, 4, 5));
    static readonly Sprite Icon = new("icon", "ui.png", 0, 0, 20, 10, new Vector2(0.5f, 0.5f));

    static List<UiQuad> Quads(Image img, UiRect r)
    {
        var list = new List<UiQuad>();
        img.BuildLocalQuads(r, list);
        return list;
    }

    /// <summary>
    /// Sets pixelScale to 2, so a border pixel becomes two units in the sliced tests.
    /// </summary>
    static Image MakeImage(Sprite s, Image.Type type)
    {
        var f = new UiFixture();
        var img = f.Add<Image>("img");
        img.sprite = s;
        img.type = type;
        img.pixelScale = 2;
        return img;
    }

    /// <summary>
    /// Shoelace formula: the cross products of neighbouring corners are summed and halved. The
    /// absolute value makes winding irrelevant, and a quad with two equal corners still gives the
    /// area of its triangle.
    /// </summary>
    static float Area(UiQuad q)
    {
        Span<Vector2> p = stackalloc Vector2[] { q.p0, q.p1, q.p2, q.p3 };
        float a = 0;
        for (int i = 0; i < 4; i++) { var u = p[i]; var v = p[(i + 1) % 4]; a += u.X * v.Y - v.X * u.Y; }
        return MathF.Abs(a) * 0.5f;
    }

    [Fact]
    public void SlicedKeepsBordersAndStretchesTheMiddle()
    {
        var img = MakeImage(Panel, Image.Type.Sliced);
        var q = Quads(img, new UiRect(0, 0, 100, 60));
        Assert.Equal(9, q.Count);
        // bottom-left corner cell: border 4x3 px at 2 units per px, from the sprite's bottom-left texels
        Assert.Equal(new Vector2(0, 0), q[0].p0);
        Assert.Equal(new Vector2(8, 6), q[0].p2);
        // The sprite starts at texel (32, 64) and is 16 high, so its bottom edge is row 80. Three
        // border pixels further up is row 77.
        Assert.Equal(new Vector2(32, 80), q[0].uv0);
        Assert.Equal(new Vector2(36, 77), q[0].uv2);
        // centre cell spans what is left
        Assert.Equal(new Vector2(8, 6), q[4].p0);
        // The right border takes 4 * 2 = 8 units and the top one 5 * 2 = 10, leaving (92, 50) of
        // 100 by 60.
        Assert.Equal(new Vector2(92, 50), q[4].p2);
        Assert.All(q, x => Assert.True(x.isAxisAligned));

        img.fillCenter = false;
        Assert.Equal(8, Quads(img, new UiRect(0, 0, 100, 60)).Count);
    }

    [Fact]
    public void SlicedBordersShrinkInTooSmallARectangle()
    {
        var img = MakeImage(Panel, Image.Type.Sliced);
        var q = Quads(img, new UiRect(0, 0, 8, 60)); // borders want 16 units across
        // The borders want 8 + 8 units but only 8 exist, so both are halved to 4. Nothing is left
        // for the middle column, and its cells must be dropped instead of emitted with zero width.
        Assert.Equal(4, q[0].p2.X, 3);
        Assert.DoesNotContain(q, x => x.p2.X - x.p0.X <= 0);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        var img = MakeImage(Icon, Image.Type.Filled);
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }

    /// <summary>
    /// With a fill of 0.3 on a 100 by 50 rectangle, a horizontal cut is 30 wide and a vertical one
    /// 15 high. Origin 1 measures from the far edge, giving x from 70 or y from 35.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0, 0, 30, 50)]
    [InlineData(Image.FillMethod.Horizontal, 1, 70, 0, 100, 50)]
    [InlineData(Image.FillMethod.Vertical, 0, 0, 0, 100, 15)]
    [InlineData(Image.FillMethod.Vertical, 1, 0, 35, 100, 50)]
    public void LinearFillsCutFromTheirOrigin(Image.FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var img = MakeImage(Icon, Image.Type.Filled);
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = 0.3f;
        var q = Assert.Single(Quads(img, new UiRect(0, 0, 100, 50)));
        UiFixture.Near(new Vector2(x0, y0), q.p0);
        UiFixture.Near(new Vector2(x1, y1), q.p2);
        // the texture is cut with the quad, not squeezed
        Assert.Equal((x1 - x0) / 100f * Icon.width, q.uv2.X - q.uv0.X, 3);
    }

    /// <summary>
    /// One quad is made for each quarter touched: 0.625 is two full quarters and half of a third,
    /// so three quads.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.625f, 3)]
    [InlineData(1f, 4)]
    public void RadialFillCoversItsShareOfTheRectangle(float fill, int quads)
    {
        var img = MakeImage(Icon, Image.Type.Filled);
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillAmount = fill;
        var q = Quads(img, new UiRect(0, 0, 80, 80));
        Assert.Equal(quads, q.Count);
        // The summed area catches gaps and overlaps that the quad count would miss. For 0.625 it
        // is 4000 of 6400.
        Assert.Equal(fill * 80 * 80, q.Sum(Area), 1);
    }

    [Theory]
    [InlineData(true, -1)]  // clockwise from the bottom: the bottom-left quarter first
    [InlineData(false, 1)]  // anticlockwise: the bottom-right quarter
    public void RadialFillTurnsTheWayAsked(bool clockwise, int side)
    {
        var img = MakeImage(Icon, Image.Type.Filled);
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = (int)Image.Origin.Bottom;
        img.fillClockwise = clockwise;
        img.fillAmount = 0.25f;
        // The rectangle is centred on zero, so the signs of X and Y tell which quarter a corner
        // lies in.
        var q = Assert.Single(Quads(img, new UiRect(-40, -40, 80, 80)));
        foreach (var p in new[] { q.p0, q.p1, q.p2, q.p3 })
        {
            Assert.True(p.Y <= 0.001f);
            Assert.True(p.X * side >= -0.001f);
        }
    }

    [Fact]
    public void PreserveAspectFitsInsideByThePivot()
    {
        var img = MakeImage(Icon, Image.Type.Simple); // 2:1 sprite
        img.preserveAspect = true;
        var q = Assert.Single(Quads(img, new UiRect(-50, -50, 100, 100)));
        // A 2:1 sprite in a square of 100 becomes 100 by 50, with 25 units left free above and
        // below.
        Assert.Equal(new Vector2(-50, -25), q.p0);
        Assert.Equal(new Vector2(50, 25), q.p2);
    }

    [Fact]
    public void RenderListCarriesCanvasQuadsAndNativeSize()
    {
        var f = new UiFixture();
        var img = f.Add<Image>("icon", position: new Vector2(100, 0));
        img.sprite = Icon;
        img.SetNativeSize();
        // This image keeps its default pixelScale, and the expected size is six units per sprite
        // pixel: 20 by 10 becomes 120 by 60.
        Assert.Equal(new Vector2(120, 60), img.rectTransform.rect.size);
        var list = f.ui.PrepareRender();
        var item = Assert.Single(list.items);
        Assert.Same(Icon, item.sprite);
        var q = list.quads[item.firstQuad];
        Assert.Equal(new Vector2(960 + 100 - 60, 540 - 30), q.p0);
        // Screen Y runs downwards, so canvas height 510 maps to 1080 - 510 = 570.
        Assert.Equal(new Vector2(1000, 1080 - 510), list.ToScreen(q.p0));
    }
}
