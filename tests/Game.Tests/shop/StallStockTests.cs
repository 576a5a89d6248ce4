/*
 * Tests how a market stall picks its stock: the rarity draw and its weights, the price rounding,
 * and which items each kind of stall may roll. The first theories call static methods on Slot with
 * fixed numbers, so chance plays no part in them. The later tests build a ShopRig in BrookHamlet,
 * fetch a stall by name and call RollShopItem repeatedly, reading the outcome from its return
 * value and from _slotItem. The daily test works through SaveManager's slot records and scene
 * loads instead, because there the saved day decides whether a stall draws again.
 */
using Shellbrook.Engine;
using R = Shellbrook.Game.ItemData.Item.Rarity;
using T = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

public class StallStockTests
{
    /// <summary>
    /// The drawn number b is passed in, so the cases can sit on both sides of a boundary: 1 and 2,
    /// 99 and 100, 200 and 201. The flags change what a number means: 0 is Epic with all four set,
    /// but Rare when only uncommon and rare are.
    /// </summary>
    [Theory]
    // all four rarities: total 1000
    [InlineData(true, true, true, true, 0, R.Epic)]
    [InlineData(true, true, true, true, 1, R.Epic)]
    [InlineData(true, true, true, true, 2, R.Rare)]
    [InlineData(true, true, true, true, 99, R.Rare)]
    [InlineData(true, true, true, true, 100, R.Uncommon)]
    [InlineData(true, true, true, true, 200, R.Uncommon)]
    [InlineData(true, true, true, true, 201, R.Common)]
    [InlineData(true, true, true, true, 999, R.Common)]
    // uncommon and rare: total 299, the top of the range falls through to uncommon
    [InlineData(false, true, true, false, 0, R.Rare)]
    [InlineData(false, true, true, false, 99, R.Rare)]
    [InlineData(false, true, true, false, 150, R.Uncommon)]
    [InlineData(false, true, true, false, 298, R.Uncommon)]
    [InlineData(false, false, true, false, 98, R.Rare)]
    [InlineData(false, false, false, true, 0, R.Epic)]
    // nothing set: total 0, the draw is 0
    [InlineData(false, false, false, false, 0, R.Common)]
    public void The_rarity_draw_follows_the_stall_flags(bool common, bool uncommon, bool rare, bool epic, int b, R expected)
        => Assert.Equal(expected, Slot.GetRarity(b, common, uncommon, rare, epic, null));

    /// <summary>
    /// The totals give the weights by subtraction: rare alone is 99, and uncommon with rare is 299,
    /// so uncommon adds 200. Common and epic share the remaining 701 of the 1000.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 1000)]
    [InlineData(false, true, true, false, 299)]
    [InlineData(false, false, true, false, 99)]
    [InlineData(false, false, false, false, 0)]
    public void The_rarity_total_adds_the_flags_weights(bool common, bool uncommon, bool rare, bool epic, int total)
        => Assert.Equal(total, Slot.RarityTotal(common, uncommon, rare, epic));

    /// <summary>
    /// 1.5 times 10 is exactly 15 and stays there, while 1.5 times 11 is 16.5 and becomes 17. A
    /// cost of 0 stays 0 and is not lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10, 15)]
    [InlineData(1.5f, 11, 17)]
    [InlineData(1f, 0, 0)]
    public void A_stall_price_is_the_factor_times_the_cost_rounded_up(float factor, int cost, int price)
        => Assert.Equal(price, Slot.StallPrice(factor, cost));

    [Fact]
    public void Each_village_stall_stocks_by_its_own_rules_at_a_price_in_its_range()
    {
        using var rig = new ShopRig("BrookHamlet");
        var kinds = new (string stall, T[] types)[]
        {
            ("StallSlot_Fishmonger", new[] { T.fish }),
            ("StallSlot_GeneralStore", new[] { T.misc }),
            ("StallSlot_Minerals", new[] { T.mineral }),
        };
        foreach (var (name, types) in kinds)
        {
            var stall = rig.Slot(name);
            // The roll is random, so one draw would prove little; each of the sixty is checked by
            // itself.
            for (int draw = 0; draw < 60; draw++)
            {
                int n = stall.RollShopItem();
                if (n == 0) continue; // no candidate of the drawn rarity: empty for the day
                var item = rig.Item(n);
                Assert.Contains(item._type, types);
                Assert.False(item.hidden);
                // Both bounds go through StallPrice because the price is rounded up. With a top
                // factor of 1.5 and a cost of 11, a valid price of 17 would lie above the raw
                // bound of 16.5.
                Assert.InRange(stall._slotItem._price, Slot.StallPrice(stall.minPrice, item.cost), Slot.StallPrice(stall.maxPrice, item.cost));
                Assert.Equal(1, stall._slotItem._quantity);
            }
        }
        // The tool stalls roll from their own appointItems list, so the number itself is checked,
        // not its type or rarity.
        foreach (var name in new[] { "StallSlot_Tools_1", "StallSlot_Tools_2", "StallSlot_Tools_3" })
        {
            var stall = rig.Slot(name);
            for (int draw = 0; draw < 20; draw++) Assert.Contains(stall.RollShopItem(), stall.appointItems);
        }
    }

    [Fact]
    public void The_empty_marker_is_never_stock_even_when_its_entry_would_qualify()
    {
        using var rig = new ShopRig("BrookHamlet");
        var store = rig.Slot("StallSlot_GeneralStore");
        // Entry 0 is a visible common misc entry: the general store's category and a rarity it draws.
        Assert.False(rig.Item(0).hidden);
        // These checks keep the test meaningful: if entry 0 were hidden or of another type or
        // rarity, it would be left out for that reason and not because it is the empty marker.
        Assert.Equal((T.misc, R.Common), (rig.Item(0)._type, rig.Item(0)._rarity));
        Assert.DoesNotContain(0, store.GetListOfType());
        // With common as the only rarity left, each draw lands on the rarity of entry 0, which
        // gives it the best chance to turn up by mistake.
        store.Common = true;
        store.Uncommon = store.Rare = store.Epic = false;
        for (int draw = 0; draw < 100; draw++) Assert.NotEqual(0, store.RollShopItem());
    }

    [Fact]
    public void A_fixed_list_leaves_out_numbers_the_catalogue_does_not_hold()
    {
        using var rig = new ShopRig("BrookHamlet");
        rig.run.ExpectLog("is not in the catalogue");
        var stall = rig.Slot("StallSlot_Tools_3");
        // 0 is the empty marker and 99999 is not in the catalogue, so 3 is the only number left
        // and each roll must return it.
        stall.appointItems = new[] { 0, 99999, 3 };
        for (int draw = 0; draw < 10; draw++) Assert.Equal(3, stall.RollShopItem());
        // With nothing valid in the list the roll returns 0, and the slot itself must hold item 0
        // with quantity 0.
        stall.appointItems = new[] { 0 };
        Assert.Equal(0, stall.RollShopItem());
        Assert.Equal((0, 0), (stall._slotItem._itemNum, stall._slotItem._quantity));
    }

    [Fact]
    public void The_second_hand_stall_offers_only_what_was_sold_more_often_than_bought_back()
    {
        using var rig = new ShopRig("BrookHamlet");
        var stall = rig.Slot("StallSlot_SecondHand");
        // A new game has sold nothing: the stall stands empty.
        Assert.Equal(0, stall._slotItem._itemNum);
        int[] sold = { 53, 35, 59 };
        // Items 53 and 35 end with 2 sold and 0 bought back, so they qualify. Item 59 ends at 2
        // and 2, and a tie is not enough.
        foreach (var n in sold) rig.Item(n).totalSold = 2;
        rig.Item(59).totalBought = 2; // bought back as often as sold
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 400; draw++)
            if (stall.RollShopItem() is var n and not 0) seen.Add(n);
        // Subset takes the allowed set first, so this fails if anything but 53 or 35 was rolled,
        // though it does not require both. An empty set would pass too, which is why the next
        // check is needed.
        Assert.Subset(new HashSet<int> { 53, 35 }, seen);
        Assert.NotEmpty(seen);
    }

    [Fact]
    public void A_stall_draws_once_a_day_and_keeps_its_emptiness_until_the_next()
    {
        using var rig = new ShopRig("BrookHamlet");
        const string name = "StallSlot_Fishmonger";
        var first = SaveManager.FindSlot(name);
        Assert.NotNull(first);
        // The visit that built the rig has already drawn and stamped the record with the current
        // day. That stamp is what a later visit on the same day is compared with.
        Assert.Equal(rig.record.inGameDays, first.today);
        // Bought out: the record says empty, stamped today.
        SaveManager.SaveSlots(0, 0, name, rig.record.inGameDays, 0);

        // Back the same day: still empty.
        Reenter(rig);
        Assert.Equal(0, rig.Slot(name)._slotItem._itemNum);

        // Past midnight (or after a night's sleep) the next visit draws anew.
        rig.record.inGameDays++;
        Reenter(rig);
        var redrawn = rig.Slot(name)._slotItem;
        Assert.Equal(rig.record.inGameDays, SaveManager.FindSlot(name).today);
        Assert.NotEqual(0, redrawn._itemNum);
    }

    /// <summary>
    /// Goes to the shop and back so that the village starts afresh and its stalls consult their
    /// saved records. Each load must settle before the next step; stall objects fetched before the
    /// trip should be looked up again, as the callers do.
    /// </summary>
    static void Reenter(ShopRig rig)
    {
        rig.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        rig.gm.LoadScene(1, "BrookHamlet", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
    }
}
