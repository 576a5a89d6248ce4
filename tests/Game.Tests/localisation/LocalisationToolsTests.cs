/*
 * Runs the localisation tools on a small content tree written to a temporary folder, then reads
 * the files back. The constructor writes items, villagers and an area whose records have missing,
 * empty or outdated ids, and Dispose removes the folder. The id tools change the content files in
 * place; the export turns content into tables in the data folder, and the searches read those
 * tables, so an export must come before a search. Messages are checked through the shared log.
 */
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class LocalisationToolsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh Guid gives each one its own folder
    /// and no test sees another's changes.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "shellbrook-tools-" + Guid.NewGuid().ToString("N"));
    string Content => Path.Combine(root, "content");
    string Data => Path.Combine(root, "data");
    readonly Log log = new() { toConsole = false };

    public LocalisationToolsTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "areas"));
        Directory.CreateDirectory(Path.Combine(Content, "villagers"));
        Directory.CreateDirectory(Data);
        // The records differ on purpose: an empty id, a missing one and an outdated one, and a
        // description placed before its name in the second item.
        File.WriteAllText(Path.Combine(Content, "items.json"), """
            {"item": [
              {"name": {"ID": "", "EN": "Nothing"}, "description": {"ID": "", "EN": "Empty.", "CNSimplified": "空"}},
              {"description": {"EN": "A rod."}, "name": {"ID": "old", "EN": "Rod", "CNSimplified": "钓竿"}}
            ]}
            """);
        // Two dialogues of one villager, each with a line 0; another villager of the same name, before it in order.
        File.WriteAllText(Path.Combine(Content, "villagers", "Baker.json"), """
            {
             "_name": {
              "ID": "baker",
              "EN": "Bea"
             },
             "_dialogues": [
              {"sentences": [{"EN": "Hello."}, {"EN": "Flour!"}], "yesReply": [{"EN": "Yes?"}], "noReply": [], "yesButNoReply": []},
              {"sentences": [{"EN": "Bye."}], "yesReply": [], "noReply": [{"EN": "No."}], "yesButNoReply": [{"EN": "Hm."}]}
             ]
            }
            """);
        // Has no id and shares its name with the baker, whose file comes later, so the tool can't
        // settle this id from the files before it.
        File.WriteAllText(Path.Combine(Content, "villagers", "Apprentice.json"), """{"_name": {"EN": "Bea"}, "_dialogues": []}""");
        File.WriteAllText(Path.Combine(Content, "villagers", "Miner.json"), """{"_name": {"EN": "Mo", "CNSimplified": "莫"}, "_dialogues": []}""");
        // The type comes after the fields in the first component and before them in the second, so
        // the tool must tell the two kinds apart in either order.
        File.WriteAllText(Path.Combine(Content, "areas", "Harbour.json"), """
            {"objects": [
              {"components": [{"fields": {"Name": {"ID": "n1", "EN": "Crate", "CNSimplified": "木箱"}, "Description": {"ID": "d1", "EN": "Old."}}, "type": "InteractableObject"}]},
              {"components": [{"type": "Entrance", "fields": {"Name": {"ID": "e1", "EN": "Village"}, "NotOpenedText": {"ID": "e2", "EN": "Shut."}}}]}
            ]}
            """);
    }

    /// <summary>
    /// A folder that can't be deleted because of an IOException is left behind rather than failing
    /// the test.
    /// </summary>
    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    /// <summary>
    /// Scans the raw bytes and gives the records in file order, so the expected lists also check
    /// the order.
    /// </summary>
    List<(string key, string id, string en)> Records(string file)
        => LocalisedRecordScanner.Scan(File.ReadAllBytes(Path.Combine(Content, file))).Select(f => (f.key, f.record.ID, f.record.EN)).ToList();

    [Fact]
    public void The_identifier_tools_write_stable_ids_into_the_content_and_a_second_run_changes_nothing()
    {
        // All four records count, including the one whose id was "old": an existing id that
        // differs from the expected one is replaced.
        Assert.Equal(4, LocalisationTools.SetItemID(Content, log));
        // A name's id is built from its English words, a description's from the item's position
        // counted from 0, so the second item's is ItemNo1.
        Assert.Equal(new[] { ("name", "NAME_Nothing", "Nothing"), ("description", "DESCRIPTION_ItemNo0", "Empty."), ("description", "DESCRIPTION_ItemNo1", "A rod."), ("name", "NAME_Rod", "Rod") },
            Records("items.json"));

        LocalisationTools.SetDialogueID(Content, log);
        // Line ids join the file name, the dialogue's position, the kind of line and the line's
        // position. Positions start at 0 and lines start over in each dialogue and kind, so "Bye."
        // is Baker_1_Sentence_0. The villager's own id, baker, is kept.
        Assert.Equal(new[] { "baker", "Baker_0_Sentence_0", "Baker_0_Sentence_1", "Baker_0_YesReply_0", "Baker_1_Sentence_0", "Baker_1_NoReply_0", "Baker_1_YesButNoReply_0" },
            Records("villagers/Baker.json").Select(r => r.id));
        // A name without an id takes that of a villager of the same name, else its own words.
        Assert.Equal("baker", Records("villagers/Apprentice.json")[0].id);
        Assert.Equal("Mo", Records("villagers/Miner.json")[0].id);
        // Added to a record on several lines, the id keeps the record's layout.
        Assert.Contains("\"EN\": \"Bea\"\n }", File.ReadAllText(Path.Combine(Content, "villagers", "Baker.json")).Replace("\r", ""));

        LocalisationTools.WipeInteractableObjectID(Content, log);
        // The interactable's two ids are emptied while those of the entrance stay.
        Assert.Equal(new[] { "", "", "e1", "e2" }, Records("areas/Harbour.json").Select(r => r.id));

        // Contents are kept by path, so the comparison below would also notice a file added or
        // removed by the second run.
        var after = Directory.GetFiles(Content, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
        Assert.Equal(0, LocalisationTools.SetItemID(Content, log) + LocalisationTools.SetDialogueID(Content, log) + LocalisationTools.WipeInteractableObjectID(Content, log));
        Assert.Equal(after, Directory.GetFiles(Content, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText));

        // The export carries them; the wiped ones get the export's own.
        LocalisationTables.Export(Content, Data, log);
        Assert.Equal(new[] { "ItemWrapple:NAME_Rod" }, LocalisationTools.searchEN(Data, "Rod", log));
        // The crate's id was wiped, so its row goes by file and position instead: the first such
        // record in Harbour.json is #0.
        Assert.Equal(new[] { "InteractableWrapple:areas/Harbour.json#0" }, LocalisationTools.searchCN(Data, "木箱", log));
    }

    [Fact]
    public void A_content_file_that_does_not_read_stops_the_tool_before_any_file_is_written()
    {
        // The JSON breaks off in the middle. Zed sorts after the other villagers, so a tool
        // writing file by file in name order would have changed Baker.json before reaching it.
        File.WriteAllText(Path.Combine(Content, "villagers", "Zed.json"), """{"_name": {"EN": "Zed" """);
        var before = Directory.GetFiles(Content, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
        // -1 marks failure, apart from 0, which means that nothing needed changing.
        Assert.Equal(-1, LocalisationTools.SetDialogueID(Content, log));
        Assert.Equal(before, Directory.GetFiles(Content, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText));
        Assert.Contains(log.recent, l => l.level == Log.Level.Error && l.text.Contains("no id was written"));
    }

    [Fact]
    public void The_searches_read_the_held_tables_in_order_and_name_a_table_that_does_not_read()
    {
        // No table has been exported yet: the search gives an empty list and logs what to run
        // first instead of throwing.
        Assert.Empty(LocalisationTools.searchEN(Data, "Rod", log));
        Assert.Contains(log.recent, l => l.text.Contains("--export-localisation first"));

        LocalisationTables.Export(Content, Data, log);
        // The Chinese of items, interactables and dialogue, in that order, and nothing of the story or entrances' own tables.
        Assert.Equal("空钓竿木箱莫", LocalisationTools.getCN(Data, log));
        // The same characters are also written to the log, at warning level.
        Assert.Contains(log.recent, l => l.level == Log.Level.Warning && l.text == "空钓竿木箱莫");
        // Rows come in file order, Apprentice before Baker. Apprentice has no id here, as the id
        // tool was not run, so it goes by file and position.
        Assert.Equal(new[] { "DialogueWrapple:villagers/Apprentice.json#0", "DialogueWrapple:baker" }, LocalisationTools.searchEN(Data, "Bea", log));

        // Cuts the items table short; the search must report it and still go on to the
        // interactables, where d1 is found.
        File.WriteAllText(Path.Combine(Data, "ItemsLocalisation.json"), "{\"Wrapper\": [");
        Assert.Equal(new[] { "InteractableWrapple:d1" }, LocalisationTools.searchEN(Data, "Old.", log));
        Assert.Contains(log.recent, l => l.level == Log.Level.Error && l.text.Contains("ItemsLocalisation.json") && l.text.Contains("not searched"));
        // A search text one character over MaxText finds nothing.
        Assert.Empty(LocalisationTools.searchEN(Data, new string('x', LocalisationTables.MaxText + 1), log));
    }

    [Fact]
    public void Set_ui_ids_names_a_new_interface_text_once_and_writes_the_table_the_export_writes()
    {
        Directory.CreateDirectory(Path.Combine(Content, "ui"));
        string shop = Path.Combine(Content, "ui", "shop.json");
        File.WriteAllText(shop, """{"texts": [{"ID": "Shop.Open", "EN": "Open", "CNSimplified": "开店"}, {"EN": "Close"}]}""");
        // Takes the root folder, not the content folder as the other id tools do. The result, 2,
        // matches the table's two rows, not the single id that was missing.
        Assert.Equal(2, LocalisationTools.SetUIID(root, Data, log));
        // The new id is the file's name and the text's position counted from 0, so the second text
        // is shop.1; it is added after the fields already there.
        Assert.Contains("""{"EN": "Close", "ID": "shop.1"}""", File.ReadAllText(shop));
        string table = File.ReadAllText(Path.Combine(Data, "UILocalisation.json"));
        Assert.True(LocalisationTables.TryRead(Path.Combine(Data, "UILocalisation.json"), out var rows, out _));
        // The text without Chinese still gets a row, with an empty string in that column.
        Assert.Equal(new[] { ("Shop.Open", "开店"), ("shop.1", "") }, rows.Select(r => (r.ID, r.CNSimplified)));

        string named = File.ReadAllText(shop);
        LocalisationTools.SetUIID(root, Data, log);
        Assert.Equal(named, File.ReadAllText(shop));
        LocalisationTables.Export(Content, Data, log);
        // The full export must write the same table, character for character, so it doesn't matter
        // which of the two ran last.
        Assert.Equal(table, File.ReadAllText(Path.Combine(Data, "UILocalisation.json")));
    }
}
