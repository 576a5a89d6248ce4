using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the analytics SDK: events become JSON lines appended to a file in the data
/// directory by a background writer. Events recorded before <see cref="Start"/> wait in memory.
/// Every line is written whole, and a line torn by a killed process is cut off at the next start,
/// so the file always holds whole lines. Failures are logged, never thrown.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>Events kept while the service has not started; older ones are dropped past this.</summary>
    public const int QueueLimit = 10000;

    readonly AnalyticsSettings settings;
    readonly string path;
    readonly Log log;
    readonly StandInFault fault;
    readonly ConcurrentQueue<string> lines = new();
    readonly object writerGate = new();
    int writing;
    volatile bool started, repaired, failureReported;
    bool droppedReported;

    public AnalyticsService(AnalyticsSettings settings, string dataDir, Log log)
    {
        this.settings = settings ?? new AnalyticsSettings();
        this.log = log;
        fault = StandInFaults.Parse(this.settings.fault, "analytics", log);
        path = DataFiles.Named(dataDir, this.settings.file, "analytics.file", log);
    }

    public bool Started => started;
    public bool LogEnabled { get; private set; }
    public string FilePath => path;

    /// <summary>Starts with the application key and channel; the events queued so far go out first.</summary>
    public void Start(string appKey, string channel)
    {
        StandInFaults.ThrowIfAsked(fault, "analytics start");
        if (started) return;
        if (string.IsNullOrWhiteSpace(appKey)) log?.Warning("The analytics service started without an application key.");
        if (fault == StandInFault.NoAnswer) return;
        started = true;
        Enqueue(Line("start", new[] { ("appKey", appKey ?? ""), ("channel", channel ?? "") }));
        Kick();
    }

    public void SetLogEnabled(bool on) => LogEnabled = on;

    public void CustomEvent(string name) => Record("event", name);
    public void AchievementUnlocked(string name) => Record("achievement", name);

    void Record(string kind, string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        Enqueue(Line(kind, new[] { ("name", name) }));
        if (LogEnabled) log?.Debug($"analytics: {kind} {name}");
        if (started) Kick();
    }

    static string Line(string kind, (string key, string value)[] fields)
    {
        var sb = new StringBuilder(96);
        sb.Append("{\"time\":").Append(JsonRecord.Quote(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)));
        sb.Append(",\"kind\":").Append(JsonRecord.Quote(kind));
        foreach (var (key, value) in fields) sb.Append(',').Append(JsonRecord.Quote(key)).Append(':').Append(JsonRecord.Quote(value));
        return sb.Append("}\n").ToString();
    }

    void Enqueue(string line)
    {
        lines.Enqueue(line);
        if (lines.Count <= QueueLimit) return;
        lines.TryDequeue(out _);
        if (!droppedReported) { droppedReported = true; log?.Warning($"More than {QueueLimit} analytics events are waiting; the oldest are dropped."); }
    }

    // One writer at a time, on a worker; it ends when the queue is empty.
    void Kick()
    {
        if (Interlocked.CompareExchange(ref writing, 1, 0) != 0) return;
        var runtime = Runtime.Current;
        if (runtime == null) { Drain(); return; }
        runtime.dispatcher.RunOnWorker(Drain, log);
    }

    void Drain()
    {
        try
        {
            lock (writerGate) WriteQueued();
        }
        finally
        {
            Volatile.Write(ref writing, 0);
        }
        // An event that came in after the last look would otherwise wait for the next one.
        if (!lines.IsEmpty && started) Kick();
    }

    void WriteQueued()
    {
        if (lines.IsEmpty) return;
        try
        {
            if (fault == StandInFault.Failure) throw new IOException("the analytics service refused the events (fault chosen in settings)");
            if (path == null) { while (lines.TryDequeue(out _)) { } return; }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!repaired) { CutTornLine(path); repaired = true; }
            using var fs = SafeFile.Open(path, FileAccess.Write, append: true);
            while (lines.TryPeek(out var line))
            {
                // One write per line: a kill can tear only the line being written.
                var bytes = Encoding.UTF8.GetBytes(line);
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush();
                lines.TryDequeue(out _);
            }
            failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            while (lines.TryDequeue(out _)) { }
            if (!failureReported) { failureReported = true; log?.Warning($"Analytics events couldn't be written to {path} and were dropped: {e.Message}"); }
        }
    }

    /// <summary>No event line is longer; a longer tail is not a torn event and is ended rather than cut.</summary>
    const int LongestLine = 64 * 1024;

    /// <summary>Drops a last line without its end, left by a process killed mid-write.</summary>
    public static void CutTornLine(string file)
    {
        if (!SafeFile.Occupied(file)) return;
        using var fs = SafeFile.Open(file, FileAccess.ReadWrite);
        long end = fs.Length;
        if (end == 0) return;
        fs.Position = end - 1;
        if (fs.ReadByte() == '\n') return;
        int span = (int)Math.Min(end, LongestLine);
        var tail = new byte[span];
        fs.Position = end - span;
        fs.ReadExactly(tail, 0, span);
        int newline = Array.LastIndexOf(tail, (byte)'\n');
        if (newline >= 0 || span == end) fs.SetLength(end - span + newline + 1);
        else
        {
            // Whatever this is, it is not ours to cut: the next event starts on a line of its own.
            fs.Position = end;
            fs.WriteByte((byte)'\n');
        }
    }

    /// <summary>Waits (bounded) until every queued event is written; the quit path and tests use it.</summary>
    public bool Flush(int timeoutMs)
    {
        if (!started) return lines.IsEmpty;
        // Written here rather than by a worker: a busy thread pool must not cost the events at quit.
        if (!Monitor.TryEnter(writerGate, timeoutMs)) return false;
        try { WriteQueued(); }
        finally { Monitor.Exit(writerGate); }
        return lines.IsEmpty;
    }
}
