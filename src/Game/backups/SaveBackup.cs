namespace Shellbrook.Game;

/// <summary>One copy of the saved game the player can go back to, read with the same check as a load.</summary>
public sealed class SaveBackup
{
    public enum Kind { Daily, Kept }

    public string path;
    /// <summary>A preferences file holding the record under "save", rather than the record itself.</summary>
    public bool preferencesFile;
    public Kind kind;
    /// <summary>When the copy was written, by the clock of the computer.</summary>
    public DateTime written;
    /// <summary>The record's text and the record; both null when it failed the check.</summary>
    public string text;
    public SaveManager.Data record;
    /// <summary>Why it can't be restored, or null.</summary>
    public StringT refusal;
    /// <summary>Game minutes since day 0.</summary>
    public long time;

    public bool Restorable => record != null && refusal == null;
}
