/*
 * Checks that the equipment and storage views take item, quantity, icon and badge from their
 * records in the static SaveManager.data, and what a view does when no record matches it. Records
 * are written first, then the box is opened and both kinds of view are compared through ItemSlot.
 */
namespace Shellbrook.Game.Tests;

public class SlotViewTests : IDisposable
{
    readonly BagRig rig = new BagRig().Start(BagRig.Finished());

    public void Dispose() => rig.Dispose();

    // A record left with a count but no item (an old or hand-edited save) must still look empty.
    [Theory]
    [InlineData(0, 3, false, false)]
    [InlineData(3, 2, true, true)]
    [InlineData(3, 1, true, false)]
    public void Equipment_and_storage_views_draw_from_their_records(int item, int quantity, bool icon, bool badge)
    {
        SaveManager.data._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = item, itemQuantity = quantity };
        SaveManager.SaveStorage(item, quantity, "HomeBox", 0);
        rig.OpenBox("HomeBox");

        foreach (var view in new ItemSlot[] { rig.Equipment(1), rig.Storage._storageSlots[0] })
        {
            Assert.Equal((item, quantity), (view.slot.itemNum, view.slot._quantity));
            Assert.Equal(icon, view.slot._itemSprite.enabled);
            Assert.Equal(badge, view.slot._quantityImage.activeSelf);
        }
    }

    [Fact]
    public void An_equipment_view_bound_to_neither_field_keeps_its_own_and_still_saves()
    {
        var view = rig.Equipment(1);
        // The number 3 matches neither equipment record, so InsertValue leaves item 2 in the view
        // and SaveSlotTo changes neither record.
        view.slotNum = 3;
        view.slot.Set(2, 1);
        SaveManager.data._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = 4, itemQuantity = 1 };
        // With the file gone beforehand, finding it at the end proves that the calls below wrote a
        // save.
        File.Delete(rig.world.SaveFile);

        view.InsertValue();
        view.SaveSlotTo();

        Assert.Equal(2, view.slot.itemNum);
        Assert.True(view.slot._itemSprite.enabled);
        Assert.Equal(4, SaveManager.data._equipmentSlot1.itemNo);
        Assert.Equal(0, SaveManager.data._equipmentSlot2.itemNo);
        Assert.True(File.Exists(rig.world.SaveFile));
    }
}
