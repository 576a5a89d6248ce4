using System.Runtime.InteropServices;
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// What a crash leaves behind: crash-DATE.txt in the state folder (version, command line, system, graphics,
/// the last log lines and the exception), the game saved first when saving can still be trusted, and a mark
/// so the next start tells the player where the report is. Faults on the main thread come through
/// <see cref="Report"/> from the program's own catch; any other thread's through the unhandled-exception event.
/// </summary>
sealed class CrashReporter
{
    public const int LogLines = 200;
    /// <summary>How long a crashing worker waits for the main thread to save and stop.</summary>
    static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(10);

    /// <summary>The GL renderer and version, read once a window has a context.</summary>
    public static string graphics = "none (no window)";

    readonly Log log;
    readonly string stateDir, dataDir;
    GameSession session;
    int reporting;
    readonly ManualResetEventSlim written = new(false);

    public CrashReporter(Log log, GameFolders folders)
    {
        this.log = log;
        stateDir = folders.state;
        dataDir = folders.data;
    }

    public void Watch(GameSession game)
    {
        session = game;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public void Unwatch() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    /// <summary>True once a report was begun; the main thread waits for it before the process ends.</summary>
    public bool Crashed => Volatile.Read(ref reporting) != 0;

    public void AwaitReport()
    {
        if (Crashed) written.Wait(SaveWait * 2);
    }

    // On the thread that threw: the main thread saves on its own quit path, this one waits for it.
    void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        var fault = e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString() ?? "unknown fault");
        string unsound = UnsoundSave(fault);
        string saved;
        if (unsound != null) saved = $"not saved: {unsound}";
        else if (session == null) saved = "not saved: the game had not started";
        else
        {
            Interlocked.Exchange(ref reporting, 1);
            session.RequestQuit();
            saved = session.WaitForQuit(SaveWait) ? "saved on the quit path" : "not saved: the main thread did not answer";
        }
        log.Error($"the game stopped on another thread: {fault}");
        Report(fault, saved);
    }

    /// <summary>Why saving now can't be trusted, or null when it can.</summary>
    public string UnsoundSave(Exception fault)
    {
        string trace = fault.ToString();
        if (trace.Contains("SaveManager.SaveGame") || trace.Contains("AtomicFile.") || trace.Contains("PreferenceStore."))
            return "the fault came from saving itself";
        if (fault is OutOfMemoryException or InsufficientExecutionStackException) return "the program ran out of memory or stack";
        if (!Directory.Exists(dataDir) || !DataDirectory.Writable(dataDir)) return $"the data directory {dataDir} can't be written";
        return null;
    }

    /// <summary>Writes the report and the mark; the report's path, or null when it could not be written.</summary>
    public string Report(Exception fault, string saved)
    {
        Interlocked.Exchange(ref reporting, 1);
        try
        {
            var now = DateTime.Now;
            Directory.CreateDirectory(stateDir);
            string path = Path.Combine(stateDir, $"crash-{now:yyyy-MM-dd_HH-mm-ss}.txt");
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(stateDir, $"crash-{now:yyyy-MM-dd_HH-mm-ss}-{n}.txt");
            AtomicFile.WriteAllText(path, Text(fault, saved, now), keepDailyBackups: 0);
            Game.CrashNotice.Mark(stateDir, path);
            Console.Error.WriteLine($"shellbrook: a crash report was written to {path}");
            return path;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"shellbrook: the crash report could not be written: {e.Message}");
            return null;
        }
        finally { written.Set(); }
    }

    string Text(Exception fault, string saved, DateTime now)
    {
        var s = new StringBuilder();
        s.AppendLine($"Shellbrook {Program.Version} stopped at {now:yyyy-MM-dd HH:mm:ss}.");
        s.AppendLine($"Command line: {string.Join(' ', Environment.GetCommandLineArgs())}");
        s.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        s.AppendLine($"Graphics: {graphics}");
        s.AppendLine($"The game: {saved}");
        s.AppendLine();
        var lines = log.Tail(LogLines);
        s.AppendLine($"The last {lines.Count} log lines:");
        foreach (var line in lines) s.AppendLine(line);
        s.AppendLine();
        s.AppendLine("The fault:");
        s.AppendLine(fault.ToString());
        return s.ToString();
    }
}
