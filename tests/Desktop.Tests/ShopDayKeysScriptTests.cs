/*
 * Runs the game as a separate headless process with the script, waits for it to exit, then judges
 * the day from the files it left. The ledger shows how many offers were made, answered and
 * accepted. The save must then tell the same story in item counts, bag, money and clock.
 */
using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/shop-day-keys.txt played on the real program: a day of business by keyboard alone, from the counter.</summary>
public class ShopDayKeysScriptTests
{
    /// <summary>
    /// Item numbers, used both as indexes into the save's item list and to match the offers and the
    /// bag slots.
    /// </summary>
    static readonly int[] Stacks = { 53, 108, 110 };   // sea glass, sourdough, currant buns

    [Fact]
    public void A_keyboard_player_at_the_counter_answers_most_of_the_days_offers_and_sells_the_whole_bag()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "shop-day-keys.txt");
        int code = game.Start("--headless", "--skip-tutorial", "--seed", "7", "--script", script, "--frames", "24300").WaitForExit(180);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        // Single throws unless the ledger holds exactly one day.
        var day = JsonDocument.Parse(File.ReadAllText(game.PathIn("ledger.json"))).RootElement.GetProperty("days").EnumerateArray().Single();
        Assert.Equal(0, day.GetProperty("day").GetInt32());
        var offers = day.GetProperty("offers").EnumerateArray().ToList();
        // An offer without the lapsed field counts as answered.
        bool Lapsed(JsonElement o) => o.TryGetProperty("lapsed", out var l) && l.GetBoolean();
        int made = offers.Count, lapsed = offers.Count(Lapsed), answered = made - lapsed;
        var sold = offers.Where(o => o.GetProperty("accepted").GetBoolean()).ToList();
        Assert.True(made >= Stacks.Length, $"{made} offers made");
        // Of 10 offers made, at most 2 may lapse.
        Assert.True(answered >= 0.8 * made, $"{answered} of {made} offers answered, {lapsed} lapsed");
        // Both sides are sorted, so the stacks may sell in any order, but a missing or repeated
        // sale fails.
        Assert.Equal(Stacks.OrderBy(n => n), sold.Select(o => o.GetProperty("item").GetInt32()).OrderBy(n => n));

        // The save agrees: every stack sold once, the bag empty of them, the takings in the purse, the day over.
        var record = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save"))).RootElement;
        var items = record.GetProperty("_item");
        Assert.All(Stacks, n => Assert.Equal(1, items[n].GetProperty("totalSold").GetInt32()));
        Assert.DoesNotContain(record.GetProperty("_inventory").EnumerateArray(), c => Stacks.Contains(c.GetProperty("itemNo").GetInt32()));
        // The purse starts at 500, so accepted prices of 10, 20 and 30 would have to leave 560.
        Assert.Equal(500 + sold.Sum(o => o.GetProperty("price").GetInt32()), record.GetProperty("Shelly").GetInt32());
        // Together with day 0 below, this requires the run to end at 18:00 or later but before
        // midnight.
        Assert.InRange(record.GetProperty("inGameHrs").GetInt32(), 18, 23);
        Assert.Equal(0, record.GetProperty("inGameDays").GetInt32());
    }
}
