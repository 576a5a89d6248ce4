/*
 * Checks the shipped JSON in the content folder against the rules in code, without booting the
 * game. The static fields load the achievements, the daily steps and the item catalogue once for
 * the class, so a missing or unreadable file fails its tests before their bodies run. The last two
 * tests take the loot numbers that LootItems gathers from the area files and compare them with
 * what the tasks need.
 */
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The shipped reward content: every row, badge and message in both languages, rewards within a
/// stack, and every threshold reachable, because each item a task needs can be had somewhere.
/// </summary>
public class RewardContentTests
{
    static readonly string Content = Path.Combine(GameRun.RepoRoot, "content");
    static readonly AchievementContent Achievements = JsonRecord.FromJson<AchievementContent>(File.ReadAllText(Path.Combine(Content, AchievementContent.File)));
    static readonly DailyRewardContent Daily = JsonRecord.FromJson<DailyRewardContent>(File.ReadAllText(Path.Combine(Content, DailyRewardContent.File)));
    static readonly ItemData.Item[] Catalogue = JsonRecord.FromJson<CatalogueFile>(File.ReadAllText(Path.Combine(Content, "items.json"))).item;

    /// <summary>
    /// Mirrors the top level of items.json, whose array is named "item"; an entry's index in that
    /// array is the item number used throughout.
    /// </summary>
    [Serializable]
    sealed class CatalogueFile { public ItemData.Item[] item; }

    /// <summary>
    /// A missing text object counts as blank through the null-conditional access, so the failure
    /// carries the label instead of being a null reference.
    /// </summary>
    static void BothLanguages(StringT s, string what)
    {
        Assert.False(string.IsNullOrWhiteSpace(s?.EN), what + " (English)");
        Assert.False(string.IsNullOrWhiteSpace(s?.CNSimplified), what + " (Chinese)");
    }

    [Fact]
    public void Every_task_row_has_texts_and_a_reward_no_item_above_a_stack()
    {
        // Compares order as well as keys: a row added, dropped or moved on one side alone fails.
        Assert.Equal(AchievementRules.Tasks.Select(r => r.key), Achievements.tasks.Select(t => t.key));
        foreach (var row in Achievements.tasks)
        {
            BothLanguages(row.name, row.key + " name");
            BothLanguages(row.task, row.key + " task");
            Assert.True(row.shelly > 0 || row.feather > 0 || row.items.Length > 0, row.key + " gives nothing");
            foreach (var item in row.items)
            {
                // A claim needs one cell to take the whole amount, so a reward above the stack
                // limit could never be collected.
                Assert.InRange(item.num, 1, Inventory.StackLimit);
                // Number 0 means an empty cell and cannot be a reward. This check also has to
                // precede the next one, which uses the number as an index.
                Assert.InRange(item.item, 1, Catalogue.Length - 1);
                Assert.False(Catalogue[item.item].hidden, $"{row.key} gives hidden item {item.item}");
            }
            // Each item reward needs a cell of its own at worst: keep within a bag that holds other things.
            Assert.True(row.items.Length <= 5, row.key + " needs too many free cells");
        }
        BothLanguages(Achievements.failed, "the no-room message");
        BothLanguages(Achievements.reward, "the received message");
        BothLanguages(Achievements.pioneer, "the pioneer title");
    }

    [Fact]
    public void Every_badge_has_its_title()
    {
        // Badges are compared as group and name together, because names such as Title1 recur in
        // several groups.
        Assert.Equal(AchievementRules.Badges.Select(b => (b.group, b.name)), Achievements.badges.Select(b => (b.group, b.name)));
        foreach (var b in Achievements.badges) BothLanguages(b.title, $"{b.group}/{b.name}");
    }

    [Fact]
    public void The_daily_cycle_pays_money_on_even_steps_and_a_feather_on_odd_ones()
    {
        // The three arrays are columns of one table: index 2 pays 100 money, no feather and shows
        // 10 coins. Comparing whole sequences also fixes the length at seven, the number at which
        // the collection counter wraps.
        Assert.Equal(new[] { 50, 0, 100, 0, 200, 0, 400 }, Daily.steps.Select(s => s.shelly));
        Assert.Equal(new[] { 0, 1, 0, 1, 0, 1, 0 }, Daily.steps.Select(s => s.feather));
        Assert.Equal(new[] { 5, 0, 10, 0, 15, 0, 20 }, Daily.steps.Select(s => s.coins));
        foreach (var s in Daily.steps) BothLanguages(s.label, "a step's label");
        BothLanguages(Daily.tip, "the tip");
        // Compared character for character, full-width punctuation included, so an edit to this
        // text in the content has to be repeated here.
        Assert.Equal("部分机型若出现黑屏、被卡出地图等现象，请使用背包内的蓝色小球进行回城即可恢复。", Daily.tip.CNSimplified);
    }

    /// <summary>
    /// Gathers the item numbers of all "_loots" lists in the area files. A set is enough, since
    /// callers ask only whether an item occurs, not how often or where.
    /// </summary>
    static HashSet<int> LootItems()
    {
        var found = new HashSet<int>();
        // Calls itself for "children", which have the same shape as the top-level list, so loot on
        // nested objects is found at any depth.
        void Walk(JsonElement list)
        {
            foreach (var o in list.EnumerateArray())
            {
                // Objects without components, and components without loot, are passed over.
                // "fields" must be an object before "_loots" is looked up, because TryGetProperty
                // throws on other kinds. A loot entry without "itemNum" throws too, so malformed
                // data fails the test instead of going unnoticed.
                if (o.TryGetProperty("components", out var comps))
                    foreach (var c in comps.EnumerateArray())
                        if (c.TryGetProperty("fields", out var f) && f.ValueKind == JsonValueKind.Object && f.TryGetProperty("_loots", out var loots))
                            foreach (var l in loots.EnumerateArray()) found.Add(l.GetProperty("itemNum").GetInt32());
                if (o.TryGetProperty("children", out var children)) Walk(children);
            }
        }
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "areas"), "*.json"))
        {
            // JSON elements are valid only until their document is disposed, so the walk finishes
            // within this iteration and keeps plain integers.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.TryGetProperty("objects", out var list)) Walk(list);
        }
        return found;
    }

    [Fact]
    public void Every_item_a_task_names_can_be_found_in_the_world()
    {
        // The single item numbers below are written out by hand, so a task that comes to need
        // another item needs its number added here as well.
        var loot = LootItems();
        foreach (var item in new[] { 24, 184, 34, 26, 100, 52, 47 }.Concat(AchievementRules.AllCrystals))
            Assert.True(loot.Contains(item), $"item {item} ({Catalogue[item].name.EN}) is in no loot table");
    }

    [Fact]
    public void Every_visible_item_that_all_found_needs_can_be_had_from_loot_or_another_tasks_reward()
    {
        var sources = LootItems();
        // "All found" itself cannot pay for what it needs.
        foreach (var row in Achievements.tasks.Where(t => t.key != "name4"))
            foreach (var item in row.items) sources.Add(item.item);
        // Starts at 1 because 0 is no item, and skips hidden items. Gathering all the gaps before
        // asserting lets one failure name them together.
        var missing = Enumerable.Range(1, Catalogue.Length - 1).Where(n => !Catalogue[n].hidden && !sources.Contains(n))
            .Select(n => $"{n} {Catalogue[n].name.EN}").ToList();
        Assert.True(missing.Count == 0, "no source for: " + string.Join(", ", missing));
    }
}
