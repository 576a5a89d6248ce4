using System.Runtime.InteropServices;
using System.Text;

namespace Shellbrook.Engine;

/// <summary>
/// File access for the data directory, where anything may have been planted: links are never
/// followed, only plain files are read, reads stop at a size cap, text must be valid UTF-8, and new
/// files are created exclusively.
/// </summary>
public static class SafeFile
{
    /// <summary>Far above any real record or preference file, far below what would hurt.</summary>
    public const int DefaultMaxBytes = 8 << 20;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>A link (to a file or a folder), whatever it points at.</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Something is at the path, be it a file, a folder or a link (even a dangling one).</summary>
    public static bool Occupied(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    /// <summary>
    /// Opens the plain file at the path: never through a link (unless asked, for installed files), never
    /// blocking on a pipe or device, which are refused. IOException (or UnauthorizedAccessException) when it can't.
    /// </summary>
    public static FileStream Open(string path, FileAccess access, bool append = false, bool followLinks = false)
    {
        if (UnixOpen.Supported)
            return UnixOpen.Open(path, append ? UnixOpen.Mode.Append : access == FileAccess.Read ? UnixOpen.Mode.Read : UnixOpen.Mode.ReadWrite, followLinks);
        if (!followLinks && IsLink(path)) throw new IOException("it is a symbolic link, which is not followed");
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        var fs = new FileStream(path, append ? FileMode.Append : access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate,
            append ? FileAccess.Write : access, FileShare.ReadWrite, 1, FileOptions.None);
        if (!fs.CanSeek) { fs.Dispose(); throw new IOException("it is not a plain file (a pipe, a device or a socket)"); }
        return fs;
    }

    /// <summary>The bytes of a plain file; IOException for a link, a folder, a pipe or device, or more than maxBytes.</summary>
    public static byte[] ReadBytes(string path, int maxBytes = DefaultMaxBytes, bool followLinks = false)
    {
        using var fs = Open(path, FileAccess.Read, followLinks: followLinks);
        if (fs.Length > maxBytes) throw new IOException($"it is {fs.Length} bytes, more than the {maxBytes} a file here may hold");
        // The length can grow while reading: the cap holds for what is read, too.
        var buffer = new MemoryStream((int)Math.Min(fs.Length, maxBytes));
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = fs.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + n > maxBytes) throw new IOException($"it holds more than the {maxBytes} bytes a file here may hold");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The full path of a file named by settings in the folder: a bare file name only, so no setting can
    /// point a read or a write anywhere else. ArgumentException for paths, "." and "..".
    /// </summary>
    public static string NameIn(string folder, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a file name is needed", nameof(name));
        if (name is "." or ".." || name.IndexOfAny(new[] { '/', '\\', '\0', ':' }) >= 0 || name != name.Trim())
            throw new ArgumentException($"\"{Quote(name, 60)}\" is not a plain file name (no folders, no paths)", nameof(name));
        return Path.Combine(folder, name);
    }

    /// <summary>Text cut to at most max characters for a message, with the cut shown.</summary>
    public static string Quote(string text, int max = 200)
    {
        if (text == null) return "";
        if (text.Length <= max) return text;
        int cut = char.IsHighSurrogate(text[max - 1]) ? max - 1 : max;
        return text[..cut] + $"... ({text.Length - cut} more characters)";
    }

    /// <summary>The text of a plain file; IOException as for <see cref="ReadBytes"/>, or when it is not valid UTF-8.</summary>
    public static string ReadText(string path, int maxBytes = DefaultMaxBytes, bool followLinks = false)
    {
        var bytes = ReadBytes(path, maxBytes, followLinks);
        try
        {
            int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            return strictUtf8.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (DecoderFallbackException) { throw new IOException("it is not valid UTF-8 text"); }
    }

    /// <summary>
    /// Writes a new file and flushes it to the disk. Whatever was at the path (a stale file or a
    /// planted link) is removed first and the file is created exclusively, so the write can't land
    /// anywhere else.
    /// </summary>
    public static void WriteNew(string path, byte[] bytes)
    {
        if (Directory.Exists(path) && !IsLink(path)) throw new IOException($"{path} is a folder");
        if (Occupied(path)) File.Delete(path); // deletes a link itself, never its target
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        fs.Write(bytes, 0, bytes.Length);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Makes sure the path is a real folder: a link or a file in its place is moved aside (to
    /// "name.moved-stamp") first. Throws IOException when that fails.
    /// </summary>
    public static void EnsureRealDirectory(string path, DateTime now)
    {
        if (IsLink(path) || File.Exists(path))
        {
            string aside = $"{path}.moved-{now:yyyyMMdd-HHmmss}";
            for (int n = 2; Occupied(aside); n++) aside = $"{path}.moved-{now:yyyyMMdd-HHmmss}-{n}";
            MoveEntry(path, aside);
        }
        Directory.CreateDirectory(path);
    }

    /// <summary>Renames whatever is at the path (file, folder, or a link as itself) to a new name on the same disk.</summary>
    public static void MoveEntry(string from, string to)
    {
        // Both end in a plain rename, which moves a link rather than what it points at.
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    /// <summary>Flushes a folder's entries (a rename just made in it) to the disk where the system allows it.</summary>
    public static void SyncDirectory(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            int fd = open(path, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
