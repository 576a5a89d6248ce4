/*
 * Checks when an object can be searched again, when a chance object is present, and what the loot
 * listing prints. The game clock and the record of searches are reached through the static
 * SaveManager, so a rest is tested by recording a search with SearchedAt, moving the clock with At
 * and then asking the object. xUnit builds a new instance for each case, so the constructor and
 * Dispose give each one its own world and Bush.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class InteractableObjectTests : IDisposable
{
    readonly TestWorld world = new();
    readonly InteractableObject obj;

    public InteractableObjectTests()
    {
        world.Start();
        var go = new GameObject("Bush", world.runtime, world.runtime.scenes.mainScene);
        // Neither coordinate is a whole tenth, so a lookup by the exact position would miss the
        // record stored at (3.0, -7.3).
        go.transform.position = new Vector2(3.04f, -7.26f);
        obj = go.AddComponent(new InteractableObject
        {
            _loots = new[] { new InteractableObject.Loots { itemNum = 2, percentage = 50, time = new[] { new InteractableObject.Loots.Time { min = 0, max = 24 } } } },
        });
    }

    public void Dispose() => world.Dispose();

    static void At(int day, int hour, int minute)
    {
        SaveManager.data.inGameDays = day;
        SaveManager.data.inGameHrs = hour;
        SaveManager.data.inGameMins = minute;
    }

    /// <summary>
    /// The save is given a position but no time, so the clock has to be set before it.
    /// </summary>
    void SearchedAt(int day, int hour, int minute)
    {
        At(day, hour, minute);
        // Where the record keeps it: the position rounded to tenths.
        SaveManager.SaveInteracted(new Vector3(3.0f, -7.3f, 0f));
    }

    /// <summary>
    /// From day 1, 10:00, a rest of 8 hours ends at 18:00 the same day and one of 24 hours at 10:00
    /// on day 2; one minute earlier the object is still resting.
    /// </summary>
    [Theory]
    [InlineData(24, 2, 9, 59, false)]
    [InlineData(24, 2, 10, 0, true)]    // a full day later
    [InlineData(24, 1, 10, 0, false)]
    [InlineData(0, 1, 10, 0, true)]     // no rest: again at once
    [InlineData(8, 1, 17, 59, false)]
    [InlineData(8, 1, 18, 0, true)]
    public void A_searched_object_rests_for_its_hours(int restHours, int day, int hour, int minute, bool redeemable)
    {
        obj.nextRedeemableHours = restHours;
        SearchedAt(1, 10, 0);
        At(day, hour, minute);
        Assert.Equal(redeemable, obj.Redeemable());
    }

    [Fact]
    public void An_object_never_searched_is_redeemable_and_has_no_record()
    {
        obj.nextRedeemableHours = 1000;
        Assert.Null(obj.GetLastInteracted());
        Assert.True(obj.Redeemable());
    }

    [Theory]
    [InlineData(false, 0, false, false, 0, 0, true)]    // not a chance object: always there
    [InlineData(true, 100, false, false, 0, 0, true)]
    [InlineData(true, 0, false, false, 0, 0, false)]    // 0 % is never present
    [InlineData(true, 100, false, false, 3, 3, false)]  // its first item's world stock is used up
    [InlineData(true, 100, false, false, 3, 2, true)]
    [InlineData(true, 0, true, true, 0, 0, true)]       // resting but shown anyway
    [InlineData(true, 100, true, false, 0, 0, false)]   // resting
    public void A_chance_object_is_present_by_its_roll_stock_and_rest(bool randomSpawn, int percentage, bool resting, bool spawnAnyway, int limit, int found, bool present)
    {
        obj.randomSpawn = randomSpawn;
        obj.percentageSpawn = percentage;
        obj.spawnAnyway = spawnAnyway;
        obj.nextRedeemableHours = 24;
        // Item 2 is the Bush's first loot, the one whose stock decides presence; a limit of 0
        // means no limit.
        world.gm.itemData.item[2].totalWorldAmount = limit;
        world.gm.itemData.item[2].quantityFound = found;
        // The clock stays at the search time, so none of the 24 hours have passed.
        if (resting) SearchedAt(0, 9, 0);
        // Every roll of a hundred seeds gives the same answer.
        for (int seed = 0; seed < 100; seed++) Assert.Equal(present, obj.IsPresent(new RandomSource(seed)));
    }

    [Fact]
    public void The_loot_listing_names_each_item_once_with_the_first_object_that_lists_it()
    {
        world.ExpectLog("item 2 Bush");
        var other = new GameObject("Rock", world.runtime, world.runtime.scenes.mainScene).AddComponent(new InteractableObject
        {
            _loots = new[] { new InteractableObject.Loots { itemNum = 4 }, new InteractableObject.Loots { itemNum = 2 } },
        });
        // Single below needs the listing's warning to be the only one, so earlier lines are
        // dropped.
        world.runtime.log.recent.Clear();
        other.DisplayLoots();
        var warning = world.runtime.log.recent.Single(l => l.level == Log.Level.Warning).text;
        // Both objects list item 2, but it is credited to the Bush, which was made first. The
        // lines run by item number, not in the Rock's order of 4, 2.
        Assert.Equal("2. item 2 Bush\r\n4. item 4 Rock\r\n", warning);
    }
}
