using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>The shipped villager-gift script on the real program: meet Ada, give her Sea Glass with G, and find her first heart in the save.</summary>
public class VillagerGiftScriptTests
{
    [Fact]
    public void Giving_Ada_sea_glass_after_meeting_her_takes_one_from_the_bag_and_reaches_her_first_heart()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "villager-gift.txt");
        int code = game.Run("--skip-tutorial", "--seed", "7", "--script", script, "--frames", "1100");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        var ada = save.RootElement.GetProperty("friendship").EnumerateArray().Single(f => f.GetProperty("Charactername").GetString() == "Ada");
        // The day's first talk (15) and a liked gift (35) make exactly the 50 that open level 1.
        Assert.Equal(50, ada.GetProperty("points").GetInt32());
        Assert.Equal(0, ada.GetProperty("giftDay").GetInt32());
        // The bag starts with three Sea Glass; one went to Ada.
        int glass = save.RootElement.GetProperty("_inventory").EnumerateArray()
            .Where(c => c.GetProperty("itemNo").GetInt32() == 53).Sum(c => c.GetProperty("itemQuantity").GetInt32());
        Assert.Equal(2, glass);
    }
}
