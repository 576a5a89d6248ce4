using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Initialisation of the publisher's advert service (cn.ploom.ad.hostbridge.AdApi).</summary>
public static class AdApi
{
    /// <summary>The listener hears the outcome; a failing Java call is reported to it as a failed initialisation.</summary>
    public static void Init(string appId, OnAdInitListener onAdInitListener)
    {
        try { PlatformStandIns.Current.adApi.init(appId, onAdInitListener); }
        catch (JavaException e)
        {
            Runtime.Current?.log.Warning($"{JavaAdApi.ClassName}.init failed: {e.Message}");
            onAdInitListener?.Invoke("onInitFailed", e.Message);
        }
    }
}
