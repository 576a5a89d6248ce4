/*
 * Starts the headless game against saves prepared by hand and checks what SaveManager loads and
 * what SaveGame then writes. A test puts a record or a corrupt text into world.store, at times
 * with a file copy beside it, before world.Start, because the load happens during the start.
 * Afterwards it compares SaveManager.data with the live side: the item catalogue, the player and
 * the areas built. TestWorld's constructor points SaveManager at a temporary folder, so the world
 * has to exist before a test saves or loads.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class SaveLoadTests : IDisposable
{
    readonly TestWorld world = new();

    public SaveLoadTests()
    {
        // Exit 7 stands at (-42, 16), where a new game puts the player. The shop's one entrance is
        // at (0, 0), away from FinishedGame's position, so a player placed by the door instead of
        // by the record would show.
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f));
        world.RegisterArea("ShopInterior", (1, 0f, 0f));
    }

    /// <summary>
    /// Disposing the world also verifies its log guard, so a test whose assertions passed can still
    /// fail here on a warning it didn't expect.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives the four statistics different hundreds and adds the index, so entry 3 holds 103, 203,
    /// 303 and 403, and a swapped field or a shifted index fails the comparison.
    /// </summary>
    static SaveManager.Data FinishedGame(int itemEntries)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record._sceneName = "ShopInterior";
        record.playerPosX = 2.5f;
        record.playerPosY = -1f;
        record.Shelly = 4321;
        record.language = StringT.Language.CNSimplified;
        record._item = new SaveManager.Data.Item[itemEntries];
        for (int i = 0; i < itemEntries; i++)
            record._item[i] = new SaveManager.Data.Item { quantityFound = 100 + i, highestPrice = 200 + i, totalSold = 300 + i, totalBought = 400 + i };
        return record;
    }

    [Fact]
    public void Empty_store_starts_a_new_game_in_the_village_after_the_opening()
    {
        var gm = world.Start();

        var d = SaveManager.data;
        Assert.False(d.tutorialComplete);
        Assert.Equal(1000, d.Shelly);
        // TestWorld's catalogue leaves quantityFound unset, so the 5 comes from starting a new
        // game, and it has to reach both the record and the live item.
        Assert.Equal(5, d._item[0].quantityFound);
        Assert.Equal(5, gm.itemData.item[0].quantityFound);
        Assert.Equal(new[] { "CutScene", "BrookHamlet" }, world.areasBuilt);
        Assert.Equal(new Vector2(-42f, 16f), world.player.transform.position);
        Assert.Equal(8, world.player.layer);
        Assert.True(world.runtime.log.Contains("jsonsave when save does not exist"));
        Assert.True(world.store.HasKey(SaveManager.SaveKey));

        // The start has already written the key, so one more save must not log the message again.
        // The earlier line is still in the log, which is why counts are compared and not mere
        // presence.
        int before = world.runtime.log.recent.Count(l => l.text == "jsonsave when save does not exist");
        SaveManager.SaveGame();
        Assert.Equal(before, world.runtime.log.recent.Count(l => l.text == "jsonsave when save does not exist"));
    }

    [Fact]
    public void Stored_game_that_never_finished_the_tutorial_is_replaced_by_a_new_game()
    {
        var unfinished = FinishedGame(5);
        unfinished.tutorialComplete = false;
        world.Store(unfinished);

        world.Start();

        // These are a new game's values; had the unfinished record been used, Shelly would be 4321
        // and item 3's quantityFound 103.
        Assert.Equal(1000, SaveManager.data.Shelly);
        Assert.Contains("CutScene", world.areasBuilt);
        Assert.Equal(0, world.gm.itemData.item[3].quantityFound);
    }

    [Fact]
    public void Finished_game_is_restored_where_it_was_left()
    {
        world.Store(FinishedGame(5));

        var gm = world.Start();

        var d = SaveManager.data;
        Assert.Equal(4321, d.Shelly);
        // The record was stored with CNSimplified, so EN here shows that the loaded game doesn't
        // take its language from the save.
        Assert.Equal(StringT.Language.EN, d.language);
        Assert.Equal(new[] { "ShopInterior" }, world.areasBuilt);
        Assert.Equal(new Vector2(2.5f, -1f), world.player.transform.position);
        var entry = gm.itemData.item[3];
        Assert.Equal((103, 203, 303, 403), (entry.quantityFound, entry.highestPriceSold, entry.totalSold, entry.totalBought));
        Assert.False(gm.UIopened);
        Assert.Null(SaveManager.loadNotice);
    }

    [Theory]
    [InlineData(9)] // a save from a longer catalogue: the extra entries are kept, unused
    [InlineData(3)] // a save from a shorter one: newer entries keep their authored values
    public void Stored_statistics_of_another_catalogue_length_load_what_fits(int storedEntries)
    {
        world.Store(FinishedGame(storedEntries));
        var catalogue = TestWorld.Catalogue(5);
        // An authored value that differs from the stored pattern: nine stored entries replace it
        // with 104, while three reach only items 0 to 2 and leave the 7 alone.
        catalogue[4].quantityFound = 7;

        world.Start(catalogue);

        var items = world.gm.itemData.item;
        Assert.Equal(102, items[2].quantityFound);
        Assert.Equal(storedEntries > 4 ? 104 : 7, items[4].quantityFound);
        SaveManager.SaveGame();
        // With five items, nine stored entries are saved as nine and three as five; entry 8 has no
        // item, so its 108 must come through from the loaded record.
        Assert.Equal(Math.Max(5, storedEntries), SaveManager.data._item.Length); // a save never shrinks the statistics
        if (storedEntries > 5) Assert.Equal(108, SaveManager.data._item[8].quantityFound);
    }

    [Theory]
    [InlineData(null, 10)]
    [InlineData("Atlantis", 10)]   // an area this build doesn't have
    [InlineData("ShopInterior", 99)] // a layer outside 0-31
    public void Damaged_area_or_layer_in_a_finished_game_still_brings_the_player_into_the_world(string area, int layer)
    {
        // Registered before the start because the repairs are logged while the save loads; the
        // rows share one list, as the bad area and the bad layer are reported in different words.
        world.ExpectLog("doesn't exist; starting in"); world.ExpectLog("couldn't be loaded: no such scene"); world.ExpectLog("out of range, brought back");
        var record = FinishedGame(5);
        record._sceneName = area;
        record.playerLayer = layer;
        world.Store(record);

        var gm = world.Start();

        Assert.False(gm.UIopened);
        Assert.True(world.runtime.scenes.IsLoaded(area == "ShopInterior" ? "ShopInterior" : "BrookHamlet"));
        // An unknown area's layer goes with it: the player starts on the home area's ground.
        Assert.Equal(layer is >= 0 and <= 31 && area != "Atlantis" ? layer : 8, world.player.layer);
    }

    [Fact]
    public void Save_writes_the_same_json_to_the_store_and_the_file()
    {
        world.Start();
        // Both values are changed on the live game, not in the record, so they reach the JSON only
        // if SaveGame collects them first.
        world.gm.itemData.item[2].totalSold = 6;
        world.gm.fatigueAmount = 0.75f;

        SaveManager.SaveGame();

        string json = world.store.GetString(SaveManager.SaveKey);
        Assert.Equal(json, File.ReadAllText(world.SaveFile));
        var back = JsonRecord.FromJson<SaveManager.Data>(json);
        Assert.Equal(6, back._item[2].totalSold);
        Assert.Equal(0.75f, back.fatigueLevel);
    }

    [Theory]
    [InlineData("{\"tutorialComplete\":tru", true)]
    [InlineData("not json at all", false)]
    [InlineData("", false)]
    public void Unreadable_save_is_kept_aside_and_recovered_from_the_file_copy_when_it_can_be(string corrupt, bool fileCopyReadable)
    {
        // Has to come before the start, since setting a damaged copy aside is logged and would
        // otherwise fail the test at Dispose.
        world.ExpectSaveRepairs();
        var good = FinishedGame(5);
        File.WriteAllText(world.SaveFile, fileCopyReadable ? JsonRecord.ToJson(good) : "{{{");
        world.store.SetString(SaveManager.SaveKey, corrupt);
        world.store.Save();

        world.Start();

        var kept = Directory.GetFiles(Path.Combine(world.dir, SaveManager.QuarantineFolder));
        // Compares whole contents, not file names: the damaged text must be kept exactly as it was
        // found.
        Assert.Contains(kept, f => File.ReadAllText(f) == corrupt);
        Assert.NotNull(SaveManager.loadNotice);
        if (fileCopyReadable)
        {
            Assert.Equal(4321, SaveManager.data.Shelly);
            Assert.Contains("restored", SaveManager.loadNotice.EN);
        }
        else
        {
            // With neither copy readable the game starts afresh, and the file's text is set aside
            // as well as the store's.
            Assert.Equal(1000, SaveManager.data.Shelly);
            Assert.Contains(kept, f => File.ReadAllText(f) == "{{{");
            Assert.Contains("new game", SaveManager.loadNotice.EN);
        }

        SaveManager.SaveGame(); // the next save point overwrites the store, never what was kept aside
        Assert.Contains(Directory.GetFiles(Path.Combine(world.dir, SaveManager.QuarantineFolder)), f => File.ReadAllText(f) == corrupt);
    }

    [Fact]
    public void Player_is_told_about_a_recovered_save_in_the_game_tip()
    {
        world.ExpectSaveRepairs();
        File.WriteAllText(world.SaveFile, JsonRecord.ToJson(FinishedGame(5)));
        world.store.SetString(SaveManager.SaveKey, "garbage");
        world.store.Save();
        // The panel is built first because configure hands it to the manager before that is added
        // to its object, so the tip is in place when the load has something to tell.
        var (panel, text) = world.GameTip();

        world.Start(configure: gm => gm.gameTip = panel);

        Assert.Equal(SaveManager.loadNotice.EN, text.text);
    }
}
