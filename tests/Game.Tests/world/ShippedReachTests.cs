using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Every usable thing in the shipped areas answers the interact control from each side the player can walk
/// up to: the player walks at it until stopped, and the interaction cast finds it.
/// </summary>
public class ShippedReachTests
{
    static readonly string[] Usable = { InteractableObject.Tag, "Bed", "Storage", Slot.TableTag, Slot.StallTag, "ShopController", "AchievementTask" };
    static readonly Vector2[] Sides = { -Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX };

    [Theory]
    [InlineData("BrookHamlet", 7, 8)]
    [InlineData("ShopInterior", 1, 8)]
    [InlineData("ShopInterior", 1, 10)]
    [InlineData("Mine", 3, 8)]
    [InlineData("Woods", 4, 8)]
    public void Usable_things_answer_from_every_side_the_player_can_reach(string area, int exitNum, int layer)
    {
        using var run = new GameRun();
        run.BootInto(area, exitNum, layer);
        foreach (var way in run.runtime.FindObjectsOfType<Entrance>().Select(e => e.gameObject).ToList()) way.SetActive(false);
        int mask = 1 << layer;
        var misses = new List<string>();
        var tried = new List<string>();
        var targets = run.runtime.FindObjectsOfType<Collider2D>()
            .Where(c => !c.isTrigger && c.gameObject.layer == layer && Usable.Contains(c.gameObject.tag) && c.gameObject.scene.name == area && c.gameObject.activeInHierarchy)
            .ToList();
        Assert.NotEmpty(targets);
        foreach (var target in targets)
        {
            var box = Bounds(target);
            foreach (var side in Sides)
            {
                // Start a little way out from the middle of that side, where the player's feet fit.
                var start = StartBeside(box, side, mask, target);
                if (start == null) continue;
                tried.Add($"{target.gameObject.name} {Name(side)}");
                run.player.transform.position = start.Value;
                run.gm.windows.Release();
                run.Frames(1);
                run.Walk(-side, 45);
                // Something else in the way keeps the player from that side.
                if (Gap(run.player.transform.position, box) > 0.1f) continue;
                bool reached = run.player.InteractionCast().Any(h => h.collider == target);
                if (!reached) misses.Add($"{target.gameObject.name} ({target.gameObject.tag}) from {Name(side)}, player at {run.player.transform.position}, its box {box}, ui {run.gm.UIopened}");
            }
        }
        Assert.True(misses.Count == 0, $"{area}: out of reach:\n" + string.Join("\n", misses));
        // The bed at home stands clear of the walls: it is tried, and answers, from all four sides.
        if (area == "ShopInterior" && layer == 10) Assert.Equal(4, tried.Count(t => t.StartsWith("Bed ")));
    }

    // The farthest of a few spots out from the middle of the side where the player's feet fit clear of everything.
    static Vector2? StartBeside(UiRect box, Vector2 side, int mask, Collider2D target)
    {
        for (float gap = 0.95f; gap >= 0.1f; gap -= 0.05f)
        {
            var at = side.Y < 0 ? new Vector2(box.center.X, box.yMin - gap - 0.3f)
                : side.Y > 0 ? new Vector2(box.center.X, box.yMax + gap)
                : new Vector2(side.X < 0 ? box.xMin - gap - 0.3f : box.xMax + gap + 0.3f, box.center.Y - 0.15f);
            if (!Blocked(at, mask)) return at;
        }
        return null;
    }

    // Between the player's feet and the box.
    static float Gap(Vector2 feet, UiRect box)
    {
        float dx = MathF.Max(0f, MathF.Max(box.xMin - (feet.X + 0.3f), feet.X - 0.3f - box.xMax));
        float dy = MathF.Max(0f, MathF.Max(box.yMin - (feet.Y + 0.3f), feet.Y - box.yMax));
        return MathF.Max(dx, dy);
    }

    static string Name(Vector2 side) => side.Y < 0 ? "below" : side.Y > 0 ? "above" : side.X < 0 ? "the left" : "the right";

    static UiRect Bounds(Collider2D c)
    {
        var p = c.transform.position + c.offset;
        return c is BoxCollider2D b ? new UiRect(p - b.size * 0.5f, b.size) : new UiRect(p - new Vector2(0.5f), Vector2.One);
    }

    // Something solid other than the target where the player's feet would be.
    static bool Blocked(Vector2 feet, int mask, Collider2D except = null)
        => Physics2D.OverlapBoxAll(feet + new Vector2(0f, 0.15f), new Vector2(0.6f, 0.3f), 0f, mask).Any(c => !c.isTrigger && c != except);
}
