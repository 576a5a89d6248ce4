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

    public static StringT[] Categories => Texts("Categories", "Goods", "Fish", "Mineral", "Tool");
    public static StringT[] Rarities => Texts("Rarities", "Common", "Uncommon", "Rare", "Epic");
    public static StringT Kind => UiTexts.Get("ItemLookup.Kind");
    public static StringT BaseValue => UiTexts.Get("ItemLookup.BaseValue");
    public static StringT Found => UiTexts.Get("ItemLookup.Found");
    public static StringT BestSale => UiTexts.Get("ItemLookup.BestSale");
    public static StringT NotSold => UiTexts.Get("ItemLookup.NotSold");
    public static StringT WhereTitle => UiTexts.Get("ItemLookup.WhereTitle");
    public static StringT Unknown => UiTexts.Get("ItemLookup.Unknown");
    public static StringT Nowhere => UiTexts.Get("ItemLookup.Nowhere");
    public static StringT NoneLeft => UiTexts.Get("ItemLookup.NoneLeft");
    public static StringT More => UiTexts.Get("ItemLookup.More");
    public static StringT Place => UiTexts.Get("ItemLookup.Place");
    public static StringT StallPlace => UiTexts.Get("ItemLookup.StallPlace");
    public static StringT ByChance => UiTexts.Get("ItemLookup.ByChance");
    public static StringT[] Verbs => Texts("Verbs", "Search", "Fish", "Mine", "Dig");

    static StringT[] Texts(string list, params string[] names) => names.Select(n => UiTexts.Get($"ItemLookup.{list}.{n}")).ToArray();
    public static StringT SomeDays => UiTexts.Get("ItemLookup.SomeDays");
    public static StringT SecondHandDays => UiTexts.Get("ItemLookup.SecondHandDays");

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

    /// <summary>One line per distinct place the player knows of; objects of one name in one area with the same hours are one line.</summary>
    public List<string> Places(int itemNum, ItemData.Item[] catalogue, bool stallsOnly = false)
    {
        var lines = new List<string>();
        foreach (var s in sources.For(itemNum, catalogue))
        {
            if (stallsOnly && s.kind != ItemSource.Kind.Stall) continue;
            if (!s.Known()) continue;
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
