using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One slot of the storage panel, bound to the box the player stands at by its object name and to a
/// cell of the tray shown when it is shown. Loads when shown (creating the box's record on first
/// sight) and writes back, under the box and cell it loaded from, when hidden, or paused or quitting
/// while shown.
/// </summary>
public class StorageSlot : ItemSlot, IPointerDownHandler
{
    public int slotNum;

    // The box and cell this view shows; null while hidden, when the view holds nothing live.
    [NonSerialized] string shownBox;
    [NonSerialized] int shownCell;

    /// <summary>The record's cell this view stands for on the tray shown.</summary>
    public int Cell => GetComponentInParent<StorageBoxUI>()?.CellOf(slotNum) ?? slotNum;

    /// <summary>The object name of the box the player is using, or null when not at one.</summary>
    public static string CurrentBox => Manager?.playerController?.collided?.name;

    protected override void OnEnable() => InsertValue();
    protected override void OnDisable()
    {
        SaveSlotTo();
        shownBox = null;
    }
    protected override void OnApplicationPause(bool pause)
    {
        if (pause && gameObject.activeInHierarchy) SaveSlotTo();
    }
    protected override void OnApplicationQuit()
    {
        if (gameObject.activeInHierarchy) SaveSlotTo();
    }

    public StorageBox.Storage GetStorage()
    {
        var name = CurrentBox;
        var list = SaveManager.data?._storage;
        if (name == null || list == null) return null;
        int cell = Cell;
        foreach (var entry in list)
            if (entry != null && entry.Name == name && entry.slotNumber == cell) return entry;
        return null;
    }

    public void InsertValue()
    {
        shownBox = CurrentBox;
        shownCell = Cell;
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
        // Away from any box there is no key to file the slot under; a view is filed under the box
        // it was loaded from, whatever the player has touched since.
        var name = shownBox;
        if (name == null || SaveManager.data == null) return;
        SaveManager.SaveStorage(slot.itemNum, slot._quantity, name, shownCell);
    }

    public void OnPointerDown(PointerEventData e) => Bag?.StorageSlotTapped(this);
}
