/*
 * Exercises display tables seven and eight from purchase to relaunch. ShopWith writes the shop
 * record first and loads the interior afterwards, so the scene comes up with the tables that
 * record lists. In the record's _slotLevel list, 3 stands for DisplayTable_7 and 4 for
 * DisplayTable_8. The tests then drive real key presses, customer walks, way-point links and a
 * save through that room, and read the outcome from scene objects and the record.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The two tables of the extra area behind the partition: bought at shop levels 3 and 4, reached by customers, kept by saves.</summary>
public class ExtraAreaTablesTests
{
    const int SeaGlass = 53;

    /// <summary>
    /// Starts in BrookHamlet and enters ShopInterior only after the record is filled in. For
    /// example, ShopWith(4, 3, 4) gives a level 4 shop owning both extra tables, while ShopWith(3)
    /// owns none. The caller disposes the rig.
    /// </summary>
    static ShopRig ShopWith(int level, params int[] tables)
    {
        var rig = new ShopRig("BrookHamlet");
        rig.record.tutorialComplete = true;
        rig.record._shopLevel = level;
        rig.record._slotLevel = tables.ToList();
        rig.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        return rig;
    }

    [Fact]
    public void Buying_them_from_the_builder_puts_them_and_their_route_in_the_room()
    {
        using var rig = ShopWith(3);
        rig.record.Shelly = 100000;
        var panel = rig.gm.upgradeShop;
        panel.OpenShop(null);
        // _upgradeAvailable holds indexes into _upgrades, so each is turned into its English name.
        // The resulting list keeps the order of the panel's tabs, which is why a position in it
        // can serve as currentTab below.
        var offered = panel._upgradeAvailable.Select(i => panel._upgrades[i].name.EN).ToList();
        Assert.Contains("Display table seven", offered);
        Assert.DoesNotContain("Display table eight", offered);   // that one waits for level 4
        panel.currentTab = offered.IndexOf("Display table seven");
        rig.run.Frames(2);
        rig.run.Press(Key.Enter);
        rig.run.Frames(30);
        Assert.True(rig.gm.confirmPrompt.gameObject.activeSelf);
        rig.run.Press(Key.Y);   // yes to the question
        rig.run.Frames(30);
        // The purchase is recorded as 3, the number for table seven, and nothing else joins the
        // list.
        Assert.Equal(new[] { 3 }, rig.record._slotLevel);

        rig.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        Assert.True(rig.Object("DisplayTable_7").activeInHierarchy);
        Assert.False(rig.Object("DisplayTable_8").activeInHierarchy);
        Assert.True(rig.Object("WP_Aisle").activeInHierarchy);
    }

    [Fact]
    public void Without_them_the_route_stays_hidden_so_customers_walk_as_before()
    {
        // Owns upgrades 1 and 2 at level 4, so the extra area stays hidden because its tables are
        // not owned, not because the shop level is too low.
        using var rig = ShopWith(4, 1, 2);
        Assert.False(rig.Object("ExtraAreaRoute").activeInHierarchy);
        Assert.False(rig.Object("DisplayTable_7").activeInHierarchy || rig.Object("DisplayTable_8").activeInHierarchy);
    }

    [Fact]
    public void Customers_walk_in_to_them_offer_for_their_stacks_and_walk_out_through_the_door()
    {
        using var rig = ShopWith(4, 3, 4);
        var seven = rig.Lay("DisplayTable_7", SeaGlass, 3);
        var eight = rig.Lay("DisplayTable_8", SeaGlass, 2);
        var type = rig.Item(SeaGlass)._type;
        var sent = new List<Shoppers>();
        // Looks through all customers sent so far, not just the latest, because an earlier one may
        // reach an extra table while a later one is walking in.
        Shoppers AtCorner() => sent.FirstOrDefault(c => c.state == Shoppers.State.OfferingPrice && (c.Table == seven || c.Table == eight));
        Shoppers buyer = null;
        // Customers may settle at other spots or leave, so up to eight are sent one after another.
        // The wait assigns buyer as it polls, and the loop ends with the first offer at either
        // table.
        for (int n = 0; n < 8 && buyer == null; n++)
        {
            var c = rig.Customer(n);
            rig.Counter.SpawnCharacter(c);
            // Set after the spawn, so whatever kind the customer came in with is replaced by the
            // kind of the goods laid out.
            c.type = type;
            c.randomType = false;
            sent.Add(c);
            rig.RunUntil(() => (buyer = AtCorner()) != null, 2400);
        }
        Assert.NotNull(buyer);
        // It came by the partition's gap and stands at its table's spot, in the extra area.
        Assert.InRange(buyer.transform.position.X, 6f, 11f);
        Assert.InRange(buyer.transform.position.Y, -7f, -4f);
        var table = buyer.Table;
        // Both are read before the offer is answered, since the sale changes the money that the
        // later check compares against.
        int money = rig.record.Shelly, price = buyer.tempPrice;

        rig.run.Press(Key.O);
        Assert.True(rig.RunUntil(() => buyer.offerPriceTag?.GetComponent<PriceOffer>() is { IsOpen: true } || Offers.Offering(buyer.gameObject) != null, 10));
        rig.run.Press(Key.Enter);
        Assert.Equal(money + price, rig.record.Shelly);
        // Accepting sells the whole stack, so the slot goes back to item number 0.
        Assert.Equal(0, table._slotItem._itemNum);
        // After a sale it heads out and leaves by the door.
        Assert.True(rig.RunUntil(() => !buyer.gameObject.activeSelf, 3000), $"{buyer.name} is still in, at {buyer.transform.position}");
    }

    [Fact]
    public void Every_way_point_of_the_route_leads_out_through_the_door()
    {
        using var rig = ShopWith(4, 3, 4);
        var door = rig.Object("Entrance_Door").GetComponent<BoxCollider2D>();
        // The collider's offset is added because its centre need not lie on the door object's own
        // position.
        var doorAt = door.transform.position + door.offset;
        foreach (var name in new[] { "Spot_7", "Spot_8", "WP_Extra", "WP_Gap", "WP_Back", "WP_Aisle" })
        {
            var here = rig.Object(name).GetComponent<WayPoint>();
            var route = new List<string> { name };
            // Follows exitRoute until a point has none. The limit of 20 names, the start included,
            // ends the walk if the links form a circle.
            while (here.exitRoute != null && route.Count < 20)
            {
                route.Add(here.exitRoute.name);
                here = here.exitRoute.GetComponent<WayPoint>();
            }
            Assert.Equal("WP_Out", route.Last());
            Assert.True(rig.Object("WP_Out").transform.position.Y < doorAt.Y, string.Join(" > ", route));
        }
    }

    [Fact]
    public void A_stack_on_table_seven_is_there_again_after_a_relaunch()
    {
        using var rig = ShopWith(3, 3);
        rig.Lay("DisplayTable_7", SeaGlass, 3);
        SaveManager.SaveGame();
        rig.run.Quit();
        rig.run.Boot();
        rig.run.Settle();
        rig.run.PassTitle();
        rig.run.Frames(2);
        Assert.True(rig.Object("DisplayTable_7").activeInHierarchy);
        // Looked up again by name, because the slot laid before Quit belongs to the earlier run
        // and could not show what the save restored.
        var again = rig.Slot("DisplayTable_7");
        Assert.Equal((SeaGlass, 3), (again._slotItem._itemNum, again._slotItem._quantity));
        Assert.True(again.QuantityBox.activeSelf);
    }
}
