namespace Shellbrook.Game;

/// <summary>What the game remembers of an item's sales, for the lookup card; a price ledger can stand in for it.</summary>
public interface IPriceMemory
{
    /// <summary>The best price per unit accepted for the item, or 0 before its first sale.</summary>
    int BestUnitPrice(int itemNum);
}
