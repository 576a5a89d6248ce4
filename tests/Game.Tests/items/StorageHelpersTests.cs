using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Sorting the bag and a box, and putting matching stacks into a box; the record follows each at once.</summary>
public class StorageHelpersTests : IDisposable
{
    readonly BagRig rig = new BagRig().Start(BagRig.Finished());

    public StorageHelpersTests()
    {
        // 1 and 2 are tools, 3 and 4 goods; a fish and a mineral besides.
        rig.Item(5)._type = ItemData.Item.Type.fish;
        rig.Item(6)._type = ItemData.Item.Type.mineral;
    }

    public void Dispose() => rig.Dispose();

    static readonly (int item, int quantity)[] Sorted = { (3, 10), (3, 4), (4, 2), (5, 3), (6, 1), (1, 1) };

    static void AssertSorted(IReadOnlyList<(int item, int quantity)> cells)
    {
        Assert.Equal(Sorted, cells.Take(Sorted.Length));
        Assert.All(cells.Skip(Sorted.Length), c => Assert.Equal((0, 0), c));
    }

    SaveManager.Data Stored() => JsonRecord.FromJson<SaveManager.Data>(rig.world.store.GetString(SaveManager.SaveKey));

    static (int, int) Cell(SaveManager.Data.Inventory c) => (c.itemNo, c.itemQuantity);

    [Fact]
    public void Sorting_the_bag_merges_stacks_and_orders_them_by_category_then_number()
    {
        // Scattered, with the goods' 3 split over three stacks that make 14.
        foreach (var (at, item, n) in new[] { (0, 5, 3), (2, 3, 8), (4, 6, 1), (7, 3, 4), (9, 1, 1), (11, 4, 2), (19, 3, 2) })
            rig.Put(at, item, n);
        rig.OpenBag();
        rig.Inv.SortBag();

        var capacity = Inventory.Capacity(1);
        AssertSorted(rig.Inv.ShownBagSlots().Select(s => (s.itemNum, s._quantity)).ToList());
        // The record and the stored copy hold what the views show, with no frame in between.
        AssertSorted(SaveManager.data._inventory.Take(capacity).Select(Cell).ToList());
        AssertSorted(Stored()._inventory.Take(capacity).Select(Cell).ToList());
        Assert.Equal("10", rig.BagSlot(0).slot._quantityText.text);
        Assert.False(rig.BagSlot(6).slot._itemSprite.enabled);
    }

    [Fact]
    public void Sorting_a_box_sorts_its_slots_and_leaves_the_bag_alone()
    {
        foreach (var (at, item, n) in new[] { (14, 1, 1), (3, 3, 8), (5, 6, 1), (6, 3, 6), (8, 4, 2), (10, 5, 3) })
            SaveManager.SaveStorage(item, n, "HomeBox", at);
        rig.Put(0, 6, 2);
        rig.OpenBox("HomeBox");
        rig.Inv.SortBox();

        var slots = rig.Storage._storageSlots;
        AssertSorted(slots.Select(s => (s.slot.itemNum, s.slot._quantity)).ToList());
        AssertSorted(Enumerable.Range(0, slots.Length).Select(i => SaveManager.FindStorage("HomeBox", i)).Select(r => (r.itemNum, r.itemQty)).ToList());
        var stored = Stored()._storage.Where(s => s.Name == "HomeBox").OrderBy(s => s.slotNumber).Select(s => (s.itemNum, s.itemQty)).ToList();
        AssertSorted(stored);
        Assert.Equal((6, 2), Cell(Stored()._inventory[0]));
    }

    [Fact]
    public void Matching_stacks_go_into_the_box_until_it_is_full_and_the_rest_stays_in_the_bag()
    {
        // The box: nine of item 3, thirteen full stacks of 4, one free slot.
        SaveManager.SaveStorage(3, 9, "HomeBox", 0);
        for (int i = 1; i < 14; i++) SaveManager.SaveStorage(4, 10, "HomeBox", i);
        rig.Put(0, 3, 5);
        rig.Put(1, 3, 7);
        rig.Put(2, 5, 2);   // not in the box: stays
        rig.Put(3, 4, 3);   // in the box, but its stacks are full and the free slot is taken by then
        rig.OpenBox("HomeBox");
        rig.Inv.PutMatchingInBox();

        var bag = new[] { (0, 0), (3, 1), (5, 2), (4, 3) };
        Assert.Equal(bag, rig.Inv.ShownBagSlots().Take(4).Select(s => (s.itemNum, s._quantity)));
        Assert.Equal(bag, SaveManager.data._inventory.Take(4).Select(Cell));
        Assert.Equal(bag, Stored()._inventory.Take(4).Select(Cell));
        foreach (int slot in new[] { 0, 14 })
        {
            Assert.Equal((3, 10), (rig.Storage._storageSlots[slot].slot.itemNum, rig.Storage._storageSlots[slot].slot._quantity));
            Assert.Equal((3, 10), (SaveManager.FindStorage("HomeBox", slot).itemNum, SaveManager.FindStorage("HomeBox", slot).itemQty));
            var stored = Stored()._storage.Single(s => s.Name == "HomeBox" && s.slotNumber == slot);
            Assert.Equal((3, 10), (stored.itemNum, stored.itemQty));
        }
    }

    [Fact]
    public void The_helpers_wait_while_a_move_is_being_chosen()
    {
        rig.Put(0, 4, 1);
        rig.Put(1, 3, 1);
        SaveManager.SaveStorage(3, 1, "HomeBox", 0);
        rig.OpenBox("HomeBox");
        rig.Inv.BagSlotTapped(rig.BagSlot(0));
        Assert.True(rig.Inv.MovePopUp.activeSelf);

        rig.Inv.SortBag();
        rig.Inv.PutMatchingInBox();
        Assert.Equal((4, 1), Cell(SaveManager.data._inventory[0]));
        Assert.Equal((3, 1), Cell(SaveManager.data._inventory[1]));
        // The move the player chose still goes where it was going.
        rig.Inv.MoveItem();
        Assert.Equal((4, 1), (rig.Storage._storageSlots[1].slot.itemNum, rig.Storage._storageSlots[1].slot._quantity));
    }
}
