using System.Text.Json.Nodes;
using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>The interface over the player in the real window: in the fisherman's hut the map button fades over them.</summary>
public class HudWindowTests
{
    [Fact]
    public void In_the_fishermans_hut_the_map_button_over_the_player_lets_them_show_through()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        Assert.Equal(0, game.Run("--skip-tutorial", "--seed", "7", "--headless", "--frames", "60"));

        // The same game, the player standing by the hut's east wall, under the map and book buttons; then a step
        // up past the barrels and away to the west.
        var record = JsonNode.Parse(File.ReadAllText(game.PathIn("game.save")))!;
        record["_sceneName"] = "FisherManHut";
        record["playerPosX"] = 7.3f;
        record["playerPosY"] = -0.2f;
        record["inGameHrs"] = 10;
        string saved = record.ToJsonString();
        File.WriteAllText(game.PathIn("game.save"), saved);
        var prefs = JsonNode.Parse(File.ReadAllText(game.PathIn("prefs.json")))!;
        prefs["strings"]!["save"] = saved;
        File.WriteAllText(game.PathIn("prefs.json"), prefs.ToJsonString());
        foreach (var copy in Directory.GetFiles(game.dataDir, "*.bak")) File.Delete(copy);

        File.WriteAllText(game.PathIn("hut.txt"), """
            220 key down Enter
            222 key up Enter
            400 screenshot under.png
            410 key down W
            425 key up W
            427 key down A
            487 key up A
            520 screenshot away.png
            """);
        int code = game.Run("--seed", "7", "--script", "hut.txt", "--frames", "530");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var under = Png(game.PathIn("under.png"));
        var away = Png(game.PathIn("away.png"));
        // The middle of the map button (canvas 1525-1655 x 505-635 of 1920 x 1080, in a 1280 x 720 window).
        // Drawn whole it looks the same whatever lies behind; faded, the hut and the player show through.
        Assert.True(ChangedShare(under, away, 1030, 310, 1090, 370) > 0.5, "the map button over the player is drawn whole");
        // The date card, over nothing the player looks for, stays as it is.
        Assert.True(ChangedShare(under, away, 1170, 60, 1230, 110) < 0.05, "the date card changed");
    }
}
