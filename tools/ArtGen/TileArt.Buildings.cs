/*
 * Paints the wall and roof tiles pixel by pixel, with row 0 at the top and later strokes covering
 * earlier ones, so the drawing order is part of each picture. Most methods build and return a new
 * Pixmap, while WithWindow draws onto the wall it is given. Higher ramp indexes serve as the lit
 * shades and lower ones as the shadows. Many coordinates are literals for a 16-pixel tile, so
 * changing S alone would not rescale the art.
 */
namespace Shellbrook.ArtGen;

/// <summary>Walls, windows and roofs.</summary>
public static partial class TileArt
{
    static Pixmap InteriorWall(Ramp wall, Ramp trim)
    {
        var p = Base(wall, "interior_wall", 0.03, 0.02, shade: 3);
        // Seams every 4 px, like the trim grooves every 8 px below, divide 16 evenly, so the
        // rhythm carries on across neighbouring tiles.
        for (int x = 0; x < S; x += 4) p.VLine(x, 0, 9, wall[2]);
        p.Fill(0, 10, S, 6, trim[2]);
        p.HLine(0, 15, 10, trim[4]);
        p.HLine(0, 15, 11, trim[3]);
        p.HLine(0, 15, 15, trim[0]);
        for (int x = 3; x < S; x += 8) p.VLine(x, 12, 14, trim[1]);
        return p;
    }

    static Pixmap LogWall()
    {
        var p = new Pixmap(S, S);
        for (int log = 0; log < 4; log++)
            for (int a = 0; a < 4; a++)
            {
                // Each log is four rows, from a highlight on top down to a dark gap, which gives
                // it a rounded look.
                uint c = a == 0 ? Palette.Wood[4] : a == 3 ? Palette.Wood[0] : a == 1 ? Palette.Wood[3] : Palette.Wood[2];
                p.HLine(0, 15, log * 4 + a, c);
            }
        var rng = new Rng("log_wall");
        // Range excludes its upper bound, so the log index is 0 to 3 and the speck lands on that
        // log's third row: index 3 gives row 14. Highlights and gaps stay unbroken.
        for (int i = 0; i < 5; i++) p.Set(rng.Range(0, 16), rng.Range(0, 4) * 4 + 2, Palette.Wood[1]);
        return p;
    }

    /// <summary>The dark top of a wall seen from above: the room's outline. Plain, so it can run any way.</summary>
    static Pixmap WallTop()
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, Palette.Ink);
        var rng = new Rng("wall_top");
        for (int i = 0; i < 6; i++) p.Set(rng.Range(0, 16), rng.Range(0, 16), Palette.Cave[1]);
        return p;
    }

    /// <summary>The trim where the wall top meets the wall face below it.</summary>
    static Pixmap WallCap()
    {
        // Starting from WallTop keeps rows 0 to 10 identical to the tile above, so a change there
        // shows up here too.
        var p = WallTop();
        p.Fill(0, 11, S, 5, Palette.Wood[2]);
        p.HLine(0, 15, 11, Palette.Wood[4]);
        p.HLine(0, 15, 12, Palette.Wood[3]);
        p.HLine(0, 15, 15, Palette.Wood[0]);
        for (int x = 2; x < S; x += 8) p.Set(x, 13, Palette.Wood[1]);
        return p;
    }

    static Pixmap HouseWall(bool beam)
    {
        var p = Base(Palette.Plaster, "house_wall", 0.04, 0.03, shade: 3);
        p.HLine(0, 15, 0, Palette.Wood[1]);
        p.HLine(0, 15, 14, Palette.Stone[2]);
        p.HLine(0, 15, 15, Palette.Stone[1]);
        if (beam)
        {
            // The post stops at row 13 to leave the stone footing in rows 14 and 15 visible. The
            // brace is two parallel diagonals, the darker one a pixel higher.
            p.Fill(0, 0, 2, 14, Palette.Wood[2]); p.VLine(0, 0, 13, Palette.Wood[3]);
            p.Line(2, 13, 13, 1, Palette.Wood[2]); p.Line(2, 12, 13, 0, Palette.Wood[1]);
        }
        return p;
    }

    /// <summary>
    /// Draws into the wall passed in and returns that same object, so give it a freshly made wall,
    /// not one still needed plain.
    /// </summary>
    static Pixmap WithWindow(Pixmap wall, bool lit)
    {
        uint glass = lit ? Palette.Gold[3] : Palette.Sea[1], glint = lit ? Palette.Gold[4] : Palette.Sea[3];
        wall.Fill(3, 3, 10, 9, Palette.Wood[1]);
        // The glass sits one pixel inside the frame on each side. Bars and glints go on after it,
        // or it would cover them.
        wall.Fill(4, 4, 8, 7, glass);
        wall.VLine(7, 4, 10, Palette.Wood[2]); wall.VLine(8, 4, 10, Palette.Wood[1]);
        wall.HLine(4, 11, 7, Palette.Wood[2]);
        wall.Set(4, 4, glint); wall.Set(5, 4, glint); wall.Set(4, 5, glint); wall.Set(9, 8, glint);
        wall.HLine(2, 13, 12, Palette.Wood[3]);
        if (lit) wall.Fill(3, 13, 10, 1, Palette.WithAlpha(Palette.Gold[3], 120));
        return wall;
    }

    static Pixmap StoneWall()
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, Palette.Stone[0]);
        for (int row = 0; row < 4; row++)
        {
            int off = row % 2 == 0 ? 0 : 3;
            for (int col = -1; col < 3; col++)
            {
                // Stones are 5 px wide at a 6 px pitch, leaving mortar between them, and odd rows
                // shift by half a pitch. Column -1 fills in what enters from the left edge.
                int x0 = col * 6 + off;
                for (int y = 0; y < 3; y++)
                    for (int x = 0; x < 5; x++)
                    {
                        // C# remainders keep the sign, so 16 is added before the second one: -6
                        // becomes 10. At the other end, 16 becomes 0, so stones continue across
                        // the tile edge.
                        int sx = ((x0 + x) % 16 + 16) % 16;
                        int sh = y == 0 ? 3 : y == 2 ? 1 : 2;
                        if (x == 0 && y == 0) sh = 4;
                        p.Set(sx, row * 4 + y, Palette.Stone[sh]);
                    }
            }
        }
        return p;
    }

    /// <summary>
    /// An unrecognised part falls through the switch and gives plain shingles.
    /// </summary>
    static Pixmap Roof(Ramp r, string part)
    {
        var p = new Pixmap(S, S);
        // Overlapping shingle rows, each row lit on top and shaded at its lower lip.
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int row = y / 4, a = y % 4;
                int off = row % 2 == 0 ? 0 : 2;
                // Joints fall at x = 0, 4, 8, 12 in even rows and 2, 6, 10, 14 in odd ones, and
                // stop above the lip so its shadow runs unbroken.
                bool seam = (x + off) % 4 == 0 && a < 3;
                uint c = a == 3 ? r[1] : a == 0 ? r[3] : r[2];
                if (seam) c = r[1];
                p.Set(x, y, c);
            }
        switch (part)
        {
            case "ridge":
                p.Fill(0, 0, S, 4, r[1]);
                p.HLine(0, 15, 1, r[4]); p.HLine(0, 15, 2, r[3]); p.HLine(0, 15, 4, r[0]);
                break;
            case "eave":
                // The fascia board, then the shadow the eave throws on the wall below it.
                p.HLine(0, 15, 11, r[0]);
                p.HLine(0, 15, 12, Palette.Wood[2]); p.HLine(0, 15, 13, Palette.Wood[1]);
                p.HLine(0, 15, 14, Palette.Ink); p.HLine(0, 15, 15, Palette.Cave[1]);
                break;
            // The side boards mirror each other in position but not in shade: the left one is lit
            // and the right one dark.
            case "left":
                p.Fill(0, 0, 2, S, Palette.Wood[2]); p.VLine(0, 0, 15, Palette.Wood[3]); p.VLine(2, 0, 15, r[0]);
                break;
            case "right":
                p.Fill(14, 0, 2, S, Palette.Wood[1]); p.VLine(15, 0, 15, Palette.Wood[0]); p.VLine(13, 0, 15, r[1]);
                break;
        }
        return p;
    }
}
