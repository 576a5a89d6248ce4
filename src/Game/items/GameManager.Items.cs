namespace Shellbrook.Game;

// The bag, its button and the storage panel, as the rest of the game reaches them.
public partial class GameManager
{
    [Required] public Inventory inventory;
    [Required] public InventoryController _inventoryController;
    [Required] public StorageBoxUI _storageBox;
    /// <summary>The lookup card for items shown outside the bag (tables and stalls in the world, quest items).</summary>
    public LookupCard lookupCard;
}
