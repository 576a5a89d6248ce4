/*
 * Drives a whole game run to see when a door lets someone through and what happens if it doesn't.
 * A test calls Start with the door's JSON fields, sets day and hour, walks the player up into the
 * trigger, and then looks at the current area, the popup and the player's state. The clock and the
 * equipment live in the static SaveManager.data, so they are set after Start has booted the game.
 * Non-player walkers are built by hand and moved by their own velocity.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A village whose hut door (exit 2, landing at (10.5, 5.5), trigger one tile up) is set up per case; the player walks up into it.</summary>
public class EntranceTests : IDisposable
{
    /// <summary>
    /// Null until Start has run, which is why Dispose checks for it.
    /// </summary>
    GameRun run;

    /// <summary>
    /// Splices the fields into the JSON of the hamlet's door 2 and gives the hut a door 2 that
    /// leads back. The areas must be complete before GameRun is built from them.
    /// </summary>
    void Start(string doorFields, string type = "Entrance")
    {
        var areas = TestAreas.VillageAndShop();
        areas["BrookHamlet"] = TestAreas.Room("BrookHamlet", 20, 12,
            TestAreas.Door(1, "ShopInterior", 5.5f, 5.5f, (0, 1), "\"time\": [ { \"min\": 0, \"max\": 24 } ]", "ShopEntrance"),
            TestAreas.Door(2, "FisherManHut", 10.5f, 5.5f, (0, 1), doorFields, type));
        areas["FisherManHut"] = TestAreas.Room("FisherManHut", 10, 8, TestAreas.Door(2, "BrookHamlet", 4.5f, 2.5f, (0, -1)));
        run = new GameRun(areas);
        run.Boot();
        run.Settle();
    }

    public void Dispose() => run?.Dispose();

    void At(int day, int hour)
    {
        SaveManager.data.inGameDays = day;
        SaveManager.data.inGameHrs = hour;
    }

    /// <summary>
    /// Places the player just below the trigger and walks up for ten frames. Settle then lets a
    /// change of area finish, so that the asserts see the final state.
    /// </summary>
    void WalkIntoTheHutDoor()
    {
        run.player.transform.position = new Vector2(10.5f, 5.2f);
        run.Walk(Vector2.UnitY, 10);
        run.Settle();
    }

    const string Hours8To20 = "\"time\": [ { \"min\": 8, \"max\": 20 } ]";
    const string From3 = "\"date\": 3, \"time\": [ { \"min\": 10, \"max\": 16 } ]";
    const string Named = "\"Name\": { \"EN\": \"The hut\" }, \"NotOpenedText\": { \"EN\": \"Closed for now.\" }";

    /// <summary>
    /// Columns are the door's fields, day, hour, equipped item and whether the player gets through.
    /// A window holds min but not max: 8 to 20 admits 8 and 19 and refuses 20. The required item
    /// opens the door outside its hours, as at 22 with item 166, while another item does not.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Cases => new()
    {
        { Hours8To20, 0, 8, 0, true },
        { Hours8To20, 0, 19, 0, true },
        { Hours8To20, 0, 20, 0, false },      // max is not in the window
        { Hours8To20, 0, 7, 0, false },
        { Hours8To20, 0, 3, 3, true },        // the master pass opens every door at any hour
        { From3, 2, 12, 0, false },           // not before its first day, even within its hours
        { From3, 3, 12, 0, true },
        { From3, 2, 12, 3, true },
        { "\"time\": []", 5, 12, 0, false },  // an empty window list never opens by time
        { "", 0, 3, 0, true },                // no window list: open at any hour
        { Hours8To20 + ", \"requiredItem\": 166", 0, 22, 166, true },
        { Hours8To20 + ", \"requiredItem\": 166", 0, 22, 2, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_door_opens_by_day_hour_pass_or_required_item(string fields, int day, int hour, int equipped, bool through)
    {
        // The comma goes in only when there are fields before it; a leading comma would make the
        // area's JSON invalid.
        Start(fields.Length > 0 ? fields + ", " + Named : Named);
        At(day, hour);
        SaveManager.data._equipmentSlot1.itemNo = equipped;

        WalkIntoTheHutDoor();

        Assert.Equal(through ? "FisherManHut" : "BrookHamlet", run.Area);
        if (through)
        {
            // The player lands at the position of the hut's own door 2, matched by exit number.
            Assert.Equal(new Vector2(4.5f, 2.5f), run.player.transform.position);
            Assert.False(run.player.DescriptionPopup.activeSelf);
        }
        else
        {
            Assert.True(run.player.DescriptionPopup.activeSelf);
            Assert.Equal(("The hut", "Closed for now."), (run.player.DPU_Name.text, run.player.DPU_Description.text));
        }
    }

    [Fact]
    public void An_upper_level_door_sets_the_layers_and_stepping_out_clears_entering()
    {
        // No time window is given, so the door is open and only the layer change is under test.
        Start("\"increaseLayer\": true");
        WalkIntoTheHutDoor();

        Assert.Equal(10, run.player.gameObject.layer);
        Assert.Equal("Middle", run.player.GetComponent<SpriteRenderer>().sortingLayerName);
        Assert.Equal(("Middle", 10), (SaveManager.data._sortingLayer, SaveManager.data.playerLayer));
        Assert.False(run.player.entering);
    }

    [Fact]
    public void Standing_in_a_closed_doorway_holds_the_popup_until_the_player_steps_out()
    {
        Start(Hours8To20 + ", " + Named);
        At(0, 22);
        WalkIntoTheHutDoor();
        // The door refused, yet entering stays set while the player stands in the trigger; walking
        // back down is what clears it.
        Assert.True(run.player.entering);

        run.Walk(-Vector2.UnitY, 20);
        Assert.False(run.player.entering);
    }

    [Fact]
    public void Anyone_else_walking_into_a_door_vanishes()
    {
        Start(Hours8To20);
        // The walker starts where the player would and moves up at 3 units a second, so it reaches
        // the trigger within the 20 frames without any input.
        var customer = Walker("Customer", new Vector2(10.5f, 5.2f));

        run.Frames(20);

        Assert.False(customer.activeSelf);
        Assert.Equal("BrookHamlet", run.Area);
    }

    [Fact]
    public void While_the_shop_is_open_the_player_cannot_leave_by_its_door_and_customers_vanish_in_it()
    {
        Start(Hours8To20, "ShopEntrance");
        run.gm.shopOpened = true;
        // Noon is inside the door's hours, so the open shop alone can be what holds the player
        // back.
        At(0, 12);

        WalkIntoTheHutDoor();
        Assert.Equal("BrookHamlet", run.Area);
        Assert.False(run.player.DescriptionPopup.activeSelf);

        var customer = Walker("Customer", new Vector2(10.5f, 5.2f));
        run.Frames(20);
        Assert.False(customer.activeSelf);

        run.gm.shopOpened = false;
        // Stepping down first leaves the doorway, so that the next walk counts as a new entry. The
        // hour is unchanged; only shopOpened differs from the first attempt.
        run.Walk(-Vector2.UnitY, 20);
        WalkIntoTheHutDoor();
        Assert.Equal("FisherManHut", run.Area);
    }

    /// <summary>
    /// Needs BrookHamlet to be loaded, as the object is created in that scene. The body carries the
    /// velocity and the small box is what meets the door's trigger.
    /// </summary>
    GameObject Walker(string name, Vector2 at)
    {
        var scene = run.runtime.scenes.GetSceneByName("BrookHamlet");
        var go = scene.CreateObject(name);
        go.transform.position = at;
        go.AddComponent(new Rigidbody2D { velocity = new Vector2(0f, 3f) });
        go.AddComponent(new BoxCollider2D { size = new Vector2(0.5f, 0.3f) });
        return go;
    }
}
