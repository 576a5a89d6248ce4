namespace Shellbrook.Game;

/// <summary>What happens when a friendship reaches a level: a few lines, and a keepsake or some shells.</summary>
[Serializable]
public class FriendMoment
{
    public int level;
    public StringT[] sentences = Array.Empty<StringT>();
    public int itemNum;
    public int shelly;
}
