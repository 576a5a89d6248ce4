/*
 * Plays a customer's offer at a shop table from arrival to answer, and checks what each answer
 * leaves behind. Offering lays item 53 and runs frames until the customer makes its offer; Open
 * needs a customer in that state, opens the offer by interaction and hands back the tag. The tests
 * then answer by calling the tag directly or through key and pointer input, and read the outcome
 * from the record, the item's sales figures, the customer's state and the scene. The rest cover a
 * customer without an offer, the coin count and re-entering the shop.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ShopFloorScenario
{
    /// <summary>
    /// Names both the table's scene object and its entry in the saved slots, and with "Box" added,
    /// its box on the canvas.
    /// </summary>
    const string Table = "DisplayTable_1";

    // A customer after sea glass walks in through the shop and makes its offer at the first table.
    static Shoppers Offering(ShopRig rig, int quantity)
    {
        // The stack is laid before the customer is sent, so the table already holds item 53 when
        // the walk begins.
        rig.Lay(Table, 53, quantity);
        var c = rig.Send(0);
        // Type and target are set straight after Send, before a frame runs, so the customer's own
        // choice plays no part and it goes for item 53.
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice), $"no offer: {c.state} at {c.transform.position}");
        return c;
    }

    /// <summary>
    /// Goes through the same dispatch as the interact control, so it fails for a customer that
    /// isn't offering. UIopened must be set at once, while the answers are checked only after two
    /// frames.
    /// </summary>
    static OfferPriceTag Open(ShopRig rig, Shoppers c)
    {
        Assert.True(rig.Interact(c.gameObject));
        Assert.True(rig.gm.UIopened);
        rig.run.Frames(2);
        var tag = c.offerPriceTag.GetComponent<OfferPriceTag>();
        Assert.True(tag.answers.activeSelf, "the open tag shows Accept and Reject");
        return tag;
    }

    [Fact]
    public void Accepting_sells_the_stack_pays_records_and_sends_the_customer_out_of_the_shop()
    {
        using var rig = new ShopRig();
        var c = Offering(rig, 3);
        // The offer is for the whole stack, not per unit. It is overwritten once the customer is
        // offering, which gives the sale known numbers.
        c.tempPrice = 100;
        int money = rig.record.Shelly;
        var tag = Open(rig, c);
        // Set below the coming unit price so that the sale has to raise it: 100 for 3 units is 33
        // each with the fraction dropped, and 33 beats 10.
        rig.Item(53).highestPriceSold = 10;
        tag.SellItem();

        Assert.False(rig.gm.UIopened);
        Assert.Equal(money + 100, rig.record.Shelly);
        Assert.Equal(33, rig.Item(53).highestPriceSold);
        // One sale of three units adds 1, so totalSold counts sales; the units are in the report
        // row's quantity.
        Assert.Equal(1, rig.Item(53).totalSold);
        var row = Assert.Single(rig.gm._endDayReport.itemSold);
        Assert.Equal((rig.Item(53).name.Get(), 3, 100), (row._name, row._qty, row._price));
        // The sold table keeps its entry in the record, with item and quantity both set to 0.
        var record = SaveManager.FindSlot(Table);
        Assert.Equal((0, 0), (record._itemNum, record._quantity));
        Assert.Null(rig.Slot(Table).itemSprite.sprite);
        Assert.Equal(Shoppers.State.Exiting, c.state);
        // A payment of 100 is past the cap, so the burst shows the full MaxCoins and not a hundred
        // coins.
        Assert.Equal(OfferPriceTag.MaxCoins, rig.runtime.FindObjectsOfType<ShellyFly>(includeInactive: false).Length);

        // The coins reach the money display and vanish; the customer walks out through the door.
        Assert.True(rig.RunUntil(() => rig.runtime.FindObjectsOfType<ShellyFly>(includeInactive: false).Length == 0, 300));
        Assert.True(rig.RunUntil(() => !c.gameObject.activeSelf, 1200), $"still in the shop at {c.transform.position}");

        // The next save point writes it all.
        rig.run.Quit();
        Assert.Equal(1, SaveManager.data._item[53].totalSold);
        Assert.Equal(money + 100, SaveManager.data.Shelly);
    }

    /// <summary>
    /// The unit price is 45 / 2 = 22.5, cut to 22. It replaces 10, leaves an equal 22 as it was,
    /// and doesn't lower 30.
    /// </summary>
    [Theory]
    [InlineData(45, 2, 10, 22)]
    [InlineData(45, 2, 22, 22)]
    [InlineData(45, 2, 30, 30)]
    public void The_highest_price_per_unit_rises_only_past_the_old_one(int offer, int quantity, int before, int after)
    {
        using var rig = new ShopRig();
        var c = Offering(rig, quantity);
        c.tempPrice = offer;
        rig.Item(53).highestPriceSold = before;
        Open(rig, c).SellItem();
        Assert.Equal(after, rig.Item(53).highestPriceSold);
    }

    /// <summary>
    /// A refusal costs nothing: money, stack and day report stay as they were. Twenty frames pass
    /// before the check, by which time the customer must be moving again and no active tag may
    /// remain.
    /// </summary>
    [Fact]
    public void Rejecting_keeps_the_stack_and_the_customer_browses_on()
    {
        using var rig = new ShopRig();
        var c = Offering(rig, 3);
        int money = rig.record.Shelly;
        Open(rig, c).Rejected();
        rig.run.Frames(20);

        Assert.False(rig.gm.UIopened);
        Assert.Equal(Shoppers.State.Moving, c.state);
        Assert.Equal(money, rig.record.Shelly);
        Assert.Equal((53, 3), (rig.Slot(Table)._slotItem._itemNum, rig.Slot(Table)._slotItem._quantity));
        Assert.Empty(rig.gm._endDayReport.itemSold);
        Assert.Empty(rig.runtime.FindObjectsOfType<OfferPriceTag>(includeInactive: false));
    }

    // The tag is a copy of a template: its buttons must answer for the copy, by keys and by clicks alike.
    [Theory]
    [InlineData("Enter", true)]
    [InlineData("Escape", false)]
    [InlineData("Accept", true)]
    [InlineData("Reject", false)]
    public void The_open_tag_answers_its_keys_and_its_buttons(string answer, bool sold)
    {
        using var rig = new ShopRig();
        var c = Offering(rig, 3);
        var tag = Open(rig, c);
        // "Enter" and "Escape" parse as keys and are pressed; "Accept" and "Reject" don't, so they
        // are taken as names of the button objects under the answers.
        if (Enum.TryParse<Key>(answer, out var key)) rig.run.Frames(1, new InputSnapshot().WithKeys(key));
        else
        {
            var button = tag.answers.transform.Find(answer);
            // The pointer takes screen coordinates, so the button's centre is converted from the
            // canvas first. Press and release go in separate frames to make one click.
            var at = rig.gm.canvas.CanvasToScreenPoint(((RectTransform)button).worldRect.center);
            rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
            rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        }
        Assert.Equal(sold ? 1 : 0, rig.Item(53).totalSold);
        Assert.Equal(sold ? Shoppers.State.Exiting : Shoppers.State.Moving, c.state);
    }

    [Fact]
    public void The_bag_button_waits_while_an_offer_is_open_so_the_world_stays_held_under_the_tag()
    {
        using var rig = new ShopRig();
        var c = Offering(rig, 3);
        Open(rig, c);
        var button = rig.Object("BagButton").transform;
        var at = rig.gm.canvas.CanvasToScreenPoint(((RectTransform)button).worldRect.center);
        // Two clicks cover a toggle: opening and then closing the bag would also leave Shown
        // false, so UIopened and the sale by Enter are checked as well.
        for (int i = 0; i < 2; i++)
        {
            rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
            rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
            rig.run.Frames(30);
        }
        Assert.False(rig.gm.inventory.Shown);
        Assert.True(rig.gm.UIopened);
        rig.run.Frames(1, new InputSnapshot().WithKeys(Key.Enter));
        Assert.Equal(1, rig.Item(53).totalSold);
    }

    /// <summary>
    /// No frame runs after Send, so the customer has made no offer yet. Dispatch must then return
    /// false and the lookup must give no verb.
    /// </summary>
    [Fact]
    public void A_customer_without_an_offer_is_passed_over()
    {
        using var rig = new ShopRig();
        var c = rig.Send(0);
        Assert.False(rig.Interact(c.gameObject));
        Assert.False(rig.gm.UIopened);
        Assert.Null(GameContext.Current.interactions.VerbFor(c.gameObject));
    }

    /// <summary>
    /// Zero and negative amounts give no coins, 20 is the last amount with a coin for each
    /// shilling, and 150 is held at 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(20, 20)]
    [InlineData(150, 20)]
    public void A_coin_burst_has_one_coin_a_shilling_up_to_twenty(int amount, int coins)
        => Assert.Equal(coins, OfferPriceTag.CoinCount(amount));

    [Fact]
    public void Leaving_the_shop_takes_its_offer_tags_and_table_boxes_with_it()
    {
        using var rig = new ShopRig();
        Offering(rig, 3);
        Assert.Single(rig.runtime.FindObjectsOfType<OfferPriceTag>(includeInactive: false));
        // Three round trips let anything left behind pile up, where a single one might hide it.
        for (int visit = 0; visit < 3; visit++)
        {
            rig.gm.LoadScene(1, "BrookHamlet", SortingLayers.Default, Layers.Ground);
            rig.run.Settle();
            rig.run.Frames(30);
            Assert.Empty(rig.runtime.FindObjectsOfType<OfferPriceTag>(includeInactive: false));
            rig.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
            rig.run.Settle();
        }
        // One box for the one table holding more than a unit, however often the shop was entered.
        var canvas = rig.gm.canvas.transform;
        int boxes = 0;
        // Counts direct children of the canvas by name without asking whether they are active, so
        // a hidden leftover box would fail the test too.
        for (int i = 0; i < canvas.childCount; i++)
            if (canvas.GetChild(i).gameObject.name == Table + "Box") boxes++;
        Assert.Equal(1, boxes);
    }
}
