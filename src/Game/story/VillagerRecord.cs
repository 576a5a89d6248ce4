namespace Shellbrook.Game;

/// <summary>
/// One villager as content describes it (content/villagers/NAME.json): who they are, when they are
/// about, how they look and what they say. The file name is the key area objects name.
/// </summary>
[Serializable]
public class VillagerRecord
{
    public StringT _name = new();
    /// <summary>The sprite prefix of the figure ("villager_03"); the portrait is "portrait_" + look.</summary>
    public string look;
    /// <summary>A portrait sprite of its own, for a speaker who is not a figure (the lamp's cradle).</summary>
    public string portrait;
    public int min;
    public int max = 24;
    public int dayMin;
    public int dayMax;
    /// <summary>An animator file under content/ that the clock and the quest flag steer, or none.</summary>
    public string animator;
    public NpcController.Dialogues[] _dialogues = Array.Empty<NpcController.Dialogues>();
    /// <summary>Loved, liked and disliked gifts; none for a villager who takes no gifts.</summary>
    public GiftTastes gifts;
    /// <summary>What happens at friendship levels 2, 4 and 6.</summary>
    public FriendMoment[] moments = Array.Empty<FriendMoment>();
}
