/*
 * Decodes encoded image bytes into a premultiplied texture and wraps it in a sprite covering the
 * whole of it, pivot at the centre; empty data or a failed load gives null, with the reason in the
 * out parameter.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>Downloaded pictures (PNG, JPEG) become textures through MonoGame's image loader, each a sprite of its own.</summary>
sealed class TextureImageDecoder : IImageDecoder
{
    readonly GraphicsDevice device;

    public TextureImageDecoder(GraphicsDevice device) => this.device = device;

    public Sprite Decode(byte[] data, string name, out string error)
    {
        error = null;
        if (data == null || data.Length == 0) { error = "no data"; return null; }
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            var texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            // With hostTexture set, TextureLibrary.Resolve returns this texture directly and does
            // not look for an atlas file.
            return new Sprite(name, "download:" + name, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f)) { hostTexture = texture };
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }
}
