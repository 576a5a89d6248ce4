/*
 * Checks the shipped content against the rules the shop code relies on: the upgrades against the
 * counter's tables and boxes, the counter's own references and hours, and the item costs. Nothing
 * is played beyond starting the rig, so a failure here points at the data.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class UpgradeContentTests
{
    [Fact]
    public void Every_shipped_upgrade_names_a_table_or_box_the_shop_has_and_has_words_a_picture_and_a_price()
    {
        using var rig = new ShopRig();
        var counter = rig.Counter;
        var upgrades = rig.gm.upgradeShop._upgrades;
        Assert.Equal(12, upgrades.Length);
        foreach (var u in upgrades)
        {
            // A missing name gives null here and fails the next assertion before u.name is used
            // again, so it is reported as a failure and not as a null reference.
            string what = u.name?.EN;
            Assert.False(string.IsNullOrEmpty(what) || string.IsNullOrEmpty(u.name.CNSimplified), "an upgrade without its two names");
            Assert.False(string.IsNullOrEmpty(u.description?.EN) || string.IsNullOrEmpty(u.description.CNSimplified), what);
            Assert.True(HudKit.Atlas.HasSprite(u.icon), $"{what}: no sprite '{u.icon}'");
            Assert.True(u._price > 0, what);
            switch (u._func)
            {
                case UpgradeShop.Upgrades.Function.AddSlotLevel:
                    // For a table upgrade this field is the table's number, counted from 1, so
                    // number 1 is tableSlots[0].
                    Assert.InRange(u._shopLevelRequired, 1, counter.tableSlots.Length);
                    Assert.NotNull(counter.tableSlots[u._shopLevelRequired - 1]);
                    break;
                case UpgradeShop.Upgrades.Function.AddStorageLevel:
                    // For a storage upgrade the field picks the box: 1 is storage02 and 2 is
                    // storage03. Any other number gives null and fails.
                    Assert.NotNull(u._shopLevelRequired switch { 1 => counter.storage02, 2 => counter.storage03, _ => null });
                    break;
                default:
                    Assert.True(u._shopLevelRequired >= 1, what);
                    break;
            }
        }
        // Each table and box is sold by exactly one upgrade.
        Assert.Equal(counter.tableSlots.Length, upgrades.Count(u => u._func == UpgradeShop.Upgrades.Function.AddSlotLevel));
        Assert.Equal(2, upgrades.Count(u => u._func == UpgradeShop.Upgrades.Function.AddStorageLevel));
    }

    [Fact]
    public void The_counter_reaches_every_object_it_names_and_its_hours_make_a_day()
    {
        using var rig = new ShopRig();
        var c = rig.Counter;
        Assert.All(new[] { c.spawnLocation, c._waypoint1, c.storage02, c.storage03 }, Assert.NotNull);
        Assert.All(c.tableSlots.Concat(c.extraSpace01).Concat(c.colliders), Assert.NotNull);
        Assert.Equal(8, c.shoppers.Length);
        // The two ranges together mean that opening is at 0 or later, closing at 24 or earlier,
        // and at least one hour lies between.
        Assert.InRange(c.openingHour, 0, c.Endinghour - 1);
        Assert.InRange(c.Endinghour, c.openingHour + 1, 24);
        Assert.True(c.spawnRate >= 2, "a boosted interval of 0 would check every frame");
        Assert.False(string.IsNullOrEmpty(c.stallCantOpen.CNSimplified));
    }

    // A visible item of cost 0 would wear the best-price crown before it was ever sold.
    [Fact]
    public void Every_visible_item_costs_at_least_one()
    {
        using var rig = new ShopRig();
        var catalogue = rig.gm.itemData;
        // GetItem gives item numbers, which index the catalogue. Offenders are kept as number and
        // name, so a failure lists them.
        var free = catalogue.GetItem().Where(n => catalogue.item[n].cost < 1).Select(n => $"{n} {catalogue.item[n].name.EN}").ToList();
        Assert.Empty(free);
    }
}
