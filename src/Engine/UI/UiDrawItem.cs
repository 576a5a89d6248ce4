namespace Shellbrook.Engine;

public enum UiDrawKind { Image, Text }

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
