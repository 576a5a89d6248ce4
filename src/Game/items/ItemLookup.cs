using System.Text;

namespace Shellbrook.Game;

/// <summary>
/// The words of an item's lookup card: what it is, what it is worth, what the player has found and
/// sold of it, and (once found) where and when it turns up, from the loot tables and the stall rules.
/// </summary>
public sealed class ItemLookup
{
    /// <summary>More places than this are summed up in one line, so the card stays on screen.</summary>
    public const int MaxPlaces = 5;

    public static readonly StringT[] Categories =
    {
        new("Goods", "杂货"), new("Fish", "鱼类"), new("Mineral", "矿石"), new("Tool", "工具"),
    };
    public static readonly StringT[] Rarities =
    {
        new("Common", "普通"), new("Uncommon", "少见"), new("Rare", "稀有"), new("Epic", "史诗"),
    };
    public static readonly StringT Kind = new("{0} · {1}", "{0} · {1}");
    public static readonly StringT BaseValue = new("Base value: {0}", "基础价值：{0}");
    public static readonly StringT Found = new("Found: {0}", "已找到：{0}");
    public static readonly StringT BestSale = new("Best sale: {0} each", "最高售价：每个 {0}");
    public static readonly StringT NotSold = new("Best sale: not sold yet", "最高售价：还没卖出过");
    public static readonly StringT WhereTitle = new("Where and when:", "何时何地：");
    public static readonly StringT Unknown = new("Find one to learn where it turns up.", "找到一次后就知道在哪里能找到。");
    public static readonly StringT Nowhere = new("Not found in the wild or at the stalls.", "野外和摊位上都没有。");
    public static readonly StringT NoneLeft = new("None left to find.", "已经找不到更多了。");
    public static readonly StringT More = new("... and {0} more places", "……还有 {0} 处");
    public static readonly StringT Place = new("{0}, {1}: {2}, {3}", "{1}·{0}：{2}，{3}");
    public static readonly StringT StallPlace = new("{0}, {1}: {2}", "{1}·{0}：{2}");
    public static readonly StringT ByChance = new(" (not always there)", "（不一定出现）");
    public static readonly StringT[] Verbs =
    {
        new("search", "翻找"), new("fish", "钓鱼"), new("mine", "采矿"), new("dig", "挖掘"),
    };
    public static readonly StringT SomeDays = new("on sale some days", "有时出售");
    public static readonly StringT SecondHandDays = new("some days, once you have sold more than bought back", "有时出售，卖出比买回多时才有");

    readonly ItemSources sources;
    readonly LookupNames names;
    readonly Func<IPriceMemory> prices;

    /// <param name="prices">Asked at each card, so a ledger that arrives later is used from then on.</param>
    public ItemLookup(ItemSources sources, LookupNames names, Func<IPriceMemory> prices)
    {
        this.sources = sources ?? new ItemSources();
        this.names = names ?? new LookupNames();
        this.prices = prices;
    }

    /// <summary>The card's title and body for an item, in the current language; null for no item.</summary>
    public (string title, string body)? Card(int itemNum, ItemData.Item[] catalogue)
    {
        if (catalogue == null || itemNum <= 0 || itemNum >= catalogue.Length || catalogue[itemNum] == null) return null;
        var item = catalogue[itemNum];
        var body = new StringBuilder();
        body.Append(string.Format(Kind.Get(), Name(Categories, (int)item._type), Name(Rarities, (int)item._rarity))).Append('\n');
        body.Append(string.Format(BaseValue.Get(), item.cost)).Append('\n');
        body.Append(string.Format(Found.Get(), Math.Max(0, item.quantityFound))).Append('\n');
        int best = (prices?.Invoke() ?? new CataloguePrices()).BestUnitPrice(itemNum) ?? 0;
        body.Append(best > 0 ? string.Format(BestSale.Get(), best) : NotSold.Get());
        body.Append('\n').Append(WhereAndWhen(itemNum, catalogue));
        return (item.name?.Get() ?? "", body.ToString());
    }

    /// <summary>The where-and-when part: a hint before the first find, then one line per place.</summary>
    public string WhereAndWhen(int itemNum, ItemData.Item[] catalogue)
    {
        var item = catalogue[itemNum];
        if (item.quantityFound <= 0) return Unknown.Get();
        // Past its world limit an item is no longer loot; the stalls still sell it.
        bool lootGone = item.totalWorldAmount > 0 && item.quantityFound >= item.totalWorldAmount;
        var lines = Places(itemNum, catalogue, lootGone);
        if (lines.Count == 0) return (lootGone ? NoneLeft : Nowhere).Get();
        var text = new StringBuilder(WhereTitle.Get());
        for (int i = 0; i < lines.Count && i < MaxPlaces; i++) text.Append('\n').Append(lines[i]);
        if (lines.Count > MaxPlaces) text.Append('\n').Append(string.Format(More.Get(), lines.Count - MaxPlaces));
        return text.ToString();
    }

    /// <summary>One line per distinct place; objects of one name in one area with the same hours are one line.</summary>
    public List<string> Places(int itemNum, ItemData.Item[] catalogue, bool stallsOnly = false)
    {
        var lines = new List<string>();
        foreach (var s in sources.For(itemNum, catalogue))
        {
            if (stallsOnly && s.kind != ItemSource.Kind.Stall) continue;
            string line = Line(s);
            if (line != null && !lines.Contains(line)) lines.Add(line);
        }
        return lines;
    }

    string Line(ItemSource s)
    {
        string area = names.Area(s.area).Get();
        if (s.kind == ItemSource.Kind.Stall)
            return string.Format(StallPlace.Get(), names.Stall(s.objectName).Get(), area, (s.secondHand ? SecondHandDays : SomeDays).Get());
        string hours = HourWindows.Describe(s.hours);
        // A row without hours is never found.
        if (hours == null) return null;
        string line = string.Format(Place.Get(), s.place?.Get() ?? s.objectName, area, Name(Verbs, (int)s.kind), hours);
        return s.byChance ? line + ByChance.Get() : line;
    }

    static string Name(StringT[] names, int i) => i >= 0 && i < names.Length ? names[i].Get() : "";
}
