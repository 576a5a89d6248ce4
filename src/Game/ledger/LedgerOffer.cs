namespace Shellbrook.Game;

/// <summary>One offer a customer made for a table's stack, and the player's answer.</summary>
[Serializable]
public class LedgerOffer
{
    /// <summary>Minutes since midnight of the game day when it was answered.</summary>
    public int minute;
    public int item;
    public int quantity;
    /// <summary>For the whole stack.</summary>
    public int price;
    /// <summary>The customer's look, which names it (see CustomerNames).</summary>
    public string customer = "";
    public bool accepted;
    /// <summary>Closed with no answer. Older copies of the game read it as turned down.</summary>
    public bool lapsed;
    /// <summary>What the customer offered before the player asked for more; 0 when nobody asked.</summary>
    [Shellbrook.Engine.AddedLater] public int askedFrom;
    /// <summary>Asked for more, the customer walked off; the price is the offer it walked off from.</summary>
    [Shellbrook.Engine.AddedLater] public bool walkedOff;

    public int UnitPrice => quantity > 0 ? price / quantity : 0;

    /// <summary>What an offer can't hold: a stack of nothing, no price, a time outside the day.</summary>
    public string Problem()
    {
        if (item < 0) return $"item {item}";
        if (quantity < 1) return $"quantity {quantity}";
        if (price < 1) return $"price {price}";
        if (askedFrom < 0) return $"asked from {askedFrom}";
        if (minute < 0 || minute >= 24 * 60) return $"minute {minute}";
        return null;
    }
}
