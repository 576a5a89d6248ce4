using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The price ledger window: a chart of the daily income over the days played (the last
/// <see cref="ChartDays"/> of them around the chosen day), the chosen day's offers page by page, and
/// per item the best and last price per unit. The world stands still while it is open.
/// </summary>
public class LedgerWindow : Component
{
    public const int ChartDays = 30;

    [Serializable]
    public class SaleRow
    {
        public Text time, item, quantity, price, customer, answer;
    }

    [Serializable]
    public class PriceRow
    {
        public Text item, best, last;
    }

    public IncomeBars chart;
    /// <summary>The tallest bar's income, at the chart's top.</summary>
    public Text chartTop;
    public Text dayLine;
    public SaleRow[] sales = Array.Empty<SaleRow>();
    public Text salesNote, salesPager;
    public PriceRow[] prices = Array.Empty<PriceRow>();
    public Text pricesNote, pricesPager;
    /// <summary>The bag's button: opening from the bag closes it first.</summary>
    public InventoryController bag;

    [NonSerialized] public int selectedDay, salesPage, pricesPage;
    [NonSerialized] int chartStart;

    static GameManager Manager => GameManager.instance;
    static PriceLedger Ledger => PriceLedger.Current;
    static int Today => SaveManager.data?.inGameDays ?? 0;

    public bool Shown => gameObject.activeSelf;

    /// <summary>The first day the chart can show: the ledger's first, or today.</summary>
    public int FirstDay => Math.Min(Ledger?.FirstDay ?? Today, LastDay);
    public int LastDay => Math.Max(Today, Ledger?.Days.Count > 0 ? Ledger.Days[^1].day : 0);

    /// <summary>Opens when nothing holds the world, or over the bag, which it closes. False when it can't.</summary>
    public bool Open()
    {
        var gm = Manager;
        if (Shown || gm == null) return false;
        var bagPanel = bag?._inventory;
        bool fromBag = bagPanel != null && bagPanel.activeSelf;
        if (gm.UIopened && !fromBag) return false;
        // The bag won't close while it asks how many; neither window may then open over the other.
        if (fromBag && bagPanel.GetComponent<Inventory>()?._quantitySelector is { activeSelf: true }) return false;
        if (fromBag) bag.InteractBag();
        selectedDay = LastDay;
        salesPage = pricesPage = 0;
        gameObject.SetActive(true);
        Redraw();
        return true;
    }

    public void Close()
    {
        if (!Shown) return;
        gameObject.SetActive(false);
    }

    public void Toggle()
    {
        if (Shown) Close();
        else Open();
    }

    protected override void OnEnable()
    {
        Manager?.windows.Open(gameObject, Close);
        Manager?.localisation?.ApplyChosen();
    }

    protected override void OnDisable() => Manager?.windows.Close(gameObject);

    public void PickDay(int day)
    {
        day = Math.Clamp(day, FirstDay, LastDay);
        if (day == selectedDay) return;
        selectedDay = day;
        salesPage = 0;
        Redraw();
    }

    public void PreviousDay() => PickDay(selectedDay - 1);
    public void NextDay() => PickDay(selectedDay + 1);

    public void SalesPage(int by)
    {
        int pages = Pages(Ledger?.Day(selectedDay)?.offers.Count ?? 0, sales.Length);
        salesPage = (salesPage + by + pages) % pages;
        Redraw();
    }

    public void PricesPage(int by)
    {
        int pages = Pages(Ledger?.ItemsSold().Count ?? 0, prices.Length);
        pricesPage = (pricesPage + by + pages) % pages;
        Redraw();
    }

    static int Pages(int rows, int perPage) => perPage <= 0 ? 1 : Math.Max(1, (rows + perPage - 1) / perPage);

    public void Redraw()
    {
        DrawChart();
        DrawSales();
        DrawPrices();
    }

    void DrawChart()
    {
        int first = FirstDay, last = LastDay;
        // The chart's window follows the chosen day once there are more days than bars.
        int end = Math.Min(last, Math.Max(selectedDay, first + ChartDays - 1));
        chartStart = Math.Max(first, end - ChartDays + 1);
        int count = end - chartStart + 1;
        var values = new int[count];
        int top = 0;
        for (int i = 0; i < count; i++) top = Math.Max(top, values[i] = Ledger?.IncomeOf(chartStart + i) ?? 0);
        if (chart != null)
        {
            chart.picked = i => PickDay(chartStart + i);
            chart.Show(values, selectedDay - chartStart, i => DayLabel(chartStart + i, count));
        }
        if (chartTop != null) chartTop.text = top.ToString();
        if (dayLine != null) dayLine.text = LedgerTexts.Format(LedgerTexts.DayIncome, selectedDay, Ledger?.IncomeOf(selectedDay) ?? 0);
    }

    // Every day while they fit, else every fifth and the chosen one.
    string DayLabel(int day, int count)
        => count <= 15 || day % 5 == 0 || day == selectedDay ? day.ToString() : "";

    void DrawSales()
    {
        var day = Ledger?.Day(selectedDay);
        var offers = day?.offers ?? new List<LedgerOffer>();
        int pages = Pages(offers.Count, sales.Length);
        salesPage = Math.Clamp(salesPage, 0, pages - 1);
        for (int r = 0; r < sales.Length; r++)
        {
            int k = salesPage * sales.Length + r;
            var o = k < offers.Count ? offers[k] : null;
            var row = sales[r];
            Set(row.time, o == null ? "" : LedgerTexts.Clock(o.minute));
            Set(row.item, o == null ? "" : LedgerTexts.ItemName(o.item));
            Set(row.quantity, o == null ? "" : "x" + o.quantity);
            Set(row.price, o == null ? "" : o.price.ToString());
            Set(row.customer, o == null ? "" : Names.NameOf(o.customer).Get());
            Set(row.answer, o == null ? "" : (o.accepted ? LedgerTexts.Sold : o.lapsed ? LedgerTexts.Lapsed : LedgerTexts.TurnedDown).Get());
            if (row.answer != null && o != null) row.answer.color = o.accepted ? Accepted : Refused;
        }
        Set(salesNote, day == null ? LedgerTexts.Closed.Get() : offers.Count > 0 ? ""
            : day.rolledOffers > 0 ? LedgerTexts.Format(LedgerTexts.OnlyTotals, day.rolledOffers, day.rolledSales) : LedgerTexts.NoOffers.Get());
        ShowPager(salesPager, salesPage, pages);
    }

    void DrawPrices()
    {
        var items = Ledger?.ItemsSold() ?? new List<int>();
        int pages = Pages(items.Count, prices.Length);
        pricesPage = Math.Clamp(pricesPage, 0, pages - 1);
        for (int r = 0; r < prices.Length; r++)
        {
            int k = pricesPage * prices.Length + r;
            bool used = k < items.Count;
            int item = used ? items[k] : 0;
            Set(prices[r].item, used ? LedgerTexts.ItemName(item) : "");
            Set(prices[r].best, used ? Ledger.BestUnitPrice(item)?.ToString() ?? "" : "");
            Set(prices[r].last, used ? Ledger.LastUnitPrice(item)?.ToString() ?? "" : "");
        }
        Set(pricesNote, items.Count == 0 ? LedgerTexts.NothingSold.Get() : "");
        ShowPager(pricesPager, pricesPage, pages);
    }

    public static readonly Color Accepted = new(0.16f, 0.45f, 0.2f, 1f);
    public static readonly Color Refused = new(0.65f, 0.2f, 0.15f, 1f);

    /// <summary>The customers' names, from the content.</summary>
    [NonSerialized] public CustomerNames names;
    CustomerNames Names => names ??= new CustomerNames();

    // The page number sits between its arrows; one page needs neither.
    static void ShowPager(Text pager, int page, int pages)
    {
        if (pager == null) return;
        pager.text = $"{page + 1}/{pages}";
        pager.transform.parent?.gameObject.SetActive(pages > 1);
    }

    static void Set(Text t, string value)
    {
        if (t != null) t.text = value;
    }
}
