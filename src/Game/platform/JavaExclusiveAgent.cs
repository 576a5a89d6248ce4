/*
 * Plays the publisher's service inside the game, with settings supplying the answers and one
 * chosen fault bending them. Callers run init first: until its delayed work sets the shared
 * initialised flag, the yes/no questions answer false, pages stay closed and codes are refused.
 * Init and redemptions return at once and report later through the listener proxy from
 * AndroidUiThread, while questions and page openings finish on the caller's thread. A redemption
 * goes through Redeem to Check, which matches the settings' codes and then consults the used-code
 * list.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the publisher's cn.ploom.operate.ExclusiveAgent: it initialises after a delay,
/// answers code redemptions on its own thread, remembers redeemed codes in its own file, and opens
/// the publisher's pages in the browser. Method names, arguments and answers are those of the Java
/// class; the faults of <see cref="StandInFault"/> make it misbehave on purpose.
/// </summary>
public sealed class JavaExclusiveAgent
{
    public const string ClassName = "cn.ploom.operate.ExclusiveAgent";

    /// <summary>cn.ploom.operate.ExclusiveAgent$OnInitGlobalListener</summary>
    public const string OnInitGlobalListener = ClassName + "$OnInitGlobalListener";
    /// <summary>cn.ploom.operate.OpeResultListener: onResult(int code, String message).</summary>
    public const string OpeResultListener = "cn.ploom.operate.OpeResultListener";

    /// <summary>Redemption answers: 0 redeemed; otherwise why not.</summary>
    public const int Redeemed = 0, UnknownCode = 1, AlreadyUsed = 2, WrongId = 3, ServiceFailed = 4;

    public readonly PublisherSettings settings;
    public readonly StandInFault fault;
    readonly UsedCodes usedCodes;
    readonly IWebBrowser browser;
    readonly Log log;
    /// <summary>
    /// Volatile because a worker sets it in init while other threads read it.
    /// </summary>
    volatile bool initialised;

    public JavaExclusiveAgent(PublisherSettings settings, string dataDir, IWebBrowser browser, Log log)
    {
        this.settings = settings ?? new PublisherSettings();
        this.browser = browser;
        this.log = log;
        // Parsed once here, so changing the settings' fault text later has no effect on this
        // object.
        fault = StandInFaults.Parse(this.settings.fault, "publisher", log);
        string file = DataFiles.Named(dataDir, this.settings.usedCodesFile, "publisher.usedCodesFile", log);
        usedCodes = new UsedCodes(file, log);
    }

    public bool Initialised => initialised;

    public void init(object activity, JavaOperateConfig config, JavaProxy listener)
    {
        // A fault that throws does so on the caller's thread, before anything is scheduled.
        StandInFaults.ThrowIfAsked(fault, ClassName + ".init");
        if (fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(settings.initDelayMs, () =>
        {
            // The listener hears nothing on failure, and the flag stays false.
            if (fault == StandInFault.Failure) { log?.Warning("The publisher's services failed to initialise (fault chosen in settings)."); return; }
            // Set before the listener is told, so a callback that asks a question or opens a page
            // already finds the service ready.
            initialised = true;
            listener?.Invoke("onInitFinished");
            if (fault == StandInFault.Duplicate) listener?.Invoke("onInitFinished");
        });
    }

    public bool isActivityEnabled() => Query("isActivityEnabled", true);
    public bool isHasActivity() => Query("isHasActivity", settings.hasActivity);
    public bool isGiftEnabled() => Query("isGiftEnabled", true);
    public bool isHasGift() => Query("isHasGift", settings.hasGift);
    public bool isGameHubEnabled() => Query("isGameHubEnabled", settings.gameHubEnabled);

    /// <summary>
    /// The setting counts once init has finished; before that even a true answer comes back false.
    /// </summary>
    bool Query(string method, bool answer)
    {
        StandInFaults.ThrowIfAsked(fault, $"{ClassName}.{method}");
        return initialised && answer;
    }

    public void openActivityDetailById(object activity, string activityId) => OpenPage("openActivityDetailById", settings.activityPageUrl, activityId);
    public void openGiftDetailById(object activity, string giftId) => OpenPage("openGiftDetailById", settings.giftPageUrl, giftId);
    public void openGameHub(object activity) => OpenPage("openGameHub", settings.gameHubUrl, null);
    public void openGameDetail(object activity) => OpenPage("openGameDetail", settings.gameDetailUrl, null);

    void OpenPage(string method, string address, string id)
    {
        StandInFaults.ThrowIfAsked(fault, $"{ClassName}.{method}");
        if (!initialised) { log?.Warning($"{ClassName}.{method}: the publisher's services are not initialised; no page opens."); return; }
        // A null id leaves the address as it is; otherwise the id is escaped, so "a b" ends the
        // address with "?id=a%20b".
        string url = id == null ? address : $"{address}?id={Uri.EscapeDataString(id)}";
        if (browser == null || !browser.Open(url)) log?.Warning($"The publisher's page '{url}' couldn't be opened.");
    }

    public void useActivityCode(string activityId, string activityCode, JavaProxy listener)
        => Redeem("activity", settings.activityCodes, activityId, activityCode, listener);

    public void useGiftCode(string giftId, string giftCode, JavaProxy listener)
        => Redeem("gift", settings.giftCodes, giftId, giftCode, listener);

    // The answer comes from the publisher's server: later, on another thread.
    void Redeem(string kind, PublisherCode[] codes, string id, string code, JavaProxy listener)
    {
        // Rebuilds the public method's name for the fault, "gift" giving "useGiftCode", so kind
        // must not be empty.
        StandInFaults.ThrowIfAsked(fault, $"{ClassName}.use{char.ToUpperInvariant(kind[0])}{kind[1..]}Code");
        if (fault == StandInFault.NoAnswer) return;
        AndroidUiThread.After(settings.answerDelayMs, () =>
        {
            // The flag is read after the delay, so a code sent before init finishes can still be
            // accepted. The failure fault bypasses Check and leaves the code unused.
            var (result, message) = fault == StandInFault.Failure ? (ServiceFailed, "service unavailable") : Check(kind, codes, id, code, initialised);
            listener?.Invoke("onResult", result, message);
            // Repeats the stored answer; a second Check would find the code already used.
            if (fault == StandInFault.Duplicate) listener?.Invoke("onResult", result, message);
        });
    }

    /// <summary>The publisher's answer to a code: checked against the codes of the settings and the used list.</summary>
    public (int code, string message) Check(string kind, PublisherCode[] codes, string id, string code, bool ready)
    {
        if (!ready) return (ServiceFailed, "not initialised");
        code = code?.Trim() ?? "";
        // Codes match whatever their case and outer spaces: " abc " finds "ABC". Null becomes
        // empty text.
        var match = (codes ?? Array.Empty<PublisherCode>()).Where(c => c != null && string.Equals(c.code, code, StringComparison.OrdinalIgnoreCase)).ToArray();
        if (match.Length == 0) return (UnknownCode, "unknown code");
        // One code may be listed under several ids, so the id is compared, case included, among
        // the matches. A wrong id returns before the code is marked as used.
        var entry = match.FirstOrDefault(c => c.id == id);
        if (entry == null) return (WrongId, "code belongs to another " + kind);
        // Passes the spelling from the settings, not the player's, so "abc" and "ABC" count as one
        // code.
        return usedCodes.Use(kind, entry.id, entry.code) ? (Redeemed, "") : (AlreadyUsed, "code already used");
    }
}
