using System.Runtime.InteropServices;
using SkiaSharp;

namespace Shellbrook.ArtGen;

/// <summary>Encodes a pixmap as PNG through SkiaSharp with fixed settings, so the same pixels give the same bytes.</summary>
public static class PngWriter
{
    public static byte[] Encode(Pixmap p)
    {
        var info = new SKImageInfo(p.width, p.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[p.width * p.height * 4];
        var src = p.Pixels;
        for (int i = 0; i < src.Length; i++)
        {
            uint c = src[i];
            if ((c >> 24) == 0) c = 0; // one transparent value keeps the bytes stable
            bytes[i * 4] = (byte)(c >> 16);
            bytes[i * 4 + 1] = (byte)(c >> 8);
            bytes[i * 4 + 2] = (byte)c;
            bytes[i * 4 + 3] = (byte)(c >> 24);
        }
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
            if (data == null) throw new InvalidOperationException("PNG encoding failed");
            return data.ToArray();
        }
        finally { handle.Free(); }
    }
}
