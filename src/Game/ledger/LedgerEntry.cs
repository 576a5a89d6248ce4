namespace Shellbrook.Game;

/// <summary>The shop floor's answers to offers, put into the ledger with the day and time they were given.</summary>
public static class LedgerEntry
{
    public static void Accepted(Shoppers customer, int item, int quantity, int price)
        => Put(customer, item, quantity, price, accepted: true);

    /// <summary>The offer as the customer made it: the stack stays on the table.</summary>
    public static void Rejected(Shoppers customer)
        => Put(customer, customer.OfferedItem, customer.OfferedQty, customer.tempPrice, accepted: false);

    /// <summary>The offer closed before the player answered it.</summary>
    public static void Lapsed(Shoppers customer)
        => Put(customer, customer.OfferedItem, customer.OfferedQty, customer.tempPrice, accepted: false, lapsed: true);

    /// <summary>Asked for more, the customer walked off from its offer.</summary>
    public static void WalkedOff(Shoppers customer)
    {
        var o = Put(customer, customer.OfferedItem, customer.OfferedQty, customer.tempPrice, accepted: false);
        if (o != null) o.walkedOff = true;
    }

    static LedgerOffer Put(Shoppers customer, int item, int quantity, int price, bool accepted, bool lapsed = false)
    {
        var ledger = PriceLedger.Current;
        var record = SaveManager.data;
        if (ledger == null || record == null) return null;
        int day = ledger.AnswerDay(GameManager.instance is { shopOpened: true }, record.inGameDays);
        int minute = record.inGameHrs * 60 + record.inGameMins;
        var o = accepted ? ledger.Accepted(day, minute, item, quantity, price, customer?.look)
            : lapsed ? ledger.Lapsed(day, minute, item, quantity, price, customer?.look)
            : ledger.Rejected(day, minute, item, quantity, price, customer?.look);
        if (o != null && customer != null && customer.askedFrom > 0) o.askedFrom = customer.askedFrom;
        return o;
    }
}
