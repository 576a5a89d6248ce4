namespace Shellbrook.Engine;

/// <summary>
/// Tile layers that draw one after another with nothing else between them, at one art scale and one tint:
/// their unchanging cells can be drawn from one baked copy instead of tile by tile. The layers are in drawing
/// order; <see cref="bounds"/> covers every map of the run.
/// </summary>
public sealed class TileRun
{
    public readonly List<TileMap> maps = new();
    public readonly List<TileMapLayer> layers = new();
    public Color tint;
    public float pixelsPerUnit;
    public UiRect bounds;

    /// <summary>Changes whenever a cell of one of the layers may show something else.</summary>
    public int Version(int index) => layers[index].version;

    /// <summary>The sprite the baked copy holds for the cell, or null (empty, animated, or drawn tile by tile).</summary>
    public static Sprite StaticSprite(TileMapLayer layer, int cell)
        => layer.anyLive && layer.live[cell] ? null : layer.sprites?[cell];

    internal void Clear()
    {
        maps.Clear();
        layers.Clear();
    }

    internal void Add(TileMap map, TileMapLayer layer)
    {
        var o = map.worldOrigin;
        var size = new System.Numerics.Vector2(map.width, map.height) * map.cellSize;
        var r = new UiRect(o.X, o.Y, size.X, size.Y);
        if (layers.Count == 0) bounds = r;
        else
        {
            float x0 = MathF.Min(bounds.xMin, r.xMin), y0 = MathF.Min(bounds.yMin, r.yMin);
            bounds = new UiRect(x0, y0, MathF.Max(bounds.xMax, r.xMax) - x0, MathF.Max(bounds.yMax, r.yMax) - y0);
        }
        maps.Add(map);
        layers.Add(layer);
    }
}
