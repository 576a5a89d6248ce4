namespace Shellbrook.Engine;

/// <summary>
/// What the engine keeps per runtime behind its static names: the host's clipboard and browser,
/// the name resolvers content is read with, the game's atlas and the shared world tint.
/// </summary>
public sealed class EngineContext
{
    public IClipboard clipboard = new MemoryClipboard();
    public IWebBrowser browser = new PlatformServices.RefusingBrowser();
    public Func<string, Sprite> spriteResolver;
    public Func<string, AudioClip> audioClipResolver;
    public SpriteAtlas defaultAtlas;
    public readonly TintMaterial worldMaterial = new("World");

    public static EngineContext Current => Runtime.CurrentContext<EngineContext>();
}
