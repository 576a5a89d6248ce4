/*
 * Stamps small fixed marks straight onto a caller's Pixmap, keeping no state between calls; Swirl
 * builds its marks from Sparkle, while Dust goes through a temporary Mask to get rounded shading.
 */
namespace Shellbrook.ArtGen;

/// <summary>Tiny marks shared by characters and effects: sparkles, sleep z's, dizzy swirls, dust.</summary>
public static class Glyphs
{
    public static void Sparkle(Pixmap p, int x, int y, int size, Ramp r)
    {
        for (int i = 1; i <= size; i++)
        {
            uint c = i == size ? r[2] : r[3];
            p.Set(x + i, y, c); p.Set(x - i, y, c); p.Set(x, y + i, c); p.Set(x, y - i, c);
        }
        // From size 3 the four diagonal neighbours are filled as well, giving the cross a solid
        // core.
        if (size >= 3) { p.Set(x + 1, y + 1, r[3]); p.Set(x - 1, y - 1, r[3]); p.Set(x + 1, y - 1, r[3]); p.Set(x - 1, y + 1, r[3]); }
        p.Set(x, y, r[4]);
    }

    public static void Zed(Pixmap p, int x, int y, int size)
    {
        uint c = Palette.Cream[4];
        p.HLine(x, x + size - 1, y, c);
        for (int i = 1; i < size - 1; i++) p.Set(x + size - 1 - i, y + i, c);
        p.HLine(x, x + size - 1, y + size - 1, c);
    }

    public static void Swirl(Pixmap p, int cx, int cy, int phase)
    {
        for (int i = 0; i < 3; i++)
        {
            // The marks sit 2.1 radians apart, close to a third of a turn, and radii 5 and 2 below
            // flatten their orbit.
            double a = (phase * 0.8 + i * 2.1);
            int x = cx + (int)Math.Round(Mathx.Cos(a) * 5), y = cy + (int)Math.Round(Mathx.Sin(a) * 2);
            Sparkle(p, x, y, 1, Palette.Yellow);
        }
    }

    public static void Dust(Pixmap p, int x, int y, int r)
    {
        new Mask(p.width, p.height).Ellipse(x, y, r, r * 0.7f).Paint(p, Palette.Plaster, round: true);
    }
}
