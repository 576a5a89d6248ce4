using System.Collections;
using System.Net.Http;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Downloads a publisher account's avatar ("uid/middle" on the avatar server, with the image
/// server's address as referer and origin) and hands it over as a sprite decoded by the host's
/// image loader. Failures are logged and nothing is handed over.
/// </summary>
public sealed class HttpRequestPlaycrateHead
{
    public HttpTransfer webRequest;
    public readonly Dictionary<string, string> dict;

    public HttpRequestPlaycrateHead()
    {
        string imageServer = Settings.current.imageServerUrl;
        dict = new Dictionary<string, string> { ["referer"] = imageServer, ["origin"] = imageServer };
    }

    /// <summary>The avatar's address: the account id is escaped, so it can't reach another path or server.</summary>
    public static string AvatarUrl(string avatarServer, string uid)
        => $"{(avatarServer ?? "").TrimEnd('/')}/{Uri.EscapeDataString(uid ?? "")}/middle";

    public IEnumerator Get(string uid, int spriteWidth, int spriteHeight, Action<Sprite> _onSpriteResult)
    {
        var log = Runtime.Current?.log;
        if (string.IsNullOrEmpty(uid)) { log?.Debug("avatar: no account id"); yield break; }
        string url = AvatarUrl(Settings.current.avatarServerUrl, uid);
        webRequest = HttpTransfer.Start(HttpMethod.Get, url, dict, null, Settings.current.http, log);
        var request = webRequest;
        while (!request.done) yield return null;
        if (request.error != null) { log?.Debug($"avatar {url}: {request.error}"); yield break; }
        if (request.bytes == null || request.bytes.Length == 0) yield break;
        // The picture's own size wins over the size asked for, as loading an image into a texture does.
        var decoder = PlatformServices.imageDecoder;
        if (decoder == null) { log?.Debug($"avatar {url}: no image loader in this host"); yield break; }
        var sprite = decoder.Decode(request.bytes, "avatar_" + uid, out string error);
        if (sprite == null) { log?.Warning($"The avatar from {url} is not a picture the game can read: {error}"); yield break; }
        _onSpriteResult?.Invoke(sprite);
    }
}
