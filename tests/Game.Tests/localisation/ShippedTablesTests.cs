/*
 * Exports the localisation tables from a run's content folder, imports them back and compares the
 * content before and after. Two kinds of snapshot serve the tests: Bytes shows that nothing moved
 * at all, Records shows which single record moved. Every test has its own GameRun, with the tables
 * written to its data folder, and must export before it reads, edits or imports a table. The last
 * test goes on to boot the game and reads the translated text from the screen.
 */
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The localisation tables over the whole shipped content, as a translator uses them.</summary>
public class ShippedTablesTests
{
    readonly Log log = new() { toConsole = false };

    // Every localised record of the content, by file and place, with all its columns.
    static Dictionary<string, string> Records(string content)
    {
        // The key is the file plus the record's place in scan order, so two snapshots line up only
        // while an import neither adds nor removes records.
        var all = new Dictionary<string, string>();
        foreach (var path in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories))
        {
            // Forward slashes give the same keys on every platform.
            string file = Path.GetRelativePath(content, path).Replace('\\', '/');
            var found = LocalisedRecordScanner.Scan(File.ReadAllBytes(path));
            // The columns are joined as "A=x|B=y|C=z". A search for "|FR=x|" matches a whole
            // column only because another column stands on each side of it.
            for (int i = 0; i < found.Count; i++)
                all[$"{file}#{i}"] = string.Join("|", LocalisedRecordScanner.Columns.Select(c => $"{c}={LocalisedRecordScanner.Get(found[i].record, c)}"));
        }
        return all;
    }

    static Dictionary<string, byte[]> Bytes(string folder)
        => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void Every_text_of_the_content_is_in_one_table_and_export_then_import_changes_no_byte()
    {
        using var run = new GameRun();
        string content = Path.Combine(run.contentRoot, ContentLoader.ContentFolder), data = run.dataDir;
        var before = Bytes(content);
        LocalisationTables.Export(content, data, log);
        var tables = Bytes(data);
        // The count covers the whole data folder, so a stray extra file fails here as surely as a
        // missing table.
        Assert.Equal(LocalisationTables.All.Length, tables.Count);

        var rows = LocalisationTables.All.ToDictionary(t => t.label, t =>
        {
            Assert.True(LocalisationTables.TryRead(LocalisationTables.PathOf(data, t), out var r, out string error), error);
            return r;
        });
        // An empty English column flattens to "|EN=|". Such records are expected to have no row in
        // any table, so they are left out of the count.
        int records = Records(content).Count(r => !r.Value.Contains("|EN=|"));
        Assert.Equal(records, rows.Values.Sum(r => r.Count));
        // The sum above could still be right with one table empty and its rows in another.
        Assert.All(rows, t => Assert.True(t.Value.Count > 0, t.Key + " is empty"));
        Assert.Contains(rows["UI"], r => r.ID == "DataBookView.Title");
        Assert.Contains(rows["Entrances"], r => r.EN.Length > 0);
        Assert.Equal(13, rows["Story"].Count);

        Assert.True(LocalisationTables.Import(content, data, log));
        Assert.Equal(before, Bytes(content));
        // Exporting again from the imported content must also give the same tables, so the round
        // trip is stable from both ends.
        LocalisationTables.Export(content, data, log);
        Assert.Equal(tables, Bytes(data));
    }

    [Fact]
    public void A_text_edited_in_one_language_of_any_table_changes_that_text_alone()
    {
        using var run = new GameRun();
        string content = Path.Combine(run.contentRoot, ContentLoader.ContentFolder), data = run.dataDir;
        LocalisationTables.Export(content, data, log);
        var wrong = new List<string>();
        foreach (var table in LocalisationTables.All)
        {
            // Taken afresh for each table, because the edits of earlier tables stay in the
            // content.
            var before = Records(content);
            string path = LocalisationTables.PathOf(data, table);
            Assert.True(LocalisationTables.TryRead(path, out var rows, out _));
            // A text whose English another record shares, where there is one: only its own row may move it.
            var shared = rows.GroupBy(r => r.EN).FirstOrDefault(g => g.Count() > 1)?.Last() ?? rows[^1];
            // The last record of a shared group is edited, so an import that matched on English
            // alone and took the first hit would change the wrong one.
            shared.FR = "«" + table.label + "»";
            File.WriteAllBytes(path, Encoding.UTF8.GetBytes(JsonRecord.ToJson(new LocalisationManager.Wrapple { Wrapper = rows }, pretty: true)));
            Assert.True(LocalisationTables.Import(content, data, log));
            var changed = Records(content).Where(r => before[r.Key] != r.Value).ToList();
            // For the label "UI", exactly one record may differ, and it must hold "|FR=«UI»|"
            // beside its old English.
            if (changed.Count != 1 || !changed[0].Value.Contains($"|FR={shared.FR}|") || !changed[0].Value.Contains($"|EN={shared.EN}|"))
                wrong.Add($"{table.label}: {string.Join("; ", changed.Select(c => c.Key))}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void An_interface_text_translated_in_its_table_is_what_the_game_shows()
    {
        using var run = new GameRun();
        string content = Path.Combine(run.contentRoot, ContentLoader.ContentFolder);
        var ui = LocalisationTables.All.Single(t => t.label == "UI");
        LocalisationTables.Export(content, run.dataDir, ui, log);
        string path = LocalisationTables.PathOf(run.dataDir, ui);
        string table = File.ReadAllText(path);
        // Replace leaves the text as it is when nothing matches, so a changed wording or spacing
        // is caught here and not as a puzzling failure on screen.
        Assert.Contains("\"CNSimplified\": \"收藏图鉴\"", table);
        File.WriteAllText(path, table.Replace("\"CNSimplified\": \"收藏图鉴\"", "\"CNSimplified\": \"藏品簿\""));
        Assert.True(LocalisationTables.Import(content, run.dataDir, log));
        // With the table gone before the boot, the new title has to come from the imported
        // content.
        File.Delete(path);

        run.Boot();
        run.gm.option.LanguageChange(1);
        run.PassTitle();
        run.Settle();
        run.Press(Key.C);
        run.Frames(30);
        // Only texts active in the hierarchy count, so the old title is looked for among what is
        // on show.
        var title = run.runtime.FindObjectsOfType<Text>(includeInactive: false).Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).ToList();
        Assert.Contains("藏品簿", title);
        Assert.DoesNotContain("收藏图鉴", title);
    }
}
