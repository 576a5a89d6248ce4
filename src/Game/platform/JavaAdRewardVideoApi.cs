using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the Java object cn.ploom.ad.hostbridge.AdRewardVideoApi: load fetches an advert
/// after a delay (or fails, by the fill rate), show plays it on the game's advert card, and every
/// event reaches the cn.ploom.ad.hostbridge.OnAdRewardVideoListener proxy from the service's thread.
/// Made without a listener it is cn.ploom.ad.hostbridge.AdRewardVideoApiM, whose events go as JSON
/// messages to the scene object "AdRewardVideoApiMessageReceiver".
/// </summary>
public sealed class JavaAdRewardVideoApi
{
    public const string ClassName = "cn.ploom.ad.hostbridge.AdRewardVideoApi";
    public const string MessageClassName = "cn.ploom.ad.hostbridge.AdRewardVideoApiM";
    public const string OnAdRewardVideoListener = "cn.ploom.ad.hostbridge.OnAdRewardVideoListener";

    readonly JavaAdApi service;
    readonly JavaProxy listener;
    readonly JavaMessages.Sender messages;
    readonly MainThreadDispatcher dispatcher;
    readonly object gate = new();
    string loadedPosId;
    bool released;

    public JavaAdRewardVideoApi(JavaAdApi service, JavaProxy listener)
    {
        this.service = service;
        this.listener = listener;
        dispatcher = Runtime.Current?.dispatcher;
        if (listener == null) messages = JavaMessages.For(Runtime.Current);
    }

    // One event to the proxy, or as a message with its record: onLoaded becomes OnLoaded with {"posId"}.
    void Report(string javaMethod, string posId, string msg = null)
    {
        if (messages == null)
        {
            if (javaMethod == "onFailed") listener?.Invoke(javaMethod, posId, msg ?? "");
            else listener?.Invoke(javaMethod, posId);
            return;
        }
        string message = char.ToUpperInvariant(javaMethod[0]) + javaMethod[1..];
        messages.Send(AdRewardVideoApiMessageReceiver.ObjectName, message, JsonRecord.ToJson(new AdRewardVideoApiMessageReceiver.Event { posId = posId ?? "", msg = msg ?? "" }));
    }

    public void load(string posId)
    {
        StandInFaults.ThrowIfAsked(service.fault, ClassName + ".load");
        if (service.fault == StandInFault.NoAnswer || released) return;
        bool fills = service.fault != StandInFault.Failure && service.Initialised && service.Fills();
        AndroidUiThread.After(service.settings.loadDelayMs, () =>
        {
            if (!fills) { Report("onFailed", posId ?? "", "no fill"); return; }
            lock (gate) loadedPosId = posId ?? "";
            Report("onLoaded", posId ?? "");
        });
    }

    public bool isReady()
    {
        StandInFaults.ThrowIfAsked(service.fault, ClassName + ".isReady");
        lock (gate) return loadedPosId != null && !released;
    }

    /// <summary>False when nothing is loaded; otherwise the advert card opens at the next frame.</summary>
    public bool show()
    {
        StandInFaults.ThrowIfAsked(service.fault, ClassName + ".show");
        string posId;
        lock (gate)
        {
            if (loadedPosId == null || released) return false;
            posId = loadedPosId;
            loadedPosId = null;
        }
        var request = new AdvertCardRequest
        {
            posId = posId,
            seconds = service.settings.advertSeconds,
            skipAfterSeconds = service.settings.skipAfterSeconds,
            musicDuck = service.settings.musicDuck,
            // Watched to the end: completion, then closed; skipped: closed only.
            finished = watched => AndroidUiThread.Run(() =>
            {
                if (watched)
                {
                    Report("onComplete", posId);
                    if (service.fault == StandInFault.Duplicate) Report("onComplete", posId);
                }
                Report("onClosed", posId);
            }),
        };
        var present = service.presentCard;
        if (present == null || dispatcher == null) return false;
        dispatcher.Post(() => present(request));
        Report("onShow", posId);
        return true;
    }

    public void release()
    {
        lock (gate) { released = true; loadedPosId = null; }
    }
}
