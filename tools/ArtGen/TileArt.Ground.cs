/*
 * Paints the natural ground tiles and the mine's floor, pool and wall. Most textures start from
 * Base, which scatters single-pixel specks over a flat shade, and then add details from a second
 * Rng with its own seed. GrassLip lays grass over a finished path or sand tile, using a predicate
 * from Edges whose outline is bent by Wobble. MinePool instead recolours a frame of Water. The
 * variant number v goes into the seeds and also sets the number or kind of details.
 */
namespace Shellbrook.ArtGen;

/// <summary>Grass, sand, paths and the woods and mine floors.</summary>
public static partial class TileArt
{
    /// <summary>
    /// Needs a shade with a neighbour on both sides in the ramp, since specks use shade - 1 and
    /// shade + 1. The two chances are shares of one draw per pixel: 0.05 and 0.03 give about 13
    /// dark and 8 light specks in 256 pixels.
    /// </summary>
    static Pixmap Base(Ramp r, string seed, double darkSpecks, double lightSpecks, int shade = 2)
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[shade]);
        var rng = new Rng(seed);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double u = rng.Unit();
                if (u < darkSpecks) p.Set(x, y, r[shade - 1]);
                else if (u > 1 - lightSpecks) p.Set(x, y, r[shade + 1]);
            }
        return p;
    }

    static Pixmap Grass(int v)
    {
        var p = Base(Palette.Grass, $"grass{v}", 0.05, 0.03);
        // A separate seed keeps the tufts independent of the specks, so changing one does not
        // reshuffle the other.
        var rng = new Rng($"grass_tufts{v}");
        int tufts = v switch { 0 => 3, 1 => 6, 2 => 2, _ => 3 };
        // Range leaves out its upper bound, so x is 1 to 14 and y is 2 to 14. Tuft reaches one
        // pixel sideways and two up, which then stays inside the tile.
        for (int i = 0; i < tufts; i++) Tuft(p, rng.Range(1, 15), rng.Range(2, 15));
        if (v == 2)
        {
            uint[] petals = { Palette.Cream[4], Palette.Yellow[3], Palette.Pink[3] };
            for (int i = 0; i < 3; i++)
            {
                // Centres from 2 to 13 leave room for the petals and for the stem pixel two rows
                // below.
                int x = rng.Range(2, 14), y = rng.Range(2, 14);
                uint c = petals[i % petals.Length];
                p.Set(x - 1, y, c); p.Set(x + 1, y, c); p.Set(x, y - 1, c); p.Set(x, y + 1, c);
                p.Set(x, y, Palette.Gold[3]);
                p.Set(x, y + 2, Palette.Grass[1]);
            }
        }
        if (v == 3)
        {
            for (int i = 0; i < 2; i++)
            {
                int x = rng.Range(3, 13), y = rng.Range(3, 13);
                new Mask(S, S).Ellipse(x, y, 2.5f, 1.8f).Fill(p, Palette.Grass[1]);
                p.Set(x - 1, y - 1, Palette.Grass[3]); p.Set(x + 1, y, Palette.Grass[3]);
            }
        }
        return p;
    }

    static void Tuft(Pixmap p, int x, int y)
    {
        p.Set(x, y, Palette.Grass[1]);
        p.Set(x - 1, y - 1, Palette.Grass[3]);
        p.Set(x + 1, y - 1, Palette.Grass[3]);
        p.Set(x, y - 2, Palette.Grass[4]);
    }

    static Pixmap Sand(int v)
    {
        var p = Base(Palette.Sand, $"sand{v}", 0.06, 0.05);
        var rng = new Rng($"sand_bits{v}");
        if (v == 1)
            for (int i = 0; i < 3; i++)
            {
                int x = rng.Range(2, 14), y = rng.Range(2, 14);
                p.Set(x, y, Palette.Stone[3]); p.Set(x + 1, y, Palette.Stone[2]); p.Set(x, y + 1, Palette.Sand[0]);
            }
        if (v == 2)
        {
            // The 3 by 4 shell, with its shadow row, fits because x and y stop at 10.
            int x = rng.Range(4, 11), y = rng.Range(4, 11);
            p.HLine(x, x + 2, y, Palette.Pink[4]); p.HLine(x, x + 2, y + 1, Palette.Pink[3]); p.Set(x + 1, y - 1, Palette.Pink[4]);
            p.HLine(x, x + 2, y + 2, Palette.Sand[0]);
            for (int i = 0; i < 4; i++) p.HLine((x + 6 + i) % 16, (x + 7 + i) % 16, (y + 5 + i) % 16, Palette.Sand[1]);
        }
        return p;
    }

    static Pixmap Path(int v)
    {
        // Shade 3 makes the specks Dirt[2] and Dirt[4], a step lighter than the default would
        // give.
        var p = Base(Palette.Dirt, $"path{v}", 0.08, 0.06, shade: 3);
        var rng = new Rng($"path_stones{v}");
        for (int i = 0; i < 2 + v * 2; i++)
        {
            int x = rng.Range(1, 15), y = rng.Range(1, 15);
            p.Set(x, y, Palette.Dirt[4]); p.Set(x, y + 1, Palette.Dirt[1]);
        }
        return p;
    }

    /// <summary>
    /// Each predicate answers whether a pixel is grass for the named side. With Wobble between -1
    /// and 1 the lip is 2 to 4 pixels deep, and the corner entries join two sides with "or".
    /// GrassLip also calls them one pixel outside the tile, so they must accept -1 and 16.
    /// </summary>
    static readonly (string side, Func<int, int, bool> grass)[] Edges =
    {
        ("n", (x, y) => y < 3 + Wobble(x)), ("s", (x, y) => y > 12 - Wobble(x)),
        ("w", (x, y) => x < 3 + Wobble(y)), ("e", (x, y) => x > 12 - Wobble(y)),
        ("ne", (x, y) => y < 3 + Wobble(x) || x > 12 - Wobble(y)), ("nw", (x, y) => y < 3 + Wobble(x) || x < 3 + Wobble(y)),
        ("se", (x, y) => y > 12 - Wobble(x) || x > 12 - Wobble(y)), ("sw", (x, y) => y > 12 - Wobble(x) || x < 3 + Wobble(y)),
    };

    /// <summary>Ground with a lip of grass on one or two sides, so paths and beaches do not end in a hard line.</summary>
    static Pixmap GrassLip(Pixmap p, Func<int, int, bool> grass, uint rim)
    {
        // Same picture as tile_grass_0, copied at matching coordinates so the lip runs on into
        // that tile. The result is painted straight into p, so callers must pass a pixmap they do
        // not need unchanged.
        var g = Grass(0);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Grass wins first, then ground just below or right of grass takes the rim colour,
                // and ground just above or left of it takes dark grass. The later pass skips
                // neighbours beyond the tile, so no line is drawn along the join.
                if (grass(x, y)) p.Set(x, y, g.Get(x, y));
                else if (grass(x, y - 1) || grass(x - 1, y)) p.Set(x, y, rim);
                else if (grass(x, y + 1) || grass(x + 1, y)) p.Set(x, y, Palette.Grass[1]);
            }
        // The grass edge facing the light catches it.
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
                if (grass(x, y) && (!grass(x, y + 1) && y + 1 < S || !grass(x + 1, y) && x + 1 < S)) p.Set(x, y, Palette.Grass[1]);
        return p;
    }

    /// <summary>
    /// One full sine wave over 16 pixels, rounded to whole steps: 1 for t = 2 to 6, -1 for t = 10
    /// to 14, otherwise 0. Because the period equals the tile size, the edge meets itself in the
    /// next tile.
    /// </summary>
    static int Wobble(int t) => (int)MathF.Round(Mathx.Sin(t * MathF.PI * 2 / 16f) * 1.2f);

    static Pixmap WoodsFloor(int v)
    {
        var p = Base(Palette.Leaf, $"woods{v}", 0.06, 0.03, shade: 1);
        var rng = new Rng($"woods_litter{v}");
        uint[] litter = { Palette.Orange[1], Palette.Brown[3], Palette.Olive[2] };
        for (int i = 0; i < 2 + v * 2; i++)
        {
            // Any column is allowed here, so the second pixel wraps from 15 to 0.
            int x = rng.Range(0, 16), y = rng.Range(0, 16);
            uint c = litter[rng.Range(0, litter.Length)];
            p.Set(x, y, c); p.Set((x + 1) % 16, y, c);
        }
        if (v == 1) { p.Line(3, 10, 7, 12, Palette.Brown[2]); p.Set(5, 10, Palette.Brown[3]); }
        return p;
    }

    static Pixmap WoodsPath()
    {
        var p = Path(1);
        var rng = new Rng("woods_path");
        for (int i = 0; i < 7; i++)
        {
            int x = rng.Range(0, 16), y = rng.Range(0, 16);
            // The colours rotate instead of being drawn at random: seven pieces give three orange,
            // two olive and two brown.
            uint c = i % 3 == 0 ? Palette.Orange[2] : i % 3 == 1 ? Palette.Olive[2] : Palette.Brown[3];
            p.Set(x, y, c); p.Set((x + 1) % 16, y, c);
        }
        return p;
    }

    /// <summary>The still pool in the mine: deep water lit faintly from below, a slow shimmer.</summary>
    static Pixmap MinePool(int frame)
    {
        var p = Water(frame, deep: true);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var (r, g, b) = Palette.Rgb(p.Get(x, y));
                // Red and green are cut and blue is raised, with a cap so it cannot spill into the
                // green bits. For example (40, 80, 120) becomes (30, 70, 126), at full alpha.
                p.Set(x, y, 0xFF000000u | (uint)((r * 3 / 4) << 16) | (uint)((g * 7 / 8) << 8) | (uint)Math.Min(255, b + 6));
            }
        int[] glints = { 0, 1, 2, 1 };
        // Set after the tint so the glints keep their full colour. The second runs half a cycle
        // behind: in frame 0 they use Teal[2] and Teal[4]. The frame must be 0 to 3.
        p.Set(4, 5, Palette.Teal[2 + glints[frame]]);
        p.Set(11, 12, Palette.Teal[2 + glints[(frame + 2) % 4]]);
        return p;
    }

    static Pixmap MineFloor(int v)
    {
        var p = Base(Palette.Cave, $"mine{v}", 0.06, 0.04, shade: 2);
        var rng = new Rng($"mine_pebbles{v}");
        for (int i = 0; i < 2 + v * 3; i++)
        {
            int x = rng.Range(1, 14), y = rng.Range(1, 14);
            // A 2 by 2 pebble, brightest at the top left and darkest at the bottom right.
            p.Set(x, y, Palette.Cave[4]); p.Set(x + 1, y, Palette.Cave[3]); p.Set(x, y + 1, Palette.Cave[1]); p.Set(x + 1, y + 1, Palette.Cave[0]);
        }
        return p;
    }

    static Pixmap MineWall(bool top)
    {
        var p = new Pixmap(S, S);
        if (top)
        {
            p.Fill(0, 0, S, S, Palette.Cave[0]);
            var rng = new Rng("mine_wall_top");
            for (int i = 0; i < 10; i++) p.Set(rng.Range(0, 16), rng.Range(0, 16), Palette.Cave[1]);
            return p;
        }
        p.Fill(0, 0, S, S, Palette.Cave[2]);
        // Stacked boulders with the light from the top left.
        int[][] rows = { new[] { 0, 6, 11 }, new[] { 3, 9, 14 } };
        for (int r = 0; r < 3; r++)
        {
            int y0 = r * 5 + 1;
            // Courses start at rows 1, 6 and 11 and alternate the two sets of columns, so joints
            // do not line up. The middle course uses the second set.
            foreach (int x0 in rows[r % 2])
            {
                var m = new Mask(S, S).RoundRect(x0 - 1, y0, 6, 5, 1);
                for (int y = 0; y < S; y++)
                    for (int x = 0; x < S; x++)
                    {
                        if (!m[x, y]) continue;
                        // Each boulder has its own mask, and Shade picks the ramp index around a
                        // point near that boulder's top left. One shared mask would lose the
                        // separate highlights.
                        p.Set(x, y, Palette.Cave[m.Shade(x, y, true, x0 + 1.5f, y0 + 2, 3, 2.5f)]);
                    }
            }
        }
        // Drawn last, because the lowest course reaches down to row 15.
        p.HLine(0, 15, 15, Palette.Cave[0]);
        return p;
    }
}
