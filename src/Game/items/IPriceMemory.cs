namespace Shellbrook.Game;

/// <summary>What the shop remembers of an item's prices, for anything that shows an item.</summary>
public interface IPriceMemory
{
    /// <summary>The best price per unit a customer paid for the item, or null when it never sold.</summary>
    int? BestUnitPrice(int itemNumber);
}
