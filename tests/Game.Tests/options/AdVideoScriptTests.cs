/*
 * Follows a rewarded video from the question to its reward: AdsController asks the player,
 * AdVideoScript loads and shows the video, AdvertCard displays it and the outcome returns to the
 * controller. A test boots its own game through Mediation, makes a request, gives the answer with
 * Answer and steps the runtime until the controller no longer waits. Rewards, the open tip and the
 * calls on Counter then show what the player got. AdVideoScript.instance, AdvertCard.Showing and
 * the save data are static, so they are read only after the boot.
 */
using Shellbrook.Engine;
using static Shellbrook.Game.Tests.AdvertRig;

namespace Shellbrook.Game.Tests;

/// <summary>The advert controller with the mediation SDK as its advert source, on the real game.</summary>
public class AdVideoScriptTests
{
    /// <summary>
    /// The fault, fill rate and application id go in before Boot, so the SDK's init already meets
    /// them. A fill of 0 means no video is ever found, 1 that one is.
    /// </summary>
    static OptionsRun Mediation(string fault = "none", float fill = 1f, string appId = null, bool services = true)
        => new OptionsRun(fillRate: fill, advertSource: AdvertSettings.Mediation, mediationFault: fault, mediationAppId: appId).Boot(services);

    /// <summary>
    /// The casts are needed because a lambda placed in an object array has no delegate type of its
    /// own.
    /// </summary>
    public static IEnumerable<object[]> Panels() => new[]
    {
        new object[] { "feather", (Action<AdsController>)(a => a.AddFeather()) },
        new object[] { "speed", (Action<AdsController>)(a => a.SpeedPotion()) },
        new object[] { "shelly", (Action<AdsController>)(a => a.BuyShellyHundred()) },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_video_rewarded_twice_grants_the_reward_asked_for_once_and_the_next_video_loads(string kind, Action<AdsController> ask)
    {
        using var o = Mediation("duplicate");
        o.run.ExpectLog("A second reward");
        var ads = o.gm.adsController;
        var video = AdVideoScript.instance;
        Assert.Same(video, ads.Source);
        o.runtime.StepUntil(video.isReady);
        var (shelly, feathers, _) = Rewards();

        ask(ads);
        Answer(o, yes: true);
        // The reward must follow the request made by ask, so the type set here must have no
        // influence on it.
        ads._typeOfAds = AdsController.TypeOfAds.TeleportHome; // what is current when the reward comes
        var card = o.runtime.FindObjectOfType<AdvertCard>();
        o.runtime.StepUntil(() => AdvertCard.Showing);
        Assert.Equal("Lantern Night!", card.headline.text);
        o.runtime.StepUntil(() => !AdvertCard.Showing && !ads.Waiting);
        // The duplicate report may come after the controller has finished. Reading the rewards
        // before it has been logged would miss a double grant.
        o.runtime.StepUntil(() => o.runtime.log.recent.Any(l => l.text.Contains("A second reward")));

        // The third value tells whether the speed potion is active. A shelly reward given twice
        // would show as 200 more instead of 100.
        var expected = kind switch
        {
            "feather" => (shelly, feathers + 1, false),
            "shelly" => (shelly + 100, feathers, false),
            _ => (shelly, feathers, true),
        };
        Assert.Equal(expected, Rewards());
        Assert.False(o.gm.UIopened);
        o.runtime.StepUntil(video.isReady); // loaded again after the close
        Assert.Contains(o.runtime.log.recent, l => l.text == "Developer onRewardedVideoAdPlayClosed------isReward:true");
    }

    [Fact]
    public void More_customers_opens_the_shop_boosted_after_a_video_that_had_to_load_first()
    {
        using var o = Mediation();
        var ads = o.gm.adsController;
        var video = AdVideoScript.instance;
        o.runtime.StepUntil(video.isReady);
        // The loaded video is used up by a first request, so the second one loads and waits for its video.
        ads.BuyShellyHundred();
        Answer(o, yes: true);
        o.runtime.StepUntil(() => !ads.Waiting);
        var counter = new Counter();
        ads.DoubleCustomer(counter);
        Answer(o, yes: true);
        o.runtime.StepUntil(() => AdvertCard.Showing);
        o.runtime.StepUntil(() => !ads.Waiting);
        // A single entry means the shop was opened once, and not also as usual while the video was
        // loading.
        Assert.Equal(new[] { "boost" }, counter.calls);
        Assert.Equal(AdsController.BusierShop.EN, Tip(o.gm));
        Assert.False(o.gm.UIopened);
    }

    /// <summary>
    /// A case gives a name, the SDK's fault, the fill rate and the tip. "closed early" has no fault
    /// of its own: the test itself skips the video.
    /// </summary>
    public static IEnumerable<object[]> Failures() => new[]
    {
        new object[] { "no fill", "none", 0f, AdsController.NoAdvert.EN },
        new object[] { "closed early", "none", 1f, AdsController.ClosedEarly.EN },
        new object[] { "the SDK throws", "exception", 1f, AdsController.NoAdvert.EN },
        new object[] { "no answer ever", "noAnswer", 1f, AdsController.NoAdvert.EN },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_ends_the_freeze_opens_the_shop_as_usual_tells_the_player_and_shows_nothing_later(string why, string fault, float fill, string tip)
    {
        using var o = Mediation(fault, fill);
        if (fault == "exception") o.run.ExpectLog("The mediation SDK's init failed");
        var ads = o.gm.adsController;
        var counter = new Counter();
        var before = Rewards();
        ads.DoubleCustomer(counter);
        // After an init that threw, the source cannot be used and the counter opens without a
        // question, so there is nothing to answer and no tip to compare.
        if (fault != "exception") Answer(o, yes: true);
        if (why == "closed early")
        {
            o.runtime.StepUntil(() => AdvertCard.Showing);
            var card = o.runtime.FindObjectOfType<AdvertCard>();
            // The skip button is not there from the start, so the test waits for it to become
            // active before it skips.
            o.runtime.StepUntil(() => card.skipButton.activeSelf);
            card.SkipAdvert();
        }
        // When no answer ever comes, only the controller's own limit of WaitSeconds ends the wait.
        // The test allows 10 seconds more than that, so the controller gives up first.
        o.runtime.StepUntil(() => !ads.Waiting, timeoutMs: (int)(AdsController.WaitSeconds * 1000) + 10000);
        Assert.Equal(new[] { "normal" }, counter.calls);
        Assert.False(o.gm.UIopened, why);
        if (fault != "exception") Assert.Equal(tip, Tip(o.gm));
        // The script must have stopped waiting along with the controller, or a video that loads
        // late could still open.
        Assert.False(AdVideoScript.instance.Waiting, why);
        o.runtime.StepFor(1500); // the sequence testing once a second has stopped
        Assert.False(AdvertCard.Showing, why);
        Assert.Equal(before, Rewards());
    }

    [Fact]
    public void After_a_failed_load_the_next_request_loads_again_and_plays()
    {
        using var o = Mediation(fill: 0f);
        var ads = o.gm.adsController;
        var before = Rewards();
        ads.BuyShellyHundred();
        Answer(o, yes: true);
        o.runtime.StepUntil(() => !ads.Waiting);
        Assert.Equal(AdsController.NoAdvert.EN, Tip(o.gm));

        // Changes the settings of the SDK that is already running, so the second request has to
        // recover without a restart.
        PlatformStandIns.Current.mediation.settings.fillRate = 1f;
        ads.BuyShellyHundred();
        Answer(o, yes: true);
        o.runtime.StepUntil(() => AdvertCard.Showing);
        o.runtime.StepUntil(() => !ads.Waiting);
        // Only 100 in all: the failed request paid nothing, then or later.
        Assert.Equal(before.shelly + 100, SaveManager.data.Shelly);
    }

    [Fact]
    public void A_video_loaded_ahead_shows_nothing_by_itself()
    {
        using var o = Mediation();
        o.runtime.StepUntil(AdVideoScript.instance.isReady);
        // Longer than one second, so a test that runs once a second would have had its turn.
        o.runtime.StepFor(1200);
        Assert.False(AdvertCard.Showing);
        Assert.False(o.gm.UIopened);
        Assert.Contains(o.runtime.log.recent, l => l.text == "Developer onRewardedVideoAdLoaded------");
    }

    public static IEnumerable<object[]> NotStarted() => new[]
    {
        new object[] { "services not started", null, false },
        new object[] { "an application id not of its form", "A3F09C1D7E5B24", true },
    };

    [Theory]
    [MemberData(nameof(NotStarted))]
    public void An_SDK_that_never_started_asks_nothing_and_the_counter_opens_as_usual(string why, string appId, bool services)
    {
        using var o = Mediation(appId: appId, services: services);
        if (appId != null) o.run.ExpectLog("not of its form");
        var ads = o.gm.adsController;
        // With the source unavailable, DoubleCustomer skips the question and opens the counter at
        // once. BuyShellyHundred still asks, and reports the missing advert after the yes.
        Assert.False(ads.Source.Available, why);
        var counter = new Counter();
        ads.DoubleCustomer(counter);
        Assert.Equal(new[] { "normal" }, counter.calls);
        Assert.False(o.gm.confirmPrompt.gameObject.activeInHierarchy);
        ads.BuyShellyHundred();
        Answer(o, yes: true);
        // There is no stepping before this check: the request must be over by the time Answer
        // returns.
        Assert.False(ads.Waiting);
        Assert.False(o.gm.UIopened);
        Assert.Equal(AdsController.NoAdvert.EN, Tip(o.gm));
    }

    [Fact]
    public void An_unknown_advert_source_is_named_and_the_publishers_adverts_are_used()
    {
        using var o = new OptionsRun(advertSource: "tv").Boot();
        o.run.ExpectLog("Unknown advert source 'tv'");
        // An unknown name falls back to the publisher's source. The mediation script still exists
        // then, but it is not available.
        Assert.IsType<PublisherAdvertSource>(o.gm.adsController.Source);
        Assert.NotNull(RewardedVideo.adRewardVideoApi);
        Assert.False(AdVideoScript.instance.Available);
    }
}
