/*
 * Pins two steps of a search, both static PlayerController methods: ItemsWithinTime narrows a loot
 * table to the candidates for an hour, and PickLoot takes one of them for a given roll. Table
 * order has to survive the first step, because in the second the first chance that reaches the
 * roll wins. Roll, hour and catalogue are passed in, so no case depends on luck.
 */
namespace Shellbrook.Game.Tests;

using Loots = InteractableObject.Loots;
using Candidate = PlayerController.LootCandidate;

public class LootRollTests
{
    /// <summary>
    /// With no windows given, time is an empty array rather than null.
    /// </summary>
    static Loots Loot(int item, int percentage, params (int min, int max)[] windows)
        => new() { itemNum = item, percentage = percentage, time = windows.Select(w => new Loots.Time { min = w.min, max = w.max }).ToArray() };

    /// <summary>
    /// Items are numbered from 1 in the order given and are open all day, so hours play no part.
    /// </summary>
    static List<Candidate> Chances(params int[] percentages)
        => percentages.Select((p, i) => new Candidate(i + 1, Loot(i + 1, p, (0, 24)))).ToList();

    /// <summary>
    /// The expected value is an index into the candidates, not an item number, and -1 means nothing
    /// was found. The charm takes 10 off the roll: 70 becomes 60 and still meets a chance of 60,
    /// while 71 becomes 61 and misses.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 30 }, 45, false, 0)]
    [InlineData(new[] { 60, 30 }, 75, false, -1)]   // nothing, the object stays redeemable
    [InlineData(new[] { 60, 30 }, 68, true, 0)]     // the charm makes 68 count as 58
    [InlineData(new[] { 60, 30 }, 70, true, 0)]
    [InlineData(new[] { 60, 30 }, 71, true, -1)]
    [InlineData(new[] { 30, 60 }, 45, false, 1)]    // table order decides, not the size of the chance
    [InlineData(new[] { 30, 60 }, 30, false, 0)]    // a chance equal to the roll wins
    [InlineData(new[] { 0 }, 5, true, 0)]           // with the charm a low roll goes below zero
    [InlineData(new int[0], 0, false, -1)]
    public void The_first_candidate_whose_chance_reaches_the_roll_is_taken(int[] chances, int roll, bool lucky, int expected)
        => Assert.Equal(expected, PlayerController.PickLoot(Chances(chances), roll, lucky));

    /// <summary>
    /// A window of 6 to 10 covers the hours 6, 7, 8 and 9.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 24, true)]
    [InlineData(0, 0, 24, true)]
    [InlineData(23, 0, 24, true)]
    [InlineData(6, 6, 10, true)]
    [InlineData(10, 6, 10, false)]   // the end hour is outside
    [InlineData(5, 6, 10, false)]
    public void A_window_holds_its_first_hour_but_not_its_last(int hour, int min, int max, bool found)
    {
        var list = PlayerController.ItemsWithinTime(new[] { Loot(3, 50, (min, max)) }, hour, TestWorld.Catalogue());
        Assert.Equal(found, list.Count == 1);
    }

    [Fact]
    public void Candidates_keep_table_order_with_one_entry_per_matching_window()
    {
        var loots = new[]
        {
            Loot(2, 10, (0, 12), (8, 24)),   // 9 o'clock lies in both windows
            Loot(1, 20, (9, 10)),
            Loot(3, 30),                     // no window: never found
            Loot(4, 40, (20, 24)),
        };
        // At 9 item 2 enters twice and item 1 once, through its single hour; item 4 opens only at
        // 20.
        var list = PlayerController.ItemsWithinTime(loots, 9, TestWorld.Catalogue());
        Assert.Equal(new[] { 2, 2, 1 }, list.Select(c => c.itemNum));
        // A candidate carries the table's own row, not a copy of it.
        Assert.Same(loots[1], list[2].loot);
    }

    /// <summary>
    /// The item drops out once the number found reaches the limit, and stays out when it is past
    /// it, as with 5 found of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]     // no limit
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]    // the world's stock is used up
    [InlineData(1, 5, false)]
    public void An_item_at_its_world_limit_is_no_longer_offered(int limit, int found, bool offered)
    {
        var catalogue = TestWorld.Catalogue();
        catalogue[2].totalWorldAmount = limit;
        catalogue[2].quantityFound = found;
        var list = PlayerController.ItemsWithinTime(new[] { Loot(2, 50, (0, 24)) }, 12, catalogue);
        Assert.Equal(offered, list.Count > 0);
    }

    [Fact]
    public void Loot_naming_items_outside_the_catalogue_is_left_out()
    {
        // 99 is past the end of the catalogue and 0 is not an item, so just item 1 remains.
        var list = PlayerController.ItemsWithinTime(new[] { Loot(99, 50, (0, 24)), Loot(0, 50, (0, 24)), Loot(1, 50, (0, 24)) }, 12, TestWorld.Catalogue());
        Assert.Equal(new[] { 1 }, list.Select(c => c.itemNum));
    }
}
