using System.Globalization;
using System.Text;

namespace Shellbrook.Engine;

/// <summary>
/// Writes that a crash or power cut can't tear: the text goes to "name.tmp" in the same folder, is
/// flushed to the disk, and then replaces the file, the old one staying as "name.bak". Once per
/// calendar day a dated copy goes into backups/ (the newest few are kept). Reading walks the same
/// copies back and moves anything unreadable into quarantine/, so no player's file is ever lost.
/// </summary>
public static class AtomicFile
{
    public const string BackupFolder = "backups";
    public const string QuarantineFolder = "quarantine";
    public const int BackupsKept = 5;

    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string TempPathOf(string path) => path + ".tmp";
    public static string PreviousPathOf(string path) => path + ".bak";

    /// <summary>Throws IOException (or UnauthorizedAccessException) when it can't; the old file is then untouched.</summary>
    public static void WriteAllText(string path, string text, int keepDailyBackups = BackupsKept)
        => WriteAllText(path, text, DateTime.Now, keepDailyBackups);

    public static void WriteAllText(string path, string text, DateTime now, int keepDailyBackups = BackupsKept)
    {
        path = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        string temp = TempPathOf(path);
        SafeFile.WriteNew(temp, utf8.GetBytes(text ?? ""));

        // A folder where a file belongs would block every write for good: set it aside.
        string previous = PreviousPathOf(path);
        if (Directory.Exists(path) && !SafeFile.IsLink(path)) Quarantine(path, now);
        if (Directory.Exists(previous) && !SafeFile.IsLink(previous)) Quarantine(previous, now);

        if (File.Exists(path) || SafeFile.IsLink(path))
        {
            try { File.Replace(temp, path, previous, ignoreMetadataErrors: true); }
            catch (PlatformNotSupportedException) { ReplaceBySteps(temp, path); }
        }
        else File.Move(temp, path, overwrite: true);
        SafeFile.SyncDirectory(dir);

        if (keepDailyBackups > 0)
        {
            // The file itself is safe by now; a backup that can't be made must not turn into a failed write.
            try { DailyBackup(path, text ?? "", now, keepDailyBackups); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // Where the file system can't replace in one call: copy the good file aside first, so there is
    // always a complete file under one of the two names.
    static void ReplaceBySteps(string temp, string path)
    {
        File.Copy(path, PreviousPathOf(path), overwrite: true);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>backups/stem-yyyy-MM-dd.ext for the given day.</summary>
    public static string DatedBackupPathOf(string path, DateTime day)
    {
        string dir = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, BackupFolder);
        return Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(path)}-{day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}{Path.GetExtension(path)}");
    }

    /// <summary>The dated copies of a file, newest first.</summary>
    public static List<string> DatedBackupsOf(string path)
    {
        string dir = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, BackupFolder);
        var found = new List<string>();
        if (!Directory.Exists(dir) || SafeFile.IsLink(dir)) return found;
        string stem = Path.GetFileNameWithoutExtension(path) + "-", ext = Path.GetExtension(path);
        foreach (var f in Directory.GetFiles(dir))
        {
            string name = Path.GetFileName(f);
            if (!name.StartsWith(stem, StringComparison.Ordinal) || !name.EndsWith(ext, StringComparison.Ordinal)) continue;
            string date = name.Substring(stem.Length, name.Length - stem.Length - ext.Length);
            if (DateTime.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) found.Add(f);
        }
        // The dates are ISO, so name order is day order.
        found.Sort((a, b) => string.CompareOrdinal(b, a));
        return found;
    }

    static void DailyBackup(string path, string text, DateTime now, int keep)
    {
        string dated = DatedBackupPathOf(path, now);
        if (SafeFile.Occupied(dated)) return;
        SafeFile.EnsureRealDirectory(Path.GetDirectoryName(dated)!, now);
        string temp = TempPathOf(dated);
        SafeFile.WriteNew(temp, utf8.GetBytes(text));
        File.Move(temp, dated, overwrite: true);
        var all = DatedBackupsOf(path);
        for (int i = keep; i < all.Count; i++) File.Delete(all[i]);
    }

    /// <summary>
    /// The newest readable text of the file: the file, then "name.bak", then the dated copies.
    /// Any copy that can't be read (a link, a folder, too big, not UTF-8, or refused by isReadable)
    /// is moved to quarantine/ with a time stamp, as it is, before the next is tried.
    /// Null when nothing could be read; the report says what happened.
    /// </summary>
    public static string ReadWithRecovery(string path, Func<string, bool> isReadable, out LoadReport report, DateTime? now = null, int maxBytes = SafeFile.DefaultMaxBytes)
    {
        path = Path.GetFullPath(path);
        report = new LoadReport();
        var stamp = now ?? DateTime.Now;

        if (TryCandidate(path, isReadable, report, stamp, maxBytes, out var text)) { Found(report, LoadReport.Source.Primary, path); return text; }
        string previous = PreviousPathOf(path);
        if (TryCandidate(previous, isReadable, report, stamp, maxBytes, out text)) { Found(report, LoadReport.Source.Previous, previous); return text; }
        foreach (var dated in DatedBackupsOf(path))
            if (TryCandidate(dated, isReadable, report, stamp, maxBytes, out text)) { Found(report, LoadReport.Source.DatedBackup, dated); return text; }
        return null;
    }

    static void Found(LoadReport report, LoadReport.Source source, string path)
    {
        report.source = source;
        report.loadedFrom = path;
    }

    static bool TryCandidate(string path, Func<string, bool> isReadable, LoadReport report, DateTime now, int maxBytes, out string text)
    {
        text = null;
        if (!SafeFile.Occupied(path)) return false;
        try
        {
            text = SafeFile.ReadText(path, maxBytes);
            if (isReadable == null || isReadable(text)) return true;
            report.problems.Add($"{path} could not be read");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.problems.Add($"{path} could not be opened: {e.Message}");
        }
        text = null;
        var kept = Quarantine(path, now, report.problems);
        if (kept != null) report.quarantined.Add((path, kept));
        else report.notKept.Add(path);
        return false;
    }

    /// <summary>
    /// Keeps the damaged file (or folder, or link, as it is) in quarantine/ of the data directory,
    /// once per distinct content; returns where it is kept, or null (the file then left untouched).
    /// </summary>
    public static string Quarantine(string path, DateTime now, List<string> problems = null) => QuarantineFolderOf.Keep(path, now, problems);
}
