using System.Text.Json;

namespace Shellbrook.Desktop.Tests;

/// <summary>tests/scripts/code-box.txt played headless on the real program.</summary>
public class CodeBoxScriptTests
{
    // Finding: headless, the publisher's start waited on the wall clock, so the code went out before it was ready.
    [Fact]
    public void The_code_box_script_redeems_its_code_headless()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        string script = Path.Combine(TestPaths.Repo, "tests", "scripts", "code-box.txt");
        int code = game.Start("--headless", "--skip-tutorial", "--seed", "7", "--script", script, "--frames", "520").WaitForExit(120);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");

        using var save = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        // A new game after the tutorial holds 500; this code's package adds 1,000.
        Assert.Equal(1500, save.RootElement.GetProperty("Shelly").GetInt32());
        Assert.Contains("SHELLBROOK", File.ReadAllText(game.PathIn("publisher-codes.json")));
    }
}
