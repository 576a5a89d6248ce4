using System.Collections.Concurrent;

namespace Shellbrook.Engine;

/// <summary>Work posted from any thread runs on the main thread at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) { if (work != null) queue.Enqueue(work); }

    public int PendingCount => queue.Count;

    internal void Drain(Log log)
    {
        // Only what was queued before the drain began runs this frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var work); i++)
        {
            try { work(); } catch (Exception e) { log.Exception(e, "dispatcher"); }
        }
    }
}
