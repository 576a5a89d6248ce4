namespace Shellbrook.Engine;

/// <summary>
/// Where each kind of file lives. Saves, the ledger, backups and quarantine stay in <see cref="data"/>;
/// the player's settings go to <see cref="config"/>, the log and crash reports to <see cref="state"/>,
/// photos to <see cref="screenshots"/>. A --data-dir keeps all of them in that one folder.
/// </summary>
public sealed record GameFolders(string data, string config, string state, string screenshots)
{
    /// <summary>The photos' folder inside a data folder, where they went before there was a pictures folder.</summary>
    public const string ScreenshotsFolder = "screenshots";
    /// <summary>The photos' folder inside the user's pictures folder.</summary>
    public const string PicturesFolderName = "Shellbrook";

    /// <summary>Everything in one folder: --data-dir, tests and scripts.</summary>
    public static GameFolders InOne(string dir)
    {
        string full = Path.GetFullPath(dir);
        return new(full, full, full, Path.Combine(full, ScreenshotsFolder));
    }

    public bool IsOneFolder => config == data && state == data;

    /// <summary>
    /// The user's folders by the platform's rules; null when there is no data folder (see
    /// <see cref="DataDirectory.Default"/>). Where a base folder can't be told, its files stay in the data folder.
    /// </summary>
    public static GameFolders ForUser(Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string data = DataDirectory.Default(environment);
        if (data == null) return null;
        string inData = Path.Combine(data, ScreenshotsFolder);
        if (OperatingSystem.IsWindows())
        {
            string roaming = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            return new(data, roaming != "" ? Path.Combine(roaming, "Shellbrook") : data, data,
                pictures != "" ? Path.Combine(pictures, PicturesFolderName) : inData);
        }
        string home = Rooted(environment("HOME"));
        if (OperatingSystem.IsMacOS())
            return new(data, data,
                home != null ? Path.Combine(home, "Library", "Logs", "Shellbrook") : data,
                home != null ? Path.Combine(home, "Pictures", PicturesFolderName) : inData);
        string configBase = Base(environment, "XDG_CONFIG_HOME", home, ".config");
        string stateBase = Base(environment, "XDG_STATE_HOME", home, Path.Combine(".local", "state"));
        string picturesDir = UserPictures(configBase, home);
        return new(data,
            configBase != null ? Path.Combine(configBase, DataDirectory.FolderName) : data,
            stateBase != null ? Path.Combine(stateBase, DataDirectory.FolderName) : data,
            picturesDir != null ? Path.Combine(picturesDir, PicturesFolderName) : inData);
    }

    // Relative XDG paths are invalid by the XDG rules and are ignored, as for the data folder.
    static string Base(Func<string, string> environment, string variable, string home, string underHome)
        => Rooted(environment(variable)) ?? (home != null ? Path.Combine(home, underHome) : null);

    static string Rooted(string path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    /// <summary>
    /// The pictures folder named in user-dirs.dirs, or null. The file's lines read
    /// XDG_PICTURES_DIR="$HOME/Pictures" or an absolute path; one set to $HOME itself means the user has none.
    /// </summary>
    public static string UserPictures(string configBase, string home)
    {
        if (configBase == null) return null;
        string file = Path.Combine(configBase, "user-dirs.dirs");
        string[] lines;
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > 64 * 1024) return null;
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var raw in lines)
        {
            string line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            string value = line["XDG_PICTURES_DIR=".Length..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1];
            if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
            {
                if (home == null) return null;
                value = home + value["$HOME".Length..];
            }
            if (!Path.IsPathRooted(value)) return null;
            string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
            return home != null && full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
        }
        return null;
    }
}
