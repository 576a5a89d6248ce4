using System.Text.RegularExpressions;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The interface's texts live in content/ui/: the code names them by id and writes none of its own.</summary>
public class InterfaceTextsTests
{
    static readonly string Src = Path.Combine(GameRun.RepoRoot, "src");

    // Texts the game gives exactly as they stand (the gift codes' and the adverts' answers, the tasks'
    // states): a translator must not change them, so they stay beside the code that gives them.
    static readonly (string file, string en)[] Fixed =
    {
        ("Game/options/Option.Codes.cs", "Redemption failed: that code is not valid"),
        ("Game/options/Option.Codes.cs", "Your bag is full!"),
        ("Game/options/Option.Codes.cs", "Redeemed: a pickaxe!"),
        ("Game/options/Option.Codes.cs", "Redemption failed"),
        ("Game/options/Option.Codes.cs", "Package redeemed!"),
        ("Game/options/Option.Codes.cs", "This package was already redeemed!"),
        ("Game/rewards/AchievementTask.cs", "Not done"),
        ("Game/rewards/AchievementTask.cs", "Claim"),
        ("Game/rewards/AchievementTask.cs", "Claimed"),
        ("Game/ads/AdsController.cs", "Watch an advert for a phoenix feather?"),
        ("Game/ads/AdsController.cs", "Watch an advert for a speed potion?"),
        ("Game/ads/AdsController.cs", "Watch an advert for 100 coins?"),
        ("Game/ads/AdsController.cs", "More customers will come this opening!"),
        ("Game/ads/AdsController.cs", "You got: phoenix feather * 1"),
        ("Game/ads/AdsController.cs", "Speed potion in use (12 in-game hours)"),
        ("Game/ads/AdsController.cs", "You got: coins * 100"),
    };

    // A text record made from two string literals, however it is spelled and split over lines.
    static readonly Regex TwoLanguages = new(@"new(?:\s+StringT)?\s*\(\s*@?""((?:[^""\\]|\\.)*)""\s*,\s*@?\$?""(?:[^""\\]|\\.)*""\s*\)");
    static readonly Regex IdUsed = new(@"UiTexts\.Get\(""([^""]+)""\)");

    static IEnumerable<(string file, string text)> Sources()
        => Directory.EnumerateFiles(Src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(f => (Path.GetRelativePath(Src, f).Replace('\\', '/'), File.ReadAllText(f)));

    [Fact]
    public void No_two_language_text_is_written_in_the_code_but_the_fixed_ones()
    {
        var found = Sources().SelectMany(s => TwoLanguages.Matches(s.text).Select(m => (s.file, en: Regex.Unescape(m.Groups[1].Value)))).ToList();
        Assert.Empty(found.Except(Fixed).Select(f => $"{f.file}: \"{f.en}\""));
        // The list stays true: a fixed text that moved is taken off it.
        Assert.Empty(Fixed.Except(found));
    }

    [Fact]
    public void Every_id_the_code_names_is_in_one_table_and_every_table_reads_cleanly()
    {
        var log = new Log { toConsole = false };
        var texts = UiTexts.Load(new ContentLoader(GameRun.RepoRoot, log));
        Assert.DoesNotContain(log.recent, l => l.level >= Log.Level.Warning);
        var ids = Sources().SelectMany(s => IdUsed.Matches(s.text).Select(m => m.Groups[1].Value)).Distinct().ToList();
        Assert.True(ids.Count > 200, $"only {ids.Count} ids found in the code");
        Assert.All(ids, id => Assert.NotEqual(id, texts.Find(id).EN));
        Assert.DoesNotContain(log.recent, l => l.level >= Log.Level.Warning);
    }

    [Fact]
    public void A_missing_text_shows_its_id_and_is_reported_once()
    {
        var log = new Log { toConsole = false };
        var texts = UiTexts.Load(new ContentLoader(GameRun.RepoRoot, log));
        Assert.Equal("Nowhere.Text", texts.Find("Nowhere.Text").Get());
        Assert.Same(texts.Find("Nowhere.Text"), texts.Find("Nowhere.Text"));
        Assert.Single(log.recent, l => l.level == Log.Level.Error && l.text.Contains("Nowhere.Text"));
    }
}
