namespace Shellbrook.Engine;

/// <summary>Debug, warning and error lines to the console and, once set, to a log file.</summary>
public sealed class Log
{
    public enum Level { Debug, Warning, Error }

    readonly object gate = new();
    StreamWriter file;
    public bool toConsole = true;
    public Level consoleLevel = Level.Debug;
    /// <summary>Every line also goes here (tests read it).</summary>
    public readonly List<(Level level, string text)> recent = new();
    public int recentLimit = 500;
    /// <summary>Every line as it is written, whatever the limit of <see cref="recent"/> (test fixtures watch it).</summary>
    public event Action<Level, string> written;

    /// <summary>The log's name in the data directory.</summary>
    public const string FileName = "shellbrook.log";

    /// <summary>A log file bigger than this at start is moved to "name.1" and a new one begun.</summary>
    public const long RotateAtBytes = 4L << 20;

    /// <summary>
    /// Also writes every line to the file (appending). A file that can't be opened, or stops taking
    /// writes, is reported once on the console and dropped; the game goes on.
    /// </summary>
    public void SetFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (string.IsNullOrWhiteSpace(path)) return;
            try
            {
                path = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // A link where the log belongs would send our lines wherever it points: drop the link.
                if (SafeFile.IsLink(path)) File.Delete(path);
                var info = new FileInfo(path);
                if (info.Exists && info.Length > RotateAtBytes) File.Move(path, path + ".1", overwrite: true);
                var mode = File.Exists(path) ? FileMode.Append : FileMode.CreateNew;
                file = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                file = null;
                Console.Error.WriteLine($"warning: can't write the log file {path}: {e.Message}");
            }
        }
    }

    /// <summary>The file lines go to; null when none.</summary>
    public string FilePath { get { lock (gate) return file != null ? filePath : null; } }
    string filePath;

    public void Debug(string text) => Write(Level.Debug, text);
    public void Warning(string text) => Write(Level.Warning, text);
    public void Error(string text) => Write(Level.Error, text);
    public void Exception(Exception e, object where = null) => Write(Level.Error, $"{(where != null ? where + ": " : "")}{e}");

    public void Write(Level level, string text)
    {
        text ??= "";
        string line = level switch { Level.Warning => "warning: ", Level.Error => "error: ", _ => "" } + text;
        lock (gate)
        {
            recent.Add((level, text));
            if (recent.Count > recentLimit) recent.RemoveRange(0, recent.Count - recentLimit);
            written?.Invoke(level, text);
            if (toConsole && level >= consoleLevel) (level == Level.Error ? Console.Error : Console.Out).WriteLine(line);
            if (file != null)
            {
                try { file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}"); }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    Console.Error.WriteLine($"warning: stopped writing the log file {filePath}: {e.Message}");
                    try { file.Dispose(); } catch (IOException) { }
                    file = null;
                }
            }
        }
    }

    /// <summary>The last lines written, oldest first, as the file has them (for a crash report).</summary>
    public List<string> Tail(int count)
    {
        lock (gate)
            return recent.Skip(Math.Max(0, recent.Count - count))
                .Select(r => r.level switch { Level.Warning => "warning: ", Level.Error => "error: ", _ => "" } + r.text).ToList();
    }

    public bool Contains(string fragment)
    {
        lock (gate) return recent.Any(r => r.text.Contains(fragment));
    }

    public void Close()
    {
        lock (gate)
        {
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
        }
    }
}
