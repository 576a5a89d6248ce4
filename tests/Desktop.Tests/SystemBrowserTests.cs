/*
 * Tests which addresses SystemBrowser hands to the desktop's opener. The launch is a delegate
 * passed to the constructor, so each test records, counts or fails it without starting a process.
 */
using System.Diagnostics;
using Shellbrook.Desktop;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class SystemBrowserTests
{
    [Theory]
    [InlineData("https://example.org/privacy?lang=en&x=1")]
    [InlineData("http://example.org")]
    [InlineData("  HTTPS://Example.org/a b  ")]
    public void Web_addresses_open_as_one_argument(string url)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(new Log { toConsole = false }, psi => { started.Add(psi); return true; });
        Assert.True(browser.Open(url));
        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new Uri(url.Trim()).AbsoluteUri, Assert.Single(psi.ArgumentList));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_http_and_https_is_refused_and_logged(string url)
    {
        var log = new Log { toConsole = false };
        bool launched = false;
        // The assignment also returns true, so a false result from Open cannot come from the
        // launcher.
        var browser = new SystemBrowser(log, _ => launched = true);
        Assert.False(browser.Open(url));
        Assert.False(launched);
        Assert.True(log.Contains("refused to open"));
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        var log = new Log { toConsole = false };
        // Process.Start throws this exception type when the program cannot be found, so the lambda
        // imitates a system without the opener.
        var browser = new SystemBrowser(log, _ => throw new System.ComponentModel.Win32Exception("no xdg-open"));
        Assert.False(browser.Open("https://example.org"));
        Assert.True(log.Contains("could not open https://example.org/: no xdg-open"));
    }
}
