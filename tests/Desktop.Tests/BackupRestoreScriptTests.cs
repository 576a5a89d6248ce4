using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shellbrook.Desktop.Tests;

/// <summary>The backup-restore script on the real program: the host starts the game again on the restored backup, and the game before it is kept.</summary>
public class BackupRestoreScriptTests
{
    [Fact]
    public void A_backup_restored_in_the_window_is_the_game_after_the_restart_and_on_quitting()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        Assert.Equal(0, game.Run("--skip-tutorial", "--seed", "7", "--headless", "--frames", "60"));

        // An older game of the same player: an hour earlier, with 777 coins.
        var older = JsonNode.Parse(File.ReadAllText(game.PathIn("game.save")))!;
        older["inGameHrs"] = 8;
        older["Shelly"] = 777;
        string dated = Path.Combine(game.PathIn("backups"), "game-2020-01-01.save");
        File.WriteAllText(dated, older.ToJsonString());
        File.SetLastWriteTime(dated, new DateTime(2020, 1, 1, 20, 0, 0));

        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "backup-restore.txt");
        int code = game.Run("--seed", "7", "--script", script, "--frames", "800");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        Assert.Contains("restarting on the restored game", game.Output);

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        Assert.Equal(777, save.RootElement.GetProperty("Shelly").GetInt32());
        var kept = Directory.GetFiles(Path.Combine(game.PathIn("backups"), "kept"), "game-*.save")
            .Select(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement.GetProperty("Shelly").GetInt32());
        Assert.Contains(500, kept);
    }
}
