using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Wherever the player stands in a shipped area, the view keeps to the player's room, and every cell in view
/// is the room's own or the backdrop's: never bare, never the other floor.
/// </summary>
public class ShippedViewTests
{
    [Theory]
    [InlineData("BrookHamlet", 7, 8)]
    [InlineData("ShopInterior", 1, 8)]
    [InlineData("ShopInterior", 1, 10)]
    [InlineData("FisherManHut", 2, 8)]
    [InlineData("Mine", 3, 8)]
    [InlineData("Woods", 4, 8)]
    public void The_view_never_shows_bare_background_or_another_room(string area, int exitNum, int layer)
    {
        using var run = new GameRun();
        run.BootInto(area, exitNum, layer);
        // The player is set down all over the area; its ways out and stairs are not what this is about.
        foreach (var way in run.runtime.FindObjectsOfType<Entrance>().Select(e => e.gameObject).Concat(run.runtime.FindObjectsOfType<Stairs>().Select(s => s.gameObject)).ToList())
            way.SetActive(false);
        var view = SceneController.instance.GetComponent<AreaView>();
        var room = view.RoomFor(layer).rect;
        var camera = Camera.main;

        // The designed view, and the wider one a 1279 x 720 window shows at three times.
        foreach (var (w, h) in new[] { (320, 180), (426, 240) })
        {
            camera.viewWidthPx = w;
            camera.viewHeightPx = h;
            camera.orthographicSize = h / 32f;
            for (float x = room.xMin + 1.5f; x <= room.xMax - 1.5f; x += 2.5f)
                for (float y = room.yMin + 1.5f; y <= room.yMax - 1.5f; y += 2f)
                {
                    run.player.transform.position = new Vector2(x, y);
                    run.Frames(1);
                    Assert.Equal(area, run.Area);
                    var seen = camera.worldView;
                    // Along a side the room fills, the view stays in it; along a side it doesn't, the room is centred.
                    Assert.True(room.width >= seen.width ? seen.xMin >= room.xMin - 1e-3f && seen.xMax <= room.xMax + 1e-3f : MathF.Abs(seen.center.X - room.center.X) < 1e-3f, $"{area}: view {seen} in room {room}");
                    Assert.True(room.height >= seen.height ? seen.yMin >= room.yMin - 1e-3f && seen.yMax <= room.yMax + 1e-3f : MathF.Abs(seen.center.Y - room.center.Y) < 1e-3f, $"{area}: view {seen} in room {room}");
                    for (float cx = MathF.Floor(seen.xMin) + 0.5f; cx < seen.xMax; cx++)
                        for (float cy = MathF.Floor(seen.yMin) + 0.5f; cy < seen.yMax; cy++)
                        {
                            var cell = new Vector2(cx, cy);
                            bool inRoom = room.Contains(cell);
                            Assert.True(inRoom ? HasTile(view.tiles, cell) : HasTile(view.backdropTiles, cell),
                                $"{area} (layer {layer}, view {w}x{h}) with the player at {x}, {y}: nothing drawn at {cell} ({(inRoom ? "in the room" : "past it")})");
                        }
                }
        }
    }

    static bool HasTile(TileMap map, Vector2 at)
    {
        if (map == null || !map.WorldToCell(at, out int x, out int y)) return false;
        foreach (var layer in map.layers)
            if (!string.IsNullOrEmpty(layer.tiles[y * map.width + x])) return true;
        return false;
    }
}
