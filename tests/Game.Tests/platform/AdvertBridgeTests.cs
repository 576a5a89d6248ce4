/*
 * Drives a rewarded advert from the platform service to the card on screen and back to the
 * completion callback. Start builds the game, an audio manager and the card, then connects the
 * advert API to card.Play and the completion callback to a ThreadProbe. StartServices needs the gm
 * that Start sets, and steps frames until the service has created its API object. The tests then
 * wait for states such as a ready advert or a showing card, and read the probe to see how many
 * completions were granted.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class AdvertBridgeTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ServiceSteps.ThreadProbe probe = new();
    Runtime runtime => world.runtime;
    AdvertCard card;
    AudioSource music;
    GameManager gm;

    /// <summary>
    /// The fault and the adjustments go into Settings.current before world.Start, so the game
    /// starts with them. The adjustment runs last and can therefore override the fault or the quick
    /// timings.
    /// </summary>
    void Start(string fault = "none", Action<Settings> adjust = null)
    {
        var settings = ServiceSteps.QuickSettings();
        settings.adverts.fault = fault;
        adjust?.Invoke(settings);
        Settings.current = settings;
        gm = world.Start();
        runtime.BuildBatch(() =>
        {
            var sounds = new GameObject("Audio", runtime, runtime.scenes.mainScene);
            var audio = sounds.AddComponent(new AudioManager { sounds = new[] { new Sound { name = "theme", clip = new AudioClip("Main theme_9") } } });
            card = AdvertCardView.Build(runtime.scenes.mainScene, runtime, audio);
        }, runtime.scenes.mainScene);
        // Kept so that a test can compare the music's volume before, during and after a card.
        music = card.audio.GetComponent<AudioSource>();
        PlatformStandIns.Current.adApi.presentCard = card.Play;
        RewardedVideo.completed = posId => probe.Hit("completed " + posId);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// InitSDK only sets the start going; the API object appears some frames later. A test whose
    /// service fails to start must call InitSDK directly, since this wait would run into its time
    /// limit.
    /// </summary>
    void StartServices()
    {
        gm.InitSDK();
        runtime.StepUntil(() => RewardedVideo.adRewardVideoApi != null);
    }

    [Fact]
    public void The_service_starts_loads_ahead_and_a_watched_advert_completes_once_then_closes()
    {
        Start();
        Assert.Null(RewardedVideo.adRewardVideoApi);
        Assert.False(RewardedVideo.DisplayRewardAd()); // before the service: dropped
        StartServices();
        Assert.Contains(runtime.log.recent, l => l.text == "advert service ready");
        var api = RewardedVideo.adRewardVideoApi;
        runtime.StepUntil(api.IsReady);

        // Read before the card opens, because the card lowers the music: a volume of 0.8 with a
        // musicDuck of 0.25 would read 0.2 while it shows.
        float before = music.volume;
        Assert.True(RewardedVideo.DisplayRewardAd());
        runtime.StepUntil(() => AdvertCard.Showing);
        Assert.True(gm.UIopened);
        Assert.Equal(before * Settings.current.adverts.musicDuck, music.volume, 3);
        Assert.Contains("Reward in", card.countdown.text);

        runtime.StepUntil(() => !AdvertCard.Showing);
        // The completion may arrive after the card has gone, so it gets its own wait.
        runtime.StepUntil(() => probe.calls.Count > 0);
        runtime.StepUntil(api.IsReady); // the next advert loads by itself
        // Checked only after the next advert has loaded, which leaves time for an unwanted second
        // completion to turn up.
        Assert.Equal(new[] { "completed " + Settings.current.POS_ID }, probe.calls);
        Assert.True(probe.allOnMain);
        Assert.False(gm.UIopened);
        Assert.Equal(before, music.volume, 3);
    }

    [Fact]
    public void A_show_asked_for_before_any_advert_has_loaded_plays_as_soon_as_it_arrives()
    {
        // Loading takes 150 ms instead of the quick 20, which leaves a gap in which to ask for an
        // advert while none is ready.
        Start(adjust: s => s.adverts.loadDelayMs = 150);
        StartServices();
        Assert.False(RewardedVideo.adRewardVideoApi.Show()); // nothing loaded yet
        // Unlike Show, DisplayRewardAd accepts the request with nothing loaded. The flag is false
        // while the request waits and true again once the card shows.
        Assert.True(RewardedVideo.DisplayRewardAd());
        Assert.False(RewardedVideo.isPreLoadAd);
        runtime.StepUntil(() => AdvertCard.Showing);
        Assert.True(RewardedVideo.isPreLoadAd);
    }

    [Fact]
    public void An_advert_reported_complete_twice_grants_once()
    {
        Start("duplicate");
        world.ExpectLog("second completion");
        StartServices();
        runtime.StepUntil(RewardedVideo.adRewardVideoApi.IsReady);
        RewardedVideo.DisplayRewardAd();
        runtime.StepUntil(() => AdvertCard.Showing);
        runtime.StepUntil(() => !AdvertCard.Showing);
        // Waiting for this line proves that the second completion did arrive, so the single
        // recorded call means it was dropped and not merely late.
        runtime.StepUntil(() => runtime.log.recent.Any(l => l.text.Contains("second completion")));
        Assert.Single(probe.calls);
    }

    [Fact]
    public void A_skipped_advert_grants_nothing_and_the_next_one_loads()
    {
        // At 30 seconds the advert will not finish by itself during the test, so the card goes
        // away because of the skip. The skip button appears after the quick setting of 0.1
        // seconds.
        Start(adjust: s => s.adverts.advertSeconds = 30f);
        StartServices();
        var api = RewardedVideo.adRewardVideoApi;
        runtime.StepUntil(api.IsReady);
        RewardedVideo.DisplayRewardAd();
        runtime.StepUntil(() => AdvertCard.Showing && card.skipButton.activeSelf);
        // Esc skips, as the gamepad's B and the button do.
        runtime.Step(new InputSnapshot().WithKeys(Key.Escape));
        Assert.False(AdvertCard.Showing);
        runtime.StepUntil(api.IsReady);
        Assert.Empty(probe.calls);
    }

    [Fact]
    public void With_no_fill_nothing_is_ready_and_showing_answers_false()
    {
        Start(adjust: s => s.adverts.fillRate = 0f);
        StartServices();
        // Several times the 20 ms load delay, so a load has had time to be answered before the
        // test concludes that nothing is ready.
        runtime.StepFor(150);
        Assert.False(RewardedVideo.adRewardVideoApi.IsReady());
        Assert.False(RewardedVideo.adRewardVideoApi.Show());
        Assert.False(AdvertCard.Showing);
    }

    [Fact]
    public void A_failed_start_is_tried_again_with_growing_waits()
    {
        Start("failure");
        world.ExpectLog("The advert service failed to start");
        gm.InitSDK();
        // Four failures have three waits between them, which is as many as the test compares.
        runtime.StepUntil(() => runtime.log.recent.Count(l => l.text.Contains("failed to start")) >= 4);
        var waits = runtime.log.recent.Where(l => l.text.Contains("trying again in")).Select(l => l.text[(l.text.LastIndexOf(" in ") + 4)..]).ToList();
        // The waits grow until they meet initRetryMaxSeconds, 0.2 in the quick settings, and stay
        // there. The slice above keeps what follows the last " in ", so "trying again in 0.1 s."
        // gives "0.1 s.".
        Assert.Equal(new[] { "0.1 s.", "0.2 s.", "0.2 s." }, waits.Take(3));
        Assert.Null(RewardedVideo.adRewardVideoApi);
    }

    [Fact]
    public void The_card_holds_the_world_still_even_when_a_window_behind_it_closes_and_leaves_a_window_that_opened_it_to_close_itself()
    {
        Start(adjust: s => s.adverts.advertSeconds = 0.3f);
        StartServices();
        runtime.StepUntil(RewardedVideo.adRewardVideoApi.IsReady);

        // A panel that asked for the advert holds the freeze, and clears it itself afterwards.
        gm.windows.Hold();
        RewardedVideo.DisplayRewardAd();
        runtime.StepUntil(() => AdvertCard.Showing);
        runtime.StepUntil(() => !AdvertCard.Showing);
        // The panel's hold outlasts the card: closing the card must not release a freeze it did
        // not create.
        Assert.True(gm.UIopened);

        // A transition that ends behind the card: the card keeps the world still, then lets it go.
        gm.windows.Release();
        runtime.StepUntil(RewardedVideo.adRewardVideoApi.IsReady);
        gm.windows.Hold();
        RewardedVideo.DisplayRewardAd();
        runtime.StepUntil(() => AdvertCard.Showing);
        // This gives up the only window hold while the card is showing, so from here the card
        // alone must keep UIopened true. The step lets a frame pass in which the freeze could
        // wrongly end.
        gm.windows.Release();
        runtime.Step();
        Assert.True(gm.UIopened);
        runtime.StepUntil(() => !AdvertCard.Showing);
        Assert.False(gm.UIopened);
    }
}
