/*
 * Checks the item catalogue that ships with the game for the numbers, texts and counts that other
 * code depends on. The catalogue is loaded once, on first use, and shared; the tests only read it,
 * so their order does not matter.
 */
using Shellbrook.Engine;
using static Shellbrook.Game.ItemData.Item;
using Type = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

/// <summary>The shipped catalogue must serve the item numbers and counts the code relies on.</summary>
public class ItemContentTests
{
    /// <summary>
    /// The log is kept beside the catalogue so a test can look for load errors later. If loading
    /// throws, Lazy keeps the exception and throws it again in every test that asks.
    /// </summary>
    static readonly Lazy<(ItemData catalogue, Log log)> Shipped = new(() =>
    {
        var log = new Log { toConsole = false };
        var content = new ContentLoader(ContentLoader.FindRoot(AppContext.BaseDirectory), log);
        var catalogue = new ItemData();
        catalogue.LoadCatalogue(content);
        return (catalogue, log);
    });

    static ItemData.Item[] Items => Shipped.Value.catalogue.item;

    [Fact]
    public void Catalogue_loads_without_errors_and_has_enough_entries()
    {
        Assert.DoesNotContain(Shipped.Value.log.recent, l => l.level == Log.Level.Error);
        Assert.True(Items.Length >= 200, $"{Items.Length} entries");
    }

    [Fact]
    public void Every_entry_has_english_and_chinese_name_and_description()
    {
        // Covers 1 to Length - 1, leaving out the empty marker at 0. A null name or description
        // counts as missing, like a blank one.
        var missing = Enumerable.Range(1, Items.Length - 1).Where(i =>
            string.IsNullOrWhiteSpace(Items[i].name?.EN) || string.IsNullOrWhiteSpace(Items[i].name?.CNSimplified) ||
            string.IsNullOrWhiteSpace(Items[i].description?.EN) || string.IsNullOrWhiteSpace(Items[i].description?.CNSimplified));
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(Type.equipment, new[] { 1, 2, 3, 4, 13, 166 })]
    [InlineData(Type.fish, new[] { 24, 26, 34, 100, 184 })]
    [InlineData(Type.mineral, new[] { 47, 52, 185, 186, 187, 188, 189, 190, 191, 192 })]
    public void Numbers_with_fixed_roles_hold_items_of_their_category(Type category, int[] numbers)
    {
        Assert.All(numbers, n => Assert.Equal(category, Items[n]._type));
    }

    [Fact]
    public void Gift_package_items_can_be_displayed_and_sold()
    {
        // The test only requires that these two numbers are not equipment.
        Assert.NotEqual(Type.equipment, Items[56]._type);
        Assert.NotEqual(Type.equipment, Items[182]._type);
    }

    [Fact]
    public void Achievements_can_be_reached()
    {
        var c = Shipped.Value.catalogue;
        // These counts leave out hidden entries, so hiding items in the catalogue can break the
        // minimums.
        Assert.True(c.GetItem().Count >= 150, $"{c.GetItem().Count} visible items");
        Assert.True(c.GetItemType(Type.fish).Count >= 70, $"{c.GetItemType(Type.fish).Count} visible fish");
        Assert.True(c.GetItemType(Type.mineral).Count >= 15, $"{c.GetItemType(Type.mineral).Count} visible minerals");
    }
}
