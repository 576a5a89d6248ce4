namespace Shellbrook.Game;

/// <summary>The words every villager shares around gifts and hearts (content/friendship.json); {0} is the item or the villager.</summary>
[Serializable]
public class FriendshipLines
{
    public const string File = "friendship.json";

    public StringT give = new();
    public StringT love = new();
    public StringT like = new();
    public StringT neutral = new();
    public StringT dislike = new();
    public StringT again = new();
    public StringT grew = new();
    public StringT keepsake = new();
    public StringT bagFull = new();
    public StringT orderArrived = new();
}
