using System.Numerics;

namespace Shellbrook.Engine;

public enum UiDrawKind { Image, Text }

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

/// <summary>One thing to draw: an image's quads or a text's glyphs, with the colour already carrying group alpha.</summary>
public struct UiDrawItem
{
    public UiDrawKind kind;
    public Graphic source;
    /// <summary>Image: the sprite (null is a plain colour rectangle).</summary>
    public Sprite sprite;
    public Color color;
    public int firstQuad, quadCount;
    public int firstGlyph, glyphCount;
    public string fontRole;
    /// <summary>Text size in canvas units (times the canvas scale for pixels).</summary>
    public float fontSize;
    /// <summary>Index into <see cref="CanvasRenderList.clipRects"/>, or -1 when not clipped.</summary>
    public int clip;
}

/// <summary>
/// What the interface draws this frame, in order, with no host types: canvas-space quads and glyphs,
/// and canvas-space clip rectangles (scroll views). Convert with <see cref="ToScreen"/>
/// (window pixels, origin top-left). The lists are reused every frame.
/// </summary>
public sealed class CanvasRenderList
{
    public readonly List<UiDrawItem> items = new();
    public readonly List<UiQuad> quads = new();
    public readonly List<UiGlyph> glyphs = new();
    public readonly List<UiRect> clipRects = new();
    /// <summary>Window pixels per canvas unit.</summary>
    public float scale = 1f;
    public Vector2 screenSize = Canvas.ReferenceResolution;

    public Vector2 ToScreen(Vector2 canvasPoint) => new(canvasPoint.X * scale, screenSize.Y - canvasPoint.Y * scale);

    /// <summary>A clip rectangle as a window-pixel rectangle: x, y of the top-left corner, width, height.</summary>
    public (float x, float y, float width, float height) ClipToScreen(int clip)
    {
        var r = clipRects[clip];
        return (r.xMin * scale, screenSize.Y - r.yMax * scale, r.width * scale, r.height * scale);
    }

    internal void Build(UiSystem ui, CanvasWalker walker)
    {
        items.Clear();
        quads.Clear();
        glyphs.Clear();
        clipRects.Clear();
        clipRects.AddRange(walker.clips);
        screenSize = ui.screenSize;
        scale = screenSize.Y / Canvas.ReferenceResolution.Y;
        var entries = walker.entries;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var c = e.graphic.drawColor;
            c.a *= e.alpha;
            if (c.a <= 0f) continue;
            // Rows scrolled out of their viewport are not drawn at all.
            if (e.clip >= 0 && !clipRects[e.clip].Overlaps(e.graphic.rectTransform.walkedWorldRect)) continue;
            e.graphic.Emit(this, c, e.clip);
        }
    }
}
