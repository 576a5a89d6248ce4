using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Pictures from files: PNG and uncompressed true-colour TGA. Every header is checked against the
// file's real length before any pixel is read, so a damaged or hostile file is an error, not a crash.
public static partial class QuillTools
{
    /// <summary>The largest side we accept; anything bigger is a damaged header, not a picture of ours.</summary>
    public const int MaxImageSide = 8192;
    const int TgaHeader = 18;

    public static QuillTexture LoadImage(string fileName)
    {
        if (fileName == null) throw new ArgumentNullException(nameof(fileName));
        if (fileName.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return LoadPNG(File.ReadAllBytes(fileName));
        if (fileName.EndsWith(".tga", StringComparison.OrdinalIgnoreCase)) return LoadTGA(fileName);
        throw new InvalidDataException("Not a png or tga file");
    }

    public static QuillTexture LoadPNG(byte[] imageData) => PngReader.Decode(imageData);

    public static QuillTexture LoadTGA(string fileName)
    {
        using var stream = File.OpenRead(fileName);
        return LoadTGA(stream);
    }

    public static QuillTexture LoadTGA(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        var header = reader.ReadBytes(TgaHeader);
        if (header.Length < TgaHeader) throw new InvalidDataException("TGA texture is shorter than its header.");
        // No image id, no colour map, uncompressed true-colour: the only kind we write or read.
        if (header[0] != 0 || header[1] != 0 || header[2] != 2) throw new InvalidDataException("TGA texture is not uncompressed true-colour without an id or colour map.");
        int width = BitConverter.ToInt16(header, 12), height = BitConverter.ToInt16(header, 14);
        int depth = header[16];
        if (depth != 32 && depth != 24) throw new InvalidDataException("TGA texture had non 32/24 bit depth.");
        CheckSize(width, height);
        int bytesPer = depth / 8;
        long need = (long)width * height * bytesPer;
        if (stream.CanSeek && stream.Length - TgaHeader < need) throw new InvalidDataException($"TGA texture holds fewer pixel bytes than its {width}x{height} header needs.");
        var pixels = reader.ReadBytes((int)need);
        if (pixels.Length < need) throw new InvalidDataException($"TGA texture holds fewer pixel bytes than its {width}x{height} header needs.");
        var texture = new QuillTexture(width, height);
        for (int p = 0, o = 0; p < width * height; p++, o += bytesPer)
        {
            int t = p * 4;
            texture.rgba[t] = pixels[o + 2];
            texture.rgba[t + 1] = pixels[o + 1];
            texture.rgba[t + 2] = pixels[o];
            texture.rgba[t + 3] = depth == 32 ? pixels[o + 3] : (byte)255;
        }
        return texture;
    }

    /// <summary>Loads the picture at a file address over a frame and hands it over; nothing, with the error logged, on failure.</summary>
    public static IEnumerator LoadImageIOS(string fileName, Action<QuillTexture> result)
    {
        yield return null;
        QuillTexture texture = null;
        var path = GetURIPath(fileName).Substring("file://".Length);
        try { texture = LoadImage(path); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Runtime.Current?.log.Warning($"Could not load the picture '{fileName}': {e.Message}");
        }
        result?.Invoke(texture);
    }

    internal static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxImageSide || height > MaxImageSide)
            throw new InvalidDataException($"Picture size {width}x{height} is outside 1 to {MaxImageSide} pixels.");
    }
}
