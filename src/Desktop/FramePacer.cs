namespace Shellbrook.Desktop;

/// <summary>
/// With vsync off the window draws as often as it can while the game keeps its fixed 60 Hz step: real time is
/// banked and spent in whole steps. A long stall runs a few steps at most and forgets the rest, so the game
/// slows down rather than racing to catch up.
/// </summary>
sealed class FramePacer
{
    const int MaxStepsPerFrame = 4;
    readonly double step;
    double banked;
    bool started;

    public FramePacer(double stepSeconds) { step = stepSeconds; }

    /// <summary>The steps due after this much time has passed since the last call.</summary>
    public int StepsDue(double elapsedSeconds)
    {
        // The first frame steps once, at once: the game must run before anything is drawn, and the time
        // spent starting up is not game time to catch up on.
        if (!started) { started = true; return 1; }
        if (elapsedSeconds > 0) banked += elapsedSeconds;
        int n = (int)Math.Floor(banked / step);
        if (n > MaxStepsPerFrame) { n = MaxStepsPerFrame; banked = 0; }
        else banked -= n * step;
        return n;
    }
}
