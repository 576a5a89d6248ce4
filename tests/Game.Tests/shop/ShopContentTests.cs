/*
 * Checks the shipped content rather than behaviour in isolation: most tests load a scene through
 * ShopRig and inspect its slots, way points or customers. The equipment test instead reads the
 * JSON under content directly, using Components to walk nested objects. The exit-route test uses
 * Crosses to decide whether a step between two way points passes through the door. Several checks
 * depend on objects that are inactive at load, such as tables still to be bought and customers
 * waiting in the pool.
 */
using System.Numerics;
using System.Text.Json;
using Shellbrook.Engine;
using T = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

/// <summary>The shipped shop floor and market row: tables, stalls, the way-point graph, the customer pool, and where every tool comes from.</summary>
public class ShopContentTests
{
    [Fact]
    public void The_shop_has_four_tables_out_and_four_for_later_each_with_its_own_name_and_spot()
    {
        using var rig = new ShopRig();
        // The search returns inactive objects too: eight tables are expected here although only
        // four are active. The scene filter keeps out slots belonging to other loaded scenes.
        var tables = rig.runtime.FindObjectsOfType<Slot>().Where(s => s.gameObject.scene.name == "ShopInterior").ToArray();
        Assert.All(tables, t => Assert.Equal(Slot.TableTag, t.tag));
        Assert.Equal(8, tables.Length);
        Assert.Equal(8, tables.Select(t => t.name).Distinct().Count());
        Assert.Equal(4, tables.Count(t => t.gameObject.activeInHierarchy));
        foreach (var t in tables)
        {
            // Passing true includes inactive children, so the spots of tables not yet on show are
            // found as well.
            var spot = t.GetComponentInChildren<CustomerSlot>(true);
            Assert.NotNull(spot);
            Assert.Equal(Shoppers.CustomerSlotTag, spot.tag);
            // Its own table, found when the spot first shows.
            if (t.gameObject.activeInHierarchy) Assert.Same(t, spot.slot);
        }
    }

    [Fact]
    public void Every_exit_route_of_the_shop_ends_beyond_the_door()
    {
        using var rig = new ShopRig();
        var door = rig.Object("Entrance_Door").GetComponent<BoxCollider2D>();
        // Lower-left and upper-right corners of the door's box: its centre is position plus
        // offset, and half the size is taken off or added. A box centred at (0, -8) and sized (2,
        // 1) would run from (-1, -8.5) to (1, -7.5).
        var (min, max) = (door.transform.position + door.offset - door.size / 2, door.transform.position + door.offset + door.size / 2);
        // The tables an upgrade will show, shown: their spots join the graph.
        rig.Object("DisplayTable_5").SetActive(true);
        rig.Object("DisplayTable_6").SetActive(true);
        var points = rig.runtime.FindObjectsOfType<WayPoint>().Where(w => w.gameObject.scene.name == "ShopInterior").ToArray();
        // Guards the loop below, which would pass without checking anything if no way points were
        // found.
        Assert.True(points.Length >= 6);
        foreach (var start in points)
        {
            var route = new List<GameObject> { start.gameObject };
            var here = start;
            bool crossed = false;
            while (here.exitRoute != null)
            {
                // Checked before each step, so a circular route fails with the start's name
                // instead of looping forever.
                Assert.True(route.Count < 20, $"the exit route from {start.name} goes round in a circle");
                var next = here.exitRoute;
                // Remembers a crossing on any leg, since the door may lie anywhere along the route
                // and later legs must not erase it.
                crossed |= Crosses(here.transform.position, next.transform.position, min, max);
                route.Add(next);
                here = next.GetComponent<WayPoint>();
                Assert.NotNull(here);
            }
            if (start.name == "WP_Out") continue; // the end itself, outside
            Assert.True(crossed, $"from {start.name} the route {string.Join(" > ", route.Select(r => r.name))} never walks through the door");
        }
        // Every node a customer may be sent to exists.
        foreach (var p in points) Assert.All(p.nextPosition, n => Assert.NotNull(n));
    }

    /// <summary>
    /// Samples the segment at 101 evenly spaced points, both ends included, and reports whether one
    /// lies in the box or on its edge. A leg 5 units long is tested every 0.05 units.
    /// </summary>
    static bool Crosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        for (int i = 0; i <= 100; i++)
        {
            var p = Vector2.Lerp(a, b, i / 100f);
            if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y) return true;
        }
        return false;
    }

    [Fact]
    public void Eight_customers_of_varied_looks_walk_with_an_animation_for_every_facing()
    {
        using var rig = new ShopRig();
        var pool = rig.runtime.FindObjectsOfType<Shoppers>();
        Assert.True(pool.Length >= 8);
        // A look shared by two customers would make the distinct count smaller than the pool.
        Assert.Equal(pool.Length, pool.Select(c => c.look).Distinct().Count());
        Assert.All(pool, c => Assert.False(c.gameObject.activeSelf));
        // The pool must mix three sorts: customers whose kind is drawn, customers fixed on misc
        // goods, and customers fixed on something else.
        Assert.Contains(pool, c => c.randomType);
        Assert.Contains(pool, c => !c.randomType && c.type == T.misc);
        Assert.Contains(pool, c => !c.randomType && c.type != T.misc);
        foreach (var c in pool)
        {
            Assert.Equal(Shoppers.Tag, c.tag);
            // Two kinds times four facings make eight animation names per look, each built as
            // look, kind and facing joined by underscores, such as a look followed by _walk_left.
            foreach (var kind in new[] { "idle", "walk" })
                foreach (var facing in new[] { "down", "up", "left", "right" })
                    Assert.True(SpriteAtlas.Default.HasAnimation($"{c.look}_{kind}_{facing}"), $"{c.look}_{kind}_{facing}");
            Assert.NotNull(rig.gm.WalkerFor(c.look));
        }
    }

    [Fact]
    public void A_customer_walks_with_the_animation_of_its_facing()
    {
        using var rig = new ShopRig();
        var c = rig.Send(3);
        rig.run.Frames(8);
        // From the spawn point the first way point is straight up.
        Assert.Equal((0, 1), (c.X, c.Y));
        // The state name carries no direction, so the facing is checked through X and Y above.
        Assert.Equal("Walk", c.anim.GetCurrentStateName());
    }

    [Fact]
    public void The_market_row_has_a_fishmonger_a_general_store_a_mineral_stall_the_second_hand_stall_and_a_fixed_list()
    {
        using var rig = new ShopRig("BrookHamlet");
        var stalls = rig.runtime.FindObjectsOfType<Slot>().Where(s => s.gameObject.scene.name == "BrookHamlet").ToArray();
        Assert.All(stalls, s => Assert.Equal(Slot.StallTag, s.tag));
        Assert.All(stalls, s => Assert.True(s.shop));
        // The first three stalls must carry their own flag alone, so a stall that mixes goods does
        // not count for any of them. The second-hand and fixed-list checks leave the other flags
        // open.
        Assert.Contains(stalls, s => s.Fish && !s.Misc && !s.Minerals && !s.SecondHand);
        Assert.Contains(stalls, s => s.Misc && !s.Fish && !s.Minerals && !s.SecondHand);
        Assert.Contains(stalls, s => s.Minerals && !s.Fish && !s.Misc && !s.SecondHand);
        Assert.Contains(stalls, s => s.SecondHand);
        Assert.Contains(stalls, s => s.isAppointItems && s.appointItems.Length > 0);
    }

    [Fact]
    public void Every_piece_of_equipment_can_be_had_in_play()
    {
        // An item's number is its index in this array, which is what lets the sets of numbers
        // collected below be compared with it.
        var catalogue = JsonRecord.FromJson<Catalogue>(File.ReadAllText(Path.Combine(GameRun.RepoRoot, "content", "items.json"))).item;
        var obtainable = new HashSet<int> { PlayerController.FishingRod }; // the tutorial hands it over
        foreach (var file in Directory.GetFiles(Path.Combine(GameRun.RepoRoot, "content", "areas"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (!doc.RootElement.TryGetProperty("objects", out var list)) continue;
            foreach (var c in Components(list))
            {
                if (!c.TryGetProperty("fields", out var f)) continue;
                string type = c.GetProperty("type").GetString();
                // Only fixed stall lists and loot lists count as sources. A stall that rolls its
                // stock adds nothing here, so equipment sold only by chance would fail the test.
                if (type == nameof(Slot) && f.TryGetProperty("appointItems", out var items))
                    foreach (var n in items.EnumerateArray()) obtainable.Add(n.GetInt32());
                if (type == nameof(InteractableObject) && f.TryGetProperty("_loots", out var loots))
                    foreach (var l in loots.EnumerateArray()) obtainable.Add(l.GetProperty("itemNum").GetInt32());
            }
        }
        // Starts at 1 because entry 0 is not treated as an item. Hidden equipment is exempt from
        // having a source.
        for (int n = 1; n < catalogue.Length; n++)
            if (catalogue[n]._type == T.equipment && !catalogue[n].hidden)
                Assert.True(obtainable.Contains(n), $"{catalogue[n].name.EN} ({n}) can't be had anywhere");
    }

    /// <summary>
    /// Mirrors the top level of items.json, whose array is called item; the field name has to match
    /// for the array to be read.
    /// </summary>
    [Serializable]
    sealed class Catalogue { public ItemData.Item[] item; }

    /// <summary>
    /// Yields an object's own components first, then those of its children at any depth. It is lazy
    /// and reads from the JsonDocument as it goes, so it must be enumerated before that document is
    /// disposed, as the caller does.
    /// </summary>
    static IEnumerable<JsonElement> Components(JsonElement list)
    {
        foreach (var o in list.EnumerateArray())
        {
            if (o.TryGetProperty("components", out var comps))
                foreach (var c in comps.EnumerateArray()) yield return c;
            if (o.TryGetProperty("children", out var children))
                foreach (var c in Components(children)) yield return c;
        }
    }
}
