using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// One quad of an image in canvas space. The corners go round the quad (for rectangles: bottom-left, top-left,
/// top-right, bottom-right); draw it as the triangles (0,1,2) and (0,2,3). A radial fill makes some quads
/// whose last two corners coincide (triangles). UVs are atlas pixels with the origin top-left
/// (for an image without a sprite they are 0-1 fractions of the quad and the host fills with the colour).
/// </summary>
public struct UiQuad
{
    public Vector2 p0, p1, p2, p3;
    public Vector2 uv0, uv1, uv2, uv3;

    /// <summary>True when the quad is an upright rectangle (a sprite batch can draw it from p0/p2 and uv0/uv2).</summary>
    public readonly bool isAxisAligned => p0.X == p1.X && p1.Y == p2.Y && p2.X == p3.X && p3.Y == p0.Y && uv0.X == uv1.X && uv1.Y == uv2.Y;
}
