using Shellbrook.Engine;

namespace Shellbrook.Game;

// A stored copy is trusted only once it has every key of the record with its type; copies that
// fail are kept aside in quarantine/, the newest copy that passes is loaded, and only when none
// passes does a new game begin. The player hears which copy was used and why, and only then.
public static partial class SaveManager
{
    static StringT LostNotice => UiTexts.Get("SaveManager.LostNotice");

    static StringT DamagedReason => UiTexts.Get("SaveManager.DamagedReason");

    static StringT MissingFileReason => UiTexts.Get("SaveManager.MissingFileReason");

    static StringT MissingReason => UiTexts.Get("SaveManager.MissingReason");

    static StringT OlderReason => UiTexts.Get("SaveManager.OlderReason");

    static StringT UnfinishedReason => UiTexts.Get("SaveManager.UnfinishedReason");

    static StringT HeldNotice => UiTexts.Get("SaveManager.HeldNotice");

    static StringT RestoredFrom => UiTexts.Get("SaveManager.RestoredFrom");

    static StringT CopyName(SaveCopies.Source source) => UiTexts.Get("SaveManager.CopyNames." + source);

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
        var name = CopyName(chosen.source);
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
