using System.Collections.Concurrent;
using System.Diagnostics;

namespace Shellbrook.Engine;

/// <summary>Work posted from any thread runs on the main thread at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();
    [ThreadStatic] static bool onWorker;
    [ThreadStatic] static MainThreadDispatcher workerOf;
    [ThreadStatic] static Log workerLog;

    /// <summary>
    /// When above zero, a worker's delay counts in frames of this many milliseconds rather than on the wall
    /// clock: a scripted run then hears its platform answers on the same frame however fast it is stepped.
    /// </summary>
    public float frameWaitMs;
    readonly List<(long due, Action start)> waiting = new();
    long drains;

    public void Post(Action work) { if (work != null) queue.Enqueue(work); }

    public int PendingCount => queue.Count;

    /// <summary>True on a thread started by <see cref="RunOnWorker"/>.</summary>
    public static bool OnWorkerThread => onWorker;

    /// <summary>
    /// On a worker, the dispatcher that started it and its log, so work it schedules in turn keeps the
    /// same pacing (a scripted run's frames) instead of falling back on the wall clock.
    /// </summary>
    public static MainThreadDispatcher OfWorker => workerOf;
    public static Log LogOfWorker => workerLog;

    /// <summary>
    /// Runs platform work on a worker thread that may not touch game state: what it finds goes back
    /// through <see cref="Post"/>. A fault is logged, never thrown into the game. Each call gets a thread
    /// of its own rather than one of the pool's, so platform waits never queue behind a busy pool.
    /// </summary>
    public Task RunOnWorker(Action work, Log log = null, int delayMs = 0)
    {
        if (delayMs > 0 && frameWaitMs > 0f)
        {
            var later = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            long frames = (long)Math.Ceiling(delayMs / frameWaitMs);
            lock (waiting) waiting.Add((drains + frames, () => RunOnWorker(work, log).ContinueWith(_ => later.SetResult(), TaskScheduler.Default)));
            return later.Task;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            onWorker = true;
            workerOf = this;
            workerLog = log;
            try
            {
                if (delayMs > 0) Thread.Sleep(delayMs);
                work();
            }
            catch (Exception e) { log?.Exception(e, "worker"); }
            finally { onWorker = false; workerOf = null; workerLog = null; done.SetResult(); }
        }) { IsBackground = true, Name = "platform worker" };
        thread.Start();
        return done.Task;
    }

    /// <summary>Game state reached from a worker thread is a bug: stop it where it happens.</summary>
    public static void AssertNotWorker()
    {
        if (!onWorker) return;
        Debug.Fail("game state reached from a platform worker thread");
        throw new InvalidOperationException("Game state was reached from a platform worker thread; post the work through the main-thread dispatcher.");
    }

    internal void Drain(Log log)
    {
        StartDueWaits();
        // Only what was queued before the drain began runs this frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var work); i++)
        {
            try { work(); } catch (Exception e) { log.Exception(e, "dispatcher"); }
        }
    }

    void StartDueWaits()
    {
        List<Action> due = null;
        lock (waiting)
        {
            drains++;
            for (int i = 0; i < waiting.Count; i++)
            {
                if (waiting[i].due > drains) continue;
                (due ??= new()).Add(waiting[i].start);
                waiting.RemoveAt(i--);
            }
        }
        if (due != null) foreach (var start in due) start();
    }
}
