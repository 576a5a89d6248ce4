using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>
/// The shipped tutorial script on the real program, from a first launch: the title, the pages, the first find,
/// the shop bought, a table laid, the first sale, the close, the rod, the orb, the daily reward, the hand-over.
/// Then a second launch of the same folder, as a player coming back the next evening.
/// </summary>
public class TutorialScriptTests
{
    const int RodItem = 1, SeaGlass = 53;

    static string Script(string name) => Path.Combine(TestPaths.Repo, "tests", "scripts", name);

    // The whole tutorial from a first launch, checked in the saved game it leaves.
    static JsonElement PlayTheTutorial(GameProcess game, string script)
    {
        int code = game.Start("--seed", "7", "--script", script, "--frames", "7800").WaitForExit(480);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        var first = Record(game);
        Assert.True(first.GetProperty("tutorialComplete").GetBoolean(), game.Output);
        Assert.Equal("BrookHamlet", first.GetProperty("_sceneName").GetString());
        Assert.Equal(RodItem, first.GetProperty("_equipmentSlot1").GetProperty("itemNo").GetInt32());
        // The shop cost 500 of the 1000; the sea glass sold and the first daily reward came on top.
        var glass = first.GetProperty("_item")[SeaGlass];
        Assert.Equal(1, glass.GetProperty("totalSold").GetInt32());
        Assert.InRange(first.GetProperty("Shelly").GetInt32(), 501, 1000);
        Assert.Equal(1, first.GetProperty("dailyRewardNum").GetInt32());
        return first;
    }

    [Fact]
    public void A_new_game_plays_through_the_tutorial_and_the_next_launch_resumes_the_free_game()
    {
        using var game = new GameProcess();
        var first = PlayTheTutorial(game, Script("tutorial.txt"));
        int handedOverAt = Minutes(first);

        // Play again: the same game, in the free game, its clock running.
        string resume = Path.Combine(game.dataDir, "resume.txt");
        File.WriteAllText(resume, "220 tap 960 519\n");
        game.process.Dispose();
        int code = game.Start("--seed", "7", "--script", resume, "--frames", "700").WaitForExit(180);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var second = Record(game);
        Assert.True(second.GetProperty("tutorialComplete").GetBoolean());
        Assert.Equal("BrookHamlet", second.GetProperty("_sceneName").GetString());
        Assert.Equal(first.GetProperty("Shelly").GetInt32(), second.GetProperty("Shelly").GetInt32());
        Assert.True(Minutes(second) > handedOverAt, $"the clock stood at {handedOverAt} minutes");
    }

    // Clicks and drags only: the offer's tick, the hand button, the joystick, the windows' own buttons.
    [Fact]
    public void A_mouse_alone_plays_through_the_tutorial()
    {
        string script = Script("tutorial-mouse.txt");
        var verbs = File.ReadAllLines(script).Where(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#')).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        Assert.All(verbs, v => Assert.Contains(v, new[] { "tap", "pointer", "screenshot" }));
        using var game = new GameProcess();
        PlayTheTutorial(game, script);
    }

    static JsonElement Record(GameProcess game) =>
        JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save"))).RootElement.Clone();

    static int Minutes(JsonElement record) =>
        record.GetProperty("inGameDays").GetInt32() * 24 * 60 + record.GetProperty("inGameHrs").GetInt32() * 60 + record.GetProperty("inGameMins").GetInt32();
}
