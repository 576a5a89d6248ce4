using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The message-based rewarded video (cn.ploom.ad.hostbridge.AdRewardVideoApiM): every load makes a
/// new Java object and keeps it; its events arrive at <see cref="AdRewardVideoApiMessageReceiver"/>.
/// Without a Java object every call answers false.
/// </summary>
public sealed class AdRewardVideoApiM
{
    public JavaAdRewardVideoApi AdRewardVideoApiMJavaObject;

    public bool Load(string posId) => Try("load", () =>
    {
        AdRewardVideoApiMJavaObject = new JavaAdRewardVideoApi(PlatformStandIns.Current.adApi, listener: null);
        AdRewardVideoApiMJavaObject.load(posId);
        return true;
    });

    public bool IsReady() => AdRewardVideoApiMJavaObject != null && Try("isReady", AdRewardVideoApiMJavaObject.isReady);
    public bool Show() => AdRewardVideoApiMJavaObject != null && Try("show", AdRewardVideoApiMJavaObject.show);

    public void Release()
    {
        if (AdRewardVideoApiMJavaObject == null) return;
        Try("release", () => { AdRewardVideoApiMJavaObject.release(); return true; });
        AdRewardVideoApiMJavaObject = null;
    }

    static bool Try(string method, Func<bool> call)
    {
        try { return call(); }
        catch (JavaException e) { Runtime.Current?.log.Warning($"{JavaAdRewardVideoApi.MessageClassName}.{method} failed: {e.Message}"); return false; }
    }
}
