using System.Net.Http;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One web request in flight on the thread pool, with a time-out, a cap on the body's size and
/// cancellation. The game's sequences read <see cref="done"/>, <see cref="progress"/> and the result
/// from the main thread; nothing here touches game state. Only http and https addresses are fetched.
/// </summary>
public sealed class HttpTransfer
{
    // One client for the whole process: it pools connections and is safe from any thread.
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 }) { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();
    volatile bool cancelledByCaller;
    volatile bool finished;
    volatile float fraction;
    public string error { get; private set; }
    public byte[] bytes { get; private set; }
    public string text { get; private set; }
    public int statusCode { get; private set; }

    public bool done => finished;
    /// <summary>Download progress from 0 to 1 (0 while the size is unknown).</summary>
    public float progress => fraction;

    HttpTransfer() { }

    /// <summary>Starts the request; a refused address or method finishes at once with its error.</summary>
    public static HttpTransfer Start(HttpMethod method, string url, IReadOnlyDictionary<string, string> headers, IReadOnlyDictionary<string, string> form, HttpSettings limits, Log log)
    {
        var t = new HttpTransfer();
        if (!Uri.TryCreate(url ?? "", UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            t.Fail($"refused to fetch '{url}': only http and https addresses are fetched");
            return t;
        }
        float timeout = limits?.timeoutSeconds > 0 ? limits.timeoutSeconds : 10f;
        int cap = limits?.maxBodyBytes > 0 ? limits.maxBodyBytes : int.MaxValue;
        // Copied here, on the caller's thread, so a caller changing its map later changes nothing.
        var headerList = headers?.Where(h => h.Key != null).ToList() ?? new List<KeyValuePair<string, string>>();
        var formList = form?.Where(f => f.Key != null).Select(f => new KeyValuePair<string, string>(f.Key, f.Value ?? "")).ToList();
        t.cancel.CancelAfter(TimeSpan.FromSeconds(timeout));
        // Awaited on the pool, so no thread is held while the server thinks; nothing here touches game state.
        _ = Task.Run(() => t.Run(method, uri, headerList, formList, timeout, cap));
        return t;
    }

    public void Cancel()
    {
        cancelledByCaller = true;
        try { cancel.Cancel(); } catch (ObjectDisposedException) { }
    }

    async Task Run(HttpMethod method, Uri uri, List<KeyValuePair<string, string>> headers, List<KeyValuePair<string, string>> form, float timeout, int cap)
    {
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (form != null) request.Content = new FormUrlEncodedContent(form);
            foreach (var (key, value) in headers)
                if (!request.Headers.TryAddWithoutValidation(key, value ?? "")) request.Content?.Headers.TryAddWithoutValidation(key, value ?? "");
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            statusCode = (int)response.StatusCode;
            long? length = response.Content.Headers.ContentLength;
            if (length > cap) { Fail($"HTTP {statusCode}: the answer is {length} bytes, more than the {cap} allowed"); return; }
            var body = await Read(await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false), length, cap).ConfigureAwait(false);
            if (body == null) { Fail($"HTTP {statusCode}: the answer is larger than the {cap} bytes allowed"); return; }
            if (!response.IsSuccessStatusCode) { Fail($"HTTP {statusCode} {response.ReasonPhrase}"); return; }
            bytes = body;
            text = System.Text.Encoding.UTF8.GetString(body);
            fraction = 1f;
            finished = true;
        }
        catch (OperationCanceledException)
        {
            Fail(cancelledByCaller ? "cancelled" : $"no answer within {timeout:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            Fail($"network error: {e.Message}");
        }
        // Nothing else may escape a request nobody awaits: whatever it was, the caller hears of it.
        catch (Exception e)
        {
            Fail($"request failed: {e.GetType().Name}: {e.Message}");
        }
        finally { cancel.Dispose(); }
    }

    async Task<byte[]> Read(Stream stream, long? length, int cap)
    {
        using var _ = stream;
        var ms = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (ms.Length + n > cap) return null;
            ms.Write(buffer, 0, n);
            if (length > 0) fraction = Math.Min(1f, (float)ms.Length / length.Value);
        }
        return ms.ToArray();
    }

    void Fail(string message)
    {
        error = message;
        finished = true;
    }
}
