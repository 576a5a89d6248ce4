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

    public void SetFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) { file = null; Console.Error.WriteLine($"warning: can't write the log file {path}: {e.Message}"); }
        }
    }

    public void Debug(string text) => Write(Level.Debug, text);
    public void Warning(string text) => Write(Level.Warning, text);
    public void Error(string text) => Write(Level.Error, text);
    public void Exception(Exception e, object where = null) => Write(Level.Error, $"{(where != null ? where + ": " : "")}{e}");

    public void Write(Level level, string text)
    {
        string line = level switch { Level.Warning => "warning: ", Level.Error => "error: ", _ => "" } + text;
        lock (gate)
        {
            recent.Add((level, text));
            if (recent.Count > recentLimit) recent.RemoveRange(0, recent.Count - recentLimit);
            if (toConsole && level >= consoleLevel) (level == Level.Error ? Console.Error : Console.Out).WriteLine(line);
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
        }
    }

    public bool Contains(string fragment)
    {
        lock (gate) return recent.Any(r => r.text.Contains(fragment));
    }

    public void Close() { lock (gate) { file?.Dispose(); file = null; } }
}
