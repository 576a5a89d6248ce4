using System.Text;
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The content authors' identifier and search tools. The identifier tools write stable ids into the
/// content files, where the records live (every file checked before the first is written, each replaced
/// whole); the UI tool gives every bound interface text the path of its object in the main scene. The
/// searches read the tables the last export wrote into the data directory. Developer tools: the game
/// never calls them.
/// </summary>
public static class LocalisationTools
{
    public const string UiTableFile = "/UILocalisation.json";
    static readonly string[] LineArrays = { "sentences", "yesReply", "noReply", "yesButNoReply" };
    static readonly string[] LineSuffixes = { "_Sentence_", "_YesReply_", "_NoReply_", "_YesButNoReply_" };

    /// <summary>The tables searched, in order, with the labels the results carry.</summary>
    public static readonly (string file, string label)[] Held =
    {
        ("/ItemsLocalisation.json", "ItemWrapple:"),
        ("/InteractablesLocalisation.json", "InteractableWrapple:"),
        ("/DialoguesLocalisation.json", "DialogueWrapple:"),
        (UiTableFile, "UIWrapper:"),
    };

    /// <summary>Item names become "NAME_" and the English name; descriptions "DESCRIPTION_ItemNo" and the item's place.</summary>
    public static int SetItemID(string contentDir, Log log) => Rewrite(contentDir, log, f => f == "items.json", files => files.ForEach(file =>
    {
        var found = file.found;
        var items = found.Where(f => f.key is "name" or "description").Select(f => f.owner).Distinct().ToList();
        foreach (var f in found)
        {
            if (f.key == "name") f.record.ID = "NAME_" + f.record.EN;
            else if (f.key == "description") f.record.ID = "DESCRIPTION_ItemNo" + items.IndexOf(f.owner);
        }
    }));

    /// <summary>
    /// Dialogue lines become the villager's file name, the dialogue's place, the array and the line's
    /// place ("Baker_1_Sentence_0"), so no two lines share one; a villager's name without an id takes the
    /// id of another villager of that name, else its English text.
    /// </summary>
    public static int SetDialogueID(string contentDir, Log log) => Rewrite(contentDir, log, f => f.StartsWith("villagers/", StringComparison.Ordinal), files =>
    {
        // Every villager's name as it stood before, so one without an id can take another's (the last in list order).
        var names = files.Select(v => (v.file, name: v.found.FirstOrDefault(f => f.key == "_name")?.record)).Where(v => v.name != null)
            .Select(v => (v.file, v.name.EN, v.name.ID)).ToList();
        foreach (var (file, found) in files)
        {
            string villager = Path.GetFileNameWithoutExtension(file);
            var dialogues = found.Where(f => Array.IndexOf(LineArrays, f.key) >= 0).Select(f => f.owner).Distinct().ToList();
            var lines = new Dictionary<(int, string), int>();
            foreach (var f in found)
            {
                int array = Array.IndexOf(LineArrays, f.key);
                if (array >= 0)
                {
                    lines.TryGetValue((f.owner, f.key), out int n);
                    lines[(f.owner, f.key)] = n + 1;
                    f.record.ID = $"{villager}_{dialogues.IndexOf(f.owner)}{LineSuffixes[array]}{n}";
                }
                else if (f.key == "_name" && string.IsNullOrEmpty(f.record.ID))
                {
                    var other = names.LastOrDefault(o => o.file != file && o.EN == f.record.EN && !string.IsNullOrEmpty(o.ID));
                    f.record.ID = other.ID ?? f.record.EN;
                }
            }
        }
    });

    /// <summary>Clears the ids of every interactable's name and description, so the next export numbers them afresh.</summary>
    public static int WipeInteractableObjectID(string contentDir, Log log) => Rewrite(contentDir, log, f => f.StartsWith("areas/", StringComparison.Ordinal), files =>
    {
        foreach (var f in files.SelectMany(file => file.found))
            if (f.component == "InteractableObject" && f.key is "Name" or "Description") f.record.ID = "";
    });

    /// <summary>
    /// The UI table: an interface text written into content/ui/ without an id is given one (its file's
    /// name and its place, "shop.12"), then the table is written from those files, as the export writes it.
    /// </summary>
    public static int SetUIID(string contentRoot, string dataDir, Log log)
    {
        string contentDir = Path.Combine(contentRoot, ContentLoader.ContentFolder);
        var ui = LocalisationTables.All.First(t => t.file == UiTableFile);
        if (Rewrite(contentDir, log, ui.covers, files =>
            {
                foreach (var (file, found) in files)
                    for (int i = 0; i < found.Count; i++)
                        if (string.IsNullOrEmpty(found[i].record.ID)) found[i].record.ID = $"{Path.GetFileNameWithoutExtension(file)}.{i}";
            }) < 0) return -1;
        return LocalisationTables.Export(contentDir, dataDir, ui, log);
    }

    /// <summary>Every Chinese text of the held tables run together (the characters a Chinese font must hold).</summary>
    public static string getCN(string dataDir, Log log)
    {
        var all = new StringBuilder();
        foreach (var (_, rows) in Tables(dataDir, log))
            foreach (var r in rows)
                if (!string.IsNullOrEmpty(r.CNSimplified)) all.Append(r.CNSimplified);
        log.Warning(all.ToString());
        return all.ToString();
    }

    /// <summary>Each held record whose English is exactly <paramref name="en"/>, as its table's label and its id.</summary>
    public static List<string> searchEN(string dataDir, string en, Log log) => Search(dataDir, en, r => r.EN, log);

    public static List<string> searchCN(string dataDir, string cn, Log log) => Search(dataDir, cn, r => r.CNSimplified, log);

    static List<string> Search(string dataDir, string text, Func<StringT, string> column, Log log)
    {
        var hits = new List<string>();
        if (string.IsNullOrEmpty(text) || text.Length > LocalisationTables.MaxText)
        {
            log.Error($"a search needs a text of 1 to {LocalisationTables.MaxText} characters");
            return hits;
        }
        foreach (var (label, rows) in Tables(dataDir, log))
            foreach (var r in rows)
                if (column(r) == text) hits.Add(label + r.ID);
        foreach (var hit in hits) log.Warning(hit);
        return hits;
    }

    // The held tables that exist and read as tables; one that does not is named and passed over.
    static IEnumerable<(string label, List<StringT> rows)> Tables(string dataDir, Log log)
    {
        int found = 0;
        foreach (var (file, label) in Held)
        {
            string path = Path.Combine(dataDir, file.TrimStart('/'));
            if (!File.Exists(path)) continue;
            found++;
            if (LocalisationTables.TryRead(path, out var rows, out string error)) yield return (label, rows);
            else log.Error($"{path}: {error}; its table was not searched");
        }
        if (found == 0) log.Error($"no localisation table in {dataDir}; write them with --export-localisation first");
    }

    // Gives the records of the covered content files their ids; nothing is written unless every file reads.
    static int Rewrite(string contentDir, Log log, Func<string, bool> covers, Action<List<(string file, List<LocalisedRecordScanner.Found> found)>> assign)
    {
        var read = new List<(string file, byte[] bytes, List<LocalisedRecordScanner.Found> found)>();
        try
        {
            var files = Directory.EnumerateFiles(contentDir, "*.json", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(contentDir, f).Replace('\\', '/'))
                .Where(covers)
                .OrderBy(f => f, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var bytes = SafeFile.ReadBytes(Path.Combine(contentDir, file), DataFiles.ContentMaxBytes, followLinks: true);
                read.Add((file, bytes, LocalisedRecordScanner.Scan(bytes)));
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"the content could not be read: {e.Message}; no id was written");
            return -1;
        }
        var before = read.Select(r => r.found.Select(f => f.record.ID).ToList()).ToList();
        assign(read.Select(r => (r.file, r.found)).ToList());
        int changed = 0, written = 0;
        for (int i = 0; i < read.Count; i++)
        {
            var ids = before[i];
            var touched = read[i].found.Where((f, k) => f.record.ID != ids[k]).ToList();
            if (touched.Count == 0) continue;
            changed += touched.Count;
            written++;
            LocalisationTables.ReplaceWhole(Path.Combine(contentDir, read[i].file), LocalisedRecordScanner.Rewrite(read[i].bytes, touched));
        }
        log.Debug($"{changed} ids written into {written} content files");
        return changed;
    }
}
