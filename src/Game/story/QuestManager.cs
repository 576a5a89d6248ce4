using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Counts what the player has done this run; the tutorial reads how many items were found.</summary>
public class QuestManager : Component
{
    /// <summary>Units put into the bag by a find since the game started (not saved).</summary>
    public int itemFound;
    public int itemSold;
    public int interact;
    public float date;

    public void CountItemFound() => itemFound++;
}
