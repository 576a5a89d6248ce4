namespace Shellbrook.Game;

/// <summary>What a villager thinks of gifts, by item number; anything not listed is taken politely.</summary>
[Serializable]
public class GiftTastes
{
    public enum Taste { Neutral, Love, Like, Dislike }

    public int[] loves = Array.Empty<int>();
    public int[] likes = Array.Empty<int>();
    public int[] dislikes = Array.Empty<int>();

    public Taste Of(int item)
    {
        if (Array.IndexOf(loves ?? Array.Empty<int>(), item) >= 0) return Taste.Love;
        if (Array.IndexOf(likes ?? Array.Empty<int>(), item) >= 0) return Taste.Like;
        if (Array.IndexOf(dislikes ?? Array.Empty<int>(), item) >= 0) return Taste.Dislike;
        return Taste.Neutral;
    }
}
