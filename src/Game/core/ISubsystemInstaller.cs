namespace Shellbrook.Game;

/// <summary>
/// What one subsystem adds to the main scene. Both calls run inside the main scene's build batch,
/// so nothing wakes until every installer has finished.
/// </summary>
public interface ISubsystemInstaller
{
    /// <summary>Makes the subsystem's objects and registers the interactions it serves; the game manager does not exist yet.</summary>
    void Build(MainSceneKit kit);

    /// <summary>Hands the game manager what it reaches; runs after every <see cref="Build"/>, before anything wakes.</summary>
    void Wire(MainSceneKit kit, GameManager manager);
}
