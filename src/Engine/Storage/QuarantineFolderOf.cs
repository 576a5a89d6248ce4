using System.Globalization;
using System.Security.Cryptography;

namespace Shellbrook.Engine;

/// <summary>
/// quarantine/ beside the data: where damaged files are kept byte for byte instead of being
/// overwritten. An entry is named for the file, the time and a hash of its content, so the same
/// damage found at every start (a copy the player can't move, say) is kept once; the folder holds
/// at most <see cref="MaxEntries"/> entries, the oldest going first.
/// </summary>
public static class QuarantineFolderOf
{
    public const int MaxEntries = 40;
    /// <summary>Beyond this only the start of a file is hashed (with its length): a huge file costs no more.</summary>
    const int HashedBytes = 16 << 20;

    /// <summary>
    /// Moves the entry to quarantine/name-yyyyMMdd-HHmmss-HASH (a plain file that can't be moved is
    /// copied); when the same content is already kept there, a movable file is removed instead and the
    /// older entry answers. Returns where it is kept, or null when nothing could be written: the
    /// entry is then left where it was, untouched.
    /// </summary>
    public static string Keep(string path, DateTime now, List<string> problems = null)
    {
        try
        {
            path = Path.GetFullPath(path);
            string parent = Path.GetDirectoryName(path)!;
            // Dated copies live one level down; their quarantine is the data directory's.
            if (Path.GetFileName(parent) == AtomicFile.BackupFolder) parent = Path.GetDirectoryName(parent)!;
            string dir = Path.Combine(parent, AtomicFile.QuarantineFolder);
            SafeFile.EnsureRealDirectory(dir, now);
            string name = Path.GetFileName(path);
            bool plainFile = File.Exists(path) && !SafeFile.IsLink(path);
            string hash = plainFile ? HashOf(path) : null;
            if (hash != null && Existing(dir, name, hash) is { } kept)
            {
                // Already kept byte for byte: the damaged copy need not stay in the way.
                try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                return kept;
            }
            string stem = $"{name}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}" + (hash != null ? "-" + hash : "");
            string target = Path.Combine(dir, stem);
            for (int n = 2; SafeFile.Occupied(target); n++) target = Path.Combine(dir, $"{stem}-{n}");
            try { SafeFile.MoveEntry(path, target); }
            catch (Exception e) when (plainFile && e is IOException or UnauthorizedAccessException) { File.Copy(path, target); }
            // The entry's time is when it was kept, whatever the file's own was; a link keeps its own.
            if (!SafeFile.IsLink(target)) try { if (Directory.Exists(target)) Directory.SetLastWriteTimeUtc(target, DateTime.UtcNow); else File.SetLastWriteTimeUtc(target, DateTime.UtcNow); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Trim(dir, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems?.Add($"{path} could not be set aside: {e.Message}");
            return null;
        }
    }

    static string HashOf(string path)
    {
        try
        {
            using var fs = SafeFile.Open(path, FileAccess.Read);
            using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var chunk = new byte[64 * 1024];
            long left = HashedBytes;
            int n;
            while (left > 0 && (n = fs.Read(chunk, 0, (int)Math.Min(chunk.Length, left))) > 0) { sha.AppendData(chunk, 0, n); left -= n; }
            sha.AppendData(BitConverter.GetBytes(fs.Length));
            return Convert.ToHexString(sha.GetHashAndReset(), 0, 8).ToLowerInvariant();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static string Existing(string dir, string name, string hash)
    {
        foreach (var f in Directory.EnumerateFiles(dir, $"{name}-*-{hash}*"))
            if (!SafeFile.IsLink(f)) return f;
        return null;
    }

    // The oldest entries go first, never the one just kept.
    static void Trim(string dir, string keep)
    {
        var entries = new DirectoryInfo(dir).GetFileSystemInfos().Where(e => e.FullName != keep).ToList();
        if (entries.Count < MaxEntries) return;
        foreach (var old in entries.OrderBy(e => e.LastWriteTimeUtc).ThenBy(e => e.Name, StringComparer.Ordinal).Take(entries.Count - MaxEntries + 1))
        {
            try
            {
                if (old is DirectoryInfo d && d.LinkTarget == null) d.Delete(recursive: true);
                else File.Delete(old.FullName);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
