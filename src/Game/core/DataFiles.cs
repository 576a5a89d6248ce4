using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The read caps of the files the game keeps, each well above what play can make, and the one way a
/// setting names a file: a plain name inside the data directory.
/// </summary>
public static class DataFiles
{
    public const int SettingsMaxBytes = 1 << 20;
    public const int DesktopSettingsMaxBytes = 1 << 20;
    public const int UsedCodesMaxBytes = 2 << 20;
    public const int NotificationsMaxBytes = 2 << 20;
    public const int LedgerMaxBytes = 32 << 20;
    public const int ContentMaxBytes = 16 << 20;
    public const int ScriptMaxBytes = 4 << 20;

    /// <summary>
    /// A record read from a file people may edit: keys may be left out (they keep their defaults), but a
    /// value of the wrong type means the file is not what it claims, and throws JsonRecordException.
    /// </summary>
    public static T Read<T>(string text)
    {
        var problems = new List<string>();
        var value = JsonRecord.FromJsonChecked<T>(text, problems);
        var wrong = problems.Where(p => !p.EndsWith(" is missing", StringComparison.Ordinal)).ToList();
        if (wrong.Count > 0) throw new JsonRecordException(SafeFile.Quote(string.Join("; ", wrong.Take(3)) + (wrong.Count > 3 ? $"; and {wrong.Count - 3} more" : "")));
        return value;
    }

    /// <summary>
    /// The path of the file a setting names, or null when the setting is empty or there is no data
    /// directory. A name with folders in it is cut to its last part (logged), so a setting never reaches
    /// outside the data directory.
    /// </summary>
    public static string Named(string dataDir, string name, string setting, Log log)
    {
        if (string.IsNullOrWhiteSpace(name) || dataDir == null) return null;
        try { return SafeFile.NameIn(dataDir, name); }
        catch (ArgumentException)
        {
            string last = Path.GetFileName(name.Replace('\\', '/').TrimEnd('/'));
            string used = null;
            try { used = SafeFile.NameIn(dataDir, last); } catch (ArgumentException) { }
            log?.Warning($"The setting {setting} names \"{SafeFile.Quote(name, 80)}\", which is not a plain file name; "
                + (used != null ? $"the file {last} in the data directory is used instead." : "no file is kept."));
            return used;
        }
    }
}
