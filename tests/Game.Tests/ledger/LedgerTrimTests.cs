using System.Diagnostics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Years of play: the ledger keeps recent offers whole and older days as totals, and is never refused for its size.</summary>
public class LedgerTrimTests
{
    const int SeaGlass = 53, Pearl = 108;

    // Days 0..days-1, each with offers for sea glass (one turned down); pearls sell only on day 0.
    static LedgerRecord LongGame(int days, int offersPerDay)
    {
        var record = new LedgerRecord();
        for (int d = 0; d < days; d++)
        {
            var day = new LedgerDay { day = d };
            for (int i = 0; i < offersPerDay; i++)
                day.offers.Add(new LedgerOffer { minute = 600 + i, item = SeaGlass, quantity = 2, price = 40 + (d % 7), customer = "customer_03", accepted = i > 0 });
            if (d == 0) day.offers.Add(new LedgerOffer { minute = 700, item = Pearl, quantity = 1, price = 900, customer = "customer_01", accepted = true });
            record.days.Add(day);
        }
        return record;
    }

    [Fact]
    public void Old_days_keep_their_totals_and_prices_once_their_offers_are_rolled()
    {
        var whole = new PriceLedger(LongGame(PriceLedger.DetailDays + 30, 5));
        var expected = Enumerable.Range(0, PriceLedger.DetailDays + 30).Select(d => LongGame(PriceLedger.DetailDays + 30, 5).days[d].Income).ToArray();

        Assert.True(whole.Changed);
        Assert.Empty(whole.Day(29).offers);
        Assert.Equal(5, whole.Day(30).offers.Count);
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(whole.IncomeOf).ToArray());
        Assert.Equal((6, 5), (whole.Day(0).OfferCount, whole.Day(0).rolledSales));
        Assert.Equal(900, whole.BestUnitPrice(Pearl));
        Assert.Equal(new[] { SeaGlass, Pearl }, whole.ItemsSold());

        // Written and read back, the rolled days are what they were.
        var again = new PriceLedger(LedgerFile.Parse(JsonRecord.ToJson(whole.Record), out var problem));
        Assert.Null(problem);
        Assert.False(again.Changed);
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(again.IncomeOf).ToArray());
        Assert.Equal(900, again.BestUnitPrice(Pearl));

        // A new day pushes the window on.
        again.BeginDay(PriceLedger.DetailDays + 30);
        Assert.Empty(again.Day(30).offers);
        Assert.Equal(expected[30], again.IncomeOf(30));
    }

    // Finding: a sound 9.3 MB ledger (5,000 days) was refused at the next start and the game went on with an empty one.
    [Fact]
    public void A_ledger_of_five_thousand_days_is_read_trimmed_and_written_small()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        SaveManager.data.inGameDays = 4999;
        run.Quit();
        var big = LongGame(5000, 19);
        string path = Path.Combine(run.dataDir, LedgerFile.FileName);
        File.WriteAllText(path, JsonRecord.ToJson(big));
        Assert.True(new FileInfo(path).Length > SafeFile.DefaultMaxBytes, $"only {new FileInfo(path).Length} bytes");

        var clock = Stopwatch.StartNew();
        run.Boot();
        run.Settle();
        SaveManager.SaveGame();
        clock.Stop();

        Assert.Equal(5000, PriceLedger.Current.Days.Count);
        Assert.Equal(big.days[0].Income, PriceLedger.Current.IncomeOf(0));
        Assert.Equal(19, PriceLedger.Current.Day(4999).offers.Count);
        Assert.False(Directory.Exists(Path.Combine(run.dataDir, AtomicFile.QuarantineFolder)));
        Assert.True(new FileInfo(path).Length < 2 << 20, $"written back at {new FileInfo(path).Length} bytes");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
    }
}
