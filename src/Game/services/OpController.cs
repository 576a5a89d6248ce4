/*
 * Starts the publisher's SDK once per game context and asks for its version, wrapping each C#
 * callback in a Java listener proxy and passing each call through Guard, which turns a
 * JavaException into a logged warning.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The publisher's version entry (com.ploom.op.hostbridge.OpApi); callbacks run on the main thread.</summary>
public static class OpController
{
    /// <summary>
    /// True as soon as Init has begun, even when initSDK then failed.
    /// </summary>
    public static bool InitedSDK => GameContext.Current.opInitStarted;

    public static void Init(string gameKey, int orientation, Action callback)
    {
        var context = GameContext.Current;
        if (context.opInitStarted) return;
        // Set before the SDK call, so a repeated Init returns at the check above and its callback
        // isn't run.
        context.opInitStarted = true;
        Guard("initSDK", () => PlatformStandIns.Current.opApi.initSDK(gameKey, orientation, new ResultListener(callback)));
    }

    public static void GetVersion(Action<string> callback) => Guard("getVersion", () => PlatformStandIns.Current.opApi.getVersion(new VersionListener(callback)));

    /// <summary>
    /// Catches only JavaException; other exceptions reach the caller, and a failed call doesn't run
    /// the callback from here.
    /// </summary>
    static void Guard(string method, Action call)
    {
        try { call(); }
        catch (JavaException e) { Runtime.Current?.log.Warning($"{JavaOpApi.ClassName}.{method} failed: {e.Message}"); }
    }

    /// <summary>Implements com.ploom.op.hostbridge.OnOpResultListener.</summary>
    public sealed class ResultListener : JavaProxy
    {
        readonly Action callback;
        public ResultListener(Action callback) : base(JavaOpApi.OnOpResultListener) => this.callback = callback;
        public void onInitResult() => callback?.Invoke();
    }

    /// <summary>Implements com.ploom.op.hostbridge.OnOpVersionListener.</summary>
    public sealed class VersionListener : JavaProxy
    {
        readonly Action<string> callback;
        public VersionListener(Action<string> callback) : base(JavaOpApi.OnOpVersionListener) => this.callback = callback;
        /// <summary>
        /// A null version reaches the callback as "".
        /// </summary>
        public void onSdkVersion(string result) => callback?.Invoke(result ?? "");
    }
}
