/*
 * Boots a whole game for each case, sizes the screen with InterfaceScaleTests.Show, opens the map
 * with M and compares the world rectangles of the labels on it. One test steps through the
 * villagers with Tab and holds their shared name tag against the place markers; the other holds
 * the markers against the inside of the frame and against each other. Both collect their clashes
 * in a list and assert once at the end, so a failed case names them together. The screen size, and
 * in the first test the hour, are set before M so that the map opens under them.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>On the shipped village's map, a villager's name never covers the name of a place, and the places' names keep inside the frame.</summary>
public class MiniMapNameTagTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(13)]
    [InlineData(17)]
    public void Each_villagers_name_keeps_off_the_places_names(int hour)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, 1920, 1080, 100);
        SaveManager.data.inGameHrs = hour;
        run.Press(Key.M);
        var map = run.runtime.FindObjectOfType<MiniMap>();
        var villagers = map.GetComponent<MiniMapVillagers>();
        Assert.True(map.map.gameObject.activeInHierarchy, "M did not open the map");
        Assert.NotEmpty(villagers.Shown);
        var places = map.map.GetComponentsInChildren<RectTransform>().Where(t => t.gameObject.name.StartsWith(MiniMapView.MarkerPrefix)).ToList();
        // A known marker must be in the list, because with no markers the overlap check below
        // would pass without testing anything.
        Assert.Contains(places, p => p.gameObject.name == "Marker_Shop");
        var covered = new List<string>();
        for (int i = 0; i < villagers.Shown.Count; i++)
        {
            // There is one tag for the villagers, so it is measured after each Tab, with as many
            // presses as there are villagers shown.
            run.Press(Key.Tab);
            var tag = villagers.nameTag.worldRect;
            covered.AddRange(places.Where(p => InterfaceScaleTests.Overlap(tag, p.worldRect)).Select(p => $"{villagers.NameShown} over {p.gameObject.name}"));
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Theory]
    [InlineData(1366, 768, 75)]
    [InlineData(1366, 768, 100)]
    [InlineData(1366, 768, 150)]
    [InlineData(1024, 768, 150)]
    public void Every_places_name_keeps_inside_the_maps_frame_and_off_the_others(int width, int height, int percent)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, width, height, percent);
        run.Press(Key.M);
        run.Frames(2);
        var map = run.runtime.FindObjectOfType<MiniMap>();
        var frame = map.map.worldRect;
        // The sprite's border is brought to the units of worldRect by the image's pixel scale and
        // the map's overall scale; X, Y, Z and W serve below as left, bottom, right and top.
        var border = map.map.gameObject.GetComponent<Image>().sprite.border * map.map.gameObject.GetComponent<Image>().pixelScale * map.map.lossyScale.X;
        var places = map.map.GetComponentsInChildren<RectTransform>().Where(t => t.gameObject.name.StartsWith(MiniMapView.MarkerPrefix)).ToList();
        Assert.Equal(MiniMapView.Places.Count, places.Count);
        var wrong = new List<string>();
        foreach (var p in places)
        {
            var r = p.worldRect;
            // Half a unit of overrun is forgiven on each side: with a frame starting at 100 and a
            // border of 12, a label may start at 111.5 but not at 111.
            if (r.xMin < frame.xMin + border.X - 0.5f || r.xMax > frame.xMax - border.Z + 0.5f || r.yMin < frame.yMin + border.Y - 0.5f || r.yMax > frame.yMax - border.W + 0.5f)
                wrong.Add($"{p.gameObject.name} ({r.xMin:0},{r.yMin:0})-({r.xMax:0},{r.yMax:0}) runs over the frame ({frame.xMin:0},{frame.yMin:0})-({frame.xMax:0},{frame.yMax:0})");
            // The ordinal comparison keeps a marker from being tested against itself and reports a
            // clashing pair once, not from both ends.
            wrong.AddRange(places.Where(q => string.CompareOrdinal(q.gameObject.name, p.gameObject.name) > 0 && InterfaceScaleTests.Overlap(r, q.worldRect))
                .Select(q => $"{p.gameObject.name} covers {q.gameObject.name}"));
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
