/*
 * Assembles a tinted ground, a caption strip and a row of bar columns, then attaches the
 * IncomeSparkline that fills them from the ledger whenever it is enabled.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A small chart of the last seven days' income with its caption, for the end-of-day report.</summary>
public static class IncomeSparklineView
{
    static class Layout
    {
        public const float CaptionHeight = 34f, CaptionFont = 24f;
        public static readonly Vector2 Inset = new(-16f, -12f);
    }

    static readonly Color Ground = new(0.87f, 0.79f, 0.64f, 1f);

    public static IncomeSparkline Build(RectTransform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        // The anchor doubles as the pivot, so a corner anchor keeps the chart inside that corner.
        var root = HudKit.Element("IncomeSparkline", parent, anchor, anchor, at, size);
        HudKit.Image(root, "ui_white", Ground);
        var caption = HudKit.Element("Caption", root, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, Layout.CaptionHeight));
        SlotViewKit.Caption(caption, LedgerTexts.LastSevenDays, Layout.CaptionFont, HudKit.Ink);
        // Stretched under the caption: 34 + 12 = 46 shorter than the root and raised 6, leaving 6
        // above and below.
        var chart = HudKit.Element("Chart", root, Vector2.Zero, new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, -Layout.Inset.Y / 2), Layout.Inset - new Vector2(0f, Layout.CaptionHeight));
        // With fewer columns than Days, the last value, the report's day, would not be drawn.
        var bars = LedgerWindowView.Chart(chart, IncomeSparkline.Days);
        return root.gameObject.AddComponent(new IncomeSparkline { bars = bars });
    }
}
