/*
 * Writes small area files as JSON to a temporary content folder, lets AreaLoader register a scene
 * for them, and checks the objects that come out of loading. The order is fixed: Write, then
 * Register, then Load, because registering reads the files present at that moment and loading
 * needs the registered scene. Problems in a file are expected as lines in the runtime's log rather
 * than as exceptions, so the tests read that log. SolidRuns, which turns collision rows into
 * boxes, is tested directly on text grids.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class AreaLoaderTests : IDisposable
{
    readonly Runtime runtime = new(log: new Log { toConsole = false });
    /// <summary>
    /// xUnit makes a new instance of the class per test, so the random part of the name gives each
    /// test its own folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "shellbrook-areas-" + Guid.NewGuid().ToString("N"));

    public AreaLoaderTests() => Directory.CreateDirectory(Path.Combine(dir, "content", AreaLoader.Folder));

    public void Dispose()
    {
        // A file still held open must not turn a passing test into a failure; the folder is then
        // left behind.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    void Write(string name, string json) => File.WriteAllText(Path.Combine(dir, "content", AreaLoader.Folder, name + ".json"), json);

    /// <summary>
    /// The scene must have been registered before. SafePoint has to run between the request and the
    /// lookup, so that the load is finished when the scene is fetched.
    /// </summary>
    Scene Load(string name)
    {
        Assert.True(runtime.scenes.LoadSceneAdditive(name));
        runtime.SafePoint();
        return runtime.scenes.GetSceneByName(name);
    }

    /// <summary>
    /// Returns the names of the areas that were registered; the tests compare this list to see
    /// which files were refused.
    /// </summary>
    List<string> Register() => AreaLoader.RegisterAll(runtime, new ContentLoader(dir, runtime.log), new SpriteAtlas(runtime.log));

    /// <summary>
    /// Searches the roots and their descendants, inactive ones included, which is how the
    /// switched-off "Sign" can be found. First throws if no object has the name.
    /// </summary>
    static GameObject Named(Scene scene, string name)
        => scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<Transform>(true)).First(t => t.gameObject.name == name).gameObject;

    /// <summary>
    /// Expected boxes read "x,y widthxheight", with y counted up from the last row of text. Runs
    /// stack only when start and width both agree: in the third grid the bottom row is one 3x1 box
    /// and the two columns above become 1x2 boxes, while the staircase stays three separate runs.
    /// </summary>
    public static TheoryData<string[], string> Grids => new()
    {
        { new[] { "...", "...", }, "" },
        { new[] { "###", "###" }, "0,0 3x2" },
        { new[] { "#.#", "#.#", "###" }, "0,0 3x1; 0,1 1x2; 2,1 1x2" },
        { new[] { "##..", ".##.", "..##" }, "2,0 2x1; 1,1 2x1; 0,2 2x1" },
        { new[] { "#..#" }, "0,0 1x1; 3,0 1x1" },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Solid_cells_merge_into_row_runs_stacked_where_they_line_up(string[] rows, string expected)
    {
        var boxes = SolidRuns.Merge(rows).Select(b => $"{b.x},{b.y} {b.width}x{b.height}");
        Assert.Equal(expected, string.Join("; ", boxes));
    }

    [Fact]
    public void An_area_builds_tiles_solids_objects_and_fills_its_controller()
    {
        // The controller comes first on purpose of the checks below: it must still end up holding
        // the door and the lamp that follow it. The file also carries one unknown field, which
        // must not stop the rest.
        Write("Village", """
        { "name": "Village", "origin": [-2, -1],
          "legend": { ".": null, "g": "tile_grass_0", "~": "tile_water" },
          "layers": [ { "name": "ground", "rows": [ "gg~", "ggg" ] } ],
          "collision": [ "..#", "..." ],
          "upper": { "collision": [ "#..", "..." ] },
          "objects": [
            { "name": "Controller", "components": [ { "type": "SceneController" } ] },
            { "name": "Lamp_01", "tag": "Light", "position": [1, 0.5] },
            { "name": "Door", "position": [0.5, 0.5], "collider": { "type": "box", "size": [1, 1], "offset": [0, 1], "trigger": true },
              "components": [ { "type": "Entrance", "fields": { "Goto": "Hut", "exitNum": 2, "date": 3, "time": [ { "min": 8, "max": 20 } ],
                                "Name": { "EN": "Hut", "CNSimplified": "小屋" }, "increaseLayer": true, "requiredItem": 166, "unknownKey": 1 } } ],
              "children": [ { "name": "Sign", "position": [0, 2], "sprite": "prop_sign", "active": false } ] }
          ] }
        """);
        Assert.Equal(new[] { "Village" }, Register());
        var scene = Load("Village");

        var map = Named(scene, "Tiles").GetComponent<TileMap>();
        Assert.Equal((3, 2), (map.width, map.height));
        Assert.Equal("tile_water", map.GetTile("ground", 2, 1));   // top row first in the file
        Assert.Equal("tile_grass_0", map.GetTile("ground", 2, 0));

        var solid = Named(scene, "Collision");
        Assert.Equal(8, solid.layer);
        var wall = Assert.Single(solid.GetComponents<BoxCollider2D>());
        // The solid cell is at column 2 of the upper row, so its centre is (2.5, 1.5) counted from
        // the grid's corner. The object itself stands at the origin (-2, -1), which puts the wall
        // at (0.5, 0.5) in the world.
        Assert.Equal(new Vector2(2.5f, 1.5f), wall.offset);
        Assert.Equal(new Vector2(-2f, -1f), solid.transform.position);
        // Ground collision goes on layer 8 and upper-floor collision on layer 10, so the two
        // floors block different walkers.
        Assert.Equal(10, Named(scene, "UpperCollision").layer);

        var door = Named(scene, "Door").GetComponent<Entrance>();
        Assert.Equal(("Hut", 2, 3, true, 166), (door.Goto, door.exitNum, door.date, door.increaseLayer, door.requiredItem));
        Assert.Equal((8, 20), (door.time[0].min, door.time[0].max));
        Assert.Equal("小屋", door.Name.CNSimplified);
        Assert.True(door.GetComponent<BoxCollider2D>().isTrigger);
        var sign = Named(scene, "Sign");
        Assert.False(sign.activeSelf);
        // A child's position is relative to its parent: the door at (0.5, 0.5) plus (0, 2).
        Assert.Equal(new Vector2(0.5f, 2.5f), sign.transform.position);

        var controller = Named(scene, "Controller").GetComponent<SceneController>();
        Assert.Same(door, Assert.Single(controller._entrance));
        var lamp = Assert.Single(controller._lights);
        Assert.Equal("Lamp_01", lamp.name);
        // The file gives the lamp no children; the glow is added during loading because of the
        // "Light" tag.
        Assert.Equal("Glow", lamp.transform.GetChild(0).gameObject.name);
        Assert.True(runtime.log.Contains("no field 'unknownKey'"));
    }

    [Fact]
    public void Unknown_components_are_reported_and_the_rest_of_the_area_stands()
    {
        // The bad entry comes before two good ones, so the test shows that reading goes on after
        // it. The unreadable "seven" leaves exitNum at 0 and the Entrance in place.
        Write("Odd", """
        { "objects": [
            { "name": "Controller", "components": [ { "type": "SceneController" } ] },
            { "name": "Thing", "components": [ { "type": "NoSuchThing" }, { "type": "Stairs" }, { "type": "Entrance", "fields": { "exitNum": "seven" } } ] } ] }
        """);
        Register();
        var thing = Named(Load("Odd"), "Thing");

        Assert.NotNull(thing.GetComponent<Stairs>());
        Assert.Equal(0, thing.GetComponent<Entrance>().exitNum);
        Assert.True(runtime.log.Contains("Odd.json: object 'Thing' has a component of unknown type 'NoSuchThing'"));
        Assert.True(runtime.log.Contains("field 'exitNum' can't be read"));
    }

    /// <summary>
    /// Rows hold a file's text and a part of the message expected for it. Row numbers in messages
    /// count from 1, the first row of a layer sets the width, and the collision grid must have as
    /// many rows as the layers. "[]" is valid JSON but has the wrong root.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "{ \"layers\": [ { \"rows\": [ \"ab\", \"abc\" ] } ] }", "row 2 is 3 long, expected 2" },
        { "{ \"layers\": [ { \"rows\": [ \"ab\" ] } ], \"collision\": [ \"..\", \"..\" ] }", "collision has 2 rows, expected 1" },
        { "{ \"objects\": [ ", "not valid JSON" },
        { "[]", "should hold one object" },
        { "{ \"legend\": { \"ab\": \"x\" } }", "should be one character" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_file_is_reported_and_its_scene_is_not_registered(string json, string problem)
    {
        Write("Broken", json);
        // A good file beside the broken one shows that one refusal does not stop the others from
        // registering.
        Write("Fine", "{ \"objects\": [ { \"name\": \"C\", \"components\": [ { \"type\": \"SceneController\" } ] } ] }");

        Assert.Equal(new[] { "Fine" }, Register());
        Assert.False(runtime.scenes.HasFactory("Broken"));
        // Exactly one line may name the broken file, so a problem reported twice fails too.
        var line = Assert.Single(runtime.log.recent, l => l.text.Contains("Broken.json is malformed"));
        Assert.Contains(problem, line.text);
    }

    [Fact]
    public void An_area_without_a_controller_gets_one_so_loading_can_finish()
    {
        Write("Bare", "{ \"objects\": [ { \"name\": \"Lamp\", \"tag\": \"Light\" } ] }");
        Register();
        var scene = Load("Bare");

        // Roots without a controller give null here; Single then demands exactly one controller in
        // the scene.
        var controller = scene.GetRootGameObjects().Select(r => r.GetComponent<SceneController>()).Single(c => c != null);
        Assert.Single(controller._lights);
        Assert.True(runtime.log.Contains("has no object with a SceneController"));
    }

    [Fact]
    public void A_scene_registered_by_the_host_keeps_its_own_builder()
    {
        // The host's factory has to be in place before Register runs; the file of the same name is
        // then passed over and missing from the returned list.
        runtime.scenes.RegisterFactory("Fine", _ => { });
        Write("Fine", "{ }");
        Assert.Empty(Register());
    }
}
