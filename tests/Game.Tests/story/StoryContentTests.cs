/*
 * Checks the shipped JSON under content against itself, without starting the game. The catalogue
 * and the sprite names are loaded once into static fields, while Villagers and Components read
 * their files again on each call. Components flattens the object trees of the areas into Placed
 * records, which the tests join to villagers by file key and to each other by area and object
 * name. Checks that run over many records gather their failures in a list and assert at the end
 * that it is empty, so one run names them all.
 */
using System.Text.Json;
using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The shipped villagers, dialogues, chapters and doors: every name and line in both languages, every
/// item a real catalogue number, every answer type one that does something, every exit a real place.
/// </summary>
public class StoryContentTests
{
    /// <summary>
    /// Has to stay above Catalogue: static initialisers run in textual order, and Catalogue reads
    /// its file through this path.
    /// </summary>
    static readonly string Content = Path.Combine(GameRun.RepoRoot, "content");
    /// <summary>
    /// An item's number is its index in this array.
    /// </summary>
    static readonly ItemData.Item[] Catalogue = JsonRecord.FromJson<CatalogueFile>(File.ReadAllText(Path.Combine(Content, "items.json"))).item;
    static readonly HashSet<string> Sprites = ManifestNames();

    [Serializable]
    sealed class CatalogueFile { public ItemData.Item[] item; }

    /// <summary>
    /// Takes the name of each entry in the manifest's top-level arrays. Top-level values of another
    /// kind and entries without a name are passed over.
    /// </summary>
    static HashSet<string> ManifestNames()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameRun.RepoRoot, "assets", "atlas", "manifest.json")));
        var names = new HashSet<string>();
        foreach (var list in doc.RootElement.EnumerateObject())
            if (list.Value.ValueKind == JsonValueKind.Array)
                foreach (var e in list.Value.EnumerateArray())
                    if (e.TryGetProperty("name", out var n)) names.Add(n.GetString());
        return names;
    }

    /// <summary>
    /// The key is the file name without its extension, the same text a placed NpcController carries
    /// in its villager field.
    /// </summary>
    static Dictionary<string, VillagerRecord> Villagers()
        => Directory.GetFiles(Path.Combine(Content, VillagerBook.Folder), "*.json")
            .ToDictionary(Path.GetFileNameWithoutExtension, f => JsonRecord.FromJson<VillagerRecord>(File.ReadAllText(f)));

    /// <summary>
    /// When the JSON leaves them out, tag is an empty string and fields is a default element of
    /// kind Undefined, which Str and Int accept.
    /// </summary>
    sealed record Placed(string area, string name, string tag, string component, JsonElement fields);

    static List<Placed> Components(params string[] types)
    {
        var found = new List<Placed>();
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "areas"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            string area = Path.GetFileNameWithoutExtension(file);
            // Calls itself for children, so a component deep in the tree is found too and gets the
            // area of the file it stands in.
            void Walk(JsonElement list)
            {
                foreach (var o in list.EnumerateArray())
                {
                    // The fields are cloned because doc is disposed after each file, and an
                    // element of a disposed document throws when it is read.
                    if (o.TryGetProperty("components", out var comps))
                        foreach (var c in comps.EnumerateArray())
                            if (types.Contains(c.GetProperty("type").GetString()))
                                found.Add(new Placed(area, o.GetProperty("name").GetString(), o.TryGetProperty("tag", out var t) ? t.GetString() : "",
                                    c.GetProperty("type").GetString(), c.TryGetProperty("fields", out var f) ? f.Clone() : default));
                    if (o.TryGetProperty("children", out var ch)) Walk(ch);
                }
            }
            if (doc.RootElement.TryGetProperty("objects", out var objects)) Walk(objects);
        }
        return found;
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object, and a
    /// component without fields arrives here as Undefined. A missing key or a value that is no
    /// string gives null.
    /// </summary>
    static string Str(JsonElement fields, string key) => fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    /// <summary>
    /// A missing number reads as 0, so an entrance that leaves out exitNum counts as exit 0.
    /// </summary>
    static int Int(JsonElement fields, string key) => fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;

    static bool Both(StringT s) => s != null && !string.IsNullOrWhiteSpace(s.EN) && !string.IsNullOrWhiteSpace(s.CNSimplified);

    /// <summary>
    /// Number 0 and null gaps are refused. With a catalogue of length 50, the numbers 1 to 49 can
    /// pass.
    /// </summary>
    static bool InCatalogue(int item) => item > 0 && item < Catalogue.Length && Catalogue[item] != null;

    static readonly HashSet<Type> MovesItems = new() { Type.PlayerGiveItem, Type.PlayerSellItem };
    /// <summary>
    /// PlayerCheckItem needs a real item but no quantity, which is why it is here and not in
    /// MovesItems.
    /// </summary>
    static readonly HashSet<Type> NeedsItem = new() { Type.PlayerGiveItem, Type.PlayerSellItem, Type.PlayerCheckItem };
    static readonly HashSet<Type> NeedsMoney = new() { Type.PlayerSellItem, Type.PlayerGiveShelly, Type.PlayerTakeShelly, Type.EntranceFee };
    static readonly HashSet<Type> MovesPlayer = new() { Type.Expell, Type.EntranceFee };

    [Fact]
    public void Every_villager_and_dialogue_is_whole_and_points_at_real_things()
    {
        // An exit is known by area and number together, since two areas may use the same number.
        var exits = Components(nameof(Entrance), nameof(ShopEntrance)).Select(e => (e.area, Int(e.fields, "exitNum"))).ToHashSet();
        var problems = new List<string>();
        foreach (var (key, v) in Villagers())
        {
            if (!Both(v._name)) problems.Add($"{key}: the name needs English and Chinese");
            // A look needs two actions in four directions, eight sprites in all: look "x" asks for
            // x_idle_down through x_walk_right. Without a look there is no figure to check.
            var figure = v.look == null ? Enumerable.Empty<string>() : new[] { "idle", "walk" }.SelectMany(a => new[] { "down", "up", "left", "right" }.Select(d => $"{v.look}_{a}_{d}"));
            // The portrait falls back to the look's name. With neither set this asks for a sprite
            // called "portrait_", so a villager without a look has to name a portrait.
            foreach (var s in figure.Append(v.portrait ?? "portrait_" + v.look))
                if (!Sprites.Contains(s)) problems.Add($"{key}: no sprite '{s}'");
            if (v.look == null && v.animator == null) problems.Add($"{key}: neither a figure nor an animator to show them");
            if (v.animator != null && !File.Exists(Path.Combine(Content, v.animator))) problems.Add($"{key}: no animator file {v.animator}");
            for (int i = 0; i < v._dialogues.Length; i++)
            {
                var d = v._dialogues[i];
                string at = $"{key} dialogue {i} ({d._type})";
                if (d.sentences.Length == 0) problems.Add($"{at}: no lines");
                // An empty reply array adds nothing here; whether a reply is required at all is
                // decided by the checks on asking types below.
                foreach (var line in d.sentences.Concat(d.yesReply).Concat(d.noReply).Concat(d.yesButNoReply))
                    if (!Both(line)) problems.Add($"{at}: a line without English and Chinese: '{line?.EN}'");
                if (NpcController.Dialogues.YesDoesNothing(d._type)) problems.Add($"{at}: Yes on this type does nothing");
                if (NpcController.Dialogues.Asks(d._type) && (d.yesReply.Length == 0 || d.noReply.Length == 0)) problems.Add($"{at}: asks but has no yes or no reply");
                // Only a Yes that depends on the player having an item or money needs a line for
                // failing; PlayerTakeShelly is exempt although it is listed in NeedsMoney.
                if (NpcController.Dialogues.Asks(d._type) && d._type != Type.PlayerTakeShelly && d.yesButNoReply.Length == 0 && (NeedsItem.Contains(d._type) || NeedsMoney.Contains(d._type)))
                    problems.Add($"{at}: can fail but says nothing when it does");
                if (NeedsItem.Contains(d._type) && !InCatalogue(d.ItemA)) problems.Add($"{at}: item {d.ItemA} is not in the catalogue");
                if (MovesItems.Contains(d._type) && d.itemAqty <= 0) problems.Add($"{at}: asks for {d.itemAqty} units");
                // An order's price is its good's, worked out when it is offered.
                if (NeedsMoney.Contains(d._type) && d.shelly <= 0 && !d.order) problems.Add($"{at}: {d.shelly} shells");
                if (MovesPlayer.Contains(d._type) && !exits.Contains((d.sceneName, d.exitNum))) problems.Add($"{at}: no entrance {d.exitNum} in '{d.sceneName}'");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_villagers_in_the_world_name_real_files_and_have_enough_to_say()
    {
        var villagers = Villagers();
        var placed = Components(nameof(NpcController));
        var problems = new List<string>();
        foreach (var p in placed)
        {
            string key = Str(p.fields, "villager");
            // The null test comes first because a dictionary lookup with a null key throws. The
            // remaining checks need the record, so the loop moves on after reporting.
            if (key == null || !villagers.TryGetValue(key, out var v)) { problems.Add($"{p.area}/{p.name}: names no villager file ('{key}')"); continue; }
            bool talks = p.tag is StoryInstaller.NpcTag or StoryInstaller.BuilderTag;
            // Stranger and Expell dialogues do not count towards the two that someone who talks
            // must have.
            int rollable = v._dialogues.Count(d => d._type is not (Type.Stranger or Type.Expell));
            if (talks && rollable < 2) problems.Add($"{p.area}/{p.name}: {rollable} dialogues to roll among, at least 2 are needed");
            // All is true for an empty array, so a silent villager with no dialogues is reported
            // here as well.
            if (!talks && v._dialogues.All(d => d._type != Type.Expell)) problems.Add($"{p.area}/{p.name}: neither talks nor sends anyone away");
        }
        Assert.Empty(problems);

        // The lookup by key cannot fail here, because the assert above has already shown that each
        // placed villager names an existing file.
        var talking = placed.Where(p => p.tag == StoryInstaller.NpcTag).Select(p => villagers[Str(p.fields, "villager")]).ToList();
        Assert.True(talking.Count(v => v.max > v.min && v.look?.StartsWith("villager_") == true) >= 10, "fewer than ten villagers about");
        var types = villagers.Values.SelectMany(v => v._dialogues).Select(d => d._type).ToHashSet();
        // These types must occur somewhere in the villager files, whether or not that villager is
        // placed in an area.
        foreach (var t in new[] { Type.PlayerGiveItem, Type.PlayerSellItem, Type.PlayerGiveShelly, Type.PlayerTakeShelly, Type.EntranceFee, Type.PlayerCheckItem, Type.Expell })
            Assert.Contains(t, types);
        Assert.Contains(placed, p => p.tag == StoryInstaller.BuilderTag);
        Assert.Contains(placed, p => p.name == DialogueBox.BanditKing && villagers[Str(p.fields, "villager")]._dialogues.Any(d => d._type == Type.Expell));
        // A keeper is looked up by object name within the Expell component's own area, so a
        // namesake elsewhere does not satisfy it.
        foreach (var e in Components(nameof(Expell)))
            Assert.Contains(placed, p => p.area == e.area && p.name == Str(e.fields, "keeper"));
    }

    [Fact]
    public void The_animated_villagers_are_steered_by_the_clock_and_their_quest()
    {
        var animated = Villagers().Values.Where(v => v.animator != null).ToList();
        Assert.True(animated.Count >= 3);
        // Collected across all the animators: each one must declare the three parameters, but it
        // is enough that some transition in one of them tests each parameter.
        var used = new HashSet<string>();
        foreach (var v in animated)
        {
            var c = JsonRecord.FromJson<AnimatorController>(File.ReadAllText(Path.Combine(Content, v.animator)));
            foreach (var p in new[] { AnimatorParams.QuestCompleted, AnimatorParams.CurrentHr, AnimatorParams.CurrentMin })
                Assert.Contains(c.parameters, x => x.name == p);
            foreach (var t in c.transitions)
                foreach (var cond in t.conditions) used.Add(cond.parameter);
        }
        Assert.Contains(AnimatorParams.QuestCompleted, used);
        Assert.Contains(AnimatorParams.CurrentHr, used);
        Assert.Contains(AnimatorParams.CurrentMin, used);
    }

    [Fact]
    public void The_story_has_five_chapters_of_findable_items_with_hints_and_ends_at_the_lamp()
    {
        var book = JsonRecord.FromJson<Story.Book>(File.ReadAllText(Path.Combine(Content, Story.StoryFile)));
        // Gathers the item numbers from the loot lists of placed objects. An InteractableObject
        // without _loots adds nothing.
        var loot = Components(nameof(InteractableObject))
            .SelectMany(p => p.fields.ValueKind == JsonValueKind.Object && p.fields.TryGetProperty("_loots", out var l) ? JsonRecord.FromJson<InteractableObject.Loots[]>(l.GetRawText()) : Array.Empty<InteractableObject.Loots>())
            .Select(l => l.itemNum).ToHashSet();
        Assert.True(book.storyChapter.Length >= 5);
        var problems = new List<string>();
        for (int c = 0; c < book.storyChapter.Length; c++)
        {
            var ch = book.storyChapter[c];
            if (!Both(ch.chapterTitle)) problems.Add($"chapter {c}: title");
            // A chapter has three to five quests, both ends included.
            if (ch.quests.Length is < 3 or > 5) problems.Add($"chapter {c}: {ch.quests.Length} quests");
            foreach (var q in ch.quests)
            {
                // The loot check is the else branch, so a number outside the catalogue is reported
                // once and not also as impossible to find.
                if (!InCatalogue(q.itemTobeFound)) problems.Add($"chapter {c}: item {q.itemTobeFound} is not in the catalogue");
                else if (!loot.Contains(q.itemTobeFound)) problems.Add($"chapter {c}: item {q.itemTobeFound} can't be found anywhere");
                if (!Both(q.hint)) problems.Add($"chapter {c}: the hint for {q.itemTobeFound}");
            }
        }
        Assert.Empty(problems);
        // The last quest is the lamp's heart, which the cradle at the top of the lighthouse waits for.
        int last = book.storyChapter[^1].quests[^1].itemTobeFound;
        // Single makes the test fail unless there is exactly one cradle in all the areas.
        var cradle = Components(nameof(QuestUniverseCrystal)).Single();
        // The cradle and its NpcController sit on the same object, so area and name lead from one
        // to the other and then to the villager file.
        var crystal = Villagers()[Str(Components(nameof(NpcController)).Single(p => p.area == cradle.area && p.name == cradle.name).fields, "villager")];
        // One and the same dialogue must ask for the last quest's item and start the animation on
        // Yes; two dialogues sharing these between them would not pass.
        Assert.Contains(crystal._dialogues, d => d.ItemA == last && d.yesFunction?.bindings.Any(b => b.operation == nameof(QuestUniverseCrystal.AnimationStart)) == true);
    }

    [Fact]
    public void No_door_leads_nowhere()
    {
        var entrances = Components(nameof(Entrance), nameof(ShopEntrance));
        var exits = entrances.Select(e => (e.area, Int(e.fields, "exitNum"))).ToHashSet();
        // The number is the same on both sides of a door: an entrance with number 3 and Goto "X"
        // needs an entrance numbered 3 in area X. A missing Goto reads as null and matches no
        // area, so it is reported too.
        var nowhere = entrances.Where(e => !exits.Contains((Str(e.fields, "Goto"), Int(e.fields, "exitNum"))))
            .Select(e => $"{e.area}/{e.name} -> {Str(e.fields, "Goto")} #{Int(e.fields, "exitNum")}").ToList();
        Assert.Empty(nowhere);
    }
}
