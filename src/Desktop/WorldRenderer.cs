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
/// for with a mid-frame flush.
/// </summary>
sealed class WorldRenderer
{
    readonly GraphicsDevice device;
    readonly TextureLibrary textures;
    readonly Runtime runtime;
    readonly RenderList list = new();
    readonly List<Camera> cameras = new();
    bool warnedNoCamera;

    public WorldRenderer(GraphicsDevice device, TextureLibrary textures, Runtime runtime)
    {
        this.device = device;
        this.textures = textures;
        this.runtime = runtime;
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
        for (int i = 0; i < cameras.Count; i++) RenderCamera(batch, cameras[i], screen, width, height);
        device.Viewport = full;
    }

    void RenderCamera(SpriteBatch batch, Camera camera, System.Numerics.Vector2 screen, int width, int height)
    {
        var r = camera.GetScreenRect(screen);
        var area = Rectangle.Intersect(new Rectangle(0, 0, width, height),
            new Rectangle((int)MathF.Round(r.x), (int)MathF.Round(r.y), (int)MathF.Round(r.width), (int)MathF.Round(r.height)));
        if (area.Width <= 0 || area.Height <= 0) return;
        device.Viewport = new Viewport(area);
        var bg = camera.backgroundColor;
        device.Clear(new XnaColor(bg.r, bg.g, bg.b, 1f));
        list.Collect(camera);
        float ppu = camera.pixelsPerUnit;
        float k = Camera.FitScale(screen, camera.viewWidthPx, camera.viewHeightPx);
        var centre = camera.ScreenCentre(screen);
        var origin = new XnaVector2(centre.X - area.X, centre.Y - area.Y);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        var items = list.Items;
        for (int i = 0; i < items.Length; i++) DrawItem(batch, camera, ppu, k, origin, in items[i]);
        batch.End();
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
            batch.Draw(tex, centre + corner * k, source, color, 0f, XnaVector2.Zero, scale * k, effects, 0f);
        }
        else
        {
            var pos = centre + new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y)) * k;
            batch.Draw(tex, pos, source, color, -item.rotation * MathF.PI / 180f, origin, scale * k, effects, 0f);
        }
    }
}
