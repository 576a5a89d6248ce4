/*
 * Draws icons for tools and wearables. Get turns a shape name into a painter, or null for a name
 * it does not know, and the painter draws on the Pixmap it is given with two ramps, a for the main
 * colour and b for the second. It returns an IconParts: a mask marking part of the icon and, for
 * some shapes, a callback that adds small details to the Pixmap passed to it. Painters keep no
 * state, and overlaps are settled by paint order.
 */
namespace Shellbrook.ArtGen;

/// <summary>Tools and wearables. Handles are wood or the primary colour; metal parts take the secondary.</summary>
public static class EquipmentIcons
{
    const int S = IconArt.S;

    public static IconArt.Painter? Get(string shape) => shape switch
    {
        "rod" => Rod,
        "pickaxe" => Pickaxe,
        "pass" => Pass,
        "multitool" => Multitool,
        "charm" => Charm,
        "shovel" => Shovel,
        "lantern" => Lantern,
        "net" => Net,
        "boots" => Boots,
        "hat" => HatIcon,
        "bag" => Bag,
        _ => null,
    };

    /// <summary>
    /// Mask methods change the mask and return it for chaining, so each shape starts from a fresh
    /// one.
    /// </summary>
    static Mask M() => new(S, S);

    static IconParts Rod(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Line(3, 21, 19, 3, 2);
        body.Paint(p, a);
        M().Ellipse(7, 17, 2.5f, 2.5f).Paint(p, b, round: true);
        M().Line(3, 21, 6, 18, 2).Paint(p, Palette.Brown);
        p.Line(20, 3, 21, 14, Palette.Cream[4]);
        M().Rect(20, 14, 3, 3).Paint(p, Palette.Red);
        // The mask handed back is empty here, unlike the other shapes'; the reel's highlight is
        // left to the callback.
        return new IconParts(M(), q => q.Set(7, 17, b[4]));
    }

    static IconParts Pickaxe(Pixmap p, Ramp a, Ramp b)
    {
        M().Line(5, 21, 15, 7, 2).Paint(p, Palette.Wood);
        var head = M().Polygon((3, 8), (9, 3), (15, 2), (21, 6), (22, 10), (16, 6), (10, 6), (5, 10));
        head.Paint(p, b, round: true);
        M().Rect(13, 5, 4, 4).Paint(p, a);
        return new IconParts(head);
    }

    static IconParts Pass(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().RoundRect(2, 5, 20, 14, 2);
        body.Paint(p, a);
        M().Rect(3, 6, 18, 3).Paint(p, b);
        return new IconParts(M().Rect(3, 10, 18, 8), q =>
        {
            q.Fill(4, 11, 6, 6, Palette.Cream[3]);
            q.HLine(12, 19, 12, a[1]); q.HLine(12, 17, 14, a[1]); q.HLine(12, 18, 16, a[1]);
            Glyphs.Sparkle(q, 7, 14, 1, Palette.Gold);
        });
    }

    static IconParts Multitool(Pixmap p, Ramp a, Ramp b)
    {
        M().Line(12, 12, 20, 2, 2).Paint(p, b);
        M().Polygon((19, 1), (22, 2), (21, 5)).Paint(p, b);
        M().Line(10, 12, 4, 3, 2).Paint(p, b);
        M().Ellipse(4, 3, 2, 2).Paint(p, b, round: true);
        // Painted after the tools, whose inner ends start at row 12, so the body from row 11
        // covers them like a handle.
        var body = M().RoundRect(6, 11, 12, 11, 3);
        body.Paint(p, a);
        return new IconParts(body, q => { q.Set(12, 16, b[4]); q.Set(12, 17, b[2]); });
    }

    static IconParts Charm(Pixmap p, Ramp a, Ramp b)
    {
        p.Line(11, 1, 8, 6, b[2]); p.Line(12, 1, 15, 6, b[2]);
        var body = M().Ellipse(8, 11, 3.5f, 3.5f).Ellipse(15, 11, 3.5f, 3.5f).Ellipse(8, 17, 3.5f, 3.5f).Ellipse(15, 17, 3.5f, 3.5f);
        body.Paint(p, a, round: true);
        M().Line(12, 19, 14, 23, 1).Paint(p, a);
        // The four circles leave a gap in the middle, 4.6 from each centre against a radius of
        // 3.5, and these pixels sit there.
        return new IconParts(body, q => { q.Set(11, 14, b[4]); q.Set(12, 14, b[3]); q.Set(11, 13, b[3]); });
    }

    static IconParts Shovel(Pixmap p, Ramp a, Ramp b)
    {
        M().Line(6, 3, 13, 12, 2).Paint(p, Palette.Wood);
        M().Rect(3, 2, 6, 2).Paint(p, a);
        var blade = M().Polygon((12, 11), (16, 9), (21, 17), (20, 21), (16, 21), (11, 15));
        blade.Paint(p, b, round: true);
        return new IconParts(blade);
    }

    static IconParts Lantern(Pixmap p, Ramp a, Ramp b)
    {
        p.Line(8, 3, 11, 1, a[2]); p.Line(15, 3, 12, 1, a[2]);
        M().Rect(7, 3, 10, 3).Paint(p, a);
        M().Rect(7, 18, 10, 3).Paint(p, a);
        var glass = M().Rect(8, 6, 8, 12);
        glass.Fill(p, Palette.Gold[3]);
        M().Ellipse(11.5f, 12, 2, 3).Fill(p, Palette.Gold[4]);
        p.VLine(8, 6, 17, a[2]); p.VLine(15, 6, 17, a[1]);
        return new IconParts(M().Rect(7, 3, 10, 3), q => q.Set(9, 7, Palette.Cream[4]));
    }

    static IconParts Net(Pixmap p, Ramp a, Ramp b)
    {
        M().Line(2, 22, 9, 13, 2).Paint(p, Palette.Wood);
        var hoop = M().Ellipse(14, 9, 7, 7).Subtract(M().Ellipse(14, 9, 5.5f, 5.5f));
        var mesh = M().Ellipse(14, 9, 5.5f, 5.5f);
        // Crossing diagonals three pixels apart, limited to the inside of the hoop. 30 is a
        // multiple of 3 and so does not shift the pattern. The hoop is painted next and covers the
        // ragged ends.
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (mesh[x, y] && ((x + y) % 3 == 0 || (x - y + 30) % 3 == 0)) p.Set(x, y, b[3]);
        hoop.Paint(p, a);
        return new IconParts(hoop);
    }

    static IconParts Boots(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Rect(4, 4, 7, 14).Rect(4, 14, 12, 5).Ellipse(15, 16.5f, 3, 2.5f).Rect(12, 4, 6, 10).Rect(12, 10, 10, 5);
        body.Subtract(M().Rect(12, 15, 12, 9));
        var sole = M().Rect(3, 19, 16, 2);
        body.Paint(p, a);
        sole.Paint(p, Palette.Charcoal);
        M().Rect(4, 4, 7, 2).Paint(p, b);
        // Just the shaft of the left boot, between the cuff above and the sole below.
        return new IconParts(M().Rect(5, 7, 5, 10));
    }

    static IconParts HatIcon(Pixmap p, Ramp a, Ramp b)
    {
        var brim = M().Ellipse(11.5f, 16, 11, 3.5f);
        brim.Paint(p, a, round: true);
        var crown = M().RoundRect(6, 5, 12, 11, 3);
        crown.Paint(p, a, round: true);
        M().Rect(6, 12, 12, 3).Paint(p, b);
        // Subtract would change crown itself, hence the clone; rows 12 to 14 are left out because
        // the band lies there.
        return new IconParts(crown.Clone().Subtract(M().Rect(6, 12, 12, 3)));
    }

    static IconParts Bag(Pixmap p, Ramp a, Ramp b)
    {
        // The last rectangle clears the ring from row 9 down and leaves the arch; the body then
        // covers its feet.
        var strap = M().Ellipse(11.5f, 7, 5, 5).Subtract(M().Ellipse(11.5f, 7, 3.5f, 3.5f)).Rect(0, 9, S, 15, false);
        strap.Paint(p, b);
        var body = M().RoundRect(3, 8, 18, 14, 3);
        body.Paint(p, a, round: true);
        M().Rect(3, 8, 18, 5).Paint(p, a, bias: 1);
        return new IconParts(body, q => q.Fill(11, 12, 2, 2, Palette.Gold[3]));
    }
}
