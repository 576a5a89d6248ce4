using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the publisher's advert service, cn.ploom.ad.hostbridge.AdApi: init answers after
/// a delay on its own thread, through the cn.ploom.ad.hostbridge.OnAdInitListener proxy, or for
/// cn.ploom.ad.hostbridge.AdApiM as a message to the scene object "AdApiMessageReceiver".
/// </summary>
public sealed class JavaAdApi
{
    public const string ClassName = "cn.ploom.ad.hostbridge.AdApi";
    public const string MessageClassName = "cn.ploom.ad.hostbridge.AdApiM";
    public const string OnAdInitListener = "cn.ploom.ad.hostbridge.OnAdInitListener";

    public readonly AdvertSettings settings;
    public readonly StandInFault fault;
    readonly Random random;
    readonly object gate = new();
    /// <summary>Opens the advert card on the main thread; given by the game's advert installer.</summary>
    public Action<AdvertCardRequest> presentCard;
    volatile bool initialised;

    public JavaAdApi(AdvertSettings settings, int seed, Log log)
    {
        this.settings = settings ?? new AdvertSettings();
        fault = StandInFaults.Parse(this.settings.fault, "advert", log);
        random = new Random(seed);
    }

    public bool Initialised => initialised;

    public void init(string appId, JavaProxy listener) => Init(ClassName, appId, (ok, msg) =>
    {
        if (ok) listener?.Invoke("onInitSucceed");
        else listener?.Invoke("onInitFailed", msg);
    });

    /// <summary>The message variant's init.</summary>
    public void init(string appId)
    {
        var messages = JavaMessages.For(Runtime.Current);
        Init(MessageClassName, appId, (ok, msg) => messages.Send(AdApiMessageReceiver.ObjectName, ok ? "OnInitSucceed" : "OnInitFailed",
            ok ? "{}" : JsonRecord.ToJson(new AdApiMessageReceiver.OnInitFailedParames { msg = msg })));
    }

    void Init(string javaClass, string appId, Action<bool, string> report)
    {
        StandInFaults.ThrowIfAsked(fault, javaClass + ".init");
        if (fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(settings.initDelayMs, () =>
        {
            if (fault == StandInFault.Failure || string.IsNullOrWhiteSpace(appId))
            {
                report(false, string.IsNullOrWhiteSpace(appId) ? "no application id" : "service unavailable");
                return;
            }
            initialised = true;
            report(true, "");
            if (fault == StandInFault.Duplicate) report(true, "");
        });
    }

    /// <summary>Whether the next load finds an advert, by the fill rate.</summary>
    public bool Fills()
    {
        lock (gate) return random.NextDouble() < settings.fillRate;
    }
}
