/*
 * Checks the shipped villagers, catalogue, story and areas for what friendship needs, without
 * starting the game. The files behind the static fields are read once and shared by the tests,
 * which only read them; the areas are read again wherever they are needed. Friends narrows the
 * villagers to those with gift tastes, and most checks run over that set. LootItems and
 * TaughtSpots pull facts out of the raw area JSON, which the tests then compare with the
 * villagers' moments.
 */
using System.Text.Json;
using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The shipped village as friendship needs it: every friend with enough to say in every week, tastes
/// of real giftable things, a moment at each of levels 2, 4 and 6, every hidden item with a way in,
/// and no quest whose Yes pays again each time it is answered.
/// </summary>
public class VillageContentTests
{
    /// <summary>
    /// Has to stay first: static initialisers run in textual order, and the catalogue, the book and
    /// the villagers are all read through this path.
    /// </summary>
    static readonly string Content = Path.Combine(GameRun.RepoRoot, "content");
    static readonly ItemData.Item[] Catalogue = JsonRecord.FromJson<CatalogueFile>(File.ReadAllText(Path.Combine(Content, "items.json"))).item;
    static readonly Story.Book Book = JsonRecord.FromJson<Story.Book>(File.ReadAllText(Path.Combine(Content, Story.StoryFile)));

    [Serializable]
    sealed class CatalogueFile { public ItemData.Item[] item; }

    static readonly Dictionary<string, VillagerRecord> Villagers = Directory.GetFiles(Path.Combine(Content, VillagerBook.Folder), "*.json")
        .ToDictionary(Path.GetFileNameWithoutExtension, f => JsonRecord.FromJson<VillagerRecord>(File.ReadAllText(f)));

    /// <summary>
    /// Having a gifts entry is what makes a villager a friend in these tests.
    /// </summary>
    static IEnumerable<(string key, VillagerRecord v)> Friends() => Villagers.Where(p => p.Value.gifts != null).Select(p => (p.Key, p.Value));

    static bool Both(StringT s) => !string.IsNullOrWhiteSpace(s?.EN) && !string.IsNullOrWhiteSpace(s.CNSimplified);

    [Fact]
    public void Every_villager_placed_in_the_village_is_a_friend()
    {
        // Searches the raw text, so a villager is found however deep its object is nested. The two
        // excluded keys are allowed to have no tastes.
        var placed = Directory.GetFiles(Path.Combine(Content, "areas"), "*.json")
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), "\"villager\":\\s*\"(\\w+)\"").Select(m => m.Groups[1].Value))
            .Where(k => k is not ("BanditKing" or "LampCrystal")).ToHashSet();
        // A placed key without a villager file makes this lookup throw, which fails the test as
        // well.
        Assert.Empty(placed.Where(k => Villagers[k].gifts == null));
    }

    [Fact]
    public void Every_friend_has_eight_dialogues_in_both_languages_and_something_to_say_on_every_day_at_every_stage()
    {
        var problems = new List<string>();
        foreach (var (key, v) in Friends())
        {
            // The count of eight takes in all dialogues, while the checks on level, weekday and
            // chapter use only this list without Stranger and Expell.
            var talk = v._dialogues.Where(d => d._type is not (Type.Stranger or Type.Expell)).ToList();
            if (v._dialogues.Length < 8) problems.Add($"{key}: only {v._dialogues.Length} dialogues");
            foreach (var d in v._dialogues)
            {
                if (!d.sentences.All(Both) || !d.yesReply.Concat(d.noReply).Concat(d.yesButNoReply).All(Both)) problems.Add($"{key}: a line lacks a language");
                // Weekdays run from 1 to 7 and chapters from 1 to the number of chapters; 0 in
                // level, weekday or chapter ties the line to none in particular and is allowed.
                if (d.level is < 0 or > Bonds.MaxLevel || d.weekday is < 0 or > 7 || d.chapter < 0 || d.chapter > Book.storyChapter.Length) problems.Add($"{key}: a dialogue out of range");
            }
            if (!talk.Any(d => d.level > 0) || !talk.Any(d => d.weekday > 0) || !talk.Any(d => d.chapter > 0)) problems.Add($"{key}: needs lines by level, weekday and chapter");
            // Someone just met, on any day of the week, has two lines to roll between (so one is left once the other is stored).
            for (int day = 1; day <= 7; day++)
                if (talk.Count(d => d.level == 0 && (d.weekday == 0 || d.weekday == day) && d.chapter <= 1) < 2) problems.Add($"{key}: too little to say on day {day}");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Gift_tastes_name_real_giftable_things_each_in_one_list_and_moments_come_at_two_four_and_six()
    {
        var problems = new List<string>();
        foreach (var (key, v) in Friends())
        {
            var g = v.gifts;
            var all = g.loves.Concat(g.likes).Concat(g.dislikes).ToList();
            if (g.loves.Length == 0 || g.likes.Length == 0 || g.dislikes.Length == 0) problems.Add($"{key}: an empty taste list");
            // Catches an item in two lists and also one written twice in the same list: five
            // entries with one repeat leave four distinct ones.
            if (all.Distinct().Count() != all.Count) problems.Add($"{key}: an item in two lists");
            // The range is tested before the catalogue is indexed, so a wrong number is reported
            // instead of throwing. Equipment and hidden items are refused as gifts.
            foreach (int i in all)
                if (i <= 0 || i >= Catalogue.Length || Catalogue[i]._type == ItemData.Item.Type.equipment || Catalogue[i].hidden) problems.Add($"{key}: {i} cannot be given");
            // Sorted first, so the order in the file is free, but each level must occur exactly
            // once: 6, 2, 4 passes, while 2, 4, 4, 6 and 2, 4 do not.
            if (!v.moments.Select(m => m.level).OrderBy(l => l).SequenceEqual(Bonds.MomentLevels)) problems.Add($"{key}: moments at {string.Join(",", v.moments.Select(m => m.level))}");
            foreach (var m in v.moments)
            {
                if (m.sentences.Length == 0 || !m.sentences.All(Both)) problems.Add($"{key}: moment {m.level} says nothing in some language");
                // An itemNum of 0 means the moment gives nothing, so it skips the range check.
                if (m.itemNum != 0 && (m.itemNum < 0 || m.itemNum >= Catalogue.Length)) problems.Add($"{key}: moment {m.level} gives {m.itemNum}");
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Lists the item numbers in all the areas' loot lists. A number can come up more than once, so
    /// the caller turns the result into a set.
    /// </summary>
    static IEnumerable<int> LootItems()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "areas"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // A stack of elements still to visit replaces recursion. The order of visiting does
            // not matter, as only the numbers found are kept.
            var stack = new Stack<JsonElement>();
            stack.Push(doc.RootElement);
            var found = new List<int>();
            while (stack.Count > 0)
            {
                var e = stack.Pop();
                if (e.ValueKind == JsonValueKind.Array) foreach (var x in e.EnumerateArray()) stack.Push(x);
                // An array has already pushed its entries by now, and plain values have nothing
                // inside, so only objects go on.
                if (e.ValueKind != JsonValueKind.Object) continue;
                foreach (var p in e.EnumerateObject())
                {
                    // A loot entry with an empty time list does not count as a source.
                    if (p.Name == "_loots" && p.Value.ValueKind == JsonValueKind.Array)
                        foreach (var l in p.Value.EnumerateArray())
                            if (l.TryGetProperty("itemNum", out var n) && l.TryGetProperty("time", out var t) && t.GetArrayLength() > 0) found.Add(n.GetInt32());
                    stack.Push(p.Value);
                }
            }
            foreach (var i in found) yield return i;
        }
    }

    [Fact]
    public void Every_hidden_item_has_a_way_into_the_bag()
    {
        // An item can come from loot or from a friend's moment. Villagers may have no moments at
        // all, hence the empty array in place of null.
        var sources = LootItems().Concat(Villagers.Values.SelectMany(v => v.moments ?? Array.Empty<FriendMoment>()).Select(m => m.itemNum)).ToHashSet();
        // The pattern is false for a null entry, so gaps in the catalogue are skipped without
        // throwing.
        var hidden = Enumerable.Range(0, Catalogue.Length).Where(i => Catalogue[i] is { hidden: true }).ToList();
        // Without a single hidden item the check below would pass while proving nothing.
        Assert.NotEmpty(hidden);
        Assert.Empty(hidden.Where(i => !sources.Contains(i)).Select(i => Catalogue[i].name.EN));
    }

    /// <summary>Every spot a villager tells of: its teller, the moment that opens it and what it holds.</summary>
    static IEnumerable<(string spot, string teller, int level, int loots)> TaughtSpots()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "areas"), "*.json"))
        {
            // The document stays open while the caller steps through this file's results. They
            // hold only strings and numbers, so they can be used after it is disposed.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
            {
                if (!o.TryGetProperty("components", out var cs)) continue;
                // A spot that leaves out taughtAtLevel gets level 0, for which friends have no
                // moment, so the test reports it. A missing _loots counts as nothing to catch.
                foreach (var c in cs.EnumerateArray())
                    if (c.TryGetProperty("fields", out var f) && f.TryGetProperty("taughtBy", out var by))
                        yield return (o.GetProperty("name").GetString(), by.GetString(),
                            f.TryGetProperty("taughtAtLevel", out var l) ? l.GetInt32() : 0,
                            f.TryGetProperty("_loots", out var loots) ? loots.GetArrayLength() : 0);
            }
        }
    }

    [Fact]
    public void A_taught_spot_opens_with_a_moment_of_a_real_friend_and_holds_something()
    {
        var spots = TaughtSpots().ToList();
        // Makes sure the search finds at least one known spot, since an empty list would pass the
        // loop below unnoticed.
        Assert.Contains(spots, s => s.teller == "Old Cole");
        var problems = new List<string>();
        foreach (var (spot, teller, level, loots) in spots)
        {
            // The teller is matched by English display name, not by file key, so renaming a
            // villager means changing taughtBy too.
            var friend = Friends().Select(p => p.v).FirstOrDefault(v => v._name?.EN == teller);
            if (friend == null) problems.Add($"{spot}: {teller} is no friend");
            else if (!friend.moments.Any(m => m.level == level)) problems.Add($"{spot}: {teller} has no moment at level {level}");
            if (loots == 0) problems.Add($"{spot}: nothing to catch");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void A_quest_is_one_dialogue_per_villager_and_its_Yes_never_pays_so_asking_again_earns_nothing_twice()
    {
        var problems = new List<string>();
        foreach (var (key, v) in Villagers)
        {
            // Runs over all villagers, not just friends, because anyone can hold a quest.
            var quests = v._dialogues.Where(d => d.Quest).ToList();
            if (quests.Count > 1) problems.Add($"{key}: {quests.Count} quest dialogues");
            // The two types that pay the player are refused for a quest, and so is any amount
            // above 0 whatever the type.
            if (quests.Any(d => d._type is Type.PlayerSellItem or Type.PlayerTakeShelly || d.shelly > 0)) problems.Add($"{key}: a quest pays on every Yes");
        }
        var rewarded = Book.storyChapter.Select(c => c.reward).Where(r => r != null).ToList();
        // A reward's speaker is a villager's file key, unlike the display name used by taught
        // spots.
        Assert.All(rewarded, r => Assert.True(Villagers.ContainsKey(r.speaker) && r.sentences.All(Both), $"chapter reward by {r.speaker}"));
        // The last chapter ends on the crystal's own scene; every chapter before it has a reward.
        Assert.Equal(Book.storyChapter.Length - 1, Book.storyChapter.Take(Book.storyChapter.Length - 1).Count(c => c.reward != null));
        Assert.Empty(problems);
    }
}
