using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// One character of a text in canvas space, after mesh modifiers. Corners: top-left, top-right,
/// bottom-right, bottom-left of the character's cell (pen advance wide, one line tall).
/// The host draws the character with its top-left at <see cref="topLeft"/>, turned by
/// <see cref="rotation"/> and stretched by <see cref="scale"/> relative to the text's font size.
/// </summary>
public struct UiGlyph
{
    public char character;
    public Vector2 p0, p1, p2, p3;
    public Vector2 topLeft;
    /// <summary>Degrees, counter-clockwise in canvas space (y up).</summary>
    public float rotation;
    public Vector2 scale;
}
