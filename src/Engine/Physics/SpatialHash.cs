using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Uniform grid of colliders by bounding box. Cells are kept once made, so steady use allocates nothing;
/// colliders spanning many cells go to one list that every query checks.
/// </summary>
internal sealed class SpatialHash
{
    internal const float CellSize = 2f;
    const int MaxCellsPerCollider = 64;

    readonly Dictionary<long, List<Collider2D>> cells = new();
    readonly List<Collider2D> oversized = new();

    // Cells are clamped to a range no world reaches, so a huge, infinite or NaN coordinate (a
    // damaged save) gives an edge cell instead of an overflowing range of cells.
    internal const int CellLimit = 1 << 20;

    static int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        if (float.IsNaN(c)) return 0;
        return (int)Math.Clamp(c, -CellLimit, CellLimit);
    }
    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    public void Insert(Collider2D c)
    {
        int x0 = Cell(c.min.X), y0 = Cell(c.min.Y), x1 = Cell(c.max.X), y1 = Cell(c.max.Y);
        c.cellX0 = x0; c.cellY0 = y0; c.cellX1 = x1; c.cellY1 = y1;
        c.inHash = true;
        c.oversized = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider;
        if (c.oversized) { oversized.Add(c); return; }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Collider2D>(4);
                list.Add(c);
            }
    }

    public void Remove(Collider2D c)
    {
        if (!c.inHash) return;
        c.inHash = false;
        if (c.oversized) { oversized.Remove(c); return; }
        for (int y = c.cellY0; y <= c.cellY1; y++)
            for (int x = c.cellX0; x <= c.cellX1; x++)
                if (cells.TryGetValue(Key(x, y), out var list)) list.Remove(c);
    }

    /// <summary>Moves the collider between cells when its box now covers other cells.</summary>
    public void Update(Collider2D c)
    {
        if (c.inHash && Cell(c.min.X) == c.cellX0 && Cell(c.min.Y) == c.cellY0 && Cell(c.max.X) == c.cellX1 && Cell(c.max.Y) == c.cellY1) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Adds each collider whose cells meet the box once (stamped with <paramref name="stamp"/>).</summary>
    public void Query(Vector2 min, Vector2 max, int stamp, List<Collider2D> results)
    {
        int x0 = Cell(min.X), y0 = Cell(min.Y), x1 = Cell(max.X), y1 = Cell(max.Y);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > 4096) { QueryAll(min, max, stamp, results); return; }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!cells.TryGetValue(Key(x, y), out var list)) continue;
                for (int i = 0; i < list.Count; i++) Take(list[i], stamp, results);
            }
        for (int i = 0; i < oversized.Count; i++) Take(oversized[i], stamp, results);
    }

    // A huge query area walks the cells that exist instead of every cell in range.
    void QueryAll(Vector2 min, Vector2 max, int stamp, List<Collider2D> results)
    {
        foreach (var list in cells.Values)
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.max.X >= min.X && c.min.X <= max.X && c.max.Y >= min.Y && c.min.Y <= max.Y) Take(c, stamp, results);
            }
        for (int i = 0; i < oversized.Count; i++) Take(oversized[i], stamp, results);
    }

    static void Take(Collider2D c, int stamp, List<Collider2D> results)
    {
        if (c.queryStamp == stamp) return;
        c.queryStamp = stamp;
        results.Add(c);
    }
}
