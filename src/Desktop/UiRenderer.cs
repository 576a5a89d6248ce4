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

    public UiRenderer(GraphicsDevice device, TextureLibrary textures, FontLibrary fonts, FrameStats stats, Log log)
    {
        this.log = log;
        this.device = device;
        this.textures = textures;
        this.fonts = fonts;
        quads = new QuadBatch(device, stats);
        glyphs = new GlyphSink(device, quads);
        panels = new PanelBakery(device, textures);
    }

    readonly GlyphSink glyphs;
    readonly Log log;
    public readonly PanelBakery panels;

    /// <summary>
    /// Before the frame: plans which settled items are drawn from the baked copy and bakes it if it is out of date.
    /// <paramref name="step"/> counts the game's steps, which is what an item must stay unchanged for.
    /// </summary>
    public void Prepare(CanvasRenderList list, int step, int width, int height)
    {
        if (!panels.Plan(list, step, width, height)) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        panels.BeginBake();
        var full = new Rectangle(0, 0, width, height);
        device.ScissorRectangle = full;
        device.RasterizerState = open;
        quads.cover = panels;
        for (int g = 0; g < panels.GroupCount; g++)
        {
            var group = panels.GroupAt(g);
            if (group.baked) foreach (int i in group.items) DrawItem(list, list.items[i]);
        }
        quads.Flush();
        quads.cover = null;
        if (panels.EndBake(width, height)) log.Debug($"interface baked: {panels.BakedItems} items in {panels.BakedGroups} groups in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        device.SetRenderTarget(null);
    }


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
        var plan = panels.plan;
        for (int p = 0; p < plan.Count; p++)
        {
            if (plan[p] >= 0) { Draw(list, list.items[plan[p]], full, ref clip); continue; }
            var group = panels.GroupAt(~plan[p]);
            if (!group.baked) { foreach (int i in group.items) Draw(list, list.items[i], full, ref clip); continue; }
            if (clip != -1) { quads.Flush(); clip = -1; SetClip(list, clip, full); }
            DrawCopy(group, width, height);
        }
        quads.Flush();
        device.RasterizerState = open;
        device.ScissorRectangle = full;
    }

    void Draw(CanvasRenderList list, UiDrawItem item, Rectangle full, ref int clip)
    {
        if (item.clip != clip)
        {
            quads.Flush();
            clip = item.clip;
            if (!SetClip(list, clip, full)) { clip = int.MinValue; return; }
        }
        DrawItem(list, item);
    }

    void DrawItem(CanvasRenderList list, UiDrawItem item)
    {
        if (item.kind == UiDrawKind.Image) DrawImage(list, item);
        else DrawText(list, item);
    }

    // The group's blocks from the copy, premultiplied like everything else.
    void DrawCopy(PanelBakery.Group group, int width, int height)
    {
        var tex = panels.Texture;
        float iw = 1f / width, ih = 1f / height;
        foreach (var r in group.blocks)
        {
            XnaVector2 tl = new(r.Left, r.Top), tr = new(r.Right, r.Top), br = new(r.Right, r.Bottom), bl = new(r.Left, r.Bottom);
            quads.Add(tex, tl, tr, br, bl, tl * new XnaVector2(iw, ih), tr * new XnaVector2(iw, ih), br * new XnaVector2(iw, ih), bl * new XnaVector2(iw, ih), XnaColor.White);
        }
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
        panels.Dispose();
        scissor.Dispose();
        open.Dispose();
    }
}
