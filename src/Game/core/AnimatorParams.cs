namespace Shellbrook.Game;

/// <summary>The animator parameter names the code sets and reads; the animator files under content/animators use the same.</summary>
public static class AnimatorParams
{
    // The player's.
    public const string PlayerMoving = "PlayerMoving";
    public const string MoveX = "MoveX";
    public const string MoveY = "MoveY";
    public const string Sleepy = "Sleepy";
    public const string Fishing = "Fishing";
    public const string Interact = "Interact";
    public const string FishCaught = "FishCaught";
    public const string Asleep = "Asleep";
    public const string UsedFeather = "UsedFeather";

    // The windows' and world objects'.
    public const string CloseDescription = "CloseDescription";
    public const string NoSlot = "NoSlot";
    public const string Close = "Close";
    public const string OfferPrice = "OfferPrice";
    public const string OpenUp = "OpenUp";
    public const string Destroy = "Destroy";
    public const string ChangeDate = "ChangeDate";

    // The villagers': their quest flag and the clock.
    public const string QuestCompleted = "QuestCompleted";
    public const string CurrentHr = "CurrentHr";
    public const string CurrentMin = "CurrentMin";
}
