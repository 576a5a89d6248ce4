using StbImageSharp;

namespace Shellbrook.Desktop;

/// <summary>
/// The atlas PNGs decoded and premultiplied on a worker thread while the window opens, so that creating their
/// textures on the first frame is only an upload. A file that fails here is simply left to the normal load,
/// which reports it.
/// </summary>
sealed class AtlasImages
{
    public readonly record struct Pixels(int width, int height, byte[] rgba);

    readonly Dictionary<string, Pixels> decoded = new(StringComparer.Ordinal);

    public static Task<AtlasImages> DecodeInBackground(string folder) => Task.Run(() => Decode(folder));

    static AtlasImages Decode(string folder)
    {
        var images = new AtlasImages();
        if (!Directory.Exists(folder)) return images;
        foreach (var path in Directory.EnumerateFiles(folder, "*.png"))
        {
            try
            {
                var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
                Premultiply(img.Data);
                images.decoded[Path.GetFileName(path)] = new Pixels(img.Width, img.Height, img.Data);
            }
            catch (Exception) { }
        }
        return images;
    }

    // Files hold straight alpha; the batches blend premultiplied, so edges do not fringe.
    static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>Hands over the decoded pixels of a file once (they are not kept after).</summary>
    public bool Take(string name, out Pixels pixels)
    {
        lock (decoded)
        {
            if (!decoded.Remove(name, out pixels)) return false;
            return true;
        }
    }
}
