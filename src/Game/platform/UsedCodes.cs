using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The codes the publisher has already redeemed, in a file of its own in the data directory: the
/// publisher's server remembers them whatever happens to the save. Safe from any thread.
/// </summary>
public sealed class UsedCodes
{
    [Serializable]
    public sealed class File { public string[] used = Array.Empty<string>(); }

    string path;
    readonly Log log;
    readonly object gate = new();
    HashSet<string> used;
    bool refuseAll;

    public UsedCodes(string path, Log log) { this.path = path; this.log = log; }

    static string Key(string kind, string id, string code) => $"{kind}:{id}:{code}";

    public bool IsUsed(string kind, string id, string code)
    {
        lock (gate) return Load().Contains(Key(kind, id, code));
    }

    /// <summary>Remembers the code; false when it was already used (or could not be written, logged).</summary>
    public bool Use(string kind, string id, string code)
    {
        lock (gate)
        {
            var set = Load();
            if (refuseAll) return false;
            if (!set.Add(Key(kind, id, code))) return false;
            if (path == null) return true;
            try { AtomicFile.WriteAllText(path, JsonRecord.ToJson(new File { used = set.OrderBy(s => s, StringComparer.Ordinal).ToArray() }, pretty: true), keepDailyBackups: 0); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                set.Remove(Key(kind, id, code));
                log?.Error($"The publisher's code list {path} couldn't be written, so the code stays unused: {e.Message}");
                return false;
            }
            return true;
        }
    }

    HashSet<string> Load()
    {
        if (used != null) return used;
        used = new HashSet<string>(StringComparer.Ordinal);
        if (path == null || !SafeFile.Occupied(path)) return used;
        try
        {
            var file = DataFiles.Read<File>(SafeFile.ReadText(path, DataFiles.UsedCodesMaxBytes));
            foreach (var s in file?.used ?? Array.Empty<string>()) if (s != null) used.Add(s);
        }
        catch (Exception e) when (e is JsonRecordException or IOException or UnauthorizedAccessException)
        {
            // A damaged list is set aside rather than overwritten: it may be the only record of a redemption.
            string aside = AtomicFile.Quarantine(path, DateTime.Now);
            log?.Error($"The publisher's code list {path} couldn't be read ({SafeFile.Quote(e.Message)}); "
                + (aside != null ? $"it was kept as {aside}." : "it couldn't be kept aside, so it is left as it is and no code is redeemed this run."));
            // Written over, a list that can't be kept would lose its redemptions: none are taken this run.
            if (aside == null) { path = null; refuseAll = true; }
        }
        return used;
    }
}
