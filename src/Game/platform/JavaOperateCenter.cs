/*
 * Keeps the signed-in account, the server and the global listener, and reports changes to them.
 * login and switchAccount both sign in through SignIn, which sets the account after a delay;
 * logout clears it at once. init should come before switchAccount and logout, because it stores
 * the listener they notify.
 */
namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the publisher's account service, cn.ploom.operate.OperateCenter: it starts
/// signed out, signs in the account of the settings, and answers through its listener proxies on
/// its own thread.
/// </summary>
public sealed class JavaOperateCenter
{
    public const string ClassName = "cn.ploom.operate.OperateCenter";
    public const string OnInitGlobalListener = ClassName + "$OnInitGlobalListener";
    public const string OnLoginFinishedListener = ClassName + "$OnLoginFinishedListener";
    public const string OnQuitGameListener = ClassName + "$OnQuitGameListener";
    public const int LoginOk = 0, LoginFailed = 1;

    readonly JavaExclusiveAgent agent;
    /// <summary>
    /// Guards config, globalListener, current and server, which callers and the delayed callbacks
    /// touch from different threads. Listeners are invoked outside it.
    /// </summary>
    readonly object gate = new();
    JavaOperateConfig config;
    JavaProxy globalListener;
    JavaUser current;
    string server;

    public JavaOperateCenter(JavaExclusiveAgent agent) => this.agent = agent;

    public JavaOperateCenter getInstance() => this;
    public void setConfig(JavaOperateConfig configuration) { lock (gate) config = configuration; }
    public string Server { get { lock (gate) return server; } }

    public void init(object activity, JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".init");
        // Stored before the fault check, so logout can still notify this listener when init itself
        // gives no answer.
        lock (gate) globalListener = listener;
        if (agent.fault is StandInFault.NoAnswer or StandInFault.Failure) return;
        // The login state and account are read when the delay ends, so they show a login completed
        // in the meantime.
        AndroidUiThread.After(agent.settings.initDelayMs, () => listener?.Invoke("onInitFinished", isLogin(), getCurrentAccount()));
    }

    public void login(object activity, JavaProxy listener) => SignIn(listener);

    public void switchAccount(object activity, JavaProxy listener)
    {
        SignIn(listener);
        JavaProxy global;
        lock (gate) global = globalListener;
        // Queued after SignIn's callback with the same delay, and it reads the account when it
        // runs, not when it is queued.
        AndroidUiThread.After(agent.settings.answerDelayMs, () => global?.Invoke("onSwitchUserAccountFinished", false, getCurrentAccount()));
    }

    void SignIn(JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".login");
        if (agent.fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(agent.settings.answerDelayMs, () =>
        {
            var a = agent.settings.account ?? new PublisherAccount();
            // An account without a uid can't sign in: with an empty uid the listener gets false,
            // LoginFailed and a null account.
            bool ok = agent.fault != StandInFault.Failure && !string.IsNullOrEmpty(a.uid);
            // A failed sign-in also clears the account that was signed in before.
            lock (gate) current = ok ? new JavaUser(a.uid, a.name, a.nick) : null;
            listener?.Invoke("onLoginFinished", ok, ok ? LoginOk : LoginFailed, getCurrentAccount());
        });
    }

    public void logout()
    {
        JavaProxy global;
        // The listener is copied under the lock and called after it, because JavaProxy.Invoke runs
        // the method at once when it has no dispatcher.
        lock (gate) { current = null; global = globalListener; }
        global?.Invoke("onUserAccountLogout", false);
    }

    public void setServer(string serverId) { lock (gate) server = serverId; }

    public void shouldQuitGame(object activity, JavaProxy listener)
    {
        StandInFaults.ThrowIfAsked(agent.fault, ClassName + ".shouldQuitGame");
        // The answer is true under each fault that doesn't throw, NoAnswer and Failure included,
        // so quitting isn't held up.
        AndroidUiThread.Run(() => listener?.Invoke("onQuitGame", true));
    }

    public JavaUser getCurrentAccount() { lock (gate) return current; }
    public bool isLogin() { lock (gate) return current != null; }
}
