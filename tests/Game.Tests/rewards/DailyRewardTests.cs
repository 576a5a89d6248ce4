/*
 * Drives the daily reward window in a booted game and checks what a collection pays, how the coins
 * fly and when the next reward falls due. The window tests open it through Show, then collect by
 * calling the panel or pressing Enter. The step reached lives in SaveManager.data.dailyRewardNum,
 * which some tests set first to start part way through the cycle. The due-date tests need no rig:
 * they store a claim time in a fresh record and ask GameManager.DailyRewardDue about a chosen
 * moment.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The daily reward: when it is due, its seven-step cycle and its wrap, and one collection per showing.</summary>
public class DailyRewardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one boots its own game here
    /// and ends it in Dispose.
    /// </summary>
    readonly RewardsRig rig = new();
    public void Dispose() => rig.Dispose();

    DailReward Panel => rig.gm.dailyReward.GetComponent<DailReward>();

    void Show()
    {
        // The hold is the freeze that closing the window lifts again; the cycle test checks that
        // UIopened is false afterwards. The frame run after activation lets the panel start before
        // a test reads it.
        rig.gm.windows.Hold();
        rig.gm.dailyReward.SetActive(true);
        rig.run.Frames(1);
    }

    /// <summary>
    /// CoinFly is itself a FeatherFly, so asking for FeatherFly counts the coins too; feathers
    /// alone are the difference between the two counts.
    /// </summary>
    int Flying<T>() where T : FeatherFly => rig.run.runtime.FindObjectsOfType<T>().Count(f => f.gameObject.activeInHierarchy);

    [Fact]
    public void Seven_collections_pay_the_cycle_and_the_eighth_starts_it_again()
    {
        // Indexed by collection, not by step: the eighth entry repeats the first because the step
        // has wrapped to 0 by then.
        var expected = new (int money, int feathers, int coins)[] { (50, 0, 5), (0, 1, 0), (100, 0, 10), (0, 1, 0), (200, 0, 15), (0, 1, 0), (400, 0, 20), (50, 0, 5) };
        for (int day = 0; day < expected.Length; day++)
        {
            Show();
            // Read afresh on each pass, so the differences below are what this one collection
            // paid.
            int money = SaveManager.data.Shelly, feathers = SaveManager.data.energyFeather;
            Panel.AddDailRewardNum();
            Assert.Equal(expected[day].money, SaveManager.data.Shelly - money);
            Assert.Equal(expected[day].feathers, SaveManager.data.energyFeather - feathers);
            // Counted before any frame runs, while all the flyers still exist.
            Assert.Equal(expected[day].coins, Flying<CoinFly>());
            Assert.Equal(expected[day].feathers, Flying<FeatherFly>() - Flying<CoinFly>());
            // The seventh collection (day 6) gives 7 % 7 = 0 and the eighth gives 1.
            Assert.Equal((day + 1) % 7, SaveManager.data.dailyRewardNum);
            // The closing animation hides the window and lifts the freeze; the flyers are gone by then.
            rig.run.Frames(90);
            Assert.False(rig.gm.dailyReward.activeSelf);
            Assert.False(rig.gm.UIopened);
            Assert.Equal(0, Flying<FeatherFly>());
        }
        // Read back from the store rather than from memory, which shows that collecting also saved
        // the step.
        var saved = Shellbrook.Engine.JsonRecord.FromJson<SaveManager.Data>(SaveManager.store.GetString(SaveManager.SaveKey));
        Assert.Equal(1, saved.dailyRewardNum);
    }

    // Collected by Enter: every coin starts at the lit card and ends at the money counter, on screen all the way.
    [Fact]
    public void The_coins_fly_from_the_collected_card_to_the_money_counter()
    {
        InterfaceScaleTests.Show(rig.run, 1920, 1080, 100);
        Show();
        // The card is measured before the press, while the window is fully open, since collecting
        // starts the closing animation.
        var card = ((RectTransform)Panel.rewards[0].button.transform).worldRect;
        var counter = (RectTransform)Shellbrook.Engine.GameObject.FindWithTag(MoneyCounterView.Tag).transform;
        var canvas = rig.gm.canvas.GetComponent<RectTransform>().worldRect;
        rig.run.Frames(1, new Shellbrook.Engine.InputSnapshot().WithKeys(Shellbrook.Engine.Key.Enter));
        var coins = rig.run.runtime.FindObjectsOfType<CoinFly>().Where(f => f.gameObject.activeInHierarchy).ToList();
        Assert.Equal(5, coins.Count);
        // A coin is destroyed when its flight ends, so its last seen centre is kept here to stand
        // for where it landed.
        var last = new Dictionary<CoinFly, System.Numerics.Vector2>();
        foreach (var c in coins)
            Assert.True(System.Numerics.Vector2.Distance(Centre(((RectTransform)c.transform).worldRect), Centre(card)) < card.height, $"a coin starts at {((RectTransform)c.transform).worldRect}, the card is {card}");
        // Stops once every coin is gone, or after 90 frames if one lingers.
        for (int f = 0; f < 90 && coins.Any(c => !c.IsDestroyed); f++)
        {
            rig.run.Frames(1);
            foreach (var c in coins.Where(c => !c.IsDestroyed))
            {
                var r = ((RectTransform)c.transform).worldRect;
                Assert.True(InterfaceScaleTests.Inside(r, canvas), $"a coin flew off the screen: {r}");
                last[c] = Centre(r);
            }
        }
        var goal = Centre(counter.worldRect);
        // The last sighting may fall a little short of the counter, so a fifth of the whole
        // distance is allowed: with 500 between card and counter, a coin must end within 100.
        Assert.All(last.Values, at => Assert.True(System.Numerics.Vector2.Distance(at, goal) < 0.2f * System.Numerics.Vector2.Distance(Centre(card), goal), $"a coin ended at {at}, the counter is at {goal}"));
    }

    static System.Numerics.Vector2 Centre(Shellbrook.Engine.UiRect r) => new(r.x + r.width / 2, r.y + r.height / 2);

    [Fact]
    public void The_window_ticks_the_collected_steps_and_lights_only_the_current_one()
    {
        // Two steps collected: cards 0 and 1 are ticked, card 2 alone has its icon and a live
        // button, and cards 3 to 6 show none of the three.
        SaveManager.data.dailyRewardNum = 2;
        Show();
        for (int i = 0; i < 7; i++)
        {
            var step = Panel.rewards[i];
            Assert.Equal((i < 2, i == 2, i == 2), (step.Completed.activeSelf, step.Icon.activeSelf, step.button.interactable));
        }
    }

    [Fact]
    public void A_second_press_while_the_window_closes_collects_nothing_more()
    {
        // The last step pays 400 and wraps to 0. A second collection would add the first step's 50
        // and leave the step at 1, so both closing assertions would catch it.
        SaveManager.data.dailyRewardNum = 6;
        Show();
        int money = SaveManager.data.Shelly;
        Panel.AddDailRewardNum();
        Assert.All(Panel.rewards, r => Assert.False(r.button.interactable));
        // Called directly, past the disabled buttons, and then tried by key: the refusal must lie
        // in the collecting itself, not only in the button state.
        Panel.AddDailRewardNum();
        rig.run.Frames(1, new Shellbrook.Engine.InputSnapshot().WithKeys(Shellbrook.Engine.Key.Enter));
        Assert.Equal(money + 400, SaveManager.data.Shelly);
        Assert.Equal(0, SaveManager.data.dailyRewardNum);
    }

    [Fact]
    public void Enter_collects_and_the_tip_follows()
    {
        // Step 3 pays one feather and no money, so the feather count is what shows that Enter
        // collected.
        SaveManager.data.dailyRewardNum = 3;
        Show();
        int feathers = SaveManager.data.energyFeather;
        rig.run.Frames(1, new Shellbrook.Engine.InputSnapshot().WithKeys(Shellbrook.Engine.Key.Enter));
        Assert.Equal(feathers + 1, SaveManager.data.energyFeather);
        Assert.Equal(4, SaveManager.data.dailyRewardNum);
        // The tip's text is found by position, as the third child; reordering the children breaks
        // this lookup.
        var tip = rig.gm.gameTip.transform.GetChild(2).GetComponent<Shellbrook.Engine.Text>().text;
        Assert.Contains("blue orb", tip);
        Assert.NotNull(DailyRewardDate.LastClaim(SaveManager.data));
    }
}

/// <summary>When the daily reward is due: by calendar date, stored to the second, never for a clock set back.</summary>
public class DailyRewardDateTests
{
    /// <summary>
    /// Writes the claim through DailyRewardDate.Store, so the cases are judged on the stored form
    /// of the time and would show any rounding across midnight.
    /// </summary>
    static SaveManager.Data Claimed(string when)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        DailyRewardDate.Store(record, DateTime.Parse(when));
        return record;
    }

    /// <summary>
    /// Calendar days decide, not hours passed: 18 hours from 15:00 to 09:00 are enough, while
    /// almost nine within one day are not. The January case fails if only the day of the month is
    /// compared, and the set-back cases fail if any different date counts as due.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 15:00", "2026-12-24 09:00", true)]
    [InlineData("2026-12-23 15:00", "2026-12-23 23:59", false)]
    [InlineData("2026-12-23 23:59:58", "2026-12-23 23:59:59", false)] // just before midnight stays that day
    [InlineData("2026-12-23 23:59:58", "2026-12-24 00:00:01", true)]
    [InlineData("2026-12-24 00:00:01", "2026-12-24 12:00", false)] // just after midnight is the new day
    [InlineData("2026-12-23 15:00", "2027-01-23 09:00", true)] // the same day of a later month
    [InlineData("2026-12-23 15:00", "2026-12-22 09:00", false)] // the clock set back
    [InlineData("2026-12-23 15:00", "2026-11-30 09:00", false)]
    public void Due_on_a_later_calendar_day_only(string claim, string now, bool due)
        => Assert.Equal(due, GameManager.DailyRewardDue(DateTime.Parse(now), Claimed(claim)));

    [Fact]
    public void A_save_from_before_keeps_its_old_date_and_a_new_game_is_due()
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        Assert.True(GameManager.DailyRewardDue(DateTime.Parse("2026-12-23 09:00"), record));
        // A date number near 46,000 held in a float moves in steps of 1/256 of a day, over five
        // minutes. Noon is an exact half, so it survives the cast.
        record.dailyRewardOA = (float)DateTime.Parse("2026-12-23 12:00").ToOADate();
        Assert.False(GameManager.DailyRewardDue(DateTime.Parse("2026-12-23 18:00"), record));
        Assert.True(GameManager.DailyRewardDue(DateTime.Parse("2026-12-24 08:00"), record));
        record.dailyRewardOA = float.NaN; // a damaged value counts as never claimed
        Assert.True(GameManager.DailyRewardDue(DateTime.Parse("2026-12-23 18:00"), record));
    }

    [Fact]
    public void The_claim_time_survives_the_save_to_the_second()
    {
        // A time that a float date could not keep: two seconds before midnight would round up to
        // the next day.
        var record = Claimed("2026-12-23 23:59:58");
        var back = Shellbrook.Engine.JsonRecord.FromJson<SaveManager.Data>(Shellbrook.Engine.JsonRecord.ToJson(record));
        Assert.Equal(DateTime.Parse("2026-12-23 23:59:58"), DailyRewardDate.LastClaim(back)!.Value, TimeSpan.FromSeconds(1));
    }
}
