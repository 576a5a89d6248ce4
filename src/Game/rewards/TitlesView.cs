/*
 * Builds the titles window as a tree of canvas objects and returns the component that runs it.
 * Build takes the shade and panel from RewardWindow, adds the heading, the scroll area, the
 * pioneer badge, the "none yet" text and three columns, then hands the Achievement component the
 * parts it works on. Column and Badge do the repeated work: AchievementRules.Badges decides which
 * column badges exist, while the content supplies only their words and animation. The content may
 * be null or incomplete, and the window is still built.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The titles window: the pioneer title over three columns of badges (all items, fish, minerals),
/// under "ScrollView/Back/Content". A badge shows only once earned. Made hidden.
/// </summary>
public static class TitlesView
{
    public const string PanelName = "Achievement";
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), TopRight = new(1f, 1f), TopLeft = new(0f, 1f);

    /// <summary>Where the window sits and how big its parts are, in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        public static readonly Vector2 PanelSize = new(1500f, 960f);
        public static readonly Vector2 TitleAt = new(0f, -28f), TitleSize = new(1100f, 90f);
        public static readonly Vector2 CloseAt = new(-24f, -24f), CloseSize = new(90f, 90f);
        public static readonly Vector2 ScrollAt = new(0f, -130f), ScrollSize = new(1400f, 780f);
        public static readonly Vector2 PioneerAt = new(0f, 0f), PioneerSize = new(700f, 80f);
        public const float ColumnTop = -100f, ColumnWidth = 450f, ColumnGap = 15f, HeaderHeight = 60f, BadgeHeight = 66f, BadgeGap = 4f;
        public const float IconSize = 52f, TitleFont = 60f, HeaderFont = 40f, BadgeFont = 32f, PioneerFont = 44f;
        public static readonly Vector2 NoneYetAt = new(0f, -240f), NoneYetSize = new(1300f, 120f);
        public const float NoneYetFont = 38f;
    }

    public static StringT Title => UiTexts.Get("TitlesView.Title");
    public static StringT AllHeader => UiTexts.Get("TitlesView.AllHeader");
    public static StringT FishHeader => UiTexts.Get("TitlesView.FishHeader");
    public static StringT MineralHeader => UiTexts.Get("TitlesView.MineralHeader");

    public static Achievement Build(Transform canvas, AchievementContent content)
    {
        var (root, panel) = RewardWindow.Build(PanelName, canvas, Layout.PanelSize);
        RewardLabel.On(HudKit.Label(HudKit.Element("Heading", panel, Top, Top, Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title"), Title);

        // The path the window lays out again after showing: ScrollView/Back/Content.
        var scroll = HudKit.Element("ScrollView", root, Centre, Centre, new Vector2(0f, -50f), Layout.ScrollSize);
        // Clips the badges to the scroll area. Its top edge lies 780 / 2 - 50 = 340 above the
        // centre, under the heading, which ends at 480 - 28 - 90 = 362, and the close button,
        // which ends at 366.
        scroll.gameObject.AddComponent<RectMask2D>();
        var back = HudKit.Stretched("Back", scroll);
        var body = HudKit.Stretched("Content", back);

        var pioneer = Badge("ziroroPioneer", body, content?.pioneer, animated: true, Layout.PioneerSize, Layout.PioneerFont, "ui_crown_gold");
        ((RectTransform)pioneer.transform).anchorMin = ((RectTransform)pioneer.transform).anchorMax = Top;
        ((RectTransform)pioneer.transform).pivot = Top;
        ((RectTransform)pioneer.transform).anchoredPosition = Layout.PioneerAt;

        var noneYet = HudKit.Element("NoneYet", body, Top, Top, Layout.NoneYetAt, Layout.NoneYetSize);
        var noneText = HudKit.Label(noneYet, content?.noneYet?.Get() ?? "", Layout.NoneYetFont, HudKit.Ink);
        noneText.horizontalOverflow = HorizontalWrapMode.Wrap;
        // RewardLabel gets attached only when there are words to follow; without them the label
        // keeps the empty text set above.
        if (content?.noneYet != null) RewardLabel.On(noneText, content.noneYet);
        noneYet.gameObject.SetActive(false);

        // The columns are built while this initializer is evaluated, so the component already
        // holds its parts when it is added.
        var window = root.gameObject.AddComponent(new Achievement
        {
            noneYet = noneYet.gameObject,
            All = Column("All", AllHeader, body, 0, content),
            Fish = Column("Fish", FishHeader, body, 1, content),
            Mineral = Column("Mineral", MineralHeader, body, 2, content),
            ziroroPioneer = pioneer,
        });
        // Made after the window component because the click calls that component's Close.
        HudKit.Button(HudKit.Element("Close", panel, TopRight, TopRight, Layout.CloseAt, Layout.CloseSize), null, 0f, window.Close, "ui_close");
        root.gameObject.SetActive(false);
        return window;
    }

    static GameObject Column(string group, StringT header, RectTransform body, int index, AchievementContent content)
    {
        // Index 1 sits in the middle: the columns land at x = -465, 0 and 465. Together they take
        // 3 * 450 + 2 * 15 = 1380 units, just inside the 1400 of the scroll area.
        float x = (index - 1) * (Layout.ColumnWidth + Layout.ColumnGap);
        var column = HudKit.Element(group, body, Top, Top, new Vector2(x, Layout.ColumnTop), new Vector2(Layout.ColumnWidth, 700f));
        // The group stacks the header and badges, so the zero positions they are created with
        // don't matter. It leaves their sizes alone, so each child must come with its own.
        column.gameObject.AddComponent(new VerticalLayoutGroup
        {
            spacing = Layout.BadgeGap, childAlignment = TextAnchor.UpperCenter,
            childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
        });
        var head = HudKit.Element("Header", column, Top, Top, Vector2.Zero, new Vector2(Layout.ColumnWidth, Layout.HeaderHeight));
        RewardLabel.On(HudKit.Label(head, header, Layout.HeaderFont, HudKit.Ink, TextAnchor.MiddleCenter, "title"), header);
        // Badges are created in the order of the rules' list, which is also their order down the
        // column.
        foreach (var (g, name, _) in AchievementRules.Badges)
        {
            if (g != group) continue;
            // Matched on group and name together. A badge the content lacks is still built, with
            // its name as the label and no animation.
            var data = content?.badges?.FirstOrDefault(b => b?.group == g && b.name == name);
            var badge = Badge(name, column, data?.title, data?.animated ?? false, new Vector2(Layout.ColumnWidth, Layout.BadgeHeight), Layout.BadgeFont,
                data?.animated == true ? "ui_crown_silver" : "ui_badge");
            badge.SetActive(false);
        }
        return column.gameObject;
    }

    static GameObject Badge(string name, RectTransform parent, StringT title, bool animated, Vector2 size, float font, string icon)
    {
        var badge = HudKit.Element(name, parent, Top, Top, Vector2.Zero, size);
        HudKit.Image(badge, "ui_name_tag", Color.white);
        var left = new Vector2(0f, 0.5f);
        HudKit.Image(HudKit.Element("Icon", badge, left, left, new Vector2(10f, 0f), new Vector2(Layout.IconSize, Layout.IconSize)), icon, Color.white);
        // Stretched over the badge but narrowed by 82 and moved 26 right, to clear the icon. On a
        // 450 wide badge the text runs from 67 to 435, while the icon covers 10 to 62.
        var label = HudKit.Label(HudKit.Element("Text", badge, Vector2.Zero, Vector2.One, Centre, new Vector2(Layout.IconSize / 2f, 0f), new Vector2(-Layout.IconSize - 30f, 0f)),
            title ?? name, font, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        if (title != null) RewardLabel.On(label, title);
        if (animated) TextEffects.Wave(label.gameObject);
        return badge.gameObject;
    }
}
