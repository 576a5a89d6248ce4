/*
 * Builds the mini map once from the area files: the village file gives entrances and doors, all
 * files together give the villagers' placements, and the button Build keeps is handed to the
 * manager by Wire, which therefore has to run second.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The village's mini map with the villagers about in each area, and its button.</summary>
public sealed class MiniMapInstaller : ISubsystemInstaller
{
    GameObject button;

    public void Build(MainSceneKit kit)
    {
        var folder = kit.content.PathOf(AreaLoader.Folder);
        var areas = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal).Select(f => AreaLoader.Read(f, kit.runtime.log)).ToList()
            : new List<AreaFile>();
        var village = areas.FirstOrDefault(a => a?.name == MiniMapView.Area);
        var places = MiniMapView.Entrances(village);
        (var map, button) = MiniMapView.Build(kit.Canvas, kit.canvas, places);
        // The faces take the same extent and inset as the place markers, so both land on one
        // scale.
        MiniMapVillagersView.Build(map, VillagerWhereabouts.From(areas), MiniMapVillagersView.Doors(village), MiniMapView.Extent(places), MiniMapView.Inset);
    }

    public void Wire(MainSceneKit kit, GameManager manager) => manager.miniMapBtn = button;
}
