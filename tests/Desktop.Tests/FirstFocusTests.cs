using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shellbrook.Desktop.Tests;

/// <summary>What waits for the window's focus, in a real window that has it from the start.</summary>
public class FirstFocusTests
{
    [Fact]
    public void The_daily_reward_due_at_launch_is_offered_after_Play_and_holds_the_world()
    {
        using var game = new GameProcess();
        Assert.Equal(0, game.Start("--skip-tutorial", "--seed", "7", "--headless", "--frames", "60").WaitForExit(120));
        // The last claim was yesterday, at 09:00 in the game; both copies of the save say so.
        var saved = JsonNode.Parse(File.ReadAllText(game.PathIn("game.save")));
        saved["dailyRewardDate"] = DateTime.Now.AddDays(-1).ToOADate();
        saved["inGameHrs"] = 9;
        saved["inGameMins"] = 0;
        File.WriteAllText(game.PathIn("game.save"), saved.ToJsonString());
        var prefs = JsonNode.Parse(File.ReadAllText(game.PathIn("prefs.json")));
        prefs["strings"]["save"] = saved.ToJsonString();
        File.WriteAllText(game.PathIn("prefs.json"), prefs.ToJsonString());

        // Agree and Play; Enter collects the lit day.
        string script = game.PathIn("play.txt");
        File.WriteAllText(script, "200 key down Tab\n201 key up Tab\n240 key down Enter\n241 key up Enter\n600 key down Enter\n601 key up Enter\n");
        game.process.Dispose();
        int code = game.Start("--seed", "7", "--script", script, "--frames", "700").WaitForExit(180);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        var record = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save"))).RootElement;
        Assert.Equal(1, record.GetProperty("dailyRewardNum").GetInt32());
        Assert.Equal(DateTime.Now.Date, DateTime.FromOADate(record.GetProperty("dailyRewardDate").GetDouble()).Date);
        // The clock ran only in the frames after the collect.
        int minutes = record.GetProperty("inGameHrs").GetInt32() * 60 + record.GetProperty("inGameMins").GetInt32();
        Assert.InRange(minutes, 9 * 60, 9 * 60 + 2);
    }
}
