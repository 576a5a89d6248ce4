/*
 * Checks when sequences resume, and what ends them, by comparing a text journal with an expected
 * string. Routines write labels to the world's journal as they run, while the test drives the
 * world by `Step` or `Frame`. The timing tests keep their own step counter and must set it before
 * each `Step`, because routines and wait conditions read it during the step. The two tables of
 * cases are keyed by name, and the theories receive only the name and look up the rest.
 */
using System.Collections;
using Shellbrook.Engine.Tests.Core;

namespace Shellbrook.Engine.Tests.Sequences;

public class SequenceTests
{
    sealed class Clock { public int steps; }

    // Each routine writes the step during which each of its parts runs ("s0" is before the first step).
    static IEnumerator Steps(World w, Clock c, IEnumerable<object> waits)
    {
        w.journal.Add($"s{c.steps}");
        foreach (var wait in waits)
        {
            yield return wait;
            w.journal.Add($"s{c.steps}");
        }
    }

    /// <summary>
    /// Writes nothing before its first yield, then resumes one step later and again two steps after
    /// that: started at step 0, it gives inner1 and inner3.
    /// </summary>
    static IEnumerator Inner(World w, Clock c)
    {
        yield return null;
        w.journal.Add($"inner{c.steps}");
        yield return new WaitFrames(2);
        w.journal.Add($"inner{c.steps}");
    }

    /// <summary>
    /// The waits are built by a function because some of them need the world, clock or probe of the
    /// current run. The expected texts imply a step of 1/60 s: half a second takes 30 steps, or 60
    /// when the time scale is 0.5. In both Inner cases the outer routine goes on in the very step
    /// in which Inner ends, hence "inner3 s3". `StartSequence(Inner(...))` runs before the outer
    /// routine starts, but the journal still opens with s0 because Inner is silent until it
    /// resumes.
    /// </summary>
    static readonly Dictionary<string, (Func<World, Clock, Probe, object[]> waits, float timeScale, string expected)> cases = new()
    {
        ["one frame"] = ((w, c, p) => new object[] { null, null }, 1f, "s0 s1 s2"),
        ["one frame counted"] = ((w, c, p) => new object[] { new WaitFrames(1), new WaitFrames(1) }, 1f, "s0 s1 s2"),
        ["three frames"] = ((w, c, p) => new object[] { new WaitFrames(3) }, 1f, "s0 s3"),
        ["half a second is thirty frames"] = ((w, c, p) => new object[] { new WaitSeconds(0.5f) }, 1f, "s0 s30"),
        ["seconds follow the time scale"] = ((w, c, p) => new object[] { new WaitSeconds(0.5f) }, 0.5f, "s0 s60"),
        ["realtime ignores the time scale"] = ((w, c, p) => new object[] { new WaitSecondsRealtime(0.5f) }, 0.1f, "s0 s30"),
        ["until a condition holds"] = ((w, c, p) => new object[] { new WaitUntil(() => c.steps >= 4) }, 1f, "s0 s4"),
        ["while a condition holds"] = ((w, c, p) => new object[] { new WaitWhile(() => c.steps < 2) }, 1f, "s0 s2"),
        ["a condition already true does not wait"] = ((w, c, p) => new object[] { new WaitUntil(() => true) }, 1f, "s0 s0"),
        ["a nested routine runs to its end first"] = ((w, c, p) => new object[] { Inner(w, c) }, 1f, "s0 inner1 inner3 s3"),
        ["another sequence is waited for"] = ((w, c, p) => new object[] { p.StartSequence(Inner(w, c)) }, 1f, "s0 inner1 inner3 s3"),
    };

    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sequences_wait_as_asked(string name)
    {
        var (waits, scale, expected) = cases[name];
        var w = new World();
        var clock = new Clock();
        var p = w.Object("owner").AddComponent<Probe>();
        w.runtime.time.timeScale = scale;
        var s = p.StartSequence(Steps(w, clock, waits(w, clock, p)));
        // The limit of 100 steps turns a sequence that never ends into a failed comparison instead
        // of a hang; the longest case needs 60.
        while (s.isRunning && clock.steps < 100)
        {
            // Counted before the step, so that code running in the first step sees 1.
            clock.steps++;
            w.runtime.Step();
        }
        Assert.Equal(expected, w.journal.ToString());
    }

    [Fact]
    public void A_sequence_started_during_a_frame_goes_on_in_the_next_one()
    {
        var w = new World();
        var clock = new Clock();
        // The update callback runs on each step, so the test on the counter makes it start just
        // one sequence. The first part runs at once (s1), the null wait resumes at step 2 and not
        // later in step 1, and two more frames lead to s4.
        var p = w.Object("owner").AddComponent(new Probe { onUpdate = me =>
        {
            if (clock.steps == 1) me.StartSequence(Steps(w, clock, new object[] { null, new WaitFrames(2) }));
        } });
        for (clock.steps = 1; clock.steps <= 5; clock.steps++) w.runtime.Step();
        Assert.Equal("s1 s2 s4", w.journal.ToString());
    }

    /// <summary>
    /// Yields before it writes, so starting it leaves no trace and a sequence stopped before the
    /// first frame never shows in the journal.
    /// </summary>
    static IEnumerator Forever(World w, string label)
    {
        while (true)
        {
            yield return null;
            w.journal.Add(label);
        }
    }

    /// <summary>
    /// Sequences a and b belong to the probe being acted on and c to another one, so c must survive
    /// each case. The bar marks the end of a frame.
    /// </summary>
    static readonly Dictionary<string, (Action<Probe, Sequence> stop, string expected)> stops = new()
    {
        ["nothing stopped"] = ((p, s) => { }, "a b c | a b c |"),
        ["stop one"] = ((p, s) => p.StopSequence(s), "b c | b c |"),
        ["stop all of the owner"] = ((p, s) => p.StopAllSequences(), "c | c |"),
        ["owner disabled"] = ((p, s) => p.enabled = false, "c | c |"),
        ["owner's object deactivated"] = ((p, s) => p.gameObject.SetActive(false), "c | c |"),
        ["owner destroyed"] = ((p, s) => Component.Destroy(p.gameObject), "c | c |"),
    };

    public static TheoryData<string> Stops => new(stops.Keys);

    [Theory]
    [MemberData(nameof(Stops))]
    public void Sequences_stop_with_their_owner_or_when_asked(string name)
    {
        var (stop, expected) = stops[name];
        var w = new World();
        var p = w.Object("owner").AddComponent<Probe>();
        var other = w.Object("other").AddComponent<Probe>();
        var a = p.StartSequence(Forever(w, "a"));
        p.StartSequence(Forever(w, "b"));
        other.StartSequence(Forever(w, "c"));
        stop(p, a);
        w.Frame(2);
        Assert.Equal(expected, w.journal.ToString());
    }

    [Fact]
    public void A_throwing_step_or_condition_ends_only_its_own_sequence()
    {
        var w = new World();
        var p = w.Object("owner").AddComponent<Probe>();
        // The exception comes from the wait condition, not from the routine's body. It must be
        // logged and end this sequence without escaping from the frame or stopping the other one.
        var broken = p.StartSequence(Steps(w, new Clock(), new object[] { new WaitUntil(() => throw new InvalidOperationException("condition broke")) }));
        var fine = p.StartSequence(Forever(w, "x"));
        w.Frame(2);
        Assert.True(broken.isDone);
        Assert.True(fine.isRunning);
        Assert.True(w.Logged("condition broke"));
    }

    [Fact]
    public void An_inactive_owner_cannot_start_a_sequence()
    {
        var w = new World();
        var go = w.Object("owner");
        var p = go.AddComponent<Probe>();
        go.SetActive(false);
        // The caller still gets a sequence object, already done, so it can query it without a null
        // check.
        var s = p.StartSequence(Forever(w, "x"));
        Assert.True(s.isDone);
        Assert.True(w.Logged("Sequence not started"));
    }
}
