namespace Shellbrook.Game;

/// <summary>
/// The shop's price ledger of this game: every offer answered, by day, and per item the best and the
/// last price per unit sold. The shop tells it about openings and answers; it is written to its own
/// file at the save points (see <see cref="LedgerFile"/>), never into the save record.
/// </summary>
public sealed class PriceLedger : IPriceMemory
{
    /// <summary>Offers are held in full for this many days back from the newest; older days keep their totals.</summary>
    public const int DetailDays = 365;

    public static PriceLedger Current { get => GameContext.Current.ledger; set => GameContext.Current.ledger = value; }

    readonly LedgerRecord record;
    readonly Dictionary<int, LedgerDay> byDay = new();
    readonly Dictionary<int, int> best = new(), last = new();
    readonly Dictionary<int, LedgerItemPrices> rolled = new();
    // The day the shop last opened: its answers belong to it even once the clock passes midnight.
    int openDay = -1;

    /// <summary>Something was recorded since the ledger was last written.</summary>
    public bool Changed { get; set; }
    /// <summary>The file on disk couldn't be read or kept aside: it is not written over.</summary>
    public bool Held { get; set; }
    /// <summary>The last write failed and was logged; the next failure stays quiet.</summary>
    public bool WriteFailing { get; set; }

    public PriceLedger(LedgerRecord record = null)
    {
        this.record = record ?? new LedgerRecord();
        this.record.rolledPrices ??= new();
        Rebuild();
        if (Trim()) Changed = true;
    }

    void Rebuild()
    {
        byDay.Clear();
        best.Clear();
        last.Clear();
        rolled.Clear();
        foreach (var p in record.rolledPrices)
        {
            rolled[p.item] = p;
            best[p.item] = p.best;
            last[p.item] = p.last;
        }
        foreach (var d in record.days)
        {
            byDay[d.day] = d;
            foreach (var o in d.offers) Remember(o);
        }
    }

    /// <summary>
    /// Folds the offers of days more than <see cref="DetailDays"/> before the newest into their day's
    /// totals and the item prices: years of play stay a small file, and nothing shown is lost.
    /// </summary>
    public bool Trim()
    {
        if (record.days.Count == 0) return false;
        int oldestDetailed = record.days[^1].day - DetailDays + 1;
        bool any = false;
        foreach (var d in record.days)
        {
            if (d.day >= oldestDetailed) break;
            foreach (var o in d.offers)
            {
                if (!o.accepted) continue;
                if (!rolled.TryGetValue(o.item, out var p)) record.rolledPrices.Add(rolled[o.item] = p = new LedgerItemPrices { item = o.item });
                p.best = Math.Max(p.best, o.UnitPrice);
                p.last = o.UnitPrice;
                p.lastDay = d.day;
            }
            any |= d.Roll();
        }
        return any;
    }

    public LedgerRecord Record => record;
    public IReadOnlyList<LedgerDay> Days => record.days;

    /// <summary>The first day in the ledger, or null when it is empty.</summary>
    public int? FirstDay => record.days.Count > 0 ? record.days[0].day : null;

    /// <summary>The day of the shop's last opening, or today when it hasn't opened in this run.</summary>
    public int ReportDay(int today) => openDay >= 0 ? openDay : today;

    public LedgerDay Day(int day) => byDay.TryGetValue(day, out var d) ? d : null;

    public int IncomeOf(int day) => Day(day)?.Income ?? 0;

    /// <summary>The shop opened: the day is in the ledger from now on, sold something or not.</summary>
    public void BeginDay(int day)
    {
        openDay = day;
        DayFor(day);
        Trim();
    }

    public LedgerOffer Accepted(int day, int minute, int item, int quantity, int price, string customer)
        => Add(day, new LedgerOffer { minute = minute, item = item, quantity = quantity, price = price, customer = customer ?? "", accepted = true });

    public LedgerOffer Rejected(int day, int minute, int item, int quantity, int price, string customer)
        => Add(day, new LedgerOffer { minute = minute, item = item, quantity = quantity, price = price, customer = customer ?? "", accepted = false });

    public LedgerOffer Lapsed(int day, int minute, int item, int quantity, int price, string customer)
        => Add(day, new LedgerOffer { minute = minute, item = item, quantity = quantity, price = price, customer = customer ?? "", lapsed = true });

    /// <summary>The day an answer given now belongs to: the open shop's day, else today.</summary>
    public int AnswerDay(bool shopOpen, int today) => shopOpen && openDay >= 0 ? openDay : today;

    LedgerOffer Add(int day, LedgerOffer offer)
    {
        // An offer the ledger can't hold (nothing offered, no price) is not a sale worth remembering.
        if (offer.Problem() != null) return null;
        DayFor(day).offers.Add(offer);
        Remember(offer);
        Changed = true;
        return offer;
    }

    LedgerDay DayFor(int day)
    {
        if (byDay.TryGetValue(day, out var d)) return d;
        d = new LedgerDay { day = day };
        byDay[day] = d;
        int at = record.days.FindIndex(x => x.day > day);
        if (at < 0) record.days.Add(d);
        else record.days.Insert(at, d);
        Changed = true;
        return d;
    }

    void Remember(LedgerOffer o)
    {
        if (!o.accepted) return;
        int unit = o.UnitPrice;
        if (!best.TryGetValue(o.item, out var b) || unit > b) best[o.item] = unit;
        last[o.item] = unit;
    }

    public int? BestUnitPrice(int itemNumber) => best.TryGetValue(itemNumber, out var b) ? b : null;

    public int? LastUnitPrice(int itemNumber) => last.TryGetValue(itemNumber, out var l) ? l : null;

    /// <summary>Every item ever sold, the most recently sold first.</summary>
    public List<int> ItemsSold()
    {
        var items = new List<int>();
        var seen = new HashSet<int>();
        for (int d = record.days.Count - 1; d >= 0; d--)
        {
            var offers = record.days[d].offers;
            for (int i = offers.Count - 1; i >= 0; i--)
                if (offers[i].accepted && seen.Add(offers[i].item)) items.Add(offers[i].item);
        }
        foreach (var p in record.rolledPrices.OrderByDescending(p => p.lastDay))
            if (seen.Add(p.item)) items.Add(p.item);
        return items;
    }

    /// <summary>The income of each of the <paramref name="count"/> days ending with <paramref name="lastDay"/>, oldest first; no days before day 0.</summary>
    public int[] IncomeUpTo(int lastDay, int count)
    {
        var values = new int[Math.Max(0, count)];
        for (int i = 0; i < values.Length; i++)
        {
            int day = lastDay - (values.Length - 1 - i);
            values[i] = day < 0 ? 0 : IncomeOf(day);
        }
        return values;
    }

    /// <summary>Drops the days after <paramref name="day"/>; how many went.</summary>
    public int DropDaysAfter(int day)
    {
        int n = record.days.RemoveAll(d => d.day > day);
        if (n == 0) return 0;
        Rebuild();
        Changed = true;
        return n;
    }
}
