/*
 * Holds two tables of conditions on the item catalogue and keeps no state: a met function reads
 * the ItemData it is given, so an answer is as fresh as the call. AchievementTask walks Tasks to
 * set row states and look for waiting rewards, while the titles window walks Badges to switch
 * badges on or off. The tables share many thresholds but do not refer to each other, so a
 * milestone that is changed in one has to be changed in the other too.
 */
namespace Shellbrook.Game;

/// <summary>
/// The collection milestones behind the task rows and the title badges, keyed as the rows and badges
/// are named. Counts are of visible items found; a single item counts once it has been found at all.
/// </summary>
public static class AchievementRules
{
    public enum Group { all, fish, mineral }

    /// <summary>
    /// The key names the row object, matches the content's texts and reward, and is looked up among
    /// the collected achievements in the save; a renamed key no longer matches old records.
    /// </summary>
    public readonly record struct Rule(string key, Group group, Func<ItemData, bool> met);

    /// <summary>
    /// Needs all the listed items found. An empty list would be met at once, since All holds on
    /// nothing.
    /// </summary>
    static Func<ItemData, bool> Found(params int[] items) => d => items.All(d.CheckItemFound);

    public static readonly int[] TideCrystals = { 187, 188, 189, 190, 191 };
    /// <summary>
    /// Contains the five of TideCrystals, so whenever name21 is met, name20 is too.
    /// </summary>
    public static readonly int[] AllCrystals = { 185, 186, 187, 188, 189, 190, 191, 192 };

    /// <summary>
    /// The order here is the order on the board: a rule's index places its row and is the number
    /// the selection moves by.
    /// </summary>
    public static readonly Rule[] Tasks =
    {
        new("name0", Group.all, d => d.GetFoundItemsNum() >= 20),
        new("name1", Group.all, d => d.GetFoundItemsNum() >= 50),
        new("name2", Group.all, d => d.GetFoundItemsNum() >= 100),
        new("name3", Group.all, d => d.GetFoundItemsNum() >= 150),
        new("name4", Group.all, d => d.FoundAllItems()),
        new("name5", Group.fish, d => d.GetFoundFishNum() >= 20),
        new("name6", Group.fish, d => d.GetFoundFishNum() >= 50),
        new("name7", Group.fish, d => d.GetFoundFishNum() >= 70),
        new("name8", Group.fish, d => d.FoundAllFishs()),
        new("name9", Group.mineral, d => d.GetFoundMineralNum() >= 5),
        new("name10", Group.mineral, d => d.GetFoundMineralNum() >= 10),
        new("name11", Group.mineral, d => d.GetFoundMineralNum() >= 15),
        new("name12", Group.mineral, d => d.FoundAllMinerals()),
        new("name13", Group.fish, Found(24)),
        new("name14", Group.fish, Found(184)),
        new("name15", Group.fish, Found(34)),
        new("name16", Group.fish, Found(26)),
        new("name17", Group.fish, Found(100)),
        new("name18", Group.mineral, Found(52)),
        new("name19", Group.mineral, Found(47)),
        new("name20", Group.mineral, Found(TideCrystals)),
        new("name21", Group.mineral, Found(AllCrystals)),
    };

    /// <summary>Badges by group ("All", "Fish", "Mineral") and name.</summary>
    public static readonly (string group, string name, Func<ItemData, bool> met)[] Badges =
    {
        ("All", "Title1", d => d.GetFoundItemsNum() >= 20),
        ("All", "Title2", d => d.GetFoundItemsNum() >= 50),
        ("All", "Title3", d => d.GetFoundItemsNum() >= 100),
        ("All", "Title4", d => d.GetFoundItemsNum() >= 150),
        ("All", "Title5", d => d.FoundAllItems()),
        ("All", "Anniversary9", Found(AllCrystals)),
        ("Fish", "Title1", d => d.GetFoundFishNum() >= 20),
        ("Fish", "Title2", d => d.GetFoundFishNum() >= 50),
        ("Fish", "Title3", d => d.GetFoundFishNum() >= 70),
        ("Fish", "Title4", d => d.FoundAllFishs()),
        ("Fish", "Title5", Found(24)),
        ("Fish", "Title6", Found(184)),
        ("Fish", "Title7", Found(34)),
        ("Fish", "Title8", Found(26)),
        ("Fish", "Title9", Found(100)),
        ("Mineral", "Title1", d => d.GetFoundMineralNum() >= 5),
        ("Mineral", "Title2", d => d.GetFoundMineralNum() >= 10),
        ("Mineral", "Title3", d => d.GetFoundMineralNum() >= 15),
        ("Mineral", "Title4", d => d.FoundAllMinerals()),
        ("Mineral", "Title5", Found(52)),
        ("Mineral", "Title6", Found(47)),
    };

    /// <summary>
    /// A linear search that gives null for an unknown key.
    /// </summary>
    public static Rule? TaskFor(string key)
    {
        foreach (var r in Tasks) if (r.key == key) return r;
        return null;
    }
}
