/*
 * Tests the price ledger's arithmetic and the reading of its text without booting the game or
 * touching a file. With builds a ledger from short tuples through Accepted and Rejected, the same
 * calls the game's offers use. The tests then ask for unit prices, daily income and the order of
 * days, and pass texts to LedgerFile.Parse, which gives back either a record or null with a
 * reason.
 */
namespace Shellbrook.Game.Tests;

public class PriceLedgerTests
{
    // (day, item, quantity, price, accepted)
    static PriceLedger With(params (int day, int item, int qty, int price, bool accepted)[] offers)
    {
        var ledger = new PriceLedger();
        foreach (var (day, item, qty, price, accepted) in offers)
        {
            if (accepted) ledger.Accepted(day, 600, item, qty, price, "customer_00");
            else ledger.Rejected(day, 600, item, qty, price, "customer_00");
        }
        return ledger;
    }

    [Fact]
    public void Best_and_last_are_per_unit_from_sales_only_and_rejections_leave_them()
    {
        var ledger = With(
            (1, 53, 2, 45, true),    // 22 a unit, rounded down as the item's statistics do
            (2, 53, 1, 30, true),    // the best so far
            (2, 53, 1, 90, false),   // turned down: never the best
            (3, 53, 4, 40, true),    // 10 a unit: the last, not the best
            (3, 108, 1, 70, false)); // only ever turned down
        Assert.Equal(30, ledger.BestUnitPrice(53));
        Assert.Equal(10, ledger.LastUnitPrice(53));
        Assert.Null(ledger.BestUnitPrice(108));
        Assert.Null(ledger.LastUnitPrice(108));
        // An item that was never offered gives null through the interface too, the same answer as
        // for one only turned down.
        Assert.Null(((IPriceMemory)ledger).BestUnitPrice(999));
        Assert.Equal(new[] { 53 }, ledger.ItemsSold());
    }

    [Theory]
    // The seven days ending with the report's day, oldest first, a day without sales as 0.
    [InlineData(6, new[] { 10, 0, 25, 0, 0, 40, 7 })]
    [InlineData(9, new[] { 0, 0, 40, 7, 0, 0, 0 })]
    // Before day 0 there is nothing.
    [InlineData(2, new[] { 0, 0, 0, 0, 10, 0, 25 })]
    public void Income_of_the_last_seven_days_counts_only_what_sold(int lastDay, int[] expected)
    {
        var ledger = With((0, 53, 1, 10, true), (2, 53, 1, 25, true), (2, 53, 1, 99, false),
                          (5, 108, 2, 30, true), (5, 110, 1, 10, true), (6, 110, 1, 7, true));
        // Up to day 6 the window is days 0 to 6: day 5 adds 30 and 10 to make 40, and the refused
        // 99 on day 2 is left out. Up to day 9 it starts at day 3.
        Assert.Equal(expected, ledger.IncomeUpTo(lastDay, 7));
    }

    [Fact]
    public void Days_stay_in_order_and_the_open_shops_day_takes_answers_past_midnight()
    {
        var ledger = new PriceLedger();
        ledger.BeginDay(4);
        // The shop opened on day 4 and is still open on day 5, so an answer at minute 10 belongs
        // to day 4.
        ledger.Accepted(ledger.AnswerDay(shopOpen: true, today: 5), 10, 53, 1, 5, "");
        ledger.BeginDay(2);
        // Day 2 was begun after day 4 but is listed first, so the order follows the number and not
        // the calls.
        Assert.Equal(new[] { 2, 4 }, ledger.Days.Select(d => d.day));
        Assert.Single(ledger.Day(4).offers);
        Assert.Equal(7, ledger.AnswerDay(shopOpen: false, today: 7));
        // The report takes day 2, the one begun last, and neither today's 9 nor the higher 4.
        Assert.Equal(2, ledger.ReportDay(today: 9));
        Assert.True(ledger.Changed);
    }

    [Fact]
    public void An_offer_of_nothing_is_not_recorded()
    {
        var ledger = new PriceLedger();
        // A quantity of 0 or a price of 0 is enough to refuse the offer, and no empty day is left
        // behind.
        Assert.Null(ledger.Accepted(1, 600, 53, 0, 10, ""));
        Assert.Null(ledger.Rejected(1, 600, 53, 2, 0, ""));
        Assert.Empty(ledger.Days);
    }

    /// <summary>
    /// Each text breaks one rule: it must be a JSON object with days and version 1, no day may
    /// appear twice, a quantity must be a number above 0, and a minute must stay below 1440, the
    /// minutes in a day.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"version": 1}""")]
    [InlineData("""{"version": 2, "days": []}""")]
    [InlineData("""{"version": 1, "days": [{"day": 3, "offers": []}, {"day": 3, "offers": []}]}""")]
    [InlineData("""{"version": 1, "days": [{"day": 1, "offers": [{"minute": 600, "item": 53, "quantity": 0, "price": 5, "customer": "", "accepted": true}]}]}""")]
    [InlineData("""{"version": 1, "days": [{"day": 1, "offers": [{"minute": 1440, "item": 53, "quantity": 1, "price": 5, "customer": "", "accepted": true}]}]}""")]
    [InlineData("""{"version": 1, "days": [{"day": 1, "offers": [{"minute": 600, "item": 53, "quantity": "2", "price": 5, "customer": "", "accepted": true}]}]}""")]
    public void A_ledger_text_that_cant_be_trusted_is_refused_with_a_reason(string text)
    {
        Assert.Null(LedgerFile.Parse(text, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void A_written_ledger_reads_back_the_same()
    {
        var ledger = With((1, 53, 2, 45, true), (3, 108, 1, 70, false));
        var back = LedgerFile.Parse(Shellbrook.Engine.JsonRecord.ToJson(ledger.Record), out var problem);
        Assert.Null(problem);
        var again = new PriceLedger(back);
        Assert.Equal(new[] { 1, 3 }, again.Days.Select(d => d.day));
        // The sale went in as 45 for two, and the unit price is worked out again after reading:
        // 22, rounded down.
        Assert.Equal(22, again.BestUnitPrice(53));
        Assert.False(again.Day(3).offers[0].accepted);
    }
}
