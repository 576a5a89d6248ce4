/*
 * Puts links, folders and damaged files where the storage code expects its own files, then runs
 * normal saves, loads and logging over them. `dir` plays the data directory and `outside` a place
 * that must stay untouched. The usual check has two halves: the file outside still has its text,
 * and the data directory holds the new content, with the obstacle kept in quarantine where that is
 * promised.
 */
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

/// <summary>Whatever sits in the data directory (links, folders, huge or broken files), writes stay inside it and nothing is lost.</summary>
public class PlantedFilesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the folders start empty and
    /// `Dispose` removes them afterwards.
    /// </summary>
    readonly TempFolder dir = new();
    readonly TempFolder outside = new();
    /// <summary>
    /// A fixed time keeps dated names independent of the clock and puts repeated writes on the same
    /// day.
    /// </summary>
    static readonly DateTime Day = new(2026, 5, 1, 10, 0, 0);

    public void Dispose()
    {
        dir.Dispose();
        outside.Dispose();
    }

    /// <summary>
    /// Creates the file that planted links point to. Its text must still read "not yours" at the
    /// end of a test.
    /// </summary>
    string Victim(string name = "victim.txt")
    {
        File.WriteAllText(outside[name], "not yours");
        return outside[name];
    }

    [Theory]
    [InlineData("game.save.tmp")]      // the temporary file
    [InlineData("game.save")]          // the file itself
    [InlineData("game.save.bak")]      // its previous copy
    public void A_planted_link_is_never_written_through(string linkName)
    {
        // Written without `AtomicFile`, so that no .bak or backup exists yet and the link can take
        // any of the three names.
        File.WriteAllText(dir["game.save"], "old");
        if (File.Exists(dir[linkName])) File.Delete(dir[linkName]);
        string victim = Victim();
        File.CreateSymbolicLink(dir[linkName], victim);

        AtomicFile.WriteAllText(dir["game.save"], "new", Day);
        // The second write runs over whatever the first left under the three names, in case the
        // link was only shifted to another one.
        AtomicFile.WriteAllText(dir["game.save"], "newer", Day);

        Assert.Equal("not yours", File.ReadAllText(victim));
        Assert.Equal("newer", File.ReadAllText(dir["game.save"]));
        // Needed besides the text check, since reading through a link would also give "newer".
        Assert.False(SafeFile.IsLink(dir["game.save"]));
    }

    [Fact]
    public void Links_in_place_of_the_quarantine_and_backup_folders_are_moved_aside_not_followed()
    {
        File.CreateSymbolicLink(dir["quarantine"], outside.path);
        File.CreateSymbolicLink(dir["backups"], outside.path);
        File.WriteAllText(dir["game.save"], "damaged");

        var kept = AtomicFile.Quarantine(dir["game.save"], Day);
        AtomicFile.WriteAllText(dir["other.save"], "text", Day);

        // A path through the link would start the same way, so this proves little alone; the link
        // check and the empty outside folder below complete it.
        Assert.StartsWith(dir["quarantine"] + Path.DirectorySeparatorChar, kept);
        Assert.False(SafeFile.IsLink(dir["quarantine"]));
        Assert.Equal("damaged", File.ReadAllText(kept));
        Assert.Empty(Directory.GetFileSystemEntries(outside.path));
        Assert.Single(AtomicFile.DatedBackupsOf(dir["other.save"]));
    }

    [Fact]
    public void A_link_in_place_of_the_log_is_replaced_and_its_target_untouched()
    {
        string victim = Victim();
        File.CreateSymbolicLink(dir[Log.FileName], victim);
        var log = new Log { toConsole = false };

        log.SetFile(dir[Log.FileName]);
        log.Warning("a line");
        // Closed before reading, so the check does not depend on when the log flushes its lines.
        log.Close();

        Assert.Equal("not yours", File.ReadAllText(victim));
        Assert.Contains("a line", File.ReadAllText(dir[Log.FileName]));
    }

    [Fact]
    public void A_folder_in_place_of_the_previous_copy_is_set_aside_and_saves_go_on()
    {
        File.WriteAllText(dir["game.save"], "first");
        Directory.CreateDirectory(dir["game.save.bak"]);
        File.WriteAllText(Path.Combine(dir["game.save.bak"], "inside"), "keep me");

        // This write needs the .bak name for "first", but a folder occupies it. The folder goes to
        // quarantine with its content, and the next write finds the name free for normal use.
        AtomicFile.WriteAllText(dir["game.save"], "second", Day);
        AtomicFile.WriteAllText(dir["game.save"], "third", Day);

        Assert.Equal("third", File.ReadAllText(dir["game.save"]));
        Assert.Equal("second", File.ReadAllText(dir["game.save.bak"]));
        var aside = Assert.Single(Directory.GetDirectories(dir["quarantine"]));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(aside, "inside")));
    }

    [Theory]
    [InlineData("link")]     // a link to a file elsewhere (it could be /dev/zero)
    [InlineData("huge")]     // more than the cap
    [InlineData("utf8")]     // invalid UTF-8
    [InlineData("folder")]
    public void An_unreadable_file_is_moved_to_quarantine_byte_for_byte_and_the_copy_is_used(string kind)
    {
        AtomicFile.WriteAllText(dir["prefs.json"], "good", Day);
        AtomicFile.WriteAllText(dir["prefs.json"], "newest", Day); // prefs.json.bak = "good"
        // Stays null for the link and folder cases, which have no bytes of their own to compare.
        byte[] original = null;
        File.Delete(dir["prefs.json"]);
        // "huge" is one byte over the cap. In "utf8" the é is encoded as C3 A9, and turning A9
        // into FF makes the sequence invalid, as FF never occurs in UTF-8.
        switch (kind)
        {
            case "link": File.CreateSymbolicLink(dir["prefs.json"], Victim()); break;
            case "huge": File.WriteAllBytes(dir["prefs.json"], original = new byte[SafeFile.DefaultMaxBytes + 1]); break;
            case "utf8": File.WriteAllBytes(dir["prefs.json"], original = Encoding.UTF8.GetBytes("{\"strings\":{\"save\":\"caf\u00e9\"}}").Select(b => b == 0xA9 ? (byte)0xFF : b).ToArray()); break;
            case "folder": Directory.CreateDirectory(dir["prefs.json"]); break;
        }

        // The caller's test accepts any text, so the main file can only be refused by the reading
        // itself.
        var text = AtomicFile.ReadWithRecovery(dir["prefs.json"], t => true, out var report, Day);

        Assert.Equal("good", text);
        Assert.Equal(LoadReport.Source.Previous, report.source);
        var (_, keptAs) = Assert.Single(report.quarantined);
        if (original != null) Assert.Equal(original, File.ReadAllBytes(keptAs));
        // The link itself is moved, not a copy of what it points to.
        if (kind == "link") { Assert.True(SafeFile.IsLink(keptAs)); Assert.Equal("not yours", File.ReadAllText(outside["victim.txt"])); }
    }

    [Fact]
    public void Invalid_utf8_in_the_preferences_is_never_written_back_as_replacement_characters()
    {
        var bytes = Encoding.UTF8.GetBytes("{\"ints\":{},\"floats\":{},\"strings\":{\"name\":\"ab\"}}");
        // The text ends in `ab"}}`, so the fifth byte from the end is the "a". The "b" after it is
        // not a continuation byte, which makes the text invalid.
        bytes[bytes.Length - 5] = 0xC3; // a lead byte with no follower
        File.WriteAllBytes(dir["prefs.json"], bytes);

        var store = new PreferenceStore(dir.path, new Log { toConsole = false });
        store.SetString("x", "1");
        store.Save();
        store.SetString("x", "2");
        store.Save();

        // Two saves followed the load, yet there is one quarantined file: the damaged original,
        // byte for byte.
        var kept = Assert.Single(Directory.GetFiles(dir["quarantine"]));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        // `ReadAllText` turns invalid bytes into U+FFFD too, so this also catches raw damage
        // carried over into the new file.
        Assert.DoesNotContain('\uFFFD', File.ReadAllText(dir["prefs.json"]));
    }

    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/shellbrook")]
    [InlineData(null, "/home/p", "/home/p/.local/share/shellbrook")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/shellbrook")] // relative XDG paths are ignored
    [InlineData(null, null, null)]                                             // no HOME: an error, not the working directory
    [InlineData(null, "", null)]
    [InlineData(null, "relative", null)]
    public void The_default_data_directory_follows_the_xdg_rules_or_is_refused(string xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string Env(string name) => name == "XDG_DATA_HOME" ? xdg : name == "HOME" ? home : null;
        // Null means that no folder could be chosen. `Resolve` without an argument must then
        // throw, and its message has to name the option that lets the user choose one.
        Assert.Equal(expected, DataDirectory.Default(Env));
        if (expected == null)
        {
            var e = Assert.Throws<InvalidOperationException>(() => DataDirectory.Resolve(null, Env));
            Assert.Contains("--data-dir", e.Message);
        }
    }

    [Fact]
    public void A_file_in_place_of_the_data_directory_is_unusable_with_a_reason()
    {
        File.WriteAllText(dir["taken"], "");
        Assert.Equal("it is a file, not a folder", DataDirectory.Unusable(dir["taken"]));
        // Null means usable. The check is not passive: it creates the missing folders on the way,
        // as the next line confirms.
        Assert.Null(DataDirectory.Unusable(dir["fresh/sub"]));
        Assert.True(Directory.Exists(dir["fresh/sub"]));
    }
}
