/*
 * Checks the dispatcher's queue through whole frames of a World: work posted from a worker thread
 * waits for the next step, runs there on the stepping thread ahead of the updates, and one
 * throwing item doesn't stop those behind it.
 */
namespace Shellbrook.Engine.Tests.Core;

public class DispatcherTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_at_the_start_of_the_next_frame()
    {
        var w = new World();
        w.Add(w.Object("a"), "a");
        w.Frame();
        w.journal.Clear();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;

        Task.Run(() => w.runtime.dispatcher.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            w.journal.Add("posted");
            // Posted while the queue is being run, so it belongs to the second frame: the expected
            // text has it after the first bar.
            w.runtime.dispatcher.Post(() => w.journal.Add("posted-again"));
        })).Wait();
        // The worker has finished by now, yet nothing has run, as posting only queues.
        Assert.Equal("", w.journal.ToString());

        w.Frame(2);
        Assert.Equal("posted a:update | posted-again a:update |", w.journal.ToString());
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Throwing_work_is_logged_and_the_rest_still_runs()
    {
        var w = new World();
        w.runtime.dispatcher.Post(() => throw new InvalidOperationException("callback broke"));
        w.runtime.dispatcher.Post(() => w.journal.Add("second"));
        w.Frame();
        Assert.Equal("second |", w.journal.ToString());
        Assert.True(w.Logged("callback broke"));
    }
}
