/*
 * Answers the start-up and version calls with the fault and delays of the shared
 * JavaExclusiveAgent. The two calls are independent: getVersion answers whether or not initSDK
 * ran.
 */
namespace Shellbrook.Game;

/// <summary>Our stand-in for the publisher's version entry, com.ploom.op.hostbridge.OpApi.</summary>
public sealed class JavaOpApi
{
    public const string ClassName = "com.ploom.op.hostbridge.OpApi";
    public const string OnOpResultListener = "com.ploom.op.hostbridge.OnOpResultListener";
    public const string OnOpVersionListener = "com.ploom.op.hostbridge.OnOpVersionListener";

    readonly JavaExclusiveAgent agent;
    public JavaOpApi(JavaExclusiveAgent agent) => this.agent = agent;

    public void initSDK(string gameKey, int orientation, JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".initSDK");
        // onInitResult carries no result code, so a failed start shows itself only as silence,
        // just like NoAnswer.
        if (agent.fault is StandInFault.NoAnswer or StandInFault.Failure) return;
        AndroidUiThread.After(agent.settings.initDelayMs, () => listener?.Invoke("onInitResult"));
    }

    public void getVersion(JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".getVersion");
        // A version missing from the settings reaches the listener as an empty string, not null.
        AndroidUiThread.Run(() => listener?.Invoke("onSdkVersion", agent.settings.sdkVersion ?? ""));
    }
}
