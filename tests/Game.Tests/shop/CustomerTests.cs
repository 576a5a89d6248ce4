/*
 * Checks how shop customers price goods, choose where to walk and give up an offer. Most tests
 * place a customer at a spot with AtSpot and call Shopping directly, skipping the walk; those
 * about routes call GetDirection after setting where the customer stands and came from. Outcomes
 * that depend on chance are repeated many times, with the customer's state and the spots put back
 * before each go. The last tests let frames run to see an open offer pause, lapse or close.
 */
using System.Numerics;
using Shellbrook.Engine;
using T = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

public class CustomerTests
{
    const string Table = "DisplayTable_1", Spot = "Spot_1";

    /// <summary>
    /// The steps are 40 halved once per level in whole numbers: 5 gives 2, then 1, then 0, where it
    /// stays for higher levels.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 20)]
    [InlineData(2, 10)]
    [InlineData(3, 5)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(9, 0)]
    public void Walking_away_adds_less_chance_of_leaving_the_higher_the_shop_level(int level, int step)
        => Assert.Equal(step, Shoppers.WalkAwayStep(level));

    [Fact]
    public void The_item_a_customer_is_after_fetches_double_its_cost_for_the_whole_stack()
    {
        using var rig = new ShopRig();
        rig.Lay(Table, 53, 3);
        var c = rig.AtSpot(0, Spot);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        c.Shopping();
        Assert.Equal(Shoppers.State.OfferingPrice, c.state);
        // Twice the cost for each of the three units laid out.
        Assert.Equal(6 * rig.Item(53).cost, c.tempPrice);
        Assert.Equal((53, 3), (c.OfferedItem, c.OfferedQty));
        var tag = c.offerPriceTag.GetComponent<OfferPriceTag>();
        Assert.Equal(c.tempPrice.ToString(), tag.price.text);
        Assert.Same(rig.Item(53).Icon, tag.itemImage.sprite);
    }

    [Fact]
    public void An_offer_is_never_zero_a_worthless_stack_sends_the_customer_on_without_one()
    {
        using var rig = new ShopRig();
        rig.Item(53).cost = 1;
        rig.Lay(Table, 53, 1);
        // The share of the cost offered varies, so one try would prove little; forty fresh
        // customers must all go without an offer.
        for (int i = 0; i < 40; i++)
        {
            var c = rig.AtSpot(0, Spot);
            c.type = T.fish; // another category: at most half the cost, rounded down to 0
            c.Shopping();
            Assert.NotEqual(Shoppers.State.OfferingPrice, c.state);
            Assert.Null(c.offerPriceTag);
            // A customer who moves on has to free the spot, or the table would stay reserved with
            // nobody at it.
            Assert.False(rig.Object(Spot).GetComponent<CustomerSlot>().occupied);
            c.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The expected values are running totals after the first and second walk-away: 20 and then 40
    /// at level 1, and no rise at all at level 6.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 20, 40 })]
    [InlineData(6, new[] { 0, 0 })]
    public void Each_walk_away_raises_the_chance_of_heading_for_the_door_by_the_shop_level(int level, int[] after)
    {
        using var rig = new ShopRig();
        rig.record._shopLevel = level;
        rig.Item(53).cost = 100; // another category still offers at least 10 a unit: no offer is a walk-away
        rig.Lay(Table, 53, 1);
        var c = rig.AtSpot(0, Spot);
        c.type = T.fish;
        var seen = new List<int>();
        for (int i = 0; i < 200 && seen.Count < after.Length; i++)
        {
            // Shopping moves the customer on, so the spot and the Idle state are restored before
            // each try.
            c._collided = rig.Object(Spot);
            c.state = Shoppers.State.Idle;
            c.Shopping();
            // An offer is not a walk-away: it is closed and left out of the count, and the 200
            // tries leave room for such passes.
            if (c.state == Shoppers.State.OfferingPrice) { c.CloseOffer(); continue; }
            seen.Add(c.ExitingPercentage);
            // With the chance held at 0, the customer heads on and never for the door.
            if (level >= 6) Assert.Equal(Shoppers.State.Moving, c.state);
        }
        Assert.Equal(after, seen);
    }

    [Fact]
    public void A_reserved_table_is_no_candidate_until_a_customer_leaves_its_spot()
    {
        using var rig = new ShopRig();
        var mid = rig.Object("WP_Mid");
        var spots = Enumerable.Range(1, 4).Select(n => rig.Object("Spot_" + n).GetComponent<CustomerSlot>()).ToArray();
        // Only Spot_1 is left open among the first four.
        foreach (var s in spots.Skip(1)) s.occupied = true;
        var c = rig.Send(0);
        var chosen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            // Choosing the spot reserves it, so it is freed before every draw; otherwise it could
            // be picked only once. Clearing the previous spot keeps an earlier draw from steering
            // the next.
            spots[0].occupied = false;
            c._collided = mid;
            c._previousSpot = null;
            c.GetDirection();
            chosen.Add(c._target.name);
            if (c._target == spots[0].gameObject) Assert.True(spots[0].occupied, "choosing a table reserves it");
        }
        Assert.Contains("Spot_1", chosen);
        Assert.DoesNotContain("Spot_2", chosen);
        Assert.DoesNotContain("Spot_5", chosen); // a hidden table's spot is never chosen

        // Any customer walking off a spot clears it, even one that only passed over it.
        var passer = rig.Send(1);
        // The spot was marked occupied by hand above. Two frames on it let the contact register,
        // and two more after the jump let the leaving clear it.
        passer.transform.position = spots[1].transform.position;
        rig.run.Frames(2);
        passer.transform.position = new Vector2(20f, 20f);
        rig.run.Frames(2);
        Assert.False(spots[1].occupied);
    }

    [Fact]
    public void A_way_point_with_no_exit_route_turns_the_customer_back_instead_of_leaving_it_without_a_target()
    {
        using var rig = new ShopRig();
        rig.run.ExpectLog("has no exit route");
        var c = rig.Send(0);
        var west = rig.Object("WP_West");
        var lone = rig.Object("WP_Out");
        // The customer came from WP_West, so that is the only place it can be turned back to.
        c._previousSpot = west;
        c._collided = lone;
        c.GetDirection();
        Assert.Same(west, c._target);
    }

    [Fact]
    public void A_customer_of_a_category_with_no_visible_item_is_after_nothing()
    {
        using var rig = new ShopRig();
        foreach (var item in rig.gm.itemData.item.Where(i => i._type == T.mineral)) item.hidden = true;
        var c = rig.Customer(2);
        Assert.False(c.randomType);
        Assert.Equal(T.mineral, c.type);
        // A leftover target is planted so that the 0 after Send shows the choice was made anew
        // rather than never set.
        c.targetItem = 40;
        rig.Send(2);
        Assert.Equal(0, c.targetItem);
    }

    [Fact]
    public void The_offer_clock_stops_while_a_window_is_open_or_the_customer_is_out_of_sight_and_then_lapses_after_twenty_seconds()
    {
        using var rig = new ShopRig();
        rig.Lay(Table, 53, 3);
        var c = rig.AtSpot(0, Spot);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        c.Shopping();
        c.timer = 0f;
        rig.gm.windows.Hold();
        // Twenty-five seconds at 60 frames a second, longer than an offer lasts, so a clock that
        // ran behind the window would show.
        rig.run.Frames(60 * 25);
        Assert.Equal(0f, c.timer);
        rig.gm.windows.Release();

        // Far off screen, as from the other end of a bigger floor: the player could not answer it.
        var spot = c.transform.position;
        c.transform.position = spot + new System.Numerics.Vector2(60f, 0f);
        rig.run.Frames(60 * 25);
        Assert.False(c.InView());
        Assert.Equal(Shoppers.State.OfferingPrice, c.state);

        c.transform.position = spot;
        // Nineteen seconds in view leave the offer open, which shows that neither 25-second pause
        // was counted; two more pass the twenty-second limit.
        rig.run.Frames(60 * 19);
        Assert.Equal(Shoppers.State.OfferingPrice, c.state);
        rig.run.Frames(60 * 2);
        Assert.Equal(Shoppers.State.Moving, c.state);
        Assert.Null(c.offerPriceTag);
        // The ledger keeps it as an offer that ran out, not one turned down.
        var kept = PriceLedger.Current.Day(rig.record.inGameDays).offers.Single();
        Assert.True(kept.lapsed);
        Assert.False(kept.accepted);
    }

    [Fact]
    public void A_changed_table_under_an_offer_closes_it_and_nothing_is_sold()
    {
        using var rig = new ShopRig();
        rig.Lay(Table, 53, 3);
        var c = rig.AtSpot(0, Spot);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        c.Shopping();
        var tag = c.offerPriceTag;
        // The offer was for three units. Laying two in their place means the stack no longer
        // matches it.
        rig.Lay(Table, 53, 2);
        rig.run.Frames(30);
        Assert.Equal(Shoppers.State.Moving, c.state);
        Assert.True(tag.IsDestroyed, "the tag closes and removes itself");
        Assert.Equal(0, rig.Item(53).totalSold);
    }
}
