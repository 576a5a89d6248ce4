using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The world sprites and tiles a camera sees, in drawing order: sorting layer, then order in layer, then
/// higher y first, then creation order. The buffer is kept between frames, so steady use makes no garbage.
/// With <see cref="bakePixelsPerUnit"/> set, runs of tile layers that nothing else draws between come as one
/// item each (<see cref="RenderItem.tileRun"/>) for their unchanging cells, followed by their animated cells.
/// </summary>
public sealed class RenderList
{
    // Tiles may be taller or wider than their cell; look this many cells past the view.
    const int TileMargin = 2;

    RenderItem[] items = new RenderItem[256];
    int count;

    /// <summary>
    /// The span sort is not stable, so the ties must be settled here. Tiles of one map share
    /// creationOrder, and cell then tells them apart.
    /// </summary>
    static readonly Comparison<RenderItem> drawOrder = (a, b) =>
    {
        if (a.sortingLayer != b.sortingLayer) return a.sortingLayer < b.sortingLayer ? -1 : 1;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder ? -1 : 1;
        // Higher y sorts first, so an object at y 1 is drawn over one at y 3.
        if (a.position.Y != b.position.Y) return a.position.Y > b.position.Y ? -1 : 1;
        if (a.creationOrder != b.creationOrder) return a.creationOrder < b.creationOrder ? -1 : 1;
        return a.cell.CompareTo(b.cell);
    };

    /// <summary>
    /// The camera's art pixels per unit, to hand runs of tile layers drawn at that scale to a baked copy; 0 lists
    /// every tile.
    /// </summary>
    public float bakePixelsPerUnit;

    readonly List<LayerRef> candidates = new();
    readonly List<TileRun> runs = new();
    int runCount;

    struct LayerRef
    {
        public TileMap map;
        public TileMapLayer layer;
        public int index, sortingLayer;
        public Color tint;
        public bool bakeable;
    }

    static readonly Comparison<LayerRef> layerOrder = (a, b) =>
    {
        if (a.sortingLayer != b.sortingLayer) return a.sortingLayer < b.sortingLayer ? -1 : 1;
        if (a.layer.sortingOrder != b.layer.sortingOrder) return a.layer.sortingOrder < b.layer.sortingOrder ? -1 : 1;
        if (a.map.creationOrder != b.map.creationOrder) return a.map.creationOrder < b.map.creationOrder ? -1 : 1;
        return a.index.CompareTo(b.index);
    };

    public int Count => count;
    public ReadOnlySpan<RenderItem> Items => new(items, 0, count);
    public ref readonly RenderItem this[int index] => ref items[index];

    public int Collect(Camera camera) => Collect(camera.runtime, camera.worldView, camera.cullingMask);

    /// <summary>Fills the list with what lies in the world rectangle, for objects on the layers of the mask.</summary>
    public int Collect(Runtime runtime, UiRect view, int cullingMask = ~0)
    {
        count = 0;
        var registry = RenderRegistry.For(runtime);
        var renderers = registry.renderers;
        for (int i = 0; i < renderers.Count; i++) AddRenderer(renderers[i], view, cullingMask);
        var maps = registry.tileMaps;
        float time = runtime.time.time;
        if (bakePixelsPerUnit > 0f) AddTileRuns(maps, view, time, cullingMask);
        else
            for (int i = 0; i < maps.Count; i++)
                if ((cullingMask & (1 << maps[i].gameObject.layer)) != 0) AddTiles(maps[i], view, time);
        new Span<RenderItem>(items, 0, count).Sort(drawOrder);
        return count;
    }

    // Whole sorting keys only: a sprite in a key, or a layer of it that cannot be baked, keeps the key tile by tile.
    void AddTileRuns(List<TileMap> maps, UiRect view, float time, int cullingMask)
    {
        int sprites = count;
        candidates.Clear();
        for (int m = 0; m < maps.Count; m++)
        {
            var map = maps[m];
            if ((cullingMask & (1 << map.gameObject.layer)) == 0 || map.width <= 0 || map.height <= 0) continue;
            var atlas = map.activeAtlas;
            var tint = map.material != null ? map.color * map.material.color : map.color;
            var o = map.worldOrigin * bakePixelsPerUnit;
            bool aligned = MathF.Abs(o.X - MathF.Round(o.X)) < 1e-3f && MathF.Abs(o.Y - MathF.Round(o.Y)) < 1e-3f;
            for (int li = 0; li < map.layers.Count; li++)
            {
                var layer = map.layers[li];
                if (layer.tiles == null || layer.tiles.Length != map.width * map.height) continue;
                if (layer.resolvedWith != atlas || layer.sprites == null || layer.cellSize != map.cellSize) layer.Resolve(atlas, map.cellSize);
                if (!layer.hasTiles) continue;
                bool bakeable = aligned && layer.fitsCells && layer.tilePixelsPerUnit == bakePixelsPerUnit;
                candidates.Add(new LayerRef { map = map, layer = layer, index = li, sortingLayer = SortingLayers.IndexOf(layer.sortingLayerName), tint = tint, bakeable = bakeable });
            }
        }
        candidates.Sort(layerOrder);
        // A key is baked only when every layer of it can be and no sprite shares it.
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.bakeable && !SpriteIn(sprites, c.sortingLayer, c.layer.sortingOrder, c.sortingLayer, c.layer.sortingOrder)) continue;
            for (int j = 0; j < candidates.Count; j++)
                if (SameKey(candidates[j], c)) { var d = candidates[j]; d.bakeable = false; candidates[j] = d; }
        }
        runCount = 0;
        int start = 0;
        while (start < candidates.Count)
        {
            if (!candidates[start].bakeable) { AddTiles(candidates[start].map, candidates[start].index, view, time, false); start++; continue; }
            int end = start + 1;
            while (end < candidates.Count && candidates[end].bakeable && candidates[end].tint == candidates[start].tint
                && !SpriteIn(sprites, candidates[end - 1].sortingLayer, candidates[end - 1].layer.sortingOrder, candidates[end].sortingLayer, candidates[end].layer.sortingOrder))
                end++;
            AddRun(start, end, view, time);
            start = end;
        }
    }

    static bool SameKey(in LayerRef a, in LayerRef b) => a.sortingLayer == b.sortingLayer && a.layer.sortingOrder == b.layer.sortingOrder;

    // Is any listed sprite's key within [from, to], both ends included?
    bool SpriteIn(int sprites, int fromLayer, int fromOrder, int toLayer, int toOrder)
    {
        for (int i = 0; i < sprites; i++)
        {
            ref var s = ref items[i];
            bool afterFrom = s.sortingLayer > fromLayer || (s.sortingLayer == fromLayer && s.sortingOrder >= fromOrder);
            bool beforeTo = s.sortingLayer < toLayer || (s.sortingLayer == toLayer && s.sortingOrder <= toOrder);
            if (afterFrom && beforeTo) return true;
        }
        return false;
    }

    void AddRun(int start, int end, UiRect view, float time)
    {
        if (runCount == runs.Count) runs.Add(new TileRun());
        var run = runs[runCount];
        run.Clear();
        for (int i = start; i < end; i++) run.Add(candidates[i].map, candidates[i].layer);
        var b = run.bounds;
        if (b.xMax < view.xMin || b.xMin > view.xMax || b.yMax < view.yMin || b.yMin > view.yMax) return;
        MarkLive(start, end);
        runCount++;
        run.tint = candidates[start].tint;
        run.pixelsPerUnit = bakePixelsPerUnit;
        ref var item = ref Next();
        item = new RenderItem
        {
            tileRun = run, position = new Vector2(b.xMin, float.PositiveInfinity), scale = Vector2.One, color = run.tint,
            sortingLayer = candidates[start].sortingLayer, sortingOrder = candidates[start].layer.sortingOrder,
            creationOrder = long.MinValue,
        };
        for (int i = start; i < end; i++)
            if (candidates[i].layer.hasAnimations || candidates[i].layer.anyLive) AddTiles(candidates[i].map, candidates[i].index, view, time, true);
    }

    // Animated cells are drawn after the baked copy, so what a later layer of the run lays over one of them
    // must be drawn after it too, tile by tile, and left out of the copy. Worked out again only when the run changes.
    void MarkLive(int start, int end)
    {
        long signature = 17;
        for (int i = start; i < end; i++)
        {
            var layer = candidates[i].layer;
            signature = signature * 1_000_003 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(layer) * 31L + layer.version;
            if (layer.liveFor == signature) continue;
            layer.liveFor = signature;
            var map = candidates[i].map;
            int n = map.width * map.height;
            if (layer.live == null || layer.live.Length != n) layer.live = new bool[n];
            else Array.Clear(layer.live);
            layer.anyLive = false;
            for (int e = start; e < i; e++)
            {
                var earlier = candidates[e];
                if (!earlier.layer.hasAnimations) continue;
                for (int c = 0; c < earlier.layer.animations.Length; c++)
                {
                    if (earlier.layer.animations[c] == null) continue;
                    int w = earlier.map.width;
                    var centre = earlier.map.CellToWorld(c % w, c / w) + new Vector2(earlier.map.cellSize * 0.5f);
                    if (!map.WorldToCell(centre, out int x, out int y)) continue;
                    int cell = y * map.width + x;
                    if (layer.sprites[cell] == null) continue;
                    layer.live[cell] = true;
                    layer.anyLive = true;
                }
            }
        }
    }

    static bool CellRange(TileMap map, UiRect view, out int x0, out int y0, out int x1, out int y1)
    {
        var o = map.worldOrigin;
        float cs = map.cellSize;
        x0 = Math.Max(0, (int)MathF.Floor((view.xMin - o.X) / cs) - TileMargin);
        y0 = Math.Max(0, (int)MathF.Floor((view.yMin - o.Y) / cs) - TileMargin);
        x1 = Math.Min(map.width - 1, (int)MathF.Floor((view.xMax - o.X) / cs) + TileMargin);
        y1 = Math.Min(map.height - 1, (int)MathF.Floor((view.yMax - o.Y) / cs) + TileMargin);
        return x0 <= x1 && y0 <= y1;
    }

    void AddRenderer(SpriteRenderer r, UiRect view, int cullingMask)
    {
        var sprite = r.sprite;
        if (sprite == null || (cullingMask & (1 << r.gameObject.layer)) == 0) return;
        var t = r.transform;
        var pos = t.position;
        var scale = t.lossyScale;
        float rotation = t.rotation;
        // A negative scale mirrors the sprite, so the extent is taken from its absolute value.
        var size = sprite.worldSize * Vector2.Abs(scale);
        // Generous bounds: the pivot may sit anywhere and the sprite may be flipped or turned.
        Vector2 reach = rotation != 0f
            ? new Vector2(size.Length())
            : new Vector2(size.X * MathF.Max(sprite.pivot.X, 1 - sprite.pivot.X), size.Y * MathF.Max(sprite.pivot.Y, 1 - sprite.pivot.Y));
        // For a 1 x 2 unit sprite with pivot (0.5, 0), reach is 0.5 by 2 when unrotated, and the
        // diagonal, about 2.24, both ways when rotated.
        if (pos.X + reach.X < view.xMin || pos.X - reach.X > view.xMax || pos.Y + reach.Y < view.yMin || pos.Y - reach.Y > view.yMax) return;
        ref var item = ref Next();
        item = new RenderItem
        {
            sprite = sprite, position = pos, scale = scale, rotation = rotation, color = r.drawColor,
            flipX = r.flipX, flipY = r.flipY, sortingLayer = r.sortingLayerIndex, sortingOrder = r.sortingOrder,
            renderer = r, creationOrder = r.creationOrder,
        };
    }

    void AddTiles(TileMap map, UiRect view, float time)
    {
        if (map.width <= 0 || map.height <= 0) return;
        for (int li = 0; li < map.layers.Count; li++)
        {
            var layer = map.layers[li];
            if (layer.tiles == null || layer.tiles.Length != map.width * map.height) continue;
            if (layer.resolvedWith != map.activeAtlas || layer.sprites == null || layer.cellSize != map.cellSize) layer.Resolve(map.activeAtlas, map.cellSize);
            if (layer.hasTiles) AddTiles(map, li, view, time, false);
        }
    }

    void AddTiles(TileMap map, int li, UiRect view, float time, bool animatedOnly)
    {
        if (!CellRange(map, view, out int x0, out int y0, out int x1, out int y1)) return;
        var o = map.worldOrigin;
        float cs = map.cellSize;
        var tint = map.material != null ? map.color * map.material.color : map.color;
        var layer = map.layers[li];
        int sortingLayer = SortingLayers.IndexOf(layer.sortingLayerName);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = y * map.width + x;
                var sprite = !animatedOnly || (layer.anyLive && layer.live[cell]) ? layer.sprites[cell] : null;
                sprite ??= layer.animations[cell]?.SpriteAt(time);
                if (sprite == null) continue;
                // The sprite's bottom-left corner sits on the cell's bottom-left corner.
                var pos = o + new Vector2(x, y) * cs + sprite.pivot * sprite.worldSize;
                ref var item = ref Next();
                item = new RenderItem
                {
                    sprite = sprite, position = pos, scale = Vector2.One, color = tint,
                    sortingLayer = sortingLayer, sortingOrder = layer.sortingOrder,
                    tileMap = map, creationOrder = map.creationOrder, cell = li * map.width * map.height + cell,
                };
            }
    }

    /// <summary>
    /// The slot still holds old data, so the caller must assign a whole item, and do so before
    /// calling Next again, because growing replaces the array.
    /// </summary>
    ref RenderItem Next()
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[count++];
    }
}
