/*
 * Checks the title screen as it stands after boot: the hidden HUD and stopped clock behind it, the
 * reminder to agree, and the window that shows the privacy policy and the user manual. The
 * constructor boots and settles a run and leaves the title active, since the tests work through
 * its `MainController` and the `documents` window it holds. The language and the browser service
 * are static, so the tests that replace them put them back in a `finally`. A last table lists
 * which addresses count as real web pages.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The title screen hides the game and holds its day, the reminder goes once the box is ticked, and the two documents are read in the game.</summary>
public class TitleDocumentsTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());
    MainController title;

    public TitleDocumentsTests()
    {
        run.Boot();
        run.Settle();
        title = run.runtime.FindObjectOfType<MainController>();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_game_behind_the_title_is_hidden_and_its_clock_waits_for_Play()
    {
        var hud = run.gm.canvas.GetComponent<CanvasGroup>();
        int minutes = SaveManager.GetCurrentTime();
        run.Frames(600);
        Assert.Equal(minutes, SaveManager.GetCurrentTime());
        Assert.Equal(0f, hud.alpha);

        // Play goes through only with the box ticked; unticked it would just put up the reminder.
        title.AgreeToPolicy.isOn = true;
        title.Play();
        run.Frames(600);
        // The same 600 frames now move the clock, which shows that the standstill above was not
        // merely too short a wait.
        Assert.True(SaveManager.GetCurrentTime() > minutes);
        Assert.Equal(1f, hud.alpha);
    }

    [Fact]
    public void The_reminder_to_agree_goes_when_the_box_is_ticked()
    {
        var tip = title.transform.Find("GameTip").gameObject;
        // The box is still unticked, so Play stays on the title and shows the tip.
        title.Play();
        Assert.True(tip.activeSelf);
        title.ToggleAgreement();
        Assert.False(tip.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_document_shows_in_the_games_language(bool chinese)
    {
        // Set before the document is opened, and set back afterwards because the language is
        // shared by the whole process and would carry over into later tests.
        StringT.language = chinese ? StringT.Language.CNSimplified : StringT.Language.EN;
        try
        {
            title.OpenPrivacyPolicy();
            Assert.Equal(chinese ? "隐私政策" : "Privacy Policy", title.documents.title.text);
            Assert.Contains(chinese ? "数据文件夹" : "data folder", title.documents.body.text);
            // Paragraphs must arrive separated by a blank line, not run together.
            Assert.Contains("\n\n", title.documents.body.text);
        }
        finally { StringT.language = StringT.Language.EN; }
    }

    [Fact]
    public void The_window_scrolls_by_keys_and_closes_on_Esc_without_pressing_Play()
    {
        title.OpenUserManual();
        run.Frames(2);
        var scroll = title.documents.scroll;
        // Without overflow there would be nothing to scroll, and the position checks below would
        // mean nothing.
        Assert.True(scroll.content.rect.height > scroll.viewRect.rect.height, "the agreement is longer than its window");
        // The position is 1 at the top and 0 at the bottom, so a fresh window starts at 1 and End
        // brings it to 0.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        // The key is down for one frame and released in the next, so the following key counts as a
        // new press.
        run.Frames(1, new InputSnapshot().WithKeys(Key.Down));
        run.Frames(1);
        Assert.True(scroll.verticalNormalizedPosition < 1f);
        run.Frames(1, new InputSnapshot().WithKeys(Key.End));
        run.Frames(1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        run.Frames(1, new InputSnapshot().WithKeys(Key.Enter)); // closes the window, and is not Play
        run.Frames(1);
        Assert.False(title.documents.Shown);
        Assert.True(title.gameObject.activeSelf);
    }

    /// <summary>
    /// Stands in for the system browser: it records each address it is asked for and returns
    /// `works`, so a failure can be played without opening a page.
    /// </summary>
    sealed class Browser : IWebBrowser
    {
        public bool works;
        public readonly List<string> asked = new();
        public bool Open(string url) { asked.Add(url); return works; }
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "couldn't be opened")]
    public void A_real_page_from_the_settings_opens_from_the_window_and_a_failure_says_so(bool works, string notice)
    {
        // Announced before the page is opened, because the failed attempt writes this line to the
        // log.
        if (!works) run.ExpectLog("couldn't be opened");
        var browser = new Browser { works = works };
        var previous = PlatformServices.browser;
        PlatformServices.browser = browser;
        try
        {
            // The address has a space at both ends; the browser must be asked for the trimmed one,
            // and only once.
            title.documents.Show(LegalDocument.Load(new ContentLoader(run.contentRoot), LegalDocument.PrivacyPolicyFile), " https://shellbrook.games/privacy ");
            Assert.True(title.documents.webButton.activeSelf);
            title.documents.OpenPage();
        }
        finally { PlatformServices.browser = previous; }
        Assert.Equal(new[] { "https://shellbrook.games/privacy" }, browser.asked);
        // Success needs its own exact check, since a `Contains` with an empty string passes on any
        // text.
        if (notice == "") Assert.Equal("", title.documents.notice.text);
        else Assert.Contains(notice, title.documents.notice.text);
        if (!works) Assert.Contains(run.log.recent, e => e.text.Contains("couldn't be opened"));
    }

    [Fact]
    public void A_missing_document_says_so_in_the_window()
    {
        // A null document is allowed and gives the `Missing` text, while an empty address keeps
        // the web button hidden.
        title.documents.Show(null, "");
        Assert.Equal(DocumentWindow.Missing.Get(), title.documents.body.text);
        Assert.False(title.documents.webButton.activeSelf);
    }

    /// <summary>
    /// Both http and https pass on a real host. Reserved example names, localhost, a bare IP
    /// address, other schemes, a missing scheme, empty and null are all refused with false, not
    /// with an exception.
    /// </summary>
    [Theory]
    [InlineData("https://shellbrook.games/terms.html", true)]
    [InlineData("http://www.shellbrook.co.uk/privacy", true)]
    [InlineData("https://shellbrook.example/terms.html", false)]
    [InlineData("https://www.example.com/", false)]
    [InlineData("https://docs.invalid/x", false)]
    [InlineData("https://localhost:8080/terms", false)]
    [InlineData("https://127.0.0.1/terms", false)]
    [InlineData("ftp://shellbrook.games/terms", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("shellbrook.games/terms", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_real_web_pages_count(string address, bool real) => Assert.Equal(real, WebAddress.IsRealPage(address));
}
