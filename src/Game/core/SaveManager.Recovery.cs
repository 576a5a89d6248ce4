using Shellbrook.Engine;

namespace Shellbrook.Game;

// A stored copy is trusted only once it has every key of the record with its type; copies that
// fail are kept aside in quarantine/, the newest copy that passes is loaded, and only when none
// passes does a new game begin. The player hears which copy was used and why, and only then.
public static partial class SaveManager
{
    static readonly StringT LostNotice = new(
        "Your saved game couldn't be read. It has been kept in the quarantine folder and a new game has begun.",
        "存档无法读取，已将其保存在 quarantine 文件夹中，并开始了新游戏。");

    static readonly StringT DamagedReason = new(
        "A damaged copy of your save was moved to the quarantine folder.",
        "一份损坏的存档副本已移至 quarantine 文件夹。");

    static readonly StringT MissingFileReason = new(
        "The preferences file was missing.",
        "偏好设置文件不见了。");

    static readonly StringT MissingReason = new(
        "The preferences file held no save.",
        "偏好设置文件中没有存档。");

    static readonly StringT OlderReason = new(
        "The preferences file held an older save than game.save.",
        "偏好设置文件中的存档比 game.save 旧。");

    static readonly StringT UnfinishedReason = new(
        "Another copy of your save held an unfinished game at the same time or later; your finished game was kept.",
        "另一份存档副本在相同或更晚的时间保存了未完成的游戏；已保留你已完成的游戏。");

    static readonly StringT HeldNotice = new(
        "A damaged copy of your save couldn't be moved to the quarantine folder, so it is left as it is and game.save is not written until it can be; your progress is kept in the preferences file.",
        "一份损坏的存档副本无法移至 quarantine 文件夹，因此保持原样；在能够移走之前不会写入 game.save，你的进度保存在偏好设置文件中。");

    static readonly StringT RestoredFrom = new("Your game was restored from {0}.", "已从{0}恢复游戏。");

    static readonly Dictionary<SaveCopies.Source, StringT> CopyNames = new()
    {
        [SaveCopies.Source.Preferences] = new("the preferences file", "偏好设置文件"),
        [SaveCopies.Source.PreferencesBackup] = new("the previous preferences file", "上一份偏好设置文件"),
        [SaveCopies.Source.PreferencesDated] = new("the preferences backup of {0}", "{0} 的偏好设置备份"),
        [SaveCopies.Source.File] = new("the game.save file", "game.save 文件"),
        [SaveCopies.Source.FileBackup] = new("the previous game.save file", "上一份 game.save 文件"),
        [SaveCopies.Source.FileDated] = new("the game.save backup of {0}", "{0} 的 game.save 备份"),
    };

    static Data ReadStoredRecord()
    {
        if (store?.HasKey(SaveKey) == true) log?.Debug("Loading from JSON");
        var copies = SaveCopies.Gather(store, dataPath, log);
        bool damaged = copies.damaged.Count > 0 || store?.loadReport.quarantined.Count > 0 || store?.loadReport.lost == true;
        bool prefsMissing = store?.path != null && store.loadReport.source != LoadReport.Source.Primary;
        var chosen = copies.Newest;
        HoldUnkept(copies);
        if (chosen == null)
        {
            if (damaged) loadNotice = Context.saveFilesHeld.Count > 0 ? HeldNotice : LostNotice;
            return null;
        }
        if (chosen.source != SaveCopies.Source.Preferences) log?.Warning($"Restored the saved game from {chosen.path}.");
        if (!chosen.record.tutorialComplete)
        {
            // An unfinished tutorial begins again as a new game; it only matters if something was lost.
            if (damaged) loadNotice = Context.saveFilesHeld.Count > 0 ? HeldNotice : LostNotice;
            return chosen.record;
        }
        if (Context.saveFilesHeld.Count > 0)
            loadNotice = HeldNotice;
        else if (copies.passedOverUnfinished != null)
            loadNotice = Notice(chosen, damaged ? new StringT($"{DamagedReason.EN} {UnfinishedReason.EN}", DamagedReason.CNSimplified + UnfinishedReason.CNSimplified) : UnfinishedReason);
        else if (damaged || chosen.source != SaveCopies.Source.Preferences)
            loadNotice = Notice(chosen, damaged ? DamagedReason : prefsMissing ? MissingFileReason : !copies.preferencesHadKey ? MissingReason : OlderReason);
        return chosen.record;
    }

    static StringT Notice(SaveCopies.Copy chosen, StringT reason)
    {
        var name = CopyNames[chosen.source];
        string En(StringT s) => s.EN;
        string Cn(StringT s) => s.CNSimplified;
        string Used(Func<StringT, string> pick) => string.Format(pick(RestoredFrom), string.Format(pick(name), chosen.day));
        return new StringT($"{En(reason)} {Used(En)}", $"{Cn(reason)}{Used(Cn)}");
    }

    // A damaged game.save or its .bak that couldn't be kept aside would be replaced by the next write.
    static void HoldUnkept(SaveCopies copies)
    {
        var held = Context.saveFilesHeld;
        held.Clear();
        string file = SaveFilePath;
        if (file == null) return;
        foreach (var (what, keptAs) in copies.damaged)
            if (keptAs == null && (what == file || what == AtomicFile.PreviousPathOf(file)) && SafeFile.Occupied(what)) held.Add(what);
        if (held.Count > 0) log?.Error($"Damaged save copies couldn't be kept in quarantine/ and are left as they are: {string.Join(", ", held)}; game.save is not written until they can be.");
    }

    /// <summary>Whether game.save may be written now: a held damaged copy is tried again first.</summary>
    static bool SaveFileFree()
    {
        var held = Context.saveFilesHeld;
        for (int i = held.Count - 1; i >= 0; i--)
            if (!SafeFile.Occupied(held[i]) || AtomicFile.Quarantine(held[i], DateTime.Now) != null) held.RemoveAt(i);
        return held.Count == 0;
    }
}
