namespace Shellbrook.ArtGen;

/// <summary>
/// pad.png: the gamepad's buttons as the key caps show them to a gamepad player. Sprite names are
/// "pad_" and the button's name in small letters (pad_a, pad_leftshoulder, pad_dpadup...).
/// </summary>
public static class PadButtonArt
{
    public static ArtSet Build()
    {
        var set = new ArtSet("pad.png");
        set.Add("pad_a", Face("A", Palette.Green));
        set.Add("pad_b", Face("B", Palette.Red));
        set.Add("pad_x", Face("X", Palette.Blue));
        set.Add("pad_y", Face("Y", Palette.Yellow));
        set.Add("pad_leftshoulder", Shoulder("LB", left: true));
        set.Add("pad_rightshoulder", Shoulder("RB", left: false));
        set.Add("pad_lefttrigger", Trigger("LT", left: true));
        set.Add("pad_righttrigger", Trigger("RT", left: false));
        set.Add("pad_dpadup", DPad(0, -1));
        set.Add("pad_dpaddown", DPad(0, 1));
        set.Add("pad_dpadleft", DPad(-1, 0));
        set.Add("pad_dpadright", DPad(1, 0));
        set.Add("pad_start", Menu(start: true));
        set.Add("pad_back", Menu(start: false));
        set.Add("pad_leftstick", Stick("L"));
        set.Add("pad_rightstick", Stick("R"));
        return set;
    }

    static Mask M(int w, int h) => new(w, h);

    static void Letters(Pixmap p, string text, int cx, int cy, uint colour)
        => PixelFont.Draw(p, cx - (PixelFont.Width(text) - 1) / 2, cy - 2, text, colour);

    // A round button with its letter, lit from the top left like every button of the skin.
    static Pixmap Face(string letter, Ramp r)
    {
        var p = new Pixmap(18, 18);
        M(18, 18).Ellipse(9f, 10f, 7.5f, 7.5f).Fill(p, r[0]);
        M(18, 18).Ellipse(9f, 8.5f, 7.5f, 7.5f).Paint(p, r, round: true);
        Letters(p, letter, 9, 9, Palette.Cream[4]);
        p.Outline(Palette.Ink);
        return p;
    }

    // The bumper on top of the pad: a bar rounded on its outer side.
    static Pixmap Shoulder(string name, bool left)
    {
        var p = new Pixmap(22, 14);
        M(22, 14).RoundRect(1, 3, 20, 10, 2).Fill(p, Palette.Charcoal[0]);
        var bar = M(22, 14).RoundRect(1, 2, 20, 10, 2);
        bar.Ellipse(left ? 5f : 16f, 4f, 5f, 3f);
        bar.Paint(p, Palette.Charcoal, bias: 1);
        Letters(p, name, 11, 7, Palette.Cream[4]);
        p.Outline(Palette.Ink);
        return p;
    }

    // The trigger under the bumper: taller, its face curving down.
    static Pixmap Trigger(string name, bool left)
    {
        var p = new Pixmap(18, 20);
        var body = M(18, 20).RoundRect(2, 5, 14, 14, 3);
        body.Ellipse(9f, 6f, 7f, 5f);
        body.Paint(p, Palette.Charcoal, round: true, bias: 1);
        p.HLine(left ? 4 : 6, left ? 11 : 13, 3, Palette.Charcoal[4]);
        Letters(p, name, 9, 11, Palette.Cream[4]);
        p.Outline(Palette.Ink);
        return p;
    }

    // The cross with the arm pressed in gold.
    static Pixmap DPad(int dx, int dy)
    {
        var p = new Pixmap(18, 18);
        var cross = M(18, 18).Rect(6, 1, 6, 16).Rect(1, 6, 16, 6);
        cross.Paint(p, Palette.Charcoal, bias: 1);
        int ax = 6 + dx * 5, ay = 6 + dy * 5;
        M(18, 18).Rect(ax, ay, 6, 6).Paint(p, Palette.Gold);
        // The arrow on the lit arm, in ink.
        int cx = ax + 2, cy = ay + 2;
        for (int i = 0; i < 2; i++)
        {
            if (dy != 0) p.HLine(cx - i, cx + 1 + i, cy + (dy < 0 ? i : 1 - i), Palette.Ink);
            else p.VLine(cx + (dx < 0 ? i : 1 - i), cy - i, cy + 1 + i, Palette.Ink);
        }
        p.Outline(Palette.Ink);
        return p;
    }

    // The two small pills in the middle of the pad: Start with three lines, Back with two squares.
    static Pixmap Menu(bool start)
    {
        var p = new Pixmap(20, 14);
        M(20, 14).RoundRect(1, 2, 18, 10, 4).Fill(p, Palette.Charcoal[0]);
        M(20, 14).RoundRect(1, 1, 18, 10, 4).Paint(p, Palette.Silver, bias: 0);
        if (start)
            for (int i = 0; i < 3; i++) p.HLine(7, 12, 3 + i * 2, Palette.Ink);
        else
        {
            p.Frame(6, 3, 4, 4, Palette.Ink);
            p.Frame(9, 5, 4, 4, Palette.Ink);
        }
        p.Outline(Palette.Ink);
        return p;
    }

    // A stick seen from above, pressed in: ring, dimple, its side's letter.
    static Pixmap Stick(string side)
    {
        var p = new Pixmap(18, 18);
        M(18, 18).Ellipse(9f, 9f, 8f, 8f).Paint(p, Palette.Charcoal, round: true);
        M(18, 18).Ellipse(9f, 9f, 5.5f, 5.5f).Paint(p, Palette.Iron, round: true, bias: 1);
        Letters(p, side, 9, 9, Palette.Cream[4]);
        p.Outline(Palette.Ink);
        return p;
    }
}
