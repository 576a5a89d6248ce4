using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Every stored copy of the saved game (the preference "save" in prefs.json, its .bak and dated
/// copies; game.save, its .bak and dated copies), each checked against the record's shape before it
/// is trusted. A copy that fails is kept as it is in quarantine/; the newest copy that passes wins.
/// A finished game always wins over an unfinished one, whatever their times: an unfinished copy
/// loads as a new game, whose first save would overwrite the finished one. Among finished (or among
/// unfinished) copies the latest game time wins, which only moves forward within a game; on a tie
/// the copy written first at a save point (the preference, then the file, then their older copies)
/// wins. Every copy is parsed for its time; only the best are read in full, until one passes.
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

    /// <summary>The copy loaded, or null when none passed.</summary>
    public Copy Newest { get; private set; }
    /// <summary>Copies that failed, with where each was kept (null when it couldn't be).</summary>
    public readonly List<(string what, string keptAs)> damaged = new();
    /// <summary>The preference store held the key "save" at all.</summary>
    public bool preferencesHadKey;
    /// <summary>An unfinished copy at least as new as the one loaded was passed over for it, or null.</summary>
    public string passedOverUnfinished;

    readonly Log log;
    readonly DateTime now;

    SaveCopies(Log log, DateTime now) { this.log = log; this.now = now; }

    // A copy found, its text read, not yet trusted.
    sealed class Candidate
    {
        public Source source;
        public string path, where, text;
        /// <summary>The data directory, where a damaged store text is kept.</summary>
        public string keepIn;
        public long time;
        public bool finished;
        public int order;
        /// <summary>A file of its own, moved to quarantine when it fails; else the store's text, copied there.</summary>
        public bool ownFile;
    }

    readonly List<Candidate> found = new();

    public static SaveCopies Gather(PreferenceStore store, string dataPath, Log log, DateTime? now = null)
    {
        var copies = new SaveCopies(log, now ?? DateTime.Now);
        copies.GatherAll(store, dataPath);
        copies.ChooseNewest();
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
        string path = store.loadReport.loadedFrom ?? store.path;
        Add(new Candidate { source = source, path = path, where = $"the preference \"{SaveManager.SaveKey}\" in {path}", text = store.GetString(SaveManager.SaveKey), keepIn = Path.GetDirectoryName(store.path) });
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
        Add(new Candidate { source = source, path = file, where = file, text = text, ownFile = true });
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
        Add(new Candidate { source = source, path = file, where = file, text = text, ownFile = true });
    }

    // The quick look: a copy whose game time can't even be read fails at once.
    void Add(Candidate c)
    {
        var problems = new List<string>();
        c.time = TimeOf(c.text, problems, out c.finished);
        if (problems.Count == 0) found.Add(c);
        else Reject(c, problems);
    }

    void ChooseNewest()
    {
        // Finished first, then newest; on equal times the earlier candidate stays first.
        for (int i = 0; i < found.Count; i++) found[i].order = i;
        found.Sort((a, b) => a.finished != b.finished ? b.finished.CompareTo(a.finished)
            : a.time != b.time ? b.time.CompareTo(a.time) : a.order.CompareTo(b.order));
        var newestUnfinished = found.Where(c => !c.finished).OrderByDescending(c => c.time).ThenBy(c => c.order).FirstOrDefault();
        foreach (var c in found)
        {
            var problems = new List<string>();
            SaveManager.Data record = null;
            try
            {
                record = JsonRecord.FromJsonChecked<SaveManager.Data>(c.text, problems);
                if (record == null) problems.Add("it holds no record");
            }
            catch (JsonRecordException e) { problems.Add(e.Message); }
            if (problems.Count == 0)
            {
                Newest = new Copy { source = c.source, path = c.path, record = record, time = c.time, day = DayOf(c.path, c.source) };
                if (record.tutorialComplete && newestUnfinished != null && newestUnfinished.time >= c.time)
                {
                    passedOverUnfinished = newestUnfinished.where;
                    log?.Warning($"{newestUnfinished.where} holds an unfinished game as new as the finished one in {c.where}; the finished game is loaded.");
                }
                return;
            }
            Reject(c, problems);
        }
    }

    void Reject(Candidate c, List<string> problems)
    {
        if (c.ownFile) { Fail(c.path, problems); return; }
        log?.Warning($"The saved game in {c.where} is damaged: {Summary(problems)}");
        damaged.Add((c.where, KeepText(c.text, c.keepIn)));
    }

    void Fail(string file, List<string> problems)
    {
        var kept = AtomicFile.Quarantine(file, now, problems);
        log?.Warning($"The saved game in {file} is damaged ({Summary(problems)}); kept as {kept ?? "nothing: it couldn't be moved"}.");
        damaged.Add((file, kept));
    }

    // The same damaged text is kept once, however many starts find it again.
    string KeepText(string text, string dataDir)
    {
        string folder = Path.Combine(dataDir, AtomicFile.QuarantineFolder);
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

    static readonly System.Text.Json.JsonDocumentOptions QuickLook = new() { AllowTrailingCommas = true, CommentHandling = System.Text.Json.JsonCommentHandling.Skip, MaxDepth = 128 };

    // Game minutes since day 0, read straight from the text (unclamped: damage can't make it overflow).
    static long TimeOf(string text, List<string> problems, out bool finished)
    {
        finished = false;
        if (string.IsNullOrWhiteSpace(text)) { problems.Add("it is empty"); return 0; }
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text, QuickLook);
            var root = doc.RootElement;
            if (root.ValueKind != System.Text.Json.JsonValueKind.Object) { problems.Add("it holds no record"); return 0; }
            long Part(string key)
            {
                if (root.TryGetProperty(key, out var v) && v.ValueKind == System.Text.Json.JsonValueKind.Number && v.TryGetInt32(out var n)) return n;
                problems.Add($".{key} is missing or not a whole number");
                return 0;
            }
            // Only a plain false is unfinished: a damaged key ranks with the finished copies, so the full check finds it.
            finished = !(root.TryGetProperty("tutorialComplete", out var done) && done.ValueKind == System.Text.Json.JsonValueKind.False);
            return Part("inGameDays") * 1440 + Part("inGameHrs") * 60 + Part("inGameMins");
        }
        catch (System.Text.Json.JsonException e)
        {
            problems.Add($"invalid JSON: {e.Message}");
            return 0;
        }
    }

    static string DayOf(string path, Source source)
    {
        if (source is not (Source.FileDated or Source.PreferencesDated)) return null;
        string name = Path.GetFileNameWithoutExtension(path);
        return name.Length >= 10 ? name[^10..] : name;
    }

    static string Summary(List<string> problems)
        => problems.Count <= 3 ? string.Join("; ", problems) : string.Join("; ", problems.Take(3)) + $"; and {problems.Count - 3} more";
}
