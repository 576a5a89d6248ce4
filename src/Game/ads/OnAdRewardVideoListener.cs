/*
 * Base for the callbacks of a reward video: the constructor passes the Java interface's name to
 * JavaProxy, and a subclass supplies the handlers.
 */
namespace Shellbrook.Game;

/// <summary>The game's side of cn.ploom.ad.hostbridge.OnAdRewardVideoListener; its methods run on the main thread.</summary>
public abstract class OnAdRewardVideoListener : JavaProxy
{
    protected OnAdRewardVideoListener() : base(JavaAdRewardVideoApi.OnAdRewardVideoListener) { }

    /// <summary>
    /// Carries no position id, unlike onFailed, so a handler can't tell which placement it
    /// concerns.
    /// </summary>
    public abstract void onError(string msg);
    public abstract void onLoaded(string posId);
    public abstract void onShow(string posId);
    public abstract void onFailed(string posId, string msg);
    public abstract void onClicked(string posId);
    public abstract void onClosed(string posId);
    public abstract void onComplete(string posId);
}
