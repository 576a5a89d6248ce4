using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One slot of the storage panel, bound to the box the player stands at by its object name. Loads
/// when shown (creating the box's record on first sight) and writes back when hidden, paused or quitting.
/// </summary>
public class StorageSlot : ItemSlot, IPointerDownHandler
{
    public int slotNum;

    /// <summary>The object name of the box the player is using, or null when not at one.</summary>
    public static string CurrentBox => Manager?.playerController?.collided?.name;

    protected override void OnEnable() => InsertValue();
    protected override void OnDisable() => SaveSlotTo();
    protected override void OnApplicationPause(bool pause)
    {
        if (pause) SaveSlotTo();
    }
    protected override void OnApplicationQuit() => SaveSlotTo();

    public StorageBox.Storage GetStorage()
    {
        var name = CurrentBox;
        var list = SaveManager.data?._storage;
        if (name == null || list == null) return null;
        foreach (var entry in list)
            if (entry != null && entry.Name == name && entry.slotNumber == slotNum) return entry;
        return null;
    }

    public void InsertValue()
    {
        var entry = GetStorage();
        if (entry != null)
        {
            slot.Set(entry.itemNum, entry.itemQty);
            SetItem();
        }
        else
        {
            slot.Clear();
            slot.HideBadge();
            slot.HideIcon();
        }
        SaveSlotTo();
    }

    public void SetItem() => slot.SetItem();

    /// <summary>Into the record only; the next save point writes it.</summary>
    public void SaveSlotTo()
    {
        // Away from any box there is no key to file the slot under.
        var name = CurrentBox;
        if (name == null || SaveManager.data == null) return;
        SaveManager.SaveStorage(slot.itemNum, slot._quantity, name, slotNum);
    }

    public void OnPointerDown(PointerEventData e) => Bag?.StorageSlotTapped(this);
}
