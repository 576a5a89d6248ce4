namespace Shellbrook.Game;

// The game's implementations of the publisher's callback interfaces. Their methods run on the main
// thread (JavaProxy posts them there).
public static partial class EaOperateController
{
    /// <summary>Implements cn.ploom.operate.ExclusiveAgent$OnInitGlobalListener.</summary>
    public sealed class InitListener : JavaProxy
    {
        readonly Action _OnInitFinished;
        bool finished;

        public InitListener(Action onInitFinished) : base(JavaExclusiveAgent.OnInitGlobalListener) => _OnInitFinished = onInitFinished;

        public void onInitFinished()
        {
            // A service that reports twice has still started once.
            if (finished) return;
            finished = true;
            _OnInitFinished?.Invoke();
        }
    }

    /// <summary>
    /// Implements cn.ploom.operate.OpeResultListener for codes: 0 runs the success action, any other
    /// code the failure action, each with the publisher's message. Only the first answer counts: a
    /// code must never pay out twice.
    /// </summary>
    public class UseActivityOrGiftCodeListener : JavaProxy
    {
        readonly Action<string> _succeedCall, _failedCall;
        bool answered;

        public UseActivityOrGiftCodeListener(Action<string> succeedCall, Action<string> failedCall) : base(JavaExclusiveAgent.OpeResultListener)
        {
            _succeedCall = succeedCall;
            _failedCall = failedCall;
        }

        public void onResult(int code, string message)
        {
            if (answered) { Shellbrook.Engine.Runtime.Current?.log.Warning($"A second publisher answer ({code}) to one request was ignored."); return; }
            answered = true;
            if (code == 0) _succeedCall?.Invoke(message ?? "");
            else _failedCall?.Invoke(message ?? "");
        }
    }

    /// <summary>Implements cn.ploom.operate.OpeResultListener for actions; the same rule as for codes.</summary>
    public sealed class OperateActionResult : UseActivityOrGiftCodeListener
    {
        public OperateActionResult(Action<string> succeedCall, Action<string> failedCall) : base(succeedCall, failedCall) { }
    }
}
