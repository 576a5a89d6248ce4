/*
 * Checks the catalogue's listing, counting and search methods on a small fixture whose entries
 * each stand for one case. An entry's index is its item number, and the expected lists are those
 * numbers, so inserting or reordering fixture entries changes the results. Each test builds its
 * own fixture and may alter it freely.
 */
using Shellbrook.Engine;
using static Shellbrook.Game.ItemData.Item;
using Type = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

public class ItemDataTests
{
    /// <summary>
    /// Defaults give a common, visible item that has not been found, so the fixture names only what
    /// differs.
    /// </summary>
    static ItemData.Item Entry(Type type, Rarity rarity = Rarity.Common, int found = 0, bool hidden = false)
        => new() { _type = type, _rarity = rarity, quantityFound = found, hidden = hidden };

    // 0 empty marker (found, as after a new game), 1 rod, 2 fish found, 3 fish, 4 rare mineral found,
    // 5 hidden misc found, 6 rare misc.
    static ItemData Fixture() => new()
    {
        item = new[]
        {
            Entry(Type.misc, found: 5),
            Entry(Type.equipment, Rarity.Rare),
            Entry(Type.fish, found: 2),
            Entry(Type.fish, Rarity.Rare),
            Entry(Type.mineral, Rarity.Rare, found: 1),
            Entry(Type.misc, found: 3, hidden: true),
            Entry(Type.misc, Rarity.Rare),
        },
    };

    [Fact]
    public void Listings_start_at_one_and_skip_hidden_entries()
    {
        var c = Fixture();
        Assert.Equal(new[] { 1, 2, 3, 4, 6 }, c.GetItem());
        Assert.Equal(new[] { 2, 3 }, c.GetItemType(Type.fish));
        Assert.Equal(new[] { 6 }, c.GetItemType(Type.misc));
        Assert.Equal(new[] { 3, 4, 6 }, c.GetItemRarity(Rarity.Rare)); // equipment left out
        // Entries 0 and 5 have been found too, but the marker and hidden items are left out.
        Assert.Equal(new[] { 2, 4 }, c.GetFoundItem());
        // Entries are counted, not quantities: fish 2 was found twice and still adds one.
        Assert.Equal((2, 1, 1), (c.GetFoundItemsNum(), c.GetFoundFishNum(), c.GetFoundMineralNum()));
        Assert.False(c.FoundAllItems());
        Assert.False(c.FoundAllFishs());
        // Mineral 4 is the only mineral and has been found, whereas fish 3 keeps the fish check
        // false.
        Assert.True(c.FoundAllMinerals());
    }

    [Fact]
    public void Catalogue_with_only_the_empty_marker_lists_nothing_and_has_found_everything()
    {
        var c = new ItemData { item = new[] { Entry(Type.misc, found: 5) } };
        Assert.Empty(c.GetItem());
        Assert.Empty(c.GetFoundItem());
        Assert.Equal(0, c.GetFoundItemsNum());
        // With nothing to find, the checks hold, because no visible item is left unfound.
        Assert.True(c.FoundAllItems() && c.FoundAllFishs() && c.FoundAllMinerals());
    }

    /// <summary>
    /// Number 3 is a valid entry with a found count of zero; -1 and 7 lie outside the seven entries
    /// and must answer false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]   // the empty marker, found 5 times by every new game
    [InlineData(5, true)]   // hidden entries still answer
    [InlineData(3, false)]
    [InlineData(-1, false)]
    [InlineData(7, false)]  // one past the end
    public void CheckItemFound_answers_for_every_number_inside_the_catalogue(int number, bool expected)
        => Assert.Equal(expected, Fixture().CheckItemFound(number));

    [Fact]
    public void GetItemNum_finds_the_lowest_number_using_the_icon()
    {
        var shell = new Sprite("shell", "items.png", 0, 0, 16, 16, default);
        var c = Fixture();
        c.item[3].Icon = shell;
        c.item[5].Icon = shell;
        // A number outside the fixture, so the first search can show that a miss leaves itemNum
        // unchanged.
        c.itemNum = 42;

        c.IconToBeSearch = new Sprite("other", "items.png", 16, 0, 16, 16, default);
        c.GetItemNum();
        Assert.Equal(42, c.itemNum);

        c.IconToBeSearch = shell;
        c.GetItemNum();
        // Entries 3 and 5 share the icon, and the lower number wins.
        Assert.Equal(3, c.itemNum);
    }

    [Fact]
    public void Diagnostics_list_number_and_chinese_texts_from_number_zero()
    {
        var runtime = new Runtime(log: new Log { toConsole = false });
        // Attaching the catalogue to an object of this runtime lets its warnings be read from the
        // runtime's log.
        var c = new GameObject("Items", runtime, null).AddComponent(Fixture());
        for (int i = 0; i < c.item.Length; i++) { c.item[i].name = new StringT("n", $"名{i}"); c.item[i].description = new StringT("d", $"述{i}"); }

        c.DisplayHiddenItems();
        c.DisplayNoHiddenFishes();

        var lines = runtime.log.recent.Where(l => l.level == Log.Level.Warning).Select(l => l.text).ToArray();
        // Each call writes one warning holding all its lines: entry 5 is the only hidden one, and
        // 2 and 3 are the visible fish.
        Assert.Equal(new[] { "5. 名5 述5\r\n", "2. 名2 述2\r\n3. 名3 述3\r\n" }, lines);
    }
}
