/*
 * Tests the villager markers on the village map in a small world made for the purpose. The
 * constructor writes two villager files, boots the game and finds the map; tests then set the hour
 * in SaveManager.data, open the map and run a frame before reading it. A villager in another area
 * is marked at the village entrance leading there, and one in the village where he stands. Shown
 * and markers run in parallel, so an index found in one is used in the other.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The villagers on the village map: where the clock puts them, following one who changes area, and their names on hover and on focus.</summary>
public class MiniMapVillagersTests : IDisposable
{
    // Wally keeps the meadow in the morning and the cove in the afternoon (one name, two files); Pip plays in the village.
    static string Place(string name, float x, float y, string goTo, int exit)
        => $$"""{ "name": "Entrance_{{name}}", "position": [{{x}}, {{y}}], "components": [ { "type": "Entrance", "fields": { "Goto": "{{goTo}}", "exitNum": {{exit}} } } ] }""";

    static string Villager(string key, float x, float y)
        => $$"""{ "name": "Villager_{{key}}", "tag": "Npc", "layer": 8, "position": [{{x}}, {{y}}], "components": [ { "type": "NpcController", "fields": { "villager": "{{key}}" } } ] }""";

    /// <summary>
    /// The village's entrances to the Meadow at (2, 9) and the Cove at (18, 2) are the points where
    /// Wally is expected, since he himself stands inside those areas.
    /// </summary>
    static Dictionary<string, string> Areas()
    {
        var areas = TestAreas.VillageAndShop();
        areas["BrookHamlet"] = TestAreas.Room("BrookHamlet", 20, 12,
            TestAreas.Door(7, "BrookHamlet", 12.5f, 3.5f, (0, -1)),
            Place("Meadow", 2f, 9f, "Meadow", 2), Place("Cove", 18f, 2f, "Cove", 3),
            Villager("Child", 10f, 6f));
        areas["Meadow"] = TestAreas.Room("Meadow", 8, 8, Villager("WallyMorning", 3f, 3f));
        areas["Cove"] = TestAreas.Room("Cove", 8, 8, Villager("WallyAfternoon", 4f, 4f));
        return areas;
    }

    readonly GameRun run = new(Areas());
    MiniMap map;
    MiniMapVillagers villagers => map.GetComponent<MiniMapVillagers>();

    public MiniMapVillagersTests()
    {
        // Both files are written before Boot, so that the game finds them when it starts. Their
        // names match the villager keys placed in the areas, and their hours meet at 12.
        string folder = Path.Combine(run.contentRoot, ContentLoader.ContentFolder, VillagerBook.Folder);
        File.WriteAllText(Path.Combine(folder, "WallyMorning.json"), """{ "_name": { "EN": "Wally", "CNSimplified": "沃利" }, "look": "villager_03", "min": 6, "max": 12 }""");
        File.WriteAllText(Path.Combine(folder, "WallyAfternoon.json"), """{ "_name": { "EN": "Wally", "CNSimplified": "沃利" }, "look": "villager_03", "min": 12, "max": 18 }""");
        run.Boot();
        run.Settle();
        run.PassTitle();
        map = run.runtime.FindObjectOfType<MiniMap>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The second frame has no key held, so pressing the same key again counts as a new press.
    /// </summary>
    void Press(Key key) { run.Frames(1, new InputSnapshot().WithKeys(key)); run.Frames(1); }

    /// <summary>
    /// Gives null when nobody of that name is shown, and throws when two are, so Wally appearing in
    /// both places at once would fail the test.
    /// </summary>
    string Where(string name) => villagers.Shown.Where(s => s.name.EN == name).Select(s => s.area).SingleOrDefault();

    Vector2 MarkerOf(string name)
    {
        int i = villagers.Shown.ToList().FindIndex(s => s.name.EN == name);
        return villagers.markers[i].anchorMin;
    }

    /// <summary>
    /// The expected anchor comes from MiniMapView.OnMap, so the tests check which point is marked
    /// and not the conversion itself.
    /// </summary>
    Vector2 Door(float x, float y) => MiniMapView.OnMap(new Vector2(x, y), villagers.extent, MiniMapView.Inset);

    [Fact]
    public void The_markers_follow_a_villager_who_changes_area_with_the_clock()
    {
        SaveManager.data.inGameHrs = 9;
        map.OpenOrCloseMiniMap();
        run.Frames(1);
        Assert.Equal("Meadow", Where("Wally"));
        Assert.Equal(Door(2f, 9f), MarkerOf("Wally"));
        // Pip's own object in the village being played, where he stands.
        Assert.Equal("BrookHamlet", Where("Pip"));
        Assert.Equal(MiniMapView.OnMap(new Vector2(10f, 6f), villagers.extent, MiniMapView.Inset), MarkerOf("Pip"));

        // Hour 13 lies past the morning file's 12 and within the afternoon's 12 to 18. The map
        // stays open, so its markers have to follow the clock without being reopened.
        SaveManager.data.inGameHrs = 13;
        run.Frames(1);
        Assert.Equal("Cove", Where("Wally"));
        Assert.Equal(Door(18f, 2f), MarkerOf("Wally"));

        // Hour 19 is outside both of Wally's ranges, so he leaves the map and Pip's is the one
        // marker still active.
        SaveManager.data.inGameHrs = 19;
        run.Frames(1);
        Assert.Null(Where("Wally"));
        Assert.Equal(1, villagers.markers.Count(m => m.gameObject.activeSelf));
    }

    [Fact]
    public void Names_show_on_focus_by_the_keys_and_on_hover_by_the_pointer()
    {
        SaveManager.data.inGameHrs = 9;
        map.OpenOrCloseMiniMap();
        run.Frames(1);
        Assert.Null(villagers.NameShown);
        // Nothing is focused when the map opens, so the first press selects the first villager and
        // the second moves on to the next.
        Press(Key.Right);
        string first = villagers.Shown[0].name.EN;
        Assert.Equal(first, villagers.NameShown);
        Press(Key.Right);
        Assert.Equal(villagers.Shown[1].name.EN, villagers.NameShown);

        var hover = villagers.markers[0].GetComponent<MiniMapVillagerHover>();
        // Hovering takes precedence over the key focus, which still rests on the second villager.
        // When the pointer leaves, the name falls back to that one instead of disappearing.
        hover.OnPointerEnter(null);
        Assert.Equal(first, villagers.NameShown);
        hover.OnPointerExit(null);
        Assert.Equal(villagers.Shown[1].name.EN, villagers.NameShown);
    }
}
