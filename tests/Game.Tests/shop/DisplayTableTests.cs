/*
 * Moves stacks between the bag and a shop table, and buys at a stall, checking the live slot, the
 * bag record and the saved slot against each other. A test first places stacks directly in the
 * record or on the table, then calls Open, which must come before any move because it brings up
 * the bag with that table as the other side. LayFromBag and Confirm then step through the pop-ups
 * by method call, while the keyboard tests reach the same result with key presses alone.
 */
namespace Shellbrook.Game.Tests;

public class DisplayTableTests
{
    const string Table = "DisplayTable_1";

    // At the first table with the bag open: one bag position's stack tapped, moved whole through the pop-ups.
    static void LayFromBag(ShopRig rig, int position)
    {
        var bag = rig.gm.inventory;
        bag.BagSlotTapped((InventorySlots)bag._inventorySlots[position]);
        Assert.True(bag.MovePopUp.activeSelf);
        // Tapping a bag stack already picks the table's slot as the destination, which is why
        // Confirm has no target to choose.
        Assert.Same(rig.gm.shopSlotView.slot, bag._selectedSlot);
        Confirm(bag);
        rig.run.Frames(2);
    }

    /// <summary>
    /// Finishes a move in either direction. The amount selector does not have to appear, so
    /// MoveQuantity is called only when it is showing.
    /// </summary>
    static void Confirm(Inventory bag)
    {
        bag.SlotSelected();
        // The pop-up's holder closes it as the press that chose the move begins.
        bag.MovePopUp.SetActive(false);
        if (bag._quantitySelector.activeSelf) bag.MoveQuantity();
    }

    /// <summary>
    /// Asserts that the interaction was accepted, so a table that cannot be opened fails here and
    /// not later in the move.
    /// </summary>
    static void Open(ShopRig rig) => Assert.True(rig.Interact(rig.Slot(Table).gameObject));

    [Fact]
    public void A_stack_laid_on_a_table_shows_with_its_quantity_box_and_comes_back_after_a_relaunch()
    {
        using var rig = new ShopRig();
        rig.record._inventory[4] = new SaveManager.Data.Inventory { itemNo = 110, itemQuantity = 4 };
        Open(rig);
        LayFromBag(rig, 4);

        var table = rig.Slot(Table);
        Assert.Equal((110, 4), (table._slotItem._itemNum, table._slotItem._quantity));
        Assert.Equal(0, rig.record._inventory[4].itemNo);
        Assert.Same(rig.Item(110).Icon, table.itemSprite.sprite);
        Assert.True(table.shadow.activeSelf);
        Assert.Equal("4", table.QuantityBox.GetComponentInChildren<Engine.Text>(true).text);

        // Closes the pop-up and then the bag, after which the table's quantity box has to be
        // showing in the shop.
        rig.gm.playerController.DescriptionPopup.SetActive(false);
        rig.gm._inventoryController.InteractBag();
        rig.run.Settle();
        Assert.True(table.QuantityBox.activeSelf);
        rig.run.Quit();
        rig.run.Boot();
        rig.run.Settle();
        rig.run.PassTitle();
        rig.run.Frames(2);

        // Looked up again because the earlier slot object belongs to the run that ended; this one
        // was filled from the save.
        var again = rig.Slot(Table);
        Assert.Equal((110, 4), (again._slotItem._itemNum, again._slotItem._quantity));
        Assert.True(again.QuantityBox.activeSelf);
    }

    [Fact]
    public void A_stack_taken_back_from_the_table_returns_to_the_bag_and_the_table_empties()
    {
        using var rig = new ShopRig();
        rig.Lay(Table, 53, 3);
        // Empties bag cells 1 to 5, so the returning stack is sure to find room.
        Array.Clear(rig.record._inventory, 1, 5);
        Open(rig);
        var bag = rig.gm.inventory;
        // The same move in the other direction: tapping the table's own slot in the bag view
        // offers its stack to the bag.
        rig.gm.shopSlotView.Tapped();
        Assert.True(bag.MovePopUp.activeSelf);
        Confirm(bag);
        rig.run.Frames(2);

        Assert.Equal(3, rig.InBag(53));
        var table = rig.Slot(Table);
        Assert.Equal((0, 0), (table._slotItem._itemNum, table._slotItem._quantity));
        // The saved slot must be emptied along with the live one, or the stack would be back on
        // the table after a relaunch as well as in the bag.
        Assert.Equal(0, SaveManager.FindSlot(Table)._itemNum);
        Assert.Null(table.itemSprite.sprite);
        Assert.False(table.QuantityBox.activeSelf);
    }

    [Fact]
    public void Four_onto_eight_of_the_same_item_fills_the_table_to_ten_and_leaves_two_in_the_bag()
    {
        using var rig = new ShopRig();
        // 8 + 4 = 12 is two over the limit of ten, so two units must stay in the cell they came
        // from.
        rig.Lay(Table, 110, 8);
        rig.record._inventory[4] = new SaveManager.Data.Inventory { itemNo = 110, itemQuantity = 4 };
        Open(rig);
        LayFromBag(rig, 4);
        Assert.Equal(10, rig.Slot(Table)._slotItem._quantity);
        Assert.Equal(2, rig.record._inventory[4].itemQuantity);
    }

    [Fact]
    public void Another_item_laid_on_an_occupied_table_swaps_the_table_stack_back_into_the_bag()
    {
        using var rig = new ShopRig();
        rig.Lay(Table, 110, 2);
        rig.record._inventory[4] = new SaveManager.Data.Inventory { itemNo = 53, itemQuantity = 1 };
        Open(rig);
        LayFromBag(rig, 4);
        Assert.Equal((53, 1), (rig.Slot(Table)._slotItem._itemNum, rig.Slot(Table)._slotItem._quantity));
        // The table's old stack lands in the very cell that the new one left, so a swap needs no
        // free cell.
        Assert.Equal((110, 2), (rig.record._inventory[4].itemNo, rig.record._inventory[4].itemQuantity));
    }

    [Fact]
    public void Enter_alone_takes_a_table_stack_back_and_buys_at_a_stall()
    {
        using var rig = new ShopRig();
        rig.Lay(Table, 53, 3);
        Array.Clear(rig.record._inventory, 1, 5);
        Open(rig);
        rig.run.Frames(2);
        var enter = new Engine.InputSnapshot().WithKeys(Engine.Key.Enter);
        // Three presses carry the stack through selection, move button and amount. The frame
        // without the key after each one ends the press, so the next counts as new.
        for (int press = 0; press < 3; press++)
        {
            rig.run.Frames(1, enter);
            rig.run.Frames(1);
        }
        Assert.Equal(3, rig.InBag(53));
        Assert.Equal(0, rig.Slot(Table)._slotItem._itemNum);

        // Closes the bag before the scene changes, so the stall starts with no window open.
        rig.gm._inventoryController.InteractBag();
        rig.run.Settle();
        rig.gm.LoadScene(1, "BrookHamlet", Engine.SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        var stall = rig.Slot("StallSlot_GeneralStore");
        // Stocks the stall with item 116 at a price of 40 under the current game day. The scene is
        // already loaded by then, so DisplayItem has to be called for the stall to show it.
        SaveManager.SaveSlots(116, 1, stall.name, rig.record.inGameDays, 40);
        stall.DisplayItem();
        Assert.True(rig.Interact(stall.gameObject));
        rig.run.Frames(2);
        int money = rig.record.Shelly;
        // The first Enter only brings up the shopping cart; the second one, below, pays.
        rig.run.Frames(1, enter);
        rig.run.Frames(1);
        Assert.True(rig.gm.inventory._ShoppingCart.activeSelf);
        rig.run.Frames(1, enter);
        Assert.Equal(money - 40, rig.record.Shelly);
        Assert.Equal(1, rig.InBag(116));
    }

    [Fact]
    public void By_keys_alone_the_bags_ring_lays_a_stack_on_the_table_and_takes_it_back()
    {
        using var rig = new ShopRig();
        rig.record._inventory[4] = new SaveManager.Data.Inventory { itemNo = 110, itemQuantity = 4 };
        Open(rig);
        rig.run.Frames(2);
        void Press(Engine.Key key) => rig.run.Press(key);
        // Noted before anything moves, so the final check shows that the round trip neither lost
        // nor duplicated a unit.
        int inBag = rig.InBag(110);
        var ring = rig.gm.inventory.GetComponent<BagCursor>();
        // Q brings the bag's ring into play, and Right then moves it on until position 4 has the
        // focus.
        Press(Engine.Key.Q);
        while (ring.Focused != rig.gm.inventory._inventorySlots[4]) Press(Engine.Key.Right);
        // The stack, the move pop-up's button, the amount (all four).
        for (int press = 0; press < 3 && rig.Slot(Table)._slotItem._itemNum == 0; press++) Press(Engine.Key.Enter);
        Assert.Equal((110, 4), (rig.Slot(Table)._slotItem._itemNum, rig.Slot(Table)._slotItem._quantity));
        Assert.Equal(0, rig.record._inventory[4].itemNo);

        // The ring onto the table's own slot, and the stack back into the bag.
        for (int step = 0; step < 12 && ring.Focused != rig.gm.shopSlotView; step++) Press(Engine.Key.Left);
        // The loop above also ends after twelve steps, so this confirms that it stopped because
        // the table's slot was reached.
        Assert.Same(rig.gm.shopSlotView, ring.Focused);
        // Stops as soon as the table is empty, because a further Enter would act on whatever has
        // the focus by then.
        for (int press = 0; press < 3 && rig.Slot(Table)._slotItem._itemNum != 0; press++) Press(Engine.Key.Enter);
        Assert.Equal(0, rig.Slot(Table)._slotItem._itemNum);
        Assert.Equal(inBag, rig.InBag(110));
    }

    [Fact]
    public void A_saved_table_naming_an_unknown_item_shows_empty_with_a_warning()
    {
        using var rig = new ShopRig();
        // Registered before the stack is laid, because laying it is what logs the warning.
        rig.run.ExpectLog("which is not in the catalogue");
        var table = rig.Lay(Table, 99999, 4);
        Assert.Equal(0, table._slotItem._itemNum);
        Assert.Null(table.itemSprite.sprite);
        // Only the live slot is treated as empty; the saved entry keeps its number, so showing the
        // table does not erase the stack from the save.
        Assert.Equal(99999, SaveManager.FindSlot(Table)._itemNum);
        // A customer at it walks on without an offer.
        var c = rig.AtSpot(0, "Spot_1");
        c.Shopping();
        Assert.NotEqual(Shoppers.State.OfferingPrice, c.state);
    }
}
