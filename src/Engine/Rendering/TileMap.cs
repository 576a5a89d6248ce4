using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// A grid of square cells with several named layers of tile names. The grid's bottom-left corner is at
/// the object's position plus <see cref="origin"/>; a cell is <see cref="cellSize"/> units; row 0 is the bottom row.
/// </summary>
public class TileMap : Component
{
    public Vector2 origin;
    public float cellSize = 1f;
    public int width, height;
    public List<TileMapLayer> layers = new();
    public Color color = Color.white;
    public TintMaterial material = TintMaterial.World;
    /// <summary>Where tile names are looked up; <see cref="SpriteAtlas.Default"/> when null.</summary>
    [NonSerialized] public SpriteAtlas atlas;

    [NonSerialized] internal readonly long creationOrder = RenderOrder.Next();

    public SpriteAtlas activeAtlas => atlas ?? SpriteAtlas.Default;
    public Vector2 worldOrigin => transform.position + origin;

    /// <summary>Adds an empty layer of the map's size (call after width and height are set).</summary>
    public TileMapLayer AddLayer(string name, string sortingLayerName = "Background", int sortingOrder = 0)
    {
        var layer = new TileMapLayer { name = name, sortingLayerName = sortingLayerName, sortingOrder = sortingOrder, tiles = new string[width * height] };
        layers.Add(layer);
        return layer;
    }

    public TileMapLayer GetLayer(string name)
    {
        for (int i = 0; i < layers.Count; i++) if (layers[i].name == name) return layers[i];
        return null;
    }

    public bool InBounds(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public string GetTile(string layer, int x, int y)
    {
        var l = GetLayer(layer);
        return l?.tiles != null && InBounds(x, y) ? l.tiles[y * width + x] : null;
    }

    /// <summary>Sets one cell; out-of-range cells and unknown layers are ignored and return false.</summary>
    public bool SetTile(string layer, int x, int y, string tile)
    {
        var l = GetLayer(layer);
        if (l?.tiles == null || !InBounds(x, y) || l.tiles.Length != width * height) return false;
        int i = y * width + x;
        l.tiles[i] = tile;
        if (l.resolvedWith != null && l.sprites != null) l.ResolveCell(l.resolvedWith, i);
        return true;
    }

    /// <summary>Call after writing a layer's tiles array directly.</summary>
    public void Refresh()
    {
        for (int i = 0; i < layers.Count; i++) layers[i].Invalidate();
    }

    /// <summary>Bottom-left corner of a cell in world units.</summary>
    public Vector2 CellToWorld(int x, int y) => worldOrigin + new Vector2(x, y) * cellSize;

    public bool WorldToCell(Vector2 world, out int x, out int y)
    {
        var local = (world - worldOrigin) / cellSize;
        x = (int)MathF.Floor(local.X);
        y = (int)MathF.Floor(local.Y);
        return InBounds(x, y);
    }

    protected internal override void OnEnable() => RenderRegistry.For(runtime).Add(this);
    protected internal override void OnDisable() => RenderRegistry.For(runtime).Remove(this);
}
