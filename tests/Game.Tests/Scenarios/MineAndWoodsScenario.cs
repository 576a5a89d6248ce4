/*
 * Loads the mine and the woods of the shipped game in turn, checks where the player lands and that
 * no error is logged, then walks out again into the village.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class MineAndWoodsScenario
{
    [Theory]
    [InlineData("Mine", 3, 0f, 2.6f)]
    [InlineData("Woods", 4, -16.5f, 12.1f)]
    public void The_shipped_area_builds_cleanly_and_its_way_out_leads_back_to_the_village(string area, int exitNum, float landX, float landY)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        // Drops what the boot logged, so the error check below covers only the loading of the
        // area.
        run.log.recent.Clear();

        run.gm.LoadScene(exitNum, area, SortingLayers.Default, 8);
        run.Settle();
        Assert.Equal(area, run.Area);
        Assert.Equal(new Vector2(landX, landY), run.player.transform.position);
        Assert.DoesNotContain(run.log.recent, l => l.level == Log.Level.Error);
        Assert.NotEmpty(run.runtime.FindObjectsOfType<InteractableObject>(includeInactive: false));

        // The way out is a step beyond the landing, towards the edge.
        var outward = area == "Mine" ? new Vector2(0f, -1f) : new Vector2(-1f, 0f);
        run.Walk(outward, 40);
        run.Settle();
        Assert.Equal("BrookHamlet", run.Area);
        // The record must hold the number used on the way in: 3 for the mine, 4 for the woods.
        Assert.Equal(exitNum, SaveManager.data.exitNum);
    }
}
