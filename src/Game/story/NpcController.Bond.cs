namespace Shellbrook.Game;

// Gifts and friendship moments, filled from the villager's file.
public partial class NpcController
{
    public GiftTastes gifts;
    public FriendMoment[] moments = Array.Empty<FriendMoment>();

    /// <summary>Only villagers with tastes in their file take gifts.</summary>
    public bool TakesGifts => gifts != null;

    /// <summary>Whether this villager takes orders for the general store's goods.</summary>
    public bool TakesOrders => _dialogues != null && _dialogues.Any(d => d is { order: true });

    public FriendMoment MomentAt(int level)
    {
        foreach (var m in moments ?? Array.Empty<FriendMoment>())
            if (m != null && m.level == level) return m;
        return null;
    }
}
