using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for cn.ploom.operate.OperateAction: the publisher's actions addressed by key (the
/// action keys of settings.json). support answers through its listener; perform answers at once.
/// </summary>
public sealed class JavaOperateAction
{
    public const string ClassName = "cn.ploom.operate.OperateAction";
    public const int Supported = 0, NotSupported = 1;

    readonly JavaExclusiveAgent agent;
    readonly string[] keys;

    public JavaOperateAction(JavaExclusiveAgent agent, string[] keys)
    {
        this.agent = agent;
        this.keys = keys ?? Array.Empty<string>();
    }

    bool Known(string key) => agent.Initialised && key != null && keys.Contains(key, StringComparer.Ordinal);

    public void support(string key, JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".support");
        if (agent.fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(agent.settings.answerDelayMs, () =>
        {
            int code = agent.fault == StandInFault.Failure || !Known(key) ? NotSupported : Supported;
            listener?.Invoke("onResult", code, code == Supported ? "" : "action not supported");
            if (agent.fault == StandInFault.Duplicate) listener?.Invoke("onResult", code, "");
        });
    }

    /// <summary>Blocks until the action has run; with no answer it answers far later than anyone waits.</summary>
    public int perform(string key)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".perform");
        if (agent.fault == StandInFault.NoAnswer) Thread.Sleep(Math.Max(1000, agent.settings.performTimeoutMs * 10));
        return agent.fault != StandInFault.Failure && Known(key) ? Supported : NotSupported;
    }
}
