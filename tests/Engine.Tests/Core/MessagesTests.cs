/*
 * Tests sending operations by name to components: to one object, down a whole subtree, or from an
 * event whose targets are authored as paths. The receivers append what they hear to a list, and a
 * test compares that list, the returned count and the world's log with what it expects. Each test
 * builds a new World and new receivers, so the lists start empty.
 */
namespace Shellbrook.Engine.Tests.Core;

public class MessagesTests
{
    public enum Mood { Calm, Busy }

    public class Base : Component
    {
        public List<string> calls = new();
        /// <summary>
        /// Private and declared on the base class, so the CloseWindow row passes only if the lookup
        /// also searches the private methods of base types.
        /// </summary>
        void CloseWindow() => calls.Add("close");
    }

    public class Receiver : Base
    {
        public void SetCount(int n) => calls.Add($"count {n}");
        public void SetSpeed(float f) => calls.Add($"speed {f}");
        public void SetFlag(bool b) => calls.Add($"flag {b}");
        public void SetMood(Mood m) => calls.Add($"mood {m}");
        public void SetName(string s) => calls.Add($"name {s ?? "null"}");
        public void Ping() => calls.Add("ping");
        public void Fail() => throw new InvalidOperationException("operation broke");
    }

    /// <summary>
    /// An empty expected string marks a refusal. A null argument gives an int operation 0, enum
    /// names match whatever their case, and "1.5" is refused for an int, not cut to 1. Ping takes
    /// no parameter, so its argument is dropped without complaint.
    /// </summary>
    [Theory]
    [InlineData("SetCount", "3", "count 3")]
    [InlineData("SetCount", null, "count 0")]
    [InlineData("SetSpeed", "1.5", "speed 1.5")]
    [InlineData("SetFlag", "true", "flag True")]
    [InlineData("SetMood", "busy", "mood Busy")]
    [InlineData("SetName", "Shelly", "name Shelly")]
    [InlineData("Ping", "ignored", "ping")]
    [InlineData("CloseWindow", null, "close")]
    [InlineData("SetCount", "three", "")]
    [InlineData("SetCount", "1.5", "")]
    [InlineData("SetMood", "Asleep", "")]
    [InlineData("SetFlag", "yes", "")]
    public void Authored_arguments_are_converted_or_refused_with_a_log_line(string operation, string argument, string expected)
    {
        var w = new World();
        var r = w.Object("npc").AddComponent<Receiver>();
        Messages.Send(r.gameObject, operation, argument);
        Assert.Equal(expected, string.Join(",", r.calls));
        // Checked both ways: a refusal must log this line, and a successful conversion must not.
        Assert.Equal(expected == "", w.Logged($"'{operation}' can't take the argument"));
    }

    [Fact]
    public void Missing_operations_and_throwing_ones_are_logged_not_thrown()
    {
        var w = new World();
        var r = w.Object("npc").AddComponent<Receiver>();
        // The result counts the receivers that had the operation, so an unknown name gives 0 while
        // Fail, which was found and then threw, still gives 1.
        Assert.Equal(0, Messages.Send(r.gameObject, "NoSuchThing"));
        Assert.True(w.Logged("'npc' has no operation 'NoSuchThing'."));
        Assert.Equal(1, Messages.Send(r.gameObject, "Fail"));
        Assert.True(w.Logged("operation broke"));
    }

    [Fact]
    public void Broadcast_reaches_active_descendants_only()
    {
        var w = new World();
        var root = w.Object("root");
        var a = w.Object("a", root).AddComponent<Receiver>();
        var off = w.Object("off", root);
        var b = off.AddComponent<Receiver>();
        off.SetActive(false);
        Assert.Equal(1, Messages.Broadcast(root, "Ping"));
        Assert.Single(a.calls);
        Assert.Empty(b.calls);
    }

    public class Mover : Component
    {
        public GameObject to;
        public int pings;
        // Moves itself to another branch when it hears the broadcast, as a receiver may.
        public void Ping() { pings++; if (to != null) transform.SetParent(to.transform, false); }
    }

    [Fact]
    public void Broadcast_reaches_children_that_move_away_while_it_walks_and_makes_no_garbage_doing_it()
    {
        var w = new World();
        var root = w.Object("root");
        var walked = w.Object("walked", root);
        var busy = w.Object("busy", root);
        var movers = new[] { w.Object("a", busy).AddComponent<Mover>(), w.Object("b", busy).AddComponent<Mover>() };
        foreach (var m in movers) m.to = walked;
        // Both leave the list being walked for a branch already walked: each is reached once.
        Assert.Equal(2, Messages.Broadcast(root, "Ping"));
        Assert.All(movers, m => Assert.Equal(1, m.pings));
        Assert.Equal(2, walked.transform.childCount);

        // With no destination Ping only counts, so the measured broadcasts walk a tree that stays
        // put and reparenting adds nothing to the figure.
        foreach (var m in movers) m.to = null;
        Assert.Equal(0, Allocations.Steady(() => Messages.Broadcast(root, "Ping")));
    }

    [Fact]
    public void An_authored_event_finds_its_targets_by_path_and_again_once_they_exist()
    {
        var w = new World();
        var owner = w.Object("Button");
        var self = owner.AddComponent<Receiver>();
        var panel = w.Object("Panel", owner).AddComponent<Receiver>();
        // An empty target means the object given to Invoke, a plain name is looked up beneath it,
        // and a leading slash starts from the scene's top level.
        var ev = new AuthoredEvent
        {
            bindings =
            {
                new EventBinding { target = "", operation = "Ping" },
                new EventBinding { target = "Panel", operation = "SetCount", argument = "2" },
                new EventBinding { target = "/Canvas/Popup", operation = "Ping" },
                new EventBinding { target = "Panel", operation = "Missing" },
            },
        };
        int heard = 0;
        ev.AddListener(() => heard++);
        // Added after the counting listener. Its exception has to end up in the log and not escape
        // Invoke, or the later calls would not run.
        ev.AddListener(() => throw new InvalidOperationException("listener broke"));

        ev.Invoke(owner);
        Assert.True(w.Logged("target '/Canvas/Popup' not found"));
        Assert.True(w.Logged("'Panel' has no operation 'Missing'"));
        Assert.True(w.Logged("listener broke"));

        var popup = w.Object("Popup", w.Object("Canvas")).AddComponent<Receiver>();
        ev.Invoke(owner);
        // The second Invoke found this popup. Destroying it makes the third look the path up
        // again, so popup stays at one ping and the replacement gets the other.
        Component.Destroy(popup.gameObject);
        var replacement = w.Object("Popup", w.runtime.scenes.Find("Canvas")).AddComponent<Receiver>();
        ev.Invoke(owner);

        Assert.Equal(new[] { "ping", "ping", "ping" }, self.calls);
        Assert.Equal(new[] { "count 2", "count 2", "count 2" }, panel.calls);
        Assert.Equal(new[] { "ping" }, popup.calls);
        Assert.Equal(new[] { "ping" }, replacement.calls);
        Assert.Equal(3, heard);
    }
}
