using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The desktop edition's own settings: the keys and display window (over the options), the photo key,
/// the colour-blind palette and the interface scale with every window kept on screen.
/// </summary>
public sealed class DesktopInstaller : ISubsystemInstaller
{
    DesktopPrefs prefs;

    /// <summary>The settings file and the player's keys, which the game's input then answers by.</summary>
    public static void LoadKeys(Runtime runtime, ContentLoader content)
    {
        var context = runtime.Context<GameContext>();
        context.desktop = new DesktopPrefs(KeyAction.Load(content), context.folders?.config ?? SaveManager.dataPath, runtime.log);
        runtime.input.bindings = context.desktop.keys.bindings;
        context.input = runtime.input;
    }

    public void Build(MainSceneKit kit)
    {
        var context = kit.runtime.Context<GameContext>();
        if (context.desktop == null) LoadKeys(kit.runtime, kit.content);
        prefs = context.desktop;
    }

    // Wired after the options, so the window lands above their panel.
    public void Wire(MainSceneKit kit, GameManager manager)
    {
        var canvas = kit.canvas;
        DesktopSettingsView.Build(kit.Canvas, prefs);
        canvas.gameObject.AddComponent(new PhotoKey { prefs = prefs });
        canvas.gameObject.AddComponent<WindowsOnScreen>();
        TouchControls.Attach(canvas, prefs);
        if (kit.content.Load<SafePalette.File>(SafePalette.ContentFile) is { } safe)
        {
            var palette = canvas.gameObject.AddComponent(new SafePalette { safe = safe, manager = manager });
            prefs.changed += palette.Apply;
        }
        var ui = UiSystem.For(kit.runtime);
        ui.interfaceScale = prefs.settings.Scale;
        prefs.changed += () => ui.interfaceScale = prefs.settings.Scale;
        // Told with whatever the load has to say, which the game shows as it starts, not over it.
        if (prefs.notice != null) kit.runtime.dispatcher.Post(() => SaveManager.loadNotice = SaveManager.WithLoadNotice(prefs.notice));
        if (CrashNotice.Take(kit.runtime.Context<GameContext>().folders?.state, kit.log) is { } crashed)
            kit.runtime.dispatcher.Post(() => SaveManager.loadNotice = SaveManager.WithLoadNotice(crashed));
    }
}
