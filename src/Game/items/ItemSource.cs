namespace Shellbrook.Game;

/// <summary>One place that can give an item: an object to search, mine, dig or fish at, or a stall.</summary>
public sealed class ItemSource
{
    public enum Kind { Search, Fish, Mine, Dig, Stall }

    /// <summary>The area's scene name.</summary>
    public string area;
    public string objectName;
    /// <summary>The object's own name as players see it (the stall's title for a stall).</summary>
    public StringT place;
    public Kind kind;
    /// <summary>The loot row's hour windows; none for a stall, which draws its stock for the whole day.</summary>
    public InteractableObject.Loots.Time[] hours = Array.Empty<InteractableObject.Loots.Time>();
    /// <summary>The object is only there by chance when its area loads.</summary>
    public bool byChance;
    /// <summary>The villager who tells of the spot and the moment that does; no teller for a spot anyone can see.</summary>
    public string taughtBy;
    public int taughtAtLevel;
    /// <summary>A second-hand stall, which sells only what was sold more often than bought back.</summary>
    public bool secondHand;

    /// <summary>The player knows of the place: a spot still untold is neither in the world nor on the card.</summary>
    public bool Known() => InteractableObject.Told(taughtBy, taughtAtLevel);

    /// <summary>The kind an object's required tool makes of it.</summary>
    public static Kind KindOf(int itemRequired) => itemRequired switch
    {
        PlayerController.FishingRod => Kind.Fish,
        PlayerController.Pickaxe => Kind.Mine,
        PlayerController.Shovel => Kind.Dig,
        _ => Kind.Search,
    };
}
