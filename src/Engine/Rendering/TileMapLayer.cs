namespace Shellbrook.Engine;

/// <summary>One named layer of a tile map: a sprite or animation name per cell (null = empty), row 0 at the bottom.</summary>
[Serializable]
public class TileMapLayer
{
    public string name;
    public string sortingLayerName = "Background";
    public int sortingOrder;
    /// <summary>Cell (x, y) is at index y * width + x.</summary>
    public string[] tiles;

    // What each cell shows, resolved from the names on first draw and on each change.
    [NonSerialized] internal Sprite[] sprites;
    [NonSerialized] internal SpriteAnimation[] animations;
    [NonSerialized] internal SpriteAtlas resolvedWith;
    [NonSerialized] internal bool hasTiles;

    internal void Invalidate() => resolvedWith = null;

    internal void Resolve(SpriteAtlas atlas)
    {
        int n = tiles?.Length ?? 0;
        if (sprites == null || sprites.Length != n) { sprites = new Sprite[n]; animations = new SpriteAnimation[n]; }
        hasTiles = false;
        for (int i = 0; i < n; i++) ResolveCell(atlas, i);
        resolvedWith = atlas;
    }

    internal void ResolveCell(SpriteAtlas atlas, int i)
    {
        var name = tiles[i];
        sprites[i] = null;
        animations[i] = null;
        if (string.IsNullOrEmpty(name)) return;
        hasTiles = true;
        if (atlas == null) { sprites[i] = SpriteAtlas.Missing; return; }
        // A tile named after an animation cycles its frames.
        var anim = atlas.HasSprite(name) ? null : atlas.GetAnimation(name);
        if (anim != null) animations[i] = anim;
        else sprites[i] = atlas.GetSprite(name);
    }
}
