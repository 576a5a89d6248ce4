namespace Shellbrook.Game;

/// <summary>What <see cref="BagPanelBuilder.Build"/> made: the bag panel, its button and the storage panel.</summary>
public sealed class BagPanel
{
    public Inventory inventory;
    public InventoryController controller;
    public StorageBoxUI storage;

    /// <summary>Hands the three to the game manager; do it before the manager wakes, so a loaded game finds its bag.</summary>
    public void AssignTo(GameManager manager)
    {
        manager.inventory = inventory;
        manager._inventoryController = controller;
        manager._storageBox = storage;
    }
}
