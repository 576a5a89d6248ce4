/*
 * Paints the floor and rug tiles, each method filling a fresh 16 by 16 Pixmap and returning it
 * with no state kept between calls. Planks and Cobbles vary through an Rng seeded by the caller's
 * string, while Checker, Rug and Void follow from arithmetic alone. Later strokes overwrite
 * earlier ones, so the order of painting decides what shows. The bridge and pier tiles also build
 * on Planks.
 */
namespace Shellbrook.ArtGen;

/// <summary>Interior floors and rugs.</summary>
public static partial class TileArt
{
    static Pixmap Planks(Ramp r, bool horizontal, string seed, int seam = 0)
    {
        var p = new Pixmap(S, S);
        var rng = new Rng(seed);
        for (int band = 0; band < 4; band++)
        {
            // Only odd bands draw from the Rng here, so adding or moving a draw changes the shades
            // and knots of the bands after it.
            int shade = 2 + (band % 2 == 0 ? 0 : rng.Chance(0.5) ? 1 : 0);
            for (int a = 0; a < 4; a++)
                for (int t = 0; t < S; t++)
                {
                    int x = horizontal ? t : band * 4 + a, y = horizontal ? band * 4 + a : t;
                    uint c = a == 3 ? r[seam] : a == 0 ? r[shade + 1] : r[shade];
                    p.Set(x, y, c);
                }
            // Plank ends, staggered per band.
            int cut = (band * 5 + 3) % 16;
            // The cuts fall at 3, 8, 13 and 2 for bands 0 to 3. Stopping at a = 2 leaves the seam
            // unbroken.
            for (int a = 0; a < 3; a++)
            {
                int x = horizontal ? cut : band * 4 + a, y = horizontal ? band * 4 + a : cut;
                p.Set(x, y, r[1]);
            }
            int knot = rng.Range(0, 16);
            int kx = horizontal ? knot : band * 4 + 1, ky = horizontal ? band * 4 + 1 : knot;
            p.Set(kx, ky, r[1]);
        }
        return p;
    }

    static Pixmap Cobbles(string seed, Ramp r)
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[0]);
        var rng = new Rng(seed);
        for (int row = 0; row < 4; row++)
        {
            int off = row % 2 == 0 ? 0 : 4;
            for (int col = 0; col < 2; col++)
            {
                int x0 = col * 8 + off, y0 = row * 4;
                int bias = rng.Chance(0.3) ? -1 : 0;
                for (int y = 0; y < 3; y++)
                    for (int x = 0; x < 7; x++)
                    {
                        // In odd rows the second stone starts at 12 and ends at 18, which wraps to
                        // column 2 and continues across the tile join.
                        int sx = (x0 + x) % 16;
                        int sh = y == 0 || x == 0 ? 3 : y == 2 || x == 6 ? 1 : 2;
                        if ((x == 0 || x == 6) && (y == 0 || y == 2)) continue;
                        // The index runs from 1 (sh 1, bias -1) to 4 (sh 3, bias 0), so r[0] stays
                        // reserved for the mortar.
                        p.Set(sx, y0 + y, r[sh + bias + 1]);
                    }
            }
        }
        return p;
    }

    static Pixmap Checker()
    {
        var p = new Pixmap(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                bool a = (x / 8 + y / 8) % 2 == 0;
                p.Set(x, y, a ? Palette.Cream[3] : Palette.Sea[3]);
            }
        for (int i = 0; i < S; i++) { p.Set(i, 15, Palette.Stone[2]); p.Set(15, i, Palette.Stone[2]); p.Set(i, 7, Palette.Stone[3]); p.Set(7, i, Palette.Stone[3]); }
        return p;
    }

    static Pixmap Rug(Ramp r, Ramp trim)
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[2]);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Steps from (7, 7) counted along rows and columns give diamond rings; distances
                // 3, 4 and 7 keep the base colour.
                int d = Math.Abs(x - 7) + Math.Abs(y - 7);
                if (d == 5 || d == 6) p.Set(x, y, trim[3]);
                else if (d < 3) p.Set(x, y, r[3]);
                else if ((x + y) % 4 == 0 && d > 7) p.Set(x, y, r[1]);
            }
        return p;
    }

    static Pixmap Void()
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, Palette.Ink);
        return p;
    }
}
