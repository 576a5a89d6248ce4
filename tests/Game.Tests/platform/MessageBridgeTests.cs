/*
 * Exercises the publisher, advert and account entry points by calling them and recording what
 * comes back. The constructor builds the three message receivers in the main scene, and a test
 * attaches a listener that turns each callback into a line of text in the probe. Answers come
 * while the runtime is stepped, so a test waits for the expected number of them before its next
 * call, which keeps the recorded order fixed. The account and version services take plain
 * callbacks instead and need no receiver.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The publisher's message-based entries and its account and version services.</summary>
public class MessageBridgeTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ServiceSteps.ThreadProbe probe = new();
    Runtime runtime => world.runtime;
    EaApiMessageReceiver publisher;
    AdApiMessageReceiver adverts;
    AdRewardVideoApiMessageReceiver videos;

    public MessageBridgeTests()
    {
        // Quick settings go in before the receivers are built, so nothing created here sees the
        // previous test's values.
        Settings.current = ServiceSteps.QuickSettings();
        runtime.BuildBatch(() =>
        {
            var scene = runtime.scenes.mainScene;
            // Each object is named by the constant of its own receiver class, so a changed name
            // carries over to the tests.
            publisher = scene.CreateObject(EaApiMessageReceiver.ObjectName).AddComponent<EaApiMessageReceiver>();
            adverts = scene.CreateObject(AdApiMessageReceiver.ObjectName).AddComponent<AdApiMessageReceiver>();
            videos = scene.CreateObject(AdRewardVideoApiMessageReceiver.ObjectName).AddComponent<AdRewardVideoApiMessageReceiver>();
        }, runtime.scenes.mainScene);
    }

    public void Dispose() => world.Dispose();

    sealed class Publisher : EaApiMessageReceiverListener
    {
        public ServiceSteps.ThreadProbe probe;
        public void OnInitComplete() => probe.Hit("init");
        /// <summary>
        /// Leaves out exceptionMsg, so the exact comparisons below depend only on the ids, the two
        /// flags and the message.
        /// </summary>
        public void OnUseActivityCodeResult(string activityId, string activityCode, bool isException, string exceptionMsg, bool result, string msg) => probe.Hit($"activity {activityId} {activityCode} {isException} {result} {msg}");
        public void OnUseGiftCodeResult(string giftId, string giftCode, bool isException, string exceptionMsg, bool result, string msg) => probe.Hit($"gift {giftId} {giftCode} {isException} {result} {msg}");
    }

    [Fact]
    public void The_message_entry_answers_as_json_records_read_on_the_main_thread()
    {
        // The listener is static and has to be in place before Init, whose answer is the first
        // thing it receives.
        EaApiMessageReceiver.listener = new Publisher { probe = probe };
        EaApiM.Init(Settings.current.GAME_KEY);
        runtime.StepUntil(() => probe.calls.Count == 1);
        Assert.True(EaApiM.IsGiftDetailEnabled());
        EaApiM.UseGiftCode("7302", "TIDEPOOL");
        runtime.StepUntil(() => probe.calls.Count == 2);
        EaApiM.UseActivityCode("5120", "NOPE");
        runtime.StepUntil(() => probe.calls.Count == 3);
        // A redeemed code has an empty message, hence the space after True. A refused code is an
        // ordinary answer, not an exception: both flags are False and the message gives the
        // reason.
        Assert.Equal(new[] { "init", "gift 7302 TIDEPOOL False True ", "activity 5120 NOPE False False unknown code" }, probe.calls);
        Assert.True(probe.allOnMain);
    }

    [Fact]
    public void A_message_text_that_is_no_record_is_dropped_with_a_line_in_the_log()
    {
        EaApiMessageReceiver.listener = new Publisher { probe = probe };
        world.ExpectLog("couldn't be read and was dropped");
        // The cut-off record goes straight to the receiver, without a publisher call. The listener
        // must not be called with half-read values.
        publisher.OnUseGiftCodeResult("{\"giftId\": ");
        Assert.Empty(probe.calls);
    }

    /// <summary>
    /// Passed along with a single call, unlike the static message listener. It records the
    /// exception text and leaves out the ids, since this test is about the exception flag.
    /// </summary>
    sealed class Proxies : OnUseGiftCodeListener
    {
        public ServiceSteps.ThreadProbe probe;
        public override void onUseGiftCodeResult(string giftId, string giftCode, bool isException, string exceptionMsg, bool result, string msg) => probe.Hit($"{isException} {result} {exceptionMsg}");
    }

    [Fact]
    public void The_proxy_entry_reports_a_java_exception_through_its_exception_flag()
    {
        // The code itself is one that otherwise redeems, so the failure can only come from this
        // fault.
        Settings.current.publisher.fault = "exception";
        EaApi.UseGiftCode("7301", "SEAGLASS", new Proxies { probe = probe });
        runtime.StepUntil(() => probe.calls.Count == 1);
        // Only the start is compared: exception flag True, result False, then the Java exception's
        // class name.
        Assert.StartsWith("True False java.lang.IllegalStateException", probe.calls[0]);
        Assert.True(probe.allOnMain);
    }

    /// <summary>
    /// One object implements both interfaces, so service and video events land in the same probe in
    /// the order they came.
    /// </summary>
    sealed class Adverts : AdApiMessageReceiverListener, AdRewardVideoApiMessageReceiverListener
    {
        public ServiceSteps.ThreadProbe probe;
        public void OnInitSucceed() => probe.Hit("init");
        public void OnInitFailed(string msg) => probe.Hit("init failed " + msg);
        public void OnError(string msg) => probe.Hit("error");
        public void OnLoaded(string posId) => probe.Hit("loaded " + posId);
        public void OnShow(string posId) => probe.Hit("show");
        public void OnFailed(string posId, string msg) => probe.Hit("failed " + msg);
        public void OnClicked(string posId) => probe.Hit("clicked");
        public void OnClosed(string posId) => probe.Hit("closed");
        public void OnComplete(string posId) => probe.Hit("complete");
    }

    [Fact]
    public void The_message_advert_service_starts_and_loads_through_its_receivers()
    {
        var listener = new Adverts { probe = probe };
        adverts.Listener = listener;
        videos.Listener = listener;
        var video = new AdRewardVideoApiM();
        Assert.False(video.IsReady()); // no Java object before the first load
        AdApiM.Init(Settings.current.APP_ID);
        runtime.StepUntil(() => probe.calls.Count == 1);
        // True means only that the load was accepted; the loaded event follows during later steps.
        Assert.True(video.Load("52841"));
        runtime.StepUntil(() => probe.calls.Count == 2);
        Assert.True(video.IsReady());
        video.Release();
        // After Release there is nothing to show, so Show returns false, and the list below
        // confirms that no event came of it either.
        Assert.False(video.Show());
        Assert.Equal(new[] { "init", "loaded 52841" }, probe.calls);
        Assert.True(probe.allOnMain);
    }

    [Fact]
    public void The_account_service_signs_in_the_account_of_the_settings_and_signs_out()
    {
        var seen = new List<string>();
        // The account handed to the first callback is null when nobody is signed in, which gives
        // "init none". The other two handlers report account changes made later.
        LoginOperateController.Init(Settings.current.GAME_KEY, 0, u => seen.Add("init " + (u?.getUid() ?? "none")), u => seen.Add("switched " + u.getNick()), () => seen.Add("logged out"));
        runtime.StepUntil(() => seen.Count == 1);
        Assert.True(LoginOperateController.InitedSDK);
        // Initialising doesn't sign anyone in; that takes the separate Login call.
        Assert.False(LoginOperateController.IsLogin());
        LoginOperateController.Login(u => seen.Add("login " + u.getName()), () => seen.Add("login failed"));
        runtime.StepUntil(() => seen.Count == 2);
        Assert.Equal(Settings.current.publisher.account.uid, LoginOperateController.GetCurrentAccountInfo().getUid());
        // Takes no callback of its own: the answer comes through the logout handler given to Init.
        LoginOperateController.Logout();
        runtime.StepUntil(() => seen.Count == 3);
        Assert.Equal(new[] { "init none", "login " + Settings.current.publisher.account.name, "logged out" }, seen);
        Assert.Contains(runtime.log.recent, l => l.text == "OnLoginFinished: True");

        string version = null;
        // The version comes through a callback, so the test steps until the variable is set.
        OpController.GetVersion(v => version = v);
        runtime.StepUntil(() => version != null);
        Assert.Equal(Settings.current.publisher.sdkVersion, version);
    }
}
