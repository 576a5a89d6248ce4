/*
 * Forwards straight to the current platform's host context with no guard, so an exception from
 * there reaches the caller.
 */
namespace Shellbrook.Game;

/// <summary>The publisher layer's debug flag and log.</summary>
public static class HostContext
{
    public static void SetDebuggable(bool debuggable) => PlatformStandIns.Current.hostContext.setDebuggable(debuggable);
    public static bool IsDebuggable() => PlatformStandIns.Current.hostContext.isDebuggable();
    public static void Log(string msg) => PlatformStandIns.Current.hostContext.log(msg);
}
