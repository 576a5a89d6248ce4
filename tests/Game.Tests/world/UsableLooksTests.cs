using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Everything in the shipped areas that gives something when searched, mined, dug or fished has a look of its
/// own: a player must tell it from the bushes, rocks and crates that only stand about.
/// </summary>
public class UsableLooksTests
{
    static readonly string Root = ContentLoader.FindRoot(AppContext.BaseDirectory);

    // What plain scenery carries; anything with another component does something.
    static readonly HashSet<Type> SceneryParts = new() { typeof(Transform), typeof(SpriteRenderer), typeof(BoxCollider2D), typeof(CircleCollider2D), typeof(Animator) };

    sealed record Placed(string area, string name, string sprite);

    static (List<Placed> usable, List<Placed> scenery) Built()
    {
        var runtime = new Runtime(log: new Log { toConsole = false });
        var atlas = SpriteAtlas.LoadFile(Path.Combine(Root, "assets", "atlas", "manifest.json"), runtime.log);
        var usable = new List<Placed>();
        var scenery = new List<Placed>();
        foreach (var area in AreaLoader.RegisterAll(runtime, new ContentLoader(Root, runtime.log), atlas))
        {
            Assert.True(runtime.scenes.LoadSceneAdditive(area));
            runtime.SafePoint();
            foreach (var root in runtime.scenes.GetSceneByName(area).GetRootGameObjects())
                foreach (var t in root.GetComponentsInChildren<Transform>(true))
                {
                    var go = t.gameObject;
                    string sprite = go.GetComponent<SpriteRenderer>()?.sprite?.name;
                    if (go.GetComponent<InteractableObject>() is { } thing)
                    {
                        if (thing._loots.Length > 0) usable.Add(new Placed(area, go.name, sprite));
                    }
                    else if (sprite != null && go.GetComponents<Component>().All(c => SceneryParts.Contains(c.GetType())))
                        scenery.Add(new Placed(area, go.name, sprite));
                }
        }
        return (usable, scenery);
    }

    [Fact]
    public void Every_usable_thing_has_a_sprite_that_no_scenery_uses()
    {
        var (usable, scenery) = Built();
        // The kinds the villagers were missing: hedges, shells, rocks, crates, stumps, berry bushes, fishing water.
        Assert.Contains(usable, u => u.name.StartsWith("SearchBush_"));
        Assert.Contains(usable, u => u.name.StartsWith("BeachShells_"));
        Assert.Contains(usable, u => u.name.EndsWith("_FishingSpot"));
        Assert.Contains(scenery, s => s.sprite.StartsWith("prop_bush_"));

        var unseen = usable.Where(u => u.sprite == null).Select(u => $"{u.area}/{u.name}").ToList();
        Assert.True(unseen.Count == 0, "no sprite: " + string.Join(", ", unseen));

        var sceneryLooks = scenery.GroupBy(s => s.sprite).ToDictionary(g => g.Key, g => g.First());
        var alike = usable.Where(u => sceneryLooks.ContainsKey(u.sprite))
            .Select(u => $"{u.area}/{u.name} looks like {sceneryLooks[u.sprite].area}/{sceneryLooks[u.sprite].name} ({u.sprite})").ToList();
        Assert.True(alike.Count == 0, string.Join("; ", alike));
    }
}
