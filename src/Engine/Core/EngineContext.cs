namespace Shellbrook.Engine;

/// <summary>
/// What the engine keeps per runtime behind its static names: the host's clipboard, browser, image decoder and notifier,
/// the name resolvers content is read with, the game's atlas and the shared world tint.
/// </summary>
public sealed class EngineContext
{
    public IClipboard clipboard = new MemoryClipboard();
    public IWebBrowser browser = new PlatformServices.RefusingBrowser();
    /// <summary>Null headless: downloaded pictures are then reported as undecodable.</summary>
    public IImageDecoder imageDecoder;
    /// <summary>Null headless: due notifications are kept, not shown.</summary>
    public IDesktopNotifier notifier;
    public Func<string, Sprite> spriteResolver;
    public Func<string, AudioClip> audioClipResolver;
    public SpriteAtlas defaultAtlas;
    public readonly TintMaterial worldMaterial = new("World");

    public static EngineContext Current => Runtime.CurrentContext<EngineContext>();
}
