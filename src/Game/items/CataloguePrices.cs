namespace Shellbrook.Game;

/// <summary>
/// The catalogue's own record of sales: every accepted sale already keeps the best price per unit
/// (and the save record carries it), so no second file is needed for it.
/// </summary>
public sealed class CataloguePrices : IPriceMemory
{
    public int? BestUnitPrice(int itemNumber) => ItemSlot.ItemOf(itemNumber)?.highestPriceSold is > 0 and var best ? best : null;
}
