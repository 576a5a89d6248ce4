using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>What the message-based rewarded video's events are passed on to.</summary>
public interface AdRewardVideoApiMessageReceiverListener
{
    void OnError(string msg);
    void OnLoaded(string posId);
    void OnShow(string posId);
    void OnFailed(string posId, string msg);
    void OnClicked(string posId);
    void OnClosed(string posId);
    void OnComplete(string posId);
}

/// <summary>
/// The scene object "AdRewardVideoApiMessageReceiver": reads the message variant's rewarded-video
/// events (OnErrorParames {msg}, OnFailedParames {posId, msg}, the others {posId}) and passes them to
/// its listener. A text that can't be read is logged and dropped.
/// </summary>
public class AdRewardVideoApiMessageReceiver : Component
{
    public const string ObjectName = "AdRewardVideoApiMessageReceiver";

    public AdRewardVideoApiMessageReceiverListener Listener;

    [Serializable] public sealed class OnErrorParames { public string msg = ""; }
    [Serializable] public sealed class OnLoadedParames { public string posId = ""; }
    [Serializable] public sealed class OnShowParames { public string posId = ""; }
    [Serializable] public sealed class OnFailedParames { public string posId = "", msg = ""; }
    [Serializable] public sealed class OnClickedParames { public string posId = ""; }
    [Serializable] public sealed class OnClosedParames { public string posId = ""; }
    [Serializable] public sealed class OnCompleteParames { public string posId = ""; }

    /// <summary>What the stand-in sends: every key any event carries (each record reads the keys it knows).</summary>
    [Serializable] public sealed class Event { public string posId = "", msg = ""; }

    Log log => runtime.log;

    public void OnError(string json) { var p = JavaMessageText.Read<OnErrorParames>(json, nameof(OnError), log); if (p != null) Listener?.OnError(p.msg); }
    public void OnLoaded(string json) { var p = JavaMessageText.Read<OnLoadedParames>(json, nameof(OnLoaded), log); if (p != null) Listener?.OnLoaded(p.posId); }
    public void OnShow(string json) { var p = JavaMessageText.Read<OnShowParames>(json, nameof(OnShow), log); if (p != null) Listener?.OnShow(p.posId); }
    public void OnFailed(string json) { var p = JavaMessageText.Read<OnFailedParames>(json, nameof(OnFailed), log); if (p != null) Listener?.OnFailed(p.posId, p.msg); }
    public void OnClicked(string json) { var p = JavaMessageText.Read<OnClickedParames>(json, nameof(OnClicked), log); if (p != null) Listener?.OnClicked(p.posId); }
    public void OnClosed(string json) { var p = JavaMessageText.Read<OnClosedParames>(json, nameof(OnClosed), log); if (p != null) Listener?.OnClosed(p.posId); }
    public void OnComplete(string json) { var p = JavaMessageText.Read<OnCompleteParames>(json, nameof(OnComplete), log); if (p != null) Listener?.OnComplete(p.posId); }
}
