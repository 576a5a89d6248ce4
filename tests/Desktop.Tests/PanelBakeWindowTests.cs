using System.Text.Json.Nodes;
using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>Settled interface drawn from its baked copy looks exactly as drawn item by item.</summary>
public class PanelBakeWindowTests
{
    [Fact]
    public void The_bag_the_hud_and_the_pause_window_come_out_the_same_from_the_baked_copy()
    {
        // The bag opened with a key and a stack tapped (its tooltip and the storage panel's page change), closed
        // again, then the pause window; each picture long after its window settled.
        const string script = """
            220 key down Enter
            222 key up Enter
            300 screenshot hud.png
            310 bag
            420 screenshot bag.png
            430 pointer down 700 500
            431 pointer up 700 500
            540 screenshot tapped.png
            550 bag
            620 key down Escape
            621 key up Escape
            760 screenshot pause.png
            """;
        using var live = Play(bake: false);
        using var baked = Play(bake: true);
        Assert.DoesNotContain("interface baked", live.Output);
        Assert.Contains("interface baked", baked.Output);

        GameProcess Play(bool bake)
        {
            var game = new GameProcess();
            File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
            Assert.Equal(0, game.Run("--skip-tutorial", "--seed", "7", "--headless", "--frames", "60"));
            // In the village by the river, where the HUD's plates, the virtual stick and the world all show.
            var record = JsonNode.Parse(File.ReadAllText(game.PathIn("game.save")))!;
            record["_sceneName"] = "BrookHamlet";
            record["playerPosX"] = -10.5f;
            record["playerPosY"] = 43.25f;
            record["inGameHrs"] = 9;
            string saved = record.ToJsonString();
            File.WriteAllText(game.PathIn("game.save"), saved);
            var prefs = JsonNode.Parse(File.ReadAllText(game.PathIn("prefs.json")))!;
            prefs["strings"]!["save"] = saved;
            File.WriteAllText(game.PathIn("prefs.json"), prefs.ToJsonString());
            foreach (var copy in Directory.GetFiles(game.dataDir, "*.bak")) File.Delete(copy);
            File.WriteAllText(game.PathIn("script.txt"), script);
            game.environment["SHELLBROOK_PANEL_BAKE"] = bake ? "on" : "off";
            int code = game.Run("--seed", "7", "--script", "script.txt", "--frames", "770");
            Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
            return game;
        }

        foreach (var shot in new[] { "hud", "bag", "tapped", "pause" })
        {
            var a = Png(live.PathIn($"{shot}.png"));
            var b = Png(baked.PathIn($"{shot}.png"));
            double changed = ChangedShare(a, b, 0, 0, a.Width, a.Height);
            Assert.True(changed == 0, $"{shot}: {changed:P2} of the pixels differ");
        }
        // The pictures show what they should: the bag's grid covers the middle, then it is gone under the pause window.
        Assert.True(ChangedShare(Png(live.PathIn("hud.png")), Png(live.PathIn("bag.png")), 500, 200, 1000, 500) > 0.5, "the bag did not open");
    }
}
