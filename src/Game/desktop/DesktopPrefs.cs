using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The desktop settings of this game and their file. A damaged file is set aside in quarantine/ (the
/// copy before it is used when it reads, else the defaults) and the player is told; it never stops the game.
/// </summary>
public sealed class DesktopPrefs
{
    public const string FileName = "desktop-settings.json";
    public static StringT Restored => UiTexts.Get("DesktopPrefs.Restored");
    public static StringT Defaulted => UiTexts.Get("DesktopPrefs.Defaulted");

    public DesktopSettings settings = new();
    public readonly KeyMap keys;
    /// <summary>Null for a game without a data directory (nothing is written).</summary>
    public readonly string path;
    readonly Log log;
    /// <summary>Said to the player once the game shows, when the file was damaged.</summary>
    public StringT notice;
    bool held;
    /// <summary>Raised after any change, so the interface, palette and host take it up.</summary>
    public event Action changed;

    /// <summary>The keys and display window of the main scene.</summary>
    public DesktopSettingsWindow window;

    /// <summary>Set by the photo key; the host takes the picture after drawing and calls <see cref="PhotoTaken"/>.</summary>
    public bool photoAsked;
    public Action<string> photoTaken;

    public static DesktopPrefs Current => GameContext.Current.desktop;

    public DesktopPrefs(KeyAction[] actions, string dataDir, Log log)
    {
        keys = new KeyMap(actions);
        this.log = log;
        path = dataDir == null ? null : Path.Combine(dataDir, FileName);
        Load();
    }

    void Load()
    {
        if (path == null) return;
        DesktopSettings read = null;
        string text = AtomicFile.ReadWithRecovery(path, t => (read = Parse(t)) != null, out var report, maxBytes: DataFiles.DesktopSettingsMaxBytes);
        // A damaged file that couldn't be kept aside is not written over this run.
        if (report.notKept.Count > 0) { held = true; log?.Warning($"desktop settings: {path} can't be read or kept aside; it is left as it is and changes are not saved this run"); notice ??= Defaulted; }
        foreach (var (original, kept) in report.quarantined) log?.Warning($"desktop settings: kept the unreadable {original} as {kept}");
        if (report.quarantined.Count > 0) notice = text != null ? Restored : Defaulted;
        settings = (text != null ? read : null) ?? new DesktopSettings();
        settings.Clamped();
        foreach (var what in keys.Import(settings.keys)) log?.Warning($"desktop settings: {path} names an unknown {what}; the default stays");
    }

    static DesktopSettings Parse(string text)
    {
        try { return DataFiles.Read<DesktopSettings>(text); }
        catch (JsonRecordException) { return null; }
    }

    /// <summary>Writes the settings (atomically) and tells the listeners.</summary>
    public void Save()
    {
        settings.keys = keys.Export();
        changed?.Invoke();
        if (path == null || held) return;
        try { AtomicFile.WriteAllText(path, JsonRecord.ToJson(settings, pretty: true), keepDailyBackups: 0); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"desktop settings: {path} could not be written: {e.Message}");
        }
    }

    public void PhotoTaken(string file) => photoTaken?.Invoke(file);
}
