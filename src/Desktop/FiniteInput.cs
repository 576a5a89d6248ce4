using System.Numerics;

namespace Shellbrook.Desktop;

/// <summary>
/// Drops device values that are not finite numbers before they reach the game: one NaN in a stick or a
/// pointer would spread through the joystick into the player's velocity and the physics.
/// </summary>
static class FiniteInput
{
    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>The stick as read, or rest when either axis is not a number.</summary>
    public static Vector2 Stick(Vector2 v) => IsFinite(v) ? v : Vector2.Zero;

    /// <summary>The window size as read, or the last good one when it is not finite or not positive.</summary>
    public static Vector2 WindowSize(Vector2 size, Vector2 lastGood)
        => IsFinite(size) && size.X > 0 && size.Y > 0 ? size : lastGood;
}
