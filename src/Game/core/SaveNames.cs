using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The names a loaded record may hold: the areas registered, the task keys, the villagers. A name the
/// game doesn't know is damage like a value out of range: its entry goes, or the player goes home.
/// A set the game has none of (content missing) checks nothing, so bad content never costs a save.
/// Storage and display entries name objects that only exist once their area is built; they are left alone.
/// </summary>
public sealed class SaveNames
{
    /// <summary>How much of a bad name the log quotes.</summary>
    const int QuotedChars = 40;

    readonly Func<string, bool> areaExists;
    readonly HashSet<string> titles, villagers;

    public SaveNames(Func<string, bool> areaExists, IEnumerable<string> titles, IEnumerable<string> villagers)
    {
        this.areaExists = areaExists;
        this.titles = new HashSet<string>(titles ?? Array.Empty<string>(), StringComparer.Ordinal);
        this.villagers = new HashSet<string>(villagers ?? Array.Empty<string>(), StringComparer.Ordinal);
    }

    /// <summary>The names of the running game: its registered areas, task rules and rows, and villager files.</summary>
    public static SaveNames Of(Runtime runtime, IEnumerable<AchievementContent.TaskRow> taskRows, VillagerBook book)
    {
        // A task the code knows or a row the content has: a content file short of rows never drops a title.
        var titles = AchievementRules.Tasks.Select(r => r.key)
            .Concat((taskRows ?? Array.Empty<AchievementContent.TaskRow>()).Select(r => r?.key).Where(k => k != null));
        // The friendship lists hold English names; an area object's name is its villager's file name.
        var villagers = book == null ? Array.Empty<string>()
            : book.villagers.Keys.Concat(book.villagers.Values.Select(v => v?._name?.EN).Where(n => !string.IsNullOrEmpty(n)));
        return new SaveNames(runtime == null ? null : runtime.scenes.HasFactory, titles, villagers);
    }

    /// <summary>Drops or repairs every unknown name; adds one line per change.</summary>
    public void Apply(SaveManager.Data d, List<string> changed)
    {
        var home = new SaveManager.Data();
        if (areaExists != null && areaExists(home._sceneName) && (d._sceneName == null || !areaExists(d._sceneName)))
        {
            changed.Add($"area {Quote(d._sceneName)}");
            // The place, its door and its layers belong to the area they were saved in.
            d._sceneName = home._sceneName;
            d.exitNum = home.exitNum;
            (d.playerPosX, d.playerPosY) = (home.playerPosX, home.playerPosY);
            d._sortingLayer = home._sortingLayer;
            d.playerLayer = home.playerLayer;
        }
        if (!SortingLayers.Names.Contains(d._sortingLayer))
        {
            changed.Add($"drawing layer {Quote(d._sortingLayer)}");
            d._sortingLayer = SortingLayers.Default;
        }
        if (titles.Count > 0) d.gotAchievements?.RemoveAll(t => Unknown(titles, t, "title", changed));
        if (villagers.Count > 0)
        {
            d.friends?.RemoveAll(f => Unknown(villagers, f?.Charactername, "villager", changed));
            d.friendship?.RemoveAll(f => Unknown(villagers, f?.Charactername, "friendship with", changed));
        }
    }

    static bool Unknown(HashSet<string> known, string name, string what, List<string> changed)
    {
        if (name != null && known.Contains(name)) return false;
        changed.Add($"{what} {Quote(name)}");
        return true;
    }

    static string Quote(string name) => name == null ? "(none)" : $"'{SafeFile.Quote(name, QuotedChars)}'";
}
