/*
 * Produces icon descriptors with unique item numbers in ascending order, in the form IconArt.Build
 * takes. Load reads them from JSON, but returns the whole BuiltIn list when the file is missing,
 * is malformed or does not hold a list. BuiltIn walks items 1 to 220 and deals shapes, patterns
 * and colours out of the tables by counters, so its result is the same on each run.
 */
using System.Text.Json;

namespace Shellbrook.ArtGen;

/// <summary>
/// Reads content/item-icons.json. Until that file exists a built-in list of 220 entries covering
/// the same vocabulary stands in, so the icon atlas is never empty.
/// </summary>
public static class IconDescriptorSource
{
    public static List<IconDescriptor> Load(string path, Action<string> warn)
    {
        if (!File.Exists(path)) return BuiltIn();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Thrown here to land in the catch below, so a file of the wrong form gets the same
            // fallback as broken JSON.
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("the top level is not a list");
            var list = new List<IconDescriptor>();
            int index = 0;
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                // Counted before any skip and starting at 1, so the number in the warning is the
                // entry's position in the file.
                index++;
                if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("item", out var item) || !item.TryGetInt32(out int n))
                {
                    warn($"{path}: entry {index} has no whole-number \"item\"; skipped");
                    continue;
                }
                // A missing or non-text field becomes an empty string and the entry is kept;
                // IconArt.Paint later warns about the value and draws with a substitute.
                string S(string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
                list.Add(new IconDescriptor(n, S("category"), S("shape"), S("primary"), S("secondary"), S("pattern")));
            }
            var dupes = list.GroupBy(d => d.item).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            foreach (var d in dupes) warn($"{path}: item {d} is described more than once; the first is used");
            // GroupBy keeps file order inside a group, so First is the earliest entry: items 7, 3,
            // 7 come out as 3 and the first 7.
            return list.GroupBy(d => d.item).Select(g => g.First()).OrderBy(d => d.item).ToList();
        }
        catch (Exception ex) when (ex is JsonException or IOException)
        {
            warn($"{path}: cannot be read ({ex.Message}); using the built-in icon list");
            return BuiltIn();
        }
    }

    public static readonly string[] FishShapes = { "slim", "round", "long", "flat", "eel", "puffer", "shark", "ray", "seahorse", "squid", "crab", "shell", "star", "jelly", "shrimp", "lobster" };
    public static readonly string[] MineralShapes = { "nugget", "crystal", "cluster", "geode", "gem", "ingot", "fossil", "shard", "orb" };
    public static readonly string[] EquipmentShapes = { "rod", "pickaxe", "pass", "multitool", "charm", "shovel", "lantern", "net", "boots", "hat", "bag" };
    public static readonly string[] MiscShapes = { "bottle", "jar", "box", "book", "scroll", "coin", "flower", "fruit", "bread", "cup", "candle", "shell", "rope", "toy", "letter", "cloth", "key", "feather", "potion", "mushroom", "plant", "cake", "dish", "teapot", "lamp", "clock", "statue" };
    /// <summary>
    /// These names must match the cases in IconPatterns.Apply, which rejects others.
    /// </summary>
    public static readonly string[] Patterns = { "plain", "stripes", "spots", "bands", "gradient", "sparkle", "speckle" };

    /// <summary>
    /// BuiltIn indexes this table modulo a literal 16, so its length and those literals must change
    /// together.
    /// </summary>
    static readonly string[] Colours =
    {
        "#c23a3a", "#df7a2a", "#e0bf36", "#7ead36", "#2e8a55", "#21918f", "#3f8ac0", "#3d5bb4",
        "#7a3c9e", "#c8507e", "#6c4030", "#8f96a6", "#dca12c", "#d4c3a4", "#383646", "#6c6c36",
    };

    /// <summary>A stand-in catalogue: the fixed equipment numbers, a crystal set at 185-192, fish, minerals and goods.</summary>
    public static List<IconDescriptor> BuiltIn()
    {
        var list = new List<IconDescriptor>();
        var fixedEquipment = new Dictionary<int, string> { [1] = "rod", [2] = "pickaxe", [3] = "pass", [4] = "multitool", [13] = "charm", [166] = "shovel" };
        // Each category has its own counter, so its shapes come in table order even where its item
        // numbers have gaps.
        int fish = 0, mineral = 0, misc = 0, equip = 0;
        for (int n = 1; n <= 220; n++)
        {
            string cat, shape, pattern;
            string primary, secondary;
            // The first matching branch wins, so the fixed numbers and the crystal set must be
            // tested before the general ranges. Items 5, 10, 15, 20 and 25 then use up the
            // equipment counter, taking the shapes from index 6 on, which the fixed items do not
            // use.
            if (fixedEquipment.TryGetValue(n, out var eq)) { cat = "equipment"; shape = eq; pattern = "plain"; primary = Colours[(n * 3) % 16]; secondary = "#c1c7cf"; }
            else if (n >= 185 && n <= 192) { cat = "mineral"; shape = "crystal"; pattern = "sparkle"; primary = Colours[(n - 185) * 2 % 16]; secondary = "#fbf0d8"; }
            else if (n % 5 == 0 && equip < 5 || n > 200 && equip < 5) { cat = "equipment"; shape = EquipmentShapes[6 + equip % 5]; pattern = "plain"; primary = Colours[(equip * 5) % 16]; secondary = "#8f96a6"; equip++; }
            else if (n < 110) { cat = "fish"; shape = FishShapes[fish % 16]; pattern = Patterns[(fish / 16) % 7]; primary = Colours[(fish * 7) % 16]; secondary = Colours[(fish * 7 + 5) % 16]; fish++; }
            else if (n < 140 || (n > 192 && n < 200)) { cat = "mineral"; shape = MineralShapes[mineral % 9]; pattern = Patterns[(mineral / 9) % 7]; primary = Colours[(mineral * 5 + 2) % 16]; secondary = Colours[(mineral * 5 + 9) % 16]; mineral++; }
            else { cat = "misc"; shape = MiscShapes[misc % 27]; pattern = Patterns[(misc / 27) % 7]; primary = Colours[(misc * 3 + 1) % 16]; secondary = Colours[(misc * 3 + 8) % 16]; misc++; }
            list.Add(new IconDescriptor(n, cat, shape, primary, secondary, pattern));
        }
        return list;
    }
}
