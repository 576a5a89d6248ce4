/*
 * Checks how PreferenceStore keeps typed values on disk and what it falls back to when files are
 * damaged. The tests share one pattern: a store is opened on a temporary folder, values are set
 * and saved, the files are sometimes damaged by hand, and a second store opened on the same folder
 * shows what was really persisted. The primary file is prefs.json, with a .bak copy beside it,
 * dated backups found through AtomicFile, and a quarantine folder for unreadable files. The
 * loadReport of the reopened store tells which of these the data came from.
 */
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    readonly TempFolder dir = new();
    string Prefs => dir["prefs.json"];

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Opens a new store on the shared folder, so calling it again in a test acts as a restart of
    /// the program. The clock is replaced only after the constructor has returned, so a given day
    /// governs later saves, not work done during construction.
    /// </summary>
    PreferenceStore Open(DateTime? day = null)
    {
        var store = new PreferenceStore(dir.path, new Log { toConsole = false });
        if (day != null) store.clock = () => day.Value;
        return store;
    }

    [Fact]
    public void Values_keep_their_type_and_survive_a_reopen_in_three_maps()
    {
        var store = Open();
        store.SetInt("SaveJoystickType", 1);
        store.SetFloat("volume", 0.75f);
        store.SetString("save", "{\"a\":\"\\\"quoted\\\"\"}");
        // Setting one key first as a string and then as an int must leave only the int. After the
        // reopen, GetInt gives 2 while GetString finds nothing and returns its fallback.
        store.SetString("swap", "text");
        store.SetInt("swap", 2);
        Assert.True(store.Save());

        var again = Open();
        Assert.Equal(1, again.GetInt("SaveJoystickType"));
        Assert.Equal(0.75f, again.GetFloat("volume"));
        Assert.Equal("{\"a\":\"\\\"quoted\\\"\"}", again.GetString("save"));
        Assert.Equal(2, again.GetInt("swap"));
        Assert.Equal("fallback", again.GetString("swap", "fallback"));
        Assert.Equal(-1, again.GetInt("missing", -1));
        Assert.Equal(LoadReport.Source.Primary, again.loadReport.source);
        Assert.False(again.loadReport.recovered);

        using var doc = JsonDocument.Parse(File.ReadAllText(Prefs));
        Assert.Equal(new[] { "ints", "floats", "strings" }, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, doc.RootElement.GetProperty("ints").GetProperty("swap").GetInt32());

        again.DeleteKey("volume");
        Assert.False(again.HasKey("volume"));
        // DeleteAll changes only memory until Save runs, which is why the check uses another
        // freshly opened store.
        again.DeleteAll();
        again.Save();
        Assert.False(Open().HasKey("save"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_previous_data()
    {
        var store = Open();
        store.SetString("save", "day 1");
        store.Save();
        Assert.False(File.Exists(Prefs + ".tmp"));

        // The next write died half way: a torn temp file is all it left.
        File.WriteAllText(Prefs + ".tmp", "{\"strings\":{\"save\":\"day");
        var afterCrash = Open();
        Assert.Equal("day 1", afterCrash.GetString("save"));
        Assert.False(afterCrash.loadReport.recovered);

        // And the write after it still goes through.
        afterCrash.SetString("save", "day 2");
        Assert.True(afterCrash.Save());
        Assert.Equal("day 2", Open().GetString("save"));
    }

    [Fact]
    public void A_torn_file_is_quarantined_and_the_previous_copy_loaded()
    {
        var store = Open();
        store.SetString("save", "day 1");
        store.Save();
        store.SetString("save", "day 2");
        store.Save();
        // The .bak copy holds what the primary held before the latest save, so it says "day 1"
        // once "day 2" is written.
        Assert.Contains("day 1", File.ReadAllText(Prefs + ".bak"));

        // Keeping the first 20 characters cuts the JSON off in the middle, so it cannot be parsed.
        string torn = File.ReadAllText(Prefs)[..20];
        File.WriteAllText(Prefs, torn);
        var recovered = Open();

        Assert.Equal("day 1", recovered.GetString("save"));
        Assert.Equal(LoadReport.Source.Previous, recovered.loadReport.source);
        Assert.True(recovered.loadReport.recovered);
        var (original, kept) = Assert.Single(recovered.loadReport.quarantined);
        Assert.Equal(Prefs, original);
        Assert.StartsWith(dir["quarantine"], kept);
        Assert.Equal(torn, File.ReadAllText(kept));
        // Quarantine moves the torn file instead of copying it, so no primary exists until the
        // next save.
        Assert.False(File.Exists(Prefs));
    }

    [Fact]
    public void With_the_file_and_its_copy_unreadable_the_newest_readable_dated_backup_is_used()
    {
        var day = new DateTime(2026, 3, 1);
        // Three daily saves leave dated copies holding 0, 1 and 2. With the primary, the .bak and
        // the copy of the last day all spoiled, the newest readable value is 1.
        for (int i = 0; i < 3; i++)
        {
            var s = Open(day.AddDays(i));
            s.SetInt("day", i);
            s.Save();
        }
        File.WriteAllText(Prefs, "");
        File.WriteAllText(Prefs + ".bak", "{\"ints\":");
        File.WriteAllText(AtomicFile.DatedBackupPathOf(Prefs, day.AddDays(2)), "garbage");

        var store = Open();
        Assert.Equal(1, store.GetInt("day"));
        Assert.Equal(LoadReport.Source.DatedBackup, store.loadReport.source);
        // The unreadable dated copy is set aside too, or later days' copies would rotate it away.
        Assert.Equal(3, store.loadReport.quarantined.Count);
        Assert.Equal(3, Directory.GetFiles(dir["quarantine"]).Length);
    }

    [Fact]
    public void When_nothing_is_readable_the_store_starts_empty_and_keeps_the_files_aside()
    {
        File.WriteAllText(Prefs, "\0\0\0");
        var store = Open();
        Assert.False(store.HasKey("save"));
        Assert.True(store.loadReport.lost);
        Assert.Equal("\0\0\0", File.ReadAllText(Assert.Single(Directory.GetFiles(dir["quarantine"]))));

        // The folder "fresh" has not been created, and having no file at all must not be reported
        // as a loss.
        var first = new PreferenceStore(Path.Combine(dir.path, "fresh"));
        Assert.False(first.loadReport.lost);
        Assert.False(first.loadReport.recovered);
    }

    [Fact]
    public void One_dated_copy_a_day_and_only_the_newest_five_are_kept()
    {
        var day = new DateTime(2026, 1, 1);
        for (int i = 0; i < 7; i++)
            for (int save = 0; save < 2; save++)
            {
                // The two saves fall at 00:00 and 05:00 of the same day, so they compete for one
                // dated copy.
                var s = Open(day.AddDays(i).AddHours(save * 5));
                s.SetInt("n", i * 10 + save);
                s.Save();
            }

        var backups = AtomicFile.DatedBackupsOf(Prefs);
        // Of days 0 to 6 the last five remain, listed newest first: 6, 5, 4, 3, 2.
        Assert.Equal(Enumerable.Range(2, 5).Reverse().Select(i => AtomicFile.DatedBackupPathOf(Prefs, day.AddDays(i))), backups);
        // The last day saved 60 and then 61. Its dated copy holds 60, so the first save of a day
        // makes the copy and the second leaves it alone.
        Assert.Contains("\"n\": 60", File.ReadAllText(backups[0]));
    }

    [Fact]
    public void An_unchanged_store_does_not_rewrite_its_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        var written = File.GetLastWriteTimeUtc(Prefs);
        // Moving the timestamp back an hour makes a rewrite visible even if both saves fall within
        // the file system's time resolution.
        File.SetLastWriteTimeUtc(Prefs, written.AddHours(-1));
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(Prefs));
        // A second write would have turned the first file into a .bak copy, so its absence
        // confirms that only one took place.
        Assert.False(File.Exists(Prefs + ".bak"));
    }
}
