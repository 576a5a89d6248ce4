/*
 * Drives a DateTimeController by hand against a small TestWorld whose area, BrookHamlet, holds the
 * lamp. The constructor builds the world, the labels and the animator anew for each test case,
 * since xUnit makes one instance per case, and Dispose tears the world down. A test sets the hour
 * and minute in the static save record, calls TimeControl or AddHours itself, then reads the
 * result from the record, labels, lamp, animator or store.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class DateTimeControllerTests : IDisposable
{
    readonly TestWorld world = new();
    readonly DateTimeController clock;
    readonly Text minutes, hours, am;
    readonly Animator dateAnimator;

    public DateTimeControllerTests()
    {
        world.RegisterArea("BrookHamlet", (1, 0f, 0f));
        var record = SaveManager.NewRecord(null);
        // Without this flag the clock hides and stands still, as
        // Before_the_tutorial_ends_the_clock_hides_and_stands_still shows, and the other tests
        // would see no time pass.
        record.tutorialComplete = true;
        record._sceneName = "BrookHamlet";
        world.Store(record);
        world.Start();

        var panel = new GameObject("Clock", world.runtime, world.runtime.scenes.mainScene);
        Text Label(string name)
        {
            var go = new GameObject(name, world.runtime, null);
            go.transform.SetParent(panel.transform, false);
            return go.AddComponent<Text>();
        }
        minutes = Label("Minutes"); hours = Label("Hours"); am = Label("AM");
        // The controller has no states or transitions that could use up the trigger, so once set
        // it stays readable through GetBool.
        var flip = new AnimatorController { name = "DateFlip" };
        flip.AddParameter("ChangeDate", AnimatorParameterType.Trigger);
        dateAnimator = panel.AddComponent(new Animator { controller = flip });
        clock = panel.AddComponent(new DateTimeController { Minutes = minutes, Hours = hours, AM = am, anim = dateAnimator, timeScale = 1.5f });
        world.gm.datetimeController = clock;
        // One frame lets the new clock run its start-up before a test calls it directly.
        world.runtime.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept in a field, so tests read whatever record SaveManager
    /// holds at that moment.
    /// </summary>
    SaveManager.Data Record => SaveManager.data;
    GameObject Lamp => world.Lamp("BrookHamlet");

    void SetTime(int h, int m) { Record.inGameHrs = h; Record.inGameMins = m; }

    /// <summary>Runs clock steps (one per frame) until one game minute has passed.</summary>
    void OneMinute()
    {
        // The timer is put just short of a full minute, so the single call below completes one.
        clock.timer = 59f;
        clock.TimeControl();
    }

    [Theory]
    [InlineData(9, 0, 9, 1, "AM")]
    [InlineData(9, 59, 10, 0, "AM")]
    [InlineData(11, 59, 12, 0, "PM")]
    [InlineData(12, 59, 13, 0, "PM")]
    [InlineData(7, 59, 8, 0, "AM")]
    public void A_minute_steps_the_minutes_and_rolls_the_hour(int h, int m, int h2, int m2, string label)
    {
        SetTime(h, m);
        // A marker no clock would write: if it survives, the label was left alone. Only the rows
        // starting at minute 59 change the hour and so rewrite it.
        am.text = "?";
        OneMinute();
        Assert.Equal((h2, m2, 0), (Record.inGameHrs, Record.inGameMins, Record.inGameDays));
        Assert.Equal(m == 59 ? label : "?", am.text);
        // The timer restarts at exactly zero; the overshoot past the full minute is not carried
        // over.
        Assert.Equal(0f, clock.timer);
    }

    /// <summary>
    /// Most rows start with the lamp in the state that would reveal a wrong switch. Noon is tried
    /// with it both on and off, to show that hour leaves it as it was, and 20:00 turns on a lamp
    /// that missed 19:00.
    /// </summary>
    [Theory]
    [InlineData(18, 59, true, true)]   // 19:00 lamps on
    [InlineData(7, 59, true, false)]   // 08:00 lamps off
    [InlineData(11, 59, true, true)]   // 12:00: unchanged
    [InlineData(11, 59, false, false)]
    [InlineData(19, 59, false, true)]  // 20:00: on again
    [InlineData(3, 59, true, true)]    // 04:00: unchanged
    public void Lamps_come_on_at_seven_and_go_off_at_eight(int h, int m, bool lampBefore, bool lampAfter)
    {
        SetTime(h, m);
        Lamp.SetActive(lampBefore);
        OneMinute();
        Assert.Equal(lampAfter, Lamp.activeSelf);
    }

    [Fact]
    public void Midnight_starts_a_new_day_and_saves()
    {
        SetTime(23, 59);
        Record.inGameDays = 4;
        am.text = "PM";
        // Removes the record stored by the constructor, so the one read back at the end can only
        // come from the midnight save.
        world.store.DeleteKey(SaveManager.SaveKey);

        OneMinute();

        Assert.Equal((0, 0, 5), (Record.inGameHrs, Record.inGameMins, Record.inGameDays));
        Assert.Equal("AM", am.text);
        Assert.True(dateAnimator.GetBool("ChangeDate")); // set, not yet consumed by a transition
        // Day 5 in the stored text shows the save happens after the day has advanced from 4, not
        // before.
        Assert.Equal(5, JsonRecord.FromJson<SaveManager.Data>(world.store.GetString(SaveManager.SaveKey)).inGameDays);
    }

    /// <summary>Counts the schedule checks the area asks its villagers for.</summary>
    sealed class ScheduleProbe : Component
    {
        public int checks;
        /// <summary>
        /// The probe shares nothing with NpcController but the game object, so the call has to find
        /// this method by name; renaming it would leave the count at zero.
        /// </summary>
        public void CheckTime() => checks++;
    }

    ScheduleProbe VillagerInArea()
    {
        var villager = new GameObject("Villager", world.runtime, world.runtime.scenes.GetSceneByName("BrookHamlet"));
        // The area's list is replaced by this one villager. The list holds the NpcController,
        // while the probe beside it on the same object does the counting.
        SceneController.instance._npcs = new[] { villager.AddComponent<NpcController>() };
        return villager.AddComponent<ScheduleProbe>();
    }

    /// <summary>
    /// Midnight changes both hour and day, yet must still ask only once.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 1)] // midnight
    [InlineData(12, 59, 1)] // any other hour
    [InlineData(12, 30, 0)] // a plain minute
    public void Villagers_check_their_schedules_when_the_hour_changes(int h, int m, int checks)
    {
        var villager = VillagerInArea();
        SetTime(h, m);
        OneMinute();
        Assert.Equal(checks, villager.checks);
    }

    [Fact]
    public void Each_minute_drains_fatigue()
    {
        world.gm.fatigueAmount = 1f;
        OneMinute();
        OneMinute();
        // Two minutes at 0.00039 each take 1 down to 0.99922, compared to six decimals.
        Assert.Equal(1f - 2 * 0.00039f, world.gm.fatigueAmount, 6);
    }

    [Fact]
    public void At_one_and_a_half_minutes_a_second_480_seconds_are_twelve_hours()
    {
        SetTime(9, 0);
        clock.timer = 0f;
        // 480 seconds at 60 frames are 28,800 calls, and twelve hours are 720 game minutes, so a
        // minute takes 40 calls.
        for (int frame = 0; frame < 480 * 60; frame++) clock.TimeControl();
        Assert.Equal((21, 0), (Record.inGameHrs, Record.inGameMins));
    }

    [Theory]
    [InlineData(0, 57, "12", "57")]
    [InlineData(12, 30, "12", "30")]
    [InlineData(13, 0, "01", "00")]
    [InlineData(23, 9, "11", "09")]
    public void Display_is_twelve_hour_style_with_two_digits(int h, int m, string shownHours, string shownMinutes)
    {
        SetTime(h, m);
        // No minute completes in this call; the labels are redrawn because the record's time
        // differs from what they showed.
        clock.TimeControl();
        Assert.Equal((shownHours, shownMinutes), (hours.text, minutes.text));
    }

    [Fact]
    public void Between_two_game_minutes_the_clock_writes_nothing_and_makes_no_garbage()
    {
        SetTime(13, 7);
        clock.TimeControl();
        // Restarting the timer leaves room for the 31 calls that follow, fewer than the 40 a game
        // minute takes, so no minute falls inside the measurement.
        clock.timer = 0f;
        clock.TimeControl();   // warmed up
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) clock.TimeControl();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("01", "07"), (hours.text, minutes.text));

        // The quiet frames must not have stopped later updates: 13:59 turns to 14:00, shown as 02
        // and 00.
        SetTime(13, 59);
        OneMinute();
        Assert.Equal(("02", "00"), (hours.text, minutes.text));
    }

    [Fact]
    public void Before_the_tutorial_ends_the_clock_hides_and_stands_still()
    {
        Record.tutorialComplete = false;
        SetTime(9, 0);
        // A running clock would complete a minute on the next call, so an unchanged 9:00 proves it
        // stood still.
        clock.timer = 59f;
        clock.TimeControl();
        Assert.False(clock.gameObject.activeSelf);
        Assert.Equal((9, 0), (Record.inGameHrs, Record.inGameMins));
    }

    [Theory]
    [InlineData(2, 8, 10, 0, "AM", false)]  // same day; 7 < 10 <= 10: lamps off
    [InlineData(22, 8, 6, 1, "AM", true)]   // next day: lamps untouched
    [InlineData(11, 8, 19, 0, "PM", true)]  // evening: off then on again
    [InlineData(4, 8, 12, 0, "PM", false)]
    [InlineData(0, 6, 6, 0, "AM", true)]    // early morning: untouched
    public void AddHours_jumps_forward_by_whole_hours(int from, int add, int to, int days, string label, bool lampAfter)
    {
        // The odd 17 minutes must come through unchanged, as only hours are added: 22 + 8 = 30,
        // which is 6 on the next day.
        SetTime(from, 17);
        Lamp.SetActive(true);
        clock.AddHours(add);
        Assert.Equal((to, 17, days), (Record.inGameHrs, Record.inGameMins, Record.inGameDays));
        Assert.Equal(label, am.text);
        Assert.Equal(lampAfter, Lamp.activeSelf);
        // No TimeControl call comes between, so AddHours itself must have redrawn the label.
        Assert.Equal(DateTimeController.DisplayedHour(to).ToString("00"), hours.text);
    }

    [Fact]
    public void A_jump_forward_leaves_the_villagers_and_the_date_card_alone()
    {
        var villager = VillagerInArea();
        SetTime(22, 0);
        // The jump crosses midnight, which in TimeControl would check schedules and set the
        // trigger; here neither may happen.
        clock.AddHours(8);
        Assert.Equal(0, villager.checks);
        Assert.False(dateAnimator.GetBool("ChangeDate"));
    }

    [Theory]
    [InlineData(12, "12", "PM")]
    [InlineData(0, "12", "AM")]
    [InlineData(11, "11", "AM")]
    public void A_restart_draws_the_saved_time(int hour, string shown, string label)
    {
        SetTime(hour, 30);
        var panel = new GameObject("Clock2", world.runtime, world.runtime.scenes.mainScene);
        var h = new GameObject("H", world.runtime, null).AddComponent<Text>();
        var a = new GameObject("A", world.runtime, null).AddComponent<Text>();
        // A second clock with only two labels; its first frame must fill them from the record.
        panel.AddComponent(new DateTimeController { Hours = h, AM = a });
        world.runtime.Step();
        Assert.Equal((shown, label), (h.text, a.text));
    }
}
