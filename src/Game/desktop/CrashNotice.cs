using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The mark a crash report leaves in the state folder, so that the next start tells the player once
/// where the report is.
/// </summary>
public static class CrashNotice
{
    public const string MarkName = "crash-unseen";

    public static StringT Told => UiTexts.Get("CrashNotice.Told");

    /// <summary>Leaves the mark naming the report (the host, as the game stops).</summary>
    public static void Mark(string stateDir, string report)
        => AtomicFile.WriteAllText(Path.Combine(stateDir, MarkName), report, keepDailyBackups: 0);

    /// <summary>The tip for a report not told yet, or null; the mark goes, so it is told once.</summary>
    public static StringT Take(string stateDir, Log log)
    {
        if (stateDir == null) return null;
        string mark = Path.Combine(stateDir, MarkName);
        if (!SafeFile.Occupied(mark)) return null;
        string report;
        try
        {
            report = SafeFile.ReadText(mark, 4096).Trim();
            File.Delete(mark);
            if (File.Exists(AtomicFile.PreviousPathOf(mark))) File.Delete(AtomicFile.PreviousPathOf(mark));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"crash report mark {mark} could not be read: {e.Message}");
            return null;
        }
        if (report.Length == 0) return null;
        log?.Debug($"told the player about the crash report {report}");
        return StringT.Format(Told, report);
    }
}
