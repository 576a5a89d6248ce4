using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The localisation tables of the content authors: export writes every localised record of the content
/// into one table file per kind in the data directory; import reads tables back (translators fill
/// their columns) and writes the translated columns into the content files, leaving every other byte
/// of those files as it was. Developer tools on the command line; the game never reads the tables.
/// </summary>
public static class LocalisationTables
{
    /// <summary>A table larger than this, or with more records or longer texts, is refused.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;
    public const int MaxRecords = 50_000, MaxText = 10_000;

    /// <summary>How a table's row finds its record when the row was not exported from that very record.</summary>
    public enum Match { English, EnglishThenId, IdThenEnglish }

    /// <summary>
    /// Each table: its file (the names begin with "/" as authored), the content files it covers and,
    /// where one file holds the records of two tables (areas), which records are its own.
    /// </summary>
    public sealed record Table(string file, string label, Func<string, bool> covers, Match match, Func<LocalisedRecordScanner.Found, bool> takes = null)
    {
        public bool Takes(LocalisedRecordScanner.Found f) => takes == null || takes(f);
    }

    static bool InAreas(string f) => f.StartsWith("areas/", StringComparison.Ordinal);
    static readonly string[] Doors = { "Entrance", "ShopEntrance", "LockedDoor" };
    static bool IsDoor(LocalisedRecordScanner.Found f) => Array.IndexOf(Doors, f.component) >= 0;

    public static readonly Table[] All =
    {
        new("/ItemsLocalisation.json", "Items", f => f == "items.json", Match.EnglishThenId),
        new("/DialoguesLocalisation.json", "Dialogue", f => f.StartsWith("villagers/", StringComparison.Ordinal), Match.English),
        new("/InteractablesLocalisation.json", "Interactables", InAreas, Match.EnglishThenId, f => !IsDoor(f)),
        new("/EntranceLocalisation.json", "Entrances", InAreas, Match.English, IsDoor),
        // The tutorial's log and help sentences.
        new("/StoryLocalisaion.json", "Story", f => f == "tutorial.json", Match.English),
        new(LocalisationTools.UiTableFile, "UI", f => f.StartsWith(UiTexts.Folder + "/", StringComparison.Ordinal), Match.IdThenEnglish),
        new("/ChaptersLocalisation.json", "Chapters", f => f == "story.json", Match.English),
        new("/CustomersLocalisation.json", "Customers", f => f == "customers.json", Match.English),
        new("/RemindersLocalisation.json", "Reminders", f => f == "reminders.json", Match.English),
        new("/UpgradesLocalisation.json", "Upgrades", f => f == "upgrades.json", Match.English),
        new("/LookupLocalisation.json", "Lookup", f => f == "lookup.json", Match.English),
        new("/KeysLocalisation.json", "Keys", f => f == "keys.json", Match.English),
        new("/DailyRewardLocalisation.json", "DailyReward", f => f == "daily-reward.json", Match.English),
        new("/AchievementsLocalisation.json", "Achievements", f => f == "achievements.json", Match.English),
        new("/DocumentsLocalisation.json", "Documents", f => f.StartsWith("documents/", StringComparison.Ordinal), Match.English),
        new("/AdvertsLocalisation.json", "Adverts", f => f == "adverts.json", Match.English),
        new("/FriendshipLocalisation.json", "Friendship", f => f == "friendship.json", Match.English),
    };

    /// <summary>The table's path inside the data directory (the leading "/" would make it the root).</summary>
    public static string PathOf(string dataDir, Table table) => Path.Combine(dataDir, table.file.TrimStart('/', '\\'));

    static IEnumerable<string> ContentFiles(string contentDir, Table table)
        => Directory.EnumerateFiles(contentDir, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(contentDir, f).Replace('\\', '/'))
            .Where(table.covers)
            .OrderBy(f => f, StringComparer.Ordinal);

    /// <summary>Writes every table, each replaced whole; the records are given stable ids (file and place).</summary>
    public static void Export(string contentDir, string dataDir, Log log)
    {
        foreach (var table in All) Export(contentDir, dataDir, table, log);
    }

    public static int Export(string contentDir, string dataDir, Table table, Log log)
    {
        {
            var wrapple = new LocalisationManager.Wrapple();
            foreach (var file in ContentFiles(contentDir, table))
            {
                var found = LocalisedRecordScanner.Scan(SafeFile.ReadBytes(Path.Combine(contentDir, file), DataFiles.ContentMaxBytes, followLinks: true));
                for (int i = 0; i < found.Count; i++)
                {
                    var r = found[i].record;
                    if (string.IsNullOrEmpty(r.EN) || !table.Takes(found[i])) continue;
                    if (string.IsNullOrEmpty(r.ID)) r.ID = PlaceId(file, i);
                    wrapple.Wrapper.Add(r);
                }
            }
            string path = PathOf(dataDir, table);
            ReplaceWhole(path, System.Text.Encoding.UTF8.GetBytes(JsonRecord.ToJson(wrapple, pretty: true)));
            log.Debug($"{table.label}: {wrapple.Wrapper.Count} records written to {path}");
            return wrapple.Wrapper.Count;
        }
    }

    /// <summary>
    /// Reads every table that exists, checks them all, then writes the translations into the content.
    /// False, with nothing changed, when any table is too big, malformed or not of the table's shape.
    /// </summary>
    public static bool Import(string contentDir, string dataDir, Log log)
    {
        var tables = new List<(Table table, List<StringT> rows)>();
        foreach (var table in All)
        {
            string path = PathOf(dataDir, table);
            if (!File.Exists(path)) continue;
            if (!TryRead(path, out var rows, out string error)) { log.Error($"{path}: {error}; nothing was imported"); return false; }
            tables.Add((table, rows));
        }
        if (tables.Count == 0) { log.Warning($"no localisation table in {dataDir}; nothing was imported"); return false; }

        // Every change is worked out before the first file is written; two tables may share a file (areas).
        var pending = new List<(string path, byte[] bytes, List<LocalisedRecordScanner.Found> changed)>();
        try
        {
            foreach (var (table, rows) in tables)
                foreach (var file in ContentFiles(contentDir, table))
                {
                    string path = Path.Combine(contentDir, file);
                    var bytes = SafeFile.ReadBytes(path, DataFiles.ContentMaxBytes, followLinks: true);
                    var found = LocalisedRecordScanner.Scan(bytes);
                    var changed = found.Where((f, i) => table.Takes(f) && Pull(f.record, PlaceId(file, i), rows, table.match)).ToList();
                    if (changed.Count > 0) pending.Add((path, bytes, changed));
                }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"the content could not be read for the import: {e.Message}; nothing was imported");
            return false;
        }
        var writes = pending.GroupBy(p => p.path)
            .Select(g => (path: g.Key, text: LocalisedRecordScanner.Rewrite(g.First().bytes, g.SelectMany(p => p.changed)))).ToList();
        foreach (var (path, text) in writes)
        {
            ReplaceWhole(path, text);
            log.Debug($"translations written into {path}");
        }
        log.Debug($"{writes.Count} content files took translations");
        return true;
    }

    /// <summary>Written beside, then renamed over: a reader sees the old file or the new one, never a part.</summary>
    internal static void ReplaceWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temp = AtomicFile.TempPathOf(path);
        SafeFile.WriteNew(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>A table file of the right shape within the limits, else the reason.</summary>
    public static bool TryRead(string path, out List<StringT> rows, out string error)
    {
        rows = null;
        try
        {
            var problems = new List<string>();
            var table = JsonRecord.FromJsonChecked<LocalisationManager.Wrapple>(SafeFile.ReadText(path, (int)MaxBytes), problems);
            if (problems.Count > 0) { error = string.Join("; ", problems.Take(3)); return false; }
            if (table?.Wrapper == null) { error = "no \"Wrapper\" list"; return false; }
            if (table.Wrapper.Count > MaxRecords) { error = $"more than {MaxRecords} records"; return false; }
            foreach (var r in table.Wrapper)
            {
                if (r == null) { error = "a record that is not an object"; return false; }
                if (LocalisedRecordScanner.Columns.Any(c => LocalisedRecordScanner.Get(r, c).Length > MaxText)) { error = $"record {r.ID}: a text longer than {MaxText}"; return false; }
            }
            rows = table.Wrapper;
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonRecordException or IOException or UnauthorizedAccessException or FormatException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>The id a record without one of its own is exported under: its file and its place in it.</summary>
    public static string PlaceId(string file, int index) => $"{file}#{index}";

    /// <summary>
    /// A row exported from this very record (its id, or its place when it has none, and its English) is
    /// its translation; failing that the table's rule finds one, the last matching row winning. True
    /// when a column changed.
    /// </summary>
    static bool Pull(StringT record, string placeId, List<StringT> rows, Match match)
    {
        string own = string.IsNullOrEmpty(record.ID) ? placeId : record.ID;
        StringT Last(Func<StringT, bool> fits) => rows.LastOrDefault(fits);
        bool hasId = !string.IsNullOrEmpty(record.ID);
        var row = Last(r => r.ID == own && r.EN == record.EN) ?? match switch
        {
            Match.IdThenEnglish => (hasId ? Last(r => r.ID == record.ID) : null) ?? Last(r => r.EN == record.EN),
            Match.EnglishThenId => Last(r => r.EN == record.EN || (hasId && r.ID == record.ID)),
            _ => Last(r => r.EN == record.EN),
        };
        if (row == null) return false;
        string before = string.Join("\u0001", LocalisedRecordScanner.Columns.Select(c => LocalisedRecordScanner.Get(record, c)));
        LocalisationManager.CopyStringT(record, row);
        return before != string.Join("\u0001", LocalisedRecordScanner.Columns.Select(c => LocalisedRecordScanner.Get(record, c)));
    }
}
