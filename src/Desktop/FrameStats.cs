namespace Shellbrook.Desktop;

/// <summary>
/// Draw calls and pixels written (clears included) in each frame, to measure overdraw: a frame that fills
/// every pixel of the window once writes one window's worth.
/// </summary>
sealed class FrameStats
{
    public int draws;
    public double pixels;
    /// <summary>Steps run since the last frame was drawn, their time, and when this frame's drawing began (timestamps).</summary>
    public int steps;
    public long updateTicks, drawStart;

    public void Draw() => draws++;
    public void Fill(double count) => pixels += count;

    /// <summary>After a frame is drawn: the counts start again.</summary>
    public void Reset()
    {
        draws = 0;
        pixels = 0;
    }

    public void Stepped(long ticks)
    {
        steps++;
        updateTicks += ticks;
    }

    public void Drawn()
    {
        steps = 0;
        updateTicks = 0;
    }
}
