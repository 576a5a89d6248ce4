namespace Shellbrook.Game;

/// <summary>A day the shop was open: every offer answered that day, in order.</summary>
[Serializable]
public class LedgerDay
{
    public int day;
    public List<LedgerOffer> offers = new();

    public int Income
    {
        get
        {
            int sum = 0;
            foreach (var o in offers) if (o.accepted) sum += o.price;
            return sum;
        }
    }
}
