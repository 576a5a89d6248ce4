using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Our stand-in for cn.ploom.hostbridge.HostContext: the publisher layer's debug flag and log (the game's log).</summary>
public sealed class JavaHostContext
{
    public const string ClassName = "cn.ploom.hostbridge.HostContext";
    readonly Log gameLog;
    volatile bool debuggable;

    public JavaHostContext(Log log) => gameLog = log;

    public void setDebuggable(bool on) => debuggable = on;
    public bool isDebuggable() => debuggable;

    public void log(string msg)
    {
        if (debuggable) gameLog?.Debug($"[publisher] {msg}");
    }
}
