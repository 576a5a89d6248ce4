/*
 * Checks how the options panel leads a player to publisher pages, web pages and the game's own
 * document window. Each test boots an OptionsRun, then changes Settings.current and sometimes
 * PlatformServices.browser before it calls an option method or taps a real button through Named
 * and Tap. Publisher answers take some frames to arrive, so those tests step the runtime until a
 * log line or a button's state shows the answer.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class PublisherPagesTests
{
    sealed class Browser : IWebBrowser
    {
        public readonly List<string> opened = new();
        /// <summary>
        /// Returning true reports the page as opened; the refusing case uses RefusingBrowser
        /// instead.
        /// </summary>
        public bool Open(string url) { opened.Add(url); return true; }
    }

    [Fact]
    public void A_page_is_performed_once_the_publisher_supports_its_key_and_an_unknown_key_is_only_logged()
    {
        using var o = new OptionsRun().Boot();
        o.option.GameHub();
        // The wait is the assertion here: StepUntil fails the test if the line has not appeared
        // within its time limit.
        o.runtime.StepUntil(() => o.runtime.log.recent.Any(l => l.text.StartsWith("Support success : ")));

        // GameHub uses the first key, so one unknown entry is enough to make the same call fail.
        // The earlier success line may still be in the log, which is why the wait looks for a
        // different prefix.
        Settings.current.actionKeys = new[] { "00000AAAAAAAAAAAAAAAAA" };
        o.option.GameHub();
        o.runtime.StepUntil(() => o.runtime.log.recent.Any(l => l.text.StartsWith("Support Fail : ")));
    }

    [Theory]
    [InlineData("https://shellbrook.example/update.html", false)] // a placeholder address goes nowhere
    [InlineData("https://updates.shellbrook-game.org/latest", true)]
    [InlineData("not an address", false)]
    public void The_update_page_opens_in_the_browser_only_for_a_real_page(string address, bool opens)
    {
        using var o = new OptionsRun().Boot(services: false);
        var browser = new Browser();
        PlatformServices.browser = browser;
        Settings.current.updatePageUrl = address;
        o.option.GotoUpdate();
        // A real address must be recorded exactly once; the placeholder and the unreadable text
        // must leave the list empty.
        Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), browser.opened);
    }

    /// <summary>
    /// Taps the centre of the target, converted from canvas to screen coordinates: a rectangle at x
    /// 10 with width 4 is hit at x 12. Press and release go into separate frames, so the button
    /// sees one after the other.
    /// </summary>
    static void Tap(OptionsRun o, GameObject target)
    {
        var r = ((RectTransform)target.transform).worldRect;
        var at = o.gm.canvas.CanvasToScreenPoint(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        o.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        o.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
    }

    /// <summary>
    /// Hidden buttons are included so that a test can assert on them. Single throws when no button,
    /// or more than one, has the name.
    /// </summary>
    static GameObject Named(OptionsRun o, string name) => o.option.window.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == name).gameObject;

    // With no web page set, a page the publisher supports shows its own page in the game's window, a page it
    // doesn't know is hidden, and a page set in the settings opens in the browser.
    [Fact]
    public void Each_page_button_opens_a_web_page_or_the_publishers_page_or_is_hidden()
    {
        using var o = new OptionsRun().Boot();
        var browser = new Browser();
        PlatformServices.browser = browser;
        var keys = Settings.current.actionKeys;
        // Keys and page addresses go by position: index 1 is GetGift, which gets the unknown key,
        // and index 3 is GotoStrategy, which gets the only web address.
        Settings.current.actionKeys = new[] { keys[0], "00000AAAAAAAAAAAAAAAAA", keys[2], keys[3] };
        Settings.current.pageUrls = new[] { "", "", "", "https://guide.shellbrook-game.org/" };
        o.option.OpenSetting();
        o.runtime.StepUntil(() => Named(o, "GameHub").activeSelf && Named(o, "GetOrderGift").activeSelf);
        // The extra frames give a late answer about GetGift time to arrive; without them the
        // button might be hidden only because nothing had been decided yet.
        o.run.Frames(30);
        Assert.False(Named(o, "GetGift").activeSelf, "a page the publisher doesn't know shows");
        Assert.True(Named(o, "GotoStrategy").activeSelf);

        Tap(o, Named(o, "GameHub"));
        o.runtime.StepUntil(() => o.option.documents.Shown);
        Assert.Equal("Game hub", o.option.documents.title.text);
        Assert.Contains("publisher", o.option.documents.body.text);
        o.run.Press(Key.Escape);
        Assert.False(o.option.documents.Shown);
        Assert.True(o.option.Shown, "the Esc that closed the page closed the panel too");

        Tap(o, Named(o, "GotoStrategy"));
        // The list holds this one address, which also shows that the GameHub tap opened nothing in
        // the browser.
        Assert.Equal(new[] { "https://guide.shellbrook-game.org/" }, browser.opened);
        Assert.False(o.option.documents.Shown);
    }

    // A placeholder address, or a browser that won't open: the game's own update page, which a tap on Close shuts.
    [Theory]
    [InlineData("https://shellbrook.example/update.html", true)]
    [InlineData("https://updates.shellbrook-game.org/latest", false)]
    public void Updates_shows_the_games_own_page_when_no_browser_page_opens(string address, bool browserOpens)
    {
        using var o = new OptionsRun().Boot(services: false);
        if (!browserOpens) o.run.ExpectLog("the browser would not open");
        PlatformServices.browser = browserOpens ? new Browser() : new PlatformServices.RefusingBrowser();
        Settings.current.updatePageUrl = address;
        o.option.OpenSetting();
        o.run.Frames(2);
        Tap(o, Named(o, "GotoUpdate"));
        o.run.Frames(1);
        Assert.True(o.option.documents.Shown);
        Assert.Equal("Updates", o.option.documents.title.text);
        // The notice stays empty when the address was only a placeholder, and carries the
        // PageUnopened text when the browser refused a real one.
        Assert.Equal(browserOpens ? "" : Option.PageUnopened.EN, o.option.documents.notice.text);
        var close = o.option.documents.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Close").gameObject;
        Tap(o, close);
        Assert.False(o.option.documents.Shown);
        Assert.True(o.option.Shown);
    }
}
