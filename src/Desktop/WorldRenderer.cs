using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Shellbrook.Desktop;

/// <summary>
/// Draws the world: each enabled camera, in depth order, renders its sprites and tiles (sorted by the
/// engine's render list) into its own art-resolution target with point sampling, and the target is scaled
/// into the camera's letterboxed part of the window. Pixel positions are rounded so tiles never seam.
/// </summary>
sealed class WorldRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly TextureLibrary textures;
    readonly Runtime runtime;
    readonly RenderList list = new();
    readonly List<Camera> cameras = new();
    readonly Dictionary<Camera, RenderTarget2D> targets = new();
    readonly List<Camera> stale = new();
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
        RenderRegistry.For(runtime).GetCameras(cameras);
        DropTargetsOfGoneCameras();
        for (int i = 0; i < cameras.Count; i++) RenderCamera(batch, cameras[i]);

        device.SetRenderTarget(frame);
        if (cameras.Count == 0)
        {
            device.Clear(XnaColor.Black);
            if (!warnedNoCamera) runtime.log.Warning("no camera is enabled; the world is not drawn");
            warnedNoCamera = true;
            return;
        }
        var screen = new System.Numerics.Vector2(width, height);
        // Letterbox bars only where no camera draws; a software renderer pays for every full-screen pass.
        if (!CoversWindow(screen, width, height)) device.Clear(XnaColor.Black);
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        for (int i = 0; i < cameras.Count; i++)
        {
            var r = cameras[i].GetScreenRect(screen);
            var dest = new Rectangle((int)MathF.Round(r.x), (int)MathF.Round(r.y), (int)MathF.Round(r.width), (int)MathF.Round(r.height));
            if (dest.Width > 0 && dest.Height > 0) batch.Draw(targets[cameras[i]], dest, XnaColor.White);
        }
        batch.End();
    }

    bool CoversWindow(System.Numerics.Vector2 screen, int width, int height)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var r = cameras[i].GetScreenRect(screen);
            if (MathF.Round(r.x) <= 0 && MathF.Round(r.y) <= 0 && MathF.Round(r.x + r.width) >= width && MathF.Round(r.y + r.height) >= height) return true;
        }
        return false;
    }

    void RenderCamera(SpriteBatch batch, Camera camera)
    {
        int w = Math.Max(1, (int)MathF.Round(camera.viewWidthPx * camera.viewportRect.width));
        int h = Math.Max(1, (int)MathF.Round(camera.viewHeightPx * camera.viewportRect.height));
        if (!targets.TryGetValue(camera, out var target) || target.Width != w || target.Height != h)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.DiscardContents);
            targets[camera] = target;
        }
        device.SetRenderTarget(target);
        var bg = camera.backgroundColor;
        device.Clear(new XnaColor(bg.r, bg.g, bg.b, 1f));
        list.Collect(camera);
        float ppu = camera.pixelsPerUnit;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        var items = list.Items;
        for (int i = 0; i < items.Length; i++) DrawItem(batch, camera, ppu, in items[i]);
        batch.End();
    }

    void DrawItem(SpriteBatch batch, Camera camera, float ppu, in RenderItem item)
    {
        var sprite = item.sprite;
        var tex = textures.Resolve(sprite, out var source);
        var at = camera.WorldToViewPixel(item.position);
        var pos = new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y));
        float k = ppu / sprite.pixelsPerUnit;
        var scale = new XnaVector2(MathF.Abs(item.scale.X) * k, MathF.Abs(item.scale.Y) * k);
        int sw = source?.Width ?? tex.Width, sh = source?.Height ?? tex.Height;
        // A stand-in texture covers the sprite's own size.
        if (source == null && sw > 0 && sh > 0) scale *= new XnaVector2((float)sprite.width / sw, (float)sprite.height / sh);
        var origin = new XnaVector2(sprite.pivot.X * sw, (1f - sprite.pivot.Y) * sh);
        var effects = SpriteEffects.None;
        if (item.flipX ^ (item.scale.X < 0)) effects |= SpriteEffects.FlipHorizontally;
        if (item.flipY ^ (item.scale.Y < 0)) effects |= SpriteEffects.FlipVertically;
        if ((effects & SpriteEffects.FlipHorizontally) != 0) origin.X = sw - origin.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) origin.Y = sh - origin.Y;
        batch.Draw(tex, pos, source, UiRenderer.Premultiplied(item.color), -item.rotation * MathF.PI / 180f, origin, scale, effects, 0f);
    }

    void DropTargetsOfGoneCameras()
    {
        foreach (var c in targets.Keys) if (!cameras.Contains(c)) stale.Add(c);
        foreach (var c in stale) { targets[c].Dispose(); targets.Remove(c); }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var t in targets.Values) t.Dispose();
        targets.Clear();
    }
}
