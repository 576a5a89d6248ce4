/*
 * Accepts requests in a background loop and gives each its own task, which records the request in
 * seen, runs the test's answer and closes the response. The queue is concurrent because tests read
 * it from their own thread while those tasks write to it. The constructor returns with the
 * listener started, so root can be used at once, and Dispose ends the loop.
 */
using System.Net;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A small web server on 127.0.0.1 for the request tests; nothing else is ever contacted. Each test
/// says how to answer; requests seen are kept for the test to read.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<HttpListenerContext, Task> answer;
    public readonly System.Collections.Concurrent.ConcurrentQueue<(string rawUrl, string method, string body, System.Collections.Specialized.NameValueCollection headers)> seen = new();
    public readonly string root;

    public LoopbackServer(Func<HttpListenerContext, Task> answer)
    {
        this.answer = answer;
        for (int attempt = 0; ; attempt++)
        {
            // The upper bound is exclusive, so ports run from 20000 to 59999. A port already in
            // use makes Start throw; attempts 0 to 19 swallow that and the next failure reaches
            // the caller.
            int port = Random.Shared.Next(20000, 60000);
            root = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Clear();
            listener.Prefixes.Add(root);
            try { listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 20) { }
        }
        _ = Task.Run(Serve);
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending wait throw, so these exceptions are the
            // loop's normal way out.
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so an answer that delays for seconds doesn't hold up the next request.
            _ = Task.Run(async () =>
            {
                using var reader = new StreamReader(ctx.Request.InputStream);
                // Recorded before the answer runs, so a test can see a request that is still
                // waiting for its reply.
                seen.Enqueue((ctx.Request.RawUrl, ctx.Request.HttpMethod, await reader.ReadToEndAsync(), ctx.Request.Headers));
                // A client that timed out or cancelled may have closed the connection, and writing
                // to it then throws; that is expected here.
                try { await answer(ctx); ctx.Response.Close(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException) { }
            });
        }
    }

    public static async Task Write(HttpListenerContext ctx, byte[] body, int status = 200)
    {
        // Status and length travel in the headers, which go out with the first write, so both are
        // set before the body.
        ctx.Response.StatusCode = status;
        ctx.Response.ContentLength64 = body.Length;
        await ctx.Response.OutputStream.WriteAsync(body);
    }

    public void Dispose()
    {
        try { listener.Stop(); listener.Close(); } catch (ObjectDisposedException) { }
    }
}
