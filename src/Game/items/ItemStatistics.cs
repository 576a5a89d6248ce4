namespace Shellbrook.Game;

/// <summary>The catalogue's counts and best prices, kept up by the sales and purchases they count.</summary>
public static class ItemStatistics
{
    public static void Sold(ItemSold sale)
    {
        var item = ItemSlot.ItemOf(sale.item);
        if (item == null || sale.quantity <= 0) return;
        int each = sale.price / sale.quantity;
        if (item.highestPriceSold < each) item.highestPriceSold = each;
        item.totalSold++;
    }

    public static void Bought(ItemBought purchase)
    {
        var item = ItemSlot.ItemOf(purchase.item);
        if (item == null) return;
        if (purchase.secondHand) item.totalBought++;
        item.quantityFound++;
    }
}
