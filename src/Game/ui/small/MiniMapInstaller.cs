/*
 * Builds the mini map around the entrances read from its area's JSON file, then hands its button
 * to the game manager.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The village's mini map and its button.</summary>
public sealed class MiniMapInstaller : ISubsystemInstaller
{
    /// <summary>
    /// Set by Build and read by Wire; wiring first would give the manager null.
    /// </summary>
    GameObject button;

    public void Build(MainSceneKit kit)
    {
        var file = kit.content.PathOf(System.IO.Path.Combine("areas", MiniMapView.Area + ".json"));
        var village = AreaLoader.Read(file, kit.runtime.log);
        (_, button) = MiniMapView.Build(kit.Canvas, kit.canvas, MiniMapView.Entrances(village));
    }

    public void Wire(MainSceneKit kit, GameManager manager) => manager.miniMapBtn = button;
}
