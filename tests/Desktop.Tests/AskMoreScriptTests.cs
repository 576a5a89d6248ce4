using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/ask-more.txt played on the real program: every offer at the counter asked up once by keyboard.</summary>
public class AskMoreScriptTests
{
    static readonly int[] Stacks = { 53, 108, 110 };   // sea glass, sourdough, currant buns

    [Fact]
    public void Asking_more_raises_offers_or_sends_customers_off_and_the_ledger_and_save_agree()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "ask-more.txt");
        int code = game.Start("--headless", "--skip-tutorial", "--seed", "7", "--script", script, "--frames", "24300").WaitForExit(180);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        var offers = JsonDocument.Parse(File.ReadAllText(game.PathIn("ledger.json"))).RootElement.GetProperty("days").EnumerateArray().Single()
            .GetProperty("offers").EnumerateArray().ToList();
        int Int(JsonElement o, string key) => o.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
        bool Flag(JsonElement o, string key) => o.TryGetProperty(key, out var v) && v.GetBoolean();
        var asked = offers.Where(o => Int(o, "askedFrom") > 0).ToList();
        var sold = offers.Where(o => Flag(o, "accepted")).ToList();
        Assert.NotEmpty(asked);
        // Every stack went in the end, each sale one that was asked up by five to thirty in a hundred.
        Assert.Equal(Stacks.OrderBy(n => n), sold.Select(o => Int(o, "item")).OrderBy(n => n));
        Assert.All(sold, o =>
        {
            int from = Int(o, "askedFrom"), price = Int(o, "price");
            Assert.True(from > 0, $"sale of {Int(o, "item")} was not asked up");
            Assert.InRange(price, from + 1, (int)Math.Ceiling(from * 1.3) + 1);
        });
        // A customer who walked off took nothing and left the price it walked off from.
        Assert.All(offers.Where(o => Flag(o, "walkedOff")), o =>
        {
            Assert.False(Flag(o, "accepted"));
            Assert.Equal(Int(o, "askedFrom"), Int(o, "price"));
        });

        var record = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save"))).RootElement;
        Assert.All(Stacks, n => Assert.Equal(1, record.GetProperty("_item")[n].GetProperty("totalSold").GetInt32()));
        Assert.Equal(500 + sold.Sum(o => Int(o, "price")), record.GetProperty("Shelly").GetInt32());
    }
}
