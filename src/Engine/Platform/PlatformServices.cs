namespace Shellbrook.Engine;

/// <summary>
/// The services the host installs at start, per runtime. Headless runs and tests keep the
/// in-memory defaults, so the game never has to ask whether a window exists.
/// </summary>
public static class PlatformServices
{
    public static IClipboard clipboard { get => EngineContext.Current.clipboard; set => EngineContext.Current.clipboard = value; }
    public static IWebBrowser browser { get => EngineContext.Current.browser; set => EngineContext.Current.browser = value; }
    public static IImageDecoder imageDecoder { get => EngineContext.Current.imageDecoder; set => EngineContext.Current.imageDecoder = value; }
    public static IDesktopNotifier notifier { get => EngineContext.Current.notifier; set => EngineContext.Current.notifier = value; }

    /// <summary>Opens nothing and remembers what it was asked to open.</summary>
    public sealed class RefusingBrowser : IWebBrowser
    {
        public readonly List<string> asked = new();
        public bool Open(string url) { asked.Add(url); return false; }
    }
}
