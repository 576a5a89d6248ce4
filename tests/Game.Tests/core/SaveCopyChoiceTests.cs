/*
 * Puts preference files, game.save and their backups into the world's directory, starts the game
 * on them, and checks which copy ended up in SaveManager.data and what loadNotice says about it.
 * Game builds a record whose Shelly value identifies the copy, and PrefsWith wraps such a save in
 * a preferences file. The files have to be written before StartOnFiles, which creates the store
 * over that directory and starts the world. Damaged copies are then looked for in the quarantine
 * folder.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Which of the sound copies is loaded, and what the player is told about it.</summary>
public class SaveCopyChoiceTests : IDisposable
{
    readonly TestWorld world = new();

    public SaveCopyChoiceTests()
    {
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f));
        world.RegisterArea("ShopInterior", (1, 0f, 0f));
        // Every test here damages saves on purpose.
        world.ExpectSaveRepairs();
    }

    public void Dispose() => world.Dispose();

    string PathOf(string name) => Path.Combine(world.dir, name);

    /// <summary>
    /// Shelly is 100 * day + hour, so day 12 at hour 14 gives 1214 and day 10 at the default hour
    /// gives 1009: one number tells which copy was loaded. The tutorial has to be marked complete,
    /// because a stored game without it is replaced by a new one.
    /// </summary>
    static string Game(int day, int hour = 9)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record._sceneName = "ShopInterior";
        record.inGameDays = day;
        record.inGameHrs = hour;
        record.Shelly = 100 * day + hour;
        record._item = new SaveManager.Data.Item[5];
        return JsonRecord.ToJson(record);
    }

    /// <summary>
    /// The save is JSON held inside a JSON string. Quote supplies the surrounding quotes and the
    /// escaping, so a broken save can sit in a preferences file that still parses.
    /// </summary>
    static string PrefsWith(string save) => "{\"ints\":{\"AgreedToPolicy\":1},\"floats\":{},\"strings\":{\"save\":" + JsonRecord.Quote(save) + "}}";

    void StartOnFiles()
    {
        // World and SaveManager must share this one instance, set before Start, so that the load
        // reads the test's files and later checks look at the store the game writes to.
        world.store = new PreferenceStore(world.dir, world.runtime.log);
        SaveManager.store = world.store;
        world.Start();
    }

    /// <summary>
    /// The preference and game.save hold the same day, and only the .bak is older. A tie is no
    /// reason for a notice.
    /// </summary>
    [Fact]
    public void With_every_copy_intact_the_preference_is_loaded_and_nothing_is_said()
    {
        File.WriteAllText(PathOf("prefs.json"), PrefsWith(Game(10)));
        File.WriteAllText(PathOf("game.save"), Game(10));
        File.WriteAllText(PathOf("game.save.bak"), Game(9));

        StartOnFiles();

        Assert.Equal(1009, SaveManager.data.Shelly);
        Assert.Null(SaveManager.loadNotice);
        Assert.False(Directory.Exists(PathOf("quarantine")));
    }

    // Finding: an unreadable prefs.json fell back to its .bak, a session old, whose record beat a newer game.save.
    [Fact]
    public void An_older_preference_copy_never_wins_over_a_newer_intact_game_save()
    {
        // The cut-off text makes all of prefs.json unreadable, so the store falls back to the
        // .bak, whose game is day 3 (309) against day 12 in game.save (1214).
        File.WriteAllText(PathOf("prefs.json"), "{\"ints\":{\"Agreed");
        File.WriteAllText(PathOf("prefs.json.bak"), PrefsWith(Game(3)));
        File.WriteAllText(PathOf("game.save"), Game(12, 14));

        StartOnFiles();

        Assert.Equal(1214, SaveManager.data.Shelly);
        Assert.Equal(1, world.store.GetInt("AgreedToPolicy")); // the other preferences still come from the .bak
        Assert.Contains("game.save file", SaveManager.loadNotice.EN);
        // Saving has to carry the newer game into the preference as well, replacing the day 3
        // record that came from the .bak.
        SaveManager.SaveGame();
        Assert.Equal(1214, JsonRecord.FromJson<SaveManager.Data>(world.store.GetString(SaveManager.SaveKey)).Shelly);
    }

    [Theory]
    [InlineData("older", "held an older save")] // the preference is intact but older than game.save
    [InlineData("no key", "held no save")]      // the key is simply absent: nothing "couldn't be read"
    [InlineData("no file", "was missing")]      // prefs.json itself is gone
    public void A_newer_game_save_is_loaded_and_the_player_is_told_why_in_true_words(string prefs, string reason)
    {
        if (prefs != "no file") File.WriteAllText(PathOf("prefs.json"), prefs == "older" ? PrefsWith(Game(4)) : "{\"ints\":{},\"floats\":{},\"strings\":{}}");
        File.WriteAllText(PathOf("game.save"), Game(6));

        StartOnFiles();

        Assert.Equal(609, SaveManager.data.Shelly);
        Assert.Contains(reason, SaveManager.loadNotice.EN);
        Assert.Contains("restored from the game.save file", SaveManager.loadNotice.EN);
        // In none of these cases did reading the preference fail, so the notice must not say it
        // did.
        Assert.DoesNotContain("couldn't be read", SaveManager.loadNotice.EN);
        Assert.False(string.IsNullOrEmpty(SaveManager.loadNotice.CNSimplified));
    }

    [Fact]
    public void When_only_a_dated_copy_is_sound_it_is_loaded_and_named_by_its_day()
    {
        // The preferences file itself parses here; only the save inside it is cut short.
        File.WriteAllText(PathOf("prefs.json"), PrefsWith("{\"Shelly\":"));
        File.WriteAllText(PathOf("game.save"), "");
        Directory.CreateDirectory(PathOf("backups"));
        File.WriteAllText(PathOf("backups/game-2026-12-20.save"), Game(2));
        // This text is valid JSON but not a sound save, so the newest dated copy is passed over
        // for the one a day older, whose day 2 gives 209.
        File.WriteAllText(PathOf("backups/game-2026-12-21.save"), "{}");

        StartOnFiles();

        Assert.Equal(209, SaveManager.data.Shelly);
        Assert.Contains("backup of 2026-12-20", SaveManager.loadNotice.EN);
        Assert.False(File.Exists(PathOf("backups/game-2026-12-21.save")), "the damaged dated copy is set aside before it can rotate away");
        Assert.Contains(Directory.GetFiles(PathOf("quarantine")), f => File.ReadAllText(f) == "{}");
    }

    [Fact]
    public void With_no_sound_copy_a_new_game_begins_after_every_copy_is_kept_aside()
    {
        File.WriteAllText(PathOf("prefs.json"), PrefsWith("{\"tutorialComplete\":tru"));
        // This copy parses as JSON but holds a number where tutorialComplete needs a boolean,
        // which has to count as damage too.
        File.WriteAllText(PathOf("game.save"), "{\"tutorialComplete\":1}");
        File.WriteAllText(PathOf("game.save.bak"), "");

        StartOnFiles();
        // Saving comes before the quarantine is read, so the checks below also show that the new
        // game's first save leaves the kept copies alone.
        SaveManager.SaveGame();

        Assert.Equal(1000, SaveManager.data.Shelly);
        Assert.Contains("new game", SaveManager.loadNotice.EN);
        // The list holds the full text of each kept file, so Contains below matches a whole file
        // and not a fragment of one.
        var kept = Directory.GetFiles(PathOf("quarantine")).Select(File.ReadAllText).ToList();
        Assert.Contains("{\"tutorialComplete\":tru", kept);
        Assert.Contains("{\"tutorialComplete\":1}", kept);
        Assert.Contains("", kept);
    }
}
