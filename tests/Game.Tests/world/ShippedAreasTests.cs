/*
 * Builds each shipped area in a Runtime of its own and treats any log entry above debug level as a
 * failure. Areas lists the area files on disk, so a new file becomes a test case without a change
 * here. The loader, the atlas and the runtime share one log, which is how a problem met by any of
 * them reaches the final check.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Every shipped area builds cleanly: it is well formed, its component types and fields exist, and its sprites are in the atlas.</summary>
public class ShippedAreasTests : IDisposable
{
    static readonly string Root = ContentLoader.FindRoot(AppContext.BaseDirectory);

    public void Dispose() { }

    public static TheoryData<string> Areas()
    {
        var data = new TheoryData<string>();
        // Sorted by ordinal value, so the order of cases does not depend on the file system or the
        // culture.
        foreach (var f in Directory.GetFiles(Path.Combine(Root, "content", AreaLoader.Folder), "*.json").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_area_builds_without_a_complaint(string area)
    {
        var runtime = new Runtime(log: new Log { toConsole = false });
        var atlas = SpriteAtlas.LoadFile(Path.Combine(Root, "assets", "atlas", "manifest.json"), runtime.log);
        Assert.Contains(area, AreaLoader.RegisterAll(runtime, new ContentLoader(Root, runtime.log), atlas));

        Assert.True(runtime.scenes.LoadSceneAdditive(area));
        runtime.SafePoint();
        var scene = runtime.scenes.GetSceneByName(area);
        // The map is optional: without one on a root object the tile check is skipped.
        var map = scene.GetRootGameObjects().Select(r => r.GetComponent<TileMap>()).FirstOrDefault(m => m != null);
        foreach (var layer in map?.layers ?? new List<TileMapLayer>())
            foreach (var tile in layer.tiles.Where(t => t != null).Distinct())
                Assert.True(atlas.HasSprite(tile) || atlas.HasAnimation(tile), $"{area}: tile '{tile}' is not in the atlas");

        var complaints = runtime.log.recent.Where(l => l.level != Log.Level.Debug).Select(l => l.text).ToList();
        Assert.Empty(complaints);
        // Inactive objects count too, so a second controller cannot hide by being switched off.
        var controllers = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<SceneController>(true)).ToArray();
        Assert.Single(controllers);
    }
}
