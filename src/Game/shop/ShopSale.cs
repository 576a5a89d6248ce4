namespace Shellbrook.Game;

/// <summary>The shop floor's part of a sale: coins from the tag, the sound, the customer on its way out and the table emptied.</summary>
public static class ShopSale
{
    public static void On(ItemSold sale)
    {
        var c = sale.customer.GetComponent<Shoppers>();
        var table = sale.table.GetComponent<Slot>();
        if (c == null || table == null) return;
        c.offerPriceTag?.GetComponent<OfferPriceTag>()?.ShellyFly(sale.price);
        GameManager.instance?.audioSource?.PlayAt(OfferPriceTag.SaleSound, c.transform.position);
        Leave(c, table);
    }

    /// <summary>The customer heads for the door and the table's record is empty (its marked price stays), shown and kept.</summary>
    public static void Leave(Shoppers c, Slot table)
    {
        c.ZaoFromSlot();
        c.state = Shoppers.State.Exiting;
        table._slotItem = new Slot.SlotItem(0, 0, table.name, SaveManager.data.inGameDays, table._slotItem._price);
        table.SaveSlot();
        table.DisplayItem();
    }
}
