/*
 * Draws the player's action sprites and registers them in an ArtSet as named, timed frame lists.
 * Add calls a drawing method once per frame with a frame number, which picks that frame's offsets,
 * arms and effects. Standing poses start from Stand, which puts the rig's figure on a 32x32
 * canvas, and tools go over it through Overlay. Bed frames crop the figure with Rows and cover the
 * cut with Quilt. Frames share no state; order matters only within a frame, where later drawing
 * covers earlier.
 */
namespace Shellbrook.ArtGen;

/// <summary>The player's action poses, one animation per animator state, on 32x32 frames (figure at 8,8).</summary>
public static class PlayerActions
{
    const int S = 32, Ox = 8, Oy = 8;

    public static void Add(ArtSet set, CharacterLook look)
    {
        void Anim(string state, float frameTime, bool loop, params Pixmap[] frames) =>
            set.AddAnimation($"player_{state}", frames, frameTime, loop, 0.5f, 0f);

        Anim("search", 0.3f, true, Search(look, 0), Search(look, 1));
        // Frames 0, 1, 2, 1 lower the rod's tip from row 5 to row 7 and bring it back through 6,
        // so the loop has no jump.
        Anim("fishing", 0.35f, true, Fishing(look, 0), Fishing(look, 1), Fishing(look, 2), Fishing(look, 1));
        // Casting to the side or away, for spots that are not below the player.
        Anim("fishing_left", 0.35f, true, FishingSide(look, 0), FishingSide(look, 1), FishingSide(look, 2), FishingSide(look, 1));
        // The right-hand cast is the left one mirrored whole, so a change to FishingSide shows in
        // both directions.
        Anim("fishing_right", 0.35f, true, FishingSide(look, 0).FlippedX(), FishingSide(look, 1).FlippedX(), FishingSide(look, 2).FlippedX(), FishingSide(look, 1).FlippedX());
        Anim("fishing_up", 0.35f, true, FishingUp(look, 0), FishingUp(look, 1), FishingUp(look, 2), FishingUp(look, 1));
        // A bite, facing the water as the cast did; the fish is shown only once it is caught.
        Anim("got_fish", 0.2f, false, Bite(Fishing(look, 2), 0), Bite(Fishing(look, 2), 1), Bite(Fishing(look, 2), 0));
        Anim("got_fish_left", 0.2f, false, Bite(FishingSide(look, 2), 0), Bite(FishingSide(look, 2), 1), Bite(FishingSide(look, 2), 0));
        // Mirroring comes before Bite, so the mark over the head stays in column 15 as in the
        // other directions; flipping afterwards would move it to column 16.
        Anim("got_fish_right", 0.2f, false, Bite(FishingSide(look, 2).FlippedX(), 0), Bite(FishingSide(look, 2).FlippedX(), 1), Bite(FishingSide(look, 2).FlippedX(), 0));
        Anim("got_fish_up", 0.2f, false, Bite(FishingUp(look, 2), 0), Bite(FishingUp(look, 2), 1), Bite(FishingUp(look, 2), 0));
        Anim("found_item", 0.25f, true, HoldUp(look, 0), HoldUp(look, 1));
        Anim("mining", 0.12f, true, Mining(look, 0), Mining(look, 1), Mining(look, 2), Mining(look, 3));
        Anim("digging", 0.15f, true, Digging(look, 0), Digging(look, 1), Digging(look, 2), Digging(look, 3));
        Anim("fainting", 0.2f, false, Faint(look, 0), Faint(look, 1), Faint(look, 2), Faint(look, 3));
        // The last frame is the same drawing as the first frame of asleep, so one runs into the
        // other without a jump.
        Anim("going_sleep", 0.3f, false, Stand(look, new Pose(Facing.Down, arms: Arms.Up, eyesClosed: true, mouthOpen: true)), Lying(look, closed: true, zs: 0), Lying(look, closed: true, zs: 1));
        Anim("asleep", 0.6f, true, Lying(look, closed: true, zs: 1), Lying(look, closed: true, zs: 2));
        Anim("wake_up", 0.3f, false, Lying(look, closed: false, zs: 0), Sitting(look), Stand(look, new Pose(Facing.Down, arms: Arms.Up, mouthOpen: true)), Stand(look, new Pose(Facing.Down)));
        Anim("teleport_home", 0.1f, false, Teleport(look, 0), Teleport(look, 1), Teleport(look, 2), Teleport(look, 3), Teleport(look, 4));
        Anim("landed", 0.12f, false, Landing(look, 0), Landing(look, 1), Landing(look, 2));
    }

    static Pixmap Canvas() => new(S, S);

    /// <summary>
    /// dy moves the finished figure on the canvas, with its shadow if it has one; bob is part of
    /// the pose and is left to the rig.
    /// </summary>
    static Pixmap Stand(CharacterLook look, Pose pose, int dy = 0, float alpha = 1f, bool shadow = true)
    {
        var p = Canvas();
        p.Draw(CharacterRig.Draw(look, pose, shadow), Ox, Oy + dy, alpha: alpha);
        return p;
    }

    /// <summary>Paints a tool or object in its own layer so it gets its own outline.</summary>
    static void Overlay(Pixmap p, Action<Pixmap> paint)
    {
        var layer = Canvas();
        paint(layer);
        // The layer holds only what paint drew, so the ink goes round the tool and not the figure.
        // Pixels set on p after Overlay returns get no outline from it.
        layer.Outline(Palette.Ink);
        p.Draw(layer, 0, 0);
    }

    static Pixmap Search(CharacterLook look, int f)
    {
        var p = Stand(look, new Pose(Facing.Down, bob: 2 - f, arms: Arms.Front));
        Glyphs.Sparkle(p, f == 0 ? 11 : 20, 26 - f, 1, Palette.Gold);
        Glyphs.Sparkle(p, f == 0 ? 21 : 12, 24, 1, Palette.Gold);
        return p;
    }

    // The rod only: the line and the bobber are drawn in the world, out to where the cast landed.
    static Pixmap Fishing(CharacterLook look, int f)
    {
        var p = Stand(look, new Pose(Facing.Down, arms: Arms.Front));
        Overlay(p, l =>
        {
            l.Line(16, 23, 28, 5 + f, Palette.Wood[2]);
            l.Line(17, 23, 29, 5 + f, Palette.Wood[3]);
            l.Set(16, 22, Palette.Iron[2]);
        });
        return p;
    }

    static Pixmap FishingSide(CharacterLook look, int f)
    {
        var p = Stand(look, new Pose(Facing.Left, arms: Arms.Front));
        Overlay(p, l =>
        {
            l.Line(11, 19, 2, 3 + f, Palette.Wood[2]);
            l.Line(12, 19, 3, 3 + f, Palette.Wood[3]);
        });
        return p;
    }

    static Pixmap FishingUp(CharacterLook look, int f)
    {
        var p = Stand(look, new Pose(Facing.Up, arms: Arms.Front));
        Overlay(p, l =>
        {
            l.Line(16, 20, 24, 2 + f, Palette.Wood[2]);
            l.Line(17, 20, 25, 2 + f, Palette.Wood[3]);
        });
        return p;
    }

    /// <summary>A bite: the fishing pose with the rod dipped and a start of surprise over the head; no fish yet.</summary>
    static Pixmap Bite(Pixmap fishing, int f)
    {
        // Copies a finished fishing frame f pixels lower, so figure and rod drop together and
        // frame 1 loses its bottom row off the canvas. The mark is painted after the shift and
        // does not move.
        var p = new Pixmap(S, S);
        p.Draw(fishing, 0, f);
        Overlay(p, l =>
        {
            l.VLine(15, 0, 3, Palette.Yellow[3]);
            l.Set(15, 5, Palette.Yellow[3]);
        });
        return p;
    }

    static Pixmap HoldUp(CharacterLook look, int f)
    {
        var p = Stand(look, new Pose(Facing.Down, bob: -f, arms: Arms.Up, mouthOpen: true));
        // The box has to rise with the figure's bob: with Oy at 8, top is 2 in frame 0 and 1 in
        // frame 1. The sparkles build on top as well, so the left one stays at row 5 while the
        // right one climbs from 8 to 6.
        int top = 2 - f + Oy - 8;
        Overlay(p, l => new Mask(S, S).RoundRect(12, top + 2, 8, 6, 1).Paint(l, Palette.Gold, round: true));
        p.Set(15, top + 4, Palette.Gold[4]);
        Glyphs.Sparkle(p, 6, top + 3 + f, 2, Palette.Gold);
        Glyphs.Sparkle(p, 26, top + 6 - f, 2, Palette.Gold);
        if (f == 1) Glyphs.Sparkle(p, 16, top - 1, 1, Palette.Yellow);
        return p;
    }

    static Pixmap Mining(CharacterLook look, int f)
    {
        // Raised, swinging, striking, recovering.
        var arms = f == 0 ? Arms.Up : Arms.Front;
        var p = Stand(look, new Pose(Facing.Down, bob: f == 2 ? 1 : 0, arms: arms));
        (int hx, int hy, int tx, int ty)[] pick = { (16, 4, 16, -6), (17, 20, 26, 8), (17, 23, 26, 27), (17, 22, 25, 14) };
        // Each entry is one frame's handle, from the hands (hx, hy) to the far end (tx, ty), so f
        // must be 0 to 3. The raised pick ends at -6, above the canvas; the clamps below bring its
        // handle to row 1 and its head to row 2. The other ends pass through unchanged.
        var (x0, y0, x1, y1) = pick[f];
        Overlay(p, l =>
        {
            l.Line(x0, y0, x1, Math.Max(1, y1), Palette.Wood[3]);
            int px = x1, py = Math.Max(2, y1);
            // The head lies across the handle's end.
            if (f == 0) { l.HLine(px - 4, px + 4, py, Palette.Iron[3]); l.Set(px - 5, py + 1, Palette.Iron[2]); l.Set(px + 5, py + 1, Palette.Iron[2]); }
            else { l.VLine(px, py - 3, py + 3, Palette.Iron[3]); l.Set(px - 1, py + 4, Palette.Iron[2]); l.Set(px - 1, py - 4, Palette.Iron[2]); }
        });
        if (f == 2) { Glyphs.Sparkle(p, 29, 28, 2, Palette.Gold); Glyphs.Sparkle(p, 24, 30, 1, Palette.Yellow); }
        return p;
    }

    static Pixmap Digging(CharacterLook look, int f)
    {
        var p = Stand(look, new Pose(Facing.Down, bob: f == 1 ? 1 : 0, arms: Arms.Front));
        // A positive lift pushes the spade down: it digs in at 2, then rises through -3 to -5 with
        // earth on the blade.
        int lift = new[] { 0, 2, -3, -5 }[f];
        Overlay(p, l =>
        {
            l.Line(16, 14 + lift, 22, 24 + lift, Palette.Wood[3]);
            l.HLine(15, 17, 14 + lift, Palette.Wood[2]);
            new Mask(S, S).Polygon((21, 24 + lift), (25, 23 + lift), (26, 29 + lift), (23, 30 + lift)).Paint(l, Palette.Iron);
        });
        if (f >= 2) { p.Set(24, 23 + lift, Palette.Dirt[2]); p.Set(25, 22 + lift, Palette.Dirt[3]); }
        if (f == 3) { p.Set(27, 16, Palette.Dirt[2]); p.Set(29, 18, Palette.Dirt[3]); p.Set(28, 14, Palette.Dirt[1]); }
        // The heap is drawn last to cover the spade's tip, which reaches y 32, the canvas's edge,
        // when lift is 2.
        new Mask(S, S).Ellipse(24, 30, 4, 1.2f).Fill(p, Palette.Dirt[1]);
        return p;
    }

    static Pixmap Faint(CharacterLook look, int f)
    {
        // The last frame reuses the bed drawing, quilt included, so a change to Lying also changes
        // the end of a faint.
        if (f == 3) { var l = Lying(look, closed: true, zs: 0); Glyphs.Swirl(l, 24, 12, 3); return l; }
        var pose = new Pose(Facing.Down, bob: f * 2, eyesClosed: f > 0, mouthOpen: true, arms: f == 2 ? Arms.Out : Arms.Down);
        var p = Stand(look, pose);
        Glyphs.Swirl(p, 16, 7 + f * 2, f);
        return p;
    }

    // In bed, drawn to lie over the bed sprite (24 x 32, feet at the bed's foot): the head on the pillow,
    // the body under a quilt like the bed's own, lying the length of the bed as the bed does.
    static Pixmap Lying(CharacterLook look, bool closed, int zs)
    {
        var p = Canvas();
        var fig = CharacterRig.Draw(look, new Pose(Facing.Down, eyesClosed: closed), shadow: false);
        // Ten rows of the figure land on rows 6 to 15, and the quilt, starting at 15, covers the
        // cut edge. Uncropped, a figure 24 rows tall would reach row 29 and show below the quilt,
        // which ends at row 26.
        p.Draw(Rows(fig, 10), Ox, 6);
        Quilt(p, 15);
        // The second Zed is added to the first, so switching zs between 1 and 2 keeps one in place
        // while the other blinks.
        if (zs >= 1) Glyphs.Zed(p, 24, 6, 3);
        if (zs >= 2) Glyphs.Zed(p, 27, 1, 4);
        return p;
    }

    // Sitting up in bed: the upper body above the quilt.
    static Pixmap Sitting(CharacterLook look)
    {
        var p = Canvas();
        var fig = CharacterRig.Draw(look, new Pose(Facing.Down, eyesClosed: true, arms: Arms.Out), shadow: false);
        // 17 rows drawn from row 1 end on row 17, where the quilt begins and hides the cut.
        p.Draw(Rows(fig, 17), Ox, 1);
        Quilt(p, 17);
        return p;
    }

    static Pixmap Rows(Pixmap fig, int rows)
    {
        var top = new Pixmap(fig.width, rows);
        for (int y = 0; y < rows; y++) for (int x = 0; x < fig.width; x++) top.Set(x, y, fig.Get(x, y));
        return top;
    }

    // The bed's quilt from the given row to its foot board, dotted like the bed's.
    static void Quilt(Pixmap p, int from)
    {
        Overlay(p, l =>
        {
            // Follows the quilt in PropArt.Bed: columns 6 to 25 are the bed's 2 to 21 moved by 4,
            // the margin a 24-wide bed leaves on each side of a 32-wide frame. With from at 15 the
            // dots fall on the bed's own rows, 17, 21 and 25, so change both drawings together.
            new Mask(S, S).Rect(6, from, 20, 27 - from).Paint(l, Palette.Blue);
            for (int y = from + 2; y < 27; y += 4) for (int x = 8; x < 26; x += 4) { l.Set(x, y, Palette.Blue[4]); l.Set(x + 1, y + 1, Palette.Blue[1]); }
            l.HLine(6, 25, from, Palette.Blue[4]);
        });
    }

    static Pixmap Teleport(CharacterLook look, int f)
    {
        float alpha = new[] { 1f, 0.75f, 0.45f, 0.2f, 0f }[f];
        var p = Canvas();
        int beam = 2 + f * 2;
        // The beam fades towards its edges and its top, so it reads as light rather than a box.
        for (int y = 0; y < S; y++)
            for (int x = 16 - beam; x < 16 + beam; x++)
            {
                // The centre, 15.5, lies between the two middle columns, which keeps the beam
                // symmetrical. In frame 0, with beam 2, column 15 gets 1 - 0.5 / 2 = 0.75 and
                // column 14 gets 0.25; up is 0 in the top row and reaches 1 at row 10.
                double across = 1 - Math.Abs(x - 15.5) / beam, up = Math.Min(1, y / 10.0);
                p.Set(x, y, Palette.WithAlpha(Palette.Sky[4], (int)((70 + 25 * f) * across * up)));
            }
        if (alpha > 0) p.Draw(CharacterRig.Draw(look, new Pose(Facing.Down, arms: Arms.Up, eyesClosed: true)), Ox, Oy - f, alpha: alpha);
        // A generator for each frame, seeded by the frame number, keeps one frame's sparkles from
        // depending on how many another drew.
        var rng = new Rng($"teleport{f}");
        for (int i = 0; i < 3 + f; i++) Glyphs.Sparkle(p, rng.Range(6, 26), rng.Range(4, 28), 1 + (i % 2), Palette.Sky);
        return p;
    }

    static Pixmap Landing(CharacterLook look, int f)
    {
        if (f == 0)
        {
            var p0 = Stand(look, new Pose(Facing.Down, arms: Arms.Up), dy: -6, shadow: false);
            // The shadow is painted apart from the figure, so it stays on the ground while the
            // figure hangs 6 pixels up.
            new Mask(S, S).Ellipse(16.5f, 30.5f, 3.5f, 1.2f).Fill(p0, Palette.Shadow);
            foreach (int x in new[] { 6, 25 }) p0.VLine(x, 18, 26, Palette.WithAlpha(Palette.Cream[4], 150));
            return p0;
        }
        var fig = CharacterRig.Draw(look, new Pose(Facing.Down, arms: f == 1 ? Arms.Out : Arms.Down, eyesClosed: f == 1));
        var p = Canvas();
        if (f == 1)
        {
            // Squash: drop two body rows, keep the feet on the ground.
            int dst = 23;
            for (int y = 23; y >= 0; y--)
            {
                // A skipped row does not lower dst, so what lies above it sinks. Rows 23 to 15
                // stay put, 13 goes to 14, 11 to 13 and 0 to 2: two rows shorter, feet unmoved.
                if (y == 12 || y == 14) continue;
                for (int x = 0; x < 16; x++) p.Set(Ox + x, Oy + dst, fig.Get(x, y));
                dst--;
            }
            Glyphs.Dust(p, 6, 29, 2); Glyphs.Dust(p, 26, 29, 2);
        }
        else
        {
            p.Draw(fig, Ox, Oy);
            Glyphs.Dust(p, 4, 28, 1); Glyphs.Dust(p, 28, 28, 1);
        }
        return p;
    }
}
