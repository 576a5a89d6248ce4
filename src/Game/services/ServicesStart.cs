using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The start of the publisher's services and its advert service, once the player has agreed to the
/// terms (the title screen sends InitSDK to the game manager's object). Each reports in the log when it is ready.
/// </summary>
public sealed class ServicesStart : Component
{
    [NonSerialized] float adInitRetry;

    /// <summary>The game manager's service start, made on first use where no installer has put one.</summary>
    public static ServicesStart Of(GameManager gm) => gm.GetComponent<ServicesStart>() ?? gm.gameObject.AddComponent<ServicesStart>();

    /// <summary>Asks for the storage permission without waiting, starts the publisher's services and the advert source.</summary>
    public void InitSDK()
    {
        string permission = Settings.current.storagePermission;
        if (!JavaPermission.HasUserAuthorizedPermission(permission, SaveManager.dataPath)) JavaPermission.RequestUserPermission(permission, runtime.log);
        EaOperateController.Init(GameManager.GAME_KEY, 0, PublisherReady);
        // Only the chosen advert source starts: the other's events would end its requests.
        if (Settings.current.adverts.UsesMediation) AdVideoScript.instance?.Begin();
        else AdInit();
    }

    void PublisherReady() => runtime.log.Debug("publisher services ready");

    public void AdInit() => AdApi.Init(GameManager.APP_ID, new OnAdInitListenerl(this));

    /// <summary>Makes the rewarded-video bridge object and loads the first advert ahead of need.</summary>
    public static void PreLoadAd()
    {
        var api = new AdRewardVideoApi(new AdPreLoadedListener());
        RewardedVideo.adRewardVideoApi = api;
        RewardedVideo.isPreLoadAd = true;
        api.Load(RewardedVideo.POS_ID);
    }

    /// <summary>The waiting variant of the start: asks again every 0.1 s until the permission is held, then starts the publisher's services.</summary>
    public void RequestPermission() => StartSequence(RequestPermissionSequence());

    IEnumerator RequestPermissionSequence()
    {
        string permission = Settings.current.storagePermission;
        while (!JavaPermission.HasUserAuthorizedPermission(permission, SaveManager.dataPath))
        {
            JavaPermission.RequestUserPermission(permission, runtime.log);
            yield return new WaitSeconds(0.1f);
        }
        EaOperateController.Init(GameManager.GAME_KEY, 0, PublisherReady);
    }

    // A failed start would leave the run without adverts: try again, waiting twice as long each time.
    void AdInitFailed(string msg)
    {
        var s = Settings.current.adverts;
        adInitRetry = adInitRetry <= 0f ? Math.Max(0.1f, s.initRetrySeconds) : Math.Min(adInitRetry * 2f, Math.Max(s.initRetrySeconds, s.initRetryMaxSeconds));
        runtime.log.Warning($"The advert service failed to start ({msg}); trying again in {adInitRetry:0.#} s.");
        StartSequence(RetryAdInit(adInitRetry));
    }

    IEnumerator RetryAdInit(float seconds)
    {
        yield return new WaitSecondsRealtime(seconds);
        AdInit();
    }

    /// <summary>The advert service's answer to its start.</summary>
    public sealed class OnAdInitListenerl : OnAdInitListener
    {
        readonly ServicesStart start;
        public OnAdInitListenerl(ServicesStart start) => this.start = start;

        public override void onInitSucceed()
        {
            // A service that reports success twice still gets one bridge object.
            if (RewardedVideo.adRewardVideoApi != null) return;
            start.adInitRetry = 0f;
            start.runtime.log.Debug("advert service ready");
            PreLoadAd();
        }

        public override void onInitFailed(string msg)
        {
            if (start != null && !start.IsDestroyed) start.AdInitFailed(msg);
        }
    }

    /// <summary>The listener of the message-based publisher start (cn.ploom.ea.hostbridge.OnEaInitListener); nothing waits on it.</summary>
    public sealed class OnEaInitListenerl : OnEaInitListener
    {
        public override void onInitComplete() { }
    }
}
