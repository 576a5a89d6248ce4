namespace Shellbrook.Game;

/// <summary>Whether an address from the settings names a real web page worth handing to the browser.</summary>
public static class WebAddress
{
    // Names set aside for examples and tests: they never lead anywhere.
    static readonly string[] ReservedEnds = { ".example", ".invalid", ".test", ".localhost", ".local" };
    static readonly string[] ReservedHosts = { "localhost", "example.com", "example.net", "example.org" };

    public static bool IsRealPage(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        string host = uri.IdnHost.TrimEnd('.').ToLowerInvariant();
        if (host.Length == 0 || !host.Contains('.') || uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6) return false;
        if (ReservedHosts.Any(h => host == h || host.EndsWith("." + h, StringComparison.Ordinal))) return false;
        return !ReservedEnds.Any(e => host.EndsWith(e, StringComparison.Ordinal));
    }
}
