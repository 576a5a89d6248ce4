/*
 * Paints three fixed pictures in code and collects them in an ArtSet. Build calls one painter per
 * page; each starts with its own blank Pixmap and works from back to front, so later shapes cover
 * earlier ones and the order of statements matters. Larger shapes are laid out as a Mask, then
 * coloured from a ramp by Paint or with a single colour by Fill, while small details go straight
 * to the Pixmap. Positions are pixel numbers that line up with each other, so moving one part can
 * mean moving its neighbours.
 */
namespace Shellbrook.ArtGen;

/// <summary>cutscene.png: the opening pages, 160x90 pictures (16:9) for the page panel, pivot centre.</summary>
public static class CutsceneArt
{
    const int W = 160, H = 90;

    public static ArtSet Build(CharacterLook player)
    {
        var set = new ArtSet("cutscene.png");
        set.Add("cutscene_page_0", Harbour());
        set.Add("cutscene_page_1", Letter());
        set.Add("cutscene_page_2", ShopFront(player));
        return set;
    }

    static Mask M() => new(W, H);

    /// <summary>Horizontal bands from top to bottom, dithered where two bands meet.</summary>
    static void Bands(Pixmap p, int y0, int y1, params uint[] colours)
    {
        int n = colours.Length;
        for (int y = y0; y < y1; y++)
        {
            // Position counted in bands. With 52 rows and 6 colours, row 7 gives about 0.81 and
            // row 8 about 0.92, so both lie in the last fifth of band 0 and mix with band 1; row 9
            // gives 1.04 and is plain.
            double t = (y - y0) / (double)(y1 - y0) * n;
            int band = Math.Min(n - 1, (int)t);
            double frac = t - band;
            for (int x = 0; x < W; x++)
            {
                int b = band;
                if (frac > 0.8 && band + 1 < n && (x + y) % 2 == 0) b = band + 1;
                p.Set(x, y, colours[b]);
            }
        }
    }

    static void House(Pixmap p, int x, int y, int w, Ramp roof)
    {
        new Mask(W, H).Rect(x, y, w, 7).Paint(p, Palette.Plaster);
        // The eaves reach two pixels past the walls, and w / 2f keeps the ridge centred for odd
        // widths.
        new Mask(W, H).Polygon((x - 2, y), (x + w + 2, y), (x + w / 2f + 0.5f, y - 6), (x + w / 2f - 0.5f, y - 6)).Paint(p, roof);
        p.Fill(x + w / 2 - 1, y + 3, 2, 4, Palette.Wood[1]);
        p.Set(x + 2, y + 2, Palette.Gold[3]);
        if (w > 8) p.Set(x + w - 3, y + 2, Palette.Gold[3]);
    }

    static Pixmap Harbour()
    {
        var p = new Pixmap(W, H);
        Bands(p, 0, 52, Palette.Blue[2], Palette.Sky[2], Palette.Purple[4], Palette.Pink[3], Palette.Orange[3], Palette.Gold[4]);
        // The sun just clearing the sea, and its path across the water.
        new Mask(W, H).Ellipse(74, 52, 10, 10).Rect(0, 52, W, 40, false).Fill(p, Palette.Orange[4]);
        new Mask(W, H).Ellipse(74, 52, 8, 8).Rect(0, 52, W, 40, false).Fill(p, Palette.Cream[4]);
        // Sea[1] is given twice so that it fills the lower half of the water, from row 71 down.
        Bands(p, 52, H, Palette.Sea[3], Palette.Sea[2], Palette.Sea[1], Palette.Sea[1]);
        var rng = new Rng("harbour_glints");
        for (int y = 53; y < H; y += 2)
        {
            // Half-width of the sun's path: 4 just below the horizon at row 53, 22 at row 89,
            // centred on the sun's x of 74.
            int spread = 4 + (y - 52) / 2;
            for (int i = 0; i < 3; i++) { int x = 74 + rng.Range(-spread, spread); p.HLine(x, x + rng.Range(1, 4), y, Palette.Gold[4]); }
            for (int i = 0; i < 4; i++) { int x = rng.Range(0, W - 4); p.HLine(x, x + 2, y, Palette.Sea[4]); }
        }
        // The headland with the village, the lighthouse at its tip.
        var land = M().Polygon((92, 53), (104, 38), (120, 33), (140, 30), (160, 28), (160, 58), (96, 58));
        land.Paint(p, Palette.Grass);
        new Mask(W, H).Polygon((92, 53), (160, 53), (160, 60), (94, 60)).Paint(p, Palette.Sand);
        // The wall tops step up from 40 to 33 as the land rises to the right; the grass has to be
        // down first.
        House(p, 108, 40, 9, Palette.Roof); House(p, 121, 37, 11, Palette.Teal); House(p, 136, 35, 9, Palette.Roof); House(p, 147, 33, 10, Palette.Navy);
        new Mask(W, H).Rect(98, 34, 4, 15).Paint(p, Palette.Plaster);
        p.Fill(98, 38, 4, 2, Palette.Red[2]); p.Fill(98, 44, 4, 2, Palette.Red[2]);
        // The lamp's three rows end where the tower starts at 34, and the cap ends where the lamp
        // starts at 31.
        new Mask(W, H).Rect(97, 31, 6, 3).Fill(p, Palette.Gold[4]);
        new Mask(W, H).Polygon((96, 31), (104, 31), (100.5f, 27), (99.5f, 27)).Paint(p, Palette.Red);
        // The pier reaching out.
        new Mask(W, H).Rect(86, 55, 14, 2).Paint(p, Palette.Wood);
        for (int x = 87; x < 100; x += 4) p.VLine(x, 57, 59, Palette.Wood[0]);
        // The ferry, steaming in from the left with its wake behind.
        var hull = M().Polygon((20, 58), (58, 58), (54, 66), (25, 66));
        hull.Paint(p, Palette.Red);
        new Mask(W, H).Rect(22, 58, 35, 2).Paint(p, Palette.Cream);
        new Mask(W, H).Rect(30, 51, 18, 7).Paint(p, Palette.Cream);
        for (int x = 32; x < 47; x += 4) p.Fill(x, 53, 2, 2, Palette.Sky[3]);
        new Mask(W, H).Rect(40, 44, 4, 7).Paint(p, Palette.Navy);
        p.HLine(40, 43, 45, Palette.Red[3]);
        foreach (var (x, y, r) in new[] { (43f, 40f, 2f), (47f, 36f, 2.5f), (52f, 33f, 3f) }) new Mask(W, H).Ellipse(x, y, r, r * 0.8f).Paint(p, Palette.Plaster, round: true, bias: 1);
        // The five strokes overlap into two rows: 64 from x = 2 to 20, and 65 from x = 4 to 19.
        for (int i = 0; i < 5; i++) p.HLine(10 - i * 2, 20 - i, 64 + i % 2, Palette.Sea[4]);
        // Gulls.
        foreach (var (x, y) in new[] { (70, 20), (78, 14), (120, 18) }) { p.Set(x - 1, y, Palette.Ink); p.Set(x, y + 1, Palette.Ink); p.Set(x + 1, y, Palette.Ink); p.Set(x - 2, y - 1, Palette.Ink); p.Set(x + 2, y - 1, Palette.Ink); }
        return p;
    }

    static Pixmap Letter()
    {
        var p = new Pixmap(W, H);
        // The table: planks lit from the window at the top left.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int band = y / 10;
                int sh = y % 10 == 9 ? 0 : (band % 2 == 0 ? 2 : 3);
                // Joints between plank ends, 53 pixels apart and shifted from band to band: x = 0,
                // 53, 106, 159 in band 0, and 16, 69, 122 in band 1.
                if ((x + band * 37) % 53 == 0) sh = 1;
                p.Set(x, y, Palette.Wood[sh]);
            }
        // Put down before the paper, whose top left corner lies inside this triangle and would be
        // tinted too.
        for (int y = 0; y < H; y++) for (int x = 0; x < W; x++) if (x + y < 60 && (x + y) % 3 != 0) p.Set(x, y, Palette.WithAlpha(Palette.Gold[4], 40));
        // The envelope under the letter.
        var env = M().Polygon((92, 50), (146, 44), (150, 78), (96, 84));
        env.Paint(p, Palette.Cream);
        p.Line(92, 50, 121, 66, Palette.Cream[1]); p.Line(146, 44, 121, 66, Palette.Cream[1]);
        // The letter itself, a little turned.
        var paper = M().Polygon((24, 12), (100, 8), (104, 80), (28, 84));
        paper.Paint(p, Palette.Paper, bias: 1);
        for (int line = 0; line < 9; line++)
        {
            int y = 20 + line * 6;
            int x0 = 34 + line / 4, x1 = line == 8 ? 70 : 92 - (line * 7) % 12;
            // The test leaves 2 of every 11 columns blank as gaps, and y rises one pixel per 19
            // columns, the same slope as the paper's top edge (4 over 76).
            for (int x = x0; x < x1; x++)
                if ((x * 7 + line * 3) % 11 > 1) p.Set(x, y - (x - 30) / 19, Palette.Brown[1]);
        }
        // The old shopkeeper's signature flourish and a wax seal.
        p.Line(66, 72, 78, 69, Palette.Brown[1]); p.Line(78, 69, 74, 74, Palette.Brown[1]); p.Line(74, 74, 90, 70, Palette.Brown[1]);
        // Covers the point (121, 66) where the two flap lines meet, so it comes after them.
        new Mask(W, H).Ellipse(124, 64, 6, 6).Paint(p, Palette.Red, round: true);
        p.Set(122, 62, Palette.Red[4]);
        // The quill and the shop key.
        new Mask(W, H).Polygon((108, 30), (138, 6), (142, 8), (114, 32)).Paint(p, Palette.Cream, round: true);
        p.Line(104, 36, 140, 7, Palette.Stone[2]);
        var key = M().Ellipse(120, 86, 5, 4).Subtract(M().Ellipse(120, 86, 2, 1.5f)).Line(125, 86, 146, 86, 2).Rect(140, 87, 2, 3).Rect(144, 87, 2, 2);
        key.Paint(p, Palette.Gold);
        return p;
    }

    static Pixmap ShopFront(CharacterLook player)
    {
        var p = new Pixmap(W, H);
        Bands(p, 0, 40, Palette.Sky[3], Palette.Sky[4], Palette.Cream[4]);
        foreach (var (x, y) in new[] { (20, 10), (120, 14) }) new Mask(W, H).Ellipse(x, y, 10, 3).Ellipse(x + 6, y - 2, 6, 3).Paint(p, Palette.Plaster, round: true, bias: 2);
        Bands(p, 40, H, Palette.Grass[3], Palette.Grass[2]);
        new Mask(W, H).Polygon((70, H), (90, H), (86, 72), (74, 72)).Fill(p, Palette.Cobble[3]);
        // The shop: teal roof, cream walls, an open door with warm light inside.
        new Mask(W, H).Rect(40, 36, 80, 36).Paint(p, Palette.Plaster);
        for (int x = 40; x < 120; x += 20) p.VLine(x, 36, 71, Palette.Wood[2]);
        new Mask(W, H).Polygon((32, 38), (128, 38), (112, 14), (48, 14)).Paint(p, Palette.Teal);
        // The roof's sides move 16 columns over 24 rows, hence 2 / 3 per row: at y = 18 the line
        // runs from 45 to 115.
        for (int y = 18; y < 38; y += 4) p.HLine(32 + (38 - y) * 2 / 3, 128 - (38 - y) * 2 / 3, y, Palette.Teal[1]);
        new Mask(W, H).Rect(72, 50, 16, 22).Fill(p, Palette.Gold[3]);
        new Mask(W, H).Rect(72, 50, 5, 22).Paint(p, Palette.Teal);
        p.Fill(80, 56, 6, 10, Palette.Gold[4]);
        // The windows cover parts of the timbers at x = 60 and x = 100, so they have to follow
        // them.
        foreach (int x in new[] { 48, 96 })
        {
            new Mask(W, H).Rect(x, 46, 16, 12).Fill(p, Palette.Wood[1]);
            p.Fill(x + 1, 47, 14, 10, Palette.Gold[3]);
            p.VLine(x + 8, 47, 56, Palette.Wood[1]); p.HLine(x + 1, x + 14, 51, Palette.Wood[1]);
        }
        // The sign over the door, with a shell on it.
        new Mask(W, H).Rect(66, 40, 28, 8).Paint(p, Palette.Wood);
        new Mask(W, H).Ellipse(80, 44, 4, 3).Paint(p, Palette.Pink, round: true);
        // Display tables out front with a few wares, and the new shopkeeper.
        foreach (int x in new[] { 40, 100 })
        {
            new Mask(W, H).Rect(x, 74, 20, 4).Paint(p, Palette.Teal);
            p.VLine(x + 2, 78, 82, Palette.Wood[1]); p.VLine(x + 17, 78, 82, Palette.Wood[1]);
            new Mask(W, H).Ellipse(x + 6, 72, 3, 2).Paint(p, Palette.Sky, round: true);
            new Mask(W, H).Polygon((x + 12, 74), (x + 16, 74), (x + 14, 68)).Paint(p, Palette.Purple);
        }
        // A 16-wide figure at x = 72 is centred on 80, like the doorway, path and sign; drawn
        // last, it stands in front of them.
        p.Draw(CharacterRig.Draw(player, new Pose(Facing.Down, arms: Arms.Up, mouthOpen: true)), 72, 64);
        return p;
    }
}
