using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A switch of language while playing leaves every text as a start in that language shows it: both
/// games walk through the same windows, once before the switch and once after, and what each window
/// shows after is compared text for text.
/// </summary>
public class LiveSwitchTests
{
    // Each window opened and closed the way the player does, where a key does it.
    static readonly (string name, Action<GameRun> open, Action<GameRun> close)[] Windows =
    {
        ("bag", r => r.Press(Key.B), r => r.Press(Key.B)),
        ("book", r => r.Press(Key.C), r => r.Press(Key.C)),
        ("map", r => r.Press(Key.M), r => r.Press(Key.M)),
        ("titles", r => r.Press(Key.T), r => r.Press(Key.Escape)),
        ("ledger", r => r.Press(Key.L), r => r.Press(Key.L)),
        ("tasks", r => r.Press(Key.G), r => r.Press(Key.Escape)),
        ("story", r => r.Press(Key.J), r => r.Press(Key.J)),
        ("pause", r => r.gm.pauseMenu.Open(), r => r.gm.pauseMenu.Resume()),
        ("options", r => r.gm.option.OpenSetting(), r => r.gm.option.Close()),
        ("keys", r => GameContext.Current.desktop.window.Open(), r => GameContext.Current.desktop.window.Close()),
        ("backups", r => BackupsWindow.instance.Open(), r => BackupsWindow.instance.Close()),
        ("report", r => r.gm._endDayReport.gameObject.SetActive(true), r => { r.gm._endDayReport.gameObject.SetActive(false); r.gm.windows.Release(); }),
        ("daily", r => r.runtime.FindObjectOfType<DailReward>().Show(), r => r.runtime.FindObjectOfType<DailReward>().CloseWindow()),
    };

    static readonly System.Text.RegularExpressions.Regex RealTime = new(@"\d{4}-\d\d-\d\d \d\d:\d\d");

    static List<string> Shown(GameRun run)
        => run.runtime.FindObjectsOfType<Text>(includeInactive: false)
            .Where(t => t.gameObject.activeInHierarchy && !string.IsNullOrEmpty(t.text))
            // The backups' real dates differ between the two games.
            .Select(t => Path(t.transform) + " = " + RealTime.Replace(t.text, "<date>"))
            .OrderBy(s => s, StringComparer.Ordinal).ToList();

    static string Path(Transform t)
    {
        var names = new List<string>();
        for (; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    // Starts a game in one language, visits every window, switches to the other in the options and
    // visits them again, keeping what each showed the second time.
    static Dictionary<string, List<string>> Play(StringT.Language first, StringT.Language then)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.gm.option.LanguageChange(first == StringT.Language.EN ? 0 : 1);
        run.Quit();
        run.Boot();
        run.PassTitle();
        run.Settle();
        Assert.Equal(first, StringT.language);
        void Visit(Action<string, GameRun> seen)
        {
            foreach (var (name, open, close) in Windows)
            {
                open(run);
                run.Frames(40);
                seen(name, run);
                close(run);
                run.Frames(40);
                run.Settle();
            }
        }
        Visit((_, _) => { });
        run.gm.option.OpenSetting();
        run.Frames(5);
        run.gm.option.LanguageChange(then == StringT.Language.EN ? 0 : 1);
        run.Frames(5);
        var options = Shown(run);
        run.gm.option.Close();
        run.Settle();
        var texts = new Dictionary<string, List<string>> { ["options after the switch"] = options, ["world"] = Shown(run) };
        Visit((name, r) => texts[name] = Shown(r));
        return texts;
    }

    [Theory]
    [InlineData(StringT.Language.EN, StringT.Language.CNSimplified)]
    [InlineData(StringT.Language.CNSimplified, StringT.Language.EN)]
    public void Every_window_after_a_live_switch_shows_what_a_start_in_that_language_shows(StringT.Language from, StringT.Language to)
    {
        var fresh = Play(to, to);
        var switched = Play(from, to);
        Assert.Equal(fresh.Keys, switched.Keys);
        var wrong = new List<string>();
        foreach (var (window, texts) in fresh)
        {
            var after = switched[window];
            var stale = after.Except(texts).ToList();
            var missing = texts.Except(after).ToList();
            if (stale.Count > 0 || missing.Count > 0)
                wrong.Add($"{window}: after the switch\n  {string.Join("\n  ", stale)}\nwhere a start in {to} shows\n  {string.Join("\n  ", missing)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // Every window was open when it was read.
        Assert.All(Windows, w => Assert.True(fresh[w.name].Count > fresh["world"].Count, w.name + " showed nothing of its own"));
    }
}
