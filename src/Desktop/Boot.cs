using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop;

/// <summary>What the host starts: the sprite atlas, the interface's view of the world, and the game's own start-up.</summary>
static class HostBoot
{
    public static Action<Runtime> For(HostOptions options)
    {
        // The manifest is read on a worker thread while the window opens (what it has to say is passed on to the
        // game's log when the game starts); each runtime after the first reads it again.
        var aside = new Log { toConsole = false };
        Task<SpriteAtlas> first = Task.Run(() => SpriteAtlas.LoadFile(Manifest, aside));
        return runtime =>
        {
            if (first != null)
            {
                SpriteAtlas.Default = first.GetAwaiter().GetResult();
                foreach (var (level, text) in aside.recent) runtime.log.Write(level, text);
                first = null;
            }
            else SpriteAtlas.Default = SpriteAtlas.LoadFile(Manifest, runtime.log);
            Boot(runtime, options);
        };
    }

    static string Manifest => Path.Combine(AssetPaths.Assets, "atlas", "manifest.json");

    static void Boot(Runtime runtime, HostOptions options)
    {
        // The interface places things over the world through the main camera.
        var registry = RenderRegistry.For(runtime);
        UiSystem.For(runtime).worldToScreen = (world, screen) => registry.MainCamera?.WorldToScreenPoint(world, screen) ?? screen * 0.5f;
        GameBoot.Boot(runtime, ToGame(options));
    }

    public static GameOptions ToGame(HostOptions o) => new()
    {
        DataDir = o.DataDir,
        Folders = o.Folders,
        Seed = o.Seed ?? 0,
        Chinese = o.Chinese,
        SkipTutorial = o.SkipTutorial,
        Headless = o.Headless,
        ContentRoot = AssetPaths.Root,
    };
}
