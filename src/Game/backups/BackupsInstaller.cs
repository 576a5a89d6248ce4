namespace Shellbrook.Game;

/// <summary>The backups window, reached from the options panel.</summary>
public sealed class BackupsInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit) { }

    // Wired after the options panel, so it lands above it.
    public void Wire(MainSceneKit kit, GameManager manager) => BackupsWindowView.Build(kit.Canvas);
}
