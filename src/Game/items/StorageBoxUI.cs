using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The one storage panel, showing the slots of whichever box the player stands at.</summary>
public class StorageBoxUI : Component
{
    /// <summary>In slot order; every box has this many slots.</summary>
    public StorageSlot[] _storageSlots = Array.Empty<StorageSlot>();

    /// <summary>
    /// The first slot that is empty or holds the item with fewer than 10 units. The quantity to move
    /// plays no part: the move fills the slot to 10 and leaves the rest at the source.
    /// </summary>
    public ItemSlot.Slots CheckSpace(int itemNum, int _quantity)
    {
        foreach (var view in _storageSlots)
        {
            var s = view?.slot;
            if (s == null) continue;
            if (s.IsEmpty || (s.itemNum == itemNum && s._quantity < Inventory.StackLimit)) return s;
        }
        return null;
    }

    public void SaveStorage()
    {
        foreach (var view in GetComponentsInChildren<StorageSlot>(true)) view.SaveSlotTo();
    }
}
