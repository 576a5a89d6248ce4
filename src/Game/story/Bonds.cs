namespace Shellbrook.Game;

/// <summary>
/// Friendship points and the six levels they make. Points come from the day's first talk, from a
/// finished quest and from gifts; a disliked gift costs points but never a heart already earned.
/// </summary>
public static class Bonds
{
    public const int MaxLevel = 6;
    public const int TalkPoints = 15, QuestPoints = 60;
    /// <summary>Points that open each level, from level 0 up to level 6.</summary>
    public static readonly int[] Thresholds = { 0, 50, 120, 210, 320, 450, 600 };
    /// <summary>The levels at which something happens.</summary>
    public static readonly int[] MomentLevels = { 2, 4, 6 };

    public static int LevelOf(int points)
    {
        int level = 0;
        while (level < MaxLevel && points >= Thresholds[level + 1]) level++;
        return level;
    }

    public static int GiftPoints(GiftTastes.Taste taste) => taste switch
    {
        GiftTastes.Taste.Love => 60,
        GiftTastes.Taste.Like => 35,
        GiftTastes.Taste.Dislike => -15,
        _ => 15,
    };

    /// <summary>The entry of that villager, or null.</summary>
    public static Friendship Find(string name)
    {
        var list = SaveManager.data?.friendship;
        if (list == null || name == null) return null;
        foreach (var f in list) if (f != null && f.Charactername == name) return f;
        return null;
    }

    static Friendship Get(string name)
    {
        var record = SaveManager.data;
        record.friendship ??= new List<Friendship>();
        var f = Find(name);
        if (f == null) record.friendship.Add(f = new Friendship(name));
        return f;
    }

    /// <summary>Whether the player has heard of a spot: true with no teller, else once the teller's moment at that level has played.</summary>
    public static bool Told(string teller, int level) => string.IsNullOrEmpty(teller) || (Find(teller)?.levelSeen ?? 0) >= level;

    public static int Level(string name) => LevelOf(Find(name)?.points ?? 0);

    /// <summary>Adds points (or takes them, down to the current level's floor); returns the new level.</summary>
    public static int Add(string name, int points)
    {
        var f = Get(name);
        int floor = Thresholds[LevelOf(f.points)];
        f.points = Math.Max(floor, f.points + points);
        return LevelOf(f.points);
    }

    /// <summary>The first talk of a day counts; true when it did.</summary>
    public static bool Talked(string name, int day)
    {
        var f = Get(name);
        if (f.talkDay == day) return false;
        f.talkDay = day;
        Add(name, TalkPoints);
        return true;
    }

    public static bool GaveToday(string name, int day) => Find(name)?.giftDay == day;

    /// <summary>A gift taken today: its points, and the day so a second gift waits for tomorrow.</summary>
    public static int Gift(string name, int day, GiftTastes.Taste taste)
    {
        Get(name).giftDay = day;
        return Add(name, GiftPoints(taste));
    }

    /// <summary>The lowest moment level reached but not yet played, or 0.</summary>
    public static int PendingMoment(string name)
    {
        var f = Find(name);
        if (f == null) return 0;
        int level = LevelOf(f.points);
        foreach (int m in MomentLevels)
            if (m <= level && f.levelSeen < m) return m;
        return 0;
    }

    public static void MomentPlayed(string name, int level)
    {
        var f = Get(name);
        f.levelSeen = Math.Max(f.levelSeen, level);
    }

    /// <summary>What the player would give: the first thing in the bag that is not a tool, or 0.</summary>
    public static int HeldGift(SaveManager.Data record)
    {
        if (record?._inventory == null) return 0;
        int usable = Math.Min(Inventory.Capacity(record.bagSize), record._inventory.Length);
        for (int i = 0; i < usable; i++)
        {
            var cell = record._inventory[i];
            if (cell.itemNo <= 0 || cell.itemQuantity <= 0) continue;
            if (InteractableObject.CatalogueEntry(cell.itemNo) is { _type: not ItemData.Item.Type.equipment }) return cell.itemNo;
        }
        return 0;
    }
}
