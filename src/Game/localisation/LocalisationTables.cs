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

    /// <summary>Each table: its file (the names begin with "/" as authored) and the content files it covers.</summary>
    public sealed record Table(string file, string label, Func<string, bool> covers, bool matchId);

    public static readonly Table[] All =
    {
        new("/ItemsLocalisation.json", "Items", f => f == "items.json", matchId: true),
        new("/DialoguesLocalisation.json", "Dialogue", f => f.StartsWith("villagers/", StringComparison.Ordinal), matchId: false),
        new("/InteractablesLocalisation.json", "Interactables", f => f.StartsWith("areas/", StringComparison.Ordinal), matchId: true),
        new("/StoryLocalisaion.json", "Story", f => f == "story.json", matchId: false),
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
        foreach (var table in All)
        {
            var wrapple = new LocalisationManager.Wrapple();
            foreach (var file in ContentFiles(contentDir, table))
            {
                var found = LocalisedRecordScanner.Scan(SafeFile.ReadBytes(Path.Combine(contentDir, file), DataFiles.ContentMaxBytes, followLinks: true));
                for (int i = 0; i < found.Count; i++)
                {
                    var r = found[i].record;
                    if (string.IsNullOrEmpty(r.EN)) continue;
                    if (string.IsNullOrEmpty(r.ID)) r.ID = $"{file}#{i}";
                    wrapple.Wrapper.Add(r);
                }
            }
            string path = PathOf(dataDir, table);
            ReplaceWhole(path, System.Text.Encoding.UTF8.GetBytes(JsonRecord.ToJson(wrapple, pretty: true)));
            log.Debug($"{table.label}: {wrapple.Wrapper.Count} records written to {path}");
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

        // Every change is worked out before the first file is written.
        var writes = new List<(string path, byte[] text)>();
        try
        {
            foreach (var (table, rows) in tables)
                foreach (var file in ContentFiles(contentDir, table))
                {
                    string path = Path.Combine(contentDir, file);
                    var bytes = SafeFile.ReadBytes(path, DataFiles.ContentMaxBytes, followLinks: true);
                    var found = LocalisedRecordScanner.Scan(bytes);
                    var changed = found.Where(f => Pull(f.record, rows, table.matchId)).ToList();
                    if (changed.Count > 0) writes.Add((path, LocalisedRecordScanner.Rewrite(bytes, changed)));
                }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"the content could not be read for the import: {e.Message}; nothing was imported");
            return false;
        }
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

    // The last matching row wins; true when a column changed.
    static bool Pull(StringT record, List<StringT> rows, bool matchId)
    {
        StringT match = null;
        foreach (var row in rows)
            if (row.EN == record.EN || (matchId && !string.IsNullOrEmpty(record.ID) && row.ID == record.ID)) match = row;
        if (match == null) return false;
        string before = string.Join("\u0001", LocalisedRecordScanner.Columns.Select(c => LocalisedRecordScanner.Get(record, c)));
        LocalisationManager.CopyStringT(record, match);
        return before != string.Join("\u0001", LocalisedRecordScanner.Columns.Select(c => LocalisedRecordScanner.Get(record, c)));
    }
}
