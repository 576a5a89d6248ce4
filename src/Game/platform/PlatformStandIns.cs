using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The stand-ins of one game for the phone-side services, made on first use from the settings, the
/// data directory and the host's clipboard and browser (all read on the main thread, since the
/// services themselves run on workers).
/// </summary>
public sealed class PlatformStandIns
{
    public JavaExclusiveAgent exclusiveAgent;
    public JavaOperateAction operateAction;
    public JavaEaApi eaApi, eaApiM;
    public JavaOperateCenter operateCenter;
    public JavaOpApi opApi;
    public JavaClipboard clipboard;
    public JavaHostContext hostContext;
    public JavaAdApi adApi;
    public MediationSdk mediation;
    public LocalNotificationService notifications;
    public AnalyticsService analytics;

    public static PlatformStandIns Current
    {
        get
        {
            var context = GameContext.Current;
            return context.platform ??= Create(Settings.current, SaveManager.dataPath, context.seed, Runtime.Current);
        }
    }

    public static PlatformStandIns Create(Settings settings, string dataDir, int seed, Runtime runtime)
    {
        var log = runtime?.log;
        var agent = new JavaExclusiveAgent(settings.publisher, dataDir, PlatformServices.browser, log);
        return new PlatformStandIns
        {
            exclusiveAgent = agent,
            operateAction = new JavaOperateAction(agent, settings.actionKeys),
            eaApi = new JavaEaApi(agent),
            operateCenter = new JavaOperateCenter(agent),
            opApi = new JavaOpApi(agent),
            eaApiM = new JavaEaApi(agent, JavaMessages.For(runtime)),
            clipboard = new JavaClipboard(),
            hostContext = new JavaHostContext(log),
            adApi = new JavaAdApi(settings.adverts, seed, log),
            // Its own draws, so choosing it shifts nothing of the publisher's.
            mediation = new MediationSdk(settings.mediation, unchecked(seed * 31 + 7), runtime),
            notifications = new LocalNotificationService(settings.notifications, dataDir, log),
            analytics = new AnalyticsService(settings.analytics, dataDir, log),
        };
    }
}
