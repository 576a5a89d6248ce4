using System.Numerics;

namespace Shellbrook.Engine;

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
        scale = ui.PixelsPerUnit(screenSize);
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
