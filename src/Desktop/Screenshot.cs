/*
 * Reads the frame's pixels back, forces their alpha to 255 in memory and encodes them through a
 * temporary texture, so the render target itself stays unchanged. Any exception becomes a logged
 * warning and a false result.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Shellbrook.Desktop;

/// <summary>Writes a render target as PNG, fully opaque (translucent pixels would wash the picture out).</summary>
static class Screenshot
{
    /// <summary>False (logged) when it could not be written.</summary>
    public static bool Save(RenderTarget2D frame, string path, Engine.Log log)
    {
        try
        {
            var pixels = new XnaColor[frame.Width * frame.Height];
            frame.GetData(pixels);
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            using var copy = new Texture2D(frame.GraphicsDevice, frame.Width, frame.Height);
            copy.SetData(pixels);
            string full = Path.GetFullPath(path);
            string dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Encoded beside the destination, then renamed over it, so a failed encode leaves an
            // earlier picture there intact. The inner using closes the stream before the move.
            string temp = full + ".tmp";
            using (var stream = File.Create(temp)) copy.SaveAsPng(stream, frame.Width, frame.Height);
            File.Move(temp, full, overwrite: true);
            log.Debug($"screenshot written: {full}");
            return true;
        }
        catch (Exception e) { log.Warning($"could not write the screenshot {path}: {e.Message}"); return false; }
    }
}
