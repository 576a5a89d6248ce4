using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A switch of language while playing leaves every text as a start in that language shows it: both
/// games walk through the same windows, once before the switch and once after, and what each window
/// shows after is compared text for text.
/// </summary>
public class LiveSwitchTests
{
    // Each window opened and closed the way the player does: its key, the pause menu and the options by keys,
    // the day's report from the shop counter, the daily reward on coming back to the game on a later day; and
    // the window then on top (the book opens beside the bag, which stays on top).
    static readonly (string name, string top, Action<GameRun> open, Action<GameRun> close)[] Windows =
    {
        ("bag", "Inventory", Keys(Key.B), Keys(Key.B)),
        ("book", "Inventory", Keys(Key.C), Keys(Key.C)),
        ("map", "MiniMap", Keys(Key.M), Keys(Key.M)),
        ("titles", "Achievement", Keys(Key.T), Keys(Key.Escape)),
        ("ledger", "PriceLedger", Keys(Key.L), Keys(Key.L)),
        ("tasks", "AchievementTask", Keys(Key.G), Keys(Key.Escape)),
        ("story", "StoryPage", Keys(Key.J), Keys(Key.J)),
        ("pause", "PauseMenu/Window", Keys(Key.Escape), Keys(Key.Escape)),
        // The pause menu's last choice is Options; the options' last control is the backups, the one before it the keys.
        ("options", "Options/Window", Keys(Key.Escape, Key.Up, Key.Enter), Keys(Key.Escape)),
        ("keys", "DesktopSettings/Window", Keys(Key.Escape, Key.Up, Key.Enter, Key.Up, Key.Up, Key.Enter), Keys(Key.Escape, Key.Escape)),
        ("backups", "Backups/Window", Keys(Key.Escape, Key.Up, Key.Enter, Key.Up, Key.Enter), Keys(Key.Escape, Key.Escape)),
        ("report", "EndDayReport", r => { ToTheCounter(r); Keys(Key.E, Key.E)(r); }, Keys(Key.Escape)),
        ("daily", "DailyReward", r => { DailyRewardDate.Store(SaveManager.data, DateTime.Now.AddDays(-1)); r.runtime.ApplicationFocus(true); },
            // Enter collects, then Enter again reads the message that follows.
            r => { r.Press(Key.Enter); r.Frames(40); r.Press(Key.Enter); }),
    };

    static Action<GameRun> Keys(params Key[] keys) => r => { foreach (var k in keys) r.Press(k); };

    static void Tap(GameRun run, Component target)
    {
        var at = run.gm.canvas.CanvasToScreenPoint(((RectTransform)target.transform).worldRect.center);
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
    }

    // From the shop door into the shop and up to the counter, the first time; after that the player is still there.
    static void ToTheCounter(GameRun run)
    {
        if (run.Area == "ShopInterior") return;
        run.Walk(Vector2.UnitY, 60);
        run.Settle();
        run.Walk(Vector2.UnitX, 30);
        run.Walk(Vector2.UnitY, 60);
    }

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

    // Starts a game in one language, visits every window, switches to the other with the options' language
    // button and visits them again, keeping what each showed the second time.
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
            foreach (var (name, top, open, close) in Windows)
            {
                open(run);
                run.Frames(40);
                Assert.Equal("Canvas/" + top, run.gm.windows.Top is { } t ? Path(t.transform) : null);
                seen(name, run);
                close(run);
                run.Frames(40);
                Assert.Null(run.gm.windows.Top);
                run.Settle();
            }
        }
        Visit((_, _) => { });
        Keys(Key.Escape, Key.Up, Key.Enter)(run);
        run.Frames(5);
        Tap(run, run.gm.option.window.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == (then == StringT.Language.EN ? "English" : "Chinese")));
        run.Frames(5);
        Assert.Equal(then, StringT.language);
        var options = Shown(run);
        Keys(Key.Escape)(run);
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
