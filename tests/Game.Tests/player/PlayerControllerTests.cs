/*
 * Covers the player's per-frame behaviour: facing, speed, joystick, popups, fishing, fainting and
 * the position saved on quitting. The test framework builds a new instance for each case, so every
 * case boots its own GameRun in the constructor and drops it in Dispose. Tests change the player,
 * the animator or the static SaveManager data directly, run frames, and read the outcome back.
 * Frames advance at 60 a second, which the timing tests count on.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class PlayerControllerTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public PlayerControllerTests()
    {
        // The order matters: the world is booted and settled before the title is passed, and until
        // then the day does not run.
        run.Boot();
        run.Settle();
        run.PassTitle(); // the day runs from Play on
    }

    public void Dispose() => run.Dispose();

    PlayerController Player => run.player;
    Animator Anim => run.player.anim;

    [Theory]
    [InlineData(1f, 1f, 0, 1)]      // exact diagonal up-right: the tie goes to the vertical axis
    [InlineData(-1f, -1f, 0, -1)]   // exact diagonal down-left
    [InlineData(1f, -1f, 0, -1)]
    [InlineData(-1f, 1f, 0, 1)]
    [InlineData(1f, 0.99f, 1, 0)]
    [InlineData(-0.3f, 0.29f, -1, 0)]
    [InlineData(0.01f, -0.02f, 0, -1)]
    public void Facing_follows_the_dominant_axis(float vx, float vy, int x, int y)
    {
        // 5 is no valid facing, so a value that Face failed to write would show up in the
        // comparison.
        int fx = 5, fy = 5;
        Assert.True(Characters.Face(new Vector2(vx, vy), ref fx, ref fy));
        Assert.Equal((x, y), (fx, fy));
    }

    [Fact]
    public void Standing_still_keeps_the_last_facing_and_clears_the_walking_flag()
    {
        run.Walk(new Vector2(-1f, 0f), 5);
        Assert.True(Anim.GetBool("PlayerMoving"));
        // Three frames without input: the walking flag drops, but the facing stays in both the
        // player and the animator.
        run.Frames(3);

        Assert.False(Anim.GetBool("PlayerMoving"));
        Assert.Equal((-1, 0), (Player.X, Player.Y));
        Assert.Equal(-1f, Anim.GetFloat("MoveX"));
    }

    /// <summary>
    /// The timer counts up and the boost holds below 480. At 479.99 the frame still gets factor
    /// 1.8, although its own tick of about 0.017 carries the timer past 480.
    /// </summary>
    [Theory]
    [InlineData(false, 320f, 1.8f, true)]
    [InlineData(false, 479.99f, 1.8f, true)]
    [InlineData(false, 480f, 1f, false)]
    [InlineData(true, 320f, 0.25f, false)]   // exhausted: slowed, and the potion waits
    [InlineData(true, 500f, 0.25f, false)]
    public void Speed_is_slowed_by_exhaustion_and_boosted_by_the_potion(bool sleepy, float potionTimer, float factor, bool potionCounts)
    {
        SaveManager.data.speedPotionTimer = potionTimer;
        Anim.SetBool("Sleepy", sleepy);
        run.Frames(1);

        Assert.Equal(Player.movSpeed * factor, Player.tempSpeed, 4);
        // The timer advances only in frames where the potion works, so exhaustion does not use it
        // up.
        float expected = potionCounts ? potionTimer + run.runtime.time.deltaTime : potionTimer;
        Assert.Equal(expected, SaveManager.data.speedPotionTimer, 4);
    }

    [Fact]
    public void A_slight_push_walks_at_full_speed()
    {
        // A timer at its limit means no boost, leaving the plain walking speed to compare with.
        SaveManager.data.speedPotionTimer = PlayerController.SpeedPotionSeconds;
        // This push is only about 0.05 long, yet the velocity must have full length: the stick
        // gives direction, not speed.
        Player.joystick.externalDirection = new Vector2(0.05f, 0.02f);
        run.Frames(1);

        Assert.Equal(Player.movSpeed, Player.rgbd2D.velocity.Length(), 4);
    }

    [Fact]
    public void An_open_window_stops_the_player_at_once_and_freezes_the_clock()
    {
        Player.joystick.externalDirection = Vector2.UnitX;
        run.Frames(2);
        Assert.NotEqual(Vector2.Zero, Player.rgbd2D.velocity);
        var clock = run.gm.datetimeController;
        // Read before the hold with no frame in between, so even the first held frame may not move
        // the clock.
        float before = clock.timer;

        run.gm.windows.Hold();
        run.Frames(1);
        var at = Player.transform.position;
        run.Frames(30);

        Assert.Equal(Vector2.Zero, Player.rgbd2D.velocity);
        Assert.Equal(at, Player.transform.position);
        Assert.Equal(before, clock.timer);
    }

    [Fact]
    public void The_clock_runs_while_nothing_is_open()
    {
        int minute = SaveManager.data.inGameMins;
        run.Frames(60);   // one real second is one and a half game minutes
        // One and a half minutes pass but only one whole minute shows; the modulo covers a start
        // at 59, which wraps to 0.
        Assert.Equal((minute + 1) % 60, SaveManager.data.inGameMins);
    }

    /// <summary>
    /// A missing setting becomes type 1 and is written back to the store. Types 0 and 2 both float
    /// the stick and make the button transparent.
    /// </summary>
    [Theory]
    [InlineData(null, 1, VirtualJoystick.Mode.Fixed, 1f)]
    [InlineData(1, 1, VirtualJoystick.Mode.Fixed, 1f)]
    [InlineData(0, 0, VirtualJoystick.Mode.Floating, 0f)]
    [InlineData(2, 2, VirtualJoystick.Mode.Floating, 0f)]
    public void Joystick_type_sets_the_stick_and_the_interact_button(int? stored, int after, VirtualJoystick.Mode mode, float alpha)
    {
        var store = SaveManager.store;
        if (stored is int v) store.SetInt(PlayerController.JoystickTypeKey, v);
        else store.DeleteKey(PlayerController.JoystickTypeKey);

        Player.CheckJoystickType();

        // The fallback of -1 would reveal a key that was never stored.
        Assert.Equal(after, store.GetInt(PlayerController.JoystickTypeKey, -1));
        Assert.Equal(mode, Player.joystick.mode);
        Assert.Equal(alpha, Player.interact.color.a);
    }

    [Fact]
    public void A_tool_counts_only_when_equipped()
    {
        var d = SaveManager.data;
        // The tool lies only in the bag at first, which must not satisfy CheckItem; either hand's
        // slot is what it reads, here the second.
        d._inventory[3] = new SaveManager.Data.Inventory { itemNo = 2, itemQuantity = 1 };
        Assert.False(Player.CheckItem(2));
        d._equipmentSlot2.itemNo = 2;
        Assert.True(Player.CheckItem(2));
        Assert.False(Player.CheckItem(3));
    }

    [Fact]
    public void The_description_popup_closes_after_five_seconds_and_walking_closes_it_at_once()
    {
        Player.ShowDescription("Title", "Body");
        Assert.True(Player.DescriptionPopup.activeSelf);
        Assert.Equal("Title", Player.DPU_Name.text);
        // 290 frames are about 4.8 seconds and the next 30 bring it to 5.3, so the two checks sit
        // on either side of the five.
        run.Frames(290);
        Assert.True(Player.DescriptionPopup.activeSelf);
        run.Frames(30);
        Assert.False(Player.DescriptionPopup.activeSelf);

        Player.ShowDescription("Again", "");
        run.Frames(2);
        Assert.True(Player.DescriptionPopup.activeSelf);
        run.Walk(Vector2.UnitX, 20);
        Assert.False(Player.DescriptionPopup.activeSelf);
    }

    [Fact]
    public void Walking_away_stops_fishing()
    {
        // The flag is set without a cast, so it is the walking alone that clears it.
        Anim.SetBool("Fishing", true);
        run.Walk(Vector2.UnitY, 3);
        Assert.False(Anim.GetBool("Fishing"));
    }

    [Fact]
    public void Fainting_when_the_bar_runs_out_slows_the_player()
    {
        var popup = run.runtime.scenes.mainScene.CreateObject("AsleepBox");
        // Hidden first, so that finding it active later proves the faint opened it.
        popup.SetActive(false);
        run.gm.asleepBoxPopUp = popup;
        // Just below zero, so a single frame is enough to trigger the faint.
        run.gm.fatigueAmount = -0.01f;
        run.Frames(1);

        Assert.True(Anim.GetBool("Sleepy"));
        Assert.True(popup.activeSelf);
        Assert.Equal("Fainting", Anim.GetCurrentStateName());
    }

    [Fact]
    public void Quitting_stores_the_position()
    {
        Player.transform.position = new Vector2(7.25f, 4.5f);
        run.Quit();
        // Reads the file from disk rather than the data in memory, which shows that quitting
        // really wrote it.
        var stored = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName)));
        Assert.Equal((7.25f, 4.5f), (stored.playerPosX, stored.playerPosY));
    }
}
