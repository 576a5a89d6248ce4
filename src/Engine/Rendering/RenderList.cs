/*
 * Turns the enabled sprite renderers and tile maps of a runtime into a flat, sorted list of draw
 * items for one view. Collect empties the list, takes its sources from RenderRegistry, drops what
 * the layer mask or the view rectangle excludes, then sorts what is left. AddRenderer and AddTiles
 * both write their items into slots handed out by Next. A result holds until the next Collect,
 * which writes over the same array.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The world sprites and tiles a camera sees, in drawing order: sorting layer, then order in layer, then
/// higher y first, then creation order. The buffer is kept between frames, so steady use makes no garbage.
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
        // Read once, so animated tiles in every map show the same moment.
        float time = runtime.time.time;
        for (int i = 0; i < maps.Count; i++)
            if ((cullingMask & (1 << maps[i].gameObject.layer)) != 0) AddTiles(maps[i], view, time);
        // Sorts the filled part alone; slots past count may still hold items from an earlier,
        // longer list.
        new Span<RenderItem>(items, 0, count).Sort(drawOrder);
        return count;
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
        var o = map.worldOrigin;
        float cs = map.cellSize;
        // With origin 0, cell size 1 and a view from 5.3 to 25.3, columns 3 to 27 are visited, cut
        // to the map's own range.
        int x0 = Math.Max(0, (int)MathF.Floor((view.xMin - o.X) / cs) - TileMargin);
        int y0 = Math.Max(0, (int)MathF.Floor((view.yMin - o.Y) / cs) - TileMargin);
        int x1 = Math.Min(map.width - 1, (int)MathF.Floor((view.xMax - o.X) / cs) + TileMargin);
        int y1 = Math.Min(map.height - 1, (int)MathF.Floor((view.yMax - o.Y) / cs) + TileMargin);
        if (x0 > x1 || y0 > y1) return;
        var atlas = map.activeAtlas;
        var tint = map.material != null ? map.color * map.material.color : map.color;
        for (int li = 0; li < map.layers.Count; li++)
        {
            var layer = map.layers[li];
            // The cell index below is worked out from the map's size, so a layer with another
            // number of tiles is skipped.
            if (layer.tiles == null || layer.tiles.Length != map.width * map.height) continue;
            // Sprites are looked up again after the map's atlas changes, not on each frame.
            if (layer.resolvedWith != atlas || layer.sprites == null) layer.Resolve(atlas);
            if (!layer.hasTiles) continue;
            int sortingLayer = SortingLayers.IndexOf(layer.sortingLayerName);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    // Rows run upward from the origin: at width 10, column 3 of row 2 is cell 23.
                    int cell = y * map.width + x;
                    var sprite = layer.sprites[cell] ?? layer.animations[cell]?.SpriteAt(time);
                    if (sprite == null) continue;
                    // The sprite's bottom-left corner sits on the cell's bottom-left corner.
                    var pos = o + new Vector2(x, y) * cs + sprite.pivot * sprite.worldSize;
                    ref var item = ref Next();
                    // Offsetting cell by whole layers makes later layers win ties: in a 10 x 10
                    // map, cell 23 of layer 1 becomes 123.
                    item = new RenderItem
                    {
                        sprite = sprite, position = pos, scale = Vector2.One, color = tint,
                        sortingLayer = sortingLayer, sortingOrder = layer.sortingOrder,
                        tileMap = map, creationOrder = map.creationOrder, cell = li * map.width * map.height + cell,
                    };
                }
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
