namespace Shellbrook.Desktop.Tests;

public class FramePacerTests
{
    const double Step = 1.0 / 60;

    [Fact]
    public void Fast_drawing_keeps_the_game_at_its_fixed_rate()
    {
        var pacer = new FramePacer(Step);
        Assert.Equal(1, pacer.StepsDue(0.4)); // start-up time is not caught up on
        // A second of frames at 1000 per second runs sixty steps, never more than one a frame.
        int steps = 0;
        for (int i = 0; i < 1000; i++)
        {
            int n = pacer.StepsDue(0.001);
            Assert.InRange(n, 0, 1);
            steps += n;
        }
        Assert.InRange(steps, 59, 61);
    }

    [Fact]
    public void Slow_frames_catch_up_a_little_and_a_stall_is_forgotten()
    {
        var pacer = new FramePacer(Step);
        pacer.StepsDue(0);
        Assert.Equal(2, pacer.StepsDue(2 * Step + 1e-6));
        Assert.Equal(4, pacer.StepsDue(3.0));
        Assert.Equal(0, pacer.StepsDue(Step * 0.5));
    }
}
