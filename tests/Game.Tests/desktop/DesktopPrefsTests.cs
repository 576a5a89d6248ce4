/*
 * Exercises loading, repairing and saving of the desktop settings through a real file in a
 * temporary directory. Calling Open again on the same directory stands for a restart, since each
 * call builds new preferences from what is on disk. Changes to settings or keys reach the file
 * only through Save, so a test that expects them in a later Open must save first. The log handler
 * collects warnings, which tells quiet loads from reported repairs.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The desktop settings file: kept across runs, and a damaged one set aside without a crash.</summary>
public class DesktopPrefsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shellbrook-desktop").FullName;
    readonly Log log = new() { toConsole = false };
    readonly List<string> warnings = new();
    /// <summary>
    /// Loaded once and shared by the tests; bindings are changed through each preferences object's
    /// own key map.
    /// </summary>
    static readonly KeyAction[] Actions = KeyAction.Load(new ContentLoader(GameRun.RepoRoot));

    /// <summary>
    /// Subscribed before any test calls Open, so warnings raised while loading are collected too.
    /// </summary>
    public DesktopPrefsTests() => log.written += (level, text) => { if (level >= Log.Level.Warning) warnings.Add(text); };

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    string FilePath => Path.Combine(dir, DesktopPrefs.FileName);
    DesktopPrefs Open() => new(Actions, dir, log);

    [Fact]
    public void Settings_and_keys_survive_a_restart()
    {
        var first = Open();
        Assert.Null(first.notice);
        first.settings.interfaceScale = 125;
        first.settings.safePalette = first.settings.flashesOff = first.settings.fullscreen = true;
        (first.settings.windowWidth, first.settings.windowHeight) = (1600, 1000);
        first.keys.Bind(first.keys.Find("photo"), Key.P);
        first.Save();

        var second = Open();
        Assert.Null(second.notice);
        Assert.Equal((125, true, true, true, 1600, 1000),
            (second.settings.interfaceScale, second.settings.safePalette, second.settings.flashesOff, second.settings.fullscreen, second.settings.windowWidth, second.settings.windowHeight));
        Assert.Equal(Key.P, second.keys.KeyOf(second.keys.Find("photo")));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("{ \"interfaceScale\": 1")]          // cut off
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001 not json")]
    public void A_damaged_file_is_set_aside_and_the_defaults_come_back_with_a_notice(string text)
    {
        File.WriteAllText(FilePath, text);
        var prefs = Open();
        // Same compares references, so the notice has to be the very Defaulted object and not an
        // equal text.
        Assert.Same(DesktopPrefs.Defaulted, prefs.notice);
        Assert.Equal(100, prefs.settings.interfaceScale);
        Assert.True(prefs.keys.IsDefault());
        // The damaged file is moved, not overwritten: its place stays empty until the next Save,
        // and the kept copy holds the same text for the player to recover.
        Assert.False(File.Exists(FilePath));
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(dir, AtomicFile.QuarantineFolder)));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.Contains(warnings, w => w.Contains("desktop settings"));

        // The next save writes a sound file again.
        prefs.Save();
        Assert.Null(Open().notice);
    }

    [Fact]
    public void A_damaged_file_with_a_sound_copy_before_it_loads_the_copy()
    {
        var prefs = Open();
        prefs.settings.interfaceScale = 150;
        prefs.Save();
        prefs.settings.interfaceScale = 75;
        // Each save keeps the one before it: the first writes 150, the second writes 75 and leaves
        // 150 as the copy. Breaking the main file then loses only the 75.
        prefs.Save(); // the 150 stays as the .bak
        File.WriteAllText(FilePath, "{ broken");
        var again = Open();
        Assert.Same(DesktopPrefs.Restored, again.notice);
        Assert.Equal(150, again.settings.interfaceScale);
    }

    [Fact]
    public void Values_out_of_range_are_brought_into_it_and_unknown_keys_keep_their_defaults()
    {
        File.WriteAllText(FilePath, """{"interfaceScale": 400, "windowWidth": 5, "windowHeight": 99999, "keys": [{"action": "bag", "key": "Nope"}]}""");
        var prefs = Open();
        // The text is valid JSON, so the file is not set aside and no notice is shown; only the
        // single values are put right.
        Assert.Null(prefs.notice);
        // The scale of 400 is cut to the largest allowed, while a window size outside its range
        // becomes 0 and not the nearest limit: both 5 and 99999 end as 0.
        Assert.Equal((DesktopSettings.LargestScale, 0, 0), (prefs.settings.interfaceScale, prefs.settings.windowWidth, prefs.settings.windowHeight));
        Assert.True(prefs.keys.IsDefault());
        Assert.Contains(warnings, w => w.Contains("Nope"));
    }
}
