using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/gamepad-first-sale.txt played on the real program in a window, by gamepad alone.</summary>
public class GamepadFirstSaleScriptTests
{
    const int SeaGlass = 53;
    static readonly string Script = Path.Combine(TestPaths.Repo, "tests", "scripts", "gamepad-first-sale.txt");

    [Fact]
    public void The_gamepad_first_sale_script_sells_the_table_stack_and_the_save_shows_it()
    {
        // Every event is the pad's: no key, tap or pointer answers a window for it.
        var events = File.ReadLines(Script).Select(l => l.Trim()).Where(l => l.Length > 0 && l[0] != '#').ToList();
        Assert.All(events, l => Assert.Equal("pad", l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));

        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        int code = game.Start("--skip-tutorial", "--seed", "7", "--script", Script, "--frames", "2600").WaitForExit(120);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        var record = save.RootElement;
        // A new game after the tutorial holds 500 and has never sold sea glass.
        Assert.True(record.GetProperty("Shelly").GetInt32() > 500, $"money {record.GetProperty("Shelly")}\n{game.Output}");
        Assert.Equal(1, record.GetProperty("_item")[SeaGlass].GetProperty("totalSold").GetInt32());
        var table = record.GetProperty("_slots").EnumerateArray().Single(s => s.GetProperty("_name").GetString() == "DisplayTable_1");
        Assert.Equal(0, table.GetProperty("_itemNum").GetInt32());
    }
}
