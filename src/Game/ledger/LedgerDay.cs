using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A day the shop was open: every offer answered that day, in order. Old days keep only their
/// totals (see <see cref="PriceLedger.DetailDays"/>), which count with the offers still held.
/// </summary>
[Serializable]
public class LedgerDay
{
    public int day;
    public List<LedgerOffer> offers = new();
    /// <summary>What the offers no longer held brought in, how many there were and how many were taken.</summary>
    [AddedLater] public int rolledIncome;
    [AddedLater] public int rolledOffers;
    [AddedLater] public int rolledSales;

    public int Income
    {
        get
        {
            int sum = rolledIncome;
            foreach (var o in offers) if (o.accepted) sum += o.price;
            return sum;
        }
    }

    public int OfferCount => rolledOffers + offers.Count;

    /// <summary>Folds the offers into the day's totals; false when there were none to fold.</summary>
    public bool Roll()
    {
        if (offers.Count == 0) return false;
        foreach (var o in offers)
        {
            rolledOffers++;
            if (!o.accepted) continue;
            rolledSales++;
            rolledIncome = (int)Math.Min(int.MaxValue, (long)rolledIncome + o.price);
        }
        offers.Clear();
        return true;
    }
}
