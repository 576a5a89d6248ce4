/*
 * Swaps generated art and sound for files found on disk, matching by name alone. ApplySprites
 * edits the given sets in place, so it has to run after they are filled and before their images
 * are used. Clip changes nothing and returns the bytes, or null when the caller should keep its
 * own clip. A file that fails its checks produces a warning and leaves the generated version
 * standing.
 */
using SkiaSharp;

namespace Shellbrook.ArtGen;

/// <summary>
/// Hand-drawn replacements. A PNG at assets/atlas/hand/&lt;sprite name&gt;.png takes the place of the
/// painted sprite of that name (same pivot and border, its own size), and a WAV at
/// assets/audio/hand/&lt;clip name&gt;.wav is published instead of the synthesised clip.
/// </summary>
public static class HandArt
{
    public const string SpriteDir = "assets/atlas/hand", AudioDir = "assets/audio/hand";

    public static void ApplySprites(IEnumerable<ArtSet> sets, string dir, Action<string> warn)
    {
        if (!Directory.Exists(dir)) return;
        // Names are collected during the replacement pass, so the sweep at the end can report PNGs
        // that match no sprite, such as a misspelt file name.
        var known = new HashSet<string>();
        foreach (var set in sets)
            for (int i = 0; i < set.sprites.Count; i++)
            {
                var s = set.sprites[i];
                known.Add(s.name);
                var path = Path.Combine(dir, s.name + ".png");
                if (!File.Exists(path)) continue;
                var image = Decode(path, warn);
                // Only the image changes; the copy keeps the name, pivot and border of the
                // generated sprite.
                if (image != null) set.sprites[i] = s with { image = image };
            }
        // Ordinal sorting keeps the warnings in the same order whatever order the file system
        // lists.
        foreach (var f in Directory.GetFiles(dir, "*.png").OrderBy(f => f, StringComparer.Ordinal))
            if (!known.Contains(Path.GetFileNameWithoutExtension(f)))
                warn($"{f}: no sprite of that name is generated; ignored");
    }

    public static byte[]? Clip(string dir, string name, Action<string> warn)
    {
        var path = Path.Combine(dir, name + ".wav");
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        // A plain PCM WAV header takes 44 bytes, so anything shorter cannot hold sound. Beyond
        // that only the RIFF tag is tested.
        if (bytes.Length < 44 || bytes[0] != 'R' || bytes[1] != 'I' || bytes[2] != 'F' || bytes[3] != 'F')
        {
            warn($"{path}: not a WAV file; the generated clip is kept");
            return null;
        }
        return bytes;
    }

    static Pixmap? Decode(string path, Action<string> warn)
    {
        using var bmp = SKBitmap.Decode(path);
        if (bmp == null || bmp.Width == 0 || bmp.Height == 0)
        {
            warn($"{path}: not a readable PNG; the generated sprite is kept");
            return null;
        }
        if (bmp.Width > 512 || bmp.Height > 512)
        {
            warn($"{path}: {bmp.Width}x{bmp.Height} is too large for an atlas sprite (512 at most); the generated sprite is kept");
            return null;
        }
        var p = new Pixmap(bmp.Width, bmp.Height);
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
            {
                var c = bmp.GetPixel(x, y);
                // Fully transparent pixels are left as the new Pixmap has them; others are packed
                // as alpha, red, green, blue from the high byte down.
                if (c.Alpha > 0) p.Set(x, y, ((uint)c.Alpha << 24) | ((uint)c.Red << 16) | ((uint)c.Green << 8) | c.Blue);
            }
        return p;
    }
}
