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
    // Bumped whenever a cell's picture may have changed, so a baked copy knows it is stale.
    [NonSerialized] internal int version;
    // Every tile lies inside its own cell at one art scale, so cells never overlap and the layer can be baked.
    [NonSerialized] internal bool fitsCells;
    [NonSerialized] internal float tilePixelsPerUnit;
    [NonSerialized] internal bool hasAnimations;
    // Unchanging cells drawn tile by tile in a baked run because an animated cell of an earlier layer lies
    // under them; liveFor says which run (its layers and versions) they were worked out for.
    [NonSerialized] internal bool[] live;
    [NonSerialized] internal bool anyLive;
    [NonSerialized] internal long liveFor;

    internal void Invalidate() => resolvedWith = null;

    internal void Resolve(SpriteAtlas atlas, float cellSize)
    {
        this.cellSize = cellSize;
        int n = tiles?.Length ?? 0;
        if (sprites == null || sprites.Length != n) { sprites = new Sprite[n]; animations = new SpriteAnimation[n]; }
        hasTiles = false;
        fitsCells = true;
        tilePixelsPerUnit = 0f;
        hasAnimations = false;
        for (int i = 0; i < n; i++) ResolveCell(atlas, i);
        resolvedWith = atlas;
    }

    internal float cellSize;

    void Note(Sprite s)
    {
        if (s == null) return;
        if (tilePixelsPerUnit == 0f) tilePixelsPerUnit = s.pixelsPerUnit;
        var size = s.worldSize;
        if (s.pixelsPerUnit != tilePixelsPerUnit || size.X > cellSize + 1e-4f || size.Y > cellSize + 1e-4f) fitsCells = false;
    }

    internal void ResolveCell(SpriteAtlas atlas, int i)
    {
        var name = tiles[i];
        version++;
        sprites[i] = null;
        animations[i] = null;
        if (string.IsNullOrEmpty(name)) return;
        hasTiles = true;
        if (atlas == null) { sprites[i] = SpriteAtlas.Missing; Note(sprites[i]); return; }
        // A tile named after an animation cycles its frames.
        var anim = atlas.HasSprite(name) ? null : atlas.GetAnimation(name);
        if (anim != null)
        {
            animations[i] = anim;
            hasAnimations = true;
            if (anim.SpriteAt(0f) == null) fitsCells = false;
            else foreach (var f in anim.frameSprites) Note(f);
        }
        else Note(sprites[i] = atlas.GetSprite(name));
    }
}
