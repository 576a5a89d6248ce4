using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Every stored copy of the saved game (the preference "save" in prefs.json, its .bak and dated
/// copies; game.save, its .bak and dated copies), each checked against the record's shape before it
/// is trusted. A copy that fails is kept as it is in quarantine/; the newest copy that passes wins.
/// Newest means the latest game time, which only moves forward within a game; on a tie the copy
/// written first at a save point (the preference, then the file, then their older copies) wins.
/// </summary>
public sealed class SaveCopies
{
    public enum Source { Preferences, PreferencesBackup, PreferencesDated, File, FileBackup, FileDated }

    public sealed class Copy
    {
        public Source source;
        public string path;
        public SaveManager.Data record;
        /// <summary>Game minutes since day 0, unclamped: the record's age.</summary>
        public long time;
        /// <summary>The day of a dated copy, as its file name says.</summary>
        public string day;
    }

    public readonly List<Copy> passed = new();
    /// <summary>Copies that failed, with where each was kept (null when it couldn't be).</summary>
    public readonly List<(string what, string keptAs)> damaged = new();
    /// <summary>The preference store held the key "save" at all.</summary>
    public bool preferencesHadKey;

    readonly Log log;
    readonly DateTime now;

    SaveCopies(Log log, DateTime now) { this.log = log; this.now = now; }

    public Copy Newest
    {
        get
        {
            Copy best = null;
            foreach (var c in passed)
                if (best == null || c.time > best.time) best = c;
            return best;
        }
    }

    public static SaveCopies Gather(PreferenceStore store, string dataPath, Log log, DateTime? now = null)
    {
        var copies = new SaveCopies(log, now ?? DateTime.Now);
        copies.GatherAll(store, dataPath);
        return copies;
    }

    void GatherAll(PreferenceStore store, string dataPath)
    {
        string prefsFile = store?.path;
        string loadedFrom = store?.loadReport.loadedFrom;
        bool prefsFromPrimary = store != null && store.loadReport.source is LoadReport.Source.Primary or LoadReport.Source.None;
        preferencesHadKey = store != null && store.HasKey(SaveManager.SaveKey);
        string saveFile = dataPath == null ? null : Path.Combine(dataPath, SaveManager.SaveFileName);

        // Candidate order is the tie-break order.
        if (preferencesHadKey && prefsFromPrimary) FromStore(store, Source.Preferences);
        if (saveFile != null) FromFile(saveFile, Source.File);
        if (preferencesHadKey && !prefsFromPrimary)
            FromStore(store, store.loadReport.source == LoadReport.Source.Previous ? Source.PreferencesBackup : Source.PreferencesDated);
        else if (prefsFile != null) FromPrefsFile(AtomicFile.PreviousPathOf(prefsFile), Source.PreferencesBackup, loadedFrom);
        if (saveFile != null) FromFile(AtomicFile.PreviousPathOf(saveFile), Source.FileBackup);
        if (prefsFile != null)
            foreach (var dated in AtomicFile.DatedBackupsOf(prefsFile)) FromPrefsFile(dated, Source.PreferencesDated, loadedFrom);
        if (saveFile != null)
            foreach (var dated in AtomicFile.DatedBackupsOf(saveFile)) FromFile(dated, Source.FileDated);
    }

    // The store's own copy is never moved: the file holds other preferences too. The record's text is kept instead.
    void FromStore(PreferenceStore store, Source source)
    {
        string text = store.GetString(SaveManager.SaveKey);
        string where = $"the preference \"{SaveManager.SaveKey}\" in {store.loadReport.loadedFrom ?? store.path}";
        if (Check(text, where, source, store.loadReport.loadedFrom ?? store.path)) return;
        damaged.Add((where, KeepText(text, store.path)));
    }

    void FromPrefsFile(string file, Source source, string alreadyRead)
    {
        if (file == alreadyRead || !SafeFile.Occupied(file)) return;
        if (!PreferenceStore.TryReadStringFrom(file, SaveManager.SaveKey, out var text))
        {
            // An older preference file that can't be read at all holds nothing to recover from.
            Fail(file, new List<string> { "it can't be read as a preference file" });
            return;
        }
        if (text == null) return;
        Check(text, file, source, file, failMoves: true);
    }

    void FromFile(string file, Source source)
    {
        if (!SafeFile.Occupied(file)) return;
        string text;
        try { text = SafeFile.ReadText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(file, new List<string> { e.Message });
            return;
        }
        Check(text, file, source, file, failMoves: true);
    }

    bool Check(string text, string where, Source source, string path, bool failMoves = false)
    {
        var problems = new List<string>();
        SaveManager.Data record = null;
        if (string.IsNullOrWhiteSpace(text)) problems.Add("it is empty");
        else
        {
            try
            {
                record = JsonRecord.FromJsonChecked<SaveManager.Data>(text, problems);
                if (record == null) problems.Add("it holds no record");
            }
            catch (JsonRecordException e) { problems.Add(e.Message); }
        }
        if (problems.Count == 0)
        {
            passed.Add(new Copy { source = source, path = path, record = record, time = TimeOf(record), day = DayOf(path, source) });
            return true;
        }
        if (failMoves) Fail(path, problems);
        else log?.Warning($"The saved game in {where} is damaged: {Summary(problems)}");
        return false;
    }

    void Fail(string file, List<string> problems)
    {
        var kept = AtomicFile.Quarantine(file, now, problems);
        log?.Warning($"The saved game in {file} is damaged ({Summary(problems)}); kept as {kept ?? "nothing: it couldn't be moved"}.");
        damaged.Add((file, kept));
    }

    // The same damaged text is kept once, however many starts find it again.
    string KeepText(string text, string prefsFile)
    {
        string folder = Path.Combine(Path.GetDirectoryName(prefsFile)!, AtomicFile.QuarantineFolder);
        try
        {
            SafeFile.EnsureRealDirectory(folder, now);
            foreach (var f in Directory.GetFiles(folder, "save-*.json"))
                if (!SafeFile.IsLink(f) && new FileInfo(f).Length == System.Text.Encoding.UTF8.GetByteCount(text ?? "") && SafeFile.ReadText(f) == text) return f;
            string path = Path.Combine(folder, $"save-{now:yyyyMMdd-HHmmss-fff}.json");
            AtomicFile.WriteAllText(path, text ?? "", keepDailyBackups: 0);
            log?.Warning($"Kept the damaged saved game as {path}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Couldn't keep the damaged saved game in {folder}: {e.Message}");
            return null;
        }
    }

    static long TimeOf(SaveManager.Data d) => (long)d.inGameDays * 1440 + (long)d.inGameHrs * 60 + d.inGameMins;

    static string DayOf(string path, Source source)
    {
        if (source is not (Source.FileDated or Source.PreferencesDated)) return null;
        string name = Path.GetFileNameWithoutExtension(path);
        return name.Length >= 10 ? name[^10..] : name;
    }

    static string Summary(List<string> problems)
        => problems.Count <= 3 ? string.Join("; ", problems) : string.Join("; ", problems.Take(3)) + $"; and {problems.Count - 3} more";
}
