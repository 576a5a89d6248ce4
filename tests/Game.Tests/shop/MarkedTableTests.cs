using T = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

/// <summary>What a marked table and a known shop change in the customers' decisions.</summary>
public class MarkedTableTests
{
    const string Table = "DisplayTable_1", Spot = "Spot_1";

    // One decision at the table after another: the offers made, and how many stops brought none.
    static (List<int> offers, int without) Decide(ShopRig rig, Shoppers c, int times)
    {
        var offers = new List<int>();
        int without = 0;
        for (int i = 0; i < times; i++)
        {
            c._collided = rig.Object(Spot);
            c.state = Shoppers.State.Idle;
            c.ExitingPercentage = 0;
            c.Shopping();
            if (c.state == Shoppers.State.OfferingPrice) offers.Add(c.tempPrice);
            else without++;
            c.CloseOffer();
        }
        return (offers, without);
    }

    [Fact]
    public void A_customer_after_other_goods_weighs_a_fairly_marked_table_and_offers_near_the_mark()
    {
        using var rig = new ShopRig();
        var table = rig.Lay(Table, 53, 3);
        int cost = rig.Item(53).cost;
        var c = rig.AtSpot(0, Spot);
        c.type = T.fish; // the table holds odds and ends

        // Unmarked, such a customer walks on about half the time and otherwise names a token sum.
        var (offers, without) = Decide(rig, c, 40);
        Assert.True(without > 0, "some walk on at an unmarked table");
        Assert.All(offers, o => Assert.True(o < cost * 3, $"{o} is a token offer"));

        // Marked at half the price seen (the catalogue's, none sold yet): every one of them stops and pays near the mark.
        table._slotItem._price = 50;
        int mark = Math.Max(1, cost / 2) * 3;
        (offers, without) = Decide(rig, c, 40);
        Assert.Equal(0, without);
        Assert.All(offers, o => Assert.InRange(o, mark, mark + mark / 10));

        // Marked at the price itself, those who would pay less turn away and the rest still come down near it.
        table._slotItem._price = 100;
        (offers, without) = Decide(rig, c, 60);
        Assert.InRange(without, 1, 59);
        Assert.All(offers, o => Assert.InRange(o, cost * 3, cost * 3 + cost * 3 / 10));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void A_known_shop_draws_customers_of_no_fixed_kind_for_the_goods_on_its_tables(int level, bool allForThem)
    {
        using var rig = new ShopRig();
        rig.record.tutorialComplete = true;
        rig.record._shopLevel = level;
        rig.Lay(Table, 10, 2); // a crab: the only goods on show are fish
        var c = rig.Customer(3);
        Assert.True(c.randomType);
        var kinds = new List<T>();
        for (int i = 0; i < 40; i++)
        {
            rig.Send(3);
            kinds.Add(c.type);
            c.gameObject.SetActive(false);
        }
        Assert.Equal(allForThem, kinds.All(k => k == T.fish));
        Assert.Contains(T.fish, kinds);
    }
}
