namespace Shellbrook.Game;

// The bag, its button and the storage panel, as the rest of the game reaches them.
public partial class GameManager
{
    public Inventory inventory;
    public InventoryController _inventoryController;
    public StorageBoxUI _storageBox;
}
