using Shellbrook.Engine;

namespace Shellbrook.Game;

// A stored save that can't be read is never overwritten: it is kept under quarantine/ with a time
// stamp, the game.save copy is tried next, and only when nothing is readable does a new game begin.
public static partial class SaveManager
{
    static readonly StringT RecoveredNotice = new(
        "Your saved game couldn't be read, so it was restored from its backup copy.",
        "存档无法读取，已从备份副本中恢复。");

    static readonly StringT LostNotice = new(
        "Your saved game couldn't be read. It has been kept in the quarantine folder and a new game has begun.",
        "存档无法读取，已将其保存在 quarantine 文件夹中，并开始了新游戏。");

    static Data ReadStoredRecord()
    {
        bool hasKey = store != null && store.HasKey(SaveKey);
        if (hasKey)
        {
            log?.Debug("Loading from JSON");
            string text = store.GetString(SaveKey);
            var record = Parse(text, $"the preference \"{SaveKey}\"");
            if (record != null) return record;
            Quarantine(text, "save");
        }

        var file = SaveFilePath;
        if (file == null || !File.Exists(file))
        {
            if (hasKey) loadNotice = LostNotice;
            return null;
        }

        string fileText;
        try { fileText = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Couldn't read {file}: {e.Message}");
            if (hasKey) loadNotice = LostNotice;
            return null;
        }

        var copy = Parse(fileText, file);
        if (copy != null)
        {
            log?.Warning($"Restored the saved game from {file}.");
            if (copy.tutorialComplete) loadNotice = RecoveredNotice;
            return copy;
        }
        Quarantine(fileText, "game.save");
        loadNotice = LostNotice;
        return null;
    }

    static Data Parse(string text, string source)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            log?.Error($"The saved game in {source} is empty.");
            return null;
        }
        try
        {
            var record = JsonRecord.FromJson<Data>(text);
            if (record == null) log?.Error($"The saved game in {source} isn't a record.");
            return record;
        }
        catch (Exception e)
        {
            log?.Error($"The saved game in {source} couldn't be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps unreadable text aside; returns the file it went to, or null.</summary>
    static string Quarantine(string text, string origin)
    {
        if (dataPath == null) return null;
        string folder = Path.Combine(dataPath, QuarantineFolder);
        string path = Path.Combine(folder, $"{origin}-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(path, text ?? "");
            log?.Warning($"Kept the unreadable saved game as {path}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Couldn't keep the unreadable saved game in {folder}: {e.Message}");
            return null;
        }
    }
}
