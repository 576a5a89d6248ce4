using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Once the game has settled, a frame in which nothing new happens makes no garbage: the village (its
/// stalls' badges placed, the clock's minutes and its date card's loop) and the same with the bag open.
/// </summary>
public class SteadyFramesScenario
{
    // The least of a few rounds: garbage made every frame shows in each, one-off runtime work does not.
    static long Allocated(GameRun run, int steps = 200)
    {
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Frames(steps);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    [Fact]
    public void The_village_and_the_open_bag_step_without_garbage()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(300);
        Assert.True(run.runtime.FindObjectsOfType<Slot>(includeInactive: false).Length > 0, "the village has no stalls out");
        Assert.Equal(0, Allocated(run));

        run.Press(Key.B);
        Assert.True(run.gm.UIopened);
        run.Frames(300);
        Assert.Equal(0, Allocated(run));
    }
}
