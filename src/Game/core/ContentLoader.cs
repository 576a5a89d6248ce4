using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Reads the data files under content/ into the game's own types with the record serialiser.
/// A missing or malformed file is logged with its path and reported as not loaded.
/// </summary>
public sealed class ContentLoader
{
    public const string ContentFolder = "content";

    /// <summary>The folder that holds content/.</summary>
    public readonly string root;
    public readonly Log log;

    public ContentLoader(string root = null, Log log = null)
    {
        this.root = root ?? FindRoot(AppContext.BaseDirectory) ?? AppContext.BaseDirectory;
        this.log = log;
    }

    /// <summary>Walks up from <paramref name="start"/> to the first folder holding content/.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, ContentFolder))) return dir.FullName;
        return null;
    }

    public string PathOf(string relative) => Path.Combine(root, ContentFolder, relative);

    /// <summary>The file's text, or null (logged) when it can't be read.</summary>
    public string ReadText(string relative)
    {
        string path = PathOf(relative);
        // Installed files may be links (packages make them); pipes, devices and huge files are refused.
        try { return SafeFile.ReadText(path, DataFiles.ContentMaxBytes, followLinks: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Content file {path} couldn't be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A new record read from the file, or null (logged) when it is missing or malformed.</summary>
    public T Load<T>(string relative) where T : class
    {
        string text = ReadText(relative);
        if (text == null) return null;
        try
        {
            var value = JsonRecord.FromJson<T>(text);
            if (value == null) log?.Error($"Content file {PathOf(relative)} holds no {typeof(T).Name}.");
            return value;
        }
        catch (JsonRecordException e)
        {
            log?.Error($"Content file {PathOf(relative)} is malformed: {e.Message}");
            return null;
        }
    }
}
