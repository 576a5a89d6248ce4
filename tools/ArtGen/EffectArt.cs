/*
 * Draws the effect sprites as small pixel pictures and collects them in one set. Build hands each
 * animation painter its frame numbers, from 0 upwards, and the painter returns a new Pixmap
 * holding that frame alone, so frames are linked just by the formulas or tables that f goes into.
 * Stills are painted once. Mark and Bubble make the speech bubbles, the second taking a glyph
 * painter to fill it, and both finish with Outlined for the ink edge.
 */
namespace Shellbrook.ArtGen;

/// <summary>effects.png: short one-shot and looping effects, centred pivots.</summary>
public static partial class EffectArt
{
    public static ArtSet Build()
    {
        var set = new ArtSet("effects.png");
        // The frame count has to agree with the tables some painters index by f: five entries in
        // Sparkle and Puff, four in Splash and Orb, three in Bobber. A higher count would run past
        // the end of the array.
        set.AddAnimation("fx_coin", Enumerable.Range(0, 6).Select(Coin).ToList(), 0.08f, true);
        set.Add("fx_feather", Outlined(UiArt.FeatherGlyph()));
        set.AddAnimation("fx_sparkle", Enumerable.Range(0, 5).Select(Sparkle).ToList(), 0.08f, false);
        set.AddAnimation("fx_puff", Enumerable.Range(0, 5).Select(Puff).ToList(), 0.08f, false);
        set.AddAnimation("fx_splash", Enumerable.Range(0, 4).Select(Splash).ToList(), 0.1f, false, 0.5f, 0f);
        set.AddAnimation("fx_hit", Enumerable.Range(0, 3).Select(Hit).ToList(), 0.06f, false);
        set.Add("fx_exclamation", Mark(exclamation: true), 0.5f, 0f);
        set.Add("fx_heart", Bubble(HeartGlyph), 0.5f, 0f);
        set.Add("fx_sad", Bubble(CloudGlyph), 0.5f, 0f);
        set.Add("fx_note", Bubble(NoteGlyph), 0.5f, 0f);
        set.Add("fx_question", Mark(exclamation: false), 0.5f, 0f);
        set.Add("fx_shadow", Shadow(), 0.5f, 0.5f);
        set.AddAnimation("fx_orb", Enumerable.Range(0, 4).Select(Orb).ToList(), 0.15f, true);
        set.AddAnimation("fx_universe", Enumerable.Range(0, 6).Select(Universe).ToList(), 0.12f, false);
        set.Add("fx_light", PropArt.Glow(64, Palette.Gold[4], 140), 0.5f, 0.5f);
        set.AddAnimation("fx_bobber", Enumerable.Range(0, 3).Select(Bobber).ToList(), 0.4f, true, 0.5f, 0.5f);
        set.AddAnimation("fx_bobber_bite", Enumerable.Range(0, 3).Select(BobberBite).ToList(), 0.12f, true, 0.5f, 0.5f);
        set.Add("fx_fishing_line", Line(), 0f, 0.5f);
        return set;
    }

    static Pixmap Outlined(Pixmap p)
    {
        var q = new Pixmap(p.width, p.height);
        q.Draw(p, 0, 0);
        q.Outline(Palette.Ink);
        return q;
    }

    /// <summary>A coin turning: its width follows a cosine, the edge shows at the thin frames.</summary>
    static Pixmap Coin(int f)
    {
        var p = new Pixmap(16, 16);
        // Frames are 30 degrees apart, giving half-widths of 6, 5.2, 3, 1, 3 and 5.2. Half a turn
        // is enough for a loop because the absolute value makes the other half look the same. The
        // floor of 1 keeps the edge-on frame visible.
        float w = MathF.Max(1, MathF.Abs(Mathx.Cos(f * MathF.PI / 6)) * 6);
        new Mask(16, 16).Ellipse(7.5f, 7.5f, w, 6).Paint(p, Palette.Gold, round: true);
        if (w > 3) p.VLine(7, 5, 10, Palette.Gold[1]);
        return Outlined(p);
    }

    static Pixmap Sparkle(int f)
    {
        var p = new Pixmap(16, 16);
        int[] sizes = { 1, 3, 5, 3, 1 };
        Glyphs.Sparkle(p, 7, 7, sizes[f], Palette.Gold);
        if (f >= 2) { Glyphs.Sparkle(p, 2, 3, 1, Palette.Yellow); Glyphs.Sparkle(p, 13, 12, 1, Palette.Yellow); }
        if (f == 4) { Glyphs.Sparkle(p, 12, 2, 1, Palette.Yellow); }
        return p;
    }

    /// <summary>The vanishing cloud: a burst of lobes that swells, opens into a ring and breaks into wisps.</summary>
    static Pixmap Puff(int f)
    {
        const int S = 32;
        var layer = new Pixmap(S, S);
        // Ring radius and lobe size per frame: the lobes move out while shrinking. Neighbours are
        // about 0.87 of the ring radius apart, so they still overlap at frame 2 (6.9 against a
        // diameter of 9) and are separate by frame 3 (8.7 against 6).
        float ring = new[] { 2f, 5f, 8f, 10f, 12f }[f];
        float lobe = new[] { 5f, 5f, 4.5f, 3f, 1.8f }[f];
        var m = new Mask(S, S);
        int lobes = 7;
        for (int i = 0; i < lobes; i++)
        {
            float a = i * MathF.PI * 2 / lobes + f * 0.25f;
            m.Ellipse(15.5f + Mathx.Cos(a) * ring, 15.5f + Mathx.Sin(a) * ring * 0.85f, lobe, lobe * 0.85f);
        }
        if (f < 2) m.Ellipse(15.5f, 15.5f, ring + 3, (ring + 3) * 0.85f);
        if (f >= 2) m.Subtract(new Mask(S, S).Ellipse(15.5f, 15.5f, ring - 2.5f, (ring - 2.5f) * 0.85f));
        m.Paint(layer, Palette.Plaster, round: true, bias: 1);
        if (f < 3) layer.Outline(Palette.Stone[2]);
        // The cloud was built on its own layer so that the fade applies to fill and outline
        // together, while the sparkles below keep full strength.
        var p = new Pixmap(S, S);
        p.Draw(layer, 0, 0, alpha: new[] { 1f, 1f, 0.85f, 0.6f, 0.35f }[f]);
        if (f >= 1 && f <= 3) { Glyphs.Sparkle(p, 6 + f, 6, 1, Palette.Gold); Glyphs.Sparkle(p, 26 - f, 25, 1, Palette.Gold); }
        return p;
    }

    /// <summary>The blue orb, breathing: its halo swells and a glint turns round it.</summary>
    static Pixmap Orb(int f)
    {
        var p = new Pixmap(24, 24);
        float halo = 9 + new[] { 0f, 1f, 2f, 1f }[f];
        p.Draw(PropArt.Glow(24, Palette.Sky[4], 70 + f * 10), 0, 0);
        new Mask(24, 24).Ellipse(11.5f, 11.5f, halo, halo).Subtract(new Mask(24, 24).Ellipse(11.5f, 11.5f, halo - 1, halo - 1)).Fill(p, Palette.WithAlpha(Palette.Sky[4], 90));
        // The ball gets its own Pixmap so the outline follows it and not the glow and halo already
        // on p.
        var ball = new Pixmap(24, 24);
        new Mask(24, 24).Ellipse(11.5f, 11.5f, 6, 6).Paint(ball, Palette.Blue, round: true);
        ball.Fill(8, 8, 2, 2, Palette.Cream[4]);
        ball.Outline(Palette.Navy[0]);
        p.Draw(ball, 0, 0);
        // A quarter turn per frame puts the glint at (20, 11), (11, 20), (2, 11) and (11, 2), so
        // the fourth frame leads back to the first.
        double a = f * Math.PI / 2;
        Glyphs.Sparkle(p, 11 + (int)Math.Round(Mathx.Cos(a) * 9), 11 + (int)Math.Round(Mathx.Sin(a) * 9), 1, Palette.Sky);
        return p;
    }

    /// <summary>The crystals' ending: a point of light that opens into a ring of stars.</summary>
    static Pixmap Universe(int f)
    {
        const int S = 64;
        var p = new Pixmap(S, S);
        p.Draw(PropArt.Glow(S, f < 3 ? Palette.Cream[4] : Palette.Purple[4], 60 + f * 25), 0, 0);
        // Made again from the same name for each frame, so that a star keeps its angle and speed
        // while f alone moves it outward. Drawing an extra number in the loop would rearrange the
        // burst.
        var rng = new Rng("universe");
        for (int i = 0; i < 28; i++)
        {
            double a = rng.Unit() * Math.PI * 2, speed = 0.4 + rng.Unit() * 0.6;
            // At frame 0 the stars lie on the centre; at frame 5 the fastest are about 27.5 out,
            // inside the 32 to the edge.
            double r = f * 5.5 * speed;
            int x = 32 + (int)Math.Round(Mathx.Cos(a) * r), y = 32 + (int)Math.Round(Mathx.Sin(a) * r);
            var ramp = i % 3 == 0 ? Palette.Gold : i % 3 == 1 ? Palette.Sky : Palette.Pink;
            Glyphs.Sparkle(p, x, y, i % 4 == 0 && f > 1 ? 2 : 1, ramp);
        }
        Glyphs.Sparkle(p, 32, 32, Math.Max(1, 5 - f), Palette.Gold);
        return p;
    }

    static Pixmap Splash(int f)
    {
        var p = new Pixmap(24, 24);
        int h = new[] { 4, 10, 8, 3 }[f];
        for (int i = -2; i <= 2; i++)
        {
            // Side jets are 2 rows shorter per step from the middle. At frame 0 the tops are 18,
            // 20 and 22, so the outermost pair has no stem, just its droplet.
            int x = 12 + i * 3, top = 22 - h + Math.Abs(i) * 2;
            if (top < 22) p.VLine(x, top, 21, Palette.Sea[i == 0 ? 4 : 3]);
            p.Set(x + (i < 0 ? -1 : 1), top - 1, Palette.Sea[4]);
        }
        new Mask(24, 24).Ellipse(11.5f, 22, 4 + f * 2, 1.3f).Subtract(new Mask(24, 24).Ellipse(11.5f, 22, 2 + f * 2, 0.6f)).Fill(p, Palette.Sea[4]);
        return p;
    }

    static Pixmap Hit(int f)
    {
        var p = new Pixmap(16, 16);
        // Spokes run from r - 2 to r. Frame 0 starts them at the centre as a star; by frame 2 they
        // lie between 4 and 6, leaving the middle open.
        int r = 2 + f * 2;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            int x0 = (int)MathF.Round(7.5f + Mathx.Cos(a) * (r - 2)), y0 = (int)MathF.Round(7.5f + Mathx.Sin(a) * (r - 2));
            int x1 = (int)MathF.Round(7.5f + Mathx.Cos(a) * r), y1 = (int)MathF.Round(7.5f + Mathx.Sin(a) * r);
            p.Line(x0, y0, x1, y1, i % 2 == 0 ? Palette.Gold[4] : Palette.Cream[4]);
        }
        return p;
    }

    static Pixmap Mark(bool exclamation)
    {
        var p = new Pixmap(12, 16);
        new Mask(12, 16).RoundRect(1, 1, 10, 11, 3).Polygon((4, 11), (7, 11), (5, 14)).Paint(p, Palette.Cream);
        uint c = exclamation ? Palette.Red[2] : Palette.Blue[2];
        if (exclamation) { p.VLine(5, 3, 7, c); p.VLine(6, 3, 7, c); p.Fill(5, 9, 2, 1, c); }
        else { p.HLine(4, 7, 3, c); p.VLine(7, 4, 5, c); p.Fill(5, 6, 2, 1, c); p.Fill(5, 9, 2, 1, c); }
        return Outlined(p);
    }

    /// <summary>A speech bubble like the marks', holding a little picture.</summary>
    static Pixmap Bubble(Action<Pixmap> glyph)
    {
        var p = new Pixmap(12, 16);
        new Mask(12, 16).RoundRect(1, 1, 10, 11, 3).Polygon((4, 11), (7, 11), (5, 14)).Paint(p, Palette.Cream);
        // The glyph goes on after the cream, which would hide it, and has to keep within columns 1
        // to 10 and rows 1 to 11 to stay on the bubble.
        glyph(p);
        return Outlined(p);
    }

    static void HeartGlyph(Pixmap p)
    {
        string[] rows = { ".XX.XX.", "XXXXXXX", "XXXXXXX", ".XXXXX.", "..XXX..", "...X..." };
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                if (rows[y][x] == 'X') p.Set(2 + x, 3 + y, y < 2 ? Palette.Red[3] : Palette.Red[2]);
        p.Set(3, 4, Palette.Red[4]);
    }

    static void CloudGlyph(Pixmap p)
    {
        new Mask(12, 16).Ellipse(4.5f, 5.5f, 2, 1.6f).Ellipse(7, 5, 2.2f, 2).Ellipse(6, 6.5f, 3, 1.3f).Paint(p, Palette.Stone, round: true);
        p.Set(4, 9, Palette.Sky[2]); p.Set(7, 9, Palette.Sky[2]); p.Set(5, 10, Palette.Sky[3]);
    }

    static void NoteGlyph(Pixmap p)
    {
        uint c = Palette.Purple[2];
        p.VLine(7, 3, 8, c); p.HLine(7, 8, 3, c); p.Set(9, 4, c);
        new Mask(12, 16).Ellipse(5.5f, 8.5f, 1.8f, 1.3f).Fill(p, c);
    }

    static Pixmap Shadow()
    {
        var p = new Pixmap(16, 8);
        // Centred on (7.5, 3.5), the exact middle of 16x8, to match the 0.5, 0.5 pivot given in
        // Build.
        new Mask(16, 8).Ellipse(7.5f, 3.5f, 6.5f, 2.5f).Fill(p, Palette.Shadow);
        return p;
    }
}
