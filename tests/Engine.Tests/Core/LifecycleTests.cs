/*
 * Pins down the order in which components are woken, enabled, started, updated, disabled and
 * destroyed. Most of it is a table: each entry pairs an action on a World with the journal text it
 * must leave, and Lifecycle_order runs one entry by name and compares the whole string, so an
 * extra, missing or misplaced call fails. Two further tests cover mass destruction from inside
 * updates and application events. Calls made outside a frame show up before the next bar, because
 * a bar is written only after a step.
 */
namespace Shellbrook.Engine.Tests.Core;

public class LifecycleTests
{
    // Each case acts on a fresh world; the journal reads "label:call", with "|" at the end of each frame.
    static readonly Dictionary<string, (Action<World> act, string expected)> cases = new()
    {
        ["scene load wakes all before enabling any, and starts before the first update"] = (w =>
        {
            // The scene is built during the first frame but too late for its start and update,
            // which come in the second. The object "off" is silent throughout because it is
            // inactive when its probe is added, while "d" wakes but, being disabled, gets no
            // enable, start or update.
            w.runtime.scenes.RegisterFactory("Area", s =>
            {
                var a = s.CreateObject("a");
                w.Add(a, "a");
                w.Add(s.CreateObject("b", a.transform), "b");
                var off = s.CreateObject("off");
                off.SetActive(false);
                w.Add(off, "off");
                w.Add(s.CreateObject("d"), "d", p => p.enabled = false);
            });
            w.runtime.scenes.LoadSceneAdditive("Area");
            w.Frame(2);
        }, "a:wake b:wake d:wake a:enable b:enable | a:start b:start a:update b:update |"),

        ["start runs once, even after a disable and enable"] = (w =>
        {
            // Disabling and enabling between frames takes effect at once, so both entries stand
            // before the second frame's update, with no second start.
            var p = w.Add(w.Object("a"), "a");
            w.Frame();
            p.enabled = false;
            p.enabled = true;
            w.Frame();
        }, "a:wake a:enable a:start a:update | a:disable a:enable a:update |"),

        ["an object added and destroyed in one frame never starts"] = (w =>
        {
            w.Add(w.Object("host"), "host", p => p.onUpdate = h =>
            {
                // frameCount is still 0 during the first step. Without this check the second frame
                // would make and destroy another object.
                if (w.runtime.time.frameCount != 0) return;
                var made = w.Object("new");
                w.Add(made, "new");
                Component.Destroy(made);
            });
            // Drops the host's wake and enable, which ran as soon as it was added.
            w.journal.Clear();
            w.Frame(2);
        }, "host:start host:update new:wake new:enable new:disable new:destroy | host:update |"),

        ["destroy inside another object's update waits for the end of the frame"] = (w =>
        {
            var b = w.Object("b");
            w.Add(w.Object("a"), "a", p => p.onUpdate = _ =>
            {
                // Asking twice must still give one destroy. In this frame b can be found and gets
                // its own update; it is disabled and destroyed after the updates, so the second
                // frame's lookup finds nothing.
                Component.Destroy(b);
                Component.Destroy(b);
                w.journal.Add(w.runtime.scenes.Find("b") != null ? "b-still-there" : "b-gone");
            });
            w.Add(b, "b");
            w.journal.Clear();
            w.Frame(2);
        }, "a:start b:start a:update b-still-there b:update b:disable b:destroy | a:update b-gone |"),

        ["destroy from a callback in the middle of a frame is deferred too"] = (w =>
        {
            var b = w.Object("b");
            // Records whether the step is still in progress when the deferred destroy is carried
            // out; "in-frame" is expected.
            w.Add(b, "b", p => p.onDestroy = _ => w.journal.Add(w.runtime.InFrame ? "in-frame" : "outside"));
            w.journal.Clear();
            w.runtime.dispatcher.Post(() => { w.journal.Add("callback"); Component.Destroy(b); });
            w.Frame(2);
        }, "callback b:start b:update b:disable b:destroy in-frame | |"),

        ["a component enabled during another's wake is enabled once"] = (w =>
        {
            w.runtime.scenes.RegisterFactory("Area", s =>
            {
                var a = s.CreateObject("a");
                // b is disabled when added, and a's wake then enables it. The expected text has b
                // wake and enable ahead of a's enable, and b also starts and updates first. The
                // pass that enables the new scene's components must not enable b again.
                var b = w.Add(s.CreateObject("b"), "b", p => p.enabled = false);
                w.Add(a, "a", p => p.onAwake = _ => b.enabled = true);
            });
            w.runtime.scenes.LoadSceneAdditive("Area");
            w.Frame(2);
        }, "a:wake b:wake b:enable a:enable | b:start a:start b:update a:update |"),

        ["deactivating a parent disables its children's components, without a second wake or start"] = (w =>
        {
            var parent = w.Object("p");
            w.Add(parent, "p");
            w.Add(w.Object("c", parent), "c");
            w.Frame();
            // Takes effect straight away for parent and child, so the second frame holds two
            // disables and no update. Reactivating gives enables and updates only.
            parent.SetActive(false);
            w.Frame();
            parent.SetActive(true);
            w.Frame();
        }, "p:wake p:enable c:wake c:enable p:start c:start p:update c:update | p:disable c:disable | p:enable c:enable p:update c:update |"),

        ["a component added to an inactive object wakes only when the object is activated"] = (w =>
        {
            var parent = w.Object("p");
            // The parent is inactive before the child is attached, so adding the probe writes
            // nothing and the first frame is a lone bar.
            parent.SetActive(false);
            var child = w.Object("c", parent);
            w.Add(child, "c");
            w.Frame();
            parent.SetActive(true);
            w.Frame();
        }, "| c:wake c:enable c:start c:update |"),

        ["moving an object under an inactive parent disables it"] = (w =>
        {
            var off = w.Object("off");
            off.SetActive(false);
            var c = w.Object("c");
            w.Add(c, "c");
            // The probe woke and was enabled when added; the move disables it before any frame has
            // run, so it gets neither start nor update.
            c.transform.SetParent(off.transform);
            w.Frame();
        }, "c:wake c:enable c:disable |"),

        ["a throwing callback is logged and the others still run"] = (w =>
        {
            // The entries still appear because the probe notes a call before running its hook. A
            // throw in enable doesn't keep a from starting and updating afterwards.
            w.Add(w.Object("a"), "a", p => { p.onEnable = _ => throw new InvalidOperationException("boom"); p.onUpdate = _ => throw new InvalidOperationException("boom"); });
            w.Add(w.Object("b"), "b");
            w.Frame();
            w.journal.Add(w.Logged("boom") ? "logged" : "silent");
        }, "a:wake a:enable b:wake b:enable a:start b:start a:update b:update | logged"),
    };

    /// <summary>
    /// Hands over only the names: strings can be serialized by the test runner and listed as
    /// separate cases, which delegates can't.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lifecycle_order(string name)
    {
        var world = new World();
        var (act, expected) = cases[name];
        act(world);
        Assert.Equal(expected, world.journal.ToString());
    }

    [Fact]
    public void Destroying_everything_from_inside_updates_is_safe_and_each_object_is_destroyed_once()
    {
        var w = new World();
        // Each update asks for the destruction of every probe's object it finds, its own included,
        // so the same object is requested many times. All ten must still update once, since
        // removal waits until the updates are over.
        for (int i = 0; i < 10; i++)
            w.Add(w.Object("o" + i), "o" + i, p => p.onUpdate = _ =>
            {
                foreach (var other in w.runtime.FindObjectsOfType<Probe>()) Component.Destroy(other.gameObject);
            });
        w.journal.Clear();
        w.Frame(2);

        var text = w.journal.ToString();
        for (int i = 0; i < 10; i++)
        {
            // Assert.Single fails on none as well as on two, so this catches a skipped update and
            // a repeated one.
            Assert.Single(text.Split(' '), x => x == $"o{i}:update");
            Assert.Single(text.Split(' '), x => x == $"o{i}:destroy");
        }
        Assert.Empty(w.runtime.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void Application_events_reach_every_woken_component()
    {
        var w = new World();
        w.Add(w.Object("a"), "a");
        var off = w.Object("off");
        w.Add(off, "off");
        // This probe woke before its object was deactivated, so it still hears the events. The
        // "never" probe below is added to an object already inactive, never wakes and hears
        // nothing: having woken is what counts, not being active.
        off.SetActive(false);
        var never = w.Object("never");
        never.SetActive(false);
        w.Add(never, "never");
        w.journal.Clear();

        w.runtime.ApplicationPause(true);
        w.runtime.ApplicationFocus(false);
        w.runtime.ApplicationQuit();

        Assert.Equal("a:pause=True off:pause=True a:focus=False off:focus=False a:quit off:quit", w.journal.ToString());
    }
}
