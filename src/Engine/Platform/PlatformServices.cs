namespace Shellbrook.Engine;

/// <summary>
/// The services the host installs at start. Headless runs and tests keep the in-memory
/// defaults, so the game never has to ask whether a window exists.
/// </summary>
public static class PlatformServices
{
    public static IClipboard clipboard = new MemoryClipboard();
    public static IWebBrowser browser = new RefusingBrowser();

    /// <summary>Opens nothing and remembers what it was asked to open.</summary>
    public sealed class RefusingBrowser : IWebBrowser
    {
        public readonly List<string> asked = new();
        public bool Open(string url) { asked.Add(url); return false; }
    }
}
