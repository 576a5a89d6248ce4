using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>What ledger.json holds: the days the shop was open, oldest first.</summary>
[Serializable]
public class LedgerRecord
{
    public const int CurrentVersion = 1;

    public int version = CurrentVersion;
    public List<LedgerDay> days = new();
    /// <summary>Per item, the prices of the offers rolled into day totals.</summary>
    [AddedLater] public List<LedgerItemPrices> rolledPrices = new();

    /// <summary>Why the record can't be trusted, or null when every day and offer is sound.</summary>
    public string Problem()
    {
        if (version != CurrentVersion) return $"version {version} is not {CurrentVersion}";
        if (days == null) return "it holds no days";
        rolledPrices ??= new();
        if (rolledPrices.Any(p => p == null || p.item < 0 || p.best < 0 || p.last < 0)) return "a rolled price that is empty or negative";
        if (days.Any(d => d != null && (d.rolledIncome < 0 || d.rolledOffers < 0 || d.rolledSales < 0 || d.rolledSales > d.rolledOffers)))
            return "a day whose totals are negative";
        int last = -1;
        foreach (var d in days)
        {
            if (d == null || d.offers == null) return "a day without its offers";
            if (d.day <= last) return $"day {d.day} comes after day {last}";
            last = d.day;
            foreach (var o in d.offers)
            {
                if (o == null) return $"an empty offer on day {d.day}";
                if (o.Problem() is { } p) return $"an offer on day {d.day} with {p}";
            }
        }
        return null;
    }
}
