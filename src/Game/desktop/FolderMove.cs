using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Earlier versions kept the settings, the log and the photos in the data folder. At start the ones found
/// there are moved once to their own folders: each is copied to a temporary name beside its new place,
/// flushed, renamed into place, and only then removed from the data folder, so a stop at any point
/// leaves every file whole in one place or the other. A file already at the new place is never
/// overwritten: the old one arrives beside it under a "-moved" name.
/// </summary>
public static class FolderMove
{
    public const string MovingSuffix = ".moving";

    /// <summary>Moves what belongs elsewhere; the lines say what moved (or could not), for the log.</summary>
    public static List<string> Run(GameFolders folders)
    {
        var said = new List<string>();
        if (folders == null || folders.IsOneFolder && folders.screenshots == Path.Combine(folders.data, GameFolders.ScreenshotsFolder)) return said;
        var moves = new List<(string from, string toDir)>();
        foreach (var name in new[] { DesktopPrefs.FileName, AtomicFile.PreviousPathOf(DesktopPrefs.FileName), Settings.FileName })
            moves.Add((Path.Combine(folders.data, name), folders.config));
        foreach (var name in new[] { Log.FileName, Log.FileName + ".1" })
            moves.Add((Path.Combine(folders.data, name), folders.state));
        string oldPhotos = Path.Combine(folders.data, GameFolders.ScreenshotsFolder);
        bool photosMove = Path.GetFullPath(folders.screenshots) != Path.GetFullPath(oldPhotos) && Directory.Exists(oldPhotos) && !SafeFile.IsLink(oldPhotos);
        if (photosMove)
            foreach (var file in Directory.GetFiles(oldPhotos).Order(StringComparer.Ordinal))
                if (!file.EndsWith(MovingSuffix, StringComparison.Ordinal)) moves.Add((file, folders.screenshots));

        foreach (var (from, toDir) in moves)
        {
            if (Path.GetDirectoryName(Path.GetFullPath(from)) == Path.GetFullPath(toDir)) continue;
            if (!File.Exists(from)) continue;
            if (SafeFile.IsLink(from)) { said.Add($"left {from} where it is: it is a link"); continue; }
            try { said.Add($"moved {from} to {MoveOne(from, toDir)}"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                said.Add($"could not move {from} to {toDir}, it stays where it is: {e.Message}");
            }
        }
        // The old photo folder goes once it is empty, so it does not look as if photos still land there.
        if (photosMove)
            try { if (!Directory.EnumerateFileSystemEntries(oldPhotos).Any()) Directory.Delete(oldPhotos); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return said;
    }

    static string MoveOne(string from, string toDir)
    {
        Directory.CreateDirectory(toDir);
        string to = FreeName(toDir, Path.GetFileName(from));
        string temp = Path.Combine(toDir, "." + Path.GetFileName(to) + MovingSuffix);
        try
        {
            using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                if (SafeFile.Occupied(temp)) File.Delete(temp);
                using var target = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            File.SetLastWriteTimeUtc(temp, File.GetLastWriteTimeUtc(from));
            File.Move(temp, to, overwrite: false);
            SafeFile.SyncDirectory(toDir);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { }
            throw;
        }
        File.Delete(from);
        SafeFile.SyncDirectory(Path.GetDirectoryName(from));
        return to;
    }

    static string FreeName(string dir, string name)
    {
        string path = Path.Combine(dir, name);
        string stem = Path.GetFileNameWithoutExtension(name), ext = Path.GetExtension(name);
        // "game.log.1" and the like keep their whole name in front of the mark.
        if (ext is ".bak" or ".1") (stem, ext) = (name, "");
        for (int n = 1; SafeFile.Occupied(path); n++)
            path = Path.Combine(dir, $"{stem}-moved{(n > 1 ? "-" + n : "")}{ext}");
        return path;
    }
}
