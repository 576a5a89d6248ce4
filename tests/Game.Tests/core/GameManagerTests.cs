/*
 * Tests GameManager inside a TestWorld: money, day and night tint, area changes, saving, the daily
 * reward, tips and fatigue warnings. Many tests begin with StartFinished, which stores a record
 * with the tutorial done and then starts the manager on it. LoadScene only begins an area change,
 * so RunUntilSettled has to run before the outcome is checked. Results are read from the static
 * SaveManager.data, from the stored save, and from the shared world tint, which Dispose sets back
 * to white.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class GameManagerTests : IDisposable
{
    readonly TestWorld world = new();

    public GameManagerTests()
    {
        // The village has two entrances numbered 2, at (5, 5) and (6, 6), to show which one wins;
        // EmptyArea has none.
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f), (2, 5f, 5f), (2, 6f, 6f));
        world.RegisterArea("ShopInterior", (1, 0.5f, 0.5f));
        world.RegisterArea("EmptyArea");
    }

    public void Dispose()
    {
        // The tint is static, so a test that left it dark or red could affect the next one.
        TintMaterial.World.color = Color.white;
        world.Dispose();
    }

    /// <summary>
    /// The record must be stored before the start, because the start restores from it. The edit
    /// callback runs last and can override the hour or area. With white for day and black for
    /// night, the tint is a grey whose brightness is the share of daylight. Passing settle as false
    /// returns before the start has finished, for checks on its first moment.
    /// </summary>
    GameManager StartFinished(int hour, int minute = 0, string area = "BrookHamlet", Action<SaveManager.Data> edit = null,
        Action<GameManager> configure = null, bool settle = true)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record._sceneName = area;
        record.inGameHrs = hour;
        record.inGameMins = minute;
        edit?.Invoke(record);
        world.Store(record);
        return world.Start(configure: gm => { gm._dayColor = Color.white; gm._nightColor = Color.black; configure?.Invoke(gm); }, settle: settle);
    }

    [Fact]
    public void Money_changes_show_on_the_counter()
    {
        var counter = new GameObject("Shelly", world.runtime, world.runtime.scenes.mainScene).AddComponent<Text>();
        var gm = world.Start(configure: g => g.shelly = counter);
        Assert.Equal("1000", counter.text); // shown at start

        gm.AddShelly(250);
        Assert.Equal("1250", counter.text);
        // A negative amount is subtracted: 1250 goes to 1200 here, and MinusShelly then takes it
        // to 1150.
        gm.AddShelly(-50);
        int afterNegativeAdd = SaveManager.data.Shelly;
        gm.MinusShelly(50);
        Assert.Equal((1200, 1150), (afterNegativeAdd, SaveManager.data.Shelly));
        // The check includes the exact balance: 1150 is enough for 1150 but not for 1151.
        Assert.True(gm.ShellyCheck(1150));
        Assert.False(gm.ShellyCheck(1151));

        gm.MinusShelly(2000); // callers check first; nothing stops a negative balance
        Assert.Equal("-850", counter.text);
    }

    /// <summary>
    /// Dawn adds a quarter per hour from 5, so 8 gives 3/4; dusk takes a quarter per hour from 17,
    /// so 20 leaves 1/4. DayNightCycle returns true when it has set such a tint.
    /// </summary>
    [Theory]
    [InlineData(5, 0f)]
    [InlineData(6, 0.25f)]
    [InlineData(8, 0.75f)]
    [InlineData(17, 1f)]
    [InlineData(18, 0.75f)]
    [InlineData(20, 0.25f)]
    public void Dawn_and_dusk_tint_in_quarter_steps(int hour, float brightness)
    {
        var gm = StartFinished(hour);
        Assert.True(gm.DayNightCycle());
        Assert.Equal(new Color(brightness, brightness, brightness, 1f), TintMaterial.World.color);
    }

    [Theory]
    [InlineData(9, 1f)]
    [InlineData(16, 1f)]
    [InlineData(21, 0f)]
    [InlineData(4, 0f)]
    public void Outside_dawn_and_dusk_only_SetMaterial_sets_the_full_colour(int hour, float brightness)
    {
        var gm = StartFinished(hour);
        // Red is neither the day nor the night colour, so finding it again proves that
        // DayNightCycle left the tint alone.
        TintMaterial.World.color = Color.red;
        Assert.False(gm.DayNightCycle());
        Assert.Equal(Color.red, TintMaterial.World.color);

        // Outside the transitions this picks one end: white at 9 and 16, black at 21 and 4.
        gm.SetMaterial();
        Assert.Equal(new Color(brightness, brightness, brightness, 1f), TintMaterial.World.color);
    }

    [Fact]
    public void Restoring_an_evening_in_the_shop_puts_the_player_back_with_lamps_on()
    {
        var fade = new GameObject("Blackout", world.runtime, world.runtime.scenes.mainScene);
        var fadeImage = fade.AddComponent<Image>();
        // The image starts out clear, so the black seen below must come from the start itself.
        fadeImage.color = Color.clear;
        fade.AddComponent(new Blackout { image = fadeImage });

        // The stored layer and position differ from what the player starts with, so matching
        // values afterwards must have come from the record.
        StartFinished(20, 30, "ShopInterior",
            r => (r.playerPosX, r.playerPosY, r._sortingLayer, r.playerLayer) = (1.5f, 2.5f, "Middle", 10),
            gm => gm._player.AddComponent(new SpriteRenderer { sortingLayerName = "Default" }), settle: false);
        Assert.Equal(Color.black, fadeImage.color); // black at once, before any frame has run
        world.RunUntilSettled();

        Assert.Equal(0f, fadeImage.color.a);
        Assert.Equal("Middle", world.player.GetComponent<SpriteRenderer>().sortingLayerName);
        Assert.Equal(new Vector2(1.5f, 2.5f), world.player.transform.position);
        Assert.Equal(10, world.player.layer);
        Assert.True(world.Lamp("ShopInterior").activeSelf);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), TintMaterial.World.color); // three quarters from day to night
        Assert.False(world.gm.UIopened);
    }

    /// <summary>
    /// Lamps are on up to 7:59, off from 8:00 exactly, and on at 19:00.
    /// </summary>
    [Theory]
    [InlineData(7, 59, true)]
    [InlineData(8, 0, false)]
    [InlineData(19, 0, true)]
    public void Area_change_sets_the_lamps_by_the_hour(int hour, int minute, bool lampsOn)
    {
        var gm = StartFinished(12);
        // The game was started at noon and the clock is moved only now, so the lamps have to be
        // decided during the area change.
        SaveManager.data.inGameHrs = hour;
        SaveManager.data.inGameMins = minute;

        gm.LoadScene(1, "ShopInterior", "Default", 8);
        world.RunUntilSettled();

        Assert.Equal(lampsOn, world.Lamp("ShopInterior").activeSelf);
        Assert.False(world.runtime.scenes.IsLoaded("BrookHamlet"));
    }

    [Fact]
    public void Area_change_places_the_player_at_the_last_entrance_with_the_number_and_saves()
    {
        var gm = StartFinished(12, area: "ShopInterior");
        // With the key deleted, the save read below can only have been written by the area change.
        world.store.DeleteKey(SaveManager.SaveKey);

        gm.LoadScene(2, "BrookHamlet", "Middle", 10);
        world.RunUntilSettled();

        // Both (5, 5) and (6, 6) carry number 2; the later one is used.
        Assert.Equal(new Vector2(6f, 6f), world.player.transform.position);
        Assert.Equal(10, world.player.layer);
        var saved = JsonRecord.FromJson<SaveManager.Data>(world.store.GetString(SaveManager.SaveKey));
        Assert.Equal(("BrookHamlet", 2, 6f, 6f), (saved._sceneName, saved.exitNum, saved.playerPosX, saved.playerPosY));
        Assert.False(world.runtime.scenes.IsLoaded("ShopInterior"));
    }

    /// <summary>
    /// The freeze begins inside LoadScene, before any step, and must end even though no entrance 4
    /// exists. Without an entrance the player keeps the position, the record still names the old
    /// area, and nothing is saved.
    /// </summary>
    [Fact]
    public void Area_without_the_entrance_leaves_the_record_alone_but_still_lifts_the_freeze()
    {
        var gm = StartFinished(12);
        world.player.transform.position = new Vector2(9f, 9f);
        world.store.DeleteKey(SaveManager.SaveKey);

        gm.LoadScene(4, "EmptyArea", "Default", 8);
        Assert.True(gm.UIopened);
        world.RunUntilSettled();

        Assert.False(gm.UIopened);
        Assert.Equal(new Vector2(9f, 9f), world.player.transform.position);
        Assert.Equal("BrookHamlet", SaveManager.data._sceneName);
        Assert.False(world.store.HasKey(SaveManager.SaveKey));
    }

    [Fact]
    public void Unknown_area_keeps_the_player_where_they_are()
    {
        // Registered before the load, which is expected to log this line. The old area has to stay
        // loaded, or the player would be left without one.
        world.ExpectLog("couldn't be loaded: no such scene");
        var gm = StartFinished(12);

        gm.LoadScene(1, "NoSuchArea", "Default", 8);
        world.RunUntilSettled();

        Assert.False(gm.UIopened);
        Assert.True(world.runtime.scenes.IsLoaded("BrookHamlet"));
    }

    [Fact]
    public void Pausing_stores_the_player_position_and_saves_and_quitting_saves()
    {
        StartFinished(12);
        world.player.transform.position = new Vector2(-3f, 7.5f);
        // Removes the earlier save, so the position read back must come from the pause.
        world.store.DeleteKey(SaveManager.SaveKey);

        world.runtime.ApplicationPause(true);

        var saved = JsonRecord.FromJson<SaveManager.Data>(world.store.GetString(SaveManager.SaveKey));
        Assert.Equal((-3f, 7.5f), (saved.playerPosX, saved.playerPosY));

        // Changed after the pause has saved, so finding 77 in the file shows that quitting saves
        // too.
        SaveManager.data.Shelly = 77;
        world.runtime.ApplicationQuit();
        Assert.Equal(77, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(world.SaveFile)).Shelly);
    }

    /// <summary>
    /// Days are compared, not elapsed hours: in the first row only 18 hours lie between the claim
    /// at 15:00 and the check at 9:00, yet the reward is due. The third row would fail if only the
    /// day of the month were compared.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23", "2026-12-22", true, true)]
    [InlineData("2026-12-23", "2026-12-23", true, false)]
    [InlineData("2027-01-23", "2026-12-23", true, true)] // the same day of a later month is a later day
    [InlineData("2026-12-23", "2026-12-22", false, false)] // not during the tutorial
    public void Daily_reward_is_due_on_a_later_day(string now, string lastClaim, bool tutorialDone, bool due)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = tutorialDone;
        record.dailyRewardOA = (float)DateTime.Parse(lastClaim).AddHours(15).ToOADate();
        Assert.Equal(due, GameManager.DailyRewardDue(DateTime.Parse(now).AddHours(9), record));
    }

    [Fact]
    public void Coming_back_on_another_day_opens_the_daily_reward_and_freezes_the_world()
    {
        var panel = new GameObject("DailyReward", world.runtime, world.runtime.scenes.mainScene);
        panel.SetActive(false);
        // Midday yesterday: the stored single precision is off by minutes, never by a day.
        var gm = StartFinished(12, edit: r => r.dailyRewardOA = (float)DateTime.Today.AddDays(-1).AddHours(12).ToOADate());
        // The panel is attached inactive and only after the start, so it must be the focus event
        // that opens it.
        gm.dailyReward = panel;

        world.runtime.ApplicationFocus(true);

        Assert.True(panel.activeSelf);
        Assert.True(gm.UIopened);
    }

    [Fact]
    public void Game_tip_comes_to_the_centre_in_front_and_goes_back()
    {
        var (panel, text) = world.GameTip();
        // Created after the panel, so the panel is not the last root and has to be moved to come
        // out in front.
        new GameObject("Sibling", world.runtime, world.runtime.scenes.mainScene);
        var gm = world.Start(configure: g => g.gameTip = panel);
        // The resting place is set after the start, so the manager has to take it from the panel
        // when a tip opens.
        panel.transform.localPosition = new Vector2(0f, -900f);
        gm.HideGameTip(); // a close with no tip shown leaves it at rest
        Assert.Equal(new Vector2(0f, -900f), panel.transform.localPosition);

        gm.ActiveGameTip("Reward collected");

        Assert.Equal("Reward collected", text.text);
        Assert.Equal(Vector2.Zero, panel.transform.localPosition);
        Assert.Equal(world.runtime.scenes.mainScene.rootCount - 1, panel.transform.GetSiblingIndex());

        // The panel is already centred here. Were the centre taken as its resting place, the close
        // below would leave it at (0, 0) and not at (0, -900).
        gm.ActiveGameTip("Feather collected"); // a second tip before the first was closed
        Assert.Equal("Feather collected", text.text);

        gm.HideGameTip();
        Assert.Equal(new Vector2(0f, -900f), panel.transform.localPosition);
    }

    [Fact]
    public void Fatigue_warnings_open_once_each_until_the_bar_is_back_at_one_half()
    {
        GameObject Popup(string name)
        {
            var go = new GameObject(name, world.runtime, world.runtime.scenes.mainScene);
            go.SetActive(false);
            return go;
        }
        var first = Popup("FeatherTutorial");
        var second = Popup("FeatherTutorial2");
        var bar = new GameObject("Fatigue", world.runtime, world.runtime.scenes.mainScene).AddComponent<Image>();
        var gm = StartFinished(12);
        gm.featherTutorial = first;
        gm.featherTutorial2 = second;
        gm.fatigueLevel = bar;

        // Sets the level and runs the check at once, so no frames are needed between the stages
        // below.
        void At(float amount) { gm.fatigueAmount = amount; gm.FatigueCheck(); }

        // Below one half the first warning opens, and its flag is saved at once so that a restart
        // would not repeat it.
        At(0.45f);
        Assert.True(first.activeSelf);
        Assert.Equal(gm.WeakColor, bar.color);
        Assert.True(JsonRecord.FromJson<SaveManager.Data>(world.store.GetString(SaveManager.SaveKey)).fatigueTutorial);
        first.SetActive(false);
        // Still below one half with the popup closed by hand: the flag keeps it from opening
        // again.
        At(0.3f);
        Assert.False(first.activeSelf);

        // A level below zero opens the second warning, while the bar shows 0 and not a negative
        // fill.
        At(-0.2f);
        Assert.True(second.activeSelf);
        Assert.Equal((0f, gm.DyingColor), (bar.fillAmount, bar.color));

        // Being above one half clears both flags, which is why the next drop to 0.45 opens the
        // first warning again.
        At(0.6f);
        Assert.Equal(gm.StrongColor, bar.color);
        Assert.False(SaveManager.data.fatigueTutorial || SaveManager.data.fatigueTutorial2);
        At(0.45f);
        Assert.True(first.activeSelf);
    }
}
