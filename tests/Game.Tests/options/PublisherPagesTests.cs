/*
 * Checks the ways the options panel leads to pages outside the game. GameHub is judged by what it
 * leaves in the runtime's log, and GotoUpdate by the addresses handed to a recording Browser, so
 * no real browser opens.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class PublisherPagesTests
{
    sealed class Browser : IWebBrowser
    {
        public readonly List<string> opened = new();
        public bool Open(string url) { opened.Add(url); return true; }
    }

    [Fact]
    public void A_page_is_performed_once_the_publisher_supports_its_key_and_an_unknown_key_is_only_logged()
    {
        using var o = new OptionsRun().Boot();
        o.option.GameHub();
        o.runtime.StepUntil(() => o.runtime.log.recent.Any(l => l.text.StartsWith("Support success : ")));

        // Changed after Boot and still effective, since the keys in Settings.current count at the
        // time of the call.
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
        // The whole list is compared, so a page opened twice fails as well as one opened wrongly.
        Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), browser.opened);
    }
}
