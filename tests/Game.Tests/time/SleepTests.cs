/*
 * Checks when a bed offers sleep and what eight hours of it do to the date, fatigue and resting
 * objects. The rule itself is tested directly on PlayerController.IsBedTime; the other tests place
 * a bed in an ActionsRig, stand the player before it, interact and answer the confirm prompt.
 * Waking is an animation, so they step frames until it is reached before reading results.
 */
namespace Shellbrook.Game.Tests;

public class SleepTests
{
    /// <summary>
    /// With two dollar signs only doubled braces insert values, so the single braces stay as JSON.
    /// </summary>
    static string Bed(float x, float y)
        => $$"""{ "name": "Bed", "tag": "Bed", "layer": 8, "position": [{{x}}, {{y}}], "collider": { "type": "box", "size": [1, 1] } }""";

    /// <summary>
    /// The rows sit on the edges: 17 is offered and 16 is not, 5 is offered and 6 is not. At 13
    /// o'clock a fatigue of 0.49 is enough while 0.6 is not.
    /// </summary>
    [Theory]
    [InlineData(13, 0.6f, false)]
    [InlineData(16, 0.6f, false)]
    [InlineData(17, 0.6f, true)]
    [InlineData(23, 1f, true)]
    [InlineData(5, 0.6f, true)]
    [InlineData(6, 0.6f, false)]
    [InlineData(13, 0.49f, true)]    // tired enough to sleep at any hour
    [InlineData(10, -0.3f, true)]    // fainted
    public void The_bed_offers_sleep_in_the_evening_the_small_hours_or_when_tired(int hour, float fatigue, bool offered)
        => Assert.Equal(offered, PlayerController.IsBedTime(hour, fatigue));

    [Theory]
    [InlineData(22, 0.1f, 6, 1, "06:15 AM")]     // across midnight: the next morning
    [InlineData(2, 0.6f, 10, 0, "10:15 AM")]     // in the small hours: the same day
    [InlineData(13, 0.3f, 21, 0, "09:15 PM")]
    public void Sleeping_jumps_eight_hours_and_rests_fully_as_the_question_says(int hour, float fatigue, int wakeHour, int daysLater, string wakeClock)
    {
        using var rig = new ActionsRig(Bed(10.5f, 7.3f));
        rig.record.inGameDays = 4;
        rig.record.inGameHrs = hour;
        // The quarter hour must be kept in the prompt: 22:15 plus eight hours is 06:15.
        rig.record.inGameMins = 15;
        rig.gm.fatigueAmount = fatigue;
        // Set by hand so the later check proves that sleep clears it; only the row with 0.1 starts
        // out sleepy.
        rig.anim.SetBool("Sleepy", fatigue < 0.2f);
        // The player stands just above the bed and faces down towards it.
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        Assert.True(rig.gm.UIopened);
        rig.run.Frames(2);
        Assert.True(rig.gm.confirmPrompt.Visible);
        Assert.Equal($"Sleep for 8 hours, until {wakeClock}?", rig.gm.confirmPrompt.promptText.text);

        rig.gm.confirmPrompt.Yes();
        Assert.True(rig.RunUntil(() => rig.anim.IsInState("WakeUp")), "the player wakes");
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened), "the world moves again after waking");

        Assert.Equal((4 + daysLater, wakeHour), (rig.record.inGameDays, rig.record.inGameHrs));
        Assert.Equal(1f, rig.gm.fatigueAmount);
        Assert.False(rig.anim.GetBool("Sleepy"));
        // The rest must reach the save record as well as the game manager's live value.
        Assert.Equal(1f, SaveManager.data.fatigueLevel);
        Assert.Equal(Blackout.FadeStatus.White, Blackout.instance.fadeStatus);
    }

    [Fact]
    public void Too_early_for_bed_only_says_so_and_no_leaves_the_clock_alone()
    {
        using var rig = new ActionsRig(Bed(10.5f, 7.3f));
        rig.record.inGameHrs = 13;
        rig.gm.fatigueAmount = 0.6f;
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        Assert.Equal("It's too early to sleep.", rig.player.DPU_Description.text);
        Assert.False(rig.gm.UIopened);

        // The same bed and fatigue, with only the hour moved into the evening, now bring up the
        // question.
        rig.record.inGameHrs = 20;
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        rig.run.Frames(2);
        rig.gm.confirmPrompt.No();
        rig.run.Frames(2);
        Assert.False(rig.gm.UIopened);
        Assert.Equal(20, rig.record.inGameHrs);
    }

    /// <summary>
    /// Sleeping from 22 to 6 passes eight hours, so a rest of exactly 8 is over on waking and one
    /// of 9 has an hour left.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void Sleep_counts_as_time_passed_for_resting_objects(int restHours, bool redeemableOnWaking)
    {
        using var rig = new ActionsRig(Bed(10.5f, 7.3f),
            ActionsRig.Searchable("Bush", 20.5f, 7.3f, ActionsRig.Loot(53) + $", \"nextRedeemableHours\": {restHours}"));
        rig.record.inGameHrs = 22;
        rig.Stand(20.5f, 8f, 0, -1);
        rig.Interact();
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened));
        // Confirms the search has used up the bush, so that being redeemable later is due to the
        // sleep.
        Assert.False(rig.Object("Bush").Redeemable());

        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        rig.run.Frames(2);
        rig.gm.confirmPrompt.Yes();
        Assert.True(rig.RunUntil(() => rig.anim.IsInState("WakeUp")));
        Assert.Equal(redeemableOnWaking, rig.Object("Bush").Redeemable());
    }
}
