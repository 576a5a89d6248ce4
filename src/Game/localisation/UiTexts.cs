using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The interface's own texts, one table per subsystem in content/ui/, each record found by its stable
/// id. Read once per game (the texts a translator imports arrive with the next start); a text whose id
/// is in no table shows its id, so a missing line is plain to see and never stops the game.
/// </summary>
public sealed class UiTexts
{
    public const string Folder = "ui";

    [Serializable]
    public class Table
    {
        public List<StringT> texts = new();
    }

    readonly Dictionary<string, StringT> byId = new(StringComparer.Ordinal);
    readonly Log log;

    UiTexts(Log log) => this.log = log;

    public int Count => byId.Count;

    /// <summary>Every table under content/ui/ in name order; a damaged one is named in the log and skipped.</summary>
    public static UiTexts Load(ContentLoader content)
    {
        var texts = new UiTexts(content.log);
        string folder = content.PathOf(Folder);
        if (!Directory.Exists(folder))
        {
            content.log?.Error($"The interface texts {folder} are missing; the interface shows their ids.");
            return texts;
        }
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var table = content.Load<Table>(Path.Combine(Folder, Path.GetFileName(file)));
            foreach (var text in table?.texts ?? new List<StringT>())
            {
                if (text == null || string.IsNullOrEmpty(text.ID)) { content.log?.Error($"{file}: an interface text without an id"); continue; }
                if (!texts.byId.TryAdd(text.ID, text)) content.log?.Error($"{file}: the interface text {text.ID} is given twice; the first stands");
            }
        }
        return texts;
    }

    /// <summary>The text of this id in the game being played.</summary>
    public static StringT Get(string id) => Current.Find(id);

    static UiTexts Current
    {
        get
        {
            var context = GameContext.Current;
            return context.uiTexts ??= Load(new ContentLoader(null, Runtime.Current?.log));
        }
    }

    /// <summary>Whether a table gives this id, for texts that may be left out.</summary>
    public static bool Has(string id) => Current.byId.ContainsKey(id);

    public static List<string> IdsStartingWith(string prefix)
        => Current.byId.Keys.Where(id => id.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public StringT Find(string id)
    {
        if (byId.TryGetValue(id, out var text)) return text;
        log?.Error($"The interface text {id} is in no table under content/{Folder}/.");
        // Kept, so the id is reported once and shows the same everywhere.
        text = new StringT(id) { ID = id };
        byId[id] = text;
        return text;
    }
}
