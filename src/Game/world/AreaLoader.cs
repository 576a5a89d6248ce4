using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Turns content/areas/*.json into scenes: one scene factory per file, named after the file. A file
/// that can't be read or is malformed is reported and not registered; the game goes on without it.
/// Building a scene lays the tile layers, the merged solid colliders (and the upper floor's on their
/// own layer), the placed objects, and fills the area's scene controller.
/// </summary>
public static class AreaLoader
{
    public const string Folder = "areas";

    /// <summary>Registers every readable area file not registered already; returns the scene names registered.</summary>
    public static List<string> RegisterAll(Runtime runtime, ContentLoader content, SpriteAtlas atlas = null)
    {
        var names = new List<string>();
        string folder = content.PathOf(Folder);
        if (!Directory.Exists(folder))
        {
            runtime.log.Error($"The area folder {folder} doesn't exist; there is no world to walk in.");
            return names;
        }
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            string sceneName = Path.GetFileNameWithoutExtension(path);
            // A scene the host or a test registered itself is theirs.
            if (runtime.scenes.HasFactory(sceneName)) continue;
            var area = Read(path, runtime.log);
            if (area == null) continue;
            if (area.name != sceneName)
                runtime.log.Warning($"Area file {path} calls itself '{area.name}'; it is loaded as '{sceneName}', after its file.");
            Register(runtime, sceneName, area, path, atlas);
            names.Add(sceneName);
        }
        return names;
    }

    /// <summary>The checked area file, or null (logged) when it can't be read or is malformed.</summary>
    public static AreaFile Read(string path, Log log)
    {
        string text;
        try { text = SafeFile.ReadText(path, DataFiles.ContentMaxBytes, followLinks: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Area file {path} couldn't be read: {e.Message}; that area is not available.");
            return null;
        }
        try { return AreaFile.Parse(text, Path.GetFileNameWithoutExtension(path)); }
        catch (AreaFileException e)
        {
            log.Error($"Area file {path} is malformed: {e.Message}; that area is not available.");
            return null;
        }
    }

    public static void Register(Runtime runtime, string sceneName, AreaFile area, string file, SpriteAtlas atlas = null)
        => runtime.scenes.RegisterFactory(sceneName, scene => Build(scene, area, file, atlas ?? SpriteAtlas.Default ?? new SpriteAtlas(runtime.log)));

    public static void Build(Scene scene, AreaFile area, string file, SpriteAtlas atlas)
    {
        var log = scene.runtime.log;
        TileMap map = area.layers.Count > 0 ? BuildTiles(scene, area, file, atlas, log) : null;
        BuildSolids(scene, "Collision", area.collision, area.collisionLayer, area, file, log);
        BuildSolids(scene, "UpperCollision", area.upperCollision, area.upperCollisionLayer, area, file, log);

        var builder = new AreaObjectBuilder(scene, file, atlas, log);
        foreach (var o in area.objects) builder.Build(o, null);
        var controller = FillController(scene, file, log);
        FillView(controller, map, area);
    }

    // Without rooms of its own an area's view is its whole grid.
    static void FillView(SceneController controller, TileMap map, AreaFile area)
    {
        var view = controller.GetComponent<AreaView>() ?? controller.gameObject.AddComponent<AreaView>();
        view.tiles = map;
        view.rooms.RemoveAll(r => r == null || !r.IsUsable);
        if (view.rooms.Count == 0 && area.width > 0 && area.height > 0)
            view.rooms.Add(new ViewRoom(area.origin.X, area.origin.Y, area.width, area.height));
    }

    static TileMap BuildTiles(Scene scene, AreaFile area, string file, SpriteAtlas atlas, Log log)
    {
        var map = scene.CreateObject("Tiles").AddComponent<TileMap>();
        map.atlas = atlas;
        map.origin = area.origin;
        map.width = area.width;
        map.height = area.height;
        var unknown = new HashSet<char>();
        foreach (var l in area.layers)
        {
            var layer = map.AddLayer(l.name, l.sortingLayer, l.order);
            for (int r = 0; r < area.height; r++)
            {
                int y = area.height - 1 - r;
                string row = l.rows[r];
                for (int x = 0; x < area.width; x++)
                {
                    char c = row[x];
                    if (!area.legend.ContainsKey(c)) { unknown.Add(c); continue; }
                    layer.tiles[y * area.width + x] = area.TileName(c);
                }
            }
        }
        if (unknown.Count > 0)
            log.Error($"Area file {file}: the characters {string.Join(" ", unknown.Select(c => $"'{c}'"))} are not in the legend; those cells stay empty.");
        map.Refresh();
        return map;
    }

    static void BuildSolids(Scene scene, string name, string[] rows, int layer, AreaFile area, string file, Log log)
    {
        if (rows == null) return;
        if (layer is < 0 or > 31)
        {
            log.Error($"Area file {file}: collision layer {layer} is not 0-31; {name} uses {Layers.Ground}.");
            layer = Layers.Ground;
        }
        var go = scene.CreateObject(name);
        go.layer = layer;
        go.transform.position = area.origin;
        foreach (var box in SolidRuns.Merge(rows))
        {
            var c = go.AddComponent<BoxCollider2D>();
            c.size = new Vector2(box.width, box.height);
            c.offset = new Vector2(box.x + box.width * 0.5f, box.y + box.height * 0.5f);
        }
    }

    // The area's lists come from what the file placed. An area without a controller would leave the
    // player waiting behind the fade for ever, so one is made for it.
    static SceneController FillController(Scene scene, string file, Log log)
    {
        var controllers = new List<SceneController>();
        foreach (var root in scene.GetRootGameObjects()) controllers.AddRange(root.GetComponentsInChildren<SceneController>(true));
        SceneController controller;
        if (controllers.Count == 0)
        {
            log.Warning($"Area file {file} has no object with a SceneController; one is added so the area can load.");
            controller = scene.CreateObject("SceneController").AddComponent<SceneController>();
        }
        else
        {
            if (controllers.Count > 1) log.Warning($"Area file {file} has {controllers.Count} SceneControllers; the first one keeps the area's lists.");
            controller = controllers[0];
        }
        controller.GetAllEntrance();
        controller.GetAllNpc();
        controller.GetAllLights();
        return controller;
    }
}
