namespace Shellbrook.Desktop;

/// <summary>
/// Draw calls and pixels written (clears included) in each frame, to measure overdraw: a frame that fills
/// every pixel of the window once writes one window's worth.
/// </summary>
sealed class FrameStats
{
    public int draws;
    public double pixels;

    public void Draw() => draws++;
    public void Fill(double count) => pixels += count;

    public void Reset()
    {
        draws = 0;
        pixels = 0;
    }
}
