using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Starts the analytics service when the scene starts; its logging is on in development builds.</summary>
public class AnalyticsManage : Component
{
    /// <summary>How long the quit path waits for queued events to reach the file.</summary>
    const int QuitFlushMs = 500;

    public static string CHANEL_NAME => Settings.current.analytics.channel;

#if DEBUG
    const bool DevelopmentBuild = true;
#else
    const bool DevelopmentBuild = false;
#endif

    protected override void Start()
    {
        var service = PlatformStandIns.Current.analytics;
        try
        {
            service.Start(Settings.current.analyticsAppKey, CHANEL_NAME);
            service.SetLogEnabled(DevelopmentBuild);
            if (service.Started) runtime.log.Debug("analytics ready");
        }
        catch (JavaException e) { runtime.log.Warning($"The analytics service failed to start; events wait in memory: {e.Message}"); }
    }

    protected override void OnApplicationQuit()
    {
        if (!PlatformStandIns.Current.analytics.Flush(QuitFlushMs)) runtime.log.Warning("Some analytics events were not written before quitting.");
    }
}
