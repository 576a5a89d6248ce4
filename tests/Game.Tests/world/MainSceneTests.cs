using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class MainSceneTests : IDisposable
{
    readonly GameRun run;

    public MainSceneTests()
    {
        var areas = TestAreas.VillageAndShop();
        // A ground wall across x = 8 and an upper-floor wall across x = 12.
        var ground = Enumerable.Range(0, 12).Select(r => r is 0 or 11 ? new string('#', 20) : "#" + new string('.', 7) + "#" + new string('.', 10) + "#").ToArray();
        var upper = Enumerable.Range(0, 12).Select(r => new string('.', 12) + "#" + new string('.', 7)).ToArray();
        areas["BrookHamlet"] = TestAreas.Room("BrookHamlet", 20, 12, ground, upper, TestAreas.Door(1, "ShopInterior", 5.5f, 5.5f, (0, 1), "", "ShopEntrance"));
        run = new GameRun(areas);
        run.Boot();
        run.Settle();
        run.PassTitle(); // the day runs from Play on
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(8, 7.7f)]     // the ground wall at x = 8 stops a player on the ground
    [InlineData(10, 11.7f)]   // upstairs it isn't there, the upper wall at x = 12 is
    public void Each_level_has_its_own_walls(int layer, float stopsBefore)
    {
        run.player.gameObject.layer = layer;
        run.player.transform.position = new Vector2(6f, 3f);
        run.Walk(Vector2.UnitX, 90);

        Assert.InRange(run.player.transform.position.X, stopsBefore - 0.05f, stopsBefore + 0.01f);
    }

    [Fact]
    public void The_camera_follows_two_units_above_the_player_unless_the_tutorial_holds_it()
    {
        var camera = Camera.main;
        // In an area wider and taller than the view, where its edges don't hold the camera.
        SceneController.instance.GetComponent<AreaView>().rooms = new() { new ViewRoom(-100f, -100f, 200f, 200f) };
        run.Walk(-Vector2.UnitX, 10);
        run.Frames(1);
        Assert.Equal(run.player.transform.position + new Vector2(0f, 2f), camera.transform.position);

        run.player.tutorialOn = true;
        var held = camera.transform.position;
        run.player.transform.position += new Vector2(0f, -1f);
        run.Frames(2);
        Assert.Equal(held, camera.transform.position);
    }

    [Fact]
    public void At_midnight_the_date_card_flips_from_the_old_day_to_the_new()
    {
        var clock = run.gm.datetimeController;
        SaveManager.data.inGameHrs = 23;
        SaveManager.data.inGameMins = 59;
        for (int i = 0; i < 60 && SaveManager.data.inGameDays == 0; i++) run.Frames(1);
        Assert.Equal(1, SaveManager.data.inGameDays);

        run.Frames(2);
        Assert.Equal("DateFlip", clock.anim.GetCurrentStateName());
        Assert.Equal(("0", "1"), (clock.Day.text, clock.Dayback.text));
        run.Frames(40);
        Assert.Equal("DateIdle", clock.anim.GetCurrentStateName());
        Assert.Equal("1", clock.Day.text);
    }

    [Fact]
    public void A_jump_past_midnight_shows_the_new_day_once_the_card_rests()
    {
        var clock = run.gm.datetimeController;
        run.Frames(2);
        Assert.Equal("0", clock.Day.text);
        SaveManager.data.inGameHrs = 22;
        clock.AddHours(8); // a night's sleep: no flip
        Assert.Equal(1, SaveManager.data.inGameDays);
        run.Frames(70);
        Assert.Equal("DateIdle", clock.anim.GetCurrentStateName());
        Assert.Equal("1", clock.Day.text);
    }

    [Fact]
    public void The_money_counter_is_tagged_for_the_coins_and_shows_the_record()
    {
        run.gm.AddShelly(-120);
        var counter = GameObject.FindWithTag(MoneyCounterView.Tag);
        Assert.Equal("380", counter.GetComponentInChildren<Text>().text);
    }

    [Fact]
    public void A_game_tip_comes_to_the_middle_of_the_screen_and_its_close_button_sends_it_back()
    {
        var tip = run.gm.gameTip;
        run.gm.ActiveGameTip("Hello");
        var rect = ((RectTransform)tip.transform).worldRect;
        Assert.Equal(run.gm.canvas.size / 2f, rect.center);   // in the middle of the screen
        Assert.Equal("Hello", tip.transform.GetChild(2).GetComponent<Text>().text);

        tip.transform.GetChild(1).GetComponent<Button>().OnPointerClick(null);
        Assert.Equal(GameTipPanel.RestingPosition, ((RectTransform)tip.transform).anchoredPosition);
    }

    [Theory]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.Y, false)]
    [InlineData(Key.Escape, false)]   // the top-window rule: the tip first, not the pause menu behind it
    [InlineData(Key.Space, true)]     // the interact key stays the interact key
    public void A_game_tip_closes_by_keyboard_without_the_press_reaching_the_windows_under_it(Key key, bool staysShown)
    {
        run.gm.ActiveGameTip("Hello");
        Press(key);
        Assert.Equal(staysShown, run.gm.GameTipShown);
        Assert.False(run.gm.pauseMenu.Shown);
    }

    [Fact]
    public void The_key_that_raised_a_game_tip_does_not_close_it()
    {
        run.gm.gameObject.AddComponent(new RaiseTipOnEnter());
        Press(Key.Enter);
        Assert.True(run.gm.GameTipShown);
        Press(Key.Enter);
        Assert.False(run.gm.GameTipShown);
    }

    // A window whose key raises a tip in the middle of a frame, as the daily reward's does.
    sealed class RaiseTipOnEnter : Component
    {
        bool raised;

        protected override void Update()
        {
            if (raised || !runtime.input.GetKeyDown(Key.Enter)) return;
            raised = true;
            GameManager.instance.ActiveGameTip("Hello");
        }
    }

    void Press(Key key) => run.Press(key);
}
