/*
 * Paints furniture, containers and fishing fittings as small sprites. The methods start from a
 * blank pixmap, paint parts from back to front with masks and ramps, and hand the result to
 * Finish; Net and Bell return their own copy instead. Locked differs in that it takes an existing
 * sprite and returns a greyed copy with a padlock. Bed is tied to the player's sleeping frames,
 * whose quilt repeats its pattern. Where a seeded generator places specks or shelf goods, the
 * order of draws is part of the result.
 */
namespace Shellbrook.ArtGen;

/// <summary>Furniture, containers and the fisherman's and shop's fittings.</summary>
public static partial class PropArt
{
    static Pixmap Chest(bool open)
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(2, 8, 12, 6).Paint(b, Palette.Wood);
        if (open)
        {
            new Mask(16, 16).Rect(2, 3, 12, 4).Paint(b, Palette.Wood);
            // The ink gap covers the body's top row, 8, so the lid at rows 3 to 6 looks raised.
            // The gold is set afterwards, or the gap would hide it.
            b.Fill(3, 7, 10, 2, Palette.Ink);
            b.Set(5, 8, Palette.Gold[4]); b.Set(9, 7, Palette.Gold[3]); b.Set(10, 8, Palette.Gold[4]);
        }
        else
        {
            // The shut lid comes down over the body's top row, 8, and the line below marks the
            // seam there.
            new Mask(16, 16).RoundRect(2, 4, 12, 5).Paint(b, Palette.Wood);
            b.HLine(2, 13, 8, Palette.Wood[0]);
        }
        foreach (int x in new[] { 4, 11 }) b.VLine(x, open ? 3 : 4, 13, Palette.Gold[2]);
        new Mask(16, 16).Rect(7, open ? 9 : 7, 2, 3).Paint(b, Palette.Gold);
        return Finish(b, 6, 1.5f, 14);
    }

    static Pixmap Barrel()
    {
        var b = new Pixmap(16, 20);
        // A rectangle joined to the ellipse has square corners; intersecting with a slightly
        // taller ellipse, 7.5 against 7, rounds them off.
        new Mask(16, 20).Ellipse(7.5f, 11, 5.5f, 7).Rect(3, 5, 10, 13).Intersect(new Mask(16, 20).Ellipse(7.5f, 11, 5.5f, 7.5f)).Paint(b, Palette.Wood, round: true);
        new Mask(16, 20).Ellipse(7.5f, 4.5f, 4.5f, 1.5f).Fill(b, Palette.Wood[4]);
        b.HLine(4, 11, 4, Palette.Wood[1]);
        foreach (int y in new[] { 7, 14 }) b.HLine(2, 13, y, Palette.Iron[2]);
        b.HLine(3, 6, 7, Palette.Iron[4]); b.HLine(3, 6, 14, Palette.Iron[3]);
        return Finish(b, 5.5f, 1.5f, 18);
    }

    static Pixmap Crate()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(2, 3, 12, 11).Paint(b, Palette.Wood);
        b.Frame(3, 4, 10, 9, Palette.Wood[1]);
        b.Line(3, 12, 12, 4, Palette.Wood[3]); b.Line(4, 12, 12, 5, Palette.Wood[1]);
        return Finish(b, 6, 1.5f, 14);
    }

    static Pixmap Counter()
    {
        var b = new Pixmap(48, 24);
        new Mask(48, 24).Rect(1, 10, 46, 12).Paint(b, Palette.Wood);
        for (int x = 6; x < 46; x += 10) { b.VLine(x, 12, 20, Palette.Wood[1]); b.VLine(x + 1, 12, 20, Palette.Wood[3]); }
        new Mask(48, 24).Rect(0, 6, 48, 5).Paint(b, Palette.Brown);
        b.HLine(1, 46, 6, Palette.Brown[4]);
        // Till and a small bell on top.
        new Mask(48, 24).Rect(30, 1, 9, 6).Paint(b, Palette.Teal);
        b.Fill(32, 2, 5, 2, Palette.Sea[4]);
        new Mask(48, 24).Ellipse(12, 4, 2.5f, 2.5f).Rect(9, 5, 7, 2).Paint(b, Palette.Gold, round: true);
        b.Set(12, 1, Palette.Gold[1]);
        return Finish(b, 22, 2f, 22);
    }

    static Pixmap DisplayTable(Ramp cloth)
    {
        var b = new Pixmap(24, 20);
        foreach (int x in new[] { 3, 19 }) new Mask(24, 20).Rect(x, 10, 2, 8).Paint(b, Palette.Wood);
        new Mask(24, 20).Rect(1, 4, 22, 5).Paint(b, Palette.Wood);
        // The cloth is one mask: a flat band over the table top, and a skirt that narrows from
        // columns 1 to 23 down to 3 to 21 at row 12, hiding the upper part of the legs.
        var c = new Mask(24, 20).Rect(1, 3, 22, 3).Polygon((1, 6), (23, 6), (21, 12), (3, 12));
        c.Paint(b, cloth);
        for (int x = 3; x < 22; x += 3) b.Set(x, 12, cloth[1]);
        b.HLine(2, 21, 3, cloth[4]);
        return Finish(b, 10, 1.5f, 18);
    }

    static Pixmap Locked(Pixmap p)
    {
        var q = new Pixmap(p.width, p.height);
        for (int y = 0; y < p.height; y++)
            for (int x = 0; x < p.width; x++)
            {
                uint c = p.Get(x, y);
                // Transparent pixels are left blank in the copy, so the sprite keeps its shape.
                if ((c >> 24) == 0) continue;
                var (r, g, bl) = Palette.Rgb(c);
                // Weighted grey, squeezed into a narrower range. White gives 255 * 3 / 4 + 20 =
                // 211 in whole numbers and black gives 20; with 12 more in blue the highest value
                // is 223, so no channel spills into the next when they are packed.
                int l = (r * 3 + g * 5 + bl * 2) / 10 * 3 / 4 + 20;
                q.Set(x, y, ((c >> 24) << 24) | (uint)(l << 16 | l << 8 | (l + 12)));
            }
        // Puts the padlock near the middle, at (5, 3) on a 16x16 sprite. It is drawn after the
        // greying, so it keeps its own colours.
        int cx = p.width / 2 - 3, cy = p.height / 2 - 5;
        q.Draw(UiArt.LockGlyph(), cx, cy);
        return q;
    }

    static Pixmap StorageBox(bool open)
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(1, 6, 14, 8).Paint(b, Palette.Teal);
        foreach (int x in new[] { 3, 12 }) b.VLine(x, 6, 13, Palette.Iron[3]);
        // The ink opening covers rows 5 and 6, taking in the body's top row and the straps there.
        // When shut, the lid is one column wider than the body on each side.
        if (open) { new Mask(16, 16).Rect(1, 1, 14, 4).Paint(b, Palette.Teal); b.Fill(2, 5, 12, 2, Palette.Ink); }
        else { new Mask(16, 16).RoundRect(0, 3, 16, 4).Paint(b, Palette.Teal); b.Fill(7, 6, 2, 2, Palette.Gold[3]); }
        return Finish(b, 7, 1.5f, 14);
    }

    static Pixmap Bed()
    {
        var b = new Pixmap(24, 32);
        new Mask(24, 32).RoundRect(1, 1, 22, 8, 2).Paint(b, Palette.Wood);
        new Mask(24, 32).Rect(2, 8, 20, 20).Paint(b, Palette.Cream);
        new Mask(24, 32).RoundRect(4, 9, 16, 5).Paint(b, Palette.Plaster, round: true, bias: 1);
        // The quilt takes rows 15 to 27, but the foot board painted later covers row 27, so 26 is
        // the last to show. PlayerActions.Quilt repeats this area, its dots and its top line over
        // the sleeping player, so change the two together.
        var quilt = new Mask(24, 32).Rect(2, 15, 20, 13);
        quilt.Paint(b, Palette.Blue);
        for (int y = 17; y < 28; y += 4) for (int x = 4; x < 22; x += 4) { b.Set(x, y, Palette.Blue[4]); b.Set(x + 1, y + 1, Palette.Blue[1]); }
        b.HLine(2, 21, 15, Palette.Blue[4]);
        new Mask(24, 32).Rect(1, 27, 22, 3).Paint(b, Palette.Wood);
        return Finish(b, 11, 1.5f, 30);
    }

    static Pixmap AchievementBoard()
    {
        var b = new Pixmap(32, 32);
        foreach (int x in new[] { 4, 26 }) new Mask(32, 32).Rect(x, 18, 2, 12).Paint(b, Palette.Wood);
        new Mask(32, 32).Rect(1, 2, 30, 20).Paint(b, Palette.Wood);
        new Mask(32, 32).Rect(3, 4, 26, 16).Fill(b, Palette.Dirt[3]);
        var rng = new Rng("board_specks");
        // Range leaves out its upper end, so the specks fall in columns 3 to 28 and rows 4 to 19,
        // exactly the area filled above.
        for (int i = 0; i < 30; i++) b.Set(rng.Range(3, 29), rng.Range(4, 20), Palette.Dirt[2]);
        uint[] notes = { Palette.Paper[4], Palette.Yellow[4], Palette.Sky[4], Palette.Pink[4] };
        var spots = new[] { (5, 6), (12, 5), (20, 7), (6, 13), (14, 12) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            // Five notes share four colours: the index wraps, so the fifth takes the first colour
            // again.
            b.Fill(x, y, 6, 6, notes[i % notes.Length]);
            b.HLine(x + 1, x + 4, y + 2, Palette.Stone[2]); b.HLine(x + 1, x + 3, y + 4, Palette.Stone[2]);
            b.Set(x + 2, y, Palette.Red[3]);
        }
        // A gold star for the rewards.
        new Mask(32, 32).Polygon((24, 12), (25, 14.5f), (27.5f, 14.5f), (25.5f, 16), (26.5f, 18.5f), (24, 17), (21.5f, 18.5f), (22.5f, 16), (20.5f, 14.5f), (23, 14.5f)).Paint(b, Palette.Gold);
        return Finish(b, 14, 1.5f, 30);
    }

    static Pixmap Shelf()
    {
        var b = new Pixmap(32, 32);
        new Mask(32, 32).Rect(1, 1, 30, 29).Paint(b, Palette.Wood);
        foreach (int y in new[] { 3, 12, 21 }) b.Fill(3, y, 26, 7, Palette.Wood[0]);
        var rng = new Rng("shelf");
        var ramps = new[] { Palette.Red, Palette.Teal, Palette.Yellow, Palette.Purple, Palette.Green, Palette.Sky };
        foreach (int y in new[] { 3, 12, 21 })
            for (int x = 4; x < 27; x += 4)
            {
                // Goods stand on the floor of their bay: with y 3 and h 4 the top is 3 + 7 - 4 =
                // 6, so they fill rows 6 to 9. h is 4 to 6, which stays under the bay's 7 rows.
                // Height is drawn before colour, and swapping the two would change the whole
                // shelf.
                int h = rng.Range(4, 7);
                new Mask(32, 32).Rect(x, y + 7 - h, 3, h).Paint(b, ramps[rng.Range(0, ramps.Length)]);
            }
        return Finish(b, 14, 1.5f, 30);
    }

    static Pixmap Table()
    {
        var b = new Pixmap(24, 20);
        foreach (int x in new[] { 3, 19 }) new Mask(24, 20).Rect(x, 9, 2, 9).Paint(b, Palette.Wood);
        new Mask(24, 20).Rect(1, 4, 22, 6).Paint(b, Palette.Wood);
        b.HLine(2, 21, 4, Palette.Wood[4]);
        new Mask(24, 20).Rect(9, 1, 5, 4).Paint(b, Palette.Cream);
        return Finish(b, 10, 1.5f, 18);
    }

    static Pixmap Chair()
    {
        var b = new Pixmap(16, 20);
        new Mask(16, 20).Rect(3, 1, 10, 9).Paint(b, Palette.Wood);
        b.Fill(5, 3, 6, 5, Palette.Wood[1]);
        new Mask(16, 20).Rect(3, 10, 10, 3).Paint(b, Palette.Wood);
        new Mask(16, 20).Rect(3, 13, 2, 5).Rect(11, 13, 2, 5).Paint(b, Palette.Wood);
        return Finish(b, 5, 1.2f, 18);
    }

    static Pixmap PlantPot()
    {
        var b = new Pixmap(16, 20);
        new Mask(16, 20).Polygon((4, 12), (12, 12), (11, 18), (5, 18)).Paint(b, Palette.Roof);
        // Three overlapping ellipses in one mask are shaded as one bush, painted after the pot so
        // that the leaves hang over its rim.
        new Mask(16, 20).Ellipse(8, 7, 5, 5).Ellipse(5, 9, 3, 3).Ellipse(11, 9, 3, 3).Paint(b, Palette.Leaf, round: true);
        b.Set(7, 5, Palette.Pink[3]); b.Set(10, 8, Palette.Pink[3]); b.Set(5, 9, Palette.Pink[3]);
        return Finish(b, 4, 1.2f, 18);
    }

    static Pixmap RodRack()
    {
        var b = new Pixmap(24, 32);
        new Mask(24, 32).Rect(2, 20, 20, 3).Rect(3, 28, 18, 2).Paint(b, Palette.Wood);
        new Mask(24, 32).Rect(3, 20, 2, 10).Rect(19, 20, 2, 10).Paint(b, Palette.Wood);
        foreach (var (x, top, ramp) in new[] { (6, 2, Palette.Wood), (11, 4, Palette.Brown), (16, 1, Palette.Olive) })
        {
            // Each rod runs from row 29 up to its own top and leans two columns to the right. Rods
            // follow the rack, so they stand in front of its rails.
            new Mask(24, 32).Line(x, 29, x + 2, top, 1).Paint(b, ramp);
            b.Set(x + 1, 24, Palette.Iron[3]); b.Set(x + 1, 25, Palette.Iron[2]);
        }
        return Finish(b, 10, 1.5f, 30);
    }

    static Pixmap Net()
    {
        var b = new Pixmap(32, 24);
        new Mask(32, 24).Rect(1, 1, 30, 2).Paint(b, Palette.Wood);
        var mesh = new Mask(32, 24).Polygon((2, 3), (30, 3), (26, 20), (6, 20));
        // The tests below pick diagonals four pixels apart in both directions, which cross into a
        // mesh. Adding 40 keeps x - y positive, as its lowest value is 2 - 20 = -18, and being a
        // multiple of 4 it does not move the lines.
        for (int y = 3; y < 21; y++)
            for (int x = 2; x < 31; x++)
                if (mesh[x, y] && ((x + y) % 4 == 0 || (x - y + 40) % 4 == 0)) b.Set(x, y, Palette.Sand[2]);
        foreach (var (x, y) in new[] { (9, 12), (20, 9), (15, 17) }) new Mask(32, 24).Ellipse(x, y, 1.5f, 1.5f).Paint(b, Palette.Orange, round: true);
        var p = new Pixmap(32, 24);
        // Copied without an outline, which leaves the threads thin and the holes open.
        p.Draw(b, 0, 0);
        return p;
    }

    static Pixmap Anchor()
    {
        var b = new Pixmap(16, 20);
        // One ellipse less another gives the curve, and the false in the last Rect clears rows 0
        // to 11, so only the lower arms remain.
        var arms = new Mask(16, 20).Ellipse(7.5f, 12, 6.5f, 5).Subtract(new Mask(16, 20).Ellipse(7.5f, 11, 5, 4)).Rect(0, 0, 16, 12, false);
        var m = new Mask(16, 20).Ellipse(7.5f, 3, 2, 2).Subtract(new Mask(16, 20).Ellipse(7.5f, 3, 0.8f, 0.8f)).Rect(7, 5, 2, 12).Rect(4, 7, 8, 2);
        // Adds the set pixels of arms to m and skips the rest, so the ring and shank already there
        // are not erased.
        for (int y = 0; y < 20; y++) for (int x = 0; x < 16; x++) if (arms[x, y]) m[x, y] = true;
        m.Polygon((0, 11), (3, 12), (1, 14)).Polygon((15, 11), (12, 12), (14, 14));
        m.Paint(b, Palette.Iron, round: true);
        return Finish(b, 5, 1.2f, 18);
    }

    static Pixmap Buoy()
    {
        var b = new Pixmap(16, 16);
        var m = new Mask(16, 16).Ellipse(7.5f, 8, 6, 6).Subtract(new Mask(16, 16).Ellipse(7.5f, 8, 2.5f, 2.5f));
        m.Paint(b, Palette.Red, round: true);
        // Intersect trims the new mask and not m, so each cream patch stays on the ring and out of
        // its hole.
        foreach (var (x, y) in new[] { (2, 7), (12, 7), (7, 2), (7, 12) }) new Mask(16, 16).Rect(x, y, 2, 2).Intersect(m).Paint(b, Palette.Cream);
        return Finish(b, 5, 1.2f, 15);
    }

    static Pixmap Workbench()
    {
        var b = new Pixmap(32, 24);
        new Mask(32, 24).Rect(2, 12, 3, 10).Rect(27, 12, 3, 10).Paint(b, Palette.Wood);
        new Mask(32, 24).Rect(1, 8, 30, 5).Paint(b, Palette.Wood);
        b.HLine(2, 29, 8, Palette.Wood[4]);
        new Mask(32, 24).Rect(4, 17, 24, 2).Paint(b, Palette.Wood);
        new Mask(32, 24).Line(5, 6, 12, 6, 1).Paint(b, Palette.Iron);
        new Mask(32, 24).Rect(4, 4, 3, 3).Paint(b, Palette.Wood);
        new Mask(32, 24).Ellipse(22, 5, 4, 2.5f).Paint(b, Palette.Sand, round: true);
        b.Set(21, 4, Palette.Sand[4]);
        return Finish(b, 14, 1.5f, 22);
    }

    static Pixmap Bell(int frame)
    {
        var b = new Pixmap(16, 16);
        // One lean per frame, so frame must be 0 to 3; frame 0 is the bell at rest.
        int sway = new[] { 0, -2, 2, -1 }[frame];
        b.HLine(4, 11, 1, Palette.Iron[2]);
        b.VLine(7, 1, 3, Palette.Iron[1]);
        // The lean grows downwards, as if the bell swung from its bracket: at sway 2 the rim moves
        // 2, the shoulders 1 and the top 0.6. The clapper below moves with the rim.
        var m = new Mask(16, 16).Polygon((4 + sway, 12), (12 + sway, 12), (10.5f + sway * 0.5f, 5), (8 + sway * 0.3f, 3), (5.5f + sway * 0.5f, 5));
        m.Paint(b, Palette.Gold, round: true);
        b.Fill(7 + sway, 12, 2, 2, Palette.Gold[1]);
        var p = new Pixmap(16, 16);
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        // The ring marks belong to the swinging frames, and being set after the outline they get
        // no ink round them.
        if (frame > 0) { p.Set(1, 7, Palette.Gold[4]); p.Set(14, 7, Palette.Gold[4]); p.Set(2, 5, Palette.Gold[4]); p.Set(13, 9, Palette.Gold[4]); }
        return p;
    }
}
