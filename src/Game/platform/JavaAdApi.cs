using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the publisher's advert service, cn.ploom.ad.hostbridge.AdApi: init answers after
/// a delay on its own thread, through the cn.ploom.ad.hostbridge.OnAdInitListener proxy.
/// </summary>
public sealed class JavaAdApi
{
    public const string ClassName = "cn.ploom.ad.hostbridge.AdApi";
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

    public void init(string appId, JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(fault, ClassName + ".init");
        if (fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(settings.initDelayMs, () =>
        {
            if (fault == StandInFault.Failure || string.IsNullOrWhiteSpace(appId))
            {
                listener?.Invoke("onInitFailed", string.IsNullOrWhiteSpace(appId) ? "no application id" : "service unavailable");
                return;
            }
            initialised = true;
            listener?.Invoke("onInitSucceed");
            if (fault == StandInFault.Duplicate) listener?.Invoke("onInitSucceed");
        });
    }

    /// <summary>Whether the next load finds an advert, by the fill rate.</summary>
    public bool Fills()
    {
        lock (gate) return random.NextDouble() < settings.fillRate;
    }
}
