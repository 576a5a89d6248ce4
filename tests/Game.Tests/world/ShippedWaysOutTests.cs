/*
 * Walks the player into the shipped exits and locked doors and checks where they end up. Each test
 * boots a GameRun on the shipped content, places the player by hand, runs one frame at the new
 * spot and then walks a fixed number of frames.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A way out of a shipped area takes the player wherever across its path they walk into it.</summary>
public class ShippedWaysOutTests
{
    /// <summary>
    /// The lanes share a start at x = 19 and differ only in y, from 37.05 to 40.5, so a gap in the
    /// trigger's height shows up as the lane that fails.
    /// </summary>
    public static TheoryData<string, int, float, float, float, float, string> Ways => new()
    {
        // area, exit, walk x, walk y, from (x, y) of the first lane; lanes step across the path
        { "BrookHamlet", 7, 1f, 0f, 19f, 37.05f, "Woods" },
        { "BrookHamlet", 7, 1f, 0f, 19f, 37.6f, "Woods" },
        { "BrookHamlet", 7, 1f, 0f, 19f, 38.2f, "Woods" },
        { "BrookHamlet", 7, 1f, 0f, 19f, 38.8f, "Woods" },
        { "BrookHamlet", 7, 1f, 0f, 19f, 39.4f, "Woods" },
        { "BrookHamlet", 7, 1f, 0f, 19f, 40.5f, "Woods" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Walking_into_a_way_out_anywhere_across_its_path_leaves_the_area(string area, int exitNum, float dx, float dy, float x, float y, string to)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.gm.LoadScene(exitNum, area, SortingLayers.Default, 8);
        run.Settle();
        // Noon, because the way to the woods is closed at night; set before the walk, so the exit
        // sees it.
        SaveManager.data.inGameHrs = 12;
        run.player.transform.position = new Vector2(x, y);
        run.Frames(1);
        run.Walk(new Vector2(dx, dy), 120);
        run.Settle();
        Assert.True(to == run.Area, $"from {x}, {y} the player ended at {run.player.transform.position} in {run.Area}");
    }

    [Theory]
    [InlineData("Door_Cottage_West", "West cottage")]
    [InlineData("Door_BuilderWorkshop", "Builder's workshop")]
    public void A_locked_door_says_so_when_the_player_walks_into_it(string door, string name)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        var at = run.runtime.FindObjectsOfType<LockedDoor>().Single(d => d.gameObject.name == door).transform.position;
        // Starts 1.2 below the door, in front of it, so the walk up runs into it.
        run.player.transform.position = at - new Vector2(0f, 1.2f);
        run.Frames(1);
        run.Walk(Vector2.UnitY, 40);
        Assert.True(run.player.DescriptionPopup.activeSelf);
        Assert.Equal((name, "The door is locked. Nobody answers."), (run.player.DPU_Name.text, run.player.DPU_Description.text));
        Assert.Equal("BrookHamlet", run.Area);
    }
}
