using System.Globalization;
using System.Text;

namespace Shellbrook.Game.Tests;

/// <summary>Small area files written in the shipped format: a walled room of grass and the objects asked for.</summary>
static class TestAreas
{
    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A room <paramref name="w"/> x <paramref name="h"/> with its bottom-left cell at (0, 0), walls round the edge, a scene controller and the objects.</summary>
    public static string Room(string name, int w, int h, params string[] objects) => Room(name, w, h, null, null, objects);

    /// <summary>The same with its own ground walls and, when given, the upper floor's (rows top first).</summary>
    public static string Room(string name, int w, int h, string[] walls, string[] upperWalls, params string[] objects)
    {
        var rows = Enumerable.Repeat(new string('g', w), h).ToList();
        walls ??= Enumerable.Range(0, h).Select(r => r == 0 || r == h - 1 ? new string('#', w) : "#" + new string('.', w - 2) + "#").ToArray();
        var all = new List<string> { """{ "name": "Controller", "components": [ { "type": "SceneController" } ] }""" };
        all.AddRange(objects);
        var sb = new StringBuilder();
        sb.Append($$"""{ "name": "{{name}}", "origin": [0, 0], "legend": { ".": null, "g": "tile_grass_0" },""");
        sb.Append($$""" "layers": [ { "name": "ground", "sortingLayer": "Background", "order": 0, "rows": [{{Quoted(rows)}}] } ],""");
        if (upperWalls != null) sb.Append($$""" "upper": { "collision": [{{Quoted(upperWalls)}}], "collisionLayer": 10 },""");
        sb.Append($$""" "collision": [{{Quoted(walls)}}], "collisionLayer": 8, "objects": [{{string.Join(",", all)}}] }""");
        return sb.ToString();
    }

    /// <summary>An entrance landing at (x, y) with its trigger one tile towards <paramref name="towards"/> (dx, dy).</summary>
    public static string Door(int exitNum, string goTo, float x, float y, (int dx, int dy) towards, string extraFields = "", string type = "Entrance")
        => $$"""
           { "name": "Door{{exitNum}}", "position": [{{F(x)}}, {{F(y)}}],
             "collider": { "type": "box", "size": [1, 1], "offset": [{{towards.dx}}, {{towards.dy}}], "trigger": true },
             "components": [ { "type": "{{type}}", "fields": { "Goto": "{{goTo}}", "exitNum": {{exitNum}}{{(extraFields.Length > 0 ? ", " + extraFields : "")}} } } ] }
           """;

    public static string Lamp(float x, float y) => $$"""{ "name": "Lamp", "tag": "Light", "position": [{{F(x)}}, {{F(y)}}] }""";

    public static string Trigger(string name, string component, float x, float y, float w, float h)
        => $$"""{ "name": "{{name}}", "position": [{{F(x)}}, {{F(y)}}], "collider": { "type": "box", "size": [{{F(w)}}, {{F(h)}}], "trigger": true }, "components": [ { "type": "{{component}}" } ] }""";

    static string Quoted(IEnumerable<string> rows) => string.Join(",", rows.Select(r => "\"" + r + "\""));

    /// <summary>A village with the shop door (exit 1) and a pier landing (exit 7), and the shop with its way back out.</summary>
    public static Dictionary<string, string> VillageAndShop(string shopDoorFields = "\"time\": [ { \"min\": 0, \"max\": 24 } ]") => new()
    {
        ["BrookHamlet"] = Room("BrookHamlet", 20, 12,
            Door(1, "ShopInterior", 5.5f, 5.5f, (0, 1), shopDoorFields, "ShopEntrance"),
            Door(7, "BrookHamlet", 12.5f, 3.5f, (0, -1)),
            Lamp(8f, 8f)),
        ["ShopInterior"] = Room("ShopInterior", 12, 10,
            Door(1, "BrookHamlet", 5.5f, 2.5f, (0, -1), "\"time\": [ { \"min\": 0, \"max\": 24 } ]"),
            Lamp(3f, 6f)),
        ["CutScene"] = """{ "name": "CutScene", "objects": [ { "name": "SceneController", "components": [ { "type": "SceneController" } ] }, { "name": "Pages", "components": [ { "type": "CutScenePages", "fields": { "pages": [ { "EN": "One" }, { "EN": "Two" } ] } } ] } ] }""",
    };
}
