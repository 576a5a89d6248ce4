/*
 * Answers initialisation and code redemption after a configured delay, on a worker thread, and
 * leaves the code check and the opening of pages to the shared JavaExclusiveAgent. Whether a
 * message sender was given at construction decides the route of every answer: JSON messages to a
 * scene object, or calls on the listener passed with the request. A completed init sets a flag
 * that the feature queries require and that each redemption hands to the agent's check.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the publisher's older entries cn.ploom.ea.hostbridge.EaApi (answers through
/// proxies) and cn.ploom.ea.hostbridge.EaApiM (answers as JSON messages to the scene object
/// "EaApiMessageReceiver"). Codes are checked as the newer service checks them; the exception
/// fault comes back as an answer with its exception flag set.
/// </summary>
public sealed class JavaEaApi
{
    public const string ClassName = "cn.ploom.ea.hostbridge.EaApi";
    public const string MessageClassName = "cn.ploom.ea.hostbridge.EaApiM";
    public const string OnEaInitListener = "cn.ploom.ea.hostbridge.OnEaInitListener";
    public const string OnUseActivityCodeListener = "cn.ploom.ea.hostbridge.OnUseActivityCodeListener";
    public const string OnUseGiftCodeListener = "cn.ploom.ea.hostbridge.OnUseGiftCodeListener";

    readonly JavaExclusiveAgent agent;
    readonly JavaMessages.Sender messages;
    /// <summary>
    /// Set on a worker and read from callers' threads and other workers, hence volatile. Nothing
    /// here sets it back to false.
    /// </summary>
    volatile bool initialised;
    public string agentName { get; private set; }

    /// <summary>With a sender, answers go out as messages (EaApiM); without, through the proxies (EaApi).</summary>
    public JavaEaApi(JavaExclusiveAgent agent, JavaMessages.Sender messages = null)
    {
        this.agent = agent;
        this.messages = messages;
    }

    public void useAgent(string name) => agentName = name;

    public void init(string gameKey, JavaProxy listener = null)
    {
        StandInFaults.ThrowIfAsked(agent.fault, (messages == null ? ClassName : MessageClassName) + ".init");
        // Init has no failure answer, so under Failure, as under NoAnswer, the caller hears
        // nothing and the feature queries stay false.
        if (agent.fault is StandInFault.NoAnswer or StandInFault.Failure) return;
        AndroidUiThread.After(agent.settings.initDelayMs, () =>
        {
            // Set before the answer goes out, so a listener that queries isGiftDetailEnabled from
            // its callback already sees the initialised state.
            initialised = true;
            if (messages != null) messages.Send(EaApiMessageReceiver.ObjectName, "OnInitComplete", "{}");
            else listener?.Invoke("onInitComplete");
        });
    }

    public bool isActivityDetailEnabled() => initialised && agent.settings.hasActivity;
    public bool isGiftDetailEnabled() => initialised && agent.settings.hasGift;
    public bool isGameHubEnabled() => initialised && agent.settings.gameHubEnabled;

    /// <summary>
    /// The open calls don't look at the initialised flag; they reach the agent even before init has
    /// completed.
    /// </summary>
    public void openActivityDetailById(string activityId) => agent.openActivityDetailById(null, activityId);
    public void openGiftDetailById(string giftId) => agent.openGiftDetailById(null, giftId);
    public void openGameHub() => agent.openGameHub(null);

    public void useActivityCode(string activityId, string activityCode, JavaProxy listener = null)
        => Redeem("activity", agent.settings.activityCodes, activityId, activityCode, listener);

    public void useGiftCode(string giftId, string giftCode, JavaProxy listener = null)
        => Redeem("gift", agent.settings.giftCodes, giftId, giftCode, listener);

    void Redeem(string kind, PublisherCode[] codes, string id, string code, JavaProxy listener)
    {
        if (agent.fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(agent.settings.answerDelayMs, () =>
        {
            bool exception = agent.fault == StandInFault.Exception;
            // The flag is read after the delay, not when the code was sent: with an init delay of
            // 300 ms and an answer delay of 500 ms, a code sent right after init is checked as
            // initialised. Exception and Failure skip the check altogether.
            var (result, msg) = exception || agent.fault == StandInFault.Failure ? (JavaExclusiveAgent.ServiceFailed, "service unavailable") : agent.Check(kind, codes, id, code, initialised);
            string exceptionMsg = exception ? "java.lang.IllegalStateException (fault chosen in settings)" : "";
            int times = agent.fault == StandInFault.Duplicate ? 2 : 1;
            // Duplicate repeats the answer, not the check, so both answers carry the same result.
            // Every result other than Redeemed becomes false, leaving only msg to tell the reasons
            // apart.
            for (int i = 0; i < times; i++) Answer(kind, id ?? "", code ?? "", exception, exceptionMsg, result == JavaExclusiveAgent.Redeemed, msg, listener);
        });
    }

    void Answer(string kind, string id, string code, bool isException, string exceptionMsg, bool result, string msg, JavaProxy listener)
    {
        bool gift = kind == "gift";
        if (messages == null)
        {
            // The proxy takes its arguments by position, so this order must match the listener's
            // method.
            listener?.Invoke(gift ? "onUseGiftCodeResult" : "onUseActivityCodeResult", id, code, isException, exceptionMsg, result, msg);
            return;
        }
        object record = gift
            ? new EaApiMessageReceiver.OnUseGiftCodeResultParames { giftId = id, giftCode = code, isException = isException, exceptionMsg = exceptionMsg, result = result, msg = msg }
            : new EaApiMessageReceiver.OnUseActivityCodeResultParames { activityId = id, activityCode = code, isException = isException, exceptionMsg = exceptionMsg, result = result, msg = msg };
        messages.Send(EaApiMessageReceiver.ObjectName, gift ? "OnUseGiftCodeResult" : "OnUseActivityCodeResult", JsonRecord.ToJson(record));
    }
}
