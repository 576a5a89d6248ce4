namespace Shellbrook.Game;

/// <summary>
/// The rewarded-video events of the mediation SDK. They arrive on the SDK's own threads; a listener
/// that touches the game passes them to the main thread itself.
/// </summary>
public interface IMediationRewardedVideoListener
{
    void onRewardedVideoAdLoaded(string placementId);
    void onRewardedVideoAdLoadFail(string placementId, int code, string message);
    void onRewardedVideoAdPlayStart(string placementId);
    void onRewardedVideoAdPlayEnd(string placementId);
    void onRewardedVideoAdPlayFail(string placementId, int code, string message);
    void onRewardedVideoAdPlayClosed(string placementId, bool isReward);
    void onRewardVideoAdPlayClicked(string placementId);
    /// <summary>The player watched far enough to earn the reward.</summary>
    void onReward(string placementId);
}
