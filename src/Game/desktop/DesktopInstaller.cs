using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The desktop edition's own settings: the keys and display window (over the options), the photo key,
/// the colour-blind palette and the interface scale with every window kept on screen.
/// </summary>
public sealed class DesktopInstaller : ISubsystemInstaller
{
    DesktopPrefs prefs;

    public void Build(MainSceneKit kit)
    {
        prefs = new DesktopPrefs(KeyAction.Load(kit.content), kit.runtime.Context<GameContext>().folders?.config ?? SaveManager.dataPath, kit.log);
        kit.runtime.Context<GameContext>().desktop = prefs;
        kit.runtime.input.bindings = prefs.keys.bindings;
        kit.runtime.Context<GameContext>().input = kit.runtime.input;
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
