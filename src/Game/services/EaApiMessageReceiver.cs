using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>What the message-based publisher entry's answers are passed on to.</summary>
public interface EaApiMessageReceiverListener
{
    void OnInitComplete();
    void OnUseActivityCodeResult(string activityId, string activityCode, bool isException, string exceptionMsg, bool result, string msg);
    void OnUseGiftCodeResult(string giftId, string giftCode, bool isException, string exceptionMsg, bool result, string msg);
}

/// <summary>
/// The scene object "EaApiMessageReceiver": the message-based publisher entry sends its answers here
/// as JSON texts; each is read into its record and passed to the one listener, if set. A text that
/// can't be read is logged and dropped.
/// </summary>
public class EaApiMessageReceiver : Component
{
    public const string ObjectName = "EaApiMessageReceiver";

    public static EaApiMessageReceiverListener listener { get => GameContext.Current.Part<EaApiMessageReceiverListener>(); set => GameContext.Current.SetPart(value); }

    [Serializable] public sealed class OnInitCompleteParames { }

    [Serializable]
    public sealed class OnUseActivityCodeResultParames
    {
        public string activityId = "", activityCode = "";
        public bool isException;
        public string exceptionMsg = "";
        public bool result;
        public string msg = "";
    }

    [Serializable]
    public sealed class OnUseGiftCodeResultParames
    {
        public string giftId = "", giftCode = "";
        public bool isException;
        public string exceptionMsg = "";
        public bool result;
        public string msg = "";
    }

    public void OnInitComplete(string json)
    {
        if (JavaMessageText.Read<OnInitCompleteParames>(json, nameof(OnInitComplete), runtime.log) != null) listener?.OnInitComplete();
    }

    public void OnUseActivityCodeResult(string json)
    {
        var p = JavaMessageText.Read<OnUseActivityCodeResultParames>(json, nameof(OnUseActivityCodeResult), runtime.log);
        if (p != null) listener?.OnUseActivityCodeResult(p.activityId, p.activityCode, p.isException, p.exceptionMsg, p.result, p.msg);
    }

    public void OnUseGiftCodeResult(string json)
    {
        var p = JavaMessageText.Read<OnUseGiftCodeResultParames>(json, nameof(OnUseGiftCodeResult), runtime.log);
        if (p != null) listener?.OnUseGiftCodeResult(p.giftId, p.giftCode, p.isException, p.exceptionMsg, p.result, p.msg);
    }
}
