using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Wraps one Java rewarded-video object (cn.ploom.ad.hostbridge.AdRewardVideoApi). Without the Java
/// object every call answers false and does nothing. A failing Java call answers false too, and a
/// failed load or show is reported to the listener as onFailed.
/// </summary>
public sealed class AdRewardVideoApi
{
    public JavaAdRewardVideoApi AdRewardVideoApiJavaObject;
    readonly OnAdRewardVideoListener listener;

    public AdRewardVideoApi(OnAdRewardVideoListener listener)
    {
        this.listener = listener;
        AdRewardVideoApiJavaObject = new JavaAdRewardVideoApi(PlatformStandIns.Current.adApi, listener);
    }

    public bool Load(string posId)
    {
        if (AdRewardVideoApiJavaObject == null) return false;
        return Try("load", posId, () => { AdRewardVideoApiJavaObject.load(posId); return true; });
    }

    public bool IsReady() => AdRewardVideoApiJavaObject != null && Try("isReady", null, AdRewardVideoApiJavaObject.isReady);

    public bool Show() => AdRewardVideoApiJavaObject != null && Try("show", null, AdRewardVideoApiJavaObject.show);

    public void Release()
    {
        if (AdRewardVideoApiJavaObject == null) return;
        Try("release", null, () => { AdRewardVideoApiJavaObject.release(); return true; });
        AdRewardVideoApiJavaObject = null;
    }

    bool Try(string method, string posId, Func<bool> call)
    {
        try { return call(); }
        catch (JavaException e)
        {
            Runtime.Current?.log.Warning($"{JavaAdRewardVideoApi.ClassName}.{method} failed: {e.Message}");
            if (method is "load" or "show") listener?.Invoke("onFailed", posId ?? "", e.Message);
            return false;
        }
    }
}
