/*
 * Drives the rewarded adverts through a booted OptionsRun and compares the save data before and
 * after. The usual path is to ask AdsController for a reward, answer its question with Answer,
 * then step the runtime with WatchToTheEnd until the card is gone and the request is closed. That
 * order matters, since each helper waits for what the step before it brings up. The other tests
 * take the paths that end without a reward: No, a daily limit, a failed advert, no service, or a
 * card that was not requested. A Counter stands for the shop and records whether it was opened
 * boosted or as usual.
 */
using Shellbrook.Engine;
using static Shellbrook.Game.Tests.AdvertRig;

namespace Shellbrook.Game.Tests;

public class AdsControllerTests
{
    /// <summary>
    /// Showing is false before the card opens as well as after it closes, so the opening is waited
    /// for first. The second wait also needs Waiting to be false, because a closed card alone does
    /// not show that the request has been settled.
    /// </summary>
    static void WatchToTheEnd(OptionsRun o, AdsController ads)
    {
        o.runtime.StepUntil(() => AdvertCard.Showing);
        o.runtime.StepUntil(() => !AdvertCard.Showing && !ads.Waiting);
        o.runtime.StepFor(100); // a second report would come now
    }

    /// <summary>
    /// The kind selects the expected result in the test's switch, where "speed" is the default
    /// branch. A new kind needs a branch of its own or it is checked as the potion.
    /// </summary>
    public static IEnumerable<object[]> Panels() => new[]
    {
        new object[] { "feather", (Action<AdsController>)(a => a.AddFeather()), AdsController.GotFeather.EN },
        new object[] { "speed", (Action<AdsController>)(a => a.SpeedPotion()), AdsController.GotSpeed.EN },
        new object[] { "shelly", (Action<AdsController>)(a => a.BuyShellyHundred()), AdsController.GotShelly.EN },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_watched_advert_grants_its_reward_once_saves_and_ends_the_freeze(string kind, Action<AdsController> ask, string tip)
    {
        // The duplicate fault makes the completion arrive twice, which the expected log line
        // names. Paying on both would give feathers + 2 or shelly + 200.
        using var o = new OptionsRun(advertFault: "duplicate").Boot();
        o.run.ExpectLog("second completion");
        var ads = o.gm.adsController;
        var (shelly, feathers, _) = Rewards();
        ask(ads);
        Assert.True(o.gm.UIopened);
        Answer(o, yes: true);
        WatchToTheEnd(o, ads);
        var after = Rewards();
        // The whole tuple is compared, so a reward that also moved another one fails. For feather
        // and shelly the potion flag must be false, which needs speedPotionTimer to be still at 10
        // or more after the advert.
        var expected = kind switch
        {
            "feather" => (shelly, feathers + 1, false),
            "shelly" => (shelly + 100, feathers, false),
            _ => (shelly, feathers, true),
        };
        Assert.Equal(expected, after);
        Assert.Equal(tip, Tip(o.gm));
        Assert.False(o.gm.UIopened);
        // Read back from the disk, since a grant held only in memory would pass the checks above.
        var saved = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(o.run.dataDir, SaveManager.SaveFileName)));
        Assert.Equal((after.shelly, after.feathers), (saved.Shelly, saved.energyFeather));
    }

    [Fact]
    public void Each_reward_has_its_daily_limit_told_on_the_question_and_a_new_day_opens_it_again()
    {
        using var o = new OptionsRun().Boot();
        var ads = o.gm.adsController;
        int shelly = SaveManager.data.Shelly;
        // Three adverts of 100 use up the day's allowance and give the 300 expected below.
        for (int i = 0; i < 3; i++)
        {
            ads.BuyShellyHundred();
            Answer(o, yes: true);
            WatchToTheEnd(o, ads);
        }
        Assert.Equal(shelly + 300, SaveManager.data.Shelly);

        ads.BuyShellyHundred();
        // Answer cannot be used here, as it waits for a question that must not come. The 30 ms
        // give a wrongly opened prompt time to appear.
        o.runtime.StepFor(30);
        Assert.False(o.gm.confirmPrompt.gameObject.activeInHierarchy);
        Assert.False(o.gm.UIopened);
        Assert.Equal("That's all the adverts for this reward today (3 of 3). Come back tomorrow!", Tip(o.gm));
        Assert.Equal(shelly + 300, SaveManager.data.Shelly);

        // Another reward keeps its own count.
        int feathers = SaveManager.data.energyFeather;
        ads.AddFeather();
        Answer(o, yes: true);
        WatchToTheEnd(o, ads);
        Assert.Equal(feathers + 1, SaveManager.data.energyFeather);

        // The day is the one counted in the save data, so raising it by one is enough to reopen
        // the limit: 300 + 100 = 400.
        SaveManager.data.inGameDays++;
        ads.BuyShellyHundred();
        Answer(o, yes: true);
        WatchToTheEnd(o, ads);
        Assert.Equal(shelly + 400, SaveManager.data.Shelly);
    }

    [Fact]
    public void The_counter_asks_for_more_customers_once_a_day_then_opens_as_usual_and_says_why()
    {
        using var o = new OptionsRun().Boot();
        var ads = o.gm.adsController;
        var counter = new Counter();
        ads.DoubleCustomer(counter);
        Answer(o, yes: true);
        WatchToTheEnd(o, ads);
        // On the same day the second request goes straight to the usual opening, so the shop is
        // not left shut.
        ads.DoubleCustomer(counter);
        o.runtime.StepFor(30);
        Assert.Equal(new[] { "boost", "normal" }, counter.calls);
        Assert.False(o.gm.confirmPrompt.gameObject.activeInHierarchy);
        Assert.Equal("You've had today's advert for more customers. The shop opens as usual.", Tip(o.gm));
    }

    [Fact]
    public void The_reward_is_the_one_asked_for_even_if_another_panel_was_opened_meanwhile()
    {
        using var o = new OptionsRun().Boot();
        var ads = o.gm.adsController;
        var (shelly, feathers, _) = Rewards();
        ads.AddFeather();
        Answer(o, yes: true);
        ads._typeOfAds = AdsController.TypeOfAds.BuyShellyHundred; // what is current when the advert ends
        WatchToTheEnd(o, ads);
        // If the reward were read from _typeOfAds when the advert ends, this would be (shelly +
        // 100, feathers).
        Assert.Equal((shelly, feathers + 1), (SaveManager.data.Shelly, SaveManager.data.energyFeather));
    }

    [Fact]
    public void More_customers_opens_the_shop_boosted_after_the_advert_and_as_usual_after_No()
    {
        using var o = new OptionsRun().Boot();
        var ads = o.gm.adsController;
        var counter = new Counter();
        ads.DoubleCustomer(counter);
        Answer(o, yes: true);
        WatchToTheEnd(o, ads);
        Assert.Equal(new[] { "boost" }, counter.calls);
        Assert.Equal(AdsController.BusierShop.EN, Tip(o.gm));

        counter.calls.Clear();
        SaveManager.data.inGameDays++; // the advert is once a day
        ads.DoubleCustomer(counter);
        // No must still open the shop, unlike on the other panels where it only closes the
        // question.
        Answer(o, yes: false);
        Assert.Equal(new[] { "normal" }, counter.calls);
        Assert.False(o.gm.UIopened);
    }

    [Fact]
    public void No_on_any_other_panel_only_closes_it()
    {
        using var o = new OptionsRun().Boot();
        var before = Rewards();
        o.gm.adsController.BuyShellyHundred();
        Answer(o, yes: false);
        // Leaves time for an advert started by mistake to show up or pay out.
        o.runtime.StepFor(200);
        Assert.Equal(before, Rewards());
        Assert.False(o.gm.UIopened);
        Assert.False(AdvertCard.Showing);
    }

    [Fact]
    public void Teleport_home_starts_the_teleport()
    {
        using var o = new OptionsRun().Boot();
        var ads = o.gm.adsController;
        ads.TelePortHomeAds();
        Answer(o, yes: true);
        o.runtime.StepUntil(() => AdvertCard.Showing);
        var anim = o.gm.playerController.GetComponent<Animator>();
        // The wait is itself the check. Landed is accepted too, in case the animation has already
        // moved on from TeleportHome.
        o.runtime.StepUntil(() => anim.IsInState("TeleportHome") || anim.IsInState("Landed"), timeoutMs: 8000);
    }

    [Fact]
    public void A_hint_asks_no_question_and_unlocks_the_selected_hint_after_the_advert()
    {
        using var o = new OptionsRun().Boot();
        var story = o.runtime.FindObjectOfType<Story>();
        story.selectedChapter = 0;
        story.selectedQuest = 0;
        // The hint has to start locked, or the last wait would pass without any unlock.
        Assert.False(SaveManager.CheckHint(0, 0));
        story.AskHint();
        Assert.False(o.gm.confirmPrompt.gameObject.activeInHierarchy);
        o.runtime.StepUntil(() => AdvertCard.Showing);
        o.runtime.StepUntil(() => SaveManager.CheckHint(0, 0));
    }

    /// <summary>
    /// A fill rate of 0 brings no card at all, while closing early needs a rate of 1 so that there
    /// is a card to skip. The first value also selects the skipping branch in the test.
    /// </summary>
    public static IEnumerable<object[]> Failures() => new[]
    {
        new object[] { "no fill", 0f, "none", AdsController.NoAdvert.EN },
        new object[] { "closed early", 1f, "none", AdsController.ClosedEarly.EN },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_ends_the_freeze_opens_the_shop_as_usual_and_tells_the_player(string why, float fill, string fault, string tip)
    {
        using var o = new OptionsRun(advertFault: fault, fillRate: fill).Boot();
        var ads = o.gm.adsController;
        var counter = new Counter();
        var before = Rewards();
        ads.DoubleCustomer(counter);
        Answer(o, yes: true);
        if (why == "closed early")
        {
            o.runtime.StepUntil(() => AdvertCard.Showing);
            var card = o.runtime.FindObjectOfType<AdvertCard>();
            // The skip button is not active from the start, so the test waits for it as a player
            // must.
            o.runtime.StepUntil(() => card.skipButton.activeSelf);
            card.SkipAdvert();
        }
        // The limit is 5 seconds longer than the controller's own wait, so the controller gives up
        // first. With WaitSeconds at 10 it would be 15000 ms.
        o.runtime.StepUntil(() => !ads.Waiting, timeoutMs: (int)(AdsController.WaitSeconds * 1000) + 5000);
        // Written as a boolean check so that the message can carry the case, the calls made and
        // the tip.
        Assert.True(counter.calls.SequenceEqual(new[] { "normal" }), why + ": " + string.Join(",", counter.calls) + " " + Tip(o.gm));
        Assert.False(o.gm.UIopened, why);
        Assert.Equal(tip, Tip(o.gm));
        Assert.Equal(before, Rewards());
    }

    [Fact]
    public void Without_an_advert_service_the_counter_opens_as_usual_without_asking()
    {
        using var o = new OptionsRun(advertFault: "failure").Boot(services: false);
        o.run.ExpectLog("advert");
        // The boot left the services out, so the start that fails is made by hand, and the steps
        // after it let the failure arrive before the counter asks.
        o.gm.InitSDK();
        o.runtime.StepFor(300);
        var counter = new Counter();
        o.gm.adsController.DoubleCustomer(counter);
        // No step is taken after the request, so the shop must open within the call itself.
        Assert.Equal(new[] { "normal" }, counter.calls);
        Assert.False(o.gm.confirmPrompt.gameObject.activeInHierarchy);
        Assert.False(o.gm.UIopened);
    }

    [Fact]
    public void Without_an_advert_service_the_request_ends_at_once()
    {
        using var o = new OptionsRun().Boot(services: false);
        var ads = o.gm.adsController;
        var before = Rewards();
        ads.BuyShellyHundred();
        Answer(o, yes: true);
        // Only the single step inside Answer has run since Yes, so the request may not sit out its
        // usual wait.
        Assert.False(ads.Waiting);
        Assert.False(o.gm.UIopened);
        Assert.Equal(AdsController.NoAdvert.EN, Tip(o.gm));
        Assert.Equal(before, Rewards());
    }

    [Fact]
    public void A_preloaded_advert_nobody_asked_for_grants_nothing()
    {
        using var o = new OptionsRun().Boot();
        // The advert must be loaded before Show, and the steps that follow prove that a loaded one
        // does not open by itself.
        o.runtime.StepUntil(RewardedVideo.adRewardVideoApi.IsReady);
        var before = Rewards();
        o.runtime.StepFor(300);
        Assert.False(AdvertCard.Showing);
        RewardedVideo.Show(RewardedVideo.adRewardVideoApi); // a card played without a request (the preview switch)
        o.runtime.StepUntil(() => AdvertCard.Showing);
        o.runtime.StepUntil(() => !AdvertCard.Showing);
        o.runtime.StepFor(100);
        Assert.Equal(before, Rewards());
    }
}
