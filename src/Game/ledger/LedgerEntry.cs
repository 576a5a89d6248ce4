using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The shop floor's answers to offers, put into the ledger with the day and time they were given.</summary>
public static class LedgerEntry
{
    public static void Sold(ItemSold sale)
        => Put(LookOf(sale.customer), sale.item, sale.quantity, sale.price, accepted: true);

    /// <summary>The offer as the customer made it: the stack stays on the table.</summary>
    public static void Refused(OfferRefused offer)
        => Put(LookOf(offer.customer), offer.item, offer.quantity, offer.price, accepted: false, offer.lapsed);

    static string LookOf(GameObject customer) => customer != null ? customer.GetComponent<IShopper>()?.Look : null;

    static void Put(string look, int item, int quantity, int price, bool accepted, bool lapsed = false)
    {
        var ledger = PriceLedger.Current;
        var record = SaveManager.data;
        if (ledger == null || record == null) return;
        int day = ledger.AnswerDay(GameManager.instance is { shopOpened: true }, record.inGameDays);
        int minute = record.inGameHrs * 60 + record.inGameMins;
        if (accepted) ledger.Accepted(day, minute, item, quantity, price, look);
        else if (lapsed) ledger.Lapsed(day, minute, item, quantity, price, look);
        else ledger.Rejected(day, minute, item, quantity, price, look);
    }
}
