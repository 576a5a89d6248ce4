/*
 * Marks an already painted icon body with one named pattern, drawing over the Pixmap and leaving
 * the Mask untouched. The result only tells whether the name is known, so IconArt.Paint can warn.
 * The random patterns draw from the caller's Rng, so the number and order of draws affect the
 * picture.
 */
namespace Shellbrook.ArtGen;

/// <summary>Surface marks in the secondary colour, kept inside the body so outlines stay clean.</summary>
public static class IconPatterns
{
    public static bool Apply(Pixmap p, Mask body, string pattern, Ramp b, Rng rng)
    {
        var (x0, y0, x1, y1) = body.Bounds();
        if (x1 < 0) return true;
        // A pixel counts only if its four direct neighbours are in the body too, which keeps the
        // shaded rim unmarked. Off-canvas neighbours read as false.
        bool Inner(int x, int y) => body[x, y] && body[x - 1, y] && body[x + 1, y] && body[x, y - 1] && body[x, y + 1];
        uint Shade(int x, int y) => b[y < (y0 + y1) / 2 ? 3 : 2];
        switch (pattern)
        {
            case "plain": return true;
            case "stripes":
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) if (Inner(x, y) && (x - x0) % 4 == 1) p.Set(x, y, Shade(x, y));
                return true;
            case "bands":
                int h = y1 - y0 + 1;
                // With a body 12 rows high, the marked rows are 4, 5 and 9 below the top.
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++)
                        if (Inner(x, y) && (y - y0 == h / 3 || y - y0 == h / 3 + 1 || y - y0 == 2 * h / 3 + 1)) p.Set(x, y, Shade(x, y));
                return true;
            case "spots":
                for (int y = y0 + 1; y < y1; y += 3)
                    for (int x = x0 + 1 + (y / 3 % 2) * 2; x < x1; x += 4)
                        if (Inner(x, y) && Inner(x + 1, y)) { p.Set(x, y, b[3]); p.Set(x + 1, y, b[2]); }
                return true;
            case "gradient":
                int mid = (y0 + y1) / 2;
                // Rows mid and mid+1 are a checkerboard, the next two solid, and those below a
                // step darker.
                for (int y = mid; y <= y1; y++) for (int x = x0; x <= x1; x++)
                        if (Inner(x, y) && (y > mid + 1 || (x + y) % 2 == 0)) p.Set(x, y, y > mid + 3 ? b[1] : b[2]);
                return true;
            case "sparkle":
                int n = 0;
                // The cap on tries ends the loop for bodies too thin to have room for three marks.
                for (int tries = 0; tries < 40 && n < 3; tries++)
                {
                    int x = rng.Range(x0 + 1, x1), y = rng.Range(y0 + 1, y1);
                    if (!Inner(x, y)) continue;
                    p.Set(x, y, Palette.Cream[4]); p.Set(x - 1, y, b[3]); p.Set(x + 1, y, b[3]); p.Set(x, y - 1, b[3]); p.Set(x, y + 1, b[3]);
                    n++;
                }
                return true;
            case "speckle":
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) if (Inner(x, y) && rng.Chance(0.18)) p.Set(x, y, b[rng.Chance(0.5) ? 1 : 3]);
                return true;
            default: return false;
        }
    }
}
