using System.Diagnostics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>Opens http and https pages in the system browser; every other address is refused and logged.</summary>
sealed class SystemBrowser : IWebBrowser
{
    readonly Log log;
    /// <summary>Starts the opener; replaced in tests so that nothing is launched.</summary>
    readonly Func<ProcessStartInfo, bool> start;

    public SystemBrowser(Log log, Func<ProcessStartInfo, bool> start = null)
    {
        this.log = log;
        this.start = start ?? (psi => { using var p = Process.Start(psi); return p != null; });
    }

    /// <summary>An absolute http or https address with a host; null otherwise.</summary>
    public static Uri Validate(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    public static ProcessStartInfo Opener(Uri uri)
    {
        // Windows hands the address to the shell's URL handler; elsewhere the opener gets it as
        // one argument, never a shell line, so the address cannot smuggle in a command.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        return psi;
    }

    public bool Open(string url)
    {
        var uri = Validate(url);
        if (uri == null) { log.Warning($"refused to open '{url}': only http and https addresses open in the browser"); return false; }
        try
        {
            if (start(Opener(uri))) return true;
            log.Warning($"could not open {uri.AbsoluteUri}");
        }
        catch (Exception e) { log.Warning($"could not open {uri.AbsoluteUri}: {e.Message}"); }
        return false;
    }
}
