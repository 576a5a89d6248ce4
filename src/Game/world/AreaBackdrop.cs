using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Fills a tile map round a room: a backdrop tile on the "Backdrop" sorting layer, over whatever of the
/// area lies outside the room (the shop's other floor), with an optional frame on the ring of cells
/// touching the room; or, with no backdrop tile, the area's own tiles at the nearest edge cell, layer by layer.
/// </summary>
public static class AreaBackdrop
{
    public const string SortingLayer = "Backdrop";

    public static void Lay(TileMap map, TileMap area, UiRect room, int margin, string backdrop, FramePieces frame)
    {
        int rw = Math.Max(1, (int)MathF.Round(room.width)), rh = Math.Max(1, (int)MathF.Round(room.height));
        map.layers.Clear();
        map.cellSize = 1f;
        map.width = rw + 2 * margin;
        map.height = rh + 2 * margin;
        map.atlas = area?.atlas;
        // The map's own object sits at the area's origin; the grid is placed by its origin alone.
        map.transform.position = Vector2.Zero;
        map.origin = new Vector2(MathF.Round(room.x) - margin, MathF.Round(room.y) - margin);
        if (!string.IsNullOrEmpty(backdrop) || area == null || area.width <= 0 || area.height <= 0)
            LayBackdrop(map.AddLayer("backdrop", SortingLayer, 0), map.width, map.height, margin, rw, rh, string.IsNullOrEmpty(backdrop) ? "tile_void" : backdrop, frame);
        else
            CarryEdges(map, area, margin, rw, rh);
        map.Refresh();
    }

    static void LayBackdrop(TileMapLayer layer, int w, int h, int margin, int rw, int rh, string backdrop, FramePieces frame)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int rx = x - margin, ry = y - margin;
                if (rx >= 0 && rx < rw && ry >= 0 && ry < rh) continue;
                string piece = frame?.For(FrameSide(rx, ry, rw, rh));
                layer.tiles[y * w + x] = string.IsNullOrEmpty(piece) ? backdrop : piece;
            }
    }

    // Cells of the ring just outside the room get the frame piece of their side; rows grow upwards.
    static string FrameSide(int rx, int ry, int rw, int rh)
    {
        if (rx < -1 || rx > rw || ry < -1 || ry > rh) return null;
        string ns = ry == rh ? "n" : ry == -1 ? "s" : "";
        string ew = rx == rw ? "e" : rx == -1 ? "w" : "";
        return ns + ew;
    }

    static void CarryEdges(TileMap map, TileMap area, int margin, int rw, int rh)
    {
        // The room in the area's cells.
        var o = (map.origin + new Vector2(margin) - area.worldOrigin) / area.cellSize;
        int ox = (int)MathF.Round(o.X), oy = (int)MathF.Round(o.Y);
        foreach (var source in area.layers)
        {
            if (source.tiles == null || source.tiles.Length != area.width * area.height) continue;
            var layer = map.AddLayer(source.name, source.sortingLayerName, source.sortingOrder);
            for (int y = 0; y < map.height; y++)
                for (int x = 0; x < map.width; x++)
                {
                    int rx = x - margin, ry = y - margin;
                    if (rx >= 0 && rx < rw && ry >= 0 && ry < rh) continue;
                    int ax = Math.Clamp(ox + Math.Clamp(rx, 0, rw - 1), 0, area.width - 1);
                    int ay = Math.Clamp(oy + Math.Clamp(ry, 0, rh - 1), 0, area.height - 1);
                    layer.tiles[y * map.width + x] = source.tiles[ay * area.width + ax];
                }
        }
    }
}
