/*
 * Plays the shipped areas through a GameRun: entering and leaving them on foot, using a tool on
 * their objects, and fishing from the pier. Each test boots the game and lets it settle before
 * touching anything, because the tests then work on the live player, scenes and save record. They
 * set the equipment, bag or position directly, trigger one action, and step the runtime until its
 * effect shows in SaveManager.data. The expected loot is read from the object's own table, so only
 * the objects' names and tools are fixed here.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ShippedAreasScenario
{
    [Theory]
    [InlineData("Mine", 3, 0f, 2.6f)]
    [InlineData("Woods", 4, -16.5f, 12.1f)]
    public void The_shipped_area_builds_cleanly_and_its_way_out_leads_back_to_the_village(string area, int exitNum, float landX, float landY)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        // Drops what boot logged, so that the error check below judges the loading of this area
        // alone.
        run.log.recent.Clear();

        // The entrance number decides the landing place: entering the Mine through 3 must put the
        // player at (0, 2.6).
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
        // The same number serves both directions: leaving the area entered through 3 must record 3
        // again on arrival in the village.
        Assert.Equal(exitNum, SaveManager.data.exitNum);
    }

    [Theory]
    [InlineData("Mine", 3, "Rock_01", 2)]
    [InlineData("Mine", 3, "CopperRock_01", 2)]
    [InlineData("Woods", 4, "DigSpot_01", 166)]
    [InlineData("Woods", 4, "BerryBush_01", 0)]
    [InlineData("BrookHamlet", 1, "SearchBush_02", 0)]
    [InlineData("BrookHamlet", 1, "SandMound_01", 166)]
    [InlineData("BrookHamlet", 1, "CliffBoulder", 2)]
    public void Standing_below_a_shipped_object_with_its_tool_gives_something_from_its_table(string area, int exitNum, string objectName, int tool)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.gm.LoadScene(exitNum, area, SortingLayers.Default, 8);
        run.Settle();
        // With slot 2 emptied, the tool under test is the only thing equipped. Rows with tool 0
        // leave both slots empty.
        SaveManager.data._equipmentSlot1.itemNo = tool;
        SaveManager.data._equipmentSlot2.itemNo = 0;
        // Cells hold values, so clearing leaves each with itemNo 0 and not null. The loop and the
        // final check count on that to recognise an empty cell.
        Array.Clear(SaveManager.data._inventory);

        // Single also fails when the area has no object of this name, or two.
        var target = run.runtime.FindObjectsOfType<InteractableObject>().Single(o => o.name == objectName);
        // The player stands 0.8 below the target and, with X 0 and Y 1, faces up towards it.
        run.player.transform.position = target.transform.position - new Vector2(0f, 0.8f);
        run.player.X = 0;
        run.player.Y = 1;
        run.player.ClickInteractBtn();
        // Stops at the first item received. After 240 steps without one, the Single check below
        // fails.
        for (int i = 0; i < 240 && SaveManager.data._inventory.All(c => c.itemNo == 0); i++) run.runtime.Step();

        var got = Assert.Single(SaveManager.data._inventory, c => c.itemNo != 0);
        Assert.Contains(target._loots, l => l.itemNum == got.itemNo);
    }

    [Fact]
    public void A_fish_caught_at_the_shipped_pier_end_is_one_the_spot_lists()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        SaveManager.data._equipmentSlot1.itemNo = PlayerController.FishingRod;
        Array.Clear(SaveManager.data._inventory);
        var spot = run.runtime.FindObjectsOfType<InteractableObject>().Single(o => o.name == "PierEnd_FishingSpot");
        // The reverse of the tool test: the player stands above the spot and faces down.
        run.player.transform.position = spot.transform.position + new Vector2(0f, 1.05f);
        run.player.X = 0;
        run.player.Y = -1;
        run.player.ClickInteractBtn();
        Assert.True(run.player.anim.GetBool("Fishing"));

        // 60 * 120 is 7200 steps, two minutes at 60 steps a second; the loop ends as soon as the
        // fish box shows.
        for (int i = 0; i < 60 * 120 && !run.player._fishBox.activeSelf; i++) run.runtime.Step();
        Assert.True(run.player._fishBox.activeSelf, "something bites within two minutes");
        // The press must come while the box is showing; the item then has up to 120 steps to reach
        // the bag.
        run.Frames(1, new InputSnapshot().WithPointer(0, new Vector2(50, 50), PointerPhase.Began));
        for (int i = 0; i < 120 && SaveManager.data._inventory.All(c => c.itemNo == 0); i++) run.runtime.Step();

        var got = Assert.Single(SaveManager.data._inventory, c => c.itemNo != 0);
        Assert.Contains(spot._loots, l => l.itemNum == got.itemNo);
        Assert.Equal(ItemData.Item.Type.fish, run.gm.itemData.item[got.itemNo]._type);
    }
}
