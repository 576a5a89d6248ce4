using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/shop-day.txt played on the real program: a whole day of business, opening to report.</summary>
public class ShopDayScriptTests
{
    static readonly int[] Stacks = { 53, 108, 110 };   // sea glass, sourdough, currant buns

    [Fact]
    public void The_shop_day_script_sells_every_stack_and_the_report_of_the_day_is_shown()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "shop-day.txt");
        // Nine in-game hours: headless, so the day plays as fast as the machine steps it.
        int code = game.Start("--headless", "--skip-tutorial", "--seed", "7", "--script", script, "--frames", "24300").WaitForExit(180);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        var record = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save"))).RootElement;
        var items = record.GetProperty("_item");
        Assert.All(Stacks, n => Assert.Equal(1, items[n].GetProperty("totalSold").GetInt32()));
        int money = record.GetProperty("Shelly").GetInt32();
        // Past the closing hour, the same day.
        Assert.InRange(record.GetProperty("inGameHrs").GetInt32(), 18, 23);
        Assert.Equal(0, record.GetProperty("inGameDays").GetInt32());

        var prefs = JsonDocument.Parse(File.ReadAllText(game.PathIn("prefs.json"))).RootElement.GetProperty("ints");
        Assert.Equal(Stacks.Length, prefs.GetProperty("LastDaySales").GetInt32());
        Assert.Equal(money - 500, prefs.GetProperty("LastDayTakings").GetInt32());

        // A day of stock draws and sales leaves no developer's markers in the output or the log.
        var log = File.ReadAllLines(game.PathIn("shellbrook.log")).Select(l => l.Length > 20 ? l[20..] : l);
        var noise = game.Output.Split('\n').Select(l => l.Trim()).Concat(log)
            .Where(l => l.Contains("_____") || System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d+$")).Distinct().ToList();
        Assert.True(noise.Count == 0, string.Join("\n", noise));
    }
}
