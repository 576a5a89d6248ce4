using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The game's entry to the publisher's services (cn.ploom.operate.ExclusiveAgent and
/// cn.ploom.operate.OperateAction). Calls marked for the UI thread are posted to it and return at
/// once. A failing Java call is caught here: queries answer false, calls with a result report a
/// failure to the caller's failure action, and every action runs on the main thread.
/// </summary>
public static partial class EaOperateController
{
    /// <summary>What <see cref="Perform"/> answers when the publisher gives no answer in time.</summary>
    public const int PerformDefault = 37;

    public static string GAME_KEY => GameContext.Current.publisherGameKey;
    public static bool InitedSDK => GameContext.Current.publisherInited;

    static PlatformStandIns Java => PlatformStandIns.Current;
    static Log log => Runtime.Current?.log;
    static object activity => null;

    public static void Init(string game_key, int orientation, Action OnInitFinished)
    {
        var context = GameContext.Current;
        if (context.publisherInited) return;
        context.publisherInited = true;
        context.publisherGameKey = game_key;
        var config = new JavaOperateConfig.Builder(activity)
            .setGameKey(game_key)
            .setDebugEnabled(false)
            .setOrientation(orientation)
            .setPopLogoStyle(JavaOperateConfig.PopLogoStyle.POPLOGOSTYLE_ONE)
            .setPopWinPosition(JavaOperateConfig.PopWinPosition.POS_TOP)
            .compatNotch(false)
            .build();
        var listener = new InitListener(OnInitFinished);
        var agent = Java.exclusiveAgent;
        AndroidUiThread.Run(() => agent.init(activity, config, listener));
    }

    public static bool IsActivityEnabled() => Query("isActivityEnabled", a => a.isActivityEnabled());
    public static bool IsHasActivity() => Query("isHasActivity", a => a.isHasActivity());
    public static bool IsGiftEnabled() => Query("isGiftEnabled", a => a.isGiftEnabled());
    public static bool IsHasGift() => Query("isHasGift", a => a.isHasGift());
    public static bool IsGameHubEnabled() => Query("isGameHubEnabled", a => a.isGameHubEnabled());

    public static void OpenActivityDetailById(string activityId) => OnUiThread("openActivityDetailById", a => a.openActivityDetailById(activity, activityId));
    public static void OpenGiftDetailById(string giftId) => OnUiThread("openGiftDetailById", a => a.openGiftDetailById(activity, giftId));
    public static void OpenGameHub() => OnUiThread("openGameHub", a => a.openGameHub(activity));
    public static void OpenGameDetail() => OnUiThread("openGameDetail", a => a.openGameDetail(activity));

    public static void UseActivityCode(string activityId, string activityCode, Action<string> succeedCall, Action<string> failedCall)
    {
        var listener = new UseActivityOrGiftCodeListener(succeedCall, failedCall);
        Call("useActivityCode", listener, () => Java.exclusiveAgent.useActivityCode(activityId, activityCode, listener));
    }

    public static void UseGiftCode(string giftId, string giftCode, Action<string> succeedCall, Action<string> failedCall)
    {
        var listener = new UseActivityOrGiftCodeListener(succeedCall, failedCall);
        Call("useGiftCode", listener, () => Java.exclusiveAgent.useGiftCode(giftId, giftCode, listener));
    }

    public static void Support(string key, Action<string> succeedCall, Action<string> failedCall)
    {
        var listener = new OperateActionResult(succeedCall, failedCall);
        var action = Java.operateAction;
        // Posted, so a failure there comes back as a failure answer rather than an exception on a worker.
        AndroidUiThread.Run(() =>
        {
            try { action.support(key, listener); }
            catch (JavaException e) { listener.Invoke("onResult", JavaExclusiveAgent.ServiceFailed, e.Message); }
        });
    }

    /// <summary>
    /// Runs the action on the UI thread and waits for its answer, but never longer than the
    /// publisher's time-out: the main thread must not hang on a service that does not answer.
    /// </summary>
    public static int Perform(string key)
    {
        var action = Java.operateAction;
        int timeout = Math.Max(0, Settings.current.publisher.performTimeoutMs);
        var result = new PerformResult();
        AndroidUiThread.Run(() =>
        {
            try { result.value = action.perform(key); }
            catch (JavaException e) { result.error = e.Message; }
            finally { result.done.Release(); }
        });
        if (!result.done.Wait(timeout))
        {
            log?.Warning($"{JavaOperateAction.ClassName}.perform({key}) gave no answer within {timeout} ms; taking {PerformDefault}.");
            return PerformDefault;
        }
        if (result.error != null) { log?.Warning($"{JavaOperateAction.ClassName}.perform({key}) failed: {result.error}"); return PerformDefault; }
        return result.value;
    }

    sealed class PerformResult
    {
        public readonly SemaphoreSlim done = new(0, 1);
        public volatile int value = PerformDefault;
        public volatile string error;
    }

    static bool Query(string method, Func<JavaExclusiveAgent, bool> query)
    {
        try { return query(Java.exclusiveAgent); }
        catch (JavaException e) { log?.Warning($"{JavaExclusiveAgent.ClassName}.{method} failed, answering false: {e.Message}"); return false; }
    }

    static void OnUiThread(string method, Action<JavaExclusiveAgent> call)
    {
        var agent = Java.exclusiveAgent;
        var l = log;
        AndroidUiThread.Run(() =>
        {
            try { call(agent); }
            catch (JavaException e) { l?.Warning($"{JavaExclusiveAgent.ClassName}.{method} failed: {e.Message}"); }
        });
    }

    static void Call(string method, JavaProxy listener, Action call)
    {
        try { call(); }
        catch (JavaException e)
        {
            log?.Warning($"{JavaExclusiveAgent.ClassName}.{method} failed: {e.Message}");
            listener.Invoke("onResult", JavaExclusiveAgent.ServiceFailed, e.Message);
        }
    }
}
