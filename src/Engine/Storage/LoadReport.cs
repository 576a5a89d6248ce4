namespace Shellbrook.Engine;

/// <summary>What a load found: where the data came from and which unreadable files were set aside.</summary>
public sealed class LoadReport
{
    public enum Source
    {
        /// <summary>Nothing readable was there: a first run, or everything was unreadable.</summary>
        None,
        /// <summary>The file itself.</summary>
        Primary,
        /// <summary>The copy kept from the write before ("name.bak").</summary>
        Previous,
        /// <summary>One of the dated copies in backups/.</summary>
        DatedBackup,
    }

    public Source source = Source.None;
    /// <summary>The file the data was read from; null when none.</summary>
    public string loadedFrom;
    /// <summary>Unreadable files and where they were moved (or copied) to.</summary>
    public readonly List<(string original, string keptAs)> quarantined = new();
    /// <summary>Unreadable files that couldn't be kept aside and were left where they are, untouched.</summary>
    public readonly List<string> notKept = new();
    /// <summary>One plain line per thing that went wrong, for the log.</summary>
    public readonly List<string> problems = new();

    /// <summary>The data is not what was last written, or something was set aside: the player should hear of it.</summary>
    public bool recovered => quarantined.Count > 0 || source == Source.Previous || source == Source.DatedBackup;

    /// <summary>Something existed but none of it could be read: the player starts afresh, their files kept aside.</summary>
    public bool lost => source == Source.None && (quarantined.Count > 0 || problems.Count > 0);

    public override string ToString()
    {
        var head = source == Source.None ? "nothing readable" : $"loaded {loadedFrom} ({source})";
        return problems.Count == 0 ? head : head + "; " + string.Join("; ", problems);
    }
}
