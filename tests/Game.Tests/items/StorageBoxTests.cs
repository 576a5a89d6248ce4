/*
 * Runs moves between the bag, the equipment slots and named storage boxes, and checks the slot
 * views against the records SaveManager keeps by box name and slot number. A test fills records
 * and bag first, then opens the box. Tapping a slot chooses the target and sets up the pop-up, and
 * only MoveItem carries the move out.
 */
namespace Shellbrook.Game.Tests;

public class StorageBoxTests : IDisposable
{
    readonly BagRig rig = new BagRig().Start(BagRig.Finished());

    public void Dispose() => rig.Dispose();

    StorageSlot Slot(int i) => rig.Storage._storageSlots[i];

    [Fact]
    public void A_box_opened_the_first_time_is_empty_and_gets_one_record_per_slot()
    {
        rig.OpenBox("HomeBox");
        var records = SaveManager.data._storage.Where(s => s.Name == "HomeBox").ToList();
        // Comparing the whole sequence in list order catches a missing, doubled or misplaced
        // record, which a plain count would not.
        Assert.Equal(Enumerable.Range(0, StoragePanelBuilder.Slots), records.Select(r => r.slotNumber));
        Assert.All(records, r => Assert.Equal((0, 0), (r.itemNum, r.itemQty)));
        Assert.All(rig.Storage._storageSlots, s => Assert.False(s.slot._itemSprite.enabled));
    }

    [Fact]
    public void Boxes_keep_their_contents_apart_by_name()
    {
        rig.Put(0, 3, 5);
        rig.OpenBox("HomeBox");
        rig.Inv.BagSlotTapped(rig.BagSlot(0));
        rig.Inv.MoveItem();
        // Both boxes are shown by the same panel and slot views, so the panel is closed before it
        // is opened under the other name.
        rig.Storage.gameObject.SetActive(false);

        rig.OpenBox("ShopBox");
        Assert.True(Slot(0).slot.IsEmpty);
        Assert.Equal((3, 5), (SaveManager.FindStorage("HomeBox", 0).itemNum, SaveManager.FindStorage("HomeBox", 0).itemQty));
        Assert.Equal(0, SaveManager.FindStorage("ShopBox", 0).itemNum);

        rig.Storage.gameObject.SetActive(false);
        rig.OpenBox("HomeBox");
        Assert.Equal((3, 5), (Slot(0).slot.itemNum, Slot(0).slot._quantity));
    }

    [Theory]
    [InlineData(8, 5, 10, 3)]   // fills the box's slot, the rest stays in the bag
    [InlineData(2, 5, 7, 0)]
    public void Moving_onto_a_stack_in_the_box(int inBag, int inBox, int boxAfter, int bagAfter)
    {
        SaveManager.SaveStorage(3, inBox, "HomeBox", 0);
        rig.Put(0, 3, inBag);
        rig.OpenBox("HomeBox");
        rig.Inv.BagSlotTapped(rig.BagSlot(0));
        // The target is settled by the tap, before MoveItem runs. A stack holds 10, so 8 onto 5
        // makes 13: 10 in the box and 3 left behind.
        Assert.Same(Slot(0).slot, rig.Inv._selectedSlot);
        rig.Inv.MoveItem();
        Assert.Equal(boxAfter, SaveManager.FindStorage("HomeBox", 0).itemQty);
        Assert.Equal(bagAfter, rig.Inv._inventory[0].itemQuantity);
    }

    [Theory]
    [InlineData(4, 3, true)]    // every slot holds another item
    [InlineData(3, 10, true)]   // every slot holds 10 of the same
    [InlineData(3, 9, false)]   // one more fits: the quantity to move doesn't enter the test
    public void A_full_box_leaves_no_slot(int boxItem, int boxQuantity, bool noSlot)
    {
        // A single free slot would be a valid target for the item, so the whole box has to be
        // filled.
        for (int i = 0; i < StoragePanelBuilder.Slots; i++) SaveManager.SaveStorage(boxItem, boxQuantity, "HomeBox", i);
        rig.Put(0, 3, 5);
        rig.OpenBox("HomeBox");
        rig.Inv.BagSlotTapped(rig.BagSlot(0));
        var anim = rig.Inv.MovePopUp.GetComponentInChildren<Engine.Animator>(true);
        Assert.Equal(noSlot, anim.GetBool("NoSlot"));
    }

    [Fact]
    public void A_tool_leaves_its_equipment_slot_only_into_a_box()
    {
        var record = SaveManager.data;
        record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = 1, itemQuantity = 1 };
        // Nine of the same tool leave room for exactly one more, so the move must join this stack
        // and make 10.
        SaveManager.SaveStorage(1, 9, "HomeBox", 0);
        SaveManager.SaveStorage(4, 1, "HomeBox", 1);
        rig.OpenBox("HomeBox");
        rig.Inv.EquipmentSlotTapped(rig.Equipment(1));
        Assert.Same(Slot(0).slot, rig.Inv._selectedSlot);
        rig.Inv.MoveItem();
        Assert.Equal(10, SaveManager.FindStorage("HomeBox", 0).itemQty);
        Assert.False(rig.player.CheckItem(1));
    }
}
