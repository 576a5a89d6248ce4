using Microsoft.Xna.Framework;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// Fullscreen and the window's size, remembered in the desktop settings across runs. The command line's
/// --window or --fullscreen wins for its run; the size kept is the last one the window had out of fullscreen.
/// </summary>
sealed class WindowMemory
{
    readonly GraphicsDeviceManager graphics;
    readonly GameWindow window;
    readonly HostOptions options;
    readonly Log log;
    int width, height;

    public WindowMemory(GraphicsDeviceManager graphics, GameWindow window, HostOptions options, Log log)
    {
        this.graphics = graphics;
        this.window = window;
        this.options = options;
        this.log = log;
        width = options.WindowWidth;
        height = options.WindowHeight;
    }

    public void Restore(Game.DesktopPrefs prefs)
    {
        if (prefs == null || options.WindowGiven) return;
        var s = prefs.settings;
        if (s.windowWidth > 0 && s.windowHeight > 0)
        {
            (width, height) = (s.windowWidth, s.windowHeight);
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
        }
        graphics.IsFullScreen = s.fullscreen;
        try { graphics.ApplyChanges(); }
        catch (Exception e) { log.Warning($"cannot restore the window as it was left ({width}x{height}{(s.fullscreen ? ", fullscreen" : "")}): {e.Message}"); }
    }

    /// <summary>Each frame: the window's size while it is not fullscreen.</summary>
    public void Watch()
    {
        if (graphics.IsFullScreen) return;
        var b = window.ClientBounds;
        if (b.Width >= Game.DesktopSettings.SmallestWindowWidth && b.Height >= Game.DesktopSettings.SmallestWindowHeight) (width, height) = (b.Width, b.Height);
    }

    public void Remember(Game.DesktopPrefs prefs)
    {
        if (prefs == null) return;
        Watch();
        var s = prefs.settings;
        if (s.fullscreen == graphics.IsFullScreen && s.windowWidth == width && s.windowHeight == height) return;
        s.fullscreen = graphics.IsFullScreen;
        (s.windowWidth, s.windowHeight) = (width, height);
        prefs.Save();
    }
}
