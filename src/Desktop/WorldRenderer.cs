using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Shellbrook.Desktop;

/// <summary>
/// Draws the world: each enabled camera, in depth order, fills its part of the window with its background and
/// draws its sprites and tiles (sorted by the engine's render list) straight into it at the camera's whole-number
/// scale with point sampling. Positions are rounded to art pixels first, so the picture is the art grid scaled up
/// exactly and tiles never seam; no art-resolution target is drawn and copied, which a software rasteriser pays
/// for with a mid-frame flush. Runs of tile layers are drawn from their baked copies (<see cref="TileBakery"/>),
/// solid pieces without blending, so the ground costs one write per pixel instead of one blend per tile.
/// </summary>
sealed class WorldRenderer
{
    readonly GraphicsDevice device;
    readonly TextureLibrary textures;
    readonly Runtime runtime;
    readonly RenderList list = new();
    readonly List<Camera> cameras = new();
    readonly TileBakery bakery;
    readonly FrameStats stats;
    bool warnedNoCamera;
    Texture2D lastTexture;
    Rectangle area;

    public WorldRenderer(GraphicsDevice device, TextureLibrary textures, Runtime runtime, TileBakery bakery, FrameStats stats)
    {
        this.device = device;
        this.textures = textures;
        this.runtime = runtime;
        this.bakery = bakery;
        this.stats = stats;
    }

    /// <summary>Draws into the target (null: the window) of the given size.</summary>
    public void Render(SpriteBatch batch, RenderTarget2D frame, int width, int height)
    {
        device.SetRenderTarget(frame);
        RenderRegistry.For(runtime).GetCameras(cameras);
        if (cameras.Count == 0)
        {
            device.Clear(XnaColor.Black);
            if (!warnedNoCamera) runtime.log.Warning("no camera is enabled; the world is not drawn");
            warnedNoCamera = true;
            return;
        }
        var screen = new System.Numerics.Vector2(width, height);
        var full = device.Viewport;
        for (int i = 0; i < cameras.Count; i++) RenderCamera(batch, frame, cameras[i], screen, width, height);
        device.Viewport = full;
    }

    void RenderCamera(SpriteBatch batch, RenderTarget2D frame, Camera camera, System.Numerics.Vector2 screen, int width, int height)
    {
        var r = camera.GetScreenRect(screen);
        area = Rectangle.Intersect(new Rectangle(0, 0, width, height),
            new Rectangle((int)MathF.Round(r.x), (int)MathF.Round(r.y), (int)MathF.Round(r.width), (int)MathF.Round(r.height)));
        if (area.Width <= 0 || area.Height <= 0) return;
        float ppu = camera.pixelsPerUnit;
        float k = Camera.FitScale(screen, camera.viewWidthPx, camera.viewHeightPx);
        // Below one window pixel per art pixel a baked copy would not sample as its tiles do.
        list.bakePixelsPerUnit = k >= 1f ? ppu : 0f;
        list.Collect(camera);
        var items = list.Items;
        var centre = camera.ScreenCentre(screen);
        var origin = new XnaVector2(centre.X - area.X, centre.Y - area.Y);
        bool baked = false, covered = false;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].tileRun == null) continue;
            var bake = bakery.For(items[i].tileRun, batch, out bool made);
            baked |= made;
            covered |= bake != null && items[i].color.a >= 1f && Covers(bake, camera, ppu, k, origin);
        }
        if (baked) device.SetRenderTarget(frame);
        device.Viewport = new Viewport(area);
        // Solid ground over the whole view overwrites every pixel anyway.
        if (!covered)
        {
            var bg = camera.backgroundColor;
            device.Clear(new XnaColor(bg.r, bg.g, bg.b, 1f));
            stats.Fill((double)area.Width * area.Height);
        }
        Begin(batch, BlendState.AlphaBlend);
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].tileRun != null) DrawRun(batch, camera, ppu, k, origin, in items[i]);
            else DrawItem(batch, camera, ppu, k, origin, in items[i]);
        }
        batch.End();
    }

    void Begin(SpriteBatch batch, BlendState blend)
    {
        batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        lastTexture = null;
    }

    // The sprite batch draws once per change of texture; count as it does, and the pixels each quad covers.
    void Draw(SpriteBatch batch, Texture2D tex, XnaVector2 at, Rectangle? source, XnaColor color, float rotation, XnaVector2 origin, XnaVector2 scale, SpriteEffects effects)
    {
        if (tex != lastTexture) { stats.Draw(); lastTexture = tex; }
        float w = (source?.Width ?? tex.Width) * scale.X, h = (source?.Height ?? tex.Height) * scale.Y;
        if (rotation != 0f) stats.Fill(w * h);
        else
        {
            float x0 = MathF.Max(at.X, 0), y0 = MathF.Max(at.Y, 0);
            float x1 = MathF.Min(at.X + w, area.Width), y1 = MathF.Min(at.Y + h, area.Height);
            if (x1 > x0 && y1 > y0) stats.Fill((x1 - x0) * (y1 - y0));
        }
        batch.Draw(tex, at, source, color, rotation, origin, scale, effects, 0f);
    }

    void DrawRun(SpriteBatch batch, Camera camera, float ppu, float k, XnaVector2 centre, in RenderItem item)
    {
        var bake = bakery.For(item.tileRun, batch, out _);
        if (bake == null) { DrawRunTiles(batch, camera, ppu, k, centre, in item); return; }
        var d = bake.topLeft - camera.position;
        var corner = centre + new XnaVector2(MathF.Round(d.X * ppu), MathF.Round(-d.Y * ppu)) * k;
        var color = UiRenderer.Premultiplied(item.color);
        // Solid blocks first, with blending off: what they cover is overwritten either way. A see-through tint
        // blends them all.
        bool blendAll = item.color.a < 1f;
        if (!blendAll)
        {
            batch.End();
            Begin(batch, BlendState.Opaque);
            foreach (var piece in bake.pieces) DrawRects(batch, piece, piece.solid, corner, k, color);
            batch.End();
            Begin(batch, BlendState.AlphaBlend);
        }
        foreach (var piece in bake.pieces)
        {
            if (blendAll) DrawRects(batch, piece, piece.solid, corner, k, color);
            DrawRects(batch, piece, piece.blended, corner, k, color);
        }
    }

    // What the copy would hold, tile by tile, layer after layer.
    void DrawRunTiles(SpriteBatch batch, Camera camera, float ppu, float k, XnaVector2 centre, in RenderItem item)
    {
        var run = item.tileRun;
        var view = camera.worldView;
        for (int l = 0; l < run.layers.Count; l++)
        {
            var map = run.maps[l];
            var layer = run.layers[l];
            var o = map.worldOrigin;
            float cs = map.cellSize;
            // As the render list looks: tiles may reach past their cell's edge of the view.
            int x0 = Math.Max(0, (int)MathF.Floor((view.xMin - o.X) / cs) - 2), x1 = Math.Min(map.width - 1, (int)MathF.Floor((view.xMax - o.X) / cs) + 2);
            int y0 = Math.Max(0, (int)MathF.Floor((view.yMin - o.Y) / cs) - 2), y1 = Math.Min(map.height - 1, (int)MathF.Floor((view.yMax - o.Y) / cs) + 2);
            for (int y = y1; y >= y0; y--)
                for (int x = x0; x <= x1; x++)
                {
                    var sprite = TileRun.StaticSprite(layer, y * map.width + x);
                    if (sprite == null) continue;
                    var tile = new RenderItem
                    {
                        sprite = sprite, position = o + new System.Numerics.Vector2(x, y) * cs + sprite.pivot * sprite.worldSize,
                        scale = System.Numerics.Vector2.One, color = item.color,
                    };
                    DrawItem(batch, camera, ppu, k, centre, in tile);
                }
        }
    }

    // Do the copy's solid rectangles (which never overlap) fill the camera's part of the window?
    bool Covers(TileBakery.Bake bake, Camera camera, float ppu, float k, XnaVector2 centre)
    {
        var d = bake.topLeft - camera.position;
        var corner = centre + new XnaVector2(MathF.Round(d.X * ppu), MathF.Round(-d.Y * ppu)) * k;
        double filled = 0;
        foreach (var piece in bake.pieces)
            foreach (var r in piece.solid)
            {
                var at = corner + new XnaVector2(piece.x + r.X, piece.y + r.Y) * k;
                float w = MathF.Min(at.X + r.Width * k, area.Width) - MathF.Max(at.X, 0), h = MathF.Min(at.Y + r.Height * k, area.Height) - MathF.Max(at.Y, 0);
                if (w > 0 && h > 0) filled += (double)w * h;
            }
        return filled >= (double)area.Width * area.Height - 0.5;
    }

    void DrawRects(SpriteBatch batch, TileBakery.Piece piece, List<Rectangle> rects, XnaVector2 corner, float k, XnaColor color)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            var at = corner + new XnaVector2(piece.x + r.X, piece.y + r.Y) * k;
            if (at.X >= area.Width || at.Y >= area.Height || at.X + r.Width * k <= 0 || at.Y + r.Height * k <= 0) continue;
            Draw(batch, piece.texture, at, r, color, 0f, XnaVector2.Zero, new XnaVector2(k), SpriteEffects.None);
        }
    }

    void DrawItem(SpriteBatch batch, Camera camera, float ppu, float k, XnaVector2 centre, in RenderItem item)
    {
        var sprite = item.sprite;
        var tex = textures.Resolve(sprite, out var source);
        int sw = source?.Width ?? tex.Width, sh = source?.Height ?? tex.Height;
        float art = ppu / sprite.pixelsPerUnit;
        var scale = new XnaVector2(MathF.Abs(item.scale.X) * art, MathF.Abs(item.scale.Y) * art);
        // A stand-in texture covers the sprite's own size.
        if (source == null && sw > 0 && sh > 0) scale *= new XnaVector2((float)sprite.width / sw, (float)sprite.height / sh);
        var origin = new XnaVector2(sprite.pivot.X * sw, (1f - sprite.pivot.Y) * sh);
        var effects = SpriteEffects.None;
        if (item.flipX ^ (item.scale.X < 0)) effects |= SpriteEffects.FlipHorizontally;
        if (item.flipY ^ (item.scale.Y < 0)) effects |= SpriteEffects.FlipVertically;
        if ((effects & SpriteEffects.FlipHorizontally) != 0) origin.X = sw - origin.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) origin.Y = sh - origin.Y;
        var d = item.position - camera.position;
        var at = new XnaVector2(d.X * ppu, -d.Y * ppu);
        var color = UiRenderer.Premultiplied(item.color);
        if (item.rotation == 0f)
        {
            // The top-left corner lands on an art pixel, so every sprite shares the one grid.
            var corner = new XnaVector2(MathF.Round(at.X - origin.X * scale.X), MathF.Round(at.Y - origin.Y * scale.Y));
            Draw(batch, tex, centre + corner * k, source, color, 0f, XnaVector2.Zero, scale * k, effects);
        }
        else
        {
            var pos = centre + new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y)) * k;
            Draw(batch, tex, pos, source, color, -item.rotation * MathF.PI / 180f, origin, scale * k, effects);
        }
    }
}
