/*
 * Drives the game through a GameRun by setting a stick direction and stepping the runtime, then
 * reads results from the scenes, the player and SaveManager.data. WalkUntilArea and WalkUntilLayer
 * stop on a condition, settle and assert, so a door that isn't reached fails there. Expected
 * places come from the Entrance objects of the loaded scene, so they follow the content when a
 * door is moved. The save record is static state that a second Boot replaces, so values to compare
 * must be taken before it.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The shipped world, headless, fixed seed: a new game that skips the tutorial lands at the shop
/// front, lives ten game minutes, walks into the shop and out again, quits; a relaunch on the same
/// data directory resumes in the same area and place with the same money and time. The shop's stairs
/// lead to the home upstairs and back.
/// </summary>
public class NewGameScenario : IDisposable
{
    readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The area's scene must be loaded. Entrances that lead back into the same area, such as
    /// stairs, are left out because they could carry the same number; Single throws unless exactly
    /// one door remains.
    /// </summary>
    Vector2 EntranceOf(string area, int exitNum)
    {
        var scene = run.runtime.scenes.GetSceneByName(area);
        var door = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<Entrance>(true)).Single(e => e.exitNum == exitNum && e.Goto != area);
        return door.transform.position;
    }

    void WalkUntilArea(Vector2 direction, string area, int maxFrames = 240)
    {
        var stick = run.player.joystick;
        for (int i = 0; i < maxFrames && run.Area != area; i++)
        {
            // The stick is released while a transition or window holds the world, but those frames
            // still count towards maxFrames.
            stick.externalDirection = run.gm.UIopened ? Vector2.Zero : direction;
            run.runtime.Step();
        }
        stick.externalDirection = Vector2.Zero;
        // The area name may change before the transition is over, so this waits until the player
        // is free again.
        run.Settle();
        Assert.Equal(area, run.Area);
    }

    [Fact]
    public void Play_ten_minutes_visit_the_shop_quit_and_resume()
    {
        run.Boot(skipTutorial: true, seed: 11);
        run.Settle();
        run.PassTitle(); // the player presses Play: the day starts
        // Kept for the whole first run: the relaunch must bring a different object, which shows
        // that its values were loaded and not left over in static state.
        var record = SaveManager.data;
        Assert.Equal(("BrookHamlet", 1), (run.Area, record.exitNum));
        Assert.Equal(EntranceOf("BrookHamlet", 1), run.player.transform.position);
        Assert.Equal(500, record.Shelly);
        Assert.Equal("500", run.gm.shelly.text);

        int start = SaveManager.GetCurrentTime();
        // The limit of 2000 frames turns a clock that stands still into a failed assert below, not
        // an endless loop.
        for (int i = 0; i < 2000 && SaveManager.GetCurrentTime() < start + 10; i++) run.runtime.Step();
        Assert.Equal(start + 10, SaveManager.GetCurrentTime());

        WalkUntilArea(Vector2.UnitY, "ShopInterior");
        Assert.Equal(EntranceOf("ShopInterior", 1), run.player.transform.position);
        WalkUntilArea(-Vector2.UnitY, "BrookHamlet");
        Assert.Equal(EntranceOf("BrookHamlet", 1), run.player.transform.position);

        // Walks away from the door on a slant, so that a relaunch which merely put the player at
        // the entrance would not pass as a restored position.
        run.Walk(new Vector2(-1f, -0.4f), 40);
        run.Frames(2);
        var position = run.player.transform.position;
        Assert.NotEqual(EntranceOf("BrookHamlet", 1), position);
        var (days, hours, minutes, money) = (record.inGameDays, record.inGameHrs, record.inGameMins, record.Shelly);
        run.Quit();

        run.Boot(skipTutorial: true, seed: 11);
        // Settle must not come first here, because it would run past the black start that these
        // lines check.
        Assert.Equal(Blackout.FadeStatus.White, Blackout.instance.fadeStatus);
        run.Frames(1);
        Assert.Equal(1f, Blackout.instance.image.color.a);   // a restore starts behind black
        run.Settle();

        var resumed = SaveManager.data;
        Assert.NotSame(record, resumed);
        Assert.Equal("BrookHamlet", run.Area);
        Assert.True(run.runtime.scenes.IsLoaded("BrookHamlet"));
        Assert.Equal(position, run.player.transform.position);
        Assert.Equal((days, hours, minutes, money), (resumed.inGameDays, resumed.inGameHrs, resumed.inGameMins, resumed.Shelly));
        Assert.Equal(money.ToString(), run.gm.shelly.text);
        Assert.False(run.runtime.scenes.IsLoaded("CutScene"));
    }

    [Fact]
    public void The_shop_stairs_lead_to_the_home_upstairs_on_its_own_level_and_back()
    {
        run.Boot(skipTutorial: true, seed: 3);
        run.Settle();
        WalkUntilArea(Vector2.UnitY, "ShopInterior");
        var up = EntranceNamed("Entrance_Upstairs");
        var down = EntranceNamed("Entrance_Downstairs");

        // Puts the player right at the stairs, so the walk doesn't depend on how the shop is
        // furnished.
        run.player.transform.position = down.transform.position;
        WalkUntilLayer(Vector2.UnitY, 10);
        Assert.Equal(EntranceNamed("Entrance_Upstairs").transform.position, run.player.transform.position);
        Assert.Equal("Middle", run.player.GetComponent<SpriteRenderer>().sortingLayerName);
        Assert.Equal((10, "Middle"), (SaveManager.data.playerLayer, SaveManager.data._sortingLayer));

        WalkUntilLayer(-Vector2.UnitY, 8);
        Assert.Equal(EntranceNamed("Entrance_Downstairs").transform.position, run.player.transform.position);
        Assert.Equal("Default", run.player.GetComponent<SpriteRenderer>().sortingLayerName);
        // The stairs lead into the scene they are in, which must still be loaded just once after
        // going up and down.
        Assert.Equal(1, run.runtime.scenes.LoadedScenes.Count(s => s.name == "ShopInterior"));
    }

    Entrance EntranceNamed(string name)
        => run.runtime.scenes.GetSceneByName(run.Area).GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<Entrance>(true)).Single(e => e.name == name);

    /// <summary>
    /// The counterpart of WalkUntilArea for stairs inside one area, where the area name stays the
    /// same and the collision layer shows that the player has got through.
    /// </summary>
    void WalkUntilLayer(Vector2 direction, int layer, int maxFrames = 240)
    {
        var stick = run.player.joystick;
        for (int i = 0; i < maxFrames && run.player.gameObject.layer != layer; i++)
        {
            stick.externalDirection = run.gm.UIopened ? Vector2.Zero : direction;
            run.runtime.Step();
        }
        stick.externalDirection = Vector2.Zero;
        run.Settle();
        Assert.Equal(layer, run.player.gameObject.layer);
    }
}
