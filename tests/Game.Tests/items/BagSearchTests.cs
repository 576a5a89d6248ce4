namespace Shellbrook.Game.Tests;

public class BagSearchTests : IDisposable
{
    BagRig rig;

    public void Dispose() => rig?.Dispose();

    // "item x quantity" per position from 0; "*N:item x quantity" repeats one cell N times.
    void Fill(string cells)
    {
        int at = 0;
        foreach (var part in cells.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            int times = 1;
            var cell = part;
            if (cell.StartsWith('*'))
            {
                var colon = cell.IndexOf(':');
                times = int.Parse(cell[1..colon]);
                cell = cell[(colon + 1)..];
            }
            var xy = cell.Split('x');
            for (int i = 0; i < times; i++) rig.Put(at++, int.Parse(xy[0]), int.Parse(xy[1]));
        }
    }

    [Theory]
    [InlineData(1, "3x9,0x0", 3, 1, 1)]      // a stack of 9 counts as full here
    [InlineData(1, "3x8,0x0", 3, 1, 0)]
    [InlineData(1, "3x5,0x0", 3, 5, 1)]
    [InlineData(1, "3x5,0x0", 3, 4, 0)]
    [InlineData(1, "4x1,0x0", 3, 1, 1)]      // another item is skipped
    [InlineData(1, "*20:4x10", 3, 1, -1)]    // the 20 usable positions are full; 20 to 24 don't count
    [InlineData(2, "*20:4x10", 3, 1, 20)]    // the large bag reaches them
    [InlineData(0, "", 3, 1, -1)]            // a bag size outside 1 and 2 has no usable position
    [InlineData(3, "", 3, 1, -1)]
    public void CheckSpace_finds_the_first_position_with_room(int bagSize, string cells, int item, int quantity, int expected)
    {
        rig = new BagRig();
        rig.world.ExpectSaveRepairs(); // sizes 0 and 3 are out of range on load
        rig.Start(BagRig.Finished(bagSize));
        // Loading brings a stored size into range; a size set later still gets no usable position.
        SaveManager.data.bagSize = bagSize;
        Fill(cells);
        rig.OpenBag();
        var found = rig.Inv.CheckSpace(item, quantity);
        Assert.Equal(expected, found == null ? -1 : ((InventorySlots)found.view).slotNum);
    }

    [Theory]
    [InlineData(1, 0, 0, 1)]   // normal bag: the first equipment slot
    [InlineData(1, 2, 0, -1)]  // normal bag with slot 1 taken: nowhere
    [InlineData(2, 2, 0, 2)]   // large bag: the second slot
    [InlineData(2, 2, 1, -1)]
    public void A_tool_from_a_box_goes_to_a_free_equipment_slot(int bagSize, int held1, int held2, int expected)
    {
        var stored = BagRig.Finished(bagSize);
        stored._equipmentSlot1.itemNo = held1;
        stored._equipmentSlot2.itemNo = held2;
        stored._storage.Add(new StorageBox.Storage(1, 2, "HomeBox", 0));
        rig = new BagRig().Start(stored);
        rig.OpenBox("HomeBox");
        var source = rig.Storage._storageSlots[0];
        var before = rig.Inv._selectedSlot;

        rig.Inv.StorageSlotTapped(source);

        var anim = rig.Inv.MovePopUp.GetComponentInChildren<Engine.Animator>(true);
        Assert.True(rig.Inv.MovePopUp.activeSelf);
        Assert.Equal(expected < 0, anim.GetBool("NoSlot"));
        if (expected < 0)
        {
            Assert.Same(before, rig.Inv._selectedSlot);
            var text = rig.Inv.MovePopUp.GetComponentInChildren<UIText>(true).Texts;
            Assert.Equal(text[1].text.Get(), text[0].TextBox.text); // the equipment message
            return;
        }
        Assert.Same(rig.Equipment(expected).slot, rig.Inv._selectedSlot);
        rig.Inv.MoveItem();
        // Both units arrive, the badge shows 2, and the tool counts as held at once.
        Assert.Equal((1, 2), (rig.Equipment(expected).slot.itemNum, rig.Equipment(expected).slot._quantity));
        Assert.True(rig.Equipment(expected).slot._quantityImage.activeSelf);
        Assert.True(rig.player.CheckItem(1));
        Assert.Equal(0, SaveManager.FindStorage("HomeBox", 0).itemNum);
        Assert.Equal(0, rig.Inv._inventory[0].itemNo); // not into the bag
    }

    [Fact]
    public void Goods_from_a_box_go_to_the_bag_and_an_equipment_tap_elsewhere_only_records_the_source()
    {
        var stored = BagRig.Finished();
        stored._equipmentSlot1.itemNo = 1;
        stored._equipmentSlot1.itemQuantity = 1;
        stored._storage.Add(new StorageBox.Storage(3, 4, "HomeBox", 0));
        rig = new BagRig().Start(stored);
        rig.OpenBox("HomeBox");
        rig.Inv.StorageSlotTapped(rig.Storage._storageSlots[0]);
        Assert.Same(rig.BagSlot(0).slot, rig.Inv._selectedSlot);

        rig.Inv.MovePopUp.SetActive(false);
        rig.player.collided = null;
        rig.Inv.EquipmentSlotTapped(rig.Equipment(1));
        Assert.Same(rig.Equipment(1).slot, rig.Inv._originalSlot);
        Assert.False(rig.Inv.MovePopUp.activeSelf);
    }
}
