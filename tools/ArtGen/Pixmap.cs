/*
 * Stores an image as a flat array of colours and offers the drawing, copying and turning
 * operations that sprites are made with. The shape methods and Draw write through Set, which clips
 * to the image and blends, so callers may draw partly outside it. Outline, RotatedCw and Scaled
 * write to the array directly and keep their own indices in range. Transparency is judged by alpha
 * alone, and a new image starts fully transparent.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// A small RGBA image painted pixel by pixel. Colours are 0xAARRGGBB.
/// All art goes through here so every sprite is crisp at its native size.
/// </summary>
public sealed class Pixmap
{
    public readonly int width, height;
    /// <summary>
    /// Row by row from the top left: pixel (x, y) is at y * width + x.
    /// </summary>
    readonly uint[] px;

    public Pixmap(int width, int height)
    {
        this.width = width; this.height = height;
        px = new uint[width * height];
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>
    /// Reading outside gives transparent instead of failing, which lets Outline look past the
    /// edges.
    /// </summary>
    public uint Get(int x, int y) => Inside(x, y) ? px[y * width + x] : 0u;

    /// <summary>
    /// True for any alpha above 0, so a faint shadow pixel counts as well.
    /// </summary>
    public bool Opaque(int x, int y) => (Get(x, y) >> 24) != 0;

    /// <summary>Writes a colour; translucent colours blend over what is there.</summary>
    public void Set(int x, int y, uint c)
    {
        if (!Inside(x, y)) return;
        uint a = c >> 24;
        // Alpha 0 leaves the pixel alone and 255 replaces it, so only values between reach Blend.
        if (a == 0xFF || a == 0) { if (a == 0xFF) px[y * width + x] = c; return; }
        px[y * width + x] = Blend(px[y * width + x], c);
    }

    public void Clear(int x, int y) { if (Inside(x, y)) px[y * width + x] = 0; }

    /// <summary>
    /// Source-over blending with colours not premultiplied, hence the division by the combined
    /// alpha oa. Half-transparent white (alpha 128) over opaque black gives channels of 128; over
    /// an empty pixel the source keeps its own colour and alpha.
    /// </summary>
    static uint Blend(uint dst, uint src)
    {
        float sa = (src >> 24) / 255f, da = (dst >> 24) / 255f;
        float oa = sa + da * (1 - sa);
        if (oa <= 0) return 0;
        uint Ch(int shift)
        {
            float s = (src >> shift) & 0xFF, d = (dst >> shift) & 0xFF;
            return (uint)Math.Clamp((int)MathF.Round((s * sa + d * da * (1 - sa)) / oa), 0, 255);
        }
        uint alpha = (uint)Math.Clamp((int)MathF.Round(oa * 255), 0, 255);
        return (alpha << 24) | (Ch(16) << 16) | (Ch(8) << 8) | Ch(0);
    }

    public void Fill(int x, int y, int w, int h, uint c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) Set(i, j, c);
    }

    /// <summary>
    /// Both ends are included and may come in either order. The row is the third argument: HLine(7,
    /// 16, 8, c) sets ten pixels on row 8. VLine takes its column first.
    /// </summary>
    public void HLine(int x0, int x1, int y, uint c) { for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++) Set(x, y, c); }
    public void VLine(int x, int y0, int y1, uint c) { for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++) Set(x, y, c); }

    /// <summary>
    /// Bresenham's algorithm with both ends included; err tracks the drift from the true line. From
    /// (12, 8) to (13, 3) it sets column 12 at rows 8, 7 and 6, then column 13 at rows 5, 4 and 3.
    /// </summary>
    public void Line(int x0, int y0, int x1, int y1, uint c)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Set(x0, y0, c);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public void Frame(int x, int y, int w, int h, uint c)
    {
        HLine(x, x + w - 1, y, c); HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c); VLine(x + w - 1, y, y + h - 1, c);
    }

    /// <summary>Copies another image in, skipping its transparent pixels.</summary>
    public void Draw(Pixmap src, int dx, int dy, bool flipX = false, float alpha = 1f)
    {
        for (int y = 0; y < src.height; y++)
            for (int x = 0; x < src.width; x++)
            {
                uint c = src.Get(flipX ? src.width - 1 - x : x, y);
                if ((c >> 24) == 0) continue;
                // Scales the pixel's own alpha and truncates: 255 at 0.5 gives 127.
                if (alpha < 1f) c = Palette.WithAlpha(c, (int)((c >> 24) * alpha));
                Set(dx + x, dy + y, c);
            }
    }

    /// <summary>Adds a one-pixel outline around every opaque pixel (4-neighbourhood).</summary>
    public void Outline(uint c)
    {
        // Pixels are gathered first and written after the scan. Writing at once would make new
        // outline pixels count as neighbours and spread the outline.
        var add = new List<(int, int)>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (Opaque(x, y)) continue;
                if (Opaque(x - 1, y) || Opaque(x + 1, y) || Opaque(x, y - 1) || Opaque(x, y + 1)) add.Add((x, y));
            }
        foreach (var (x, y) in add) px[y * width + x] = c;
    }

    public Pixmap FlippedX()
    {
        var p = new Pixmap(width, height);
        p.Draw(this, 0, 0, flipX: true);
        return p;
    }

    /// <summary>Quarter turn clockwise.</summary>
    public Pixmap RotatedCw()
    {
        // Width and height swap, and (x, y) moves to (height - 1 - y, x). In an image 3 high, the
        // top left pixel lands at (2, 0), the new top right.
        var p = new Pixmap(height, width);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                p.px[x * p.width + (height - 1 - y)] = px[y * width + x];
        return p;
    }

    /// <summary>Whole-number nearest-neighbour enlargement, for the contact sheet.</summary>
    public Pixmap Scaled(int k)
    {
        var p = new Pixmap(width * k, height * k);
        // Integer division repeats each source pixel k times both ways: with k = 3, columns 0 to 2
        // read source column 0.
        for (int y = 0; y < p.height; y++)
            for (int x = 0; x < p.width; x++) p.px[y * p.width + x] = px[(y / k) * width + x / k];
        return p;
    }

    public bool IsEmpty()
    {
        foreach (var c in px) if ((c >> 24) != 0) return false;
        return true;
    }

    /// <summary>
    /// The live array, not a copy: writing to it changes the image without clipping or blending.
    /// </summary>
    public uint[] Pixels => px;
}
