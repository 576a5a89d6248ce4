namespace Shellbrook.ArtGen;

/// <summary>Objects that stand in the world (props.png). All stand on their feet: pivot (0.5, 0).</summary>
public static class PropArt
{
    public static ArtSet Build()
    {
        var set = new ArtSet("props.png");
        void Add(string name, Pixmap p) => set.Add(name, p, 0.5f, 0f);

        Add("prop_lamp_unlit", Lamp(lit: false));
        Add("prop_lamp_lit", Lamp(lit: true));
        set.Add("prop_lamp_glow", Glow(48, Palette.Gold[3], 110), 0.5f, 0.5f);
        Add("prop_lamp_wall_unlit", WallLamp(lit: false));
        Add("prop_lamp_wall_lit", WallLamp(lit: true));
        Add("prop_candle", Candle());
        for (int v = 0; v < 4; v++) Add($"prop_tree_{v}", Tree(v));
        for (int v = 0; v < 3; v++) Add($"prop_bush_{v}", Bush(v));
        for (int v = 0; v < 3; v++) Add($"prop_rock_{v}", Rock(v));
        var ores = new[] { ("copper", Palette.Orange), ("silver", Palette.Silver), ("crystal", Palette.Teal), ("gold", Palette.Gold), ("amethyst", Palette.Purple) };
        foreach (var (name, ramp) in ores) Add($"prop_rock_ore_{name}", Ore(ramp));
        Add("prop_rock_rubble", Rubble());
        Add("prop_stump", Stump());
        Add("prop_chest", Chest(open: false));
        Add("prop_chest_open", Chest(open: true));
        Add("prop_barrel", Barrel());
        Add("prop_crate", Crate());
        Add("prop_counter", Counter());
        Add("prop_display_table", DisplayTable(Palette.Teal));
        Add("prop_display_table_locked", Locked(DisplayTable(Palette.Stone)));
        Add("prop_storage_box", StorageBox(open: false));
        Add("prop_storage_box_open", StorageBox(open: true));
        Add("prop_storage_box_locked", Locked(StorageBox(open: false)));
        Add("prop_bed", Bed());
        Add("prop_achievement_board", AchievementBoard());
        Add("prop_stall_fish", Stall(Palette.Sky, "fish"));
        Add("prop_stall_general", Stall(Palette.Red, "general"));
        Add("prop_stall_mineral", Stall(Palette.Purple, "mineral"));
        Add("prop_stall_secondhand", Stall(Palette.Olive, "secondhand"));
        Add("prop_stall_builder", Stall(Palette.Orange, "builder"));
        Add("prop_door_shop", Door(Palette.Teal, window: true));
        Add("prop_door_house", Door(Palette.Roof, window: false));
        Add("prop_door_hut", Door(Palette.Wood, window: false));
        Add("prop_door_lighthouse", Door(Palette.Navy, window: true));
        Add("prop_door_interior", Doorway());
        Add("prop_door_mine", MineMouth());
        Add("prop_door_woods", WoodsGate());
        Add("prop_sign", Sign());
        Add("prop_dig_spot", DigSpot());
        Add("prop_barrier", Barrier());
        Add("prop_shelf", Shelf());
        Add("prop_table", Table());
        Add("prop_chair", Chair());
        Add("prop_plant_pot", PlantPot());
        Add("prop_boat", Boat());
        Add("prop_lighthouse", Lighthouse());
        Add("prop_mailbox", Mailbox());
        Add("prop_well", Well());
        Add("prop_rod_rack", RodRack());
        Add("prop_net", Net());
        Add("prop_anchor", Anchor());
        Add("prop_buoy", Buoy());
        Add("prop_workbench", Workbench());
        Add("prop_bell", Bell(0));
        set.AddAnimation("prop_bell_ring", Enumerable.Range(0, 4).Select(Bell).ToList(), 0.08f, false, 0.5f, 0f);
        set.AddAnimation("prop_fishing_spot", Enumerable.Range(0, 4).Select(Ripple).ToList(), 0.3f, true, 0.5f, 0f);
        return set;
    }

    // Shared helpers.
    static void GroundShadow(Pixmap p, float cx, float cy, float rx, float ry) =>
        new Mask(p.width, p.height).Ellipse(cx + 1, cy, rx, ry).Fill(p, Palette.Shadow);

    static Pixmap Finish(Pixmap body, float shadowRx, float shadowRy = 2f, int shadowY = -1)
    {
        var p = new Pixmap(body.width, body.height);
        GroundShadow(p, body.width / 2f - 0.5f, shadowY < 0 ? body.height - 2 : shadowY, shadowRx, shadowRy);
        var outlined = new Pixmap(body.width, body.height);
        outlined.Draw(body, 0, 0);
        outlined.Outline(Palette.Ink);
        p.Draw(outlined, 0, 0);
        return p;
    }

    public static Pixmap Glow(int size, uint colour, int maxAlpha)
    {
        var p = new Pixmap(size, size);
        float c = size / 2f - 0.5f, r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / r;
                if (d >= 1) continue;
                // Stepped falloff reads as pixel art rather than a smooth airbrush.
                int step = (int)(d * 4);
                int a = maxAlpha * (4 - step) / 4;
                p.Set(x, y, Palette.WithAlpha(colour, a));
            }
        return p;
    }

    static Pixmap Lamp(bool lit)
    {
        var b = new Pixmap(16, 32);
        new Mask(16, 32).Rect(7, 12, 2, 17).Paint(b, Palette.Iron);
        new Mask(16, 32).RoundRect(5, 28, 6, 3).Paint(b, Palette.Iron);
        new Mask(16, 32).Rect(6, 12, 4, 1).Paint(b, Palette.Iron);
        // Lantern: cap, glass, base.
        new Mask(16, 32).Polygon((4, 5), (11.5f, 5), (8, 1.5f), (7.5f, 1.5f)).Paint(b, Palette.Iron);
        new Mask(16, 32).Rect(5, 5, 6, 6).Fill(b, Palette.Iron[1]);
        var glass = new Mask(16, 32).Rect(6, 6, 4, 4);
        if (lit)
        {
            glass.Fill(b, Palette.Gold[3]);
            b.Set(6, 6, Palette.Gold[4]); b.Set(7, 6, Palette.Gold[4]); b.Set(6, 7, Palette.Gold[4]);
            b.Set(9, 9, Palette.Gold[2]);
        }
        else
        {
            glass.Fill(b, Palette.Sea[1]);
            b.Set(6, 6, Palette.Sea[3]); b.Set(7, 7, Palette.Sea[2]);
        }
        new Mask(16, 32).Rect(5, 11, 6, 1).Paint(b, Palette.Iron);
        var p = Finish(b, 3.5f, 1.5f, 30);
        if (lit)
            for (int y = 2; y < 15; y++)
                for (int x = 1; x < 15; x++)
                {
                    float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 8) * (y - 8));
                    if (d > 4.5f && d < 6.5f && !p.Opaque(x, y)) p.Set(x, y, Palette.WithAlpha(Palette.Gold[4], 70));
                }
        return p;
    }

    /// <summary>A lantern on a bracket for indoor walls: stands on the wall's foot like any prop, 16x24.</summary>
    static Pixmap WallLamp(bool lit)
    {
        var b = new Pixmap(16, 24);
        new Mask(16, 24).Rect(7, 4, 2, 2).Rect(5, 12, 6, 2).Paint(b, Palette.Iron);
        new Mask(16, 24).Polygon((5, 6), (11, 6), (8.5f, 3), (7.5f, 3)).Paint(b, Palette.Iron);
        new Mask(16, 24).Rect(5, 6, 6, 6).Fill(b, Palette.Iron[1]);
        new Mask(16, 24).Rect(6, 7, 4, 4).Fill(b, lit ? Palette.Gold[3] : Palette.Sea[1]);
        b.Set(6, 7, lit ? Palette.Gold[4] : Palette.Sea[3]);
        new Mask(16, 24).Rect(7, 14, 2, 3).Paint(b, Palette.Wood);
        var p = new Pixmap(16, 24);
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        if (lit)
            for (int y = 0; y < 18; y++)
                for (int x = 0; x < 16; x++)
                {
                    float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 9) * (y - 9));
                    if (d > 4.5f && d < 6.5f && !p.Opaque(x, y)) p.Set(x, y, Palette.WithAlpha(Palette.Gold[4], 70));
                }
        return p;
    }

    static Pixmap Candle()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Ellipse(7.5f, 13, 4.5f, 1.5f).Paint(b, Palette.Gold);
        new Mask(16, 16).Rect(6, 6, 4, 7).Paint(b, Palette.Cream);
        b.VLine(7, 4, 5, Palette.Ink);
        var p = Finish(b, 4, 1, 14);
        new Mask(16, 16).Ellipse(7.5f, 2.5f, 1.2f, 2).Fill(p, Palette.Gold[3]);
        p.Set(7, 2, Palette.Gold[4]);
        return p;
    }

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
        for (int i = 0; i < 26; i++)
        {
            int x = rng.Range(4, 28), y = rng.Range(4, 30);
            if (!canopy[x, y] || !canopy[x + 2, y + 1]) continue;
            bool litSide = x + y < 34;
            b.Set(x, y, leaf[litSide ? 4 : 2]);
            b.Set(x + 1, y, leaf[litSide ? 3 : 2]);
            b.Set(x + 1, y + 1, leaf[1]);
        }
        if (v == 2)
            for (int i = 0; i < 9; i++)
            {
                int x = rng.Range(5, 27), y = rng.Range(8, 28);
                if (!canopy[x, y] || !canopy[x + 1, y + 1]) continue;
                b.Set(x, y, Palette.Red[3]); b.Set(x + 1, y, Palette.Red[2]); b.Set(x, y + 1, Palette.Red[2]); b.Set(x + 1, y + 1, Palette.Red[1]);
            }
        return Finish(b, 8, 2.5f, 45);
    }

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
            var moss = new Mask(16, 16).Ellipse(6, 5.5f, 4.5f, 2.5f).Intersect(m);
            moss.Paint(b, Palette.Grass);
        }
        return Finish(b, 6, 1.5f, 14);
    }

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
        new Mask(16, 16).Ellipse(7.5f, 7, 3, 1.4f).Subtract(new Mask(16, 16).Ellipse(7.5f, 7, 2, 0.8f)).Fill(b, Palette.Sand[1]);
        b.Set(7, 7, Palette.Sand[1]);
        b.VLine(5, 9, 12, Palette.Wood[1]); b.VLine(10, 9, 12, Palette.Wood[1]);
        return Finish(b, 6, 1.5f, 14);
    }

    static Pixmap Chest(bool open)
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(2, 8, 12, 6).Paint(b, Palette.Wood);
        if (open)
        {
            new Mask(16, 16).Rect(2, 3, 12, 4).Paint(b, Palette.Wood);
            b.Fill(3, 7, 10, 2, Palette.Ink);
            b.Set(5, 8, Palette.Gold[4]); b.Set(9, 7, Palette.Gold[3]); b.Set(10, 8, Palette.Gold[4]);
        }
        else
        {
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
                if ((c >> 24) == 0) continue;
                var (r, g, bl) = Palette.Rgb(c);
                int l = (r * 3 + g * 5 + bl * 2) / 10 * 3 / 4 + 20;
                q.Set(x, y, ((c >> 24) << 24) | (uint)(l << 16 | l << 8 | (l + 12)));
            }
        int cx = p.width / 2 - 3, cy = p.height / 2 - 5;
        q.Draw(UiArt.LockGlyph(), cx, cy);
        return q;
    }

    static Pixmap StorageBox(bool open)
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(1, 6, 14, 8).Paint(b, Palette.Teal);
        foreach (int x in new[] { 3, 12 }) b.VLine(x, 6, 13, Palette.Iron[3]);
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
        for (int i = 0; i < 30; i++) b.Set(rng.Range(3, 29), rng.Range(4, 20), Palette.Dirt[2]);
        uint[] notes = { Palette.Paper[4], Palette.Yellow[4], Palette.Sky[4], Palette.Pink[4] };
        var spots = new[] { (5, 6), (12, 5), (20, 7), (6, 13), (14, 12) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            b.Fill(x, y, 6, 6, notes[i % notes.Length]);
            b.HLine(x + 1, x + 4, y + 2, Palette.Stone[2]); b.HLine(x + 1, x + 3, y + 4, Palette.Stone[2]);
            b.Set(x + 2, y, Palette.Red[3]);
        }
        // A gold star for the rewards.
        new Mask(32, 32).Polygon((24, 12), (25, 14.5f), (27.5f, 14.5f), (25.5f, 16), (26.5f, 18.5f), (24, 17), (21.5f, 18.5f), (22.5f, 16), (20.5f, 14.5f), (23, 14.5f)).Paint(b, Palette.Gold);
        return Finish(b, 14, 1.5f, 30);
    }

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
                bool stripe = (x / 6) % 2 == 0;
                var ramp = stripe ? awning : Palette.Cream;
                int sh = y < 4 ? 3 : y > 9 ? 1 : 2;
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
        new Mask(16, 24).Rect(3, 3, 10, 21).Paint(b, r);
        b.VLine(8, 3, 23, r[1]);
        b.Frame(4, 13, 3, 8, r[1]); b.Frame(9, 13, 3, 8, r[1]);
        if (window)
        {
            b.Fill(4, 5, 8, 6, Palette.Gold[3]);
            b.VLine(8, 5, 10, r[1]); b.HLine(4, 11, 8, r[1]);
            b.Set(4, 5, Palette.Gold[4]); b.Set(5, 5, Palette.Gold[4]);
        }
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
        new Mask(16, 24).Rect(0, 0, 2, 24).Rect(14, 0, 2, 24).Rect(0, 0, 16, 2).Paint(p, Palette.Wood);
        p.Fill(3, 21, 10, 3, Palette.Red[2]);
        p.HLine(3, 12, 21, Palette.Red[3]);
        return p;
    }

    static Pixmap MineMouth()
    {
        var b = new Pixmap(32, 32);
        new Mask(32, 32).Ellipse(15.5f, 18, 15, 14).Rect(1, 18, 30, 14).Paint(b, Palette.Stone, round: true);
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
        for (int i = 0; i < 14; i++) { int y = rng.Range(6, 30); b.Set(rng.Chance(0.5) ? 3 : 28, y, Palette.Leaf[3]); }
        return Finish(b, 14, 1.5f, 30);
    }

    static Pixmap Sign()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(7, 8, 2, 7).Paint(b, Palette.Wood);
        new Mask(16, 16).Rect(2, 2, 12, 7).Paint(b, Palette.Wood);
        b.HLine(4, 11, 4, Palette.Wood[1]); b.HLine(4, 9, 6, Palette.Wood[1]);
        return Finish(b, 4, 1.2f, 14);
    }

    static Pixmap DigSpot()
    {
        var p = new Pixmap(16, 16);
        new Mask(16, 16).Ellipse(7.5f, 10, 5.5f, 3.5f).Paint(p, Palette.Dirt, round: true);
        foreach (var (x, y) in new[] { (5, 9), (8, 8), (10, 11), (6, 11) }) { p.Set(x, y, Palette.Dirt[4]); p.Set(x + 1, y + 1, Palette.Dirt[1]); }
        p.Line(6, 4, 9, 7, Palette.Dirt[1]); p.Line(9, 4, 6, 7, Palette.Dirt[1]);
        return p;
    }

    static Pixmap Barrier()
    {
        var b = new Pixmap(32, 16);
        foreach (int x in new[] { 2, 28 }) { new Mask(32, 16).Rect(x, 4, 2, 10).Paint(b, Palette.Gold); new Mask(32, 16).Ellipse(x + 0.5f, 3, 1.5f, 1.5f).Paint(b, Palette.Gold, round: true); }
        for (int x = 4; x < 28; x++) { int y = 6 + (int)MathF.Round(Mathx.Sin((x - 4) / 24f * MathF.PI) * 3); b.Set(x, y, Palette.Red[2]); b.Set(x, y + 1, Palette.Red[1]); }
        return Finish(b, 14, 1.2f, 14);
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
        new Mask(16, 20).Ellipse(8, 7, 5, 5).Ellipse(5, 9, 3, 3).Ellipse(11, 9, 3, 3).Paint(b, Palette.Leaf, round: true);
        b.Set(7, 5, Palette.Pink[3]); b.Set(10, 8, Palette.Pink[3]); b.Set(5, 9, Palette.Pink[3]);
        return Finish(b, 4, 1.2f, 18);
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
        p.HLine(6, 42, 21, Palette.Sea[4]); p.HLine(10, 38, 22, Palette.Sea[3]);
        return p;
    }

    static Pixmap Lighthouse()
    {
        var b = new Pixmap(48, 96);
        var tower = new Mask(48, 96).Polygon((12, 92), (36, 92), (31, 26), (17, 26));
        tower.Paint(b, Palette.Plaster, round: true);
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
        b.VLine(16, 7, 20, Palette.Brown[3]);
        new Mask(32, 32).Rect(14, 17, 4, 3).Paint(b, Palette.Wood);
        return Finish(b, 13, 2, 30);
    }

    static Pixmap RodRack()
    {
        var b = new Pixmap(24, 32);
        new Mask(24, 32).Rect(2, 20, 20, 3).Rect(3, 28, 18, 2).Paint(b, Palette.Wood);
        new Mask(24, 32).Rect(3, 20, 2, 10).Rect(19, 20, 2, 10).Paint(b, Palette.Wood);
        foreach (var (x, top, ramp) in new[] { (6, 2, Palette.Wood), (11, 4, Palette.Brown), (16, 1, Palette.Olive) })
        {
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
        for (int y = 3; y < 21; y++)
            for (int x = 2; x < 31; x++)
                if (mesh[x, y] && ((x + y) % 4 == 0 || (x - y + 40) % 4 == 0)) b.Set(x, y, Palette.Sand[2]);
        foreach (var (x, y) in new[] { (9, 12), (20, 9), (15, 17) }) new Mask(32, 24).Ellipse(x, y, 1.5f, 1.5f).Paint(b, Palette.Orange, round: true);
        var p = new Pixmap(32, 24);
        p.Draw(b, 0, 0);
        return p;
    }

    static Pixmap Anchor()
    {
        var b = new Pixmap(16, 20);
        var arms = new Mask(16, 20).Ellipse(7.5f, 12, 6.5f, 5).Subtract(new Mask(16, 20).Ellipse(7.5f, 11, 5, 4)).Rect(0, 0, 16, 12, false);
        var m = new Mask(16, 20).Ellipse(7.5f, 3, 2, 2).Subtract(new Mask(16, 20).Ellipse(7.5f, 3, 0.8f, 0.8f)).Rect(7, 5, 2, 12).Rect(4, 7, 8, 2);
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
        int sway = new[] { 0, -2, 2, -1 }[frame];
        b.HLine(4, 11, 1, Palette.Iron[2]);
        b.VLine(7, 1, 3, Palette.Iron[1]);
        var m = new Mask(16, 16).Polygon((4 + sway, 12), (12 + sway, 12), (10.5f + sway * 0.5f, 5), (8 + sway * 0.3f, 3), (5.5f + sway * 0.5f, 5));
        m.Paint(b, Palette.Gold, round: true);
        b.Fill(7 + sway, 12, 2, 2, Palette.Gold[1]);
        var p = new Pixmap(16, 16);
        p.Draw(b, 0, 0); p.Outline(Palette.Ink);
        if (frame > 0) { p.Set(1, 7, Palette.Gold[4]); p.Set(14, 7, Palette.Gold[4]); p.Set(2, 5, Palette.Gold[4]); p.Set(13, 9, Palette.Gold[4]); }
        return p;
    }

    static Pixmap Ripple(int frame)
    {
        var p = new Pixmap(16, 16);
        float r = 2 + frame * 1.5f;
        var ring = new Mask(16, 16).Ellipse(7.5f, 10, r + 1, (r + 1) * 0.5f).Subtract(new Mask(16, 16).Ellipse(7.5f, 10, r, r * 0.5f));
        ring.Fill(p, Palette.WithAlpha(Palette.Sea[4], 230 - frame * 50));
        p.Set(7, 9, Palette.Sea[4]); p.Set(8, 9, Palette.Sea[3]);
        return p;
    }
}
