using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one rewarded-video bridge object of the game and the way an advert is asked for: shown at
/// once when one is loaded, else loaded and shown as soon as it arrives. What a completed advert
/// grants is the rewards' business: they set <see cref="completed"/>.
/// </summary>
public static class RewardedVideo
{
    public static string POS_ID => Settings.current.POS_ID;

    /// <summary>Made by the game manager once the advert service has initialised; null until then.</summary>
    public static AdRewardVideoApi adRewardVideoApi { get => GameContext.Current.adRewardVideoApi; set => GameContext.Current.adRewardVideoApi = value; }

    /// <summary>True while no show is pending; false while a show was asked for and the advert is loading.</summary>
    public static bool isPreLoadAd { get => GameContext.Current.isPreLoadAd; set => GameContext.Current.isPreLoadAd = value; }

    /// <summary>Runs once per advert watched to the end, on the main thread, with its position id.</summary>
    public static Action<string> completed { get => GameContext.Current.advertCompleted; set => GameContext.Current.advertCompleted = value; }

    /// <summary>Runs when an advert closes without a completion, or a load or show fails.</summary>
    public static Action<AdsController.ShowResult> ended { get => GameContext.Current.advertEnded; set => GameContext.Current.advertEnded = value; }

    /// <summary>False when the advert service never started (the request is dropped, and logged).</summary>
    public static bool DisplayRewardAd()
    {
        var api = adRewardVideoApi;
        if (api == null) { Runtime.Current?.log.Debug("No advert service; the advert request is dropped."); return false; }
        if (api.IsReady())
        {
            isPreLoadAd = true;
            return Show(api);
        }
        isPreLoadAd = false;
        return api.Load(POS_ID);
    }

    /// <summary>Shows the loaded advert; one completion of it counts.</summary>
    public static bool Show(AdRewardVideoApi api)
    {
        if (!api.Show()) return false;
        GameContext.Current.advertAwaitingCompletion = true;
        return true;
    }
}
