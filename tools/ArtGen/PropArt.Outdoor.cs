/*
 * Paints the outdoor props, one method per kind, each returning a new pixmap for Build to name. A
 * method lays Mask shapes on a body from back to front, using Paint to shade with a whole ramp and
 * Fill for one flat colour, then usually lets Finish add shadow and outline. DigSpot, Boat and
 * Ripple skip Finish because they lie on the ground or on water. Scattered detail in Tree and Bush
 * comes from an Rng seeded by name and variant, so a rerun paints the same picture.
 */
namespace Shellbrook.ArtGen;

/// <summary>Trees, rocks and the things that stand about the village, the woods and the mine.</summary>
public static partial class PropArt
{
    /// <summary>
    /// Variant 1 is a tiered conifer; the others share one round crown. Variant 2 adds red fruit,
    /// and 3 swaps in a pale banded trunk and lime leaves. The trunk is painted first so that the
    /// crown covers its top.
    /// </summary>
    static Pixmap Tree(int v)
    {
        var b = new Pixmap(32, 48);
        var trunkRamp = v == 3 ? Palette.Plaster : Palette.Wood;
        new Mask(32, 48).Polygon((13, 46), (19, 46), (18, 30), (14, 30)).Paint(b, trunkRamp);
        b.Set(12, 46, trunkRamp[1]); b.Set(19, 46, trunkRamp[1]);
        if (v == 3) for (int y = 32; y < 46; y += 3) b.HLine(15, 16, y, Palette.Charcoal[2]);
        var leaf = v == 3 ? Palette.Lime : Palette.Leaf;
        var canopy = new Mask(32, 48);
        if (v == 1)
        {
            // Tiers are 12 rows tall but start only 7 apart, so they overlap by 5 and leave no
            // gaps. Tier 0 spans x 11 to 21 at its foot on row 14; tier 3 spans 3.5 to 28.5 on row
            // 35.
            for (int tier = 0; tier < 4; tier++)
            {
                float top = 2 + tier * 7, half = 5 + tier * 2.5f;
                canopy.Polygon((16 - half, top + 12), (16 + half, top + 12), (16.5f, top), (15.5f, top));
            }
        }
        else
        {
            canopy.Ellipse(15.5f, 16, 12, 11).Ellipse(9, 22, 7, 7).Ellipse(22, 22, 7, 7).Ellipse(15.5f, 25, 9, 6);
        }
        canopy.Paint(b, leaf, round: true);
        // Leaf clusters: little lit arcs across the crown, strongest top left.
        var rng = new Rng($"tree{v}");
        // Both numbers are drawn before the skip test, so each pass uses up two whatever happens.
        // Changing the count or adding a draw here also moves the fruit of variant 2, which reads
        // on from the same sequence.
        for (int i = 0; i < 26; i++)
        {
            int x = rng.Range(4, 28), y = rng.Range(4, 30);
            // Looks one pixel further right than the cluster reaches, which holds the marks back
            // from the crown's right edge.
            if (!canopy[x, y] || !canopy[x + 2, y + 1]) continue;
            // The diagonal x + y = 34 splits the crown: a cluster at (10, 12) gets the bright
            // shades 4 and 3, one at (20, 20) gets 2 and 2. Both have shade 1 below as their dark
            // side.
            bool litSide = x + y < 34;
            b.Set(x, y, leaf[litSide ? 4 : 2]);
            b.Set(x + 1, y, leaf[litSide ? 3 : 2]);
            b.Set(x + 1, y + 1, leaf[1]);
        }
        if (v == 2)
            for (int i = 0; i < 9; i++)
            {
                int x = rng.Range(5, 27), y = rng.Range(8, 28);
                // Tests two opposite corners of the 2 x 2 fruit so that it does not hang off the
                // crown.
                if (!canopy[x, y] || !canopy[x + 1, y + 1]) continue;
                b.Set(x, y, Palette.Red[3]); b.Set(x + 1, y, Palette.Red[2]); b.Set(x, y + 1, Palette.Red[2]); b.Set(x + 1, y + 1, Palette.Red[1]);
            }
        return Finish(b, 8, 2.5f, 45);
    }

    /// <summary>
    /// Variant 0 is plain, 1 has red berries, and any higher number gets pink and yellow flowers.
    /// The five spots are fixed and painted last, over the random leaf marks; only those marks
    /// depend on the seed.
    /// </summary>
    static Pixmap Bush(int v)
    {
        var b = new Pixmap(16, 16);
        var m = new Mask(16, 16).Ellipse(7.5f, 9, 6.5f, 5).Ellipse(4.5f, 8, 3.5f, 3.5f).Ellipse(10.5f, 7.5f, 4, 4);
        m.Paint(b, Palette.Leaf, round: true);
        var rng = new Rng($"bush{v}");
        for (int i = 0; i < 8; i++)
        {
            int x = rng.Range(3, 13), y = rng.Range(5, 12);
            if (m[x, y] && m[x + 1, y + 1]) { b.Set(x, y, Palette.Leaf[4]); b.Set(x + 1, y + 1, Palette.Leaf[2]); }
        }
        if (v > 0)
        {
            uint a = v == 1 ? Palette.Red[3] : Palette.Pink[4], c = v == 1 ? Palette.Red[1] : Palette.Yellow[3];
            foreach (var (x, y) in new[] { (4, 8), (9, 6), (11, 10), (6, 11), (8, 9) }) { b.Set(x, y, a); b.Set(x, y + 1, c); }
        }
        return Finish(b, 6, 1.5f, 14);
    }

    /// <summary>
    /// Variant 0 is a cracked boulder, 1 a group of three stones, 2 a mossy rock; other numbers
    /// give that last shape without moss.
    /// </summary>
    static Pixmap Rock(int v)
    {
        var b = new Pixmap(16, 16);
        var m = new Mask(16, 16);
        if (v == 0) m.Ellipse(7.5f, 9.5f, 6, 4.5f).Ellipse(6, 7.5f, 4, 3.5f);
        else if (v == 1) m.Ellipse(5, 11, 3.5f, 2.5f).Ellipse(10.5f, 10, 3.5f, 3).Ellipse(8, 12, 2, 1.5f);
        else m.Ellipse(7.5f, 9, 6.5f, 5);
        m.Paint(b, Palette.Stone, round: true);
        if (v == 0) { b.Line(6, 8, 9, 10, Palette.Stone[1]); }
        if (v == 2)
        {
            // The moss ellipse reaches up to row 3 while the rock starts at row 4, so without
            // Intersect it would stick out above the stone.
            var moss = new Mask(16, 16).Ellipse(6, 5.5f, 4.5f, 2.5f).Intersect(m);
            moss.Paint(b, Palette.Grass);
        }
        return Finish(b, 6, 1.5f, 14);
    }

    /// <summary>
    /// Shape and nugget positions are the same for all ores, so the ramp alone tells them apart.
    /// Each nugget is 2 x 2, running from shade 4 at top left to shade 1 at bottom right.
    /// </summary>
    static Pixmap Ore(Ramp ramp)
    {
        var b = new Pixmap(16, 16);
        var m = new Mask(16, 16).Ellipse(7.5f, 9, 6.5f, 5.5f).Ellipse(8, 6.5f, 4.5f, 3.5f);
        m.Paint(b, Palette.Cave, round: true, bias: 1);
        foreach (var (x, y) in new[] { (5, 7), (9, 5), (10, 10), (6, 11), (12, 8) })
        {
            b.Set(x, y, ramp[4]); b.Set(x + 1, y, ramp[3]); b.Set(x, y + 1, ramp[2]); b.Set(x + 1, y + 1, ramp[1]);
        }
        return Finish(b, 6, 1.5f, 14);
    }

    static Pixmap Rubble()
    {
        var b = new Pixmap(16, 16);
        // Each stone has its own mask and is painted in turn, so it is shaded separately and
        // overlaps the ones before it; a single joined mask would merge them into one lump.
        foreach (var (x, y, r) in new[] { (4f, 12f, 2f), (9f, 13f, 2.5f), (12f, 11f, 1.5f), (7f, 10f, 1.5f) })
            new Mask(16, 16).Ellipse(x, y, r, r * 0.8f).Paint(b, Palette.Cave, round: true, bias: 1);
        return Finish(b, 5, 1.2f, 14);
    }

    static Pixmap Stump()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(3, 7, 10, 6).Ellipse(7.5f, 13, 5, 1.5f).Paint(b, Palette.Wood);
        new Mask(16, 16).Ellipse(2.5f, 13, 1.5f, 1).Ellipse(12.5f, 13, 1.5f, 1).Paint(b, Palette.Wood);
        var top = new Mask(16, 16).Ellipse(7.5f, 7, 5, 2.5f);
        top.Fill(b, Palette.Sand[3]);
        // Subtracting the smaller ellipse from the larger leaves a thin growth ring on the pale
        // cut face.
        new Mask(16, 16).Ellipse(7.5f, 7, 3, 1.4f).Subtract(new Mask(16, 16).Ellipse(7.5f, 7, 2, 0.8f)).Fill(b, Palette.Sand[1]);
        b.Set(7, 7, Palette.Sand[1]);
        b.VLine(5, 9, 12, Palette.Wood[1]); b.VLine(10, 9, 12, Palette.Wood[1]);
        return Finish(b, 6, 1.5f, 14);
    }

    /// <summary>
    /// A flat patch of earth with a small X above it, painted straight onto the result with no
    /// shadow or outline.
    /// </summary>
    static Pixmap DigSpot()
    {
        var p = new Pixmap(16, 16);
        new Mask(16, 16).Ellipse(7.5f, 10, 5.5f, 3.5f).Paint(p, Palette.Dirt, round: true);
        foreach (var (x, y) in new[] { (5, 9), (8, 8), (10, 11), (6, 11) }) { p.Set(x, y, Palette.Dirt[4]); p.Set(x + 1, y + 1, Palette.Dirt[1]); }
        p.Line(6, 4, 9, 7, Palette.Dirt[1]); p.Line(9, 4, 6, 7, Palette.Dirt[1]);
        return p;
    }

    static Pixmap Boat()
    {
        var b = new Pixmap(48, 24);
        new Mask(48, 24).Polygon((2, 10), (46, 10), (40, 20), (8, 20)).Paint(b, Palette.Red);
        new Mask(48, 24).Polygon((4, 10), (44, 10), (42, 13), (6, 13)).Paint(b, Palette.Cream);
        new Mask(48, 24).Rect(6, 7, 36, 4).Paint(b, Palette.Wood);
        b.Fill(8, 8, 32, 2, Palette.Wood[1]);
        for (int x = 12; x < 40; x += 9) b.VLine(x, 7, 10, Palette.Wood[3]);
        var p = new Pixmap(48, 24);
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        // Water lines go on after the outline, just under the hull's foot at row 20; drawn into
        // the body they would be outlined as part of the boat.
        p.HLine(6, 42, 21, Palette.Sea[4]); p.HLine(10, 38, 22, Palette.Sea[3]);
        return p;
    }

    static Pixmap Lighthouse()
    {
        var b = new Pixmap(48, 96);
        var tower = new Mask(48, 96).Polygon((12, 92), (36, 92), (31, 26), (17, 26));
        tower.Paint(b, Palette.Plaster, round: true);
        // Stripes start on rows 36, 56 and 76. Each is cut from a full-width bar by the tower
        // mask, so it narrows with the taper. They must come before the door, which starts on row
        // 80 and covers part of the lowest stripe.
        for (int band = 0; band < 3; band++)
        {
            var stripe = new Mask(48, 96).Rect(0, 36 + band * 20, 48, 8).Intersect(tower);
            stripe.Paint(b, Palette.Red, round: true);
        }
        new Mask(48, 96).Rect(14, 22, 20, 5).Paint(b, Palette.Iron);
        new Mask(48, 96).Rect(18, 12, 12, 10).Fill(b, Palette.Iron[1]);
        b.Fill(19, 13, 10, 8, Palette.Gold[3]);
        b.Fill(20, 14, 3, 3, Palette.Gold[4]);
        new Mask(48, 96).Polygon((16, 12), (32, 12), (24.5f, 3), (23.5f, 3)).Paint(b, Palette.Red);
        new Mask(48, 96).Rect(20, 80, 8, 12).Fill(b, Palette.Navy[2]);
        new Mask(48, 96).Rect(22, 50, 4, 6).Fill(b, Palette.Sea[1]);
        return Finish(b, 16, 2.5f, 93);
    }

    static Pixmap Mailbox()
    {
        var b = new Pixmap(16, 20);
        new Mask(16, 20).Rect(7, 9, 2, 9).Paint(b, Palette.Wood);
        new Mask(16, 20).RoundRect(3, 3, 10, 7, 2).Paint(b, Palette.Red, round: true);
        b.Fill(12, 2, 1, 4, Palette.Gold[3]);
        return Finish(b, 4, 1.2f, 18);
    }

    static Pixmap Well()
    {
        var b = new Pixmap(32, 32);
        new Mask(32, 32).Rect(4, 6, 2, 16).Rect(26, 6, 2, 16).Paint(b, Palette.Wood);
        new Mask(32, 32).Polygon((1, 7), (31, 7), (24, 1), (8, 1)).Paint(b, Palette.Roof);
        new Mask(32, 32).Ellipse(15.5f, 24, 13, 6).Paint(b, Palette.Stone, round: true);
        new Mask(32, 32).Ellipse(15.5f, 21, 10, 3).Fill(b, Palette.Sea[0]);
        // The rope runs down from the roof, and the bucket is painted afterwards to cover its
        // lower end.
        b.VLine(16, 7, 20, Palette.Brown[3]);
        new Mask(32, 32).Rect(14, 17, 4, 3).Paint(b, Palette.Wood);
        return Finish(b, 13, 2, 30);
    }

    /// <summary>
    /// Over frames 0 to 3 the inner radius grows 2, 3.5, 5, 6.5 while alpha falls 230, 180, 130,
    /// 80. Frame 3 already reaches the sides of the 16-pixel picture, and from frame 5 the alpha
    /// would be negative, so a longer animation needs new steps.
    /// </summary>
    static Pixmap Ripple(int frame)
    {
        var p = new Pixmap(16, 16);
        float r = 2 + frame * 1.5f;
        var ring = new Mask(16, 16).Ellipse(7.5f, 10, r + 1, (r + 1) * 0.5f).Subtract(new Mask(16, 16).Ellipse(7.5f, 10, r, r * 0.5f));
        ring.Fill(p, Palette.WithAlpha(Palette.Sea[4], 230 - frame * 50));
        p.Set(7, 9, Palette.Sea[4]); p.Set(8, 9, Palette.Sea[3]);
        return p;
    }

    static Pixmap Sign()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(7, 8, 2, 7).Paint(b, Palette.Wood);
        new Mask(16, 16).Rect(2, 2, 12, 7).Paint(b, Palette.Wood);
        b.HLine(4, 11, 4, Palette.Wood[1]); b.HLine(4, 9, 6, Palette.Wood[1]);
        return Finish(b, 4, 1.2f, 14);
    }

    static Pixmap Barrier()
    {
        var b = new Pixmap(32, 16);
        foreach (int x in new[] { 2, 28 }) { new Mask(32, 16).Rect(x, 4, 2, 10).Paint(b, Palette.Gold); new Mask(32, 16).Ellipse(x + 0.5f, 3, 1.5f, 1.5f).Paint(b, Palette.Gold, round: true); }
        // The rope sags by half a sine wave: row 6 at the posts, row 9 at x = 16. The 24 is the
        // gap between the posts, so moving them means changing the loop bounds and the divisor
        // together.
        for (int x = 4; x < 28; x++) { int y = 6 + (int)MathF.Round(Mathx.Sin((x - 4) / 24f * MathF.PI) * 3); b.Set(x, y, Palette.Red[2]); b.Set(x, y + 1, Palette.Red[1]); }
        return Finish(b, 14, 1.2f, 14);
    }
}
