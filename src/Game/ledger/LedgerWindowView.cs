/*
 * Creates the ledger's objects once, when the main scene is wired, and hands the texts and the
 * chart to a LedgerWindow, which fills them at every redraw. Build makes the shade and its window
 * component first, because the buttons call the window's methods, then works down the panel:
 * title, chart, day row and the two lists. Header, Row, Note and Pager serve both lists, taking
 * their column widths from Layout. The window is hidden at the end, while the key listener and the
 * bag's button live outside it so that they can open it.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Builds the price ledger window over a shade (the chart, the day's offers, the prices per item) and
/// its button on the bag's top edge. The window starts hidden.
/// </summary>
public static class LedgerWindowView
{
    /// <summary>
    /// Anchors and pivots as fractions of a rectangle: x runs from left to right, y from bottom to
    /// top. An element's pivot is placed at the parent's anchor plus an offset, so a negative y
    /// moves it down.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    static readonly Vector2 Left = new(0f, 0.5f), RightSide = new(1f, 0.5f), Bottom = new(0.5f, 0f);

    /// <summary>Where the window's parts sit, in canvas units (1920 x 1080), from the window's top edge.</summary>
    static class Layout
    {
        /// <summary>
        /// Leaves 100 units free at the left and right of the canvas and 50 above and below.
        /// </summary>
        public static readonly Vector2 WindowSize = new(1720f, 980f);
        public static readonly Vector2 TitleAt = new(0f, -28f), TitleSize = new(900f, 76f);
        public static readonly Vector2 CloseAt = new(-24f, -24f), CloseSize = new(170f, 76f);
        public const float TitleFont = 52f, HeadingFont = 34f, BodyFont = 27f, SmallFont = 26f;

        // The chart: a heading, the tallest income at its top, day numbers under its columns.
        public static readonly Vector2 ChartHeadingAt = new(70f, -104f), ChartHeadingSize = new(700f, 50f);
        /// <summary>
        /// Spans 190 to 1650 across and ends 370 below the window's top. The day labels hang from
        /// 376 to 410, just clear of the day row at 420, so a taller chart needs the rows below
        /// moved too.
        /// </summary>
        public static readonly Vector2 ChartAt = new(190f, -160f), ChartSize = new(1460f, 210f);
        public static readonly Vector2 ChartTopAt = new(-14f, 0f), ChartTopSize = new(100f, 40f);
        /// <summary>
        /// Wider than a column when 30 share the chart (1460 / 30 is under 49), which is why
        /// LedgerWindow.DayLabel leaves most days blank once there are more than 15.
        /// </summary>
        public static readonly Vector2 DayLabelAt = new(0f, -6f), DayLabelSize = new(80f, 34f);

        // The chosen day between its arrows.
        public static readonly Vector2 DayRowAt = new(0f, -420f), DayRowSize = new(900f, 64f);
        public static readonly Vector2 ArrowSize = new(64f, 64f);
        public const float DayFont = 36f;

        // The two lists side by side: the day's offers and the prices per item.
        public const float ListsTop = -500f, RowHeight = 50f, HeaderHeight = 58f;
        /// <summary>
        /// The header and six rows take 58 + 6 * 50 = 358 of a list's 420 units; the pager needs 8
        /// + 44 = 52 of the 62 left. A seventh row would run into it.
        /// </summary>
        public const int SaleRows = 6, PriceRows = 6;
        /// <summary>
        /// The width is the sale columns' sum, 1000, plus the left inset of 10; widening a column
        /// means widening the list. The list ends at 1060 and the prices begin at 1100.
        /// </summary>
        public static readonly Vector2 SalesAt = new(50f, ListsTop), SalesSize = new(1010f, 420f);
        public static readonly Vector2 PricesAt = new(-50f, ListsTop), PricesSize = new(570f, 420f);
        /// <summary>Column widths of an offer: time, item, quantity, price, customer, answer.</summary>
        public static readonly float[] SaleColumns = { 150f, 340f, 70f, 90f, 190f, 160f };
        /// <summary>Column widths of an item's prices: item, best, last.</summary>
        public static readonly float[] PriceColumns = { 340f, 100f, 100f };
        /// <summary>
        /// Used both as the margin before the first column and as the gap taken off each column's
        /// width.
        /// </summary>
        public const float ColumnInset = 10f;
        /// <summary>The header's frame takes this much on each side.</summary>
        public const float HeaderInset = 34f, HeaderPad = 8f;
        public static readonly Vector2 PagerAt = new(0f, 8f), PagerSize = new(140f, 44f), PagerArrowSize = new(44f, 44f);

        // The button on the bag's top edge, right of its title (the bag's Sort is on the left).
        public static readonly Vector2 BagButtonAt = new(-150f, -20f), BagButtonSize = new(220f, 64f);
        public const float BagButtonFont = 30f;
    }

    static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    static readonly Color ChartGround = new(0.87f, 0.79f, 0.64f, 1f);
    static readonly Color ListGround = new(0.95f, 0.9f, 0.78f, 1f);

    public static LedgerWindow Build(Transform canvas, InventoryController bag, RectTransform bagGrid, CustomerNames names)
    {
        // The window component sits on the shade, so switching this one object on or off shows or
        // hides everything, and LedgerWindow.Shown reads its state.
        var shade = HudKit.Stretched("PriceLedger", canvas);
        // Takes the pointer over the whole canvas, so clicks don't reach what lies beneath the
        // open window.
        HudKit.Image(shade, "ui_white", Shade, raycast: true);
        var root = HudKit.Element("Window", shade, Centre, Centre, Vector2.Zero, Layout.WindowSize);
        HudKit.Image(root, "ui_panel", Color.white, raycast: true);
        var window = shade.gameObject.AddComponent(new LedgerWindow { bag = bag, names = names });

        Caption(HudKit.Element("Title", root, Top, Top, Layout.TitleAt, Layout.TitleSize), LedgerTexts.Title, Layout.TitleFont, TextAnchor.MiddleCenter, "title");
        HudKit.Button(HudKit.Element("Close", root, TopRight, TopRight, Layout.CloseAt, Layout.CloseSize), LedgerTexts.Close, Layout.HeadingFont, window.Close);

        Caption(HudKit.Element("ChartHeading", root, TopLeft, TopLeft, Layout.ChartHeadingAt, Layout.ChartHeadingSize), LedgerTexts.DailyIncome, Layout.HeadingFont, TextAnchor.MiddleLeft, "title");
        var chartRect = HudKit.Element("Chart", root, TopLeft, TopLeft, Layout.ChartAt, Layout.ChartSize);
        HudKit.Image(chartRect, "ui_white", ChartGround);
        // One column for each day DrawChart can show, at most ChartDays. The font size is what
        // makes the columns labelled and clickable.
        window.chart = Chart(chartRect, LedgerWindow.ChartDays, Layout.SmallFont);
        window.chartTop = HudKit.Label(HudKit.Element("Top", chartRect, TopLeft, TopRight, Layout.ChartTopAt, Layout.ChartTopSize), "", Layout.SmallFont, HudKit.Ink, TextAnchor.MiddleRight);

        var dayRow = HudKit.Element("DayRow", root, Top, Top, Layout.DayRowAt, Layout.DayRowSize);
        // At the first or last day the arrows do nothing, since PickDay clamps the day and returns
        // when it is unchanged.
        HudKit.Button(HudKit.Element("PreviousDay", dayRow, Left, Left, Vector2.Zero, Layout.ArrowSize), null, Layout.DayFont, window.PreviousDay, "ui_arrow_left");
        HudKit.Button(HudKit.Element("NextDay", dayRow, RightSide, RightSide, Vector2.Zero, Layout.ArrowSize), null, Layout.DayFont, window.NextDay, "ui_arrow_right");
        // The text gets what the two arrows leave of the row: 900 - 2 * 64 = 772 units.
        window.dayLine = HudKit.Label(HudKit.Element("Day", dayRow, Centre, Centre, Vector2.Zero, dayRow.sizeDelta - new Vector2(2 * Layout.ArrowSize.X, 0f)), "", Layout.DayFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");

        var sales = HudKit.Element("Sales", root, TopLeft, TopLeft, Layout.SalesAt, Layout.SalesSize);
        HudKit.Image(sales, "ui_white", ListGround);
        Header(sales, Layout.SaleColumns, LedgerTexts.Time, LedgerTexts.Item, LedgerTexts.Quantity, LedgerTexts.Price, LedgerTexts.Customer, LedgerTexts.Answer);
        // The array's length is also the page size LedgerWindow counts with, so changing SaleRows
        // changes the paging as well.
        window.sales = new LedgerWindow.SaleRow[Layout.SaleRows];
        for (int r = 0; r < Layout.SaleRows; r++)
        {
            var t = Row(sales, r, Layout.SaleColumns);
            // Cells are matched by position: this order, the header's titles and SaleColumns must
            // change together.
            window.sales[r] = new LedgerWindow.SaleRow { time = t[0], item = t[1], quantity = t[2], price = t[3], customer = t[4], answer = t[5] };
        }
        window.salesNote = Note(sales);
        // Paging wraps round: back from the first page leads to the last.
        window.salesPager = Pager(sales, () => window.SalesPage(-1), () => window.SalesPage(1));

        var prices = HudKit.Element("Prices", root, TopRight, TopRight, Layout.PricesAt, Layout.PricesSize);
        HudKit.Image(prices, "ui_white", ListGround);
        // The first title names the whole list and also stands over its item column.
        Header(prices, Layout.PriceColumns, LedgerTexts.Prices, LedgerTexts.Best, LedgerTexts.Last);
        window.prices = new LedgerWindow.PriceRow[Layout.PriceRows];
        for (int r = 0; r < Layout.PriceRows; r++)
        {
            var t = Row(prices, r, Layout.PriceColumns);
            window.prices[r] = new LedgerWindow.PriceRow { item = t[0], best = t[1], last = t[2] };
        }
        window.pricesNote = Note(prices);
        window.pricesPager = Pager(prices, () => window.PricesPage(-1), () => window.PricesPage(1));

        // Left active, the window would count as shown: Open would refuse, and the keys would page
        // it instead of opening it.
        shade.gameObject.SetActive(false);
        // The keys must listen while the window is hidden.
        HudKit.Element("LedgerKeys", canvas, Centre, Centre, Vector2.Zero, Vector2.Zero).gameObject.AddComponent(new LedgerKeys { window = window });

        // Without a bag grid there is no button, but the keys still open the window.
        if (bagGrid != null)
        {
            // Centred 150 left of and 20 below the grid's top right corner; being 64 high, it
            // rises 12 above the edge.
            var button = HudKit.Element("LedgerButton", bagGrid, TopRight, Centre, Layout.BagButtonAt, Layout.BagButtonSize);
            HudKit.Button(button, null, Layout.BagButtonFont, () => window.Open());
            SlotViewKit.Caption(HudKit.Stretched("Caption", button), LedgerTexts.Button, Layout.BagButtonFont, HudKit.Cream);
        }
        return window;
    }

    /// <summary>A chart of up to <paramref name="columns"/> bars, each column clickable, with a day label under it when a font size is given.</summary>
    public static IncomeBars Chart(RectTransform rect, int columns, float labelFont = 0f)
    {
        // The columns are made once and kept; later draws only pass new values to IncomeBars.Show.
        var bars = rect.gameObject.AddComponent<IncomeBars>();
        bars.columns = new IncomeBars.Column[columns];
        for (int i = 0; i < columns; i++)
        {
            // Each area starts out stretched over the whole chart; this method sets no column's
            // position.
            var area = HudKit.Stretched("Column" + i, rect);
            // Fully transparent, it only gives the button something to be hit on. Without labels
            // it ignores the pointer.
            var hit = HudKit.Image(area, "ui_white", new Color(1f, 1f, 1f, 0f), raycast: labelFont > 0f);
            var bar = HudKit.Stretched("Bar", area);
            HudKit.Image(bar, "ui_white", IncomeBars.Bar);
            Text label = null;
            if (labelFont > 0f)
            {
                // The lambda needs its own copy: the loop variable is shared, so after the loop
                // every click would pick the number of columns, one past the last.
                int index = i;
                var button = area.gameObject.AddComponent<Button>();
                button.targetGraphic = hit;
                // Passes a column, not a day; the handler DrawChart sets adds the first day shown.
                button.onClick.AddListener(() => bars.Pick(index));
                label = HudKit.Label(HudKit.Element("Day", area, Bottom, Top, Layout.DayLabelAt, Layout.DayLabelSize), "", labelFont, HudKit.Ink);
            }
            bars.columns[i] = new IncomeBars.Column { area = area, bar = bar, label = label };
        }
        return bars;
    }

    /// <summary>
    /// For words that stay fixed while the window lives; texts that change with the day are plain
    /// labels instead.
    /// </summary>
    static Text Caption(RectTransform rt, StringT words, float size, TextAnchor alignment, string role = "body")
    {
        var text = SlotViewKit.Caption(rt, words, size, HudKit.Ink, alignment);
        text.fontRole = role;
        return text;
    }

    /// <summary>
    /// Needs at least as many titles as columns, or the lookup by index throws.
    /// </summary>
    static void Header(RectTransform list, float[] columns, params StringT[] titles)
    {
        var header = HudKit.Element("Header", list, TopLeft, TopLeft, Vector2.Zero, new Vector2(list.sizeDelta.X, Layout.HeaderHeight));
        HudKit.Image(header, "ui_panel_dark", Color.white);
        // The titles stand over their columns, kept inside the header's frame at both ends.
        float x = Layout.ColumnInset;
        for (int c = 0; c < columns.Length; c++)
        {
            // For the sales list the first title runs from 34 instead of 10 to 150, and the last
            // from 850 to 976 instead of 1000. The columns between keep the bounds of their cells.
            float from = Math.Max(x, Layout.HeaderInset), to = Math.Min(x + columns[c] - Layout.ColumnInset, list.sizeDelta.X - Layout.HeaderInset);
            var cell = HudKit.Element(titles[c].EN, header, Left, Left, new Vector2(from, 0f), new Vector2(to - from, Layout.HeaderHeight - 2 * Layout.HeaderPad));
            // Aligned by the same rule as the cells in Row, so a title sits on the side its values
            // do.
            var text = SlotViewKit.Caption(cell, titles[c], Layout.SmallFont, HudKit.Cream, c == 0 ? TextAnchor.MiddleLeft : Align(c, columns.Length));
            text.fontRole = "title";
            x += columns[c];
        }
    }

    /// <summary>
    /// Returns the row's empty texts in column order for LedgerWindow to fill. Row 0 starts right
    /// under the header, 58 down, and row 5 at 58 + 5 * 50 = 308.
    /// </summary>
    static Text[] Row(RectTransform list, int r, float[] columns)
    {
        var row = HudKit.Element("Row" + r, list, TopLeft, TopLeft, new Vector2(0f, -Layout.HeaderHeight - r * Layout.RowHeight), new Vector2(list.sizeDelta.X, Layout.RowHeight));
        var texts = new Text[columns.Length];
        float x = Layout.ColumnInset;
        for (int c = 0; c < columns.Length; c++)
        {
            var cell = HudKit.Element("Cell" + c, row, Left, Left, new Vector2(x, 0f), new Vector2(columns[c] - Layout.ColumnInset, Layout.RowHeight));
            // Align tells the lists apart by their column count: with three, both price columns go
            // right; with six, only quantity and price do.
            texts[c] = HudKit.Label(cell, "", Layout.BodyFont, HudKit.Ink, c == 0 ? TextAnchor.MiddleLeft : Align(c, columns.Length));
            texts[c].horizontalOverflow = HorizontalWrapMode.Overflow;
            // The answer column ends at the list's edge: a longer word steps down rather than run off it.
            HudKit.ShrinkToFit(texts[c]);
            x += columns[c];
        }
        return texts;
    }

    // Names read from the left, numbers line up on the right.
    static TextAnchor Align(int column, int count) => count == 3 || column is 2 or 3 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;

    /// <summary>
    /// A message across the middle of the list, for when it has no rows to show; LedgerWindow
    /// empties it otherwise.
    /// </summary>
    static Text Note(RectTransform list)
        => HudKit.Label(HudKit.Element("Note", list, Centre, Centre, new Vector2(0f, 20f), new Vector2(list.sizeDelta.X - 40f, 80f)), "", Layout.BodyFont, HudKit.Ink);

    /// <summary>
    /// Returns the page text, which must stay a direct child of the pager: ShowPager switches off
    /// the text's parent to hide the arrows along with it when there is one page.
    /// </summary>
    static Text Pager(RectTransform list, Action back, Action on)
    {
        // Wide enough for the page text between two arrows: 140 + 2 * 44 = 228 units.
        var pager = HudKit.Element("Pager", list, Bottom, Bottom, Layout.PagerAt, Layout.PagerSize + new Vector2(2 * Layout.PagerArrowSize.X, 0f));
        HudKit.Button(HudKit.Element("Back", pager, Left, Left, Vector2.Zero, Layout.PagerArrowSize), null, Layout.SmallFont, back, "ui_arrow_left");
        HudKit.Button(HudKit.Element("On", pager, RightSide, RightSide, Vector2.Zero, Layout.PagerArrowSize), null, Layout.SmallFont, on, "ui_arrow_right");
        return HudKit.Label(HudKit.Element("Page", pager, Centre, Centre, Vector2.Zero, Layout.PagerSize), "", Layout.SmallFont, HudKit.Ink);
    }
}
