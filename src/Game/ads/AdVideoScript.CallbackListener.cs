/*
 * Carries the mediation SDK's video events to AdVideoScript by posting each one to the runtime's
 * dispatcher. Four of them change the state of a request (reward, close, failed load, failed play)
 * and the other four are only logged. The script instance is looked up when the posted work runs,
 * so an event that outlives the component is still logged but changes nothing.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class AdVideoScript
{
    /// <summary>
    /// The SDK's rewarded-video listener: each event is passed to the main thread before it touches
    /// the game; the ones the game does not act on only leave a line in the developer log.
    /// </summary>
    public sealed class CallbackListener : IMediationRewardedVideoListener
    {
        readonly MainThreadDispatcher dispatcher;
        readonly Log log;

        public CallbackListener(Runtime runtime)
        {
            dispatcher = runtime.dispatcher;
            log = runtime.log;
        }

        void OnMain(Action work) => dispatcher.Post(work);

        /// <summary>
        /// Rewarded clears the awaiting flag, so a close handled after it does not end the request
        /// as skipped.
        /// </summary>
        public void onReward(string placementId) => OnMain(() =>
        {
            instance?.Rewarded(placementId);
            log.Debug("Developer onReward------");
        });

        /// <summary>
        /// isReward is only logged: whether the close counts as skipped depends on whether onReward
        /// was handled before it.
        /// </summary>
        public void onRewardedVideoAdPlayClosed(string placementId, bool isReward) => OnMain(() =>
        {
            instance?.Closed();
            log.Debug("Developer onRewardedVideoAdPlayClosed------isReward:" + (isReward ? "true" : "false"));
        });

        public void onRewardedVideoAdLoadFail(string placementId, int code, string message) => OnMain(() =>
        {
            instance?.LoadFailed();
            log.Debug("Developer onRewardedVideoAdLoadFail------:code" + code + "--message:" + message);
        });

        public void onRewardedVideoAdPlayFail(string placementId, int code, string message) => OnMain(() =>
        {
            instance?.PlayFailed();
            log.Debug("Developer onRewardedVideoAdPlayFail------code:" + code + "---message:" + message);
        });

        /// <summary>
        /// AdsLoading is not cleared here; the waiting sequence finds the video itself by testing
        /// isReady once a second.
        /// </summary>
        public void onRewardedVideoAdLoaded(string placementId) => OnMain(() => log.Debug("Developer onRewardedVideoAdLoaded------"));
        public void onRewardedVideoAdPlayStart(string placementId) => OnMain(() => log.Debug("Developer onRewardedVideoAdPlayStart------"));
        public void onRewardedVideoAdPlayEnd(string placementId) => OnMain(() => log.Debug("Developer onRewardedVideoAdPlayEnd------"));
        public void onRewardVideoAdPlayClicked(string placementId) => OnMain(() => log.Debug("Developer onRewardVideoAdPlayClicked------"));
    }
}
