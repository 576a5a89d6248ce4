using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One of the two equipment slots beside the bag. <see cref="slotNum"/> 1 and 2 bind it to
/// <c>_equipmentSlot1</c> and <c>_equipmentSlot2</c> of the record. Whatever sits here counts as held.
/// Equipment leaves only into a storage box.
/// </summary>
public class EquipmentSlot : ItemSlot, IPointerDownHandler
{
    public int slotNum;

    protected override void OnEnable() => InsertValue();
    protected override void OnDisable() => SaveSlotTo();
    // A hidden view holds what it showed last: only a shown one writes at quit.
    protected override void OnApplicationQuit()
    {
        if (gameObject.activeInHierarchy) SaveSlotTo();
    }

    public void InsertValue()
    {
        var record = SaveManager.data;
        if (record != null && slotNum == 1) slot.Set(record._equipmentSlot1.itemNo, record._equipmentSlot1.itemQuantity);
        else if (record != null && slotNum == 2) slot.Set(record._equipmentSlot2.itemNo, record._equipmentSlot2.itemQuantity);
        SetItem();
    }

    public void SetItem() => slot.SetItem();

    /// <summary>Copies the view into its field of the record and saves; a bound view that changed nothing saves nothing.</summary>
    public void SaveSlotTo()
    {
        var record = SaveManager.data;
        if (record == null) return;
        (int item, int quantity) shown = (slot.itemNum, slot._quantity);
        if (slotNum == 1)
        {
            if ((record._equipmentSlot1.itemNo, record._equipmentSlot1.itemQuantity) == shown) return;
            record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = shown.item, itemQuantity = shown.quantity };
        }
        else if (slotNum == 2)
        {
            if ((record._equipmentSlot2.itemNo, record._equipmentSlot2.itemQuantity) == shown) return;
            record._equipmentSlot2 = new SaveManager.Data.EquipmentSlot2 { itemNo = shown.item, itemQuantity = shown.quantity };
        }
        SaveManager.SaveGame();
    }

    public void OnPointerDown(PointerEventData e) => Bag?.EquipmentSlotTapped(this);
}
