/*
 * Runs the game headless through a long script in a child process, then compares the two files it
 * leaves behind, the save and the ledger. Both are read only after the process has exited, and the
 * seed is fixed for the run.
 */
using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/ledger-days.txt played on the real program: three shop days with the nights between them.</summary>
public class LedgerDaysScriptTests
{
    [Fact]
    public void Three_shop_days_with_a_refusal_are_kept_in_the_ledger_and_the_save_moves_on_past_them()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "ledger-days.txt");
        // The frame count sets the length of the game run; the 300 is a limit in real seconds,
        // after which the process is killed and the wait throws.
        int code = game.Start("--headless", "--skip-tutorial", "--seed", "7", "--script", script, "--frames", "112700").WaitForExit(300);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        var record = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save"))).RootElement;
        Assert.True(record.GetProperty("inGameDays").GetInt32() >= 2, "the save's day did not move on past the shop days");

        var days = JsonDocument.Parse(File.ReadAllText(game.PathIn("ledger.json"))).RootElement.GetProperty("days").EnumerateArray().ToList();
        Assert.Equal(new[] { 0, 1, 2 }, days.Select(d => d.GetProperty("day").GetInt32()));
        var offers = days.Select(d => d.GetProperty("offers").EnumerateArray().ToList()).ToList();
        // Every day needs at least one accepted offer, whereas a single refusal anywhere in the
        // three days satisfies the next check.
        Assert.All(offers, day => Assert.Contains(day, o => o.GetProperty("accepted").GetBoolean()));
        Assert.Contains(offers.SelectMany(o => o), o => !o.GetProperty("accepted").GetBoolean());

        // The money the save holds is the start's plus what the ledger says was taken.
        int takings = offers.SelectMany(o => o).Where(o => o.GetProperty("accepted").GetBoolean()).Sum(o => o.GetProperty("price").GetInt32());
        Assert.Equal(500 + takings, record.GetProperty("Shelly").GetInt32());
    }
}
