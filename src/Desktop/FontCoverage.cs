/*
 * Tells whether a font has a glyph for a character. Read finds the cmap table, chooses one Unicode
 * subtable and lets ReadFormat12 or ReadFormat4 fill the ranges through Add. It then sorts them,
 * which the binary search in Covers depends on. A file that can't be used makes Read throw, and
 * FontLibrary catches that and goes on without the face.
 */
namespace Shellbrook.Desktop;

/// <summary>
/// Which characters a TrueType file has glyphs for, read from its Unicode cmap (formats 4 and 12).
/// FontStashSharp draws a missing glyph as a space, so coverage is checked up front instead.
/// </summary>
public sealed class FontCoverage
{
    // Sorted, merged ranges of covered code points.
    readonly List<(uint first, uint last)> ranges = new();

    FontCoverage() { }

    public static FontCoverage Read(byte[] font)
    {
        var c = new FontCoverage();
        int tables = U16(font, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // The table directory follows a 12-byte header in records of 16 bytes: the tag first,
            // the table's offset at byte 8.
            int rec = 12 + 16 * i;
            if (font[rec] == 'c' && font[rec + 1] == 'm' && font[rec + 2] == 'a' && font[rec + 3] == 'p') { cmap = (int)U32(font, rec + 8); break; }
        }
        if (cmap < 0) throw new InvalidDataException("no cmap table");
        int subtables = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(font, cmap + 4 + 8 * i), encoding = U16(font, cmap + 6 + 8 * i);
            int at = cmap + (int)U32(font, cmap + 8 + 8 * i);
            int format = U16(font, at);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Format 12 wins wherever it stands in the list, because format 4 reaches only 16-bit
            // characters. Within a format the first subtable is kept.
            if (format == 12 && bestFormat != 12) { best = at; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = at; bestFormat = 4; }
        }
        if (best < 0) throw new InvalidDataException("no Unicode cmap");
        if (bestFormat == 12) c.ReadFormat12(font, best); else c.ReadFormat4(font, best);
        // Tuples compare by their first item, so this orders the ranges by starting code point.
        c.ranges.Sort();
        return c;
    }

    void ReadFormat12(byte[] f, int at)
    {
        uint groups = U32(f, at + 12);
        for (uint g = 0; g < groups; g++)
        {
            // A group is 12 bytes: first character, last character and first glyph number. The
            // last is not needed for coverage and is not read.
            int p = at + 16 + (int)(12 * g);
            Add(U32(f, p), U32(f, p + 4));
        }
    }

    void ReadFormat4(byte[] f, int at)
    {
        int segX2 = U16(f, at + 6);
        // Four parallel arrays of segX2 bytes each, with 2 padding bytes after the first. With at
        // = 0 and segX2 = 8 they start at 14, 24, 32 and 40.
        int ends = at + 14, starts = ends + segX2 + 2, deltas = starts + segX2, offsets = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            uint end = (uint)U16(f, ends + 2 * s), start = (uint)U16(f, starts + 2 * s);
            int delta = U16(f, deltas + 2 * s), offset = U16(f, offsets + 2 * s);
            // The closing segment of the table starts at 0xFFFF and maps no real character.
            if (start == 0xFFFF) continue;
            for (uint ch = start; ch <= end; ch++)
            {
                int glyph;
                // The sum wraps at 16 bits, which is how a delta lowers a number: 65 + 65507 =
                // 65572 becomes glyph 36.
                if (offset == 0) glyph = (int)((ch + delta) & 0xFFFF);
                else
                {
                    // A non-zero offset counts in bytes from its own entry in the offsets array,
                    // hence the entry's address in the sum.
                    int p = offsets + 2 * s + offset + 2 * (int)(ch - start);
                    glyph = p + 1 < f.Length ? U16(f, p) : 0;
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 is the font's missing-glyph picture, so it does not count as coverage.
                if (glyph != 0) Add(ch, ch);
            }
        }
    }

    void Add(uint first, uint last)
    {
        // Joins only with the range added last, and only when they touch: 65 followed by 66
        // becomes (65, 66).
        if (ranges.Count > 0 && ranges[^1].last + 1 == first) ranges[^1] = (ranges[^1].first, last);
        else ranges.Add((first, last));
    }

    public bool Covers(int codePoint)
    {
        uint c = (uint)codePoint;
        int lo = 0, hi = ranges.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (c < ranges[mid].first) hi = mid - 1;
            else if (c > ranges[mid].last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>
    /// Font files store numbers with the high byte first, whatever the machine's own order.
    /// </summary>
    static int U16(byte[] b, int at) => (b[at] << 8) | b[at + 1];
    static uint U32(byte[] b, int at) => (uint)((b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3]);
}
