/*
 * Runs HttpRequest and HttpRequestPlaycrateHead against a loopback server and checks both what was
 * sent and which callback reported the outcome. A test gives Serve an answer function, starts the
 * request as a sequence on the Holder component, and steps the runtime until that sequence ends.
 * Run collects the callbacks in order, while server.seen holds the requests that reached the
 * server. The probe notes whether callbacks ran on the main thread.
 */
using System.Net;
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

[Collection(NetworkTests.Collection)]
public class HttpRequestTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ServiceSteps.ThreadProbe probe = new();
    readonly GameObject owner;
    Runtime runtime => world.runtime;
    LoopbackServer server;

    public HttpRequestTests()
    {
        Settings.current = ServiceSteps.QuickSettings();
        owner = new GameObject("Requests", runtime, runtime.scenes.mainScene);
        owner.AddComponent<Holder>();
    }

    /// <summary>
    /// Sequences are started on a component; this one has no behaviour of its own that could affect
    /// a test.
    /// </summary>
    sealed class Holder : Component { }

    public void Dispose()
    {
        // The server stays null until Serve has run, so a test that ends before that must still
        // dispose cleanly.
        server?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Stores the server in the field as well as returning it, so that Dispose can shut it down.
    /// </summary>
    LoopbackServer Serve(Func<HttpListenerContext, Task> answer) => server = new LoopbackServer(answer);

    // Runs a request's sequence on a component until it has ended; what it reported, in order.
    List<string> Run(HttpRequest request, Func<HttpRequest, System.Collections.IEnumerator> start)
    {
        var got = new List<string>();
        request.SetStringResult(s => { probe.Hit("text"); got.Add("text " + s); });
        request.SetBytesResult(b => { probe.Hit("bytes"); got.Add("bytes " + b.Length); });
        request.SetErrorCallBack(e => { probe.Hit("error"); got.Add("error " + e); });
        // Only completed progress is recorded, so the expected list does not depend on how many
        // steps a body arrives in.
        request.SetProgressCallBack(p => { if (p >= 1f) got.Add("progress 1"); });
        // The sequence is created here, after the callbacks are set, which is why callers pass a
        // function and not a started request.
        var seq = owner.GetComponent<Holder>().StartSequence(start(request));
        runtime.StepUntil(() => !seq.isRunning);
        return got;
    }

    [Fact]
    public void A_get_reports_progress_then_the_body_as_text_and_bytes_on_the_main_thread()
    {
        Serve(ctx => LoopbackServer.Write(ctx, Encoding.UTF8.GetBytes("ahoy")));
        var got = Run(new HttpRequest(), r => r.Get(server.root + "tide", new Dictionary<string, string> { ["X-Shell"] = "conch" }));
        // Both result callbacks receive the same body, text first; "ahoy" is 4 bytes in UTF-8.
        Assert.Equal(new[] { "progress 1", "text ahoy", "bytes 4" }, got);
        Assert.True(probe.allOnMain);
        Assert.True(server.seen.TryPeek(out var r));
        Assert.Equal("conch", r.headers["X-Shell"]);
    }

    [Fact]
    public void A_post_sends_its_fields_as_a_form_and_a_missing_header_map_is_no_headers()
    {
        Serve(ctx => LoopbackServer.Write(ctx, Encoding.UTF8.GetBytes("ok")));
        var got = Run(new HttpRequest(), r => r.Post(server.root + "score", new Dictionary<string, string> { ["name"] = "Mara & co", ["shells"] = "12" }, null));
        Assert.Contains("text ok", got);
        Assert.True(server.seen.TryPeek(out var r));
        Assert.Equal("POST", r.method);
        // Form encoding turns spaces into + and the ampersand into %26, so the one inside "Mara &
        // co" cannot be taken for the separator between fields.
        Assert.Equal("name=Mara+%26+co&shells=12", r.body);
        // The GET helper takes a missing map the same way.
        Assert.Contains("text ok", Run(new HttpRequest(), q => q.Get(server.root, null)));
    }

    [Theory]
    [InlineData("timeout", "error no answer within 0.3 s")]
    [InlineData("large", "more than the 1024 allowed")]
    [InlineData("missing", "error HTTP 404")]
    [InlineData("refused", "error refused to fetch 'file:///etc/passwd'")]
    public void Failures_reach_the_error_callback_and_never_the_result(string kind, string expected)
    {
        // Only the slow answer meets the short time-out; the others have time to spare on a busy machine.
        Settings.current.http.timeoutSeconds = kind == "timeout" ? 0.3f : 25f;
        // The large answer has 5000 bytes and breaks this limit; the others have 10, so each case
        // fails for one reason only.
        Settings.current.http.maxBodyBytes = 1024;
        Serve(async ctx =>
        {
            // Three seconds is ten times the 0.3 second time-out, so the request gives up well
            // before the answer is written.
            if (kind == "timeout") await Task.Delay(3000);
            await LoopbackServer.Write(ctx, new byte[kind == "large" ? 5000 : 10], kind == "missing" ? 404 : 200);
        });
        string url = kind == "refused" ? "file:///etc/passwd" : server.root + kind;
        var got = Run(new HttpRequest(), r => r.Get(url, new Dictionary<string, string>()));
        // A single entry means the error came once, with no completed progress, text or bytes
        // beside it.
        Assert.Single(got);
        Assert.Contains(expected, got[0]);
        // The refusal must come before anything is sent, so the server has seen no request.
        if (kind == "refused") Assert.Empty(server.seen);
    }

    [Fact]
    public void A_cancelled_request_reports_so()
    {
        Serve(async ctx => { await Task.Delay(3000); await LoopbackServer.Write(ctx, new byte[1]); });
        var request = new HttpRequest();
        var got = new List<string>();
        request.SetErrorCallBack(got.Add);
        var seq = owner.GetComponent<Holder>().StartSequence(request.Get(server.root, new Dictionary<string, string>()));
        // Cancelling waits until the server has the request, so it is really under way; the 3
        // second delay keeps the answer from arriving first.
        runtime.StepUntil(() => server.seen.Count > 0);
        request.Cancel();
        runtime.StepUntil(() => !seq.isRunning);
        Assert.Equal(new[] { "cancelled" }, got);
    }

    // Reads a picture only when it starts with the PNG signature, as a real loader refuses other bytes.
    sealed class PngOnly : IImageDecoder
    {
        public Sprite Decode(byte[] data, string name, out string error)
        {
            error = null;
            // The length is tested first so that short data is refused without reading past its
            // end: "<html>" has only 6 bytes. A refusal returns null and gives the reason in
            // error.
            if (data.Length >= 8 && data[0] == 0x89 && data[1] == (byte)'P') return new Sprite(name, "download:" + name, 0, 0, 4, 4, new System.Numerics.Vector2(0.5f, 0.5f));
            error = "not a PNG";
            return null;
        }
    }

    [Fact]
    public void The_avatar_address_escapes_the_account_id_sends_the_image_server_headers_and_checks_the_decode()
    {
        PlatformServices.imageDecoder = new PngOnly();
        byte[] picture = { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 };
        Serve(ctx => LoopbackServer.Write(ctx, ctx.Request.RawUrl.Contains("broken") ? Encoding.UTF8.GetBytes("<html>") : picture));
        // The root ends in a slash; it is removed so that the requested path starts with just one.
        Settings.current.avatarServerUrl = server.root.TrimEnd('/');
        var sprites = new List<Sprite>();
        var holder = owner.GetComponent<Holder>();

        var seq = holder.StartSequence(new HttpRequestPlaycrateHead().Get("../ad min?x=1", 64, 64, s => { probe.Hit("sprite"); sprites.Add(s); }));
        runtime.StepUntil(() => !seq.isRunning);
        Assert.Single(sprites);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprites[0].pivot);
        Assert.True(server.seen.TryDequeue(out var r));
        // The id must stay a single path segment: / becomes %2F, the space %20, ? %3F and = %3D.
        // Unescaped, it could climb out of the folder or begin a query.
        Assert.Equal("/..%2Fad%20min%3Fx%3D1/middle", r.rawUrl);
        Assert.Equal(Settings.current.imageServerUrl, r.headers["referer"]);
        Assert.Equal(Settings.current.imageServerUrl, r.headers["origin"]);

        world.ExpectLog("is not a picture the game can read");
        seq = holder.StartSequence(new HttpRequestPlaycrateHead().Get("broken", 64, 64, s => sprites.Add(s)));
        runtime.StepUntil(() => !seq.isRunning);
        // The count is still one because a body that cannot be decoded is logged and the sprite
        // callback is not called.
        Assert.Single(sprites);
        Assert.True(probe.allOnMain);
    }
}
