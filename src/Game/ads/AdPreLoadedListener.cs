using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The rewarded-video events of the bridge object: a pending show plays as soon as its advert has
/// loaded, a completion is passed on once per advert shown (a service that reports it twice grants
/// nothing more), and after a completion or a close the next advert is loaded.
/// </summary>
public sealed class AdPreLoadedListener : OnAdRewardVideoListener
{
    static Log log => Runtime.Current?.log;

    public override void onLoaded(string posId)
    {
        var api = RewardedVideo.adRewardVideoApi;
        if (api == null) return;
        if (!RewardedVideo.isPreLoadAd)
        {
            RewardedVideo.isPreLoadAd = true;
            if (!RewardedVideo.Show(api)) RewardedVideo.ended?.Invoke(AdsController.ShowResult.Failed);
            return;
        }
        var context = GameContext.Current;
        if (Settings.current.adverts.previewOnReady && !context.advertPreviewed)
        {
            context.advertPreviewed = true;
            RewardedVideo.Show(api);
        }
    }

    public override void onComplete(string posId)
    {
        var context = GameContext.Current;
        if (!context.advertAwaitingCompletion)
        {
            log?.Warning($"A second completion of advert {posId} was ignored.");
            return;
        }
        context.advertAwaitingCompletion = false;
        log?.Debug($"advert {posId} watched to the end");
        RewardedVideo.completed?.Invoke(posId);
        RewardedVideo.adRewardVideoApi?.Load(RewardedVideo.POS_ID);
    }

    public override void onClosed(string posId)
    {
        var context = GameContext.Current;
        // Closed before the end: the request it played for ends without its reward.
        if (context.advertAwaitingCompletion) RewardedVideo.ended?.Invoke(AdsController.ShowResult.Skipped);
        context.advertAwaitingCompletion = false;
        RewardedVideo.adRewardVideoApi?.Load(RewardedVideo.POS_ID);
    }

    public override void onFailed(string posId, string msg)
    {
        log?.Debug($"advert {posId} failed: {msg}");
        // A show that was waiting for this load is not waiting any more.
        RewardedVideo.isPreLoadAd = true;
        RewardedVideo.ended?.Invoke(AdsController.ShowResult.Failed);
    }

    public override void onError(string msg) => log?.Debug($"advert service error: {msg}");
    public override void onShow(string posId) { }
    public override void onClicked(string posId) { }
}
