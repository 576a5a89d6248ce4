namespace Shellbrook.Game;

/// <summary>The shared windows: the yes/no prompt and the pause menu, and the Cancel key of the window stack.</summary>
public sealed class UiInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit) { }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        manager.confirmPrompt = PopupTemplates.ConfirmPrompt(kit.Canvas, kit.audio);
        manager.pauseMenu = PauseMenuView.Build(kit.Canvas);
        manager.gameObject.AddComponent<WindowKeys>();
        kit.audio?.gameObject.AddComponent(new WindowSounds { audio = kit.audio });
    }
}
