namespace Shellbrook.Game;

/// <summary>The bag, its button and the storage panel, as the rest of the game reaches them (<c>GameManager.instance.inventory</c>...).</summary>
public static class BagPieces
{
    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
    {
        [Required] public Inventory inventory;
        [Required] public InventoryController _inventoryController;
        [Required] public StorageBoxUI _storageBox;
        /// <summary>The lookup card for items shown outside the bag (tables and stalls in the world, quest items).</summary>
        public LookupCard lookupCard;
    }

    extension(GameContext c)
    {
        /// <summary>The items' lookup cards, from the loot tables and stall rules, read when the main scene is built.</summary>
        public ItemLookup itemLookup { get => c.Part<ItemLookup>(); set => c.SetPart(value); }
    }

    extension(GameManager gm)
    {
        public Inventory inventory { get => gm.Part<Held>().inventory; set => gm.Part<Held>().inventory = value; }
        public InventoryController _inventoryController { get => gm.Part<Held>()._inventoryController; set => gm.Part<Held>()._inventoryController = value; }
        public StorageBoxUI _storageBox { get => gm.Part<Held>()._storageBox; set => gm.Part<Held>()._storageBox = value; }
        public LookupCard lookupCard { get => gm.Part<Held>().lookupCard; set => gm.Part<Held>().lookupCard = value; }
    }
}
