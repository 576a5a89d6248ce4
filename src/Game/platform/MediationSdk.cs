using System.Text.RegularExpressions;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the ad-mediation SDK of the phone build: started with an application id and key,
/// it serves rewarded videos by placement (see <see cref="MediationRewardedVideo"/>). An id or key not
/// of its form leaves it unstarted, and every load then fails with a code saying so.
/// </summary>
public sealed class MediationSdk
{
    public static readonly Regex AppIdForm = new("^[0-9a-f]{14}$"), AppKeyForm = new("^[0-9a-f]{32}$"), PlacementForm = new("^[0-9a-f]{14}$");

    public readonly MediationSettings settings;
    public readonly StandInFault fault;
    public readonly MediationRewardedVideo rewardedVideo;
    /// <summary>Opens the advert card on the main thread; given by the game's advert installer.</summary>
    public Action<AdvertCardRequest> presentCard;
    readonly Log log;
    readonly Random random;
    readonly object gate = new();
    volatile bool initialised, debugLog;

    public MediationSdk(MediationSettings settings, int seed, Runtime runtime)
    {
        this.settings = settings ?? new MediationSettings();
        log = runtime?.log;
        fault = StandInFaults.Parse(this.settings.fault, "mediation", log);
        random = new Random(seed);
        rewardedVideo = new MediationRewardedVideo(this, runtime?.dispatcher);
    }

    public bool Initialised => initialised;

    public void init(string appId, string appKey)
    {
        StandInFaults.ThrowIfAsked(fault, "mediation init");
        if (!AppIdForm.IsMatch(appId ?? "") || !AppKeyForm.IsMatch(appKey ?? ""))
        {
            log?.Warning("The mediation SDK's application id or key is not of its form (14 and 32 lower-case hexadecimal digits); no video will load.");
            return;
        }
        initialised = true;
        Trace($"started for application {appId}");
    }

    public void setDebugLog(bool on) => debugLog = on;

    /// <summary>The SDK's own log lines, when its debug logging is on.</summary>
    internal void Trace(string line)
    {
        if (debugLog) log?.Debug("mediation: " + line);
    }

    /// <summary>Whether the next load finds a video, by the fill rate.</summary>
    internal bool Fills()
    {
        lock (gate) return random.NextDouble() < settings.fillRate;
    }
}
