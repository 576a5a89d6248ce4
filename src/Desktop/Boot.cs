using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop;

/// <summary>What the host starts: the sprite atlas, the interface's view of the world, and the game's own start-up.</summary>
static class HostBoot
{
    public static Action<Runtime> For(HostOptions options) => runtime =>
    {
        SpriteAtlas.Default = SpriteAtlas.LoadFile(Path.Combine(AssetPaths.Assets, "atlas", "manifest.json"), runtime.log);
        // The interface places things over the world through the main camera.
        var registry = RenderRegistry.For(runtime);
        UiSystem.For(runtime).worldToScreen = (world, screen) => registry.MainCamera?.WorldToScreenPoint(world, screen) ?? screen * 0.5f;
        GameBoot.Boot(runtime, ToGame(options));
    };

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
