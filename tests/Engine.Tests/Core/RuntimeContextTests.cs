/*
 * Tests which runtime the static names refer to, and when work that crosses threads or the render
 * phase may touch game state. Constructing or stepping a runtime makes it current on that thread,
 * and names such as SpriteAtlas.Default then read its context. A plain thread gets a context of
 * its own, while a dispatcher worker is refused one and must post back. The last tests cover paced
 * worker delays and destroys requested while rendering.
 */
namespace Shellbrook.Engine.Tests.Core;

/// <summary>Per-runtime state behind static names, the render phase and worker threads.</summary>
public class RuntimeContextTests
{
    sealed class Counter { public int value; }

    [Fact]
    public void Each_runtime_has_its_own_context_and_static_names_follow_the_runtime_being_stepped()
    {
        var a = new World();
        SpriteAtlas.Default = new SpriteAtlas();
        // Everything set here goes to a, the runtime current until b is built. The checks after
        // that expect b's untouched defaults: null, 0 and white.
        a.runtime.Context<Counter>().value = 5;
        TintMaterial.World.color = Color.red;

        var b = new World(); // made current on this thread
        Assert.Null(SpriteAtlas.Default);
        Assert.Equal(0, Runtime.CurrentContext<Counter>().value);
        Assert.Equal(Color.white, TintMaterial.World.color);

        a.Frame(); // stepping makes a current again
        Assert.NotNull(SpriteAtlas.Default);
        Assert.Equal(5, Runtime.CurrentContext<Counter>().value);
        Assert.Equal(Color.red, TintMaterial.World.color);
        Assert.NotSame(a.runtime.Context<Counter>(), b.runtime.Context<Counter>());
    }

    [Fact]
    public void A_thread_with_no_runtime_sees_no_runtime_and_gets_a_context_of_its_own()
    {
        _ = new World();
        Runtime seen = null;
        int seenValue = -1;
        var t = new Thread(() =>
        {
            seen = Runtime.Current;
            // Works with no runtime on the thread. Both calls must return the same Counter, so 0
            // becomes 1 here, while the main thread's counter stays at 0.
            Runtime.CurrentContext<Counter>().value++;
            seenValue = Runtime.CurrentContext<Counter>().value;
        });
        t.Start();
        t.Join();
        Assert.Null(seen);
        Assert.Equal(1, seenValue);
        Assert.Equal(0, Runtime.CurrentContext<Counter>().value);
    }

    [Fact]
    public void Game_state_reached_from_a_platform_worker_is_refused_and_the_answer_goes_through_the_dispatcher()
    {
        var w = new World();
        Exception refused = null;
        int answer = 0;
        w.runtime.dispatcher.RunOnWorker(() =>
        {
            // Unlike the plain thread above, a worker started by the dispatcher gets an exception.
            // It is caught into a local so that the test thread can check its type.
            try { _ = Runtime.CurrentContext<Counter>(); }
            catch (Exception e) { refused = e; }
            // The posted part runs on the stepping thread in the next frame, where the context may
            // be read: 0 + 42. Until then the answer stays 0.
            w.runtime.dispatcher.Post(() => answer = Runtime.CurrentContext<Counter>().value + 42);
        }).Wait();
        Assert.IsType<InvalidOperationException>(refused);
        Assert.Equal(0, answer);
        w.Frame();
        Assert.Equal(42, answer);
    }

    [Fact]
    public void A_paced_workers_delay_counts_frames_not_the_wall_clock()
    {
        var w = new World();
        var d = w.runtime.dispatcher;
        d.frameWaitMs = 1000f / 60f;
        bool answered = false;
        // 100 ms is six frames of a sixtieth of a second, however long they take.
        var wait = d.RunOnWorker(() => d.Post(() => answered = true), delayMs: 100);
        // Twice the delay passes in real time with no frame stepped, so a wait on the wall clock
        // would be over by now.
        Thread.Sleep(200);
        for (int i = 0; i < 5; i++) w.Frame();
        // Gives a worker released too early time to finish, so the check after five frames would
        // catch it.
        Thread.Sleep(50);
        Assert.False(wait.IsCompleted);
        w.Frame();
        // The sixth frame only releases the worker. It must have posted before the next Frame,
        // which is the one that runs the posted work.
        Assert.True(wait.Wait(5000), "the six-frame wait never ended");
        w.Frame();
        Assert.True(answered);
    }

    [Fact]
    public void A_destroy_asked_for_while_rendering_waits_for_the_next_safe_point_and_no_render_hook_is_skipped()
    {
        var w = new World();
        var doomed = w.Object("doomed");
        w.Add(doomed, "d");
        w.Frame();
        w.journal.Clear();
        var ui = UiSystem.For(w.runtime);
        var ran = new List<string>();
        Action second = () => ran.Add("second");
        // Assigned in two steps because the lambda refers to itself in order to unregister.
        Action first = null;
        first = () =>
        {
            ran.Add("first");
            w.runtime.Destroy(doomed);
            // Removes the hook while the hooks are being run. The second must still run in this
            // pass, and the first must be gone from the next.
            ui.RemoveWillRenderCanvases(first);
        };
        ui.AddWillRenderCanvases(first);
        ui.AddWillRenderCanvases(second);

        ui.PrepareRender();
        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Equal("", w.journal.ToString()); // still alive while drawing
        // The render phase has to be left again once PrepareRender returns.
        Assert.Equal(RuntimePhase.Idle, w.runtime.Phase);

        w.Frame();
        Assert.Contains("d:destroy", w.journal.ToString());
        ran.Clear();
        ui.PrepareRender();
        Assert.Equal(new[] { "second" }, ran);
    }
}
