namespace Shellbrook.Engine;

/// <summary>
/// The per-player folder for prefs and saves: --data-dir when given, else $XDG_DATA_HOME/shellbrook, else
/// the platform's per-user data folder. Settings, logs and photos may live elsewhere (<see cref="GameFolders"/>).
/// </summary>
public sealed class DataDirectory
{
    public const string FolderName = "shellbrook";

    public string persistentDataPath { get; }

    /// <summary>Uses the folder as given, creating it.</summary>
    public DataDirectory(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("the data directory needs a path", nameof(path));
        persistentDataPath = Path.GetFullPath(path);
        Directory.CreateDirectory(persistentDataPath);
    }

    public const string NoDefaultReason = "there is no folder for saves: neither XDG_DATA_HOME nor HOME names an absolute folder (--data-dir DIR names one)";

    /// <summary>The folder for a --data-dir argument (null when not given), created.</summary>
    public static DataDirectory Resolve(string dataDirArgument, Func<string, string> environment = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirArgument)) return new(dataDirArgument);
        return new(Default(environment) ?? throw new InvalidOperationException(NoDefaultReason));
    }

    /// <summary>
    /// Where the data lives when no folder is named, not created: $XDG_DATA_HOME/shellbrook, else
    /// $HOME/.local/share/shellbrook. Null when neither is set to an absolute path: a relative
    /// or missing one would put the saves wherever the game happened to be started.
    /// </summary>
    public static string Default(Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // Relative XDG paths are invalid by the XDG rules and are ignored.
        string xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Shellbrook");
        string home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) return null;
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Shellbrook");
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Why the folder can't hold the game's data (after trying to create it), or null when it can.</summary>
    public static string Unusable(string path)
    {
        try
        {
            if (File.Exists(path)) return "it is a file, not a folder";
            Directory.CreateDirectory(path);
            Directory.EnumerateFileSystemEntries(path).Any();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>True when a file can be created in the folder now.</summary>
    public static bool Writable(string path)
    {
        string probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
        try
        {
            SafeFile.WriteNew(probe, Array.Empty<byte>());
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// The full path of a file inside the folder. Names that are rooted or climb out with ".."
    /// are refused, so content or settings can never point a write outside the player's folder.
    /// </summary>
    public string PathOf(string relativeName) => Join(persistentDataPath, relativeName);

    public static string Join(string root, string relativeName)
    {
        if (string.IsNullOrWhiteSpace(relativeName)) throw new ArgumentException("a file name is needed", nameof(relativeName));
        if (Path.IsPathRooted(relativeName) || relativeName.StartsWith('/') || relativeName.StartsWith('\\'))
            throw new ArgumentException($"\"{relativeName}\" is not a name inside the data directory", nameof(relativeName));
        foreach (var part in relativeName.Split('/', '\\'))
            if (part == "..") throw new ArgumentException($"\"{relativeName}\" leaves the data directory", nameof(relativeName));
        string full = Path.GetFullPath(Path.Combine(root, relativeName));
        string prefix = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"\"{relativeName}\" leaves the data directory", nameof(relativeName));
        return full;
    }

    public override string ToString() => persistentDataPath;
}
