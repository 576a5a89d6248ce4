using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The mediation SDK's rewarded-video service: a load finds a video for a placement after a delay
/// (or fails with a code), a show plays it on the game's advert card, and the events go to the one
/// registered listener from the SDK's threads. Watched to the end: play end, reward, then closed;
/// skipped: closed only.
/// </summary>
public sealed class MediationRewardedVideo
{
    public const int NotStarted = 1001, BadPlacement = 1002, NoFill = 1003, NotLoaded = 2001, NoScreen = 2002;

    readonly MediationSdk sdk;
    readonly MainThreadDispatcher dispatcher;
    readonly object gate = new();
    readonly HashSet<string> loaded = new();
    IMediationRewardedVideoListener listener;

    internal MediationRewardedVideo(MediationSdk sdk, MainThreadDispatcher dispatcher)
    {
        this.sdk = sdk;
        this.dispatcher = dispatcher;
    }

    IMediationRewardedVideoListener Listener { get { lock (gate) return listener; } }

    public void setListener(IMediationRewardedVideoListener value)
    {
        lock (gate) listener = value;
    }

    /// <summary>Extra settings of a placement by key, for the networks behind the SDK; the stand-in has none to pass them to.</summary>
    public void setPlacementSettings(string placementId, IReadOnlyDictionary<string, string> settings)
        => sdk.Trace($"placement {placementId}: {settings?.Count ?? 0} settings");

    public void load(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        StandInFaults.ThrowIfAsked(sdk.fault, "mediation load");
        if (sdk.fault == StandInFault.NoAnswer) return;
        string p = placementId ?? "";
        sdk.Trace($"load {p} for {(extras != null && extras.TryGetValue("UserId", out var user) ? user : "nobody")}");
        var (code, message) = !sdk.Initialised ? (NotStarted, "the SDK was not started")
            : !MediationSdk.PlacementForm.IsMatch(p) ? (BadPlacement, "no such placement")
            : sdk.fault == StandInFault.Failure || !sdk.Fills() ? (NoFill, "no fill") : (0, null);
        AndroidUiThread.After(sdk.settings.loadDelayMs, () =>
        {
            if (code != 0) { Listener?.onRewardedVideoAdLoadFail(p, code, message); return; }
            lock (gate) loaded.Add(p);
            Listener?.onRewardedVideoAdLoaded(p);
        });
    }

    public bool isReady(string placementId)
    {
        StandInFaults.ThrowIfAsked(sdk.fault, "mediation isReady");
        lock (gate) return loaded.Contains(placementId ?? "");
    }

    public void show(string placementId)
    {
        StandInFaults.ThrowIfAsked(sdk.fault, "mediation show");
        string p = placementId ?? "";
        bool had;
        lock (gate) had = loaded.Remove(p);
        var present = sdk.presentCard;
        if (!had || present == null || dispatcher == null)
        {
            var (code, message) = had ? (NoScreen, "nothing to play the video on") : (NotLoaded, "no video loaded");
            AndroidUiThread.Run(() => Listener?.onRewardedVideoAdPlayFail(p, code, message));
            return;
        }
        var s = sdk.settings;
        var request = new AdvertCardRequest
        {
            posId = p,
            seconds = s.advertSeconds,
            skipAfterSeconds = s.skipAfterSeconds,
            musicDuck = s.musicDuck,
            headline = Headline,
            tagline = Tagline,
            finished = watched => AndroidUiThread.Run(() =>
            {
                var l = Listener;
                if (watched)
                {
                    l?.onRewardedVideoAdPlayEnd(p);
                    l?.onReward(p);
                    if (sdk.fault == StandInFault.Duplicate) l?.onReward(p);
                }
                l?.onRewardedVideoAdPlayClosed(p, watched);
            }),
        };
        dispatcher.Post(() => present(request));
        AndroidUiThread.Run(() => Listener?.onRewardedVideoAdPlayStart(p));
    }

    // The videos this network plays, so a tester can tell them from the publisher's.
    static StringT Headline => UiTexts.Get("MediationRewardedVideo.Headline");
    static StringT Tagline => UiTexts.Get("MediationRewardedVideo.Tagline");
}
