using System.Diagnostics;

namespace Shellbrook.Desktop;

/// <summary>
/// Work that makes later frames smooth but that the first frame does not need (atlases, glyphs, sounds): queued
/// once the first frame is up and done a few milliseconds per frame, so no frame pays for all of it.
/// </summary>
sealed class Warmup
{
    readonly Queue<Action> work = new();
    readonly Stopwatch clock = new();

    public int Pending => work.Count;

    public void Add(Action step) => work.Enqueue(step);

    /// <summary>Runs queued steps until the budget is spent (at least one step when any is queued).</summary>
    public void Run(double budgetMs)
    {
        if (work.Count == 0) return;
        clock.Restart();
        do work.Dequeue()();
        while (work.Count > 0 && clock.Elapsed.TotalMilliseconds < budgetMs);
    }
}
