using Shellbrook.Engine;

namespace Shellbrook.Game;

// A stored save that can't be read is never overwritten: the text is kept under quarantine/ with a
// time stamp, then game.save and its older copies (.bak, backups/) are tried, and only when none is
// readable does a new game begin.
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
        bool damaged = store?.loadReport.lost == true;
        if (hasKey)
        {
            log?.Debug("Loading from JSON");
            string text = store.GetString(SaveKey);
            var record = Parse(text, $"the preference \"{SaveKey}\"");
            if (record != null) return record;
            Quarantine(text);
            damaged = true;
        }

        var copy = ReadFileCopy(ref damaged);
        if (copy != null)
        {
            log?.Warning($"Restored the saved game from {SaveFilePath}.");
            if (copy.tutorialComplete) loadNotice = RecoveredNotice;
            return copy;
        }
        if (damaged) loadNotice = LostNotice;
        return null;
    }

    // The newest readable of game.save, game.save.bak and the dated copies; unreadable ones are
    // moved to quarantine/ on the way.
    static Data ReadFileCopy(ref bool damaged)
    {
        var file = SaveFilePath;
        if (file == null) return null;
        Data record = null;
        AtomicFile.ReadWithRecovery(file, text => (record = Parse(text, file)) != null, out var report);
        foreach (var problem in report.problems) log?.Warning(problem);
        if (report.quarantined.Count > 0) damaged = true;
        return record;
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
        catch (JsonRecordException e)
        {
            log?.Error($"The saved game in {source} couldn't be read: {e.Message}");
            return null;
        }
    }

    static void Quarantine(string text)
    {
        if (dataPath == null) return;
        string folder = Path.Combine(dataPath, QuarantineFolder);
        string path = Path.Combine(folder, $"save-{DateTime.Now:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            AtomicFile.WriteAllText(path, text ?? "", keepDailyBackups: 0);
            log?.Warning($"Kept the unreadable saved game as {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Couldn't keep the unreadable saved game in {folder}: {e.Message}");
        }
    }
}
