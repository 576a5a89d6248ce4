/*
 * Turns the bytes of a PNG into a QuillTexture with four bytes per pixel. Decode walks the chunks,
 * taking size and colour kind from IHDR and joining the IDAT bodies, since one compressed stream
 * may be split across them. It then inflates that stream, restores each row through Unfilter and
 * Paeth, and flips the rows into the texture. Chunk checksums are stepped over without being
 * compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Shellbrook.Game;

/// <summary>
/// Decodes 8-bit, non-interlaced PNG pictures (grey, grey with alpha, RGB, RGBA): the kinds our art
/// tools write. Anything else is refused with a reason.
/// </summary>
static class PngReader
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static QuillTexture Decode(byte[] data)
    {
        // The 25 bytes are a whole IHDR chunk: 4 of length, 4 of type, 13 of body and 4 of
        // checksum.
        if (data == null || data.Length < Signature.Length + 25 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG picture.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            // The 12 covers length, type and checksum around the body. Adding in long keeps a huge
            // length from wrapping negative and passing the test.
            if (length < 0 || at + 12L + length > data.Length) throw new InvalidDataException("PNG chunk runs past the end of the file.");
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body.Slice(4));
                // Must precede the allocations: with sides of at most 8192, the largest RGBA size
                // is 268435456 bytes, which still fits an int.
                QuillTools.CheckSize(width, height);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNG pictures are read.");
                channels = body[9] switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => throw new InvalidDataException("Only grey, RGB and RGBA PNG pictures are read.") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException("PNG picture has no header.");
        int stride = width * channels;
        // A filter byte precedes each row, so a 2x2 RGB picture needs (6 + 1) * 2 = 14 bytes.
        var raw = new byte[(long)(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            // A single Read may return less than asked; zero means the stream has ended.
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("PNG picture holds fewer pixel bytes than its header needs.");
                read += n;
            }
        }
        var texture = new QuillTexture(width, height);
        // Zeros stand in for the row above the first. The two buffers swap after each row, so rows
        // must be restored top to bottom.
        var prev = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int src = y * (stride + 1);
            Unfilter(raw[src], raw.AsSpan(src + 1, stride), prev, row, channels);
            // Rows are stored top first; the texture's first row is the bottom one.
            int dst = (height - 1 - y) * width * 4;
            for (int x = 0; x < width; x++)
            {
                int s = x * channels, d = dst + x * 4;
                byte r = row[s], g = channels >= 3 ? row[s + 1] : r, b = channels >= 3 ? row[s + 2] : r;
                byte a = channels == 4 ? row[s + 3] : channels == 2 ? row[s + 1] : (byte)255;
                texture.rgba[d] = r; texture.rgba[d + 1] = g; texture.rgba[d + 2] = b; texture.rgba[d + 3] = a;
            }
            (prev, row) = (row, prev);
        }
        return texture;
    }

    /// <summary>
    /// Here a, b and c are the restored bytes to the left, above and above left, one whole pixel
    /// (bpp bytes) apart sideways and zero beyond the left edge.
    /// </summary>
    static void Unfilter(byte filter, ReadOnlySpan<byte> line, byte[] prev, byte[] row, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            int v = filter switch
            {
                0 => line[i],
                1 => line[i] + a,
                2 => line[i] + b,
                3 => line[i] + (a + b) / 2,
                4 => line[i] + Paeth(a, b, c),
                _ => throw new InvalidDataException("PNG row has an unknown filter."),
            };
            // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100 becomes
            // 44.
            row[i] = (byte)v;
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
