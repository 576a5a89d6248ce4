namespace Shellbrook.Game;

// Tools the player receives go straight to hand when a hand is free; a tool left in the bag does not count,
// so the search that needed it says how to take it up.
public partial class PlayerController
{
    public StringT toolInBag = UiTexts.Get("PlayerController.toolInBag");

    /// <summary>An equipment item into the first empty equipment slot the bag size opens (one, or two with the large bag).</summary>
    public static bool TryEquip(SaveManager.Data record, int item)
    {
        if (record == null || InteractableObject.CatalogueEntry(item)?._type != ItemData.Item.Type.equipment) return false;
        if (record._equipmentSlot1.itemNo == 0)
        {
            record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = item, itemQuantity = 1 };
            return true;
        }
        if (record.bagSize >= 2 && record._equipmentSlot2.itemNo == 0)
        {
            record._equipmentSlot2 = new SaveManager.Data.EquipmentSlot2 { itemNo = item, itemQuantity = 1 };
            return true;
        }
        return false;
    }

    /// <summary>When the object needs a tool that sits in the bag but not in hand, the popup says how to equip it.</summary>
    void HintToolInBag(InteractableObject obj)
    {
        int tool = obj.ItemRequired;
        if (tool == 0 || tool == AnyTool || CheckItem(tool) || !InBag(tool)) return;
        if (DPU_Description != null) DPU_Description.text = Format(toolInBag, tool);
    }

    static bool InBag(int item)
    {
        var bag = SaveManager.data?._inventory;
        if (bag == null) return false;
        foreach (var cell in bag) if (cell.itemNo == item && cell.itemQuantity > 0) return true;
        return false;
    }
}
