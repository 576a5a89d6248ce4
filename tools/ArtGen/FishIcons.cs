/*
 * Draws sea creatures as icons. Get picks a painter by shape name, or null for an unknown one;
 * slim and round share Fish and differ through sizes worked out from variant, while the other
 * shapes ignore it. Where a creature has fins, a tail or limbs, they are painted before the body,
 * which covers their roots. The painter then returns a mask and a callback for further details
 * such as eyes, which are not yet on p at that point.
 */
namespace Shellbrook.ArtGen;

/// <summary>Sea creatures, heads to the left. Fins and tails take the secondary colour so shapes read even when plain.</summary>
public static class FishIcons
{
    const int S = IconArt.S;

    /// <summary>The painter for a shape; <paramref name="variant"/> (the item number) varies the common bony fish so a dozen of them still differ.</summary>
    public static IconArt.Painter? Get(string shape, int variant) => shape switch
    {
        "slim" => (p, a, b) => Fish(p, a, b, 10, 12, 8.5f - variant % 3 * 0.5f, 3.5f + variant % 2 * 0.5f, tail: 3 + variant % 3, dorsal: variant % 4 != 3),
        "round" => (p, a, b) => Fish(p, a, b, 10, 12, 7 - variant % 2 * 0.5f, 6.5f - variant % 3 * 0.5f, tail: 3 + variant % 2, dorsal: variant % 3 != 2),
        "long" => Long,
        "flat" => Flat,
        "eel" => Eel,
        "puffer" => Puffer,
        "shark" => Shark,
        "ray" => Ray,
        "seahorse" => Seahorse,
        "squid" => Squid,
        "crab" => Crab,
        "shell" => Shell,
        "star" => Star,
        "jelly" => Jelly,
        "shrimp" => Shrimp,
        "lobster" => Lobster,
        _ => null,
    };

    static Mask M() => new(S, S);

    static void Eye(Pixmap p, int x, int y) { p.Set(x, y, Palette.Ink); p.Set(x, y - 1, Palette.Cream[4]); }

    /// <summary>
    /// variant changes length, depth, tail and dorsal fin on different cycles, so slim fish repeat
    /// after 12 and round ones after 6. Slim variant 7 gives rx 8, ry 4, tail 4 and no dorsal fin.
    /// </summary>
    static IconParts Fish(Pixmap p, Ramp a, Ramp b, float cx, float cy, float rx, float ry, int tail, bool dorsal)
    {
        // The tail root lies one pixel inside the body so no gap opens. Slim variant 0 has it at
        // 17.5, with the tips at 21.5 and the notch at 20.
        float tx = cx + rx - 1;
        M().Polygon((tx, cy), (tx + tail + 1, cy - tail - 0.5f), (tx + tail - 0.5f, cy), (tx + tail + 1, cy + tail + 0.5f)).Paint(p, b);
        if (dorsal) M().Polygon((cx - 2, cy - ry + 1), (cx + 3, cy - ry - 1.5f), (cx + 4, cy - ry + 1)).Paint(p, b);
        M().Polygon((cx - 1, cy + ry - 1), (cx + 2, cy + ry + 1.5f), (cx + 3, cy + ry - 1)).Paint(p, b);
        var body = M().Ellipse(cx, cy, rx, ry);
        body.Paint(p, a, round: true);
        return new IconParts(body, q =>
        {
            // Positions are measured from the nose and cut to whole pixels: slim variant 0 starts
            // at 1.5, so the eye is at x 4, the gill at 6 and the mouth at 1.
            Eye(q, (int)(cx - rx + 2.5f), (int)cy - 1);
            q.VLine((int)(cx - rx + 4.5f), (int)cy - 1, (int)cy + 1, a[1]);
            q.Set((int)(cx - rx), (int)cy + 1, a[0]);
        });
    }

    static IconParts Long(Pixmap p, Ramp a, Ramp b)
    {
        M().Polygon((19, 12), (23, 8), (22, 12), (23, 16)).Paint(p, b);
        M().Polygon((7, 9), (16, 7), (14, 10)).Paint(p, b);
        M().Polygon((9, 14), (13, 16.5f), (14, 14)).Paint(p, b);
        var body = M().Ellipse(11, 12, 9.5f, 3).Polygon((0, 12), (4, 10), (4, 13.5f));
        body.Paint(p, a, round: true);
        return new IconParts(body, q => Eye(q, 5, 11));
    }

    static IconParts Flat(Pixmap p, Ramp a, Ramp b)
    {
        var fringe = M().Ellipse(11, 12, 9, 7.5f);
        fringe.Paint(p, b);
        M().Polygon((18, 12), (22, 9), (22, 15)).Paint(p, b);
        var body = M().Ellipse(11, 12, 7.5f, 6);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { Eye(q, 7, 10); Eye(q, 9, 9); q.Line(6, 15, 8, 14, a[0]); });
    }

    static IconParts Eel(Pixmap p, Ramp a, Ramp b)
    {
        var body = M();
        // The spine is a sine wave 3 rows either way. Columns below 5 fill y - 2 to y + 1, the
        // middle y - 2 to y, and those past 17 y to y + 1, which tapers the tail. The fin and the
        // eye repeat the same formula and must change with it.
        for (int x = 2; x <= 21; x++)
        {
            int y = 12 + (int)MathF.Round(Mathx.Sin(x / 3.2f) * 3);
            int t = x < 5 ? 3 : x > 17 ? 1 : 2;
            body.Rect(x, y - t / 2 - (t > 1 ? 1 : 0), 1, t + 1);
        }
        var fin = M();
        for (int x = 6; x <= 20; x++) fin[x, 12 + (int)MathF.Round(Mathx.Sin(x / 3.2f) * 3) - 3] = true;
        fin.Paint(p, b);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => Eye(q, 3, 12 + (int)MathF.Round(Mathx.Sin(3 / 3.2f) * 3) - 1));
    }

    static IconParts Puffer(Pixmap p, Ramp a, Ramp b)
    {
        for (int i = 0; i < 12; i++)
        {
            float ang = i * MathF.PI / 6;
            int x = (int)MathF.Round(11 + Mathx.Cos(ang) * 9), y = (int)MathF.Round(12 + Mathx.Sin(ang) * 8.5f);
            p.Set(x, y, b[3]);
        }
        M().Polygon((18, 12), (22, 9), (22, 15)).Paint(p, b);
        var body = M().Ellipse(11, 12, 7.5f, 7);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { Eye(q, 7, 10); q.HLine(4, 5, 13, a[0]); });
    }

    static IconParts Shark(Pixmap p, Ramp a, Ramp b)
    {
        M().Polygon((17, 12), (23, 5), (21, 12), (23, 17)).Paint(p, a);
        M().Polygon((8, 9), (12, 3), (14, 9)).Paint(p, a);
        var body = M().Ellipse(11, 12, 9, 3.5f).Polygon((1, 12), (4, 9), (4, 14));
        body.Paint(p, a, round: true);
        // Intersecting with the body keeps the belly colour from spilling over the outline.
        var belly = M().Ellipse(10, 14, 7, 1.5f).Intersect(body);
        belly.Paint(p, b, bias: 1);
        return new IconParts(M().Ellipse(11, 11, 7, 2), q => { Eye(q, 5, 11); q.VLine(8, 11, 13, a[0]); q.VLine(9, 11, 13, a[0]); });
    }

    static IconParts Ray(Pixmap p, Ramp a, Ramp b)
    {
        p.Line(13, 15, 22, 22, b[2]); p.Line(14, 15, 22, 21, b[1]);
        var body = M().Polygon((11.5f, 3), (22, 11), (11.5f, 17), (1, 11));
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { Eye(q, 9, 8); Eye(q, 14, 8); });
    }

    static IconParts Seahorse(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Ellipse(12, 7, 3.5f, 3).Ellipse(13, 12, 3.5f, 4).Ellipse(12, 17, 2.5f, 2.5f).Polygon((8, 6), (4, 7), (4, 8.5f), (9, 8.5f));
        body.Line(11, 19, 9, 21, 2).Line(9, 21, 10, 22, 1);
        M().Polygon((16, 9), (19, 11), (16, 14)).Paint(p, b);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { Eye(q, 11, 6); for (int y = 10; y < 16; y += 2) q.HLine(11, 14, y, a[1]); q.Set(13, 3, b[3]); q.Set(12, 3, b[3]); });
    }

    static IconParts Squid(Pixmap p, Ramp a, Ramp b)
    {
        // Tentacles start at x 7 to 15 in steps of 2 and spread to 5, 8, 11, 14 and 17. Row 15 is
        // inside the mantle, which hides the joints.
        for (int i = 0; i < 5; i++)
        {
            int x = 7 + i * 2;
            p.Line(x, 15, x + (i - 2), 22, a[2]);
        }
        M().Polygon((6, 6), (3, 2), (8, 4)).Polygon((17, 6), (20, 2), (15, 4)).Paint(p, b);
        var body = M().Polygon((11.5f, 1), (17, 9), (16, 16), (7, 16), (6, 9));
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { Eye(q, 9, 13); Eye(q, 14, 13); });
    }

    static IconParts Crab(Pixmap p, Ramp a, Ramp b)
    {
        foreach (int s in new[] { -1, 1 })
        {
            for (int i = 0; i < 3; i++) p.Line(11 + s * 6, 13 + i * 2, 11 + s * 10, 16 + i * 2, a[1]);
            M().Ellipse(11 + s * 8.5f, 5, 2.5f, 2.5f).Paint(p, b, round: true);
            p.Line(11 + s * 5, 10, 11 + s * 8, 7, a[2]);
            // The extra 1 on the left gives x 4 and 19, which mirror about the body's centre at
            // 11.5; 11 + s * 8 alone would give 3 and 19.
            p.Set(11 + s * 8 + (s > 0 ? 0 : 1), 4, Palette.Ink);
        }
        var body = M().Ellipse(11.5f, 13, 7, 5);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { q.VLine(9, 6, 8, a[1]); q.VLine(14, 6, 8, a[1]); Eye(q, 9, 6); Eye(q, 14, 6); });
    }

    static IconParts Shell(Pixmap p, Ramp a, Ramp b)
    {
        // The order matters: the disc is cut from row 15 down, and the base is added afterwards so
        // the cut does not remove it.
        var body = M().Ellipse(11.5f, 11, 9, 8).Rect(0, 15, S, 9, false).Polygon((3, 14), (20, 14), (15, 19), (8, 19));
        M().Rect(8, 18, 8, 3).Paint(p, b);
        body.Paint(p, a, round: true);
        // Ribs fan from x 8, 9, 11, 12, 13, 15 and 16 at the base to 3 through 21 at the rim.
        // Integer division rounds towards zero, so both sides match.
        return new IconParts(body, q => { for (int i = -3; i <= 3; i++) q.Line(12 + i * 3 / 2, 18, 12 + i * 3, 5 + Math.Abs(i), a[1]); });
    }

    public static IconParts Star(Pixmap p, Ramp a, Ramp b)
    {
        var pts = new List<(float, float)>();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart alternate between outer and inner radius. Starting at
            // -90 degrees puts the first point straight up, at (11.5, 2).
            float ang = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 10.5f : 4.5f;
            pts.Add((11.5f + Mathx.Cos(ang) * r, 12.5f + Mathx.Sin(ang) * r));
        }
        var body = M().Polygon(pts.ToArray());
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { q.Set(11, 12, b[3]); q.Set(12, 12, b[3]); });
    }

    static IconParts Jelly(Pixmap p, Ramp a, Ramp b)
    {
        for (int i = 0; i < 5; i++)
        {
            int x = 7 + i * 2;
            // Adding i shifts the wave from one tentacle to the next. They begin at row 12, and
            // the callback's line on row 11 joins them to the bell, which is cut there.
            for (int y = 12; y < 22; y++) p.Set(x + (int)MathF.Round(Mathx.Sin((y + i) / 2f)), y, Palette.WithAlpha(b[3], 220));
        }
        var body = M().Ellipse(11.5f, 10, 8, 7).Rect(0, 11, S, 13, false);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { q.HLine(4, 19, 11, a[1]); q.Set(8, 6, Palette.Cream[4]); q.Set(9, 5, Palette.Cream[4]); });
    }

    static IconParts Shrimp(Pixmap p, Ramp a, Ramp b)
    {
        var body = M();
        for (int i = 0; i < 7; i++)
        {
            // Seven shrinking circles follow an arc from 189 degrees in steps of about 40: from
            // (5.6, 10.1) at the left with radius 3, under the centre, to (16.3, 6.6) with radius
            // 1.5.
            float ang = MathF.PI * 1.05f - i * 0.22f * MathF.PI;
            float r = 6.5f;
            body.Ellipse(12 + Mathx.Cos(ang) * r, 11 + Mathx.Sin(ang) * r * 0.9f, 3 - i * 0.25f, 3 - i * 0.25f);
        }
        M().Polygon((15, 18), (20, 22), (21, 18)).Paint(p, b);
        p.Line(5, 9, 1, 3, b[3]); p.Line(6, 9, 4, 2, b[3]);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { Eye(q, 7, 9); for (int i = 0; i < 3; i++) q.Set(8 + i * 3, 15 - i, a[1]); });
    }

    static IconParts Lobster(Pixmap p, Ramp a, Ramp b)
    {
        M().Polygon((9, 20), (14, 20), (16, 23), (7, 23)).Paint(p, b);
        foreach (int s in new[] { -1, 1 })
        {
            p.Line(11 + s * 2, 7, 11 + s * 6, 4, a[2]);
            M().Ellipse(11.5f + s * 7, 3.5f, 2.5f, 3).Paint(p, a, round: true);
            // As with the crab, the left side is moved by 1, giving 5 and 18 about a centre of
            // 11.5.
            p.Set(11 + s * 7 + (s < 0 ? 1 : 0), 1, Palette.Ink);
        }
        var body = M().Ellipse(11.5f, 10, 3.5f, 4).Ellipse(11.5f, 16, 3, 4.5f);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { for (int y = 14; y < 20; y += 2) q.HLine(10, 13, y, a[1]); Eye(q, 10, 8); Eye(q, 13, 8); });
    }
}
