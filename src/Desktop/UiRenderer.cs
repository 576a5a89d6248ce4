using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Shellbrook.Desktop;

/// <summary>
/// Draws the interface's render list at window resolution over the world: image quads (simple, sliced,
/// filled) and the glyphs of texts (laid out by FontStashSharp glyph by glyph, so mesh modifiers show) all
/// through the one quad batch, which draws only when the texture, the sampler or the clip changes; scroll
/// views are clipped by the scissor rectangle. Group alpha arrives in the item colours.
/// </summary>
sealed class UiRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly TextureLibrary textures;
    readonly FontLibrary fonts;
    readonly QuadBatch quads;
    readonly RasterizerState scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly RasterizerState open = new() { CullMode = CullMode.None };

    public UiRenderer(GraphicsDevice device, TextureLibrary textures, FontLibrary fonts, FrameStats stats)
    {
        this.device = device;
        this.textures = textures;
        this.fonts = fonts;
        quads = new QuadBatch(device, stats);
        glyphs = new GlyphSink(device, quads);
    }

    readonly GlyphSink glyphs;


    public static XnaColor Premultiplied(Engine.Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>Draws into the target (null: the window) of the given size.</summary>
    public void Render(RenderTarget2D target, int width, int height, CanvasRenderList list)
    {
        device.SetRenderTarget(target);
        var full = new Rectangle(0, 0, width, height);
        int clip = int.MinValue;
        for (int i = 0; i < list.items.Count; i++)
        {
            var item = list.items[i];
            if (item.clip != clip)
            {
                quads.Flush();
                clip = item.clip;
                if (!SetClip(list, clip, full)) { clip = int.MinValue; continue; }
            }
            if (item.kind == UiDrawKind.Image) DrawImage(list, item);
            else DrawText(list, item);
        }
        quads.Flush();
        device.RasterizerState = open;
        device.ScissorRectangle = full;
    }

    bool SetClip(CanvasRenderList list, int clip, Rectangle full)
    {
        if (clip < 0) { device.ScissorRectangle = full; device.RasterizerState = open; return true; }
        var (x, y, w, h) = list.ClipToScreen(clip);
        var r = Rectangle.Intersect(full, new Rectangle((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h)));
        if (r.Width <= 0 || r.Height <= 0) return false;
        device.ScissorRectangle = r;
        device.RasterizerState = scissor;
        return true;
    }

    void DrawImage(CanvasRenderList list, UiDrawItem item)
    {
        var color = Premultiplied(item.color);
        Texture2D tex;
        Rectangle? source = null;
        if (item.sprite == null) tex = textures.White;
        else tex = textures.Resolve(item.sprite, out source);
        bool pixelUvs = item.sprite != null && source != null;
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        for (int q = item.firstQuad; q < item.firstQuad + item.quadCount; q++)
        {
            var quad = list.quads[q];
            XnaVector2 P(System.Numerics.Vector2 p) { var s = list.ToScreen(p); return new XnaVector2(s.X, s.Y); }
            XnaVector2 U(System.Numerics.Vector2 uv) => pixelUvs ? new XnaVector2(uv.X * iw, uv.Y * ih) : item.sprite == null ? new XnaVector2(0.5f, 0.5f) : PlaceholderUv(uv, item.sprite);
            quads.Add(tex, P(quad.p0), P(quad.p1), P(quad.p2), P(quad.p3), U(quad.uv0), U(quad.uv1), U(quad.uv2), U(quad.uv3), color);
        }
    }

    // A sprite whose atlas is missing draws the checker over its own rectangle.
    static XnaVector2 PlaceholderUv(System.Numerics.Vector2 uv, Sprite s)
        => new(s.width > 0 ? (uv.X - s.x) / s.width : 0f, s.height > 0 ? (uv.Y - s.y) / s.height : 0f);

    void DrawText(CanvasRenderList list, UiDrawItem item)
    {
        var color = Premultiplied(item.color);
        if (!fonts.HasFonts) { DrawGlyphBoxes(list, item); return; }
        var font = fonts.Font(item.fontRole, item.fontSize * list.scale);
        // The font is fetched at the nearest whole pixel size; stretch the glyphs to the exact one.
        float exact = item.fontSize * list.scale / Math.Max(1f, font.FontSize);
        float emphasis = FontLibrary.EmphasisOffset(item.fontSize * list.scale);
        for (int g = item.firstGlyph; g < item.firstGlyph + item.glyphCount; g++)
        {
            var glyph = list.glyphs[g];
            var at = list.ToScreen(glyph.topLeft);
            float rotation = -glyph.rotation * MathF.PI / 180f;
            var scale = new XnaVector2(glyph.scale.X * exact, glyph.scale.Y * exact);
            font.DrawText(glyphs, fonts.Glyph(glyph.character), new XnaVector2(at.X, at.Y), color, rotation, XnaVector2.Zero, scale);
            // Bold Chinese: a glyph the bold face lacks is drawn twice, a pixel or so apart.
            if (fonts.NeedsEmphasis(item.fontRole, glyph.character))
                font.DrawText(glyphs, fonts.Glyph(glyph.character), new XnaVector2(at.X + emphasis, at.Y), color, rotation, XnaVector2.Zero, scale);
        }
    }

    // Without fonts each character shows as a magenta box in its cell: visibly wrong, never a crash.
    void DrawGlyphBoxes(CanvasRenderList list, UiDrawItem item)
    {
        var magenta = new XnaColor(255, 0, 255);
        var uv = new XnaVector2(0.5f, 0.5f);
        for (int g = item.firstGlyph; g < item.firstGlyph + item.glyphCount; g++)
        {
            var glyph = list.glyphs[g];
            XnaVector2 P(System.Numerics.Vector2 p, float inset, System.Numerics.Vector2 centre)
            {
                var s = list.ToScreen(centre + (p - centre) * inset);
                return new XnaVector2(s.X, s.Y);
            }
            var c = (glyph.p0 + glyph.p1 + glyph.p2 + glyph.p3) * 0.25f;
            quads.Add(textures.White, P(glyph.p0, 0.8f, c), P(glyph.p1, 0.8f, c), P(glyph.p2, 0.8f, c), P(glyph.p3, 0.8f, c), uv, uv, uv, uv, magenta);
        }
        quads.Flush();
    }

    public void Dispose()
    {
        quads.Dispose();
        scissor.Dispose();
        open.Dispose();
    }
}
