/*
 * Draws small pixel-art icons for goods and keepsakes, with one painter method per object. Get
 * maps a shape name to a painter, or to null for a name it does not know. The painter builds masks
 * and paints them onto p from back to front, so the order of calls decides what covers what. It
 * returns an IconParts holding a mask and often a callback with the last small marks. Those marks
 * are not yet on p when the painter returns, because nothing here runs the callback. No state is
 * kept between calls.
 */
namespace Shellbrook.ArtGen;

/// <summary>Goods and keepsakes. Primary colour for the object, secondary for labels, lids and trims.</summary>
public static class MiscIcons
{
    /// <summary>
    /// Side of the masks made by M. The painters' coordinates are literals laid out for this size,
    /// so changing the value would not rescale the drawings.
    /// </summary>
    const int S = IconArt.S;

    /// <summary>The painter for a shape; <paramref name="variant"/> (the item number) picks which kind of toy.</summary>
    public static IconArt.Painter? Get(string shape, int variant) => shape switch
    {
        "toy" => (variant % 3) switch { 0 => Toy, 1 => SpinningTop, _ => Ball },
        "bottle" => Bottle, "jar" => Jar, "box" => Box, "book" => Book, "scroll" => Scroll, "coin" => Coin,
        "flower" => Flower, "fruit" => Fruit, "bread" => Bread, "cup" => Cup, "candle" => Candle, "shell" => Shell,
        "rope" => Rope, "letter" => Letter, "cloth" => Cloth, "key" => Key, "feather" => Feather,
        "potion" => Potion, "mushroom" => Mushroom, "plant" => Plant, "cake" => Cake, "dish" => Dish,
        "teapot" => Teapot, "lamp" => Lamp, "clock" => Clock, "statue" => Statue,
        _ => null,
    };

    /// <summary>
    /// Gives each shape a fresh mask. The shape methods change the mask they are called on, as
    /// Flower's loop relies on when it ignores their results, so a shared mask would carry one
    /// shape into the next.
    /// </summary>
    static Mask M() => new(S, S);
    /// <summary>
    /// Taken from a fixed ramp rather than from a or b, so the shine stays the same whatever the
    /// item's colours are.
    /// </summary>
    static uint Glint => Palette.Cream[4];

    static IconParts Bottle(Pixmap p, Ramp a, Ramp b)
    {
        M().Rect(10, 1, 4, 3).Paint(p, Palette.Wood);
        var body = M().Rect(10, 4, 4, 4).RoundRect(6, 8, 12, 14, 3);
        body.Paint(p, a, round: true);
        M().Rect(7, 13, 10, 5).Paint(p, b);
        // The mask handed back is only the strip at rows 18 to 20, directly below the label's rows
        // 13 to 17, not the whole body.
        return new IconParts(M().Rect(7, 18, 10, 3), q => { q.VLine(8, 9, 12, Glint); });
    }

    static IconParts Jar(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().RoundRect(4, 6, 16, 16, 4);
        body.Paint(p, a, round: true);
        // The lid covers rows 2 to 6 and the body starts at row 6, so it must be painted second to
        // hide the jar's top edge.
        M().RoundRect(5, 2, 14, 5, 1).Paint(p, b);
        return new IconParts(body, q => { q.VLine(6, 9, 14, Glint); q.HLine(8, 15, 12, a[1]); });
    }

    static IconParts Box(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Rect(3, 8, 18, 13);
        body.Paint(p, a);
        M().Rect(2, 5, 20, 4).Paint(p, a, bias: 1);
        // The ribbon runs from row 5 to row 20, the last row of the box, so it has to follow both
        // the body and the lid.
        M().Rect(10, 5, 4, 16).Paint(p, b);
        M().Ellipse(9, 3, 2.5f, 1.5f).Ellipse(15, 3, 2.5f, 1.5f).Paint(p, b);
        return new IconParts(body);
    }

    static IconParts Book(Pixmap p, Ramp a, Ramp b)
    {
        // The page block spans rows 19 to 21. The cover, painted later, ends at row 19, which
        // leaves two rows of pages showing beneath it.
        M().Rect(5, 19, 15, 3).Fill(p, Palette.Cream[3]);
        p.HLine(6, 19, 20, Palette.Cream[2]);
        var body = M().Rect(4, 2, 16, 18);
        body.Paint(p, a);
        M().Rect(4, 2, 3, 18).Paint(p, a, bias: -1);
        M().Rect(9, 6, 8, 5).Paint(p, b);
        return new IconParts(M().Rect(8, 13, 11, 6));
    }

    static IconParts Scroll(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Rect(5, 5, 14, 14);
        body.Paint(p, a);
        M().Ellipse(11.5f, 4.5f, 8, 2).Ellipse(11.5f, 19.5f, 8, 2).Paint(p, a, round: true, bias: 1);
        M().Rect(4, 10, 16, 3).Paint(p, b);
        // Lines of writing at rows 8, 15 and 17, clear of the ribbon at rows 10 to 12. Their right
        // ends differ so that they read as text.
        return new IconParts(body, q => { q.HLine(7, 16, 8, a[1]); q.HLine(7, 14, 15, a[1]); q.HLine(7, 15, 17, a[1]); });
    }

    static IconParts Coin(Pixmap p, Ramp a, Ramp b)
    {
        // The same disc as the face, moved one pixel right and down and darkened. Only its lower
        // right edge stays visible, which gives the coin its thickness.
        M().Ellipse(12.5f, 12.5f, 9, 9).Paint(p, a, bias: -1);
        var body = M().Ellipse(11.5f, 11.5f, 9, 9);
        body.Paint(p, a, round: true);
        var inner = M().Ellipse(11.5f, 11.5f, 6, 6).Subtract(M().Ellipse(11.5f, 11.5f, 5, 5));
        inner.Fill(p, a[1]);
        return new IconParts(M().Ellipse(11.5f, 11.5f, 4.5f, 4.5f), q => { q.VLine(11, 8, 15, b[3]); q.HLine(9, 14, 11, b[3]); });
    }

    static IconParts Flower(Pixmap p, Ramp a, Ramp b)
    {
        M().Line(11, 13, 12, 22, 2).Paint(p, Palette.Green);
        M().Ellipse(15, 18, 3, 1.5f).Paint(p, Palette.Green);
        var body = M();
        for (int i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart. Starting at minus a quarter turn puts the first one
            // straight up, since y grows downwards: for i = 0 the centre is (11.5, 4).
            // Neighbouring centres are about 5.9 apart and the radius is 3.5, so the petals
            // overlap into one shape.
            float ang = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            body.Ellipse(11.5f + Mathx.Cos(ang) * 5, 9 + Mathx.Sin(ang) * 5, 3.5f, 3.5f);
        }
        body.Paint(p, a, round: true);
        M().Ellipse(11.5f, 9, 2.5f, 2.5f).Paint(p, b, round: true);
        return new IconParts(M());
    }

    static IconParts Fruit(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Ellipse(9, 14, 6, 7).Ellipse(15, 14, 6, 7);
        body.Paint(p, a, round: true);
        p.Line(12, 8, 13, 3, Palette.Wood[2]);
        M().Ellipse(16, 4, 3.5f, 1.8f).Paint(p, b);
        return new IconParts(body, q => { q.Set(6, 11, Glint); q.Set(7, 10, Glint); q.VLine(12, 9, 12, a[1]); });
    }

    static IconParts Bread(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Ellipse(11.5f, 14, 10, 6).Ellipse(11.5f, 11, 8, 6);
        body.Paint(p, a, round: true);
        // Three slanting cuts, 4 pixels apart: (7, 13) to (9, 8), then (11, 13) to (13, 8), then
        // (15, 13) to (17, 8).
        return new IconParts(body, q => { for (int i = 0; i < 3; i++) q.Line(7 + i * 4, 13, 9 + i * 4, 8, b[3]); });
    }

    static IconParts Cup(Pixmap p, Ramp a, Ramp b)
    {
        // The handle is a full ring reaching from column 14 to 22. The body is painted over its
        // left part, so only the outer loop shows.
        M().Ellipse(18, 12, 4, 4).Subtract(M().Ellipse(18, 12, 2, 2)).Paint(p, a);
        var body = M().Polygon((3, 6), (19, 6), (17, 20), (5, 20));
        body.Paint(p, a, round: true);
        M().Ellipse(11, 6, 8, 1.6f).Fill(p, b[1]);
        p.Set(10, 2, Palette.Cream[3]); p.Set(11, 1, Palette.Cream[3]); p.Set(13, 3, Palette.Cream[3]);
        return new IconParts(M().Polygon((5, 9), (17, 9), (16, 18), (6, 18)));
    }

    static IconParts Candle(Pixmap p, Ramp a, Ramp b)
    {
        M().Ellipse(11.5f, 20.5f, 8, 2).Paint(p, b);
        var body = M().Rect(8, 7, 8, 13);
        body.Paint(p, a);
        // The wick fills rows 5 and 6, just above the wax at row 7. The flame comes afterwards and
        // overlaps it.
        p.VLine(11, 5, 6, Palette.Ink);
        M().Ellipse(11.5f, 3, 1.8f, 3).Fill(p, Palette.Gold[3]);
        p.Set(11, 3, Palette.Gold[4]);
        return new IconParts(body, q => q.VLine(9, 8, 17, a[4]));
    }

    static IconParts Shell(Pixmap p, Ramp a, Ramp b)
    {
        // A spiral conch, to differ from the sea creature's scallop.
        var body = M().Ellipse(10, 13, 7, 6).Polygon((14, 9), (22, 13), (15, 18));
        body.Paint(p, a, round: true);
        M().Ellipse(8, 12, 3, 3).Subtract(M().Ellipse(8, 12, 1.5f, 1.5f)).Fill(p, a[1]);
        return new IconParts(body, q => { q.Set(8, 12, b[3]); q.Line(15, 11, 19, 13, a[1]); });
    }

    static IconParts Rope(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Ellipse(11.5f, 12, 9, 8).Subtract(M().Ellipse(11.5f, 12, 4, 3.5f));
        body.Paint(p, a, round: true);
        // Marks the strands with 24 dots, 15 degrees apart. Radii 6.5 and 5.7 run about midway
        // between the hole (4 by 3.5) and the outer edge (9 by 8). The first dot lands on (18,
        // 12). Rounding leaves gaps between some dots, so the line looks broken like twisted
        // fibre.
        for (int i = 0; i < 24; i++)
        {
            float t = i * MathF.PI / 12;
            p.Set((int)MathF.Round(11.5f + Mathx.Cos(t) * 6.5f), (int)MathF.Round(12 + Mathx.Sin(t) * 5.7f), a[1]);
        }
        M().Line(18, 16, 21, 22, 2).Paint(p, b);
        // Hands back a mask with no shape in it, as Flower, Key and Clock do, so it marks out no
        // area of the rope.
        return new IconParts(M());
    }

    /// <summary>
    /// Chosen by Get when variant % 3 is 0, for example items 3 and 6.
    /// </summary>
    static IconParts Toy(Pixmap p, Ramp a, Ramp b)
    {
        // A wooden boat on wheels.
        var body = M().Polygon((2, 13), (21, 13), (18, 18), (5, 18));
        body.Paint(p, a);
        p.VLine(11, 2, 13, Palette.Wood[1]);
        M().Polygon((12, 3), (19, 11), (12, 11)).Paint(p, b);
        M().Ellipse(7, 20, 2, 2).Ellipse(16, 20, 2, 2).Paint(p, Palette.Charcoal, round: true);
        return new IconParts(body);
    }

    /// <summary>
    /// Chosen when variant % 3 is 1: item 7 gives 7 % 3 = 1.
    /// </summary>
    static IconParts SpinningTop(Pixmap p, Ramp a, Ramp b)
    {
        // The stem is two columns wide, lighter on the left and darker on the right, in keeping
        // with light from the top left.
        p.VLine(11, 1, 5, Palette.Wood[2]); p.VLine(12, 1, 5, Palette.Wood[1]);
        var body = M().Ellipse(11.5f, 10, 9, 4.5f).Polygon((4, 11), (19, 11), (12, 21), (11, 21));
        body.Paint(p, a, round: true);
        M().Ellipse(11.5f, 8.5f, 8, 1.6f).Fill(p, b[3]);
        return new IconParts(M().Polygon((6, 12), (17, 12), (12, 19), (11, 19)));
    }

    /// <summary>
    /// Takes the remaining toy variants. That includes a negative one such as -1, because C# gives
    /// -1 % 3 = -1, which matches neither 0 nor 1.
    /// </summary>
    static IconParts Ball(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Ellipse(11.5f, 12, 9, 9);
        body.Paint(p, a, round: true);
        // The band is cut from a strip as wide as the grid, so it must be intersected with the
        // ball to follow its curved sides. The fresh mask is the one being cut, which keeps body
        // whole for the last line.
        var band = M().Rect(0, 10, S, 4).Intersect(body);
        band.Paint(p, b, round: true);
        return new IconParts(M().Ellipse(11.5f, 6, 5, 2.5f).Intersect(body), q => { q.Set(7, 6, Palette.Cream[4]); q.Set(8, 5, Palette.Cream[4]); });
    }

    static IconParts Letter(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Rect(2, 5, 20, 14);
        body.Paint(p, a);
        // The envelope covers columns 2 to 21, so its middle falls between columns 11 and 12. Each
        // flap line stops at its own side of that middle, and the seal then covers the meeting
        // point.
        p.Line(2, 5, 11, 12, a[1]); p.Line(21, 5, 12, 12, a[1]);
        M().Ellipse(11.5f, 12, 2.5f, 2.5f).Paint(p, b, round: true);
        return new IconParts(M().Rect(3, 13, 18, 5));
    }

    static IconParts Cloth(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Polygon((2, 6), (21, 4), (22, 18), (3, 20));
        body.Paint(p, a);
        // Six folds, at x = 4, 7, 10, 13, 16 and 19, each leaning one pixel to the right. They are
        // drawn before the trim so that it covers their lower ends.
        for (int x = 4; x < 21; x += 3) p.Line(x, 5, x + 1, 19, a[1]);
        M().Rect(2, 17, 20, 3).Intersect(body).Paint(p, b);
        // Subtract works on a clone so that body keeps its full outline. The result is the cloth
        // without its trim.
        return new IconParts(body.Clone().Subtract(M().Rect(2, 17, 20, 3)));
    }

    static IconParts Key(Pixmap p, Ramp a, Ramp b)
    {
        var bow = M().Ellipse(7, 7, 5, 5).Subtract(M().Ellipse(7, 7, 2, 2));
        bow.Paint(p, a, round: true);
        M().Line(10, 10, 20, 20, 2).Paint(p, a);
        M().Rect(15, 19, 2, 3).Rect(18, 16, 3, 2).Paint(p, a);
        p.Fill(6, 6, 2, 2, b[3]);
        return new IconParts(M());
    }

    static IconParts Feather(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Polygon((4, 20), (9, 9), (18, 2), (15, 12), (6, 20));
        body.Paint(p, a, round: true);
        p.Line(3, 22, 17, 3, b[2]);
        // Four barbs that climb with the quill, each 2 pixels right of and 3 above the one before:
        // the first starts at (8, 15), the last at (14, 6).
        return new IconParts(body, q => { for (int i = 0; i < 4; i++) q.Line(8 + i * 2, 15 - i * 3, 11 + i * 2, 15 - i * 3, a[1]); });
    }

    static IconParts Potion(Pixmap p, Ramp a, Ramp b)
    {
        M().Rect(10, 1, 4, 3).Paint(p, Palette.Wood);
        M().Rect(9, 4, 6, 4).Paint(p, Palette.Sky, bias: 1);
        var body = M().Ellipse(11.5f, 15, 8, 7);
        body.Paint(p, Palette.Sky, bias: 1);
        // The liquid's radii are one less than the flask's 8 by 7, which leaves a thin rim of
        // glass around it. Cork and glass have fixed colours; only the contents follow the item's
        // ramp.
        var liquid = M().Ellipse(11.5f, 15, 7, 6).Rect(0, 0, S, 13, false);
        liquid.Paint(p, a, round: true);
        return new IconParts(liquid, q => { q.Set(7, 11, Glint); q.Set(7, 12, Glint); q.Set(13, 17, a[4]); });
    }

    static IconParts Mushroom(Pixmap p, Ramp a, Ramp b)
    {
        M().RoundRect(9, 11, 6, 11, 1).Paint(p, Palette.Cream);
        var body = M().Ellipse(11.5f, 10, 10, 7).Rect(0, 12, S, 12, false);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { q.Fill(6, 6, 2, 2, b[3]); q.Fill(13, 4, 2, 2, b[3]); q.Fill(16, 8, 2, 2, b[3]); q.HLine(2, 21, 12, a[0]); });
    }

    static IconParts Plant(Pixmap p, Ramp a, Ramp b)
    {
        var pot = M().Polygon((6, 15), (18, 15), (16, 22), (8, 22));
        pot.Paint(p, b);
        var body = M().Ellipse(8, 9, 4, 3).Ellipse(15, 8, 4, 3).Ellipse(11.5f, 5, 3, 4).Ellipse(11.5f, 12, 5, 3);
        body.Paint(p, a, round: true);
        // The second mark is a highlight on the pot's rim, which belongs to pot and not to the
        // returned mask, so the callback's marks are not limited to that mask's shape.
        return new IconParts(body, q => { q.VLine(11, 6, 14, a[1]); q.HLine(6, 17, 15, b[4]); });
    }

    static IconParts Cake(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Rect(3, 10, 18, 11);
        body.Paint(p, a);
        M().RoundRect(2, 7, 20, 5, 1).Paint(p, b);
        // Five drips, at x = 4, 8, 12, 16 and 20, start at row 12, right below the icing's last
        // row.
        for (int x = 4; x < 21; x += 4) p.Fill(x, 12, 2, 2, b[3]);
        p.VLine(11, 3, 6, Palette.Pink[3]); p.Set(11, 2, Palette.Gold[4]);
        return new IconParts(M().Rect(4, 15, 16, 5));
    }

    static IconParts Dish(Pixmap p, Ramp a, Ramp b)
    {
        M().Ellipse(11.5f, 16, 10.5f, 5).Paint(p, Palette.Cream, round: true);
        var body = M().Ellipse(11.5f, 12, 7, 5).Rect(0, 15, S, 9, false);
        body.Paint(p, a, round: true);
        M().Ellipse(8, 10, 2, 1.5f).Ellipse(14, 9, 2, 1.5f).Paint(p, b, round: true);
        p.Set(9, 5, Palette.Cream[3]); p.Set(12, 4, Palette.Cream[3]); p.Set(15, 5, Palette.Cream[3]);
        return new IconParts(body);
    }

    static IconParts Teapot(Pixmap p, Ramp a, Ramp b)
    {
        // Spout and handle come first because both run into the body, which then covers their
        // inner ends and makes clean joins.
        M().Polygon((17, 12), (22, 7), (22, 9), (18, 16)).Paint(p, a);
        M().Ellipse(4, 13, 3, 3.5f).Subtract(M().Ellipse(4, 13, 1.5f, 2)).Paint(p, a);
        var body = M().Ellipse(11.5f, 14, 7.5f, 6.5f);
        body.Paint(p, a, round: true);
        M().Ellipse(11.5f, 7.5f, 4.5f, 1.8f).Paint(p, b);
        M().Ellipse(11.5f, 5.5f, 1.5f, 1.5f).Paint(p, b, round: true);
        return new IconParts(body, q => q.Set(8, 11, Glint));
    }

    static IconParts Lamp(Pixmap p, Ramp a, Ramp b)
    {
        M().Ellipse(11.5f, 20.5f, 6, 1.8f).Paint(p, b);
        M().Rect(11, 11, 2, 9).Paint(p, b);
        var body = M().Polygon((5, 12), (18, 12), (15, 3), (8, 3));
        body.Paint(p, a, round: true);
        // Alpha 200 of 255 keeps the glow slightly see-through.
        M().Rect(6, 12, 12, 2).Fill(p, Palette.WithAlpha(Palette.Gold[4], 200));
        return new IconParts(body);
    }

    static IconParts Clock(Pixmap p, Ramp a, Ramp b)
    {
        M().Ellipse(5, 4, 3, 3).Ellipse(18, 4, 3, 3).Paint(p, b, round: true);
        var rim = M().Ellipse(11.5f, 13, 9, 9);
        rim.Paint(p, a, round: true);
        M().Ellipse(11.5f, 13, 6.5f, 6.5f).Fill(p, Palette.Cream[4]);
        // Both hands start at (11, 13): one goes 5 pixels up, the other 4 to the right, so the
        // clock shows three.
        p.VLine(11, 8, 13, Palette.Ink); p.HLine(11, 15, 13, Palette.Ink);
        // Quarter marks, each 6 pixels from the point where the hands meet.
        foreach (var (x, y) in new[] { (11, 7), (17, 13), (11, 19), (5, 13) }) p.Set(x, y, a[1]);
        return new IconParts(M());
    }

    static IconParts Statue(Pixmap p, Ramp a, Ramp b)
    {
        M().Rect(5, 18, 14, 4).Paint(p, b);
        var body = M().Ellipse(11.5f, 5, 3.5f, 3.5f).Polygon((7, 18), (16, 18), (15, 9), (8, 9));
        body.Paint(p, a, round: true);
        // The arms reach past the body's sides, one lowered to (6, 14) and one raised to (17, 8).
        // They exist only in the callback, so p alone shows an armless figure.
        return new IconParts(body, q => { q.Line(9, 11, 6, 14, a[2]); q.Line(14, 11, 17, 8, a[3]); });
    }
}
