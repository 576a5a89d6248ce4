namespace Shellbrook.Engine.Tests;

static class Allocations
{
    /// <summary>
    /// Bytes the action allocates on this thread, least of a few rounds: garbage made every time shows in
    /// each round, while one-off runtime work (tiered recompilation under a busy test run) does not.
    /// </summary>
    public static long Steady(Action action, int rounds = 3)
    {
        action();
        long least = long.MaxValue;
        for (int i = 0; i < rounds; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
