namespace Shellbrook.Game;

/// <summary>The two collision layers the player walks on: the ground and the upper floor of the shop.</summary>
public static class Layers
{
    public const int Ground = 8;
    public const int Upper = 10;
    public const int GroundMask = 1 << Ground;
    public const int UpperMask = 1 << Upper;
}
