using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>What the message-based advert service's start is passed on to.</summary>
public interface AdApiMessageReceiverListener
{
    void OnInitSucceed();
    void OnInitFailed(string msg);
}

/// <summary>The scene object "AdApiMessageReceiver": reads the message variant's start messages and passes them to its listener.</summary>
public class AdApiMessageReceiver : Component
{
    public const string ObjectName = "AdApiMessageReceiver";

    public AdApiMessageReceiverListener Listener;

    [Serializable] public sealed class OnInitSucceedParames { }
    [Serializable] public sealed class OnInitFailedParames { public string msg = ""; }

    public void OnInitSucceed(string json)
    {
        if (JavaMessageText.Read<OnInitSucceedParames>(json, nameof(OnInitSucceed), runtime.log) != null) Listener?.OnInitSucceed();
    }

    public void OnInitFailed(string json)
    {
        var p = JavaMessageText.Read<OnInitFailedParames>(json, nameof(OnInitFailed), runtime.log);
        if (p != null) Listener?.OnInitFailed(p.msg);
    }
}
