using System.Diagnostics;
using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// The time of each drawn frame (from one draw to the next, so update, draw and present all count), kept in
/// memory while the game runs and written to a file, one line of milliseconds per frame, when it ends.
/// </summary>
sealed class FrameTimeLog
{
    readonly string path;
    readonly List<float> times = new(1 << 16);
    long last = -1;

    public FrameTimeLog(string path) { this.path = path; }

    /// <summary>Called once per frame drawn.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (last >= 0) times.Add((float)((now - last) * 1000.0 / Stopwatch.Frequency));
        last = now;
    }

    public void Save(Log log)
    {
        try
        {
            using var w = new StreamWriter(path);
            foreach (var t in times) w.WriteLine(t.ToString("0.###", CultureInfo.InvariantCulture));
        }
        catch (Exception e) { log.Warning($"cannot write the frame times to {path}: {e.Message}"); }
    }
}
