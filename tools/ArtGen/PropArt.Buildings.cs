/*
 * Paints the market stalls, doors, mine entrance, woods gate and shop sign, each on a canvas of
 * fixed size. Parts are laid from back to front, so a later one covers what it overlaps. Stall and
 * WoodsGate hand the painting to Finish; Door, MineMouth and ShopSign copy it to a new pixmap and
 * outline that themselves, and Doorway returns its pixels as painted. Arguments pick colours,
 * wares or an open or shut state, while the canvas size stays the same.
 */
namespace Shellbrook.ArtGen;

/// <summary>Market stalls, doors and entrances.</summary>
public static partial class PropArt
{
    /// <summary>
    /// goods picks the wares by exact name, and a name with no case gives a stall with a bare
    /// counter.
    /// </summary>
    static Pixmap Stall(Ramp awning, string goods)
    {
        var b = new Pixmap(48, 48);
        foreach (int x in new[] { 3, 43 }) new Mask(48, 48).Rect(x, 10, 2, 36).Paint(b, Palette.Wood);
        new Mask(48, 48).Rect(2, 30, 44, 14).Paint(b, Palette.Wood);
        for (int x = 4; x < 46; x += 6) b.VLine(x, 33, 43, Palette.Wood[1]);
        new Mask(48, 48).Rect(1, 28, 46, 3).Paint(b, Palette.Brown);
        // Striped awning with a scalloped edge.
        for (int y = 2; y < 12; y++)
            for (int x = 0; x < 48; x++)
            {
                // Stripes are six pixels wide: columns 0 to 5 take the awning's colour, 6 to 11
                // cream, and so on.
                bool stripe = (x / 6) % 2 == 0;
                var ramp = stripe ? awning : Palette.Cream;
                int sh = y < 4 ? 3 : y > 9 ? 1 : 2;
                // Cuts the scallops by narrowing each stripe in the last two rows. Row 10 drops
                // offsets 0 and 5 of the six, since 2.5 is more than 2; row 11 drops 0, 1, 4 and
                // 5, leaving two pixels.
                if (y >= 10 && Math.Abs((x % 6) - 2.5f) > 2 - (y - 10)) continue;
                b.Set(x, y, ramp[sh]);
            }
        b.HLine(0, 47, 2, awning[4]);
        var rng = new Rng($"stall_{goods}");
        switch (goods)
        {
            case "fish":
                for (int i = 0; i < 5; i++)
                {
                    // Odd-numbered fish lie two rows lower, so the row looks loosely laid out.
                    int x = 5 + i * 8, y = 24 + (i % 2) * 2;
                    var fishRamp = i % 2 == 0 ? Palette.Sky : Palette.Silver;
                    new Mask(48, 48).Ellipse(x + 2, y, 3, 1.5f).Polygon((x - 1, y), (x - 3, y - 2), (x - 3, y + 2)).Paint(b, fishRamp, round: true);
                    b.Set(x + 4, y - 1, Palette.Ink);
                }
                b.Fill(4, 27, 40, 1, Palette.Sea[4]);
                break;
            case "general":
                for (int i = 0; i < 5; i++)
                {
                    int x = 5 + i * 8;
                    var r = i % 3 == 0 ? Palette.Sand : i % 3 == 1 ? Palette.Red : Palette.Yellow;
                    new Mask(48, 48).RoundRect(x, 20, 6, 8).Paint(b, r, round: true);
                    b.HLine(x + 1, x + 4, 20, Palette.Brown[2]);
                }
                break;
            case "mineral":
                for (int i = 0; i < 6; i++)
                {
                    int x = 5 + i * 7;
                    // There is one ramp per crystal, so the loop's 6 must not exceed this list's
                    // length, or the index would run past its end.
                    var r = new[] { Palette.Purple, Palette.Teal, Palette.Pink, Palette.Gold, Palette.Sky, Palette.Lime }[i];
                    new Mask(48, 48).Polygon((x, 28), (x + 5, 28), (x + 4, 21), (x + 2.5f, 18 + i % 3), (x + 1, 21)).Paint(b, r);
                }
                break;
            case "secondhand":
                new Mask(48, 48).RoundRect(5, 21, 8, 7).Paint(b, Palette.Teal);
                new Mask(48, 48).Rect(16, 18, 4, 10).Paint(b, Palette.Green, round: true);
                new Mask(48, 48).Rect(23, 22, 10, 6).Paint(b, Palette.Red);
                b.HLine(23, 32, 24, Palette.Paper[4]);
                new Mask(48, 48).Ellipse(38, 25, 3.5f, 3).Paint(b, Palette.Gold, round: true);
                break;
            case "builder":
                new Mask(48, 48).Rect(5, 22, 16, 6).Paint(b, Palette.Wood);
                b.HLine(5, 20, 24, Palette.Wood[1]);
                new Mask(48, 48).Rect(25, 19, 3, 9).Paint(b, Palette.Iron);
                new Mask(48, 48).Rect(23, 18, 7, 3).Paint(b, Palette.Iron);
                new Mask(48, 48).Rect(33, 21, 10, 7).Paint(b, Palette.Stone);
                break;
        }
        return Finish(b, 21, 2f, 46);
    }

    static Pixmap Door(Ramp r, bool window)
    {
        var b = new Pixmap(16, 24);
        new Mask(16, 24).Rect(1, 1, 14, 23).Paint(b, Palette.Stone);
        // Leaves two columns of stone on each side and two rows above as the door frame.
        new Mask(16, 24).Rect(3, 3, 10, 21).Paint(b, r);
        b.VLine(8, 3, 23, r[1]);
        b.Frame(4, 13, 3, 8, r[1]); b.Frame(9, 13, 3, 8, r[1]);
        if (window)
        {
            b.Fill(4, 5, 8, 6, Palette.Gold[3]);
            b.VLine(8, 5, 10, r[1]); b.HLine(4, 11, 8, r[1]);
            b.Set(4, 5, Palette.Gold[4]); b.Set(5, 5, Palette.Gold[4]);
        }
        // The handle comes after the panels because it lies across the right one's frame.
        b.Fill(10, 14, 2, 2, Palette.Gold[3]);
        var p = new Pixmap(16, 24);
        p.Draw(b, 0, 0);
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Doorway()
    {
        var p = new Pixmap(16, 24);
        p.Fill(2, 2, 12, 22, Palette.Ink);
        // The wooden frame runs out to the canvas's edges and gets no ink outline, unlike Door.
        new Mask(16, 24).Rect(0, 0, 2, 24).Rect(14, 0, 2, 24).Rect(0, 0, 16, 2).Paint(p, Palette.Wood);
        p.Fill(3, 21, 10, 3, Palette.Red[2]);
        p.HLine(3, 12, 21, Palette.Red[3]);
        return p;
    }

    static Pixmap MineMouth()
    {
        var b = new Pixmap(32, 32);
        new Mask(32, 32).Ellipse(15.5f, 18, 15, 14).Rect(1, 18, 30, 14).Paint(b, Palette.Stone, round: true);
        // Ellipse and rectangle join into an arch: the curve gives the top and the rectangle, from
        // row 20 down, the straight sides. The posts painted next cover its side edges.
        new Mask(32, 32).Ellipse(15.5f, 20, 9, 10).Rect(7, 20, 18, 12).Fill(b, Palette.Ink);
        new Mask(32, 32).Rect(6, 10, 3, 22).Rect(23, 10, 3, 22).Paint(b, Palette.Wood);
        new Mask(32, 32).Rect(4, 8, 24, 4).Paint(b, Palette.Wood);
        b.HLine(10, 21, 29, Palette.Iron[3]); b.HLine(10, 21, 31, Palette.Iron[3]);
        for (int x = 11; x < 22; x += 3) b.VLine(x, 28, 31, Palette.Wood[1]);
        var p = new Pixmap(32, 32);
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap WoodsGate()
    {
        var b = new Pixmap(32, 32);
        new Mask(32, 32).Rect(2, 4, 4, 27).Rect(26, 4, 4, 27).Paint(b, Palette.Wood);
        new Mask(32, 32).Polygon((0, 6), (32, 6), (30, 1), (2, 1)).Paint(b, Palette.Leaf);
        new Mask(32, 32).Rect(6, 14, 20, 2).Rect(6, 22, 20, 2).Paint(b, Palette.Wood);
        var rng = new Rng("gate_vines");
        // Each turn draws the row first and the side second, so swapping them or adding a draw
        // moves the leaves that follow. Columns 3 and 28 lie on the two posts.
        for (int i = 0; i < 14; i++) { int y = rng.Range(6, 30); b.Set(rng.Chance(0.5) ? 3 : 28, y, Palette.Leaf[3]); }
        return Finish(b, 14, 1.5f, 30);
    }

    /// <summary>The board that hangs by the shop door: green with a lit lamp when open, red and barred when shut. No words, so it reads in every language.</summary>
    static Pixmap ShopSign(bool open)
    {
        var b = new Pixmap(16, 20);
        // The two hangers mirror each other: columns 4 and 11, like 7 and 8, add up to 15, the
        // sign's last column.
        b.Line(4, 6, 7, 1, Palette.Iron[2]); b.Line(11, 6, 8, 1, Palette.Iron[2]);
        new Mask(16, 20).RoundRect(1, 6, 14, 11, 2).Paint(b, open ? Palette.Green : Palette.Red);
        if (open)
        {
            new Mask(16, 20).Rect(6, 9, 4, 5).Fill(b, Palette.Gold[3]);
            b.Set(6, 9, Palette.Gold[4]); b.HLine(5, 10, 8, Palette.Iron[2]); b.HLine(5, 10, 14, Palette.Iron[2]);
        }
        else b.HLine(4, 11, 11, Palette.Cream[4]);
        var p = new Pixmap(16, 20);
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        return p;
    }
}
