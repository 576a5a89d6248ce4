/*
 * Plays a game, quits it and boots it again on the same data folder to see what the storage record
 * keeps. Played leaves the saved files behind, Edit can rewrite them between the two runs, and the
 * tests then read SaveManager after the title.
 */
using System.Text.Json.Nodes;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The bigger boxes across a restart, and a save from before they were sold.</summary>
public class BiggerBoxesSaveTests
{
    static GameRun Played(bool bought)
    {
        var run = new GameRun();
        run.Boot();
        run.PassTitle();
        run.Settle();
        SaveManager.data.biggerBoxes = bought;
        // An index of Slots + 2 is past the first tray, so the item sits in the second.
        SaveManager.SaveStorage(53, 4, "StorageBox", StoragePanelBuilder.Slots + 2);
        SaveManager.SaveGame();
        run.Quit();
        return run;
    }

    // Both stored copies of the record: the preferences' (read first) and game.save.
    static void Edit(GameRun run, Action<JsonObject> change)
    {
        string file = Path.Combine(run.dataDir, SaveManager.SaveFileName), prefsFile = Path.Combine(run.dataDir, PreferenceStore.FileName);
        var saved = JsonNode.Parse(File.ReadAllText(file)).AsObject();
        change(saved);
        File.WriteAllText(file, saved.ToJsonString());
        var prefs = JsonNode.Parse(File.ReadAllText(prefsFile)).AsObject();
        // The preferences hold the record as a JSON string inside JSON, so it is parsed separately
        // and put back as text.
        var copy = JsonNode.Parse(prefs["strings"]["save"].GetValue<string>()).AsObject();
        change(copy);
        prefs["strings"]["save"] = copy.ToJsonString();
        File.WriteAllText(prefsFile, prefs.ToJsonString());
    }

    [Fact]
    public void Bought_boxes_and_their_second_trays_contents_survive_a_restart()
    {
        using var run = Played(bought: true);
        run.Boot();
        run.PassTitle();
        Assert.True(SaveManager.data.biggerBoxes);
        Assert.Equal((53, 4), (SaveManager.FindStorage("StorageBox", StoragePanelBuilder.Slots + 2).itemNum, SaveManager.FindStorage("StorageBox", StoragePanelBuilder.Slots + 2).itemQty));
    }

    [Fact]
    public void A_save_from_before_them_loads_undamaged_with_one_tray()
    {
        using var run = Played(bought: false);
        // The key is removed rather than set to false, since an older save has no such key.
        Edit(run, s => s.Remove("biggerBoxes"));
        run.Boot();
        run.PassTitle();
        Assert.Null(SaveManager.loadNotice);
        Assert.False(SaveManager.data.biggerBoxes);
        // GetFiles throws on a missing folder, so existence is tested first; an empty folder also
        // passes.
        Assert.False(Directory.Exists(Path.Combine(run.dataDir, SaveManager.QuarantineFolder))
            && Directory.GetFiles(Path.Combine(run.dataDir, SaveManager.QuarantineFolder)).Length > 0);
    }
}
