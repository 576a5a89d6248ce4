using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The shop floor's answers to offers, put into the ledger with the day and time they were given.</summary>
public static class LedgerEntry
{
    public static void Sold(ItemSold sale)
        => Put(Of(sale.customer), sale.item, sale.quantity, sale.price, accepted: true);

    /// <summary>The offer as the customer made it: the stack stays on the table; asked for more, it may have walked off.</summary>
    public static void Refused(OfferRefused offer)
    {
        var o = Put(Of(offer.customer), offer.item, offer.quantity, offer.price, accepted: false, offer.lapsed);
        if (o != null && offer.walkedOff) o.walkedOff = true;
    }

    static IShopper Of(GameObject customer) => customer != null ? customer.GetComponent<IShopper>() : null;

    static LedgerOffer Put(IShopper customer, int item, int quantity, int price, bool accepted, bool lapsed = false)
    {
        var ledger = PriceLedger.Current;
        var record = SaveManager.data;
        if (ledger == null || record == null) return null;
        int day = ledger.AnswerDay(GameManager.instance is { shopOpened: true }, record.inGameDays);
        int minute = record.inGameHrs * 60 + record.inGameMins;
        var o = accepted ? ledger.Accepted(day, minute, item, quantity, price, customer?.Look)
            : lapsed ? ledger.Lapsed(day, minute, item, quantity, price, customer?.Look)
            : ledger.Rejected(day, minute, item, quantity, price, customer?.Look);
        if (o != null && customer != null && customer.AskedFrom > 0) o.askedFrom = customer.AskedFrom;
        return o;
    }
}
