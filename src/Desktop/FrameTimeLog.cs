using System.Diagnostics;
using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// The time of each drawn frame (from one draw to the next, so update, draw and present all count), with its
/// draw calls and the pixels it wrote, kept in memory while the game runs and written to a file when it ends:
/// one line per frame, "milliseconds draws pixels steps update-ms draw-ms": the steps run before it, the time
/// they took, and the time spent building and submitting the drawing (the rest is the renderer's and presenting).
/// </summary>
sealed class FrameTimeLog
{
    // The report covers the last frames, where a scripted scene has settled.
    const int ReportFrames = 240;

    readonly string path;
    readonly List<(float ms, int draws, int pixels, int steps, float update, float draw)> frames = new(1 << 16);
    long last = -1;
    int windowPixels = 1;

    public FrameTimeLog(string path) { this.path = path; }

    /// <summary>Called once per frame drawn, with what it drew.</summary>
    public void Mark(FrameStats stats, int window)
    {
        long now = Stopwatch.GetTimestamp();
        if (last >= 0) frames.Add(((float)Ms(now - last), stats.draws, (int)Math.Round(stats.pixels), stats.steps, (float)Ms(stats.updateTicks), (float)Ms(now - stats.drawStart)));
        last = now;
        windowPixels = Math.Max(1, window);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void Save(Log log)
    {
        try
        {
            using var w = new StreamWriter(path);
            var c = CultureInfo.InvariantCulture;
            foreach (var (ms, draws, pixels, steps, update, draw) in frames)
                w.WriteLine($"{ms.ToString("0.###", c)} {draws} {pixels} {steps} {update.ToString("0.###", c)} {draw.ToString("0.###", c)}");
        }
        catch (Exception e) { log.Warning($"cannot write the frame times to {path}: {e.Message}"); }
    }

    /// <summary>One line: the mean draws and pixels of the last frames, the pixels also in windows' worth.</summary>
    public void Report(Log log)
    {
        int n = Math.Min(ReportFrames, frames.Count);
        if (n == 0) return;
        double draws = 0, pixels = 0;
        for (int i = frames.Count - n; i < frames.Count; i++) { draws += frames[i].draws; pixels += frames[i].pixels; }
        draws /= n; pixels /= n;
        log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"frame stats: over the last {n} frames, {draws:0.#} draws and {pixels / 1e6:0.00} million pixels written per frame ({pixels / windowPixels:0.00} times the window)"));
    }
}
