using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// ledger.json in the data directory, written atomically at the save points and only when something
/// changed. A copy that can't be trusted is kept in quarantine/ as it is and the next sound copy (its
/// .bak, then the dated ones) is used, else an empty ledger: the game goes on and the save is never
/// touched. A new game starts an empty ledger; the old one is kept aside in backups/.
/// </summary>
public static class LedgerFile
{
    public const string FileName = "ledger.json";
    public const string SetAsidePrefix = "ledger-set-aside-";

    public static StringT DamagedTip => UiTexts.Get("LedgerFile.DamagedTip");

    public static StringT RestoredTip => UiTexts.Get("LedgerFile.RestoredTip");

    public static StringT HeldTip => UiTexts.Get("LedgerFile.HeldTip");

    static Log log => Runtime.Current?.log;

    public static string PathIn(string dataPath) => dataPath == null ? null : Path.Combine(dataPath, FileName);

    /// <summary>The ledger of the game just loaded or begun, made current; its tip joins the load notice.</summary>
    public static PriceLedger Open(bool newGame, int today)
    {
        var path = PathIn(SaveManager.dataPath);
        if (newGame)
        {
            if (path != null) SetAside(path);
            return PriceLedger.Current = new PriceLedger();
        }
        var ledger = new PriceLedger(Read(path, out var tip, out bool held)) { Held = held };
        // Days later than the game itself belong to a game that was replaced by an older copy.
        if (ledger.Days.Count > 0 && ledger.Days[^1].day > today)
        {
            if (path != null) SetAside(path, copy: true);
            int dropped = ledger.DropDaysAfter(today);
            log?.Warning($"The price ledger held {dropped} day(s) after day {today} of the saved game; they were set aside.");
        }
        if (tip != null) Tell(tip);
        return PriceLedger.Current = ledger;
    }

    static LedgerRecord Read(string path, out StringT tip, out bool held)
    {
        tip = null;
        held = false;
        if (path == null) return null;
        LedgerRecord record = null;
        string text = AtomicFile.ReadWithRecovery(path, t => (record = Parse(t, out _)) != null, out var report, maxBytes: DataFiles.LedgerMaxBytes);
        foreach (var problem in report.problems) log?.Warning($"Price ledger: {problem}.");
        if (report.quarantined.Count > 0)
        {
            foreach (var (from, kept) in report.quarantined) log?.Warning($"The damaged price ledger {from} was kept as {kept}.");
            tip = text != null ? RestoredTip : DamagedTip;
        }
        if (report.notKept.Count > 0)
        {
            // Written over, the only copy of the ledger would be gone.
            held = true;
            tip = HeldTip;
            log?.Warning($"The price ledger {path} can't be read or kept aside; it is left as it is and not written this run.");
        }
        return text != null ? record : null;
    }

    /// <summary>The record the text holds, or null with the reason when it is not a sound ledger.</summary>
    public static LedgerRecord Parse(string text, out string problem)
    {
        var problems = new List<string>();
        LedgerRecord record = null;
        try { record = JsonRecord.FromJsonChecked<LedgerRecord>(text, problems); }
        catch (JsonRecordException e) { problems.Add(e.Message); }
        if (record == null && problems.Count == 0) problems.Add("it holds no ledger");
        if (problems.Count == 0 && record.Problem() is { } p) problems.Add(p);
        problem = problems.Count > 0 ? string.Join("; ", problems.Take(3)) : null;
        return problem == null ? record : null;
    }

    static void Tell(StringT tip) => SaveManager.loadNotice = SaveManager.WithLoadNotice(tip);

    /// <summary>Writes the current ledger when it changed; a failure is logged once and tried again at the next save point.</summary>
    public static void SaveAtSavePoint()
    {
        var ledger = PriceLedger.Current;
        var path = PathIn(SaveManager.dataPath);
        if (ledger == null || path == null || !ledger.Changed || ledger.Held) return;
        try
        {
            AtomicFile.WriteAllText(path, JsonRecord.ToJson(ledger.Record));
            ledger.Changed = false;
            ledger.WriteFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!ledger.WriteFailing) log?.Warning($"Couldn't write the price ledger {path}: {e.Message}");
            ledger.WriteFailing = true;
        }
    }

    // Not damaged, only not this game's: kept in backups/ under a name no dated copy has.
    static void SetAside(string path, bool copy = false)
    {
        var now = DateTime.Now;
        var folder = Path.Combine(Path.GetDirectoryName(path)!, AtomicFile.BackupFolder);
        try
        {
            var files = new List<string> { path, AtomicFile.PreviousPathOf(path) };
            // A new game's ledger must never fall back on the old game's dated copies.
            if (!copy) files.AddRange(AtomicFile.DatedBackupsOf(path));
            foreach (var file in files)
            {
                if (!File.Exists(file) || SafeFile.IsLink(file)) continue;
                SafeFile.EnsureRealDirectory(folder, now);
                // ledger-set-aside-STAMP-ledger.json, -ledger.json.bak, -ledger-2026-12-25.json
                string stem = SetAsidePrefix + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
                string target = Path.Combine(folder, $"{stem}-{Path.GetFileName(file)}");
                for (int n = 2; SafeFile.Occupied(target); n++) target = Path.Combine(folder, $"{stem}-{n}-{Path.GetFileName(file)}");
                if (copy) File.Copy(file, target);
                else File.Move(file, target);
                log?.Debug($"The price ledger {file} was kept as {target}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Couldn't keep the earlier price ledger aside in {folder}: {e.Message}");
        }
    }
}
