/*
 * Checks how a stored save is repaired while the game starts. Each test takes a record from
 * Finished, spoils some of its fields, writes it with world.Store and then calls world.Start,
 * which builds the game manager and runs frames until the first transition is over. The order
 * matters: a record stored after Start would not be the one loaded. Results are read from
 * SaveManager.data, from the written copy or from both, so a repair has to reach the disk as well
 * as memory.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A sound copy with values no play could make is brought into range before anything uses them.</summary>
public class SaveRulesTests : IDisposable
{
    readonly TestWorld world = new();

    public SaveRulesTests()
    {
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f));
        world.RegisterArea("ShopInterior", (1, 5f, 6f));
        // Every test here damages saves on purpose.
        world.ExpectSaveRepairs();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The scene and exit number match the ShopInterior entrance registered in the constructor at
    /// (5, 6); the position test depends on that pair for its expected result.
    /// </summary>
    static SaveManager.Data Finished()
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record._sceneName = "ShopInterior";
        record.exitNum = 1;
        record._item = new SaveManager.Data.Item[5];
        return record;
    }

    [Fact]
    public void Out_of_range_values_are_brought_back_and_saved_that_way()
    {
        var d = Finished();
        d.Shelly = -70;
        d.inGameHrs = 24;
        d.inGameMins = 75;
        d.inGameDays = -3;
        d.bagSize = 3;
        d.fatigueLevel = float.NaN;
        d._inventory[0] = new SaveManager.Data.Inventory { itemNo = 2, itemQuantity = 99 };
        d._inventory[1] = new SaveManager.Data.Inventory { itemNo = 3, itemQuantity = -5 };
        d._inventory[2] = new SaveManager.Data.Inventory { itemNo = 4000, itemQuantity = 1 }; // not in the catalogue
        d._inventory[3] = new SaveManager.Data.Inventory { itemNo = 0, itemQuantity = 6 };
        d._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = -1, itemQuantity = 1 };
        d._storage.Add(new StorageBox.Storage(4, 50, "HomeBox", 0));
        d._storage.Add(null);
        world.Store(d);

        world.Start();

        var r = SaveManager.data;
        // Each value goes to the nearer end of its range: -70 to 0, hour 24 to 23, minute 75 to
        // 59, day -3 to 0, bag size 3 to 2.
        Assert.Equal((0, 23, 59, 0, 2), (r.Shelly, r.inGameHrs, r.inGameMins, r.inGameDays, r.bagSize));
        // NaN compares false with every number, so a plain range comparison would not catch it;
        // the expected fallback is 1.
        Assert.Equal(1f, r.fatigueLevel);
        Assert.Equal((2, 10), (r._inventory[0].itemNo, r._inventory[0].itemQuantity));
        Assert.Equal((3, 1), (r._inventory[1].itemNo, r._inventory[1].itemQuantity));
        // The default catalogue holds numbers 0 to 4, so 4000 names nothing and the slot is
        // emptied. Number 0 marks an empty slot, so in the next one the quantity of 6 goes too.
        Assert.Equal((0, 0), (r._inventory[2].itemNo, r._inventory[2].itemQuantity));
        Assert.Equal((0, 0), (r._inventory[3].itemNo, r._inventory[3].itemQuantity));
        Assert.Equal(0, r._equipmentSlot1.itemNo);
        // Two entries were stored: the null one is dropped and the other has its quantity cut from
        // 50 to 10.
        var box = Assert.Single(r._storage);
        Assert.Equal(10, box.itemQty);
        Assert.True(world.runtime.log.Contains("values out of range"));
        var written = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(world.SaveFile));
        Assert.Equal((0, 2, 10), (written.Shelly, written.bagSize, written._inventory[0].itemQuantity));
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(4.3e9f, 1f)]
    [InlineData(-1f, float.NegativeInfinity)]
    public void A_position_that_is_not_finite_or_far_outside_puts_the_player_at_the_entrance(float x, float y)
    {
        var d = Finished();
        d.playerPosX = x;
        d.playerPosY = y;
        world.Store(d);

        world.Start();

        // One bad coordinate discards both: x = 4.3e9 with y = 1 gives (5, 6), not (5, 1).
        Assert.Equal(new Vector2(5f, 6f), world.player.transform.position);
        Assert.Equal((5f, 6f), (SaveManager.data.playerPosX, SaveManager.data.playerPosY));
        Assert.DoesNotContain("NaN", File.ReadAllText(world.SaveFile));
        Assert.DoesNotContain("Infinity", File.ReadAllText(world.SaveFile));
    }

    [Fact]
    public void A_save_never_shrinks_the_statistics_whatever_the_catalogue_holds()
    {
        var d = Finished();
        // Each entry holds its own index, so finding 219 in the last place shows that the tail was
        // kept in order and not merely padded.
        d._item = Enumerable.Range(0, 220).Select(i => new SaveManager.Data.Item { quantityFound = i }).ToArray();
        world.Store(d);

        // A catalogue of one item against 220 stored statistics: sizing the array by the catalogue
        // when saving would lose 219 of them.
        world.Start(TestWorld.Catalogue(1));
        SaveManager.SaveGame();

        var written = JsonRecord.FromJson<SaveManager.Data>(world.store.GetString(SaveManager.SaveKey));
        Assert.Equal(220, written._item.Length);
        Assert.Equal(219, written._item[219].quantityFound);
    }
}
