/*
 * Runs against the real content folder instead of a made-up world. One test parses each JSON file
 * as a case of its own; the other boots the game headless, loads each area by its file name and
 * then searches the log for warnings. Only the boot test uses the data directory, which is new for
 * each test instance and is deleted in Dispose.
 */
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Everything under content/ is well formed, and the game boots on it and visits every area cleanly.</summary>
public class ShippedContentTests : IDisposable
{
    static readonly string Root = ContentLoader.FindRoot(AppContext.BaseDirectory);
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "shellbrook-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Paths are given relative to the content folder, so a failing case is named by its file and
    /// not by where the checkout lies.
    /// </summary>
    public static IEnumerable<object[]> ContentFiles() =>
        Directory.GetFiles(Path.Combine(Root, ContentLoader.ContentFolder), "*.json", SearchOption.AllDirectories)
                 .Select(f => new object[] { Path.GetRelativePath(Path.Combine(Root, ContentLoader.ContentFolder), f) });

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void Every_content_file_is_well_formed_json(string relative)
    {
        var text = File.ReadAllText(Path.Combine(Root, ContentLoader.ContentFolder, relative));
        // The parse does the checking: it throws on malformed text and, with default options, on
        // comments and trailing commas too.
        using var doc = JsonDocument.Parse(text);
        Assert.NotEqual(JsonValueKind.Undefined, doc.RootElement.ValueKind);
    }

    [Fact]
    public void The_game_boots_on_the_shipped_content_and_enters_every_area_without_a_warning()
    {
        var log = new Log { toConsole = false };
        var runtime = new Runtime(3, log);
        // The host registers every shipped clip by name before boot; headless does the same with names only.
        foreach (var wav in Directory.GetFiles(Path.Combine(Root, "assets", "audio"), "*.wav"))
            runtime.audio.Register(new AudioClip(Path.GetFileNameWithoutExtension(wav)));
        GameBoot.Boot(runtime, new GameOptions { DataDir = dataDir, ContentRoot = Root, SkipTutorial = true, Headless = true });
        for (int i = 0; i < 10; i++) runtime.Step();

        var areas = Directory.GetFiles(Path.Combine(Root, ContentLoader.ContentFolder, "areas"), "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.Contains("BrookHamlet", areas);
        foreach (var area in areas)
        {
            // Booting may already have loaded an area, so only the others are loaded here. The
            // name is passed as the assertion message to show which area failed.
            if (!runtime.scenes.IsLoaded(area)) Assert.True(runtime.scenes.LoadSceneAdditive(area), area);
            // The frame lets the new area run before the next one loads, so that warnings from its
            // first step are in the log by the final check.
            runtime.Step();
            Assert.True(runtime.scenes.IsLoaded(area), area);
        }

        var problems = log.recent.Where(r => r.level >= Log.Level.Warning).Select(r => r.text).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a data directory that was never created
        // is passed over as well.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
