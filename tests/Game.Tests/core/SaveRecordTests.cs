/*
 * Pins down the JSON form of a save: the key names and their order, the values of a new game, and
 * that a record survives being written and read. The tests work on records from
 * SaveManager.NewRecord alone, passed through JsonRecord, and start no game. Renaming, moving or
 * adding a saved field fails the key tests, which is the cue to think about saves already on
 * players' disks.
 */
using System.Numerics;
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class SaveRecordTests
{
    /// <summary>
    /// The expected keys in writing order. The comparison covers names, order and count, so a new
    /// saved field needs its entry here at the place where the record writes it.
    /// </summary>
    static readonly string[] RecordKeys =
    {
        "isGotGift_1", "isGotGift_2", "gotAchievements", "_sceneName", "_sortingLayer", "exitNum", "_shopLevel",
        "_slotLevel", "_storageLevel", "bagSize", "inGameDays", "inGameMins", "inGameHrs", "playerPosX", "playerPosY",
        "tutorialComplete", "Shelly", "playerLayer", "_equipmentSlot1", "_equipmentSlot2", "_inventory", "_slots",
        "_lastInteracted", "_item", "_storage", "friends", "dailyRewardOA", "dailyRewardNum", "language", "volumn",
        "currentChapter", "questHints", "fatigueLevel", "fatigueTutorial", "fatigueTutorial2", "energyFeather",
        "speedPotionTimer",
        "dailyRewardDate", // added later, after every key of the first release
        "friendship",
        "biggerBoxes",
    };

    /// <summary>
    /// The document is left undisposed on purpose of use: the returned element reads from it and
    /// would throw once it was disposed.
    /// </summary>
    static JsonElement Json(object record) => JsonDocument.Parse(JsonRecord.ToJson(record)).RootElement;

    /// <summary>
    /// EnumerateObject follows the order of the text, so comparing these arrays checks order as
    /// well as names.
    /// </summary>
    static string[] Keys(JsonElement e) => e.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void Record_writes_exactly_its_keys_in_order()
    {
        Assert.Equal(RecordKeys, Keys(Json(SaveManager.NewRecord(null))));
    }

    [Fact]
    public void Nested_records_write_their_keys_in_order()
    {
        var record = SaveManager.NewRecord(null);
        // One entry goes into each of these lists so that index 0 can be read below; the bag, the
        // equipment slot and the statistics already have content in a new record.
        record._slots.Add(new Slot.SlotItem(3, 2, "Table1", 4, 90));
        record._storage.Add(new StorageBox.Storage(5, 1, "Box", 2));
        record.friends.Add(new NpcController.Friends("Maren", 1, 2, true));
        record._lastInteracted.Add(new InteractableObject.LastInteracted(60, new Vector2(1, 2)));
        record.questHints.Add(new SaveManager.QuestHint(1, 2));
        var json = Json(record);

        Assert.Equal(new[] { "itemNo", "itemQuantity" }, Keys(json.GetProperty("_inventory")[0]));
        Assert.Equal(new[] { "itemNo", "itemQuantity" }, Keys(json.GetProperty("_equipmentSlot2")));
        Assert.Equal(new[] { "quantityFound", "highestPrice", "totalSold", "totalBought" }, Keys(json.GetProperty("_item")[0]));
        Assert.Equal(new[] { "_name", "_itemNum", "_quantity", "today", "_price" }, Keys(json.GetProperty("_slots")[0]));
        Assert.Equal(new[] { "Name", "slotNumber", "itemNum", "itemQty" }, Keys(json.GetProperty("_storage")[0]));
        Assert.Equal(new[] { "Charactername", "day", "dialogueNum", "_questCompleted" }, Keys(json.GetProperty("friends")[0]));
        Assert.Equal(new[] { "time", "ID" }, Keys(json.GetProperty("_lastInteracted")[0]));
        Assert.Equal(new[] { "chapter", "questNum" }, Keys(json.GetProperty("questHints")[0]));
    }

    /// <summary>
    /// The expected values are JSON text, so a string carries its own quotes inside the C# literal,
    /// and language is expected as a number, not as a name.
    /// </summary>
    [Theory]
    [InlineData("isGotGift_1", "false")]
    [InlineData("_sceneName", "\"BrookHamlet\"")]
    [InlineData("_sortingLayer", "\"Default\"")]
    [InlineData("exitNum", "7")]
    [InlineData("_shopLevel", "1")]
    [InlineData("bagSize", "1")]
    [InlineData("inGameDays", "0")]
    [InlineData("inGameHrs", "9")]
    [InlineData("playerPosX", "-42")]
    [InlineData("playerPosY", "16")]
    [InlineData("tutorialComplete", "false")]
    [InlineData("Shelly", "1000")]
    [InlineData("playerLayer", "8")]
    [InlineData("language", "0")]
    [InlineData("fatigueLevel", "1")]
    [InlineData("energyFeather", "1")]
    [InlineData("speedPotionTimer", "320")]
    [InlineData("gotAchievements", "[]")]
    [InlineData("_equipmentSlot1", "{\"itemNo\":0,\"itemQuantity\":0}")]
    public void New_game_values(string key, string expectedJson)
    {
        var actual = Json(SaveManager.NewRecord(null)).GetProperty(key);
        var expected = JsonDocument.Parse(expectedJson).RootElement;
        // Numbers are compared by value, so that 1 and 1.0 count as equal; everything else is
        // serialized again on both sides, which removes differences in spacing.
        if (expected.ValueKind == JsonValueKind.Number) Assert.Equal(expected.GetDouble(), actual.GetDouble());
        else Assert.Equal(JsonSerializer.Serialize(expected), JsonSerializer.Serialize(actual)); // compact on both sides
    }

    [Fact]
    public void New_record_has_twenty_empty_bag_cells_and_one_statistics_entry_per_catalogue_item()
    {
        // Seven is used because it differs from the bag's twenty cells, so the two lengths can't
        // be confused. The other tests pass null and have no catalogue to count.
        var catalogue = new ItemData { item = TestWorld.Catalogue(7) };
        var record = SaveManager.NewRecord(catalogue);
        Assert.Equal(20, record._inventory.Length);
        Assert.All(record._inventory, c => Assert.Equal(0, c.itemNo + c.itemQuantity));
        Assert.Equal(7, record._item.Length);
    }

    [Fact]
    public void Record_reads_back_what_it_wrote()
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record.language = StringT.Language.CNSimplified;
        record._inventory[3] = new SaveManager.Data.Inventory { itemNo = 12, itemQuantity = 4 };
        // Two decimals go in, and one is expected back: 12.34 becomes 12.3 and -5.06 becomes -5.1.
        record._lastInteracted.Add(new InteractableObject.LastInteracted(75, new Vector2(12.34f, -5.06f)));

        var back = JsonRecord.FromJson<SaveManager.Data>(JsonRecord.ToJson(record));

        // Comparing the texts covers the written fields without listing them, but a value lost
        // before the first writing would be missing from both; the two checks below look at values
        // directly.
        Assert.Equal(JsonRecord.ToJson(record), JsonRecord.ToJson(back));
        Assert.Equal(12, back._inventory[3].itemNo);
        Assert.Equal(new[] { 12.3f, -5.1f }, back._lastInteracted[0].ID);
    }
}
