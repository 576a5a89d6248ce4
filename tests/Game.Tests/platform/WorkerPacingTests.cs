using System.Diagnostics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class WorkerPacingTests
{
    // Finding: the publisher's start, scheduled from a worker, waited 400 ms of wall clock in a scripted run.
    [Fact]
    public void An_answer_time_scheduled_from_a_worker_counts_in_frames_too()
    {
        var runtime = new Runtime(7, new Log { toConsole = false });
        runtime.MakeCurrent();
        runtime.dispatcher.frameWaitMs = 1000f / 60f;
        bool answered = false;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        AndroidUiThread.Run(() => AndroidUiThread.After(400, () => runtime.dispatcher.Post(() => answered = true)));
        // 400 ms is 24 frames: stepped flat out, they take far less on the wall clock.
        while (!answered && clock.ElapsedMilliseconds < 5000)
        {
            runtime.Step();
            frames++;
            if (frames >= 24) Thread.Sleep(1);
        }
        Assert.True(answered);
        Assert.InRange(frames, 24, 200);
        Assert.True(clock.ElapsedMilliseconds < 300, $"waited {clock.ElapsedMilliseconds} ms");
    }
}
