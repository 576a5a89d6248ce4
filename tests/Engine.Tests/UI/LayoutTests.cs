/*
 * Checks how layout groups and ContentSizeFitter place and size RectTransforms. The tests build a
 * tree, run layout either at once through LayoutRebuilder or as a normal pass through
 * UpdateLayout, and then compare rectangles with sums worked out by hand. Changing a property or
 * adding a child does not move anything by itself, so a layout call has to come before the results
 * are read.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Adds a child with a fixed preferred size. With the default flexW of -1 it claims no share of
    /// spare width, while a value of 1 lets it grow.
    /// </summary>
    static LayoutElement Sized(UiFixture f, string name, Transform parent, float w, float h, float flexW = -1)
    {
        var le = f.Rect(name, parent).gameObject.AddComponent<LayoutElement>();
        le.preferredWidth = w; le.preferredHeight = h; le.flexibleWidth = flexW;
        return le;
    }

    static Vector2 TopLeft(RectTransform rt, RectTransform of)
    {
        var c = rt.GetWorldCorners();
        var o = of.GetWorldCorners();
        // Corner 1 is the top-left one. Y grows upwards, so the vertical difference is taken the
        // other way round to make downward distances positive.
        return new Vector2(c[1].X - o[1].X, o[1].Y - c[1].Y); // right and down from the group's top-left
    }

    [Fact]
    public void NestedGroupsStackAndSizeTheirChildren()
    {
        var f = new UiFixture();
        var list = f.Add<VerticalLayoutGroup>("list", size: new Vector2(400, 600));
        list.padding = new RectOffset(10, 10, 20, 0);
        list.spacing = 5;
        // Forced expansion would hand spare height to the children and spoil the exact sums below,
        // so it is switched off here and on the row.
        list.childForceExpandHeight = false;
        var rowRect = f.Rect("row", list.transform);
        var row = rowRect.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 4;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        Sized(f, "icon", rowRect, 50, 50);
        Sized(f, "name", rowRect, 100, 30, flexW: 1);
        var footer = Sized(f, "footer", list.transform, 0, 40);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list.rectTransform);

        var l = list.rectTransform;
        // The width is 400 less 10 of padding on both sides.
        Assert.Equal(new Vector2(380, 50), rowRect.rect.size);              // the row takes its tallest child
        UiFixture.Near(new Vector2(10, 20), TopLeft(rowRect, l));
        var footerRect = (RectTransform)footer.transform;
        UiFixture.Near(new Vector2(10, 75), TopLeft(footerRect, l));        // 20 + 50 + 5
        var name = (RectTransform)l.Find("row/name");
        Assert.Equal(380 - 50 - 4, name.rect.width, 3);                     // the flexible child takes the rest
        // Across, 10 of padding, 50 of icon and 4 of spacing make 64. The child also starts at the
        // row's top, 20 below the list's.
        UiFixture.Near(new Vector2(64, 20), TopLeft(name, l));
    }

    [Fact]
    public void ChangesRebuildAtTheNextLayoutPassNotBefore()
    {
        var f = new UiFixture();
        var list = f.Add<VerticalLayoutGroup>("list", size: new Vector2(200, 400));
        list.childForceExpandHeight = false;
        var a = Sized(f, "a", list.transform, 0, 30);
        f.ui.UpdateLayout();
        var b = Sized(f, "b", list.transform, 0, 30);
        var br = (RectTransform)b.transform;
        Assert.NotEqual(-30 - 15, br.anchoredPosition.Y); // nothing has run yet
        f.ui.UpdateLayout();
        // The first child is 30 high, and the second one's pivot lies at half its own height, 15
        // further down.
        Assert.Equal(-30 - 15, br.anchoredPosition.Y, 3);

        a.gameObject.SetActive(false);
        f.ui.UpdateLayout();
        // An inactive child gives up its place, so the second moves to the top.
        Assert.Equal(-15, br.anchoredPosition.Y, 3);
    }

    [Fact]
    public void ContentSizeFitterFollowsAWrappingText()
    {
        var f = new UiFixture();
        var text = f.Add<Text>("tip", size: new Vector2(80, 10));
        text.fontSize = 20;
        var fit = text.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        text.text = "aaaa bbbb cccc"; // 10 units a letter: three lines of 24
        f.ui.UpdateLayout();
        // At a width of 80, two words and a space need 90, so the words wrap one to a line: 3 * 24
        // = 72.
        Assert.Equal(72, text.rectTransform.rect.height, 3);
        fit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        text.text = "aa";
        f.ui.UpdateLayout();
        // With both axes fitted, the old width of 80 no longer counts and the rectangle shrinks to
        // two letters.
        Assert.Equal(new Vector2(20, 24), text.rectTransform.rect.size);
    }

    [Fact]
    public void AFittedContentUnderAScrollViewGrowsWithItsRows()
    {
        var f = new UiFixture();
        var content = f.Add<VerticalLayoutGroup>("content", size: new Vector2(300, 0));
        content.childForceExpandHeight = false;
        content.spacing = 10;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 3; i++) Sized(f, "row" + i, content.transform, 0, 50);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content.rectTransform);
        // Three rows of 50 and two gaps of 10 make 170, although the content started with no
        // height.
        Assert.Equal(170, content.rectTransform.rect.height, 3);
    }

    [Fact]
    public void AStretchedGroupLaysOutAgainWhenTheWindowResizes()
    {
        var f = new UiFixture(1920, 1080);
        var bar = f.Add<HorizontalLayoutGroup>("bar");
        bar.rectTransform.Stretch();
        var a = Sized(f, "a", bar.transform, 100, 10, flexW: 1);
        var b = Sized(f, "b", bar.transform, 100, 10, flexW: 1);
        f.ui.UpdateLayout();
        // Equal flexible weights share the whole 1920, so the halves are 960 wide whatever the
        // preferred 100 says.
        Assert.Equal(960, ((RectTransform)b.transform).rect.width, 3);
        f.ui.fixedScreenSize = new Vector2(1080, 1080); // canvas 1080 wide
        f.ui.UpdateLayout();
        // No property of the group was touched, so the resize alone has to trigger the new layout.
        Assert.Equal(540, ((RectTransform)a.transform).rect.width, 3);
        UiFixture.Near(new Vector2(540, 0), TopLeft((RectTransform)b.transform, bar.rectTransform));
    }
}
