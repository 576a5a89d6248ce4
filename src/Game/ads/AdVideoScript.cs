using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Adverts from the mediation SDK, when the settings choose it as the advert source. It starts with
/// the other services, once the player has agreed to the terms, and loads a video ahead of need; a
/// request shows the loaded video at once, or loads one and waits for it, testing once a second.
/// The reward goes to the request it was asked for, once; a failed load ends the waiting request and
/// lets the next one load again.
/// </summary>
public partial class AdVideoScript : Component, IAdvertSource
{
    public static AdVideoScript instance { get => GameContext.Current.adVideoScript; set => GameContext.Current.adVideoScript = value; }
    static CallbackListener callbackListener { get => GameContext.Current.mediationListener; set => GameContext.Current.mediationListener = value; }
    public static string mPlacementId_rewardvideo_all => Settings.current.mediationPlacementId;

    // The placement's settings and the load's extras the networks behind the SDK expect.
    static readonly Dictionary<string, string> PlacementSettings = new() { ["2"] = "{}", ["11"] = "{}", ["12"] = "{}" };
    static readonly Dictionary<string, string> LoadExtras = new() { ["UserId"] = "test_user_id", ["UserExtraData"] = "test_user_extra_data" };

    /// <summary>True from a load request until a video is found ready (or the load fails).</summary>
    public bool AdsLoading;

    [NonSerialized] bool started, wanted, awaitingReward;
    [NonSerialized] Sequence running;

    static MediationSdk Sdk => PlatformStandIns.Current.mediation;
    static string Type => AdsController.instance?._typeOfAds.ToString() ?? "";

    public bool Available => started && Sdk.Initialised;

    /// <summary>True between a request and the moment its video is handed to the SDK to play.</summary>
    public bool Waiting => wanted;

    protected override void Awake()
    {
        instance = this;
        var source = Settings.current.adverts.source;
        if (!string.IsNullOrWhiteSpace(source) && !Settings.current.adverts.UsesMediation && source.Trim() != AdvertSettings.Publisher)
            runtime.log.Warning($"Unknown advert source '{source}' in settings; the publisher's adverts are used.");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts the SDK with its debug log and loads the first video (with the other services, once the player has agreed to the terms).</summary>
    public void Begin()
    {
        if (started) return;
        var s = Settings.current;
        started = Try("init", () => { Sdk.init(s.mediationAppId, s.mediationAppKey); Sdk.setDebugLog(true); });
        if (Available && !isReady()) loadVideo();
    }

    public bool isReady()
    {
        runtime.log.Debug("typeofAds + isReady?" + Type);
        bool ready = false;
        Try("isReady", () => ready = Sdk.rewardedVideo.isReady(mPlacementId_rewardvideo_all));
        if (ready) AdsLoading = false;
        return ready;
    }

    public void loadVideo()
    {
        AdsLoading = true;
        var video = Sdk.rewardedVideo;
        if (callbackListener == null)
        {
            callbackListener = new CallbackListener(runtime);
            Try("setListener", () =>
            {
                video.setListener(callbackListener);
                video.setPlacementSettings(mPlacementId_rewardvideo_all, PlacementSettings);
            });
        }
        if (!Try("load", () => video.load(mPlacementId_rewardvideo_all, LoadExtras))) AdsLoading = false;
    }

    public void ShowVideo()
    {
        wanted = false;
        awaitingReward = true;
        if (!Try("show", () => Sdk.rewardedVideo.show(mPlacementId_rewardvideo_all))) PlayFailed();
    }

    /// <summary>The show sequence: at once when a video is ready, else after loading one.</summary>
    public void StartRunAds()
    {
        if (running != null && !running.isDone) return;
        running = StartSequence(RunAds());
    }

    IEnumerator RunAds()
    {
        if (isReady())
        {
            runtime.log.Debug("_typeOfAds + runads" + Type);
            ShowVideo();
            yield break;
        }
        if (!AdsLoading)
        {
            runtime.log.Debug("_typeOfAds + loadvideo" + Type);
            loadVideo();
            yield return null;
        }
        runtime.log.Debug("_typeOfAds + waiting" + Type);
        while (AdsLoading)
        {
            yield return new WaitSecondsRealtime(1f);
            // A request that ended meanwhile (its load failed, or it was given up) shows nothing.
            if (!wanted) yield break;
            isReady();
        }
        if (wanted) ShowVideo();
    }

    public bool Request()
    {
        if (!Available) return false;
        wanted = true;
        StartRunAds();
        return true;
    }

    public void Withdraw()
    {
        wanted = false;
        if (running != null) StopSequence(running);
        running = null;
    }

    void Rewarded(string placementId)
    {
        if (!awaitingReward)
        {
            runtime.log.Warning($"A second reward for one video of placement {placementId} was ignored.");
            return;
        }
        awaitingReward = false;
        RewardedVideo.completed?.Invoke(placementId);
    }

    void Closed()
    {
        // Closed before its reward: the request it played for ends without one.
        if (awaitingReward)
        {
            awaitingReward = false;
            RewardedVideo.ended?.Invoke(AdsController.ShowResult.Skipped);
        }
        loadVideo();
    }

    void LoadFailed()
    {
        // Cleared so the next request loads again rather than waiting on a load that is over.
        AdsLoading = false;
        if (!wanted) return;
        Withdraw();
        RewardedVideo.ended?.Invoke(AdsController.ShowResult.Failed);
    }

    void PlayFailed()
    {
        if (awaitingReward)
        {
            awaitingReward = false;
            RewardedVideo.ended?.Invoke(AdsController.ShowResult.Failed);
        }
        if (Available && !AdsLoading) loadVideo();
    }

    // A failing SDK call is logged and answers false; the game goes on without the video.
    bool Try(string call, Action work)
    {
        try { work(); return true; }
        catch (JavaException e)
        {
            runtime.log.Warning($"The mediation SDK's {call} failed: {e.Message}");
            return false;
        }
    }
}
