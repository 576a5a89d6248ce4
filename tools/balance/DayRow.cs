namespace Shellbrook.Balance;

/// <summary>One played day of one strategy: where the money came from and what the day brought.</summary>
public sealed class DayRow
{
    public static readonly string[] Sources = { "shop", "tasks", "adverts", "other" };

    public string strategy;
    public int seed, day;
    public readonly Dictionary<string, int> earned = Sources.ToDictionary(s => s, _ => 0);
    public int spent, moneyAtEnd, itemsFound, chapter, tasksDone, shopLevel;
    /// <summary>Offers answered and offers taken at the shop, and goods held unsold at the day's end (units).</summary>
    public int offers, sales, stock;
    /// <summary>The shop level the run was held at, 0 when it bought its upgrades as it went.</summary>
    public int heldLevel;
    public readonly List<string> bought = new();

    public int Income => earned.Values.Sum();
}
