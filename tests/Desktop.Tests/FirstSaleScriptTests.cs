/*
 * Plays the first-sale script from a new game to its end and then checks the sale in the save file
 * alone. The prefs file has to be written before the start, and the save is read only after the
 * program has exited with status 0.
 */
using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/first-sale.txt played on the real program in a window.</summary>
public class FirstSaleScriptTests
{
    /// <summary>
    /// Index of sea glass in the save's _item array.
    /// </summary>
    const int SeaGlass = 53;

    [Fact]
    public void The_first_sale_script_sells_the_table_stack_and_the_save_shows_it()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "first-sale.txt");
        int code = game.Start("--skip-tutorial", "--seed", "7", "--script", script, "--frames", "2600").WaitForExit(120);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        var record = save.RootElement;
        // A new game after the tutorial holds 500 and has never sold sea glass.
        Assert.True(record.GetProperty("Shelly").GetInt32() > 500, $"money {record.GetProperty("Shelly")}\n{game.Output}");
        Assert.Equal(1, record.GetProperty("_item")[SeaGlass].GetProperty("totalSold").GetInt32());
        // Single fails if the table's slot is missing or stored twice. An item count of 0 means
        // that nothing of the stack is left on it.
        var table = record.GetProperty("_slots").EnumerateArray().Single(s => s.GetProperty("_name").GetString() == "DisplayTable_1");
        Assert.Equal(0, table.GetProperty("_itemNum").GetInt32());
    }
}
