namespace Shellbrook.Game;

/// <summary>
/// How close the player and one villager have grown, keyed by the villager's English name. Kept in
/// its own list beside the older villager records, whose shape stays as the first saves had it.
/// </summary>
[Serializable]
public class Friendship
{
    public string Charactername;
    public int points;
    /// <summary>The game day the player last talked with them for points; -1 for never.</summary>
    public int talkDay = -1;
    /// <summary>The game day of the last gift they took; -1 for never.</summary>
    public int giftDay = -1;
    /// <summary>The highest level whose moment (at 2, 4 and 6) has played.</summary>
    public int levelSeen;

    public Friendship() { }

    public Friendship(string name) { Charactername = name; }
}
