/*
 * Wraps two Java entry objects in static calls that run on the caller's thread. Each call passes
 * its arguments on unchanged inside Guard, which turns a JavaException into a warning in the log.
 * The message-based class has no handling of its own and borrows Guard from the first one; it
 * takes no listeners, because its answers come back separately as messages.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The publisher's older entry (cn.ploom.ea.hostbridge.EaApi), answering through proxies. The game's
/// flows use <see cref="EaOperateController"/>; this completes the boundary. A failing Java call is
/// logged and answers false or nothing.
/// </summary>
public static class EaApi
{
    /// <summary>
    /// Looked up inside the guarded lambda at each call, so nothing is cached here and a changed
    /// PlatformStandIns.Current takes effect with the next call.
    /// </summary>
    static JavaEaApi Java => PlatformStandIns.Current.eaApi;

    public static void UseAgent(string name) => Guard(() => Java.useAgent(name));
    public static void Init(string gameKey, OnEaInitListener listener = null) => Guard(() => Java.init(gameKey, listener));
    public static bool IsActivityDetailEnabled() => Guard(() => Java.isActivityDetailEnabled());
    public static void OpenActivityDetailById(string activityId) => Guard(() => Java.openActivityDetailById(activityId));
    /// <summary>
    /// If the Java call throws, the failure ends in the log: the listener is not called from here,
    /// so a caller can't count on an answer.
    /// </summary>
    public static void UseActivityCode(string activityId, string activityCode, OnUseActivityCodeListener listener = null) => Guard(() => Java.useActivityCode(activityId, activityCode, listener));
    public static bool IsGiftDetailEnabled() => Guard(() => Java.isGiftDetailEnabled());
    public static void OpenGiftDetailById(string giftId) => Guard(() => Java.openGiftDetailById(giftId));
    public static void UseGiftCode(string giftId, string giftCode, OnUseGiftCodeListener listener = null) => Guard(() => Java.useGiftCode(giftId, giftCode, listener));
    public static void OpenGameHub() => Guard(() => Java.openGameHub());
    public static bool IsGameHubEnabled() => Guard(() => Java.isGameHubEnabled());

    /// <summary>
    /// The inner lambda returns a value, so it binds to the Func overload below and does not call
    /// itself again.
    /// </summary>
    internal static void Guard(Action call) => Guard(() => { call(); return true; });

    /// <summary>
    /// False can mean either that Java answered false or that the call threw; only the log tells
    /// them apart. Exceptions other than JavaException pass through to the caller.
    /// </summary>
    internal static bool Guard(Func<bool> call)
    {
        try { return call(); }
        catch (JavaException e) { Runtime.Current?.log.Warning($"{JavaEaApi.ClassName} call failed: {e.Message}"); return false; }
    }
}

/// <summary>
/// The message-based variant (cn.ploom.ea.hostbridge.EaApiM): no proxies; the answers arrive as
/// messages to <see cref="EaApiMessageReceiver"/>.
/// </summary>
public static class EaApiM
{
    static JavaEaApi Java => PlatformStandIns.Current.eaApiM;

    public static void UseAgent(string name) => EaApi.Guard(() => Java.useAgent(name));
    public static void Init(string gameKey) => EaApi.Guard(() => Java.init(gameKey));
    public static bool IsActivityDetailEnabled() => EaApi.Guard(() => Java.isActivityDetailEnabled());
    public static void OpenActivityDetailById(string activityId) => EaApi.Guard(() => Java.openActivityDetailById(activityId));
    public static void UseActivityCode(string activityId, string activityCode) => EaApi.Guard(() => Java.useActivityCode(activityId, activityCode));
    public static bool IsGiftDetailEnabled() => EaApi.Guard(() => Java.isGiftDetailEnabled());
    public static void OpenGiftDetailById(string giftId) => EaApi.Guard(() => Java.openGiftDetailById(giftId));
    public static void UseGiftCode(string giftId, string giftCode) => EaApi.Guard(() => Java.useGiftCode(giftId, giftCode));
    public static void OpenGameHub() => EaApi.Guard(() => Java.openGameHub());
}
