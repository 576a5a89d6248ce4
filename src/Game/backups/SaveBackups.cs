using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The backups of the saved game a player can list and restore: the dated copies in backups/ and the
/// games kept in backups/kept/ before a restore. A restore keeps the game being played first, then
/// moves every copy newer than the chosen one into kept/ (the load takes the newest sound copy, which
/// would otherwise be one of them), then writes the chosen copy as the game. Nothing is deleted.
/// </summary>
public static class SaveBackups
{
    public const string KeptFolder = "kept";

    public static StringT Damaged => UiTexts.Get("SaveBackups.Damaged");
    public static StringT Unfinished => UiTexts.Get("SaveBackups.Unfinished");
    public static StringT CantKeep => UiTexts.Get("SaveBackups.CantKeep");
    public static StringT CantWrite => UiTexts.Get("SaveBackups.CantWrite");
    public static StringT NoGame => UiTexts.Get("SaveBackups.NoGame");

    public static string KeptDir(string dataPath) => Path.Combine(dataPath, AtomicFile.BackupFolder, KeptFolder);
    static string PrefsFile(string dataPath) => Path.Combine(dataPath, PreferenceStore.FileName);
    static string SaveFile(string dataPath) => Path.Combine(dataPath, SaveManager.SaveFileName);

    /// <summary>Every backup, newest first; a copy that holds the same game as a newer one is listed once.</summary>
    public static List<SaveBackup> List(string dataPath, Log log = null)
    {
        var all = new List<SaveBackup>();
        if (dataPath == null) return all;
        foreach (var f in AtomicFile.DatedBackupsOf(SaveFile(dataPath))) AddRead(all, f, false, SaveBackup.Kind.Daily, log);
        foreach (var f in AtomicFile.DatedBackupsOf(PrefsFile(dataPath))) AddRead(all, f, true, SaveBackup.Kind.Daily, log);
        string kept = KeptDir(dataPath);
        if (Directory.Exists(kept) && !SafeFile.IsLink(kept))
            foreach (var f in Directory.GetFiles(kept))
            {
                string ext = Path.GetExtension(f);
                if (ext == ".save") AddRead(all, f, false, SaveBackup.Kind.Kept, log);
                else if (ext == ".json") AddRead(all, f, true, SaveBackup.Kind.Kept, log);
            }
        all.Sort((a, b) => b.written != a.written ? b.written.CompareTo(a.written) : string.CompareOrdinal(a.path, b.path));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return all.Where(b => b.text == null || seen.Add(b.text)).ToList();
    }

    static void AddRead(List<SaveBackup> into, string file, bool prefs, SaveBackup.Kind kind, Log log)
    {
        var b = Read(file, prefs, kind, log);
        if (b != null) into.Add(b);
    }

    /// <summary>The copy as it is on disk now; null for a preferences file that holds no saved game.</summary>
    public static SaveBackup Read(string file, bool prefs, SaveBackup.Kind kind, Log log = null)
    {
        var b = new SaveBackup { path = file, preferencesFile = prefs, kind = kind };
        try { b.written = File.GetLastWriteTime(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var problems = new List<string>();
        string text = null;
        if (prefs)
        {
            if (!PreferenceStore.TryReadStringFrom(file, SaveManager.SaveKey, out text)) problems.Add("it can't be read as a preference file");
            else if (text == null) return null;
        }
        else
        {
            try { text = SafeFile.ReadText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problems.Add(e.Message); }
        }
        SaveManager.Data record = null;
        if (problems.Count == 0)
        {
            try { record = JsonRecord.FromJsonChecked<SaveManager.Data>(text, problems); }
            catch (JsonRecordException e) { problems.Add(e.Message); }
            if (record == null && problems.Count == 0) problems.Add("it holds no record");
        }
        if (problems.Count > 0)
        {
            log?.Debug($"backup {file} is damaged: {string.Join("; ", problems.Take(3))}");
            b.refusal = Damaged;
            return b;
        }
        b.text = text;
        b.record = record;
        b.time = (long)record.inGameDays * 1440 + record.inGameHrs * 60 + record.inGameMins;
        if (!record.tutorialComplete) b.refusal = Unfinished;
        return b;
    }

    /// <summary>
    /// Makes the chosen backup the saved game; null when it did, else what to tell the player. The game
    /// in memory is then handed over and must be restarted from disk to play the restored one.
    /// </summary>
    public static StringT Restore(SaveBackup chosen, DateTime now, Log log)
    {
        string dataPath = SaveManager.dataPath;
        var fresh = chosen == null ? null : Read(chosen.path, chosen.preferencesFile, chosen.kind, log);
        if (fresh == null || !fresh.Restorable) return fresh?.refusal ?? Damaged;
        if (SaveManager.data == null || dataPath == null || SaveManager.handedOver) return NoGame;

        var gm = GameManager.instance;
        StorePosition(gm);
        SaveManager.SaveGame();
        if (gm != null && gm.savesFailing) return CantKeep;
        string kept = KeptDir(dataPath);
        try
        {
            SafeFile.EnsureRealDirectory(kept, now);
            string keptGame = FreeName(kept, $"game-{now:yyyyMMdd-HHmmss}.save");
            AtomicFile.WriteAllText(keptGame, JsonRecord.ToJson(SaveManager.data), now, keepDailyBackups: 0);
            log?.Debug($"kept the game before the restore as {keptGame}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Couldn't keep the game before restoring {chosen.path}: {e.Message}");
            return CantKeep;
        }

        try
        {
            SetAsideNewer(dataPath, fresh, kept, log);
            var store = SaveManager.store;
            if (store != null)
            {
                store.SetString(SaveManager.SaveKey, fresh.text);
                if (!store.Save()) throw new IOException($"{store.path} couldn't be written");
            }
            AtomicFile.WriteAllText(SaveFile(dataPath), fresh.text, now);
            // The previous copies now hold the game just kept, which is newer than the restored one.
            MoveIfThere(AtomicFile.PreviousPathOf(PrefsFile(dataPath)), kept, $"prefs-{now:yyyyMMdd-HHmmss}.json");
            MoveIfThere(AtomicFile.PreviousPathOf(SaveFile(dataPath)), kept, $"game-{now:yyyyMMdd-HHmmss}-previous.save");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game in memory is still the one played; its next save point writes it back.
            log?.Warning($"Couldn't restore {chosen.path}: {e.Message}");
            return CantWrite;
        }
        log?.Debug($"restored {chosen.path} (day {fresh.record.inGameDays})");
        SaveManager.handedOver = true;
        return null;
    }

    static void StorePosition(GameManager gm)
    {
        if (gm?._player == null || SaveManager.data == null || SaveManager.restoring) return;
        var p = gm.playerController != null ? gm.playerController.StandingPosition : gm._player.transform.position;
        SaveManager.data.playerPosX = p.X;
        SaveManager.data.playerPosY = p.Y;
    }

    // Dated copies of a later game time than the chosen one would win the load.
    static void SetAsideNewer(string dataPath, SaveBackup chosen, string kept, Log log)
    {
        var dated = AtomicFile.DatedBackupsOf(SaveFile(dataPath)).Select(f => (f, prefs: false))
            .Concat(AtomicFile.DatedBackupsOf(PrefsFile(dataPath)).Select(f => (f, prefs: true))).ToList();
        foreach (var (file, prefs) in dated)
        {
            if (file == chosen.path) continue;
            var copy = Read(file, prefs, SaveBackup.Kind.Daily);
            if (copy?.record == null || copy.time <= chosen.time) continue;
            var to = FreeName(kept, Path.GetFileName(file));
            SafeFile.MoveEntry(file, to);
            log?.Debug($"set {file} aside as {to}: it is newer than the restored game");
        }
    }

    static void MoveIfThere(string file, string folder, string name)
    {
        if (SafeFile.Occupied(file)) SafeFile.MoveEntry(file, FreeName(folder, name));
    }

    static string FreeName(string folder, string name)
    {
        string stem = Path.GetFileNameWithoutExtension(name), ext = Path.GetExtension(name);
        string path = Path.Combine(folder, name);
        for (int n = 2; SafeFile.Occupied(path); n++) path = Path.Combine(folder, $"{stem}-{n}{ext}");
        return path;
    }
}
