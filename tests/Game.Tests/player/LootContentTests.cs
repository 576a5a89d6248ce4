/*
 * Reads the area files and the item catalogue under content and checks them without booting a
 * game. Searchables flattens the areas into Placed entries, LootsOf and IntField read an entry's
 * component fields, and Findable asks PlayerController.ItemsWithinTime what an entry offers hour
 * by hour. The tests gather problems in a list and assert at the end, so one run names all of
 * them.
 */
using System.Text.Json;

namespace Shellbrook.Game.Tests;

/// <summary>Checks over the shipped areas and catalogue: every fish and mineral can be found somewhere at some hour.</summary>
public class LootContentTests
{
    /// <summary>
    /// One InteractableObject component with details of the object it sits on. When the component
    /// has no fields the JsonElement is undefined, which is why LootsOf and IntField check its
    /// ValueKind first.
    /// </summary>
    sealed record Placed(string area, string name, string tag, bool hasCollider, JsonElement fields);

    static readonly string Root = GameRun.RepoRoot;
    /// <summary>
    /// An item's number is its index in this array.
    /// </summary>
    static readonly ItemData.Item[] Catalogue = Shellbrook.Engine.JsonRecord.FromJson<CatalogueFile>(File.ReadAllText(Path.Combine(Root, "content", "items.json"))).item;

    [Serializable]
    sealed class CatalogueFile { public ItemData.Item[] item; }

    /// <summary>
    /// Walks the object tree depth first, a parent before its children, and hands the area's name
    /// down to each child.
    /// </summary>
    static IEnumerable<(string area, JsonElement o)> Objects(JsonElement list, string area)
    {
        foreach (var o in list.EnumerateArray())
        {
            yield return (area, o);
            if (o.TryGetProperty("children", out var children))
                foreach (var c in Objects(children, area)) yield return c;
        }
    }

    static List<Placed> Searchables()
    {
        var found = new List<Placed>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "content", "areas"), "*.json"))
        {
            // The document is disposed at the end of each pass, so the fields kept below are
            // cloned; an uncloned element would throw when read later.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var area = Path.GetFileNameWithoutExtension(file);
            if (!doc.RootElement.TryGetProperty("objects", out var list)) continue;
            foreach (var (a, o) in Objects(list, area))
            {
                if (!o.TryGetProperty("components", out var comps)) continue;
                foreach (var c in comps.EnumerateArray())
                    if (c.GetProperty("type").GetString() == nameof(InteractableObject))
                        found.Add(new Placed(a, o.GetProperty("name").GetString(), o.TryGetProperty("tag", out var t) ? t.GetString() : null,
                            o.TryGetProperty("collider", out _), c.TryGetProperty("fields", out var f) ? f.Clone() : default));
            }
        }
        return found;
    }

    static InteractableObject.Loots[] LootsOf(Placed p)
        => p.fields.ValueKind == JsonValueKind.Object && p.fields.TryGetProperty("_loots", out var l)
            ? Shellbrook.Engine.JsonRecord.FromJson<InteractableObject.Loots[]>(l.GetRawText()) : Array.Empty<InteractableObject.Loots>();

    /// <summary>
    /// A field left out of the JSON reads as 0, which for ItemRequired means that no tool is asked
    /// for.
    /// </summary>
    static int IntField(Placed p, string name)
        => p.fields.ValueKind == JsonValueKind.Object && p.fields.TryGetProperty(name, out var v) ? v.GetInt32() : 0;

    /// <summary>
    /// Whether some hour lets the item out: at a fishing spot any candidate of the hour can bite; in a
    /// search roll the item needs a chance above every earlier candidate of that hour.
    /// </summary>
    static bool Findable(Placed p, int item)
    {
        var loots = LootsOf(p);
        for (int hour = 0; hour < 24; hour++)
        {
            var candidates = PlayerController.ItemsWithinTime(loots, hour, Catalogue);
            int best = -1;
            foreach (var c in candidates)
            {
                // The first chance at or above the roll wins. With chances 30 then 60 the second
                // is taken on rolls 31 to 60; with 60 then 30 it never is. An earlier chance of 99
                // leaves no roll over for later candidates.
                bool reachable = IntField(p, "ItemRequired") == PlayerController.FishingRod || (c.loot.percentage > best && best < 99);
                if (c.itemNum == item && reachable) return true;
                // Raised after the test, so a candidate is compared with those before it and not
                // with itself.
                best = Math.Max(best, c.loot.percentage);
            }
        }
        return false;
    }

    [Fact]
    public void Every_fish_and_mineral_can_be_found_somewhere_at_some_hour()
    {
        var placed = Searchables();
        var missing = new List<string>();
        // Starts at 1 because 0 is not a valid item number in a loot table.
        for (int n = 1; n < Catalogue.Length; n++)
        {
            var it = Catalogue[n];
            if (it.hidden || (it._type != ItemData.Item.Type.fish && it._type != ItemData.Item.Type.mineral)) continue;
            bool fish = it._type == ItemData.Item.Type.fish;
            // Fish come from the rod; minerals from any search.
            if (!placed.Any(p => (!fish || IntField(p, "ItemRequired") == PlayerController.FishingRod) && Findable(p, n)))
                missing.Add($"{n} {it.name.EN}");
        }
        Assert.True(missing.Count == 0, "Never found: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_world_object_is_tagged_solid_and_names_real_items_tools_and_hours()
    {
        var problems = new List<string>();
        int[] tools = { 0, PlayerController.FishingRod, PlayerController.Pickaxe, PlayerController.AnyTool, PlayerController.Shovel };
        foreach (var p in Searchables())
        {
            string where = $"{p.area}/{p.name}";
            // The interact control finds its handler by tag, so an object under another tag would
            // not be searched.
            if (p.tag != InteractableObject.Tag) problems.Add($"{where}: tag {p.tag}");
            if (!p.hasCollider) problems.Add($"{where}: no collider for the cast to hit");
            if (!tools.Contains(IntField(p, "ItemRequired"))) problems.Add($"{where}: unknown tool");
            var loots = LootsOf(p);
            if (p.fields.TryGetProperty("randomSpawn", out var rs) && rs.GetBoolean() && loots.Length == 0) problems.Add($"{where}: a chance object without loot");
            foreach (var l in loots)
            {
                // ItemsWithinTime leaves out numbers beyond the catalogue, so a wrong one would
                // just make the loot vanish in play.
                if (l.itemNum <= 0 || l.itemNum >= Catalogue.Length) problems.Add($"{where}: item {l.itemNum}");
                if (l.time.Length == 0) problems.Add($"{where}: item {l.itemNum} has no hours");
                // The end hour lies outside the window, so 24 is allowed as an end. A window
                // cannot wrap past midnight: 20 to 4 is reported and has to be written as 20-24
                // and 0-4.
                foreach (var w in l.time)
                    if (w.min < 0 || w.max > 24 || w.min >= w.max) problems.Add($"{where}: item {l.itemNum} hours {w.min}-{w.max}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
