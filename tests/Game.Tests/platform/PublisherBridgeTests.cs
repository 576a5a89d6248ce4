/*
 * Tests EaOperateController, with its initialisation, codes, actions and pages, as well as the
 * clipboard, against a publisher whose delays and faults come from the settings. A test calls Use
 * first to install fresh settings, then usually Initialised, and then makes its call and steps the
 * runtime until a callback has set a local variable. The probe records the order of the callbacks
 * and whether they came on the main thread. Perform is the exception: it returns its result
 * directly and blocks while it waits.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class PublisherBridgeTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ServiceSteps.ThreadProbe probe = new();
    Runtime runtime => world.runtime;

    /// <summary>
    /// The adjustment runs before the settings become current, so no other code sees them half
    /// changed.
    /// </summary>
    void Use(string fault = "none", Action<Settings> adjust = null)
    {
        var settings = ServiceSteps.QuickSettings(fault);
        adjust?.Invoke(settings);
        Settings.current = settings;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Flags_stay_false_until_the_late_initialisation_finishes_and_a_second_init_changes_nothing()
    {
        // The delay holds the initialisation open long enough for the flags to be read while they
        // are still false.
        Use(adjust: s => s.publisher.initDelayMs = 150);
        bool finished = false;
        EaOperateController.Init("111111", 0, () => { probe.Hit("init"); finished = true; });
        // Comes while the first is still under way. Neither its key nor its callback may take
        // effect, so GAME_KEY stays 111111 and the probe holds one entry.
        EaOperateController.Init("222222", 0, () => probe.Hit("second init"));
        Assert.False(EaOperateController.IsGiftEnabled());
        Assert.False(EaOperateController.IsActivityEnabled());

        runtime.StepUntil(() => finished);
        Assert.True(EaOperateController.IsGiftEnabled());
        Assert.True(EaOperateController.IsHasActivity());
        Assert.Equal("111111", EaOperateController.GAME_KEY);
        // Gives a late second callback time to show up; without this the comparison could pass too
        // early.
        runtime.StepFor(100);
        Assert.Equal(new[] { "init" }, probe.calls);
        Assert.True(probe.allOnMain);
    }

    [Fact]
    public void A_failed_initialisation_leaves_every_service_off()
    {
        Use("failure");
        world.ExpectLog("failed to initialise");
        bool finished = false;
        EaOperateController.Init("111111", 0, () => finished = true);
        // The callback must never come, so the test steps for a fixed time instead of waiting for
        // a condition.
        runtime.StepFor(150);
        Assert.False(finished);
        Assert.False(EaOperateController.IsGiftEnabled());
        Assert.False(EaOperateController.IsGameHubEnabled());
    }

    /// <summary>
    /// Relies on the success callback, so it doesn't suit the "failure" fault, where that callback
    /// never comes.
    /// </summary>
    void Initialised()
    {
        bool done = false;
        EaOperateController.Init(Settings.current.GAME_KEY, 0, () => done = true);
        runtime.StepUntil(() => done);
    }

    /// <summary>
    /// Turns the two callbacks into one text, "ok" or "failed: " with the reason, so that a test
    /// can compare outcomes in a single line.
    /// </summary>
    string Redeem(bool gift, string id, string code)
    {
        string answer = null;
        Action<string> ok = m => { probe.Hit("ok"); answer = "ok"; }, failed = m => { probe.Hit("failed"); answer = "failed: " + m; };
        if (gift) EaOperateController.UseGiftCode(id, code, ok, failed);
        else EaOperateController.UseActivityCode(id, code, ok, failed);
        Assert.Null(answer); // the answer comes later, never during the call
        runtime.StepUntil(() => answer != null);
        return answer;
    }

    [Fact]
    public void Codes_redeem_once_for_their_own_id_and_stay_used_in_their_own_file()
    {
        Use();
        Initialised();
        Assert.Equal("ok", Redeem(gift: true, "7301", "SEAGLASS"));
        // The same code in lower case is refused as used, so codes are matched without regard to
        // case.
        Assert.Equal("failed: code already used", Redeem(gift: true, "7301", "seaglass"));
        Assert.Equal("failed: unknown code", Redeem(gift: true, "7301", "NOPE"));
        // DRIFTWOOD is a code of gift 7301, so asking for 7302 is refused with a reason different
        // from that for an unknown code.
        Assert.Equal("failed: code belongs to another gift", Redeem(gift: true, "7302", "DRIFTWOOD"));
        Assert.Equal("ok", Redeem(gift: false, "5120", "LANTERN"));
        Assert.True(probe.allOnMain);

        // The publisher remembers apart from the save: a fresh service over the same folder refuses it too.
        var file = Path.Combine(world.dir, Settings.current.publisher.usedCodesFile);
        Assert.True(File.Exists(file));
        Assert.True(new UsedCodes(file, runtime.log).IsUsed("gift", "7301", "SEAGLASS"));
    }

    [Fact]
    public void A_code_answered_twice_pays_out_once()
    {
        Use("duplicate");
        world.ExpectLog("second publisher answer");
        Initialised();
        // A counter and not a flag, so that a second payment would show as 2.
        int paid = 0;
        EaOperateController.UseGiftCode("7301", "DRIFTWOOD", _ => paid++, _ => Assert.Fail("failure reported"));
        runtime.StepUntil(() => paid > 0);
        // The count means something only after the second answer has arrived, and the log line is
        // the sign that it has.
        runtime.StepUntil(() => runtime.log.recent.Any(l => l.text.Contains("second publisher answer")));
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_throwing_java_call_becomes_a_failure_answer_on_the_main_thread()
    {
        Use("exception");
        world.ExpectLog("java.lang.IllegalStateException");
        string failure = null;
        Assert.False(EaOperateController.IsGiftEnabled());
        // The Java exception must not escape this call; its message arrives through the failure
        // callback, during later steps.
        EaOperateController.UseGiftCode("7301", "SEAGLASS", _ => Assert.Fail("paid"), m => { probe.Hit("failed"); failure = m; });
        runtime.StepUntil(() => failure != null);
        Assert.Contains("fault chosen in settings", failure);
        Assert.True(probe.allOnMain);
    }

    [Fact]
    public void Perform_waits_a_bounded_time_and_takes_the_default_when_no_answer_comes()
    {
        Use("noAnswer");
        world.ExpectLog("gave no answer within 1000 ms");
        // Perform blocks the calling thread instead of answering through a callback, so a
        // stopwatch measures it and no steps are needed.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(EaOperateController.PerformDefault, EaOperateController.Perform(Settings.current.actionKeys[0]));
        // The wait is limited to 1000 ms: 900 allows for timer rounding and 5000 for a busy
        // machine.
        Assert.InRange(watch.ElapsedMilliseconds, 900, 5000);
    }

    [Fact]
    public void Actions_are_supported_and_performed_by_their_keys()
    {
        Use();
        Initialised();
        Assert.Equal(JavaOperateAction.Supported, EaOperateController.Perform(Settings.current.actionKeys[1]));
        Assert.Equal(JavaOperateAction.NotSupported, EaOperateController.Perform("40317unknown"));
        string answer = null;
        // Both callbacks set the answer, so a refusal ends the wait and fails the comparison below
        // instead of stalling the test.
        EaOperateController.Support(Settings.current.actionKeys[0], m => { probe.Hit("ok"); answer = "ok"; }, m => answer = "failed");
        runtime.StepUntil(() => answer != null);
        Assert.Equal("ok", answer);
        Assert.True(probe.allOnMain);
    }

    /// <summary>
    /// Records addresses instead of opening them and reports success. The queue is concurrent, so
    /// Open may be called from any thread.
    /// </summary>
    sealed class Browser : IWebBrowser
    {
        public readonly System.Collections.Concurrent.ConcurrentQueue<string> opened = new();
        public bool Open(string url) { opened.Enqueue(url); return true; }
    }

    [Fact]
    public void Pages_open_in_the_browser_at_the_addresses_of_the_settings_and_the_clipboard_reads_as_text()
    {
        var browser = new Browser();
        PlatformServices.browser = browser;
        Use();
        Initialised();
        EaOperateController.OpenGameHub();
        EaOperateController.OpenGiftDetailById("73 01&x");
        runtime.StepUntil(() => browser.opened.Count == 2);
        Assert.Contains(Settings.current.publisher.gameHubUrl, browser.opened);
        // The space becomes %20 and the ampersand %26, so the whole id stays one query value
        // instead of starting a second parameter.
        Assert.Contains(Settings.current.publisher.giftPageUrl + "?id=73%2001%26x", browser.opened);

        Assert.Equal("", Clipboard.GetClipDataFirstItemText());
        PlatformServices.clipboard.SetText("SEAGLASS");
        Assert.Equal("SEAGLASS", Clipboard.GetClipDataFirstItemText());
    }
}
