/*
 * Paints the light sources: a street lamp, a wall lantern, a candle and a round translucent glow.
 * Glow computes its pixels one by one; the others stack Mask shapes on a body pixmap, later shapes
 * covering earlier ones. Lamp and Candle pass that body to Finish for its shadow and ink outline,
 * and only then add halo or flame, because whatever is in the body gets outlined with it. Rows
 * count down from the top.
 */
namespace Shellbrook.ArtGen;

/// <summary>Lamps, candles and their glow.</summary>
public static partial class PropArt
{
    /// <summary>
    /// Four flat rings rather than a gradient: with maxAlpha 110 they get alpha 110, 82, 55 and 27
    /// from the centre out, rounded down by the integer division.
    /// </summary>
    public static Pixmap Glow(int size, uint colour, int maxAlpha)
    {
        var p = new Pixmap(size, size);
        // For size 48 the centre is 23.5, midway between the two middle pixels, so the disc comes
        // out symmetrical.
        float c = size / 2f - 0.5f, r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / r;
                // Cuts the corners off the square and keeps step within 0 to 3; a step of 4 would
                // mean alpha 0.
                if (d >= 1) continue;
                // Stepped falloff reads as pixel art rather than a smooth airbrush.
                int step = (int)(d * 4);
                int a = maxAlpha * (4 - step) / 4;
                p.Set(x, y, Palette.WithAlpha(colour, a));
            }
        return p;
    }

    static Pixmap Lamp(bool lit)
    {
        var b = new Pixmap(16, 32);
        new Mask(16, 32).Rect(7, 12, 2, 17).Paint(b, Palette.Iron);
        new Mask(16, 32).RoundRect(5, 28, 6, 3).Paint(b, Palette.Iron);
        new Mask(16, 32).Rect(6, 12, 4, 1).Paint(b, Palette.Iron);
        // Lantern: cap, glass, base.
        new Mask(16, 32).Polygon((4, 5), (11.5f, 5), (8, 1.5f), (7.5f, 1.5f)).Paint(b, Palette.Iron);
        new Mask(16, 32).Rect(5, 5, 6, 6).Fill(b, Palette.Iron[1]);
        var glass = new Mask(16, 32).Rect(6, 6, 4, 4);
        if (lit)
        {
            glass.Fill(b, Palette.Gold[3]);
            b.Set(6, 6, Palette.Gold[4]); b.Set(7, 6, Palette.Gold[4]); b.Set(6, 7, Palette.Gold[4]);
            b.Set(9, 9, Palette.Gold[2]);
        }
        else
        {
            glass.Fill(b, Palette.Sea[1]);
            b.Set(6, 6, Palette.Sea[3]); b.Set(7, 7, Palette.Sea[2]);
        }
        new Mask(16, 32).Rect(5, 11, 6, 1).Paint(b, Palette.Iron);
        var p = Finish(b, 3.5f, 1.5f, 30);
        // The halo is a ring 4.5 to 6.5 pixels from the lantern's centre at (7.5, 8), and the loop
        // bounds just enclose it. It goes on after Finish so it gets no outline, and the Opaque
        // test keeps it behind the cap and post.
        if (lit)
            for (int y = 2; y < 15; y++)
                for (int x = 1; x < 15; x++)
                {
                    float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 8) * (y - 8));
                    if (d > 4.5f && d < 6.5f && !p.Opaque(x, y)) p.Set(x, y, Palette.WithAlpha(Palette.Gold[4], 70));
                }
        return p;
    }

    /// <summary>A lantern on a bracket for indoor walls: stands on the wall's foot like any prop, 16x24.</summary>
    static Pixmap WallLamp(bool lit)
    {
        var b = new Pixmap(16, 24);
        new Mask(16, 24).Rect(7, 4, 2, 2).Rect(5, 12, 6, 2).Paint(b, Palette.Iron);
        new Mask(16, 24).Polygon((5, 6), (11, 6), (8.5f, 3), (7.5f, 3)).Paint(b, Palette.Iron);
        new Mask(16, 24).Rect(5, 6, 6, 6).Fill(b, Palette.Iron[1]);
        new Mask(16, 24).Rect(6, 7, 4, 4).Fill(b, lit ? Palette.Gold[3] : Palette.Sea[1]);
        b.Set(6, 7, lit ? Palette.Gold[4] : Palette.Sea[3]);
        new Mask(16, 24).Rect(7, 14, 2, 3).Paint(b, Palette.Wood);
        var p = new Pixmap(16, 24);
        // Outlined here instead of through Finish, so a lantern that hangs on a wall casts no
        // ground shadow.
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        if (lit)
            for (int y = 0; y < 18; y++)
                for (int x = 0; x < 16; x++)
                {
                    float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 9) * (y - 9));
                    if (d > 4.5f && d < 6.5f && !p.Opaque(x, y)) p.Set(x, y, Palette.WithAlpha(Palette.Gold[4], 70));
                }
        return p;
    }

    static Pixmap Candle()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Ellipse(7.5f, 13, 4.5f, 1.5f).Paint(b, Palette.Gold);
        new Mask(16, 16).Rect(6, 6, 4, 7).Paint(b, Palette.Cream);
        b.VLine(7, 4, 5, Palette.Ink);
        var p = Finish(b, 4, 1, 14);
        // The flame is drawn on the finished picture, which leaves it without an ink edge.
        new Mask(16, 16).Ellipse(7.5f, 2.5f, 1.2f, 2).Fill(p, Palette.Gold[3]);
        p.Set(7, 2, Palette.Gold[4]);
        return p;
    }
}
