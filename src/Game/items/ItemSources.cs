/*
 * Turns the area files into an in-memory index that answers where a given item can come from. Read
 * walks each area's object tree through Add, which hands components to AddLoot or AddStall by
 * their type name. Loot is filed per item at that point, while a stall is filed as its rule and
 * tested against the catalogue only when For asks. The two lists are filled during Read and only
 * searched afterwards, so a lookup touches no files.
 */
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Every place the content says items come from: the loot rows of the objects placed in the areas
/// and the village stalls' stock rules. Read once from content/areas when the main scene is built.
/// </summary>
public sealed class ItemSources
{
    readonly List<(int item, ItemSource source)> loot = new();
    readonly List<(Slot rule, ItemSource source)> stalls = new();

    public static ItemSources Read(ContentLoader content, Log log)
    {
        var sources = new ItemSources();
        string folder = content.PathOf(AreaLoader.Folder);
        if (!Directory.Exists(folder)) return sources;
        // GetFiles promises no order, so the ordinal sort makes the order of For's results the
        // same on every machine.
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            var area = AreaLoader.Read(path, log);
            if (area == null) continue;
            string scene = Path.GetFileNameWithoutExtension(path);
            foreach (var o in area.objects) sources.Add(scene, o, log);
        }
        return sources;
    }

    /// <summary>
    /// Recurses into children under the same scene, even when the parent has no components, so
    /// nested objects are found too. A missing or non-string name becomes "".
    /// </summary>
    void Add(string scene, JsonElement o, Log log)
    {
        string name = o.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : "";
        if (o.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
            foreach (var c in components.EnumerateArray())
            {
                // The kind is tested first because TryGetProperty throws on an element that isn't
                // a JSON object.
                if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String) continue;
                if (!c.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) continue;
                if (t.GetString() == nameof(InteractableObject)) AddLoot(scene, name, fields, log);
                else if (t.GetString() == nameof(Slot)) AddStall(scene, name, fields, log);
            }
        if (o.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
            foreach (var child in children.EnumerateArray()) Add(scene, child, log);
    }

    // The fields are read into the game's own types, exactly as the area builder reads them.
    void AddLoot(string scene, string name, JsonElement fields, Log log)
    {
        var obj = new InteractableObject();
        AreaObjectBuilder.ReadFields(obj, fields, $"Lookup of {scene}/{name}", log);
        foreach (var row in obj._loots ?? Array.Empty<InteractableObject.Loots>())
        {
            if (row == null || row.itemNum <= 0) continue;
            // One entry per row, not per object: an item in two rows of one object gives two
            // sources, each with its own hours.
            loot.Add((row.itemNum, new ItemSource
            {
                area = scene, objectName = name, place = obj.Name ?? new StringT(),
                kind = ItemSource.KindOf(obj.ItemRequired), hours = row.time ?? Array.Empty<InteractableObject.Loots.Time>(),
                byChance = obj.randomSpawn, taughtBy = obj.taughtBy, taughtAtLevel = obj.taughtAtLevel,
            }));
        }
    }

    void AddStall(string scene, string name, JsonElement fields, Log log)
    {
        var rule = new Slot();
        AreaObjectBuilder.ReadFields(rule, fields, $"Lookup of {scene}/{name}", log);
        if (!rule.shop) return;
        stalls.Add((rule, new ItemSource { area = scene, objectName = name, kind = ItemSource.Kind.Stall, secondHand = rule.SecondHand }));
    }

    /// <summary>Where the item can come from, in content order: loot rows first, then stalls.</summary>
    public List<ItemSource> For(int itemNum, ItemData.Item[] catalogue)
    {
        var list = new List<ItemSource>();
        foreach (var (item, source) in loot)
            if (item == itemNum) list.Add(source);
        // The item number is the catalogue index, and 0 means no item: with 50 entries, 1 to 49
        // are valid. Anything else, or a null catalogue, still returns the loot matches but no
        // stalls.
        var entry = catalogue != null && itemNum > 0 && itemNum < catalogue.Length ? catalogue[itemNum] : null;
        if (entry == null) return list;
        foreach (var (rule, source) in stalls)
            if (Stocks(rule, itemNum, entry)) list.Add(source);
        return list;
    }

    /// <summary>Whether a stall's daily draw can ever land on the item (as <see cref="Slot.RollShopItem"/> draws).</summary>
    public static bool Stocks(Slot rule, int itemNum, ItemData.Item entry)
    {
        // An appointed list decides alone; hidden, type and rarity are not consulted, so a hidden
        // item can match here.
        if (rule.isAppointItems) return Array.IndexOf(rule.appointItems ?? Array.Empty<int>(), itemNum) >= 0;
        if (entry.hidden) return false;
        // A type other than these three is never drawn by category.
        bool category = entry._type switch
        {
            ItemData.Item.Type.fish => rule.Fish,
            ItemData.Item.Type.misc => rule.Misc,
            ItemData.Item.Type.mineral => rule.Minerals,
            _ => false,
        };
        // Any rarity outside the first three follows the Epic flag.
        bool rarity = entry._rarity switch
        {
            ItemData.Item.Rarity.Common => rule.Common,
            ItemData.Item.Rarity.Uncommon => rule.Uncommon,
            ItemData.Item.Rarity.Rare => rule.Rare,
            _ => rule.Epic,
        };
        // Both must hold: a Common fish needs the rule's Fish and Common flags together.
        return category && rarity;
    }
}
