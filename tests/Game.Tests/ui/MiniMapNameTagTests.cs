using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>On the shipped village's map, a villager's name never covers the name of a place.</summary>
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
        Assert.Contains(places, p => p.gameObject.name == "Marker_Shop");
        var covered = new List<string>();
        for (int i = 0; i < villagers.Shown.Count; i++)
        {
            run.Press(Key.Tab);
            var tag = villagers.nameTag.worldRect;
            covered.AddRange(places.Where(p => InterfaceScaleTests.Overlap(tag, p.worldRect)).Select(p => $"{villagers.NameShown} over {p.gameObject.name}"));
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }
}
