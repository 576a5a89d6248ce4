namespace Shellbrook.ArtGen;

/// <summary>16x16 ground, water, building and terrain tiles (tiles.png). Every texture wraps at 16 px so tiles join seamlessly.</summary>
public static class TileArt
{
    const int S = 16;
    const float WaterFrameTime = 0.25f;

    public static ArtSet Build()
    {
        var set = new ArtSet("tiles.png");
        for (int v = 0; v < 4; v++) set.Add($"tile_grass_{v}", Grass(v));
        set.Add("tile_sand", Sand(0));
        set.Add("tile_sand_1", Sand(1));
        set.Add("tile_sand_2", Sand(2));
        set.Add("tile_path", Path(0));
        set.Add("tile_path_1", Path(1));
        set.Add("tile_path_stone", Cobbles("tile_path_stone", Palette.Cobble));
        foreach (var (side, grass) in Edges)
        {
            set.Add($"tile_path_edge_{side}", GrassLip(Path(0), grass, Palette.Dirt[1]));
            set.Add($"tile_sand_edge_{side}", GrassLip(Sand(0), grass, Palette.Sand[1]));
        }
        set.Add("tile_woods_floor", WoodsFloor(0));
        set.Add("tile_woods_floor_1", WoodsFloor(1));
        set.Add("tile_mine_floor", MineFloor(0));
        set.Add("tile_mine_floor_1", MineFloor(1));
        set.Add("tile_woods_path", WoodsPath());
        set.AddAnimation("tile_mine_pool", Enumerable.Range(0, 4).Select(MinePool).ToList(), WaterFrameTime * 1.5f, true);
        set.Add("tile_mine_wall", MineWall(false));
        set.Add("tile_mine_wall_top", MineWall(true));

        set.AddAnimation("tile_water", Enumerable.Range(0, 4).Select(f => Water(f, deep: false)).ToList(), WaterFrameTime, true);
        set.AddAnimation("tile_water_deep", Enumerable.Range(0, 4).Select(f => Water(f, deep: true)).ToList(), WaterFrameTime, true);
        foreach (var (name, land) in Shores)
        {
            set.AddAnimation($"tile_shore_{name}", Enumerable.Range(0, 4).Select(f => Shore(land, f)).ToList(), WaterFrameTime, true);
            set.AddAnimation($"tile_water_deep_{name}", Enumerable.Range(0, 4).Select(f => DeepEdge(land, f)).ToList(), WaterFrameTime, true);
        }

        set.Add("tile_floor_wood", Planks(Palette.Wood, horizontal: true, "floor_wood", seam: 1));
        set.Add("tile_floor_wood_dark", Planks(Palette.Brown, horizontal: true, "floor_wood_dark", seam: 1));
        set.Add("tile_floor_stone", Cobbles("floor_stone", Palette.Plaster));
        set.Add("tile_floor_check", Checker());
        set.Add("tile_rug", Rug(Palette.Red, Palette.Gold));
        set.Add("tile_rug_blue", Rug(Palette.Blue, Palette.Cream));
        set.Add("tile_void", Void());

        set.Add("tile_wall_plaster", InteriorWall(Palette.Plaster, Palette.Wood));
        set.Add("tile_wall_wood", LogWall());
        set.Add("tile_wall_top", WallTop());
        set.Add("tile_wall_cap", WallCap());
        set.Add("tile_wall_window", WithWindow(InteriorWall(Palette.Plaster, Palette.Wood), lit: false));
        set.Add("tile_wall_house", HouseWall(false));
        set.Add("tile_wall_house_window", WithWindow(HouseWall(false), lit: false));
        set.Add("tile_wall_house_window_lit", WithWindow(HouseWall(false), lit: true));
        set.Add("tile_wall_house_beam", HouseWall(true));
        set.Add("tile_wall_stone", StoneWall());
        foreach (var (colour, ramp) in new[] { ("red", Palette.Roof), ("teal", Palette.Teal), ("slate", Palette.Navy) })
            foreach (var part in new[] { "fill", "ridge", "eave", "left", "right" })
                set.Add($"tile_roof_{colour}_{part}", Roof(ramp, part));

        set.Add("tile_stairs", Stairs(Palette.Cobble));
        set.Add("tile_stairs_wood", Stairs(Palette.Wood));
        set.Add("tile_bridge", Bridge(vertical: false));
        set.Add("tile_bridge_v", Bridge(vertical: true));
        set.Add("tile_pier", Planks(Palette.Wood, horizontal: false, "pier"));
        set.Add("tile_pier_edge", PierEdge());
        foreach (var part in new[] { "top", "top_l", "top_r", "face", "face_l", "face_r", "base" })
            set.Add($"tile_cliff_{part}", Cliff(part));
        set.Add("tile_fence_h", Fence(horizontal: true));
        set.Add("tile_fence_v", Fence(horizontal: false));
        set.Add("tile_fence_post", FencePost());
        return set;
    }

    // ---- ground ----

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
        var rng = new Rng($"grass_tufts{v}");
        int tufts = v switch { 0 => 3, 1 => 6, 2 => 2, _ => 3 };
        for (int i = 0; i < tufts; i++) Tuft(p, rng.Range(1, 15), rng.Range(2, 15));
        if (v == 2)
        {
            uint[] petals = { Palette.Cream[4], Palette.Yellow[3], Palette.Pink[3] };
            for (int i = 0; i < 3; i++)
            {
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
            int x = rng.Range(4, 11), y = rng.Range(4, 11);
            p.HLine(x, x + 2, y, Palette.Pink[4]); p.HLine(x, x + 2, y + 1, Palette.Pink[3]); p.Set(x + 1, y - 1, Palette.Pink[4]);
            p.HLine(x, x + 2, y + 2, Palette.Sand[0]);
            for (int i = 0; i < 4; i++) p.HLine((x + 6 + i) % 16, (x + 7 + i) % 16, (y + 5 + i) % 16, Palette.Sand[1]);
        }
        return p;
    }

    static Pixmap Path(int v)
    {
        var p = Base(Palette.Dirt, $"path{v}", 0.08, 0.06, shade: 3);
        var rng = new Rng($"path_stones{v}");
        for (int i = 0; i < 2 + v * 2; i++)
        {
            int x = rng.Range(1, 15), y = rng.Range(1, 15);
            p.Set(x, y, Palette.Dirt[4]); p.Set(x, y + 1, Palette.Dirt[1]);
        }
        return p;
    }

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
        var g = Grass(0);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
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

    static int Wobble(int t) => (int)MathF.Round(Mathx.Sin(t * MathF.PI * 2 / 16f) * 1.2f);

    static Pixmap WoodsFloor(int v)
    {
        var p = Base(Palette.Leaf, $"woods{v}", 0.06, 0.03, shade: 1);
        var rng = new Rng($"woods_litter{v}");
        uint[] litter = { Palette.Orange[1], Palette.Brown[3], Palette.Olive[2] };
        for (int i = 0; i < 2 + v * 2; i++)
        {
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
                p.Set(x, y, 0xFF000000u | (uint)((r * 3 / 4) << 16) | (uint)((g * 7 / 8) << 8) | (uint)Math.Min(255, b + 6));
            }
        int[] glints = { 0, 1, 2, 1 };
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
            foreach (int x0 in rows[r % 2])
            {
                var m = new Mask(S, S).RoundRect(x0 - 1, y0, 6, 5, 1);
                for (int y = 0; y < S; y++)
                    for (int x = 0; x < S; x++)
                    {
                        if (!m[x, y]) continue;
                        p.Set(x, y, Palette.Cave[m.Shade(x, y, true, x0 + 1.5f, y0 + 2, 3, 2.5f)]);
                    }
            }
        }
        p.HLine(0, 15, 15, Palette.Cave[0]);
        return p;
    }

    // ---- water ----

    /// <summary>
    /// Small crests that swell and fade in place, each on its own phase, over a faint swell
    /// pattern; frame 3 leads back into frame 0, so the four frames loop.
    /// </summary>
    static Pixmap Water(int frame, bool deep)
    {
        var r = Palette.Sea;
        int b = deep ? 1 : 2;
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[b]);
        // Crests are little arcs that swell and settle; each sits under a faint trough line.
        var crests = new[] { (3, 3, 0), (11, 5, 2), (6, 10, 1), (14, 12, 3), (1, 14, 2) };
        foreach (var (cx, cy, phase) in crests)
        {
            int f = (frame + phase) % 4;
            void At(int dx, int dy, uint c) => p.Set(((cx + dx) % S + S) % S, ((cy + dy) % S + S) % S, c);
            At(-1, 1, r[b - 1]); At(0, 1, r[b - 1]); At(1, 1, r[b - 1]);
            if (f == 0) { At(0, 0, r[b + 1]); At(1, 0, r[b + 1]); continue; }
            At(-1, 0, r[b + 1]); At(0, 0, r[b + (f == 2 ? 2 : 1)]); At(1, 0, r[b + 1]);
            At(-2, f == 2 ? -1 : 0, r[b + 1]); At(2, f == 2 ? -1 : 0, r[b + 1]);
            if (f == 2) { At(-3, -1, r[b + 1]); At(3, -1, r[b + 1]); }
        }
        return p;
    }

    static Pixmap Shore(Func<int, int, int> land, int frame)
    {
        var p = Water(frame, deep: false);
        int tide = new[] { 0, 1, 2, 1 }[frame];
        var sand = Sand(0);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int d = land(x, y);
                if (d > 0) p.Set(x, y, d <= 2 ? Palette.Sand[1] : sand.Get(x, y));
                else if (d > -1 - tide) p.Set(x, y, (x + y + frame) % 5 == 0 ? Palette.Sea[3] : Palette.Sea[4]);
                else if (d == -2 - tide && (x + frame) % 3 == 0) p.Set(x, y, Palette.Sea[3]);
            }
        return p;
    }

    /// <summary>Deep water shelving up to shallow water on the named side; the two meet in a dithered line.</summary>
    static Pixmap DeepEdge(Func<int, int, int> shallow, int frame)
    {
        var deep = Water(frame, deep: true);
        var light = Water(frame, deep: false);
        var p = new Pixmap(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int d = shallow(x, y) + 2;
                bool useLight = d > 0 || (d == 0 && (x + y) % 2 == 0);
                p.Set(x, y, useLight ? light.Get(x, y) : deep.Get(x, y));
            }
        return p;
    }

    // Land depth (>0 on sand) per shore tile: the side named is where the sand is.
    static int N(int x, int y) => 5 - y + Wobble(x);
    static int So(int x, int y) => y - 10 + Wobble(x);
    static int W(int x, int y) => 5 - x + Wobble(y);
    static int E(int x, int y) => x - 10 + Wobble(y);

    static readonly (string, Func<int, int, int>)[] Shores =
    {
        ("n", N), ("s", So), ("w", W), ("e", E),
        ("ne", (x, y) => Math.Max(N(x, y), E(x, y))), ("nw", (x, y) => Math.Max(N(x, y), W(x, y))),
        ("se", (x, y) => Math.Max(So(x, y), E(x, y))), ("sw", (x, y) => Math.Max(So(x, y), W(x, y))),
        ("inner_ne", (x, y) => Math.Min(N(x, y), E(x, y))), ("inner_nw", (x, y) => Math.Min(N(x, y), W(x, y))),
        ("inner_se", (x, y) => Math.Min(So(x, y), E(x, y))), ("inner_sw", (x, y) => Math.Min(So(x, y), W(x, y))),
    };

    // ---- floors ----

    static Pixmap Planks(Ramp r, bool horizontal, string seed, int seam = 0)
    {
        var p = new Pixmap(S, S);
        var rng = new Rng(seed);
        for (int band = 0; band < 4; band++)
        {
            int shade = 2 + (band % 2 == 0 ? 0 : rng.Chance(0.5) ? 1 : 0);
            for (int a = 0; a < 4; a++)
                for (int t = 0; t < S; t++)
                {
                    int x = horizontal ? t : band * 4 + a, y = horizontal ? band * 4 + a : t;
                    uint c = a == 3 ? r[seam] : a == 0 ? r[shade + 1] : r[shade];
                    p.Set(x, y, c);
                }
            // Plank ends, staggered per band.
            int cut = (band * 5 + 3) % 16;
            for (int a = 0; a < 3; a++)
            {
                int x = horizontal ? cut : band * 4 + a, y = horizontal ? band * 4 + a : cut;
                p.Set(x, y, r[1]);
            }
            int knot = rng.Range(0, 16);
            int kx = horizontal ? knot : band * 4 + 1, ky = horizontal ? band * 4 + 1 : knot;
            p.Set(kx, ky, r[1]);
        }
        return p;
    }

    static Pixmap Cobbles(string seed, Ramp r)
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[0]);
        var rng = new Rng(seed);
        for (int row = 0; row < 4; row++)
        {
            int off = row % 2 == 0 ? 0 : 4;
            for (int col = 0; col < 2; col++)
            {
                int x0 = col * 8 + off, y0 = row * 4;
                int bias = rng.Chance(0.3) ? -1 : 0;
                for (int y = 0; y < 3; y++)
                    for (int x = 0; x < 7; x++)
                    {
                        int sx = (x0 + x) % 16;
                        int sh = y == 0 || x == 0 ? 3 : y == 2 || x == 6 ? 1 : 2;
                        if ((x == 0 || x == 6) && (y == 0 || y == 2)) continue;
                        p.Set(sx, y0 + y, r[sh + bias + 1]);
                    }
            }
        }
        return p;
    }

    static Pixmap Checker()
    {
        var p = new Pixmap(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                bool a = (x / 8 + y / 8) % 2 == 0;
                p.Set(x, y, a ? Palette.Cream[3] : Palette.Sea[3]);
            }
        for (int i = 0; i < S; i++) { p.Set(i, 15, Palette.Stone[2]); p.Set(15, i, Palette.Stone[2]); p.Set(i, 7, Palette.Stone[3]); p.Set(7, i, Palette.Stone[3]); }
        return p;
    }

    static Pixmap Rug(Ramp r, Ramp trim)
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[2]);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int d = Math.Abs(x - 7) + Math.Abs(y - 7);
                if (d == 5 || d == 6) p.Set(x, y, trim[3]);
                else if (d < 3) p.Set(x, y, r[3]);
                else if ((x + y) % 4 == 0 && d > 7) p.Set(x, y, r[1]);
            }
        return p;
    }

    static Pixmap Void()
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, Palette.Ink);
        return p;
    }

    // ---- walls and roofs ----

    static Pixmap InteriorWall(Ramp wall, Ramp trim)
    {
        var p = Base(wall, "interior_wall", 0.03, 0.02, shade: 3);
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
                uint c = a == 0 ? Palette.Wood[4] : a == 3 ? Palette.Wood[0] : a == 1 ? Palette.Wood[3] : Palette.Wood[2];
                p.HLine(0, 15, log * 4 + a, c);
            }
        var rng = new Rng("log_wall");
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
            p.Fill(0, 0, 2, 14, Palette.Wood[2]); p.VLine(0, 0, 13, Palette.Wood[3]);
            p.Line(2, 13, 13, 1, Palette.Wood[2]); p.Line(2, 12, 13, 0, Palette.Wood[1]);
        }
        return p;
    }

    static Pixmap WithWindow(Pixmap wall, bool lit)
    {
        uint glass = lit ? Palette.Gold[3] : Palette.Sea[1], glint = lit ? Palette.Gold[4] : Palette.Sea[3];
        wall.Fill(3, 3, 10, 9, Palette.Wood[1]);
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
                int x0 = col * 6 + off;
                for (int y = 0; y < 3; y++)
                    for (int x = 0; x < 5; x++)
                    {
                        int sx = ((x0 + x) % 16 + 16) % 16;
                        int sh = y == 0 ? 3 : y == 2 ? 1 : 2;
                        if (x == 0 && y == 0) sh = 4;
                        p.Set(sx, row * 4 + y, Palette.Stone[sh]);
                    }
            }
        }
        return p;
    }

    static Pixmap Roof(Ramp r, string part)
    {
        var p = new Pixmap(S, S);
        // Overlapping shingle rows, each row lit on top and shaded at its lower lip.
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int row = y / 4, a = y % 4;
                int off = row % 2 == 0 ? 0 : 2;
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
            case "left":
                p.Fill(0, 0, 2, S, Palette.Wood[2]); p.VLine(0, 0, 15, Palette.Wood[3]); p.VLine(2, 0, 15, r[0]);
                break;
            case "right":
                p.Fill(14, 0, 2, S, Palette.Wood[1]); p.VLine(15, 0, 15, Palette.Wood[0]); p.VLine(13, 0, 15, r[1]);
                break;
        }
        return p;
    }

    // ---- terrain pieces ----

    static Pixmap Stairs(Ramp r)
    {
        var p = new Pixmap(S, S);
        for (int step = 0; step < 4; step++)
        {
            int y0 = step * 4;
            p.HLine(0, 15, y0, r[4]);
            p.HLine(0, 15, y0 + 1, r[3]);
            p.HLine(0, 15, y0 + 2, r[2]);
            p.HLine(0, 15, y0 + 3, r[0]);
        }
        p.VLine(0, 0, 15, r[1]); p.VLine(15, 0, 15, r[0]);
        return p;
    }

    static Pixmap Bridge(bool vertical)
    {
        var p = new Pixmap(S, S);
        var deck = Planks(Palette.Wood, horizontal: vertical, "bridge");
        p.Draw(deck, 0, 0);
        // Rails along both edges, posts at the tile's ends.
        for (int t = 0; t < S; t++)
        {
            if (vertical) { p.Set(0, t, Palette.Wood[1]); p.Set(1, t, Palette.Wood[3]); p.Set(14, t, Palette.Wood[3]); p.Set(15, t, Palette.Wood[0]); }
            else { p.Set(t, 0, Palette.Wood[3]); p.Set(t, 1, Palette.Wood[4]); p.Set(t, 2, Palette.Wood[1]); p.Set(t, 14, Palette.Wood[3]); p.Set(t, 15, Palette.Wood[0]); }
        }
        if (vertical) { p.Fill(0, 0, 2, 2, Palette.Wood[4]); p.Fill(14, 0, 2, 2, Palette.Wood[2]); }
        else { p.Fill(0, 0, 2, 3, Palette.Wood[4]); p.Fill(0, 13, 2, 3, Palette.Wood[2]); }
        return p;
    }

    static Pixmap PierEdge()
    {
        var p = Planks(Palette.Wood, horizontal: false, "pier");
        p.Fill(0, 11, S, 5, Palette.Clear);
        for (int y = 11; y < 16; y++) for (int x = 0; x < S; x++) p.Clear(x, y);
        p.HLine(0, 15, 10, Palette.Wood[0]);
        p.Fill(1, 11, 3, 5, Palette.Wood[1]); p.VLine(1, 11, 15, Palette.Wood[2]);
        p.Fill(12, 11, 3, 5, Palette.Wood[1]); p.VLine(12, 11, 15, Palette.Wood[2]);
        p.HLine(1, 3, 15, Palette.Sea[4]); p.HLine(12, 14, 15, Palette.Sea[4]);
        return p;
    }

    static Pixmap Cliff(string part)
    {
        var p = new Pixmap(S, S);
        var face = RockFace();
        switch (part)
        {
            case "top":
            case "top_l":
            case "top_r":
                p.Draw(Grass(0), 0, 0);
                p.HLine(0, 15, 12, Palette.Grass[4]);
                for (int y = 13; y < S; y++) for (int x = 0; x < S; x++) p.Set(x, y, face.Get(x, y));
                p.HLine(0, 15, 13, Palette.Grass[1]);
                if (part == "top_l") { for (int y = 0; y < S; y++) { p.Set(0, y, Palette.Dirt[3]); p.Set(1, y, Palette.Grass[1]); } }
                if (part == "top_r") { for (int y = 0; y < S; y++) { p.Set(15, y, Palette.Dirt[1]); p.Set(14, y, Palette.Grass[1]); } }
                break;
            case "face":
                p.Draw(face, 0, 0);
                break;
            case "face_l":
                p.Draw(face, 0, 0);
                p.VLine(0, 0, 15, Palette.Dirt[4]); p.VLine(1, 0, 15, Palette.Dirt[3]);
                break;
            case "face_r":
                p.Draw(face, 0, 0);
                p.VLine(15, 0, 15, Palette.Dirt[0]); p.VLine(14, 0, 15, Palette.Dirt[1]);
                break;
            case "base":
                p.Draw(face, 0, 0);
                for (int y = 10; y < S; y++) for (int x = 0; x < S; x++) p.Set(x, y, Grass(1).Get(x, y));
                p.HLine(0, 15, 10, Palette.Dirt[0]);
                p.HLine(0, 15, 11, Palette.Grass[1]);
                break;
        }
        return p;
    }

    /// <summary>
    /// Cliff rock: staggered boulders in crevices, each lit on its top-left and shaded bottom-right.
    /// Wraps both ways, so faces stack and run on without seams.
    /// </summary>
    static Pixmap RockFace()
    {
        var r = Palette.Dirt;
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[0]);
        var rows = new[] { (y: 0, h: 5, xs: new[] { (0, 6), (7, 5), (13, 5) }), (y: 6, h: 4, xs: new[] { (3, 7), (11, 6) }), (y: 11, h: 5, xs: new[] { (0, 4), (5, 6), (12, 5) }) };
        foreach (var (y0, h, xs) in rows)
            foreach (var (x0, w) in xs)
                for (int dy = 0; dy < h; dy++)
                    for (int dx = 0; dx < w; dx++)
                    {
                        bool corner = (dx == 0 || dx == w - 1) && (dy == 0 || dy == h - 1);
                        if (corner) continue;
                        int sh = dy == 0 || dx == 0 ? 3 : dy == h - 1 || dx == w - 1 ? 1 : 2;
                        if (dy == 0 && dx == 1) sh = 4;
                        p.Set((x0 + dx) % S, (y0 + dy) % S, r[sh]);
                    }
        var rng = new Rng("cliff_cracks");
        for (int i = 0; i < 6; i++) { int x = rng.Range(0, 16), y = rng.Range(0, 16); if (p.Get(x, y) == r[2]) p.Set(x, y, r[1]); }
        return p;
    }

    static Pixmap Fence(bool horizontal)
    {
        var p = new Pixmap(S, S);
        if (horizontal)
        {
            foreach (int x in new[] { 1, 13 }) { new Mask(S, S).Rect(x, 4, 2, 11).Paint(p, Palette.Wood); }
            new Mask(S, S).Rect(0, 6, 16, 2).Paint(p, Palette.Wood);
            new Mask(S, S).Rect(0, 10, 16, 2).Paint(p, Palette.Wood);
            p.Set(1, 4, Palette.Wood[4]); p.Set(13, 4, Palette.Wood[4]);
            p.HLine(0, 15, 15, Palette.Shadow);
        }
        else
        {
            new Mask(S, S).Rect(7, 0, 2, 16).Paint(p, Palette.Wood);
            new Mask(S, S).Rect(6, 2, 4, 3).Paint(p, Palette.Wood);
            new Mask(S, S).Rect(6, 10, 4, 3).Paint(p, Palette.Wood);
            p.VLine(9, 0, 15, Palette.Shadow);
        }
        return p;
    }

    static Pixmap FencePost()
    {
        var p = new Pixmap(S, S);
        new Mask(S, S).Rect(6, 3, 4, 12).Paint(p, Palette.Wood);
        p.HLine(6, 9, 3, Palette.Wood[4]);
        p.HLine(6, 10, 15, Palette.Shadow);
        return p;
    }
}
