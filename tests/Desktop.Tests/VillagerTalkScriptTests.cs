using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>The shipped villager-talk script on the real program: meet Ada at the market, answer her with Yes, and find her in the save.</summary>
public class VillagerTalkScriptTests
{
    [Fact]
    public void Talking_to_a_villager_and_answering_Yes_leaves_her_friendship_record_in_the_save()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "villager-talk.txt");
        int code = game.Run("--skip-tutorial", "--seed", "7", "--script", script, "--frames", "1150");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        var ada = save.RootElement.GetProperty("friends").EnumerateArray().Single(f => f.GetProperty("Charactername").GetString() == "Ada");
        // Met on day 0, so the first meeting was dated the day before; the talk after it rolled one of her two questions.
        Assert.Equal(0, ada.GetProperty("day").GetInt32());
        int asked = ada.GetProperty("dialogueNum").GetInt32();
        Assert.Contains(asked, new[] { 1, 2 });
        Assert.False(ada.GetProperty("_questCompleted").GetBoolean());
        // Yes to the lantern collection pays 60; Yes to showing sea glass (the bag starts with some) costs nothing.
        Assert.Equal(asked == 1 ? 440 : 500, save.RootElement.GetProperty("Shelly").GetInt32());
    }
}
