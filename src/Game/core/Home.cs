namespace Shellbrook.Game;

/// <summary>The area a new game starts in and the player is sent back to: named here only.</summary>
public static class Home
{
    public const string Area = "BrookHamlet";
}
