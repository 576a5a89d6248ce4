using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The message-based start of the advert service (cn.ploom.ad.hostbridge.AdApiM); the outcome arrives at <see cref="AdApiMessageReceiver"/>.</summary>
public static class AdApiM
{
    public static void Init(string appId)
    {
        try { PlatformStandIns.Current.adApi.init(appId); }
        catch (JavaException e) { Runtime.Current?.log.Warning($"{JavaAdApi.MessageClassName}.init failed: {e.Message}"); }
    }
}
