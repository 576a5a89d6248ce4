using System.Collections;

namespace Shellbrook.Engine;

/// <summary>Advances every running sequence once per frame, after the components' updates.</summary>
public sealed class SequenceScheduler
{
    readonly Runtime runtime;
    readonly List<Sequence> running = new();
    readonly List<Sequence> started = new();

    internal SequenceScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count + started.Count;

    /// <summary>Runs the sequence up to its first wait now, then once per frame. Refused for an inactive owner.</summary>
    public Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence { owner = owner, isRunning = true };
        if (routine == null) { s.isRunning = false; return s; }
        if (!owner.isActiveAndEnabled)
        {
            runtime.log.Warning($"Sequence not started: '{owner.gameObject?.name}' is inactive.");
            s.isRunning = false;
            return s;
        }
        s.stack.Push(routine);
        // Started during a frame: it goes on next frame. Started between frames: the coming frame is next.
        (runtime.InFrame ? started : running).Add(s);
        MoveNext(s);
        return s;
    }

    public void Stop(Sequence s)
    {
        if (s == null) return;
        s.isRunning = false;
        s.stack.Clear();
    }

    public void StopAll(Component owner)
    {
        foreach (var s in running) if (s.owner == owner) Stop(s);
        foreach (var s in started) if (s.owner == owner) Stop(s);
    }

    internal void Advance()
    {
        // Sequences started this frame already ran to their first wait; they go on next frame.
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (!s.isRunning) continue;
            if (!s.owner.isActiveAndEnabled) { Stop(s); continue; }
            if (IsWaiting(s) || !s.isRunning) continue;
            MoveNext(s);
        }
        running.RemoveAll(s => !s.isRunning);
        if (started.Count > 0) { running.AddRange(started); started.Clear(); }
    }

    bool IsWaiting(Sequence s)
    {
        switch (s.waiting)
        {
            case WaitSeconds: return runtime.time.time < s.waitUntilTime;
            case WaitSecondsRealtime: return runtime.time.unscaledTime < s.waitUntilTime;
            case WaitFrames: return runtime.time.frameCount < s.waitUntilFrame;
            case WaitUntil u: return !Holds(s, u.condition);
            case WaitWhile w: return Holds(s, w.condition);
            case Sequence other: return other.isRunning;
            default: return false;
        }
    }

    // A condition that throws (or is missing) ends its sequence, logged, like a throwing step does.
    bool Holds(Sequence s, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e) { runtime.log.Exception(e, s.owner); Stop(s); return false; }
    }

    void MoveNext(Sequence s)
    {
        while (s.isRunning && s.stack.Count > 0)
        {
            var top = s.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) { runtime.log.Exception(e, s.owner); Stop(s); return; }
            if (!s.isRunning) return;
            if (!more) { s.stack.Pop(); continue; }
            var y = top.Current;
            s.waiting = y;
            switch (y)
            {
                case WaitSeconds w: s.waitUntilTime = runtime.time.time + w.seconds; return;
                case WaitSecondsRealtime w: s.waitUntilTime = runtime.time.unscaledTime + w.seconds; return;
                // frameCount advances at the end of a frame: during frame F the next one is F + 1,
                // between frames it is F itself. Waiting n frames resumes in the n-th frame from now.
                case WaitFrames f:
                    s.waitUntilFrame = runtime.time.frameCount + (runtime.InFrame ? 1 : 0) + Math.Max(1, f.frames) - 1;
                    return;
                case WaitUntil u: if (!Holds(s, u.condition)) return; continue;
                case WaitWhile w: if (Holds(s, w.condition)) return; continue;
                case Sequence other: if (other.isRunning) return; continue;
                case IEnumerator nested: s.stack.Push(nested); s.waiting = null; continue;
                default: return; // null or anything else: one frame
            }
        }
        s.isRunning = false;
    }
}
