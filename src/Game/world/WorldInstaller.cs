namespace Shellbrook.Game;

/// <summary>Area objects the interact control may hit that are not for using: lamps.</summary>
public sealed class WorldInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit) => kit.interactions.RegisterScenery(SceneController.LightTag);

    public void Wire(MainSceneKit kit, GameManager manager) { }
}
