/*
 * Calls load and show on a MediationSdk and compares the events a Recorder receives as its
 * listener. Events arrive from another thread, so the Recorder locks its list and the tests poll
 * it through Wait. The load cases run without a runtime, while the show test needs a test world,
 * because the card is presented as the runtime steps. That test then plays the viewer's part by
 * calling finished on the card request.
 */
namespace Shellbrook.Game.Tests;

/// <summary>Our stand-in of the mediation SDK alone: what a load and a show report, and from which thread.</summary>
public class MediationSdkTests
{
    /// <summary>
    /// Well-formed values; each failing load swaps out just one thing, so its code can have only
    /// that cause.
    /// </summary>
    const string AppId = "a3f09c1d7e5b24", AppKey = "9c74bb9d4a8dd01ccd66132ccf544172", Placement = "e71b0c5d9a3f28";

    sealed class Recorder : IMediationRewardedVideoListener
    {
        public readonly List<string> events = new();
        public bool onMainThread;
        /// <summary>
        /// Taken when the recorder is constructed, so it has to be created on the test's own
        /// thread.
        /// </summary>
        readonly int main = Environment.CurrentManagedThreadId;
        /// <summary>
        /// The event and the thread flag change under one lock, so whoever sees the event sees its
        /// flag too. The flag is never reset: one call on the main thread is enough to fail the
        /// test.
        /// </summary>
        void Add(string e) { lock (events) { events.Add(e); if (Environment.CurrentManagedThreadId == main) onMainThread = true; } }
        /// <summary>
        /// Hands out a copy, so the caller can go through it while further events arrive.
        /// </summary>
        public string[] Events { get { lock (events) return events.ToArray(); } }
        public void onRewardedVideoAdLoaded(string p) => Add("loaded");
        public void onRewardedVideoAdLoadFail(string p, int code, string message) => Add("loadFail " + code);
        public void onRewardedVideoAdPlayStart(string p) => Add("start");
        public void onRewardedVideoAdPlayEnd(string p) => Add("end");
        public void onRewardedVideoAdPlayFail(string p, int code, string message) => Add("playFail " + code);
        public void onRewardedVideoAdPlayClosed(string p, bool isReward) => Add("closed " + isReward);
        public void onRewardVideoAdPlayClicked(string p) => Add("clicked");
        public void onReward(string p) => Add("reward");
    }

    /// <summary>
    /// The count is the total since the recorder was made, not the number of new events. After ten
    /// seconds it returns what there is, so a missing event shows up as a failed comparison instead
    /// of a hang.
    /// </summary>
    static string[] Wait(Recorder r, int count)
    {
        var until = Environment.TickCount64 + 10000;
        while (r.Events.Length < count && Environment.TickCount64 < until) Thread.Sleep(2);
        return r.Events;
    }

    /// <summary>
    /// Only the second row has a sixth value, the malformed key; the others leave appKey at its
    /// default. A fill rate of 1 finds a video and 0 finds none.
    /// </summary>
    public static IEnumerable<object[]> Loads() => new[]
    {
        new object[] { "started, a video found", AppId, Placement, 1f, "loaded" },
        new object[] { "never started: a key not of its form", AppId, Placement, 1f, "loadFail 1001", "9C4E" },
        new object[] { "a placement not of its form", AppId, "placement-1", 1f, "loadFail 1002" },
        new object[] { "no fill", AppId, Placement, 0f, "loadFail 1003" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_reports_from_the_sdks_thread_with_a_code_for_each_failure(string why, string appId, string placement, float fill, string expected, string appKey = AppKey)
    {
        // A load never presents a card, so the runtime can be null here.
        var sdk = new MediationSdk(new MediationSettings { fillRate = fill }, 1, null);
        sdk.init(appId, appKey);
        var recorder = new Recorder();
        sdk.rewardedVideo.setListener(recorder);
        sdk.rewardedVideo.load(placement, new Dictionary<string, string>());
        Assert.Equal(new[] { expected }, Wait(recorder, 1));
        Assert.False(recorder.onMainThread, why);
        Assert.Equal(expected == "loaded", sdk.rewardedVideo.isReady(placement));
    }

    [Fact]
    public void A_show_plays_the_loaded_video_on_the_card_once_and_reports_in_order()
    {
        using var world = new TestWorld();
        world.Start();
        var sdk = new MediationSdk(new MediationSettings { advertSeconds = 3f }, 1, world.runtime);
        AdvertCardRequest shown = null;
        // Keeps the card request instead of drawing it, so the test can read its contents and end
        // it by hand.
        sdk.presentCard = r => shown = r;
        sdk.init(AppId, AppKey);
        var recorder = new Recorder();
        sdk.rewardedVideo.setListener(recorder);

        sdk.rewardedVideo.show(Placement); // nothing loaded yet
        Assert.Equal(new[] { "playFail 2001" }, Wait(recorder, 1));

        sdk.rewardedVideo.load(Placement, null);
        // Two in total: the earlier playFail and this load.
        Wait(recorder, 2);
        sdk.rewardedVideo.show(Placement);
        // Checked before any step: the video is spent when show is called, not when it has
        // finished playing.
        Assert.False(sdk.rewardedVideo.isReady(Placement)); // used up
        world.runtime.StepUntil(() => shown != null);
        Assert.Equal((3f, "Lantern Night!"), (shown.seconds, shown.headline.EN));
        // Reports the video as watched to its end, which is what earns the reward event and the
        // True in the closing one.
        shown.finished(true);
        Assert.Equal(new[] { "playFail 2001", "loaded", "start", "end", "reward", "closed True" }, Wait(recorder, 6));
    }
}
