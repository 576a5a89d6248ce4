/*
 * Exports the localised records of a small content folder to table files, imports them again and
 * compares the content before and after. The constructor writes two content files into a temporary
 * folder and Dispose deletes it, so a test starts from the same state. A test exports first, edits
 * a table, then imports, and uses Snapshot to see what changed. An untouched table must change
 * nothing, an edit must reach only its own column, and one bad table must stop the whole import.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class LocalisationTablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, and the Guid gives each its own folder, so
    /// cases cannot meet each other's files.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "shellbrook-tables-" + Guid.NewGuid().ToString("N"));
    string Content => Path.Combine(root, "content");
    string Data => Path.Combine(root, "data");
    readonly Log log = new() { toConsole = false };

    public LocalisationTablesTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "areas"));
        Directory.CreateDirectory(Data);
        // The records differ in shape: Pickaxe has an empty FR to be filled, Teapot has no
        // CNSimplified at all, and the description has only English, with quotes and a line break
        // that must survive the trip.
        File.WriteAllText(Path.Combine(Content, "items.json"), """
            {
              "item": [
                {"name": {"ID": "", "EN": "Pickaxe", "SP": "", "FR": "", "CNSimplified": "鹤嘴锄"}, "cost": 3},
                {"name": {"ID": "", "EN": "Teapot", "FR": ""}, "description": {"EN": "Blue \"willow\"\nware"}}
              ]
            }
            """);
        File.WriteAllText(Path.Combine(Content, "areas", "Harbour.json"), """{"objects": [{"fields": {"Name": {"EN": "Ferry pier", "CNSimplified": "渡轮码头"}, "time": [1, 2]}}]}""");
    }

    /// <summary>
    /// A file still held open must not fail a test that has passed, so an IOException only leaves
    /// the folder behind.
    /// </summary>
    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    string Table(string file) => Path.Combine(Data, file);

    Dictionary<string, string> Snapshot() => Directory.GetFiles(Content, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);

    [Fact]
    public void Export_then_import_changes_nothing_and_a_translation_lands_in_its_column_only()
    {
        var before = Snapshot();
        LocalisationTables.Export(Content, Data, log);
        var items = File.ReadAllText(Table("ItemsLocalisation.json"));
        Assert.True(LocalisationTables.TryRead(Table("ItemsLocalisation.json"), out var rows, out _));
        Assert.Equal(new[] { "Pickaxe", "Teapot", "Blue \"willow\"\nware" }, rows.Select(r => r.EN));
        // The content's ID is empty, so the export makes one from the file's path and the record's
        // index in it.
        Assert.Equal("items.json#0", rows[0].ID); // the same id every run

        Assert.True(LocalisationTables.Import(Content, Data, log));
        Assert.Equal(before, Snapshot());
        LocalisationTables.Export(Content, Data, log);
        // A second export after the import gives the same text, so nothing was lost or reordered
        // on the way.
        Assert.Equal(items, File.ReadAllText(Table("ItemsLocalisation.json")));

        // Replace hits each row whose column is empty, not one chosen row. Pickaxe already has its
        // Chinese and keeps it, while Teapot and the description both receive the new one.
        File.WriteAllText(Table("ItemsLocalisation.json"), items.Replace("\"FR\": \"\"", "\"FR\": \"Pioche\"").Replace("\"CNSimplified\": \"\"", "\"CNSimplified\": \"茶壶\""));
        Assert.True(LocalisationTables.Import(Content, Data, log));
        string after = File.ReadAllText(Path.Combine(Content, "items.json"));
        // The ID is still empty here: the id made for the table is not written back into the
        // content. The empty SP also stays as it was.
        Assert.Contains("""{"ID": "", "EN": "Pickaxe", "SP": "", "FR": "Pioche", "CNSimplified": "鹤嘴锄"}, "cost": 3}""", after);
        // Teapot had no CNSimplified column, so the import adds it after the record's last one.
        Assert.Contains("\"EN\": \"Teapot\", \"FR\": \"Pioche\", \"CNSimplified\": \"茶壶\"}", after);
        Assert.Equal(before[Path.Combine(Content, "areas", "Harbour.json")], File.ReadAllText(Path.Combine(Content, "areas", "Harbour.json")));
        var found = LocalisedRecordScanner.Scan(System.Text.Encoding.UTF8.GetBytes(after));
        // Scan yields records in file order: 0 is the Pickaxe name, 1 the Teapot name, 2 the
        // description.
        Assert.Equal(("Pioche", "Blue \"willow\"\nware", "茶壶"), (found[0].record.FR, found[2].record.EN, found[2].record.CNSimplified));
    }

    /// <summary>
    /// The last two cases are computed from the limits. One text is a single character over
    /// MaxText. The other table has MaxBytes / 1000 + 10 rows of more than 1000 characters each,
    /// which puts it over MaxBytes even after the division rounds down.
    /// </summary>
    public static IEnumerable<object[]> BadTables() => new[]
    {
        new object[] { "not json", "{\"Wrapper\": [" },
        new object[] { "wrong shape", "{\"Wrapper\": 5}" },
        new object[] { "no list", "{}" },
        new object[] { "a row that is not a record", "{\"Wrapper\": [7]}" },
        new object[] { "a text too long", "{\"Wrapper\": [{\"EN\": \"Pickaxe\", \"FR\": \"" + new string('x', LocalisationTables.MaxText + 1) + "\"}]}" },
        new object[] { "too big", "{\"Wrapper\": [" + string.Join(",", Enumerable.Repeat("{\"EN\": \"" + new string('y', 1000) + "\"}", (int)(LocalisationTables.MaxBytes / 1000) + 10)) + "]}" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_malformed_or_oversized_table_is_refused_and_nothing_is_changed(string why, string text)
    {
        LocalisationTables.Export(Content, Data, log);
        var before = Snapshot();
        // A good table beside the bad one is not applied either.
        string good = File.ReadAllText(Table("InteractablesLocalisation.json")).Replace("渡轮码头", "码头");
        // This valid edit would show up in Harbour.json if the import applied tables one by one
        // before it had checked them all.
        File.WriteAllText(Table("InteractablesLocalisation.json"), good);
        File.WriteAllText(Table("ItemsLocalisation.json"), text);
        Assert.False(LocalisationTables.Import(Content, Data, log), why);
        Assert.Equal(before, Snapshot());
        Assert.Contains(log.recent, l => l.text.Contains("nothing was imported"));
    }
}
