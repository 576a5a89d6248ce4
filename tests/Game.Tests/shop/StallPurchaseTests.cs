/*
 * Tests buying from market stalls, from the interaction to the finished purchase. OpenCart stocks
 * a stall, opens its popup and taps the item into the cart; each test then calls BuyItem and
 * checks money, bag, stall and messages. Money, bag or equipment are arranged beforehand to reach
 * success, either refusal, or the special handling of tools and second-hand goods.
 */
namespace Shellbrook.Game.Tests;

public class StallPurchaseTests
{
    const int Pickaxe = 2;

    // A stall stocked with one item at a price, opened by the interact control, its item tapped into the cart.
    static Slot OpenCart(ShopRig rig, string stallName, int item, int price)
    {
        var stall = rig.Slot(stallName);
        // The saved record comes first and DisplayItem then brings the stall in line with it. The
        // steps after it follow the player's order, with a check after each, so a failure here
        // points to opening the cart and not to buying.
        SaveManager.SaveSlots(item, 1, stallName, rig.record.inGameDays, price);
        stall.DisplayItem();
        Assert.True(rig.Interact(stall.gameObject));
        Assert.True(rig.gm._slotPopup.activeSelf);
        rig.gm.shopSlotView.Tapped();
        Assert.True(rig.gm.inventory._ShoppingCart.activeSelf);
        Assert.Equal(price.ToString(), rig.gm.inventory._cartPrice.text);
        return stall;
    }

    [Theory]
    [InlineData(100, 40, 60)]  // enough
    [InlineData(40, 40, 0)]    // the last affordable unit leaves nothing
    public void Buying_with_enough_money_puts_the_item_in_the_bag_and_empties_the_stall(int money, int price, int left)
    {
        using var rig = new ShopRig("BrookHamlet");
        rig.record.Shelly = money;
        var stall = OpenCart(rig, "StallSlot_GeneralStore", 116, price);
        // Read before buying, since the test expects a rise of one and not a fixed number.
        int found = rig.Item(116).quantityFound;
        rig.gm.inventory.BuyItem();
        rig.run.Frames(2);

        Assert.Equal(left, rig.record.Shelly);
        Assert.Equal(left.ToString(), rig.gm.shelly.text);
        Assert.Equal(1, rig.InBag(116));
        Assert.Equal(found + 1, rig.Item(116).quantityFound);
        Assert.False(rig.gm.inventory._ShoppingCart.activeSelf);
        // Both the live stall and its saved record must be empty, or the item would be back when
        // the stall is next drawn from the record.
        Assert.Equal(0, stall._slotItem._itemNum);
        Assert.Equal(0, SaveManager.FindSlot(stall.name)._itemNum);
    }

    [Fact]
    public void Buying_without_enough_money_changes_nothing_and_says_why()
    {
        using var rig = new ShopRig("BrookHamlet");
        // One short of the price of 40, the closest amount that must be refused.
        rig.record.Shelly = 39;
        var stall = OpenCart(rig, "StallSlot_GeneralStore", 116, 40);
        // The cart's text is only what it shows; the stall's own price decides.
        rig.gm.inventory._cartPrice.text = "1";
        // With 39 in hand, a purchase judged by the shown price of 1 would go through, so the
        // refusal proves which price counts.
        rig.gm.inventory.BuyItem();
        rig.run.Frames(2);

        Assert.Equal(39, rig.record.Shelly);
        Assert.Equal(0, rig.InBag(116));
        Assert.Equal(116, stall._slotItem._itemNum);
        // The cart closes after a refusal too; the reason appears in the game tip instead.
        Assert.False(rig.gm.inventory._ShoppingCart.activeSelf);
        var tip = rig.gm.gameTip.transform.GetChild(2).GetComponent<Engine.Text>();
        Assert.Equal(Inventory.NotEnoughShelly.Get(), tip.text);
    }

    [Fact]
    public void Buying_into_a_full_bag_shows_there_is_no_room_and_the_stall_keeps_its_item()
    {
        using var rig = new ShopRig("BrookHamlet");
        // Fills the whole capacity for the current bag size with a different item, so the bought
        // one finds neither a free place nor a stack of its own kind to join.
        for (int i = 0; i < Inventory.Capacity(rig.record.bagSize); i++) rig.record._inventory[i] = new SaveManager.Data.Inventory { itemNo = 53, itemQuantity = 10 };
        var stall = OpenCart(rig, "StallSlot_GeneralStore", 116, 40);
        int money = rig.record.Shelly;
        rig.gm.inventory.BuyItem();
        rig.run.Frames(2);

        Assert.Equal(money, rig.record.Shelly);
        Assert.Equal(116, stall._slotItem._itemNum);
        Assert.True(rig.gm.inventory.MovePopUp.activeSelf);
        // The popup is shared, and this animator flag selects its message about having no room.
        Assert.True(rig.gm.inventory.MovePopUp.GetComponentInChildren<Engine.Animator>(true).GetBool(AnimatorParams.NoSlot));
    }

    [Fact]
    public void Equipment_is_bought_into_the_empty_equipment_slot_and_saved()
    {
        using var rig = new ShopRig("BrookHamlet");
        rig.record._equipmentSlot1 = default; // a new game holds the rod there
        OpenCart(rig, "StallSlot_Tools_1", Pickaxe, 450);
        rig.gm.inventory.BuyItem();
        rig.run.Frames(2);

        Assert.Equal(Pickaxe, rig.record._equipmentSlot1.itemNo);
        // Equipment bypasses the bag: it must turn up in the equipment slot and must not be
        // counted in the bag as well.
        Assert.Equal(0, rig.InBag(Pickaxe));
        Assert.True(rig.player.CheckItem(Pickaxe));
    }

    [Fact]
    public void Buying_at_the_second_hand_stall_counts_the_item_as_bought_back()
    {
        using var rig = new ShopRig("BrookHamlet");
        rig.Item(53).totalSold = 3;
        OpenCart(rig, "StallSlot_SecondHand", 53, 20);
        rig.gm.inventory.BuyItem();
        // Checked without playing a frame, so the count has to rise within BuyItem itself.
        Assert.Equal(1, rig.Item(53).totalBought);
    }
}
