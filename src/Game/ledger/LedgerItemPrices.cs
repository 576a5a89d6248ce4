namespace Shellbrook.Game;

/// <summary>An item's prices as the offers rolled into day totals left them, so the price memory outlives the detail.</summary>
[Serializable]
public class LedgerItemPrices
{
    public int item;
    public int best;
    public int last;
    /// <summary>The day it was last sold.</summary>
    public int lastDay;
}
