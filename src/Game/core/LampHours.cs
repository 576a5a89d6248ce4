namespace Shellbrook.Game;

/// <summary>When the lamps burn: from 19:00 until 07:59.</summary>
public static class LampHours
{
    public const int On = 19;
    public const int Off = 8;

    public static bool Lit(int hour) => hour >= On || hour < Off;
}
