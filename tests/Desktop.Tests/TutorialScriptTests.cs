using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>The shipped tutorial script on the real program, from a first launch: the title, the pages, the first find, the shop bought and entered.</summary>
public class TutorialScriptTests
{
    [Fact]
    public void A_new_game_from_the_title_buys_the_shop_and_walks_in()
    {
        using var game = new GameProcess();
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "tutorial.txt");
        int code = game.Run("--seed", "7", "--script", script, "--frames", "2100");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        var record = save.RootElement;
        Assert.Equal(500, record.GetProperty("Shelly").GetInt32());
        Assert.Equal("ShopInterior", record.GetProperty("_sceneName").GetString());
        Assert.False(record.GetProperty("tutorialComplete").GetBoolean());
        // The crate's sea glass came first, then the shop.
        Assert.Contains(record.GetProperty("_inventory").EnumerateArray(), c => c.GetProperty("itemNo").GetInt32() == 53);
    }
}
