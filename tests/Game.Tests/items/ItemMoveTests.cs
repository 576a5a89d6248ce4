namespace Shellbrook.Game.Tests;

public class ItemMoveTests : IDisposable
{
    readonly BagRig rig = new BagRig().Start();

    public void Dispose() => rig.Dispose();

    // Positions 0 (source) and 1 (destination) of the bag, loaded into their views.
    void Prepare(int a, int qa, int b, int qb)
    {
        rig.Put(0, a, qa);
        rig.Put(1, b, qb);
        rig.OpenBag();
        rig.Inv._originalSlot = rig.BagSlot(0).slot;
        rig.Inv._selectedSlot = rig.BagSlot(1).slot;
    }

    (int, int, int, int) Cells()
    {
        var c = rig.Inv._inventory;
        return (c[0].itemNo, c[0].itemQuantity, c[1].itemNo, c[1].itemQuantity);
    }

    [Theory]
    [InlineData(3, 6, 3, 7, 3, 3, 3, 10)]    // fills the destination to 10, the rest stays
    [InlineData(3, 4, 3, 6, 0, 0, 3, 10)]    // exactly 10: the source empties
    [InlineData(3, 5, 0, 0, 0, 0, 3, 5)]     // into an empty slot
    [InlineData(3, 2, 4, 9, 4, 9, 3, 2)]     // another item: the stacks swap, quantities included
    [InlineData(3, 10, 3, 10, 3, 10, 3, 10)] // full onto full changes nothing
    public void Moving_a_whole_stack(int a, int qa, int b, int qb, int ea, int eqa, int eb, int eqb)
    {
        Prepare(a, qa, b, qb);
        rig.Inv.MoveItem();
        Assert.Equal((ea, eqa, eb, eqb), Cells());
        Assert.Equal(eqb > 1, rig.BagSlot(1).slot._quantityImage.activeSelf);
        Assert.Equal(eqb.ToString(), rig.BagSlot(1).slot._quantityText.text);
        Assert.Equal(ea != 0, rig.BagSlot(0).slot._itemSprite.enabled);
    }

    [Theory]
    [InlineData(3, 8, 0, 0, 3, 5, 3, 3)]   // part of a stack into an empty slot
    [InlineData(4, 4, 3, 6, 0, 0, 3, 10)]  // the whole stack behaves like a whole move
    [InlineData(5, 8, 3, 7, 3, 5, 3, 10)]  // only what fits moves: 3 of the 5
    [InlineData(2, 8, 3, 3, 3, 6, 3, 5)]
    [InlineData(2, 8, 4, 3, 3, 8, 4, 3)]   // another item: nothing moves
    public void Moving_a_chosen_amount(int n, int qa, int b, int qb, int ea, int eqa, int eb, int eqb)
    {
        Prepare(3, qa, b, qb);
        rig.Inv._quantitySelectorQty = n;
        rig.Inv.MoveQuantity();
        Assert.Equal((ea, eqa, eb, eqb), Cells());
    }

    [Fact]
    public void The_selector_counts_between_one_and_the_stack()
    {
        Prepare(3, 3, 0, 0);
        rig.Inv.SlotSelected();
        Assert.True(rig.Inv._quantitySelector.activeSelf);
        Assert.Equal(3, rig.Inv._quantitySelectorQty);
        rig.Inv.AddQty();
        Assert.Equal(3, rig.Inv._quantitySelectorQty);
        for (int i = 0; i < 5; i++) rig.Inv.MinusQty();
        Assert.Equal(1, rig.Inv._quantitySelectorQty);
        Assert.Equal("1", rig.Inv._quantityText.text);

        rig.Inv.MoveQuantity();
        Assert.False(rig.Inv._quantitySelector.activeSelf);
        Assert.Equal((3, 2, 3, 1), Cells());
    }

    [Theory]
    [InlineData(0, true, 1)]    // unseen item arriving in an empty slot counts as found once
    [InlineData(4, true, 4)]    // already found: unchanged
    [InlineData(0, false, 0)]   // onto a stack of the same item: not counted
    public void A_stack_in_an_empty_slot_marks_its_item_found(int foundBefore, bool emptyDestination, int foundAfter)
    {
        rig.Item(3).quantityFound = foundBefore;
        Prepare(3, 2, emptyDestination ? 0 : 3, emptyDestination ? 0 : 2);
        rig.Inv.MoveItem();
        Assert.Equal(foundAfter, rig.Item(3).quantityFound);
    }

    [Fact]
    public void Without_room_the_button_moves_nothing()
    {
        Prepare(3, 1, 4, 1);
        rig.Inv.MovePopUp.SetActive(true);
        rig.Inv.SetNoSlot(true);
        rig.Inv.SlotSelected();
        Assert.Equal((3, 1, 4, 1), Cells());
    }
}
