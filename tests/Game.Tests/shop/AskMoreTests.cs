/*
 * Asks customers to raise an open offer and checks the price, the customer's state and the ledger
 * entry left behind. OpenOffer lays a stack, places a customer at its spot, makes the offer and
 * opens its tag, which must happen before asking. The answer is left to chance, so the main test
 * follows whichever ending comes. The second test sets a mark on the table and checks that it
 * refuses low offers and draws high ones down.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Asking an open offer up, through the key, the gamepad and the tag's button; and a marked table.</summary>
public class AskMoreTests
{
    static Shoppers OpenOffer(ShopRig rig)
    {
        rig.Lay("DisplayTable_1", 53, 3);
        var c = rig.AtSpot(0, "Spot_1");
        c.type = rig.Item(53)._type;
        // Of the right category but after no particular item, so the offer is not the doubled
        // price paid for a sought one.
        c.targetItem = 0;
        c.Shopping();
        Assert.Equal(Shoppers.State.OfferingPrice, c.state);
        rig.run.Press(Key.O);
        Assert.True(c.offerPriceTag.GetComponent<PriceOffer>().IsOpen);
        return c;
    }

    static void Click(ShopRig rig, GameObject button)
    {
        // The button's centre is turned from canvas to screen coordinates, and press and release
        // fall in separate frames at that same point to make a click.
        var at = rig.gm.canvas.CanvasToScreenPoint(((RectTransform)button.transform).worldRect.center);
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
    }

    public static IEnumerable<object[]> Ways => new[] { new object[] { "key" }, new object[] { "pad" }, new object[] { "click" } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Asking_more_once_raises_the_offer_or_sends_the_customer_off_and_the_ledger_keeps_it(string way)
    {
        using var rig = new ShopRig();
        rig.record.tutorialComplete = true;
        var c = OpenOffer(rig);
        var tag = c.offerPriceTag.GetComponent<OfferPriceTag>();
        rig.run.Frames(1);
        Assert.True(tag.askMore.activeInHierarchy);
        Assert.NotNull(c.offerPriceTag.transform.Find(CustomerWish.BubbleName));
        int before = c.tempPrice;
        if (way == "key") rig.run.Press(Key.U);
        else if (way == "pad") rig.run.Press(GamepadButton.DPadUp);
        else Click(rig, tag.askMore);

        // Holds the price from before the question in both endings.
        Assert.Equal(before, c.askedFrom);
        // A missing tag tells the two endings apart, as it goes when the customer walks off.
        if (c.offerPriceTag == null)
        {
            // Walked off: the stack stays, the ledger says so.
            Assert.Equal(Shoppers.State.Exiting, c.state);
            Assert.Equal(53, rig.Slot("DisplayTable_1")._slotItem._itemNum);
            var o = PriceLedger.Current.Days.Last().offers.Last();
            Assert.True(o.walkedOff);
            return;
        }
        // At least one more and at most thirty in a hundred, rounded up: an offer of 85 may become
        // 86 to 111.
        Assert.InRange(c.tempPrice, before + 1, (int)Math.Ceiling(before * 1.3));
        rig.run.Frames(1);
        Assert.False(tag.askMore.activeInHierarchy);
        int raised = c.tempPrice;
        rig.run.Press(Key.U);
        Assert.Equal(raised, c.tempPrice);   // once an offer
        rig.run.Press(Key.Enter);
        var sold = PriceLedger.Current.Days.Last().offers.Last();
        Assert.Equal((true, raised, before), (sold.accepted, sold.price, sold.askedFrom));
    }

    [Fact]
    public void A_marked_table_turns_away_offers_below_its_mark_and_brings_higher_ones_near_it()
    {
        using var rig = new ShopRig();
        var table = rig.Lay("DisplayTable_1", 53, 3);
        int cost = rig.Item(53).cost;
        var c = rig.AtSpot(0, "Spot_1");

        // Twice the best price seen (the catalogue's, none sold yet): a customer for other goods offers far less.
        table._slotItem._price = 200;
        c.type = rig.Item(53)._type == ItemData.Item.Type.fish ? ItemData.Item.Type.mineral : ItemData.Item.Type.fish;
        // A single refusal could be luck, so the customer is set back to Idle and tries up to 20
        // times; an offer ends the loop early and fails the check below.
        for (int i = 0; i < 20 && c.state != Shoppers.State.OfferingPrice; i++)
        {
            c.state = Shoppers.State.Idle;
            c.Shopping();
        }
        Assert.NotEqual(Shoppers.State.OfferingPrice, c.state);

        // At half of it, the customer after this very item (who would offer twice the cost) comes down near the mark.
        table._slotItem._price = 50;
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        c.state = Shoppers.State.Idle;
        c.Shopping();
        Assert.Equal(Shoppers.State.OfferingPrice, c.state);
        // Half the cost, at least 1, for each of three units. With a cost of 30 the mark is 45 and
        // the offer must lie from 45 to 49, where an unmarked table would bring 180.
        int mark = Math.Max(1, cost / 2) * 3;
        Assert.InRange(c.tempPrice, mark, mark + mark / 10);
    }
}
