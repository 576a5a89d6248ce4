/*
 * Tests the shop counter: when it may open, how often customers are let in, and what closing does.
 * OpenAt sets the clock and then opens, because opening depends on the hour. Spawning is tested
 * through frames for timing, and through SpawnCheck with a chosen draw for the chance, which keeps
 * randomness out of the results. The chance lives in spawnPercentage and the interval in TempRate,
 * both carried on the counter from one check to the next. Closing is reached by interaction, by
 * the clock or by a direct call, and leads to the end-of-day report.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ShopCounterTests
{
    /// <summary>
    /// Returns the counter whether or not it opened; a caller using an hour outside 8 to 17 has to
    /// check shopOpened itself.
    /// </summary>
    static ShopController OpenAt(ShopRig rig, int hour)
    {
        rig.record.inGameHrs = hour;
        rig.Counter.OpenShop();
        return rig.Counter;
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]   // the opening hour itself
    [InlineData(17, true)]
    [InlineData(18, false)] // the closing hour is already closed
    [InlineData(23, false)]
    public void The_shop_opens_only_inside_its_hours(int hour, bool opens)
    {
        using var rig = new ShopRig();
        var counter = OpenAt(rig, hour);
        Assert.Equal(opens, rig.gm.shopOpened);
        Assert.Equal(opens, rig.gm.shopIcon.activeSelf);
        // A refusal is told to the player in the description text, while a successful opening sets
        // the interval to the full spawnRate.
        if (!opens) Assert.Equal(counter.stallCantOpen.Get(), rig.player.DPU_Description.text);
        else Assert.Equal(counter.spawnRate, counter.TempRate);
    }

    [Fact]
    public void The_counter_opens_and_closes_by_its_interaction_and_its_prompt_says_which()
    {
        using var rig = new ShopRig();
        rig.record.inGameHrs = 10;
        var counter = rig.Counter.gameObject;
        var interactions = GameContext.Current.interactions;
        // The verb is asked for again after each interaction, because it follows the shop's state
        // on the same object.
        Assert.Equal(ShopInstaller.OpenTheShop, interactions.VerbFor(counter));
        Assert.True(rig.Interact(counter));
        Assert.True(rig.gm.shopOpened);
        Assert.False(rig.gm.UIopened);
        Assert.Equal(ShopInstaller.CloseTheShop, interactions.VerbFor(counter));
        Assert.True(rig.Interact(counter));
        Assert.False(rig.gm.shopOpened);
        Assert.True(rig.gm._endDayReport.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(18)]
    [InlineData(0)]
    public void Out_of_hours_the_counter_offers_its_hours_not_an_opening(int hour)
    {
        using var rig = new ShopRig();
        rig.record.inGameHrs = hour;
        var counter = rig.Counter.gameObject;
        // The verb and the interaction must agree: out of hours, interacting still succeeds, but
        // it only shows the hours.
        Assert.Equal(ShopInstaller.ShopHours, GameContext.Current.interactions.VerbFor(counter));
        Assert.True(rig.Interact(counter));
        Assert.False(rig.gm.shopOpened);
        Assert.Equal(rig.Counter.stallCantOpen.Get(), rig.player.DPU_Description.text);
    }

    [Fact]
    public void The_first_check_after_opening_always_lets_a_customer_in_once_the_interval_has_passed()
    {
        using var rig = new ShopRig();
        var counter = OpenAt(rig, 9);
        // TempRate is in seconds and the rig runs 60 frames to each. A rate of 5 would give 300
        // frames, looked at after 298 and again after 302, so the customer must appear within a
        // narrow window around the interval.
        int frames = counter.TempRate * 60;
        rig.run.Frames(frames - 2);
        Assert.DoesNotContain(rig.runtime.FindObjectsOfType<Shoppers>(), c => c.gameObject.activeSelf);
        rig.run.Frames(4);
        Assert.Single(rig.runtime.FindObjectsOfType<Shoppers>(), c => c.gameObject.activeSelf);
        Assert.Equal(ShopController.ChanceAfterSpawn, counter.spawnPercentage);
    }

    // After a spawn the chance is 20 and grows by 10 x level per failed check, so draws up to 20,
    // 20 + 10L, 20 + 20L ... succeed; a success sets it back to 20.
    [Theory]
    [InlineData(1, new[] { 21, 31, 41 }, new[] { 30, 40, 50 })]
    [InlineData(2, new[] { 21, 41, 61 }, new[] { 40, 60, 80 })]
    [InlineData(3, new[] { 99, 99 }, new[] { 50, 80 })]
    public void A_failed_check_grows_the_chance_by_ten_per_shop_level(int level, int[] failingDraws, int[] chances)
    {
        using var rig = new ShopRig();
        rig.record._shopLevel = level;
        var counter = OpenAt(rig, 9);
        // Opening sets the chance to 100, so even a draw of 99 succeeds. That success brings the
        // chance down to 20, the starting point the rows above assume.
        Assert.NotNull(counter.SpawnCheck(99));   // right after opening: 100
        for (int k = 0; k < failingDraws.Length; k++)
        {
            // A draw above the chance fails and raises it. At level 1, 21 fails against 20 and
            // gives 30, 31 fails against 30 and gives 40, and 41 fails against 40 and gives 50. At
            // level 3 the steps are 30 wide: 20, 50, 80.
            Assert.Null(counter.SpawnCheck(failingDraws[k]));
            Assert.Equal(chances[k], counter.spawnPercentage);
        }
        Assert.NotNull(counter.SpawnCheck(counter.spawnPercentage));   // a draw equal to the chance succeeds
        Assert.Equal(ShopController.ChanceAfterSpawn, counter.spawnPercentage);
    }

    [Fact]
    public void With_every_customer_in_the_shop_a_check_changes_nothing()
    {
        using var rig = new ShopRig();
        var counter = OpenAt(rig, 9);
        // A draw of 0 is never above the chance, so each call lets in one more customer until the
        // pool is used up.
        for (int k = 0; k < counter.shoppers.Length; k++) Assert.NotNull(counter.SpawnCheck(0));
        // 55 is neither the value after a spawn nor the one after opening, so a reset would show
        // as clearly as an increase.
        counter.spawnPercentage = 55;
        Assert.Null(counter.SpawnCheck(0));
        Assert.Equal(55, counter.spawnPercentage);
    }

    [Fact]
    public void During_the_tutorial_only_goods_customers_come_in_and_twice_as_often()
    {
        using var rig = new ShopRig();
        rig.record.tutorialComplete = false;
        var counter = OpenAt(rig, 9);
        Assert.Equal(counter.spawnRate / 2, counter.TempRate);
        // With a draw of 0 the chance cannot be what stops a spawn, so null here means that no
        // customer allowed in during the tutorial is left.
        Shoppers c;
        while ((c = counter.SpawnCheck(0)) != null) Assert.Equal(ItemData.Item.Type.misc, c.type);
        Assert.Contains(counter.shoppers, s => !s.activeSelf);   // customers of other kinds stay out
    }

    [Fact]
    public void The_boosted_interval_is_half_the_spawn_rate_rounded_down()
    {
        using var rig = new ShopRig();
        rig.record.inGameHrs = 9;
        // An odd rate makes the rounding visible: 9 / 2 in whole numbers is 4. It is set before
        // opening because TempRate is worked out at that moment.
        rig.Counter.spawnRate = 9;
        rig.Counter.OpenShopBoost();
        Assert.Equal(4, rig.Counter.TempRate);
    }

    // The clock reaching the closing hour, or a sleep carrying it past into the next day, closes the shop.
    [Theory]
    [InlineData(17, 18, 0)]
    [InlineData(17, 1, 1)]   // a sleep from 17:00 moves the clock on to 01:00 the next day
    [InlineData(9, 9, 1)]    // the same hour a day later
    [InlineData(9, 7, 0)]
    public void The_shop_closes_as_soon_as_the_clock_leaves_its_opening_window(int openedAt, int hourAfter, int daysLater)
    {
        using var rig = new ShopRig();
        OpenAt(rig, openedAt);
        rig.record.inGameHrs = hourAfter;
        // The day counts as well as the hour. In the row (9, 9, 1) the hour alone still lies
        // inside the opening window, and only the changed day closes the shop.
        rig.record.inGameDays += daysLater;
        rig.run.Frames(1);
        Assert.False(rig.gm.shopOpened);
        Assert.True(rig.gm._endDayReport.gameObject.activeSelf);
    }

    [Fact]
    public void While_a_window_is_open_the_clock_closes_nothing_until_it_shuts()
    {
        using var rig = new ShopRig();
        OpenAt(rig, 17);
        rig.record.inGameHrs = 18;
        // Stands in for an open window. The hour is already past closing, so the hold is all that
        // keeps the shop open for these three frames, and one frame after the release it closes.
        rig.gm.windows.Hold();
        rig.run.Frames(3);
        Assert.True(rig.gm.shopOpened);
        rig.gm.windows.Release();
        rig.run.Frames(1);
        Assert.False(rig.gm.shopOpened);
    }

    [Fact]
    public void Closing_with_a_customer_mid_offer_withdraws_the_offer_and_sends_everyone_out_and_the_report_lists_the_days_sales()
    {
        using var rig = new ShopRig();
        var counter = OpenAt(rig, 9);
        // Added after OpenAt, because opening empties this list and would drop them.
        rig.gm._endDayReport.itemSold.Add(new EndDayReport.ItemSold("Sea glass", 3, 90));
        rig.gm._endDayReport.itemSold.Add(new EndDayReport.ItemSold("Bun", 2, 40));
        rig.Lay("DisplayTable_1", 53, 2);
        var offering = rig.AtSpot(0, "Spot_1");
        offering.type = rig.Item(53)._type;
        offering.targetItem = 53;
        // Makes the customer decide at once. Its type and target match the goods on the table, so
        // it ends up offering, which the next check confirms before the shop is closed.
        offering.Shopping();
        Assert.Equal(Shoppers.State.OfferingPrice, offering.state);
        // Together with the offering customer, these cover a customer standing at a spot and one
        // still on its way in, so closing is tried on all three situations.
        var idle = rig.AtSpot(1, "Spot_2");
        var walking = rig.Send(2);

        counter.CloseShop();
        Assert.All(new[] { offering, idle, walking }, c => Assert.Equal(Shoppers.State.Exiting, c.state));
        Assert.Null(offering.offerPriceTag);
        // The spot has to be released too, or it would still count as taken after its customer was
        // sent out.
        Assert.False(rig.Object("Spot_1").GetComponent<CustomerSlot>().occupied);
        var report = rig.gm._endDayReport;
        Assert.True(report.gameObject.activeSelf);
        Assert.Equal(2, report.list.GetComponentsInChildren<ItemSoldRow>().Length);
        // The total adds the prices as they stand, 90 + 40, without multiplying by the quantities
        // 3 and 2.
        Assert.Equal("130", report.totalPriceText.text);
        // The saved number counts the sales listed, two here, not the five pieces sold or the
        // money taken.
        Assert.Equal(2, SaveManager.store.GetInt(EndDayReport.LastSalesKey));
        // The takings burst into coins over the total.
        Assert.InRange(rig.runtime.FindObjectsOfType<ShellyFly>().Length, SpawnShelly.Fewest, SpawnShelly.Most);
    }

    [Fact]
    public void Opening_starts_a_new_list_of_the_days_sales()
    {
        using var rig = new ShopRig();
        // A leftover entry from before opening, so an empty list afterwards shows that opening
        // cleared it.
        rig.gm._endDayReport.itemSold.Add(new EndDayReport.ItemSold("Yesterday", 1, 5));
        OpenAt(rig, 9);
        Assert.Empty(rig.gm._endDayReport.itemSold);
    }
}
