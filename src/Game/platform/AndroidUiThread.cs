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
        var runtime = Runtime.Current;
        if (runtime == null) { Task.Run(work); return; }
        runtime.dispatcher.RunOnWorker(work, runtime.log);
    }

    /// <summary>Runs the work on a worker after a delay (the service's answer time).</summary>
    public static void After(int delayMs, Action work)
    {
        if (delayMs <= 0) { Run(work); return; }
        var runtime = Runtime.Current;
        if (runtime == null) { Task.Delay(delayMs).ContinueWith(_ => work(), TaskScheduler.Default); return; }
        runtime.dispatcher.RunOnWorker(work, runtime.log, delayMs);
    }
}
