/*
 * Crosses eight file names with ten kinds of damage, and boots and plays a full game on each pair.
 * Template plays one game on first use and keeps its files; each case copies them into a fresh
 * GameRun, lets Plant spoil one, and sends the run through Play. The checks then compare time,
 * allocation, log lines, coins and file hashes with what was noted before the start. Locks set by
 * Plant have to be undone before the run is disposed, because its folders are deleted then.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Every file the game reads or writes, damaged or replaced in every way a player's disk can: the start goes
/// on, says what it found, writes nothing outside the data directory, stays within its time and memory, and
/// loses neither the game nor the damaged file.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class PlantedFilesScenario
{
    /// <summary>
    /// Marks the template's game, so a save found later can be told from a newly started one: 4436
    /// coins, or 5436 with the redeemed code's grant.
    /// </summary>
    const int Coins = 4436;
    const string Content = "content/items.json";

    /// <summary>
    /// Names are relative to the data directory, except Content, which the test looks up under the
    /// run's own copy of the content root.
    /// </summary>
    public static readonly string[] Files =
    {
        SaveManager.SaveFileName, LedgerFile.FileName, Settings.FileName, DesktopPrefs.FileName,
        "publisher-codes.json", "notifications.json", "analytics.jsonl", Content,
    };

    public static readonly string[] Damages =
    {
        "damaged", "empty", "huge", "wrong types", "link", "folder", "FIFO", "/dev/zero", "unreadable", "unwritable",
    };

    /// <summary>
    /// Eight files by ten damages give 80 cases, each a separate run.
    /// </summary>
    public static IEnumerable<object[]> Cases => from f in Files from d in Damages select new object[] { f, d };

    // One played game (services used, a sale in the ledger, a code redeemed), copied into every case.
    static readonly Lazy<string> Template = new(MakeTemplate);

    /// <summary>
    /// Delays of 20 ms let the services answer well inside the two waits in Play.
    /// </summary>
    static string SettingsText => "{\"publisher\": {\"initDelayMs\": 20, \"answerDelayMs\": 20}, \"adverts\": {\"initDelayMs\": 20, \"loadDelayMs\": 20}}";

    static string MakeTemplate()
    {
        using var run = new GameRun();
        run.logGuard.Expect("");
        Directory.CreateDirectory(run.dataDir);
        // Both files have to be in place before Play boots the game, which is when a run meets its
        // data directory.
        File.WriteAllText(Path.Combine(run.dataDir, PreferenceStore.FileName), "{\"ints\":{\"AgreedToPolicy\":1},\"floats\":{},\"strings\":{}}");
        File.WriteAllText(Path.Combine(run.dataDir, Settings.FileName), SettingsText);
        Play(run, "SHELLBROOK");
        // Set after Play, so that whatever its code granted is overwritten and the template holds
        // exactly 4436; the save Play made is older, hence the second SaveGame below.
        SaveManager.data.Shelly = Coins;
        PriceLedger.Current.Accepted(SaveManager.data.inGameDays, 600, 53, 2, 40, "customer_00");
        DesktopPrefs.Current.Save();
        SaveManager.SaveGame();
        run.Quit();
        // The copies go to a folder of their own because disposing the run deletes its data
        // directory. Only top-level files are taken, and the log stays behind.
        string keep = Directory.CreateTempSubdirectory("shellbrook-template").FullName;
        foreach (var f in Directory.GetFiles(run.dataDir))
            if (Path.GetFileName(f) != Log.FileName) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)));
        return keep;
    }

    // The start, the services, a code redeemed, some frames of play and a save point.
    static void Play(GameRun run, string code)
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(30);
        run.gm.InitSDK();
        // One clock serves both waits: the first ends by 2 s and the second by 3 s from this
        // point, not 3 s of its own. Running out of time isn't a failure here, and it leaves about
        // 2 s of the 5 s each case is allowed.
        var clock = Stopwatch.StartNew();
        while (!EaOperateController.IsActivityEnabled() && clock.ElapsedMilliseconds < 2000) { run.Frames(1); Thread.Sleep(1); }
        var option = run.gm.option;
        option.OpenSetting();
        run.Frames(2);
        option.code.text = code;
        option.Exchange();
        while (!option.TipShown && clock.ElapsedMilliseconds < 3000) { run.Frames(1); Thread.Sleep(1); }
        run.Frames(10);
        SaveManager.SaveGame();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_planted_file_never_stops_the_start_loses_nothing_and_writes_nowhere_else(string file, string damage)
    {
        using var run = new GameRun();
        run.logGuard.Expect("");
        string outside = Directory.CreateTempSubdirectory("shellbrook-outside").FullName;
        // GameRun copies the shipped content, so damage to the catalogue stays within this run.
        string path = file == Content ? Path.Combine(run.contentRoot, file) : Path.Combine(run.dataDir, file);
        IDisposable locked = null;
        try
        {
            Directory.CreateDirectory(run.dataDir);
            // The first case to get here also plays the template game; that happens before the
            // clock and the allocation count start, so it isn't charged to the case.
            foreach (var f in Directory.GetFiles(Template.Value)) File.Copy(f, Path.Combine(run.dataDir, Path.GetFileName(f)));
            byte[] sound = File.Exists(path) ? File.ReadAllBytes(path) : System.Text.Encoding.UTF8.GetBytes("{}\n");
            // This is the target of the "link" damage: a write through the link would change its
            // hash in the snapshot.
            File.WriteAllBytes(Path.Combine(outside, "planted"), sound);
            var before = Snapshot(outside);
            byte[] planted = Plant(path, damage, sound, outside, out locked);

            // Counts the managed bytes this thread allocates, whether or not they are collected
            // later; other threads aren't included.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            try
            {
                Play(run, "ROCKPOOL10");
                run.Quit();
            }
            catch (RequiredContentException e) when (file == Content)
            {
                // The install's own catalogue: without it there is no game, and the program says which file and stops.
                Assert.Contains(file, e.Message);
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
                Assert.Equal(before, Snapshot(outside));
                // The catalogue must be untouched at its own path here; damages that return no
                // bytes have nothing to compare.
                Assert.True(planted == null || File.ReadAllBytes(path).AsSpan().SequenceEqual(planted));
                return;
            }
            clock.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // Released before the checks, and cleared so that the finally block doesn't undo it
            // twice.
            locked?.Dispose();
            locked = null;

            string label = $"{damage} {file}";
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"{label}: took {clock.Elapsed}");
            // The limit is 314,572,800 bytes, three times the huge file's size; reading /dev/zero
            // without a bound would run past it.
            Assert.True(allocated < 300L << 20, $"{label}: {allocated >> 20} MB allocated");
            var lines = run.log.recent.Where(l => l.level >= Log.Level.Warning).Select(l => l.text).ToList();
            {
                // Warnings have to be worded messages: a stack trace line or an exception's type
                // name in one fails the case.
                Assert.DoesNotContain(lines, l => l.Contains("   at ") || l.Contains("Exception:"));
                if (MustTell(file, damage)) Assert.True(lines.Any(l => l.Contains(Path.GetFileName(file))), $"{label}: nothing said\n{string.Join("\n", lines)}");
            }
            Assert.Equal(before, Snapshot(outside));
            Assert.True(GameKept(run), $"{label}: the game is gone");
            // The event file is appended to in place, so its old bytes are looked for at its
            // start; any other file may have been moved, and is searched for by content.
            if (planted != null) Assert.True(file == "analytics.jsonl" ? Appended(path, planted) : StillHeld(run.dataDir, path, planted), $"{label}: the damaged file is gone");
            // The second half covers the catalogue, whose folder lies outside the data directory.
            if (damage == "folder") Assert.NotEmpty(Directory.GetFiles(run.dataDir, "inside.txt", SearchOption.AllDirectories).Concat(File.Exists(Path.Combine(path, "inside.txt")) ? new[] { path } : Array.Empty<string>()));
        }
        finally
        {
            locked?.Dispose();
            try { Directory.Delete(outside, recursive: true); } catch (IOException) { }
        }
    }

    // What the file is replaced with; returns the bytes that must not be lost, if any.
    static byte[] Plant(string path, string damage, byte[] sound, string outside, out IDisposable locked)
    {
        locked = null;
        // Links, folders and FIFOs can't be created over an existing name, so the copied file goes
        // first.
        if (File.Exists(path)) File.Delete(path);
        byte[] bytes = null;
        switch (damage)
        {
            case "damaged": bytes = sound[..(sound.Length / 2)]; break;
            case "empty": File.WriteAllBytes(path, Array.Empty<byte>()); return null;
            case "huge":
                // Sound content with a zero-filled tail, 104,857,600 bytes in all.
                using (var fs = new FileStream(path, FileMode.CreateNew)) { fs.Write(sound); fs.SetLength(100L << 20); }
                return File.ReadAllBytes(path);
            case "wrong types":
                // One object carries keys of several files, each with a value of the wrong type,
                // so the same bytes serve every file.
                bytes = System.Text.Encoding.UTF8.GetBytes("{\"version\": \"1\", \"days\": 5, \"used\": {\"a\": 1}, \"notifications\": 7, \"channels\": \"x\", \"keys\": 3, " +
                    "\"interfaceScale\": \"big\", \"item\": 12, \"Shelly\": \"lots\", \"inGameDays\": \"3\", \"inGameHrs\": [], \"inGameMins\": {}, \"publisher\": 4}\n");
                break;
            case "link": File.CreateSymbolicLink(path, Path.Combine(outside, "planted")); return null;
            case "/dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); return null;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                return null;
            case "FIFO":
                // Opening a FIFO to read blocks until a writer comes, so a careless open would
                // hang the start. The mode is 0644, and mkfifo returns 0 on success.
                Assert.Equal(0, mkfifo(path, 0b110_100_100));
                return null;
            // Sound files the game may not be able to open or replace: the game itself must survive them.
            case "unreadable":
                File.WriteAllBytes(path, sound);
                File.SetUnixFileMode(path, UnixFileMode.None);
                return null;
            case "unwritable":
                File.WriteAllBytes(path, sound);
                locked = Immutable(path);
                return null;
        }
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    // The damage the start must notice and name (the analytics file is only written, so its contents go unread).
    static bool MustTell(string file, string damage)
    {
        // Installed content may be a link (packages make them); the game follows it to the plain file.
        if (file == Content && damage == "link") return false;
        // Tested before the analytics exception, so a folder or link in that file's place must
        // still be reported.
        if (damage is "link" or "folder" or "FIFO" or "/dev/zero") return true;
        if (file == "analytics.jsonl") return false;
        return damage is "damaged" or "wrong types" or "huge";
    }

    /// <summary>
    /// Either copy of the game is enough, the save file or the one in the preference store. A save
    /// that can't be read counts as null, which matches neither coin total.
    /// </summary>
    static bool GameKept(GameRun run)
    {
        int? FromSave()
        {
            try { return JsonRecord.FromJson<SaveManager.Data>(SafeFile.ReadText(Path.Combine(run.dataDir, SaveManager.SaveFileName))).Shelly; }
            catch (Exception e) when (e is IOException or JsonRecordException or UnauthorizedAccessException or NullReferenceException) { return null; }
        }
        var prefs = new PreferenceStore(run.dataDir, null).GetString(SaveManager.SaveKey);
        int? fromPrefs = prefs == null ? null : JsonRecord.FromJson<SaveManager.Data>(prefs).Shelly;
        // The code's 1,000 may have been granted on top.
        return FromSave() is Coins or Coins + 1000 || fromPrefs is Coins or Coins + 1000;
    }

    // The bytes are at their place or kept in the data directory (quarantine/, backups/).
    static bool StillHeld(string dataDir, string path, byte[] bytes)
    {
        var want = SHA256.HashData(bytes);
        var places = new List<string>();
        // Needed for the catalogue, which the data directory search below doesn't reach.
        if (File.Exists(path) && !SafeFile.IsLink(path)) places.Add(path);
        places.AddRange(Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories).Where(f => !SafeFile.IsLink(f)));
        // Names don't matter, only content; comparing lengths first avoids hashing files that
        // can't match.
        foreach (var f in places)
            if (new FileInfo(f).Length == bytes.Length && SHA256.HashData(File.ReadAllBytes(f)).AsSpan().SequenceEqual(want)) return true;
        return false;
    }

    // The event file only grows: what was there stays at its start (a torn last line excepted).
    static bool Appended(string path, byte[] planted)
    {
        // For "a\nbc" keep is 2, so only "a\n" must survive; without a newline it is 0 and nothing
        // is required. A file now shorter than keep makes ReadExactly throw.
        int keep = Array.LastIndexOf(planted, (byte)'\n') + 1;
        using var fs = File.OpenRead(path);
        var head = new byte[keep];
        fs.ReadExactly(head, 0, keep);
        return head.AsSpan().SequenceEqual(planted.AsSpan(0, keep));
    }

    /// <summary>
    /// One line of name and hash per file, in path order, so an added, removed or changed file
    /// makes the text differ.
    /// </summary>
    static string Snapshot(string dir)
        => string.Join("\n", Directory.GetFiles(dir, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}"));

    // Root passes permission checks; the immutable flag stops it too.
    static IDisposable Immutable(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        bool flagged = Chattr("+i", path);
        return new Undo(() =>
        {
            // The flag comes off first, since the mode of an immutable file can't be changed.
            if (flagged) Chattr("-i", path);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        });
    }

    /// <summary>
    /// False when the program is missing or refuses, as it does without the privilege; the caller
    /// then relies on permissions alone.
    /// </summary>
    static bool Chattr(string flag, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, path }) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [DllImport("libc", SetLastError = true)] static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
