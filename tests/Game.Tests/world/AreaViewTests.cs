/*
 * Checks how AreaView places the camera in a room and what it draws around that room. The static
 * Clamp is tested alone with plain numbers; the other tests load an area from JSON and call Frame
 * with a wanted position, the view size and the player's layer. Frame picks the room by layer,
 * returns the camera position, refills backdropTiles and switches lamp glows, so those are read
 * only after a call to it. Most area texts derive from TwoFloors by string replacement.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class AreaViewTests : IDisposable
{
    /// <summary>
    /// The view's size in world units. Its halves, 10 and 5.625, are what the expected camera
    /// positions are built from.
    /// </summary>
    static readonly Vector2 View = new(20f, 11.25f);
    readonly Runtime runtime = new(log: new Log { toConsole = false });
    readonly string dir = Path.Combine(Path.GetTempPath(), "shellbrook-view-" + Guid.NewGuid().ToString("N"));

    public AreaViewTests() => Directory.CreateDirectory(Path.Combine(dir, "content", AreaLoader.Folder));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Writes the file first, since RegisterAll reads what is in the folder, then loads the scene
    /// and returns the first AreaView under its roots, inactive objects included.
    /// </summary>
    AreaView Load(string name, string json)
    {
        File.WriteAllText(Path.Combine(dir, "content", AreaLoader.Folder, name + ".json"), json);
        AreaLoader.RegisterAll(runtime, new ContentLoader(dir, runtime.log), new SpriteAtlas(runtime.log));
        Assert.True(runtime.scenes.LoadSceneAdditive(name));
        runtime.SafePoint();
        var scene = runtime.scenes.GetSceneByName(name);
        return scene.GetRootGameObjects().Select(r => r.GetComponentInChildren<AreaView>(true)).First(v => v != null);
    }

    /// <summary>
    /// Columns are the wanted position, the room's corner and the expected camera position. The
    /// centre may move from 0 + 10 to 40 - 10 across and from 5.625 to 30 - 5.625 = 24.375 upwards,
    /// so (39, 29) stops at (30, 24.375).
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Clamps => new()
    {
        // want x, y; room 40 x 30 at the origin is larger than the view both ways
        { 20f, 15f, 0f, 0f, 20f, 15f },       // in the middle it follows
        { 2f, 1f, 0f, 0f, 10f, 5.625f },      // near a corner it stops with the view on the edge
        { 39f, 29f, 0f, 0f, 30f, 24.375f },
        { float.NaN, 3f, 0f, 0f, 20f, 15f },  // a position that is not a number goes to the room's centre
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void The_camera_stays_inside_a_room_larger_than_the_view(float wx, float wy, float rx, float ry, float ex, float ey)
        => Assert.Equal(new Vector2(ex, ey), AreaView.Clamp(new Vector2(wx, wy), new UiRect(rx, ry, 40f, 30f), View));

    /// <summary>
    /// The room is 18 x 10 with its corner at (0, -3), smaller than the view both ways, so the
    /// answer is its centre: (0 + 9, -3 + 5) = (9, 2).
    /// </summary>
    [Theory]
    [InlineData(-30f, 100f)]
    [InlineData(5f, 2f)]
    public void A_room_smaller_than_the_view_is_centred_wherever_the_player_is(float wx, float wy)
        => Assert.Equal(new Vector2(9f, 2f), AreaView.Clamp(new Vector2(wx, wy), new UiRect(0f, -3f, 18f, 10f), View));

    /// <summary>
    /// A grid of 8 x 4 cells split into two rooms of two rows: the lower one for layer 8, the upper
    /// one for layer 10. Rows are written top first, so the "~" is the bottom-left cell.
    /// </summary>
    const string TwoFloors = """
        { "origin": [0, 0], "legend": { ".": null, "f": "tile_floor_wood", "~": "tile_water" },
          "layers": [ { "name": "ground", "rows": [ "ffffffff", "ffffffff", "ffffffff", "~fffffff" ] } ],
          "objects": [ { "name": "Controller", "components": [ { "type": "SceneController" },
            { "type": "AreaView", "fields": { "backdrop": "tile_backdrop",
              "rooms": [ { "x": 0, "y": 0, "width": 8, "height": 2, "layer": 8 }, { "x": 0, "y": 2, "width": 8, "height": 2, "layer": 10 } ],
              "frame": { "n": "fn", "s": "fs", "e": "fe", "w": "fw", "ne": "fne", "nw": "fnw", "se": "fse", "sw": "fsw" } } } ] } ] }
        """;

    [Fact]
    public void Each_floor_is_its_own_room_and_the_backdrop_covers_the_other_floor_inside_a_frame()
    {
        var view = Load("House", TwoFloors);
        Assert.Equal((0f, 2f), (view.RoomFor(10).x, view.RoomFor(10).y));
        Assert.Equal(0f, view.RoomFor(8).y);
        Assert.Equal(0f, view.RoomFor(3).y);   // a layer with no room of its own takes the first

        // The room is narrower and lower than the view, so the camera rests on its centre (4, 1)
        // although the player stands at x = 7.
        Assert.Equal(new Vector2(4f, 1f), view.Frame(new Vector2(7f, 1.5f), View, 8));
        var map = view.backdropTiles;
        // Reads the backdrop at a world position. Null means a cell inside the map with no tile,
        // while "off the map" means the position lies outside it, so a map that is too small can't
        // pass for an empty cell.
        string At(float x, float y) => map.WorldToCell(new Vector2(x, y), out int cx, out int cy) ? map.layers[0].tiles[cy * map.width + cx] : "off the map";

        Assert.Equal(AreaBackdrop.SortingLayer, map.layers[0].sortingLayerName);
        Assert.Null(At(3.5f, 0.5f));                   // the room itself is left to the area's own tiles
        Assert.Equal("fn", At(3.5f, 2.5f));            // the upper floor's first row is under the frame
        Assert.Equal("tile_backdrop", At(3.5f, 3.5f)); // and the rest of it under the backdrop
        // The frame is a ring one cell wide just outside the room, which covers x 0 to 8 and y 0
        // to 2.
        Assert.Equal(("fs", "fe", "fw"), (At(3.5f, -0.5f), At(8.5f, 0.5f), At(-0.5f, 1.5f)));
        Assert.Equal(("fne", "fnw", "fse", "fsw"), (At(8.5f, 2.5f), At(-0.5f, 2.5f), At(8.5f, -0.5f), At(-0.5f, -0.5f)));
        // Half a view past every side is covered, whatever the window shows.
        Assert.Equal("tile_backdrop", At(-10.5f, -6.5f));

        // The same map is laid out anew for the upper room: the south frame now falls on the row
        // at y = 1, and the row at y = 2, which held the north frame before, is left free.
        view.Frame(new Vector2(4f, 3f), View, 10);
        Assert.Equal("fs", At(3.5f, 1.5f));
        Assert.Null(At(3.5f, 2.5f));
    }

    [Fact]
    public void Without_rooms_the_view_is_the_grid_and_its_edge_tiles_carry_on_past_it()
    {
        // The backdrop and the rooms are cut out by exact text match, so a change of wording or
        // spacing in TwoFloors must be repeated here or they stay in.
        var view = Load("Shore", TwoFloors.Replace("\"backdrop\": \"tile_backdrop\",", "").Replace("\"rooms\": [ { \"x\": 0, \"y\": 0, \"width\": 8, \"height\": 2, \"layer\": 8 }, { \"x\": 0, \"y\": 2, \"width\": 8, \"height\": 2, \"layer\": 10 } ],", "").Replace(", \"frame\": { \"n\": \"fn\", \"s\": \"fs\", \"e\": \"fe\", \"w\": \"fw\", \"ne\": \"fne\", \"nw\": \"fnw\", \"se\": \"fse\", \"sw\": \"fsw\" }", ""));
        var room = Assert.Single(view.rooms);
        Assert.Equal(new UiRect(0f, 0f, 8f, 4f), room.rect);

        view.Frame(Vector2.Zero, View, 8);
        var map = view.backdropTiles;
        string At(float x, float y) => map.WorldToCell(new Vector2(x, y), out int cx, out int cy) ? map.GetTile("ground", cx, cy) : "off the map";
        Assert.Equal("ground", Assert.Single(map.layers).name);
        // A cell outside takes the tile of the nearest cell on the grid's edge: (-5.5, 0.5) and
        // (-0.5, -4.5) both lead back to the corner cell (0, 0), which is water.
        Assert.Equal("tile_water", At(-5.5f, 0.5f));       // the water in the bottom-left corner runs on to the left
        Assert.Equal("tile_water", At(-0.5f, -4.5f));      // and downwards
        Assert.Equal("tile_floor_wood", At(3.5f, 9.5f));   // the floor along the top runs on above
        Assert.Null(At(3.5f, 2.5f));
    }

    [Fact]
    public void Only_the_lamps_of_the_room_in_view_cast_their_glow()
    {
        // The lamps are put in before the controller object, at y = 0.5 in the lower room and y =
        // 3 in the upper one.
        var json = TwoFloors.Replace("""{ "name": "Controller",""", """{ "name": "LampLow", "tag": "Light", "position": [1, 0.5] }, { "name": "LampHigh", "tag": "Light", "position": [1, 3] }, { "name": "Controller",""");
        var view = Load("Lit", json);
        // Maps a lamp's name to its first child, the glow. The glow is what gets switched, not the
        // lamp itself.
        var lamps = view.GetComponent<SceneController>()._lights.ToDictionary(l => l.name, l => l.transform.GetChild(0).gameObject);

        view.Frame(new Vector2(4f, 1f), View, 8);
        Assert.Equal((true, false), (lamps["LampLow"].activeSelf, lamps["LampHigh"].activeSelf));
        view.Frame(new Vector2(4f, 3f), View, 10);
        Assert.Equal((false, true), (lamps["LampLow"].activeSelf, lamps["LampHigh"].activeSelf));
    }
}
