using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>What the ground under a point is made of, read from the tile names of the area's map.</summary>
public static class Ground
{
    public enum Kind { Grass, Boards, Stone, Sand }

    /// <summary>The kind of a tile by its name; null for a name that says nothing about the ground (or none).</summary>
    public static Kind? OfTile(string tile)
    {
        if (string.IsNullOrEmpty(tile)) return null;
        // The woods' floor is earth and leaves, whatever its name shares with floorboards.
        if (Has(tile, "woods")) return Kind.Grass;
        if (Has(tile, "pier", "bridge", "wood", "rug")) return Kind.Boards;
        if (Has(tile, "sand", "shore")) return Kind.Sand;
        if (Has(tile, "stone", "cobble", "mine", "check", "cliff", "stairs")) return Kind.Stone;
        if (Has(tile, "grass", "path")) return Kind.Grass;
        return null;
    }

    static bool Has(string tile, params string[] words)
    {
        foreach (var w in words) if (tile.Contains(w, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The ground at a world point: a walkable cover (boards over water, a rug) wins over the ground beneath it.
    /// Grass where no active map covers the point.
    /// </summary>
    public static Kind At(Runtime runtime, Vector2 at)
    {
        foreach (var map in runtime.FindObjectsOfType<TileMap>(includeInactive: false))
        {
            if (!map.WorldToCell(at, out int x, out int y)) continue;
            Kind? under = null;
            foreach (var layer in map.layers)
            {
                var kind = OfTile(map.GetTile(layer.name, x, y));
                if (kind == Kind.Boards) return Kind.Boards;
                under ??= kind;
            }
            if (under != null) return under.Value;
        }
        return Kind.Grass;
    }

    /// <summary>The footstep sound of the audio table for the kind.</summary>
    public static string StepSound(Kind kind) => kind switch
    {
        Kind.Boards => "StepBoards",
        Kind.Stone => "StepStone",
        Kind.Sand => "StepSand",
        _ => "StepGrass",
    };
}
