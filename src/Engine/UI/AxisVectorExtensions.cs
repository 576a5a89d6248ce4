/*
 * Reads or replaces one Vector2 component by axis number.
 */
using System.Numerics;

namespace Shellbrook.Engine;

internal static class AxisVectorExtensions
{
    /// <summary>
    /// Zero picks X; any other value picks Y.
    /// </summary>
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
