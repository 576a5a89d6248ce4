namespace Shellbrook.Desktop.Tests;

/// <summary>
/// A fault nothing catches, forced by the developer flag on the main thread or a worker: the report, the
/// game saved on the way out, and the next start telling the player once where the report is.
/// </summary>
public class CrashReportTests
{
    [Theory]
    [InlineData("main", true)]
    [InlineData("worker", true)]
    [InlineData("main", false)]
    public void A_crash_leaves_a_report_saves_the_game_and_is_told_once(string thread, bool headless)
    {
        using var game = new GameProcess();
        var args = new List<string> { "--crash-test", thread, "--frames", "300" };
        if (headless) args.Add("--headless");
        int code = game.Run(args.ToArray());

        Assert.True(code != 0, $"a crash exits with a failure\n{game.Output}\n{game.Errors}");
        string report = Assert.Single(Directory.GetFiles(game.dataDir, "crash-*.txt"));
        Assert.Contains($"a crash report was written to {report}", game.Errors);
        string text = File.ReadAllText(report);
        foreach (var part in new[] { "Shellbrook 1.", $"--crash-test {thread}", "System: ", "The game: saved on the quit path",
                     "log lines:", "game started", $"InvalidOperationException: the crash test ({thread})" })
            Assert.Contains(part, text);
        // A window's GL context names its renderer; without one the report says so.
        Assert.Contains(headless ? "Graphics: none (no window)" : "OpenGL", text);
        // A new game is saved only by the quit path until the guide is done: the file is the crash path's.
        Assert.True(File.Exists(game.PathIn("game.save")), "the game was not saved");

        Assert.Contains($"told the player about the crash report {report}", Again(game));
        Assert.DoesNotContain("told the player about the crash report", Again(game));
    }

    static string Again(GameProcess game)
    {
        var log = game.PathIn("shellbrook.log");
        int before = File.ReadAllText(log).Length;
        using var next = new GameProcess();
        int code = next.Run("--headless", "--frames", "20", "--data-dir", game.dataDir);
        Assert.True(code == 0, $"exit {code}\n{next.Output}\n{next.Errors}");
        return File.ReadAllText(log)[before..];
    }
}
