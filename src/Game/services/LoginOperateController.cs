/*
 * Drives the account service by handing it listener proxies and running most calls on the UI
 * thread. A method takes the service object on the caller's thread, wraps the caller's actions in
 * a listener and posts the call; the answer comes back later through that listener. Init runs once
 * per GameContext, which holds both its started and its finished flag. The two account queries are
 * the exception: they call Java directly and return its answer.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The publisher's account service (cn.ploom.operate.OperateCenter). The game's flows don't sign
/// in; this completes the boundary. Its callbacks run on the main thread; a failing Java call is
/// logged and reported as a failed sign-in where there is one.
/// </summary>
public static class LoginOperateController
{
    static JavaOperateCenter Java => PlatformStandIns.Current.operateCenter.getInstance();
    static Log log => Runtime.Current?.log;

    /// <summary>
    /// Turns true when the service reports the end of its start, not when Init is called; in
    /// between, only accountInitStarted is set.
    /// </summary>
    public static bool InitedSDK => GameContext.Current.accountInited;

    public static void Init(string game_key, int orientation, Action<JavaUser> onInitFinished, Action<JavaUser> onSwitchUserAccountFinished, Action onUserAccountLogout)
    {
        var context = GameContext.Current;
        if (context.accountInitStarted) return;
        // Set before any Java call, so a second Init returns at once, even while the first is
        // still running or after it failed, and the callbacks given to it are dropped.
        context.accountInitStarted = true;
        var config = new JavaOperateConfig.Builder(null)
            .setGameKey(game_key)
            .setDebugEnabled(false)
            .setOrientation(orientation)
            .setPopLogoStyle(JavaOperateConfig.PopLogoStyle.POPLOGOSTYLE_ONE)
            .setPopWinPosition(JavaOperateConfig.PopWinPosition.POS_TOP)
            .compatNotch(true)
            .build();
        var center = Java;
        var listener = new GlobalListener(onInitFinished, onSwitchUserAccountFinished, onUserAccountLogout);
        // This guard covers setConfig, which must come before init. The posted init runs after the
        // guard may already have been left, so it carries its own catch in OnUiThread.
        Guard("init", () =>
        {
            center.setConfig(config);
            var l = log;
            AndroidUiThread.Run(() => OnUiThread(l, "init", () => center.init(null, listener)));
        });
    }

    public static void Login(Action<JavaUser> onLoginSuccess, Action onLoginFailed) => SignIn("login", onLoginSuccess, onLoginFailed, (c, l) => c.login(null, l));
    public static void SwitchAccount(Action<JavaUser> onLoginSuccess, Action onLoginFailed) => SignIn("switchAccount", onLoginSuccess, onLoginFailed, (c, l) => c.switchAccount(null, l));
    public static void Logout() { var c = Java; AndroidUiThread.Run(c.logout); }
    public static void SetServer(string serverId) { var c = Java; AndroidUiThread.Run(() => c.setServer(serverId)); }

    /// <summary>
    /// Returns before the answer is known. If the Java call throws, the failure is only logged and
    /// onQuitGame is not run.
    /// </summary>
    public static void QuitGame(Action<bool> onQuitGame)
    {
        var c = Java;
        var listener = new QuitListener(onQuitGame);
        var l = log;
        AndroidUiThread.Run(() => OnUiThread(l, "shouldQuitGame", () => c.shouldQuitGame(null, listener)));
    }

    /// <summary>
    /// Runs on the caller's thread without a guard, so a JavaException reaches the caller; the same
    /// holds for IsLogin.
    /// </summary>
    public static JavaUser GetCurrentAccountInfo() => Java.getCurrentAccount();
    public static bool IsLogin() => Java.isLogin();

    /// <summary>
    /// Shared by Login and SwitchAccount, which differ only in the Java method they pass as call
    /// and in the name used for the log.
    /// </summary>
    static void SignIn(string method, Action<JavaUser> ok, Action failed, Action<JavaOperateCenter, JavaProxy> call)
    {
        var c = Java;
        var listener = new LoginListener(ok, failed);
        var l = log;
        AndroidUiThread.Run(() =>
        {
            // A throw is turned into an ordinary answer: onLoginFinished gets success false, which
            // runs the caller's failed action. The method is named as text and its arguments are
            // given by position, so a change to its name or parameters must be repeated here.
            try { call(c, listener); }
            catch (JavaException e) { l?.Warning($"{JavaOperateCenter.ClassName}.{method} failed: {e.Message}"); listener.Invoke("onLoginFinished", false, JavaOperateCenter.LoginFailed, null); }
        });
    }

    static void Guard(string method, Action call)
    {
        try { call(); }
        catch (JavaException e) { log?.Warning($"{JavaOperateCenter.ClassName}.{method} failed: {e.Message}"); }
    }

    // On the UI thread there is no caller to tell; the failure is only logged (the log is safe from any thread).
    static void OnUiThread(Log l, string method, Action call)
    {
        try { call(); }
        catch (JavaException e) { l?.Warning($"{JavaOperateCenter.ClassName}.{method} failed: {e.Message}"); }
    }

    /// <summary>Implements cn.ploom.operate.OperateCenter$OnInitGlobalListener.</summary>
    public sealed class GlobalListener : JavaProxy
    {
        readonly Action<JavaUser> initFinished, switched;
        readonly Action loggedOut;

        public GlobalListener(Action<JavaUser> initFinished, Action<JavaUser> switched, Action loggedOut) : base(JavaOperateCenter.OnInitGlobalListener)
        {
            this.initFinished = initFinished;
            this.switched = switched;
            this.loggedOut = loggedOut;
        }

        public void onInitFinished(bool isLogin, JavaUser user)
        {
            // Set before the callback runs, so code started from it already sees InitedSDK as
            // true. The isLogin value is not passed on; the callback gets only the user.
            GameContext.Current.accountInited = true;
            initFinished?.Invoke(user);
        }

        public void onSwitchUserAccountFinished(bool fromUserCenter, JavaUser user) => switched?.Invoke(user);
        public void onUserAccountLogout(bool fromUserCenter) => loggedOut?.Invoke();
    }

    /// <summary>Implements cn.ploom.operate.OperateCenter$OnLoginFinishedListener.</summary>
    public sealed class LoginListener : JavaProxy
    {
        readonly Action<JavaUser> ok;
        readonly Action failed;

        public LoginListener(Action<JavaUser> ok, Action failed) : base(JavaOperateCenter.OnLoginFinishedListener) { this.ok = ok; this.failed = failed; }

        public void onLoginFinished(bool success, int resultCode, JavaUser user)
        {
            Runtime.Current?.log.Debug("OnLoginFinished: " + success);
            // Only success decides which action runs; resultCode is neither logged nor passed on.
            // A missing action is skipped.
            if (success) ok?.Invoke(user);
            else failed?.Invoke();
        }
    }

    /// <summary>Implements cn.ploom.operate.OperateCenter$OnQuitGameListener.</summary>
    public sealed class QuitListener : JavaProxy
    {
        readonly Action<bool> quit;
        public QuitListener(Action<bool> quit) : base(JavaOperateCenter.OnQuitGameListener) => this.quit = quit;
        public void onQuitGame(bool shouldQuit) => quit?.Invoke(shouldQuit);
    }
}
