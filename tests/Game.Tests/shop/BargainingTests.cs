using Shellbrook.Game;

namespace Shellbrook.Game.Tests;

public class BargainingTests
{
    static readonly Bargaining Rules = new();

    // offer, value, patience, walk roll, raise roll, expected (0: walks off)
    [Theory]
    [InlineData(100, 100, 1f, 0.5f, 0f, 105)]    // the least a patient one adds: five in a hundred
    [InlineData(100, 100, 1f, 0.5f, 1f, 130)]    // the most: thirty
    [InlineData(100, 100, 0f, 0.5f, 1f, 105)]    // no patience left adds only the least
    [InlineData(100, 100, 1f, 0.09f, 1f, 0)]     // even at the value one in ten walks off
    [InlineData(100, 100, 0f, 0.35f, 1f, 0)]     // an impatient one walks off more often
    [InlineData(200, 100, 1f, 0.5f, 0f, 0)]      // twice the value already: likely gone
    [InlineData(400, 100, 1f, 0.89f, 0f, 0)]     // far above it goes nine times in ten
    [InlineData(400, 100, 1f, 0.95f, 0f, 420)]
    [InlineData(3, 10, 1f, 0.5f, 0f, 4)]         // a small offer still goes up by at least one
    public void Asking_more_raises_by_five_to_thirty_in_a_hundred_or_sends_the_customer_off(int offer, int value, float patience, float walk, float raise, int expected)
        => Assert.Equal(expected, Rules.Ask(offer, value, patience, walk, raise));

    [Theory]
    [InlineData(90, 100, 0.5f, 0)]       // below the mark: turned away
    [InlineData(100, 100, 0.5f, 100)]
    [InlineData(400, 100, 0.5f, 105)]    // far above it comes down near it
    [InlineData(400, 100, 1f, 110)]
    [InlineData(104, 100, 1f, 104)]      // never more than it would have offered
    [InlineData(40, 0, 1f, 40)]          // an unmarked table changes nothing
    public void A_marked_table_turns_away_offers_below_the_mark_and_brings_the_rest_near_it(int offer, int mark, float roll, int expected)
        => Assert.Equal(expected, Bargaining.AtMark(offer, mark, roll));

    [Fact]
    public void The_marks_step_from_half_to_twice_the_best_price_and_back_to_none()
    {
        var seen = new List<int>();
        for (int m = Rules.NextMark(0); m > 0; m = Rules.NextMark(m)) seen.Add(m);
        Assert.Equal(new[] { 50, 75, 100, 125, 150, 200 }, seen);
    }

    [Fact]
    public void A_ledger_written_before_asking_more_still_reads_and_new_offers_keep_what_was_asked()
    {
        const string older = """{"version":1,"days":[{"day":0,"offers":[{"minute":600,"item":53,"quantity":3,"price":90,"customer":"customer_00","accepted":true,"lapsed":false}],"rolledIncome":0,"rolledOffers":0,"rolledSales":0}],"rolledPrices":[]}""";
        var record = LedgerFile.Parse(older, out var problem);
        Assert.Null(problem);
        var offer = Assert.Single(Assert.Single(record.days).offers);
        Assert.Equal((0, false), (offer.askedFrom, offer.walkedOff));

        offer.askedFrom = 80;
        var again = LedgerFile.Parse(Shellbrook.Engine.JsonRecord.ToJson(record), out problem);
        Assert.Null(problem);
        Assert.Equal(80, again.days[0].offers[0].askedFrom);
    }
}
