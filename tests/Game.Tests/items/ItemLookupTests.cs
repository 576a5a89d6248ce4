/*
 * Checks the lookup card's text against the shipped content: which places give an item, at what
 * hours, and what is held back. The constructor loads the catalogue, loot sources and names once
 * per test, and a fake price memory supplies the best sale. Places returns the bare lines,
 * WhereAndWhen puts a title above them, and Card adds kind, value, counts and price. Since the
 * expected lines are written out in full, a change to the loot tables, stall rules or names can
 * fail these tests without any change in code.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The lookup card's where-and-when, read from the shipped loot tables and stall rules.</summary>
public class ItemLookupTests
{
    /// <summary>
    /// Kept off the console, but the log's recent entries remain readable; two tests inspect them.
    /// </summary>
    readonly Runtime runtime = new(1, new Log { toConsole = false });
    readonly ItemData.Item[] items;
    readonly ItemLookup lookup;

    public ItemLookupTests()
    {
        var content = new ContentLoader(ContentLoader.FindRoot(AppContext.BaseDirectory), runtime.log);
        var catalogue = new ItemData();
        catalogue.LoadCatalogue(content);
        items = catalogue.item;
        lookup = new ItemLookup(ItemSources.Read(content, runtime.log), LookupNames.Load(content), () => new Prices());
    }

    /// <summary>
    /// Only item 71 has a remembered sale, at 64. Null means never sold, which the card words as
    /// NotSold.
    /// </summary>
    sealed class Prices : IPriceMemory
    {
        public int? BestUnitPrice(int itemNumber) => itemNumber == 71 ? 64 : null;
    }

    const string SecondHand = "Second-hand stall, Brook Hamlet: some days, once you have sold more than bought back";

    /// <summary>
    /// Each row lists its lines in the order the card shows them: loot places first, then the
    /// item's own stall, then the second-hand stall.
    /// </summary>
    public static TheoryData<int, string[]> Places => new()
    {
        // Night fishing at the pier end only; the fishmonger sells common fish.
        { 71, new[] { "End of the pier, Brook Hamlet: fish, 6 PM to 6 AM", "Fishmonger's stall, Brook Hamlet: on sale some days", SecondHand } },
        // Six hedges with one table are one line; daylight only.
        { 137, new[] { "Hedge, Brook Hamlet: search, 6 AM to 6 PM", "General store stall, Brook Hamlet: on sale some days", SecondHand } },
        { 47, new[] { "Silver vein, the mine: mine, 6 PM to 6 AM", "Mineral stall, Brook Hamlet: on sale some days", SecondHand } },
        { 185, new[] { "Glowing crystal rock, the mine: mine, 4 AM to 9 AM", "Mineral stall, Brook Hamlet: on sale some days", SecondHand } },
        // A chance object, and two fishing grounds for one fish.
        { 101, new[] { "Washed-up crate, Brook Hamlet: search, all day (not always there)", "General store stall, Brook Hamlet: on sale some days", SecondHand } },
        { 5, new[] { "West beach shallows, Brook Hamlet: fish, all day", "East beach rocks, Brook Hamlet: fish, all day", "Fishmonger's stall, Brook Hamlet: on sale some days", SecondHand } },
        // A tool: its crate and the tool stall, never the category stalls.
        { 166, new[] { "Half-buried crate, Brook Hamlet: search, all day", "Tool stall, Brook Hamlet: on sale some days" } },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Each_place_that_gives_an_item_is_one_line(int item, string[] expected)
    {
        // Compares the whole sequence, so an extra, missing or reordered line fails.
        Assert.Equal(expected, lookup.Places(item, items));
    }

    [Fact]
    public void A_spot_a_villager_tells_of_is_on_the_card_only_once_told()
    {
        // Item 10 is fished at the west beach, the east rocks and Old Cole's shallows; he tells of the last at four hearts.
        SaveManager.data = SaveManager.NewRecord(null);
        const string Cole = "Old Cole's shallows, Brook Hamlet: fish, all day";
        var before = lookup.Places(10, items);
        Assert.DoesNotContain(Cole, before);
        Assert.Contains("West beach shallows, Brook Hamlet: fish, all day", before);

        // Reaching the hearts is not enough: the moment itself tells of the spot.
        Bonds.Add("Old Cole", Bonds.Thresholds[4]);
        // The hearts for the fourth moment are reached, but only the second is played, so the list
        // must not change.
        Bonds.MomentPlayed("Old Cole", 2);
        Assert.Equal(before, lookup.Places(10, items));

        Bonds.MomentPlayed("Old Cole", 4);
        var after = lookup.Places(10, items);
        // With his line taken out, the rest must equal the earlier list: the telling adds a line
        // and disturbs no other.
        Assert.Equal(before, after.Where(l => l != Cole));
        Assert.Contains(Cole, after);
    }

    [Fact]
    public void The_card_tells_what_the_item_is_and_hides_where_until_it_is_found()
    {
        items[71].quantityFound = 0;
        var (title, body) = lookup.Card(71, items)!.Value;
        Assert.Equal("Squid", title);
        // With none found, the last line is the Unknown text in place of any location.
        Assert.Equal(new[] { "Fish · Common", "Base value: 50", "Found: 0", "Best sale: 64 each", ItemLookup.Unknown.EN }, body.Split('\n'));

        items[71].quantityFound = 3;
        body = lookup.Card(71, items)!.Value.body;
        Assert.Contains("Found: 3", body);
        Assert.Contains("End of the pier, Brook Hamlet: fish, 6 PM to 6 AM", body);
        // Item 5 has no price in the fake memory, so its card takes the other wording.
        Assert.Contains(ItemLookup.NotSold.EN, lookup.Card(5, items)!.Value.body);

        // The language is static and shared, so the English checks come before the switch.
        StringT.language = StringT.Language.CNSimplified;
        Assert.Contains("溪畔小村·码头尽头：钓鱼，下午6点至上午6点", lookup.Card(71, items)!.Value.body);
    }

    [Fact]
    public void Past_its_world_limit_an_item_is_still_sold_but_no_longer_loot()
    {
        // The shovel's world limit is one.
        items[166].quantityFound = 1;
        // The limit of one is reached, so the crate line listed for 166 in Places is gone and the
        // stall line alone follows the title.
        Assert.Equal(ItemLookup.WhereTitle.EN + "\nTool stall, Brook Hamlet: on sale some days", lookup.WhereAndWhen(166, items));
        items[185].quantityFound = 1;
        Assert.DoesNotContain("crystal rock", lookup.WhereAndWhen(185, items));
    }

    [Fact]
    public void No_card_for_the_empty_marker_or_numbers_outside_the_catalogue()
    {
        Assert.Null(lookup.Card(0, items));
        Assert.Null(lookup.Card(-1, items));
        // The length itself is the first number past the end; the last valid one is one less.
        Assert.Null(lookup.Card(items.Length, items));
    }

    [Fact]
    public void Every_area_and_stall_the_lookup_can_name_has_a_title()
    {
        var content = new ContentLoader(ContentLoader.FindRoot(AppContext.BaseDirectory), runtime.log);
        var names = LookupNames.Load(content);
        var sources = ItemSources.Read(content, runtime.log);
        // Starts at 1 because 0 is the empty marker, and gathers every source so that no area or
        // stall escapes the check.
        var all = Enumerable.Range(1, items.Length - 1).SelectMany(n => sources.For(n, items)).ToList();
        // The area is passed as the failure message too, so a failing run names the title that is
        // missing.
        Assert.All(all.Select(s => s.area).Distinct(), a => Assert.True(names.HasArea(a), a));
        Assert.All(all.Where(s => s.kind == ItemSource.Kind.Stall).Select(s => s.objectName).Distinct(), s => Assert.True(names.HasStall(s), s));
        // The same log served the constructor's loading, so a warning from there fails this test
        // as well.
        Assert.DoesNotContain(runtime.log.recent, l => l.level >= Log.Level.Warning);
    }

    /// <summary>
    /// Bounds are read in pairs. 18, 24, 0, 6 gives 18 to 24 and 0 to 6, which join over midnight
    /// as 6 PM to 6 AM. In 11, 14, 12, 13 the second window lies inside the first and vanishes, and
    /// 5, 5 is empty, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 24 }, "all day")]
    [InlineData(new[] { 0, 12, 12, 24 }, "all day")]
    [InlineData(new[] { 18, 24, 0, 6 }, "6 PM to 6 AM")]
    [InlineData(new[] { 6, 12, 14, 17 }, "6 AM to 12 PM, 2 PM to 5 PM")]
    [InlineData(new[] { 11, 14, 12, 13 }, "11 AM to 2 PM")]
    [InlineData(new[] { 0, 1 }, "12 AM to 1 AM")]
    [InlineData(new[] { 5, 5 }, null)]
    [InlineData(new int[0], null)]
    public void Hour_windows_read_as_the_clock_shows_them(int[] bounds, string expected)
    {
        var windows = bounds.Chunk(2).Select(p => new InteractableObject.Loots.Time { min = p[0], max = p[1] });
        Assert.Equal(expected, HourWindows.Describe(windows));
    }

    [Fact]
    public void A_malformed_names_file_is_reported_and_the_cards_fall_back_to_the_areas_own_names()
    {
        string root = Path.Combine(Path.GetTempPath(), "shellbrook-lookup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, ContentLoader.ContentFolder));
        // The JSON breaks off in the middle of a list, so parsing must fail.
        File.WriteAllText(Path.Combine(root, ContentLoader.ContentFolder, LookupNames.ContentFile), "{ \"areas\": [ {");
        try
        {
            // Load must not throw: it logs an error naming the file and still returns names the
            // lookup can work with.
            var names = LookupNames.Load(new ContentLoader(root, runtime.log));
            Assert.Contains(runtime.log.recent, l => l.level == Log.Level.Error && l.text.Contains(LookupNames.ContentFile));
            var shipped = new ContentLoader(ContentLoader.FindRoot(AppContext.BaseDirectory), runtime.log);
            // Sources come from the shipped content, so only the names are missing. The price
            // memory may be null here, as only Places is called.
            var fallback = new ItemLookup(ItemSources.Read(shipped, runtime.log), names, null);
            // "BrookHamlet" without a space is the area's own name; the names file would have
            // given "Brook Hamlet".
            Assert.Equal("End of the pier, BrookHamlet: fish, 6 PM to 6 AM", fallback.Places(71, items)[0]);
        }
        finally { Directory.Delete(root, true); }
    }
}
