/*
 * Runs the balance program in-process through its argument array, capturing its text in a
 * StringWriter and reading its CSV back from a temporary file. One test checks the figures of a
 * short run, the other the exit code and usage text for bad arguments.
 */
using Shellbrook.Balance;

namespace Shellbrook.Game.Tests;

/// <summary>The balance tool plays a couple of days of every strategy on the shipped content and reports them.</summary>
public class BalanceToolTests
{
    [Fact]
    public void Every_strategy_plays_two_days_and_the_table_and_csv_hold_them()
    {
        string csv = Path.Combine(Path.GetTempPath(), "balance-" + Guid.NewGuid().ToString("N") + ".csv");
        var output = new StringWriter();
        try
        {
            Assert.Equal(0, BalanceProgram.Run(new[] { "--days", "2", "--seeds", "3", "--csv", csv, "--root", GameRun.RepoRoot }, output));
            var lines = File.ReadAllLines(csv);
            // One header line plus one row per strategy and day: a single seed argument adds no
            // further rows.
            Assert.Equal(1 + 2 * Strategy.All.Length, lines.Length);
            var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
            foreach (var name in Strategy.All)
                Assert.Equal(new[] { "0", "1" }, rows.Where(r => r[0] == name).Select(r => r[2]));
            // Fishing and keeping shop sell something; watching adverts earns only from them.
            Assert.True(rows.Where(r => r[0] == "fisher").Sum(r => int.Parse(r[3])) > 0, output.ToString());
            Assert.True(rows.Where(r => r[0] == "fisher").Sum(r => int.Parse(r[9])) > 0, "the fisher lands fish");
            Assert.Equal(0, rows.Where(r => r[0] == "adverts").Sum(r => int.Parse(r[3])));
            // Column 5 summed over both days must lie between 100 and 600, both ends included.
            Assert.InRange(rows.Where(r => r[0] == "adverts").Sum(r => int.Parse(r[5])), 100, 2 * 300);
            Assert.Contains("days to each upgrade", output.ToString());
        }
        finally { File.Delete(csv); }
    }

    [Theory]
    [InlineData("--days", "0")]
    [InlineData("--strategies", "gambler")]
    [InlineData("--seeds", "x")]
    public void A_bad_argument_is_told_with_the_usage(string option, string value)
    {
        var output = new StringWriter();
        Assert.Equal(2, BalanceProgram.Run(new[] { option, value }, output));
        Assert.Contains("usage:", output.ToString());
    }
}
