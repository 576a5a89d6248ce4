using System.Collections;
using System.Net.Http;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// GET and form POST requests as timed sequences: the caller runs the returned sequence on one of
/// its components, progress is reported each frame, and the body (text, then bytes) or the error
/// arrives on the main thread. Every request has a time-out, reported as an error.
/// </summary>
public class HttpRequest
{
    Action<string> _onStringResult;
    Action<byte[]> _onBytesResult;
    Action<float> _onProgress;
    Action<string> _onError;

    /// <summary>The request in flight (or the last one).</summary>
    public HttpTransfer webRequest;

    public void SetStringResult(Action<string> callback) => _onStringResult = callback;
    public void SetBytesResult(Action<byte[]> callback) => _onBytesResult = callback;
    public void SetProgressCallBack(Action<float> callback) => _onProgress = callback;
    public void SetErrorCallBack(Action<string> callback) => _onError = callback;

    /// <summary>Stops the request in flight; its sequence reports "cancelled" as the error.</summary>
    public void Cancel() => webRequest?.Cancel();

    /// <summary>A missing header map counts as no headers.</summary>
    public IEnumerator Get(string url, Dictionary<string, string> requestHeader)
        => Run(HttpMethod.Get, url, requestHeader, null);

    public IEnumerator Post(string url, Dictionary<string, string> postPorm, Dictionary<string, string> requestHeader)
        => Run(HttpMethod.Post, url, requestHeader, postPorm ?? new Dictionary<string, string>());

    IEnumerator Run(HttpMethod method, string url, Dictionary<string, string> headers, Dictionary<string, string> form)
    {
        var log = Runtime.Current?.log;
        webRequest = HttpTransfer.Start(method, url, headers, form, Settings.current.http, log);
        var request = webRequest;
        while (!request.done)
        {
            _onProgress?.Invoke(request.progress);
            yield return null;
        }
        if (request.error != null)
        {
            log?.Debug($"{method} {url}: {request.error}");
            _onError?.Invoke(request.error);
            yield break;
        }
        _onProgress?.Invoke(1f);
        _onStringResult?.Invoke(request.text);
        _onBytesResult?.Invoke(request.bytes);
    }
}
