using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Stands for the activity's "runOnUiThread": the work runs on a platform worker, never on the game's
/// main thread, and the caller does not wait for it.
/// </summary>
public static class AndroidUiThread
{
    public static void Run(Action work)
    {
        var (dispatcher, log) = Dispatcher();
        if (dispatcher == null) { Task.Run(work); return; }
        dispatcher.RunOnWorker(work, log);
    }

    // From the main thread its runtime's; from a worker the one that started it, so its pacing holds.
    static (MainThreadDispatcher, Log) Dispatcher()
    {
        var runtime = Runtime.Current;
        if (runtime != null) return (runtime.dispatcher, runtime.log);
        return (MainThreadDispatcher.OfWorker, MainThreadDispatcher.LogOfWorker);
    }

    /// <summary>Runs the work on a worker after a delay (the service's answer time).</summary>
    public static void After(int delayMs, Action work)
    {
        if (delayMs <= 0) { Run(work); return; }
        var (dispatcher, log) = Dispatcher();
        if (dispatcher == null) { Task.Delay(delayMs).ContinueWith(_ => work(), TaskScheduler.Default); return; }
        dispatcher.RunOnWorker(work, log, delayMs);
    }
}
