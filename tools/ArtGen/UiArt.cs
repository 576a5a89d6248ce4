/*
 * Builds the interface sprites and registers them by name in one ArtSet. Build calls a small
 * painter for each sprite; a painter makes its own Pixmap, fills Mask shapes with palette ramps
 * and adds single-pixel details on top. Icons mostly finish in Outlined, while the stretchable
 * skins call Outline themselves. The painters share no state, so they can be called in any order,
 * but inside each one the order of strokes matters because later ones cover earlier ones.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// ui.png: the interface skin. Panels, buttons, slots, boxes and bars are nine-sliced
/// (border = left, bottom, right, top in sprite pixels); icons and buttons are plain.
/// Drawn at pixel-art size: the canvas scales them by a whole number.
/// </summary>
public static class UiArt
{
    public static ArtSet Build()
    {
        var set = new ArtSet("ui.png");
        // Gives all four sides the same border b. The border must hold the corners and leave a
        // middle to stretch: a 32 pixel panel with border 10 keeps 12 pixels.
        void Sliced(string name, Pixmap p, int b) => set.Add(name, p, 0.5f, 0.5f, new[] { b, b, b, b });

        Sliced("ui_panel", Panel(32, 32, Palette.Wood, Palette.Paper), 10);
        Sliced("ui_panel_dark", Panel(32, 32, Palette.Navy, Palette.Sea), 10);
        Sliced("ui_dialog_box", Panel(32, 32, Palette.Wood, Palette.Cream), 10);
        Sliced("ui_button", Button(Palette.Teal, pressed: false), 6);
        Sliced("ui_button_pressed", Button(Palette.Teal, pressed: true), 6);
        Sliced("ui_button_green", Button(Palette.Green, pressed: false), 6);
        Sliced("ui_button_red", Button(Palette.Red, pressed: false), 6);
        Sliced("ui_button_gold", Button(Palette.Gold, pressed: false), 6);
        Sliced("ui_slot", Slot(selected: false), 7);
        Sliced("ui_slot_selected", Slot(selected: true), 7);
        Sliced("ui_badge", Badge(), 3);
        // The tab's bottom border is only 2, because its lower edge is flat and has no rounded
        // corners to protect.
        set.Add("ui_tab", Tab(selected: false), 0.5f, 0.5f, new[] { 5, 2, 5, 5 });
        set.Add("ui_tab_selected", Tab(selected: true), 0.5f, 0.5f, new[] { 5, 2, 5, 5 });
        Sliced("ui_price_box", Box(Palette.Gold, Palette.Cream), 5);
        Sliced("ui_quantity_box", Box(Palette.Teal, Palette.Cream), 5);
        Sliced("ui_clock_panel", Panel(48, 24, Palette.Navy, Palette.Sea, rivets: true), 8);
        // Frame and fill have the same size and border, so they stretch alike when laid over each
        // other.
        Sliced("ui_bar_frame", Bar(fill: false), 3);
        Sliced("ui_bar_fill", Bar(fill: true), 3);
        Sliced("ui_slider_track", Bar(fill: false), 3);
        Sliced("ui_white", Solid(), 1);
        Sliced("ui_name_tag", Box(Palette.Wood, Palette.Gold), 5);
        Sliced("ui_tooltip", Box(Palette.Navy, Palette.Navy), 5);

        set.Add("ui_bag_closed", Bag(open: false));
        set.Add("ui_bag_open", Bag(open: true));
        set.Add("ui_story", Story());
        set.Add("ui_settings", Gear());
        set.Add("ui_map", Map());
        set.Add("ui_shop_open", ShopOpen());
        set.Add("ui_coin", Coin());
        set.Add("ui_feather", Feather());
        set.Add("ui_orb", Orb());
        // Five frames at 0.08 seconds take 0.4 seconds. Frame numbers 0 to 4 go straight into
        // DateFlip.
        set.AddAnimation("ui_date_flip", Enumerable.Range(0, 5).Select(DateFlip).ToList(), 0.08f, false);
        set.Add("ui_joystick_base", JoystickBase());
        set.Add("ui_joystick_knob", JoystickKnob());
        set.Add("ui_interact", Interact());
        set.Add("ui_offer_tag", OfferTag());
        set.Add("ui_tick", Tick());
        set.Add("ui_cross", Cross());
        // LockGlyph comes back without an outline, so it is added here.
        set.Add("ui_lock", Outlined(LockGlyph()));
        set.Add("ui_crown_gold", Crown(Palette.Gold));
        set.Add("ui_crown_silver", Crown(Palette.Silver));
        // Bronze is the orange ramp; the three crowns differ only in this argument.
        set.Add("ui_crown_bronze", Crown(Palette.Orange));
        set.Add("ui_dustbin", Dustbin());
        set.Add("ui_arrow_left", Arrow(left: true));
        set.Add("ui_arrow_right", Arrow(left: false));
        set.Add("ui_arrow_down", ArrowDown());
        set.Add("ui_close", Close());
        set.Add("ui_slider_handle", Knob(12, Palette.Gold));
        set.Add("ui_toggle_on", Toggle(on: true));
        set.Add("ui_toggle_off", Toggle(on: false));
        set.Add("ui_star", Star());
        set.Add("ui_sun", Sun());
        set.Add("ui_moon", Moon());
        set.Add("ui_checkbox", Checkbox(ticked: false));
        set.Add("ui_checkbox_ticked", Checkbox(ticked: true));
        return set;
    }

    static Mask M(int w, int h) => new(w, h);

    /// <summary>
    /// Works on a copy, so the pixmap passed in stays without an outline.
    /// </summary>
    static Pixmap Outlined(Pixmap p)
    {
        var q = new Pixmap(p.width, p.height);
        q.Draw(p, 0, 0);
        q.Outline(Palette.Ink);
        return q;
    }

    /// <summary>A framed panel: outline, a bevelled frame, an inner face. Corners carry rivets.</summary>
    static Pixmap Panel(int w, int h, Ramp frame, Ramp face, bool rivets = true)
    {
        var p = new Pixmap(w, h);
        // Inset by one pixel on every side, which leaves a margin free before Outline runs.
        M(w, h).RoundRect(1, 1, w - 2, h - 2, 2).Paint(p, frame);
        p.Fill(4, 4, w - 8, h - 8, face[3]);
        // Dark lines at the top and left with light ones at the bottom and right make the face
        // look sunk into the frame. The light lines start at 5 so they do not cover the dark
        // corners.
        p.HLine(4, w - 5, 4, face[1]); p.VLine(4, 4, h - 5, face[1]);
        p.HLine(5, w - 5, h - 5, face[4]); p.VLine(w - 5, 5, h - 5, face[4]);
        // Each rivet is a 2 by 2 block, bright at the top left and dark at the bottom right. They
        // sit within 4 pixels of the edge, inside the sliced corners, so stretching does not
        // distort them.
        if (rivets) foreach (var (x, y) in new[] { (2, 2), (w - 4, 2), (2, h - 4), (w - 4, h - 4) }) { p.Set(x, y, Palette.Gold[4]); p.Set(x + 1, y + 1, Palette.Gold[1]); p.Set(x + 1, y, Palette.Gold[3]); p.Set(x, y + 1, Palette.Gold[2]); }
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Button(Ramp r, bool pressed)
    {
        var p = new Pixmap(24, 16);
        int top = pressed ? 2 : 1;
        // Raised, the dark base shows in rows 12 to 14 beneath a face that covers rows 1 to 11.
        // Pressed, the base is left out and the face covers rows 2 to 13.
        if (!pressed) M(24, 16).RoundRect(1, 3, 22, 12, 2).Fill(p, r[0]);
        M(24, 16).RoundRect(1, top, 22, 12 - (pressed ? 0 : 1), 2).Paint(p, r, bias: pressed ? -1 : 0);
        // The highlight follows the top of the face and is dulled when pressed. The image stays 24
        // by 16 in both states, so swapping them does not move the layout.
        p.HLine(3, 20, top + 1, r[pressed ? 2 : 4]);
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Slot(bool selected)
    {
        var p = new Pixmap(28, 28);
        // Selection changes colours and adds a sparkle but keeps the size and geometry, so the two
        // states can replace each other in place.
        var frame = selected ? Palette.Gold : Palette.Wood;
        M(28, 28).RoundRect(1, 1, 26, 26, 2).Paint(p, frame);
        p.Fill(4, 4, 20, 20, Palette.Paper[selected ? 4 : 3]);
        p.HLine(4, 23, 4, Palette.Paper[1]); p.VLine(4, 4, 23, Palette.Paper[1]);
        if (selected) { Glyphs.Sparkle(p, 2, 2, 1, Palette.Gold); }
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Badge()
    {
        // With a border of 3 on each side, a middle of 4 by 3 pixels is left to stretch.
        var p = new Pixmap(10, 9);
        M(10, 9).RoundRect(1, 1, 8, 7, 2).Paint(p, Palette.Red);
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Tab(bool selected)
    {
        var p = new Pixmap(24, 16);
        var r = selected ? Palette.Paper : Palette.Wood;
        // The shape is 17 high from row 1, so its bottom edge falls below the 16-row image and the
        // tab ends open instead of rounded.
        M(24, 16).RoundRect(1, 1, 22, 17, 3).Paint(p, r, bias: selected ? 1 : 0);
        if (!selected) p.HLine(1, 22, 15, Palette.Wood[0]);
        p.Outline(Palette.Ink);
        // Must follow Outline: it repaints the whole bottom row in the face colour, so no ink line
        // separates the selected tab from what lies under it.
        for (int x = 0; x < 24; x++) if (selected) p.Set(x, 15, r[3]);
        return p;
    }

    static Pixmap Box(Ramp frame, Ramp face)
    {
        var p = new Pixmap(20, 14);
        M(20, 14).RoundRect(1, 1, 18, 12, 2).Paint(p, frame);
        // The face leaves two pixels of frame inside the outer margin; the darker line along its
        // top gives it depth.
        p.Fill(3, 3, 14, 8, face[4]);
        p.HLine(3, 16, 3, face[2]);
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Bar(bool fill)
    {
        var p = new Pixmap(16, 8);
        // The fill returns before the outline. It covers the same 14 by 6 area as the frame's
        // inside, so it fits without a border of its own.
        if (fill) { M(16, 8).Rect(1, 1, 14, 6).Paint(p, Palette.Lime); p.HLine(2, 13, 2, Palette.Lime[4]); return p; }
        M(16, 8).RoundRect(1, 1, 14, 6, 1).Fill(p, Palette.Navy[1]);
        p.HLine(2, 13, 2, Palette.Navy[0]);
        p.Outline(Palette.Ink);
        return p;
    }

    static Pixmap Solid()
    {
        var p = new Pixmap(4, 4);
        // Opaque white, with a 2 by 2 middle left inside the border of 1.
        p.Fill(0, 0, 4, 4, 0xFFFFFFFFu);
        return p;
    }

    static Pixmap Bag(bool open)
    {
        var p = new Pixmap(24, 24);
        // A smaller ellipse is cut from a larger one to make a ring, and the last Rect, with
        // false, removes rows 8 and below. Only the upper arch remains as the handle.
        M(24, 24).Ellipse(11.5f, 7, 5, 4).Subtract(M(24, 24).Ellipse(11.5f, 7, 3, 2.5f)).Rect(0, 8, 24, 16, false).Paint(p, Palette.Brown);
        M(24, 24).RoundRect(3, 8, 18, 14, 4).Paint(p, Palette.Wood, round: true);
        if (open)
        {
            // Open, a dark mouth and a raised flap are laid over the body; closed, the flap hangs
            // down the front with a gold clasp.
            M(24, 24).Ellipse(11.5f, 9, 8, 2.5f).Fill(p, Palette.Ink);
            M(24, 24).Polygon((3, 8), (8, 2), (10, 8)).Paint(p, Palette.Wood, bias: 1);
            Glyphs.Sparkle(p, 12, 6, 2, Palette.Gold);
        }
        else
        {
            M(24, 24).Polygon((3, 9), (21, 9), (19, 15), (4, 15)).Paint(p, Palette.Wood, bias: 1);
            M(24, 24).Rect(10, 13, 4, 4).Paint(p, Palette.Gold);
        }
        return Outlined(p);
    }

    static Pixmap Story()
    {
        var p = new Pixmap(24, 24);
        M(24, 24).Rect(3, 4, 18, 16).Paint(p, Palette.Red);
        // Two pages, each seven wide, meet at column 12, where the next line draws the fold.
        M(24, 24).Rect(5, 5, 7, 13).Rect(12, 5, 7, 13).Fill(p, Palette.Paper[4]);
        p.VLine(12, 5, 18, Palette.Paper[1]);
        for (int y = 7; y < 16; y += 2) { p.HLine(6, 10, y, Palette.Stone[3]); p.HLine(14, 17, y, Palette.Stone[3]); }
        // The ribbon goes on after the text lines, since it covers the end of the first line on
        // the right page.
        M(24, 24).Rect(15, 2, 3, 7).Paint(p, Palette.Gold);
        return Outlined(p);
    }

    static Pixmap Gear()
    {
        var p = new Pixmap(24, 24);
        var m = M(24, 24).Ellipse(11.5f, 11.5f, 7, 7);
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth sit 45 degrees apart, centred 8 pixels out, and overlap the disc of
            // radius 7.
            float a = i * MathF.PI / 4;
            m.Ellipse(11.5f + Mathx.Cos(a) * 8, 11.5f + Mathx.Sin(a) * 8, 2, 2);
        }
        // The hole is cut after the teeth are joined, and the whole gear is painted from one mask
        // so the shading runs across it as a single piece.
        m.Subtract(M(24, 24).Ellipse(11.5f, 11.5f, 2.5f, 2.5f));
        m.Paint(p, Palette.Silver, round: true);
        return Outlined(p);
    }

    static Pixmap Map()
    {
        var p = new Pixmap(24, 24);
        // Three strips, each seven wide, touch at columns 9 and 16. The middle one sits two pixels
        // higher and has another ramp, which reads as a fold.
        var panels = new[] { (2, 5), (9, 3), (16, 5) };
        for (int i = 0; i < 3; i++)
        {
            var (x, y) = panels[i];
            M(24, 24).Rect(x, y, 7, 16).Paint(p, i == 1 ? Palette.Paper : Palette.Cream);
        }
        // The route ends at (19, 8), the centre of the cross drawn from (17, 6) to (21, 10).
        p.Line(4, 16, 9, 11, Palette.Red[2]); p.Line(9, 11, 14, 14, Palette.Red[2]); p.Line(14, 14, 19, 8, Palette.Red[2]);
        M(24, 24).Ellipse(5, 9, 2, 2).Fill(p, Palette.Sea[3]);
        p.Line(17, 6, 21, 10, Palette.Red[3]); p.Line(21, 6, 17, 10, Palette.Red[3]);
        return Outlined(p);
    }

    static Pixmap ShopOpen()
    {
        var p = new Pixmap(24, 24);
        p.Line(6, 6, 11, 1, Palette.Iron[2]); p.Line(17, 6, 12, 1, Palette.Iron[2]);
        M(24, 24).RoundRect(1, 6, 22, 14, 2).Paint(p, Palette.Green);
        // "OPEN" would need a language; a lit shop front reads in every language.
        M(24, 24).Polygon((4, 12), (20, 12), (18, 9), (6, 9)).Paint(p, Palette.Red);
        // The window covers the awning's lowest row, so it has to come after it.
        M(24, 24).Rect(6, 12, 12, 6).Fill(p, Palette.Gold[3]);
        p.VLine(11, 12, 17, Palette.Wood[1]); p.VLine(12, 12, 17, Palette.Wood[1]);
        p.Set(7, 13, Palette.Gold[4]);
        return Outlined(p);
    }

    static Pixmap Coin()
    {
        var p = new Pixmap(16, 16);
        // The dark disc lies one pixel down and to the right, so it shows as the coin's thickness
        // once the face covers the rest.
        M(16, 16).Ellipse(8.5f, 8.5f, 6, 6).Fill(p, Palette.Gold[1]);
        M(16, 16).Ellipse(7.5f, 7.5f, 6, 6).Paint(p, Palette.Gold, round: true);
        // Radii 3.5 and 2.5 leave a ring about one pixel wide.
        M(16, 16).Ellipse(7.5f, 7.5f, 3.5f, 3.5f).Subtract(M(16, 16).Ellipse(7.5f, 7.5f, 2.5f, 2.5f)).Fill(p, Palette.Gold[1]);
        p.Set(5, 4, Palette.Gold[4]); p.Set(4, 5, Palette.Gold[4]);
        return Outlined(p);
    }

    /// <summary>
    /// Returned without an outline so a caller can place it or outline it itself; Feather is the
    /// outlined form.
    /// </summary>
    public static Pixmap FeatherGlyph()
    {
        var p = new Pixmap(16, 16);
        M(16, 16).Polygon((3, 13), (6, 7), (13, 1), (11, 8), (4, 13)).Paint(p, Palette.Sky, round: true);
        p.Line(2, 14, 12, 2, Palette.Cream[4]);
        return p;
    }

    static Pixmap Feather() => Outlined(FeatherGlyph());

    static Pixmap Orb()
    {
        var p = new Pixmap(16, 16);
        // A faint halo, alpha 80 of 255, reaches two pixels beyond the ball. The orb skips
        // Outlined, which would put ink around the glow.
        M(16, 16).Ellipse(7.5f, 7.5f, 7, 7).Fill(p, Palette.WithAlpha(Palette.Sky[4], 80));
        M(16, 16).Ellipse(7.5f, 7.5f, 5, 5).Paint(p, Palette.Blue, round: true);
        p.Fill(5, 4, 2, 2, Palette.Cream[4]);
        return p;
    }

    /// <summary>A calendar leaf turning: the old day, the leaf lifting, edge-on, thrown over the rings, the new day.</summary>
    static Pixmap DateFlip(int f)
    {
        var p = new Pixmap(24, 24);
        M(24, 24).Rect(3, 5, 18, 17).Paint(p, Palette.Plaster, bias: 1);
        M(24, 24).Rect(3, 3, 18, 5).Paint(p, Palette.Red);
        foreach (int x in new[] { 7, 16 }) p.VLine(x, 1, 4, Palette.Iron[3]);
        // The page, red header and rings are common to all frames; only the leaf differs. Frame 4
        // takes the default case and repeats the strokes of frame 0 in ink, as the new day.
        switch (f)
        {
            case 0:
                p.HLine(8, 15, 12, Palette.Stone[2]); p.HLine(9, 14, 15, Palette.Stone[2]);
                break;
            case 1:
                M(24, 24).Rect(4, 8, 16, 9).Fill(p, Palette.Plaster[4]);
                M(24, 24).Rect(4, 15, 16, 2).Fill(p, Palette.Plaster[2]);
                p.HLine(8, 15, 11, Palette.Stone[3]);
                break;
            case 2:
                M(24, 24).Rect(4, 8, 16, 3).Fill(p, Palette.Plaster[1]);
                break;
            case 3:
                M(24, 24).Rect(4, 0, 16, 2).Fill(p, Palette.Plaster[2]);
                break;
            default:
                p.HLine(8, 15, 12, Palette.Ink); p.HLine(9, 14, 15, Palette.Ink);
                break;
        }
        return Outlined(p);
    }

    static Pixmap JoystickBase()
    {
        var p = new Pixmap(48, 48);
        M(48, 48).Ellipse(23.5f, 23.5f, 22, 22).Fill(p, Palette.WithAlpha(Palette.Navy[1], 150));
        // The ring takes the outer three pixels of the disc and is less see-through than it, 200
        // against 150.
        var ring = M(48, 48).Ellipse(23.5f, 23.5f, 22, 22).Subtract(M(48, 48).Ellipse(23.5f, 23.5f, 19, 19));
        ring.Fill(p, Palette.WithAlpha(Palette.Cream[4], 200));
        // Each mark is two pixels long, because the centre of a 48 pixel image falls between
        // columns 23 and 24.
        foreach (var (x, y, dx, dy) in new[] { (23, 5, 1, 0), (23, 42, 1, 0), (5, 23, 0, 1), (42, 23, 0, 1) })
        {
            p.Set(x, y, Palette.Cream[4]); p.Set(x + dx, y + dy, Palette.Cream[4]);
        }
        return p;
    }

    static Pixmap JoystickKnob() => Knob(24, Palette.Cream);

    static Pixmap Knob(int size, Ramp r)
    {
        var p = new Pixmap(size, size);
        // Pixel centres are whole numbers, so the middle of an even size lies on a half: 24 gives
        // 11.5. The radius c - 1 then covers pixels 1 to 22 and leaves one free at each side.
        float c = size / 2f - 0.5f;
        M(size, size).Ellipse(c, c, c - 1, c - 1).Paint(p, r, round: true);
        return Outlined(p);
    }

    static Pixmap Interact()
    {
        var p = new Pixmap(32, 32);
        M(32, 32).Ellipse(16.5f, 16.5f, 14, 14).Fill(p, Palette.Teal[0]);
        M(32, 32).Ellipse(15.5f, 15.5f, 14, 14).Paint(p, Palette.Teal, round: true);
        // An open hand.
        var hand = M(32, 32).RoundRect(10, 14, 12, 10, 3);
        // Fingers start at columns 10, 13, 16 and 19, two wide with a gap of one. The outer two
        // begin two rows lower.
        for (int i = 0; i < 4; i++) hand.Rect(10 + i * 3, 7 + (i == 0 || i == 3 ? 2 : 0), 2, 8);
        hand.Polygon((21, 18), (25, 13), (26, 15), (22, 21));
        // The hand is outlined on its own layer before it is placed; on the disc there would be no
        // empty pixels around it to mark its edge.
        var layer = new Pixmap(32, 32);
        hand.Paint(layer, Palette.Cream);
        layer.Outline(Palette.Ink);
        p.Draw(layer, 0, 0);
        return Outlined(p);
    }

    static Pixmap OfferTag()
    {
        var p = new Pixmap(32, 20);
        M(32, 20).Polygon((1, 10), (8, 2), (30, 2), (30, 18), (8, 18)).Paint(p, Palette.Paper);
        M(32, 20).Ellipse(8, 10, 1.5f, 1.5f).Fill(p, Palette.Clear);
        // Empties a 3 by 3 hole at columns 7 to 9. The string is drawn afterwards because it ends
        // at (7, 9), inside the hole.
        for (int y = 9; y <= 11; y++) for (int x = 7; x <= 9; x++) p.Clear(x, y);
        p.Line(1, 6, 7, 9, Palette.Red[2]);
        return Outlined(p);
    }

    static Pixmap Tick()
    {
        var p = new Pixmap(12, 12);
        // Both strokes meet at (4, 9) in one mask, so the tick is shaded as a single shape.
        M(12, 12).Line(2, 6, 4, 9, 2).Line(4, 9, 9, 2, 2).Paint(p, Palette.Green);
        return Outlined(p);
    }

    static Pixmap Cross()
    {
        var p = new Pixmap(12, 12);
        M(12, 12).Line(2, 2, 9, 9, 2).Line(9, 2, 2, 9, 2).Paint(p, Palette.Red);
        return Outlined(p);
    }

    public static Pixmap LockGlyph()
    {
        var p = new Pixmap(12, 12);
        // As with the bag's handle, a ring is cut off from row 5 down, leaving the shackle; the
        // body then starts on that row with no gap.
        M(12, 12).Ellipse(5.5f, 4, 3, 3).Subtract(M(12, 12).Ellipse(5.5f, 4, 1.5f, 1.5f)).Rect(0, 5, 12, 7, false).Paint(p, Palette.Silver);
        M(12, 12).RoundRect(2, 5, 8, 6, 1).Paint(p, Palette.Gold);
        p.VLine(5, 7, 8, Palette.Ink);
        return p;
    }

    static Pixmap Crown(Ramp r)
    {
        var p = new Pixmap(16, 12);
        M(16, 12).Polygon((1, 4), (4, 7), (7.5f, 1), (11, 7), (14, 4), (13, 10), (2, 10)).Paint(p, r, round: true);
        // The jewels keep fixed colours whatever ramp the crown uses.
        p.Set(7, 6, Palette.Red[3]); p.Set(4, 8, Palette.Sky[3]); p.Set(11, 8, Palette.Sky[3]);
        return Outlined(p);
    }

    static Pixmap Dustbin()
    {
        var p = new Pixmap(16, 16);
        M(16, 16).Rect(3, 5, 10, 10).Paint(p, Palette.Silver);
        // Ribs fall at columns 5, 8 and 11, evenly inside the ten-pixel body.
        for (int x = 5; x < 12; x += 3) p.VLine(x, 7, 13, Palette.Silver[1]);
        M(16, 16).Rect(2, 3, 12, 2).Rect(6, 1, 4, 2).Paint(p, Palette.Silver);
        return Outlined(p);
    }

    static Pixmap Arrow(bool left)
    {
        var p = new Pixmap(12, 12);
        M(12, 12).Polygon((8, 1), (8, 10), (2, 5.5f)).Paint(p, Palette.Gold);
        var q = Outlined(p);
        // The right arrow is the finished left one mirrored, so its shading is mirrored too.
        return left ? q : q.FlippedX();
    }

    static Pixmap ArrowDown()
    {
        var p = new Pixmap(12, 12);
        M(12, 12).Polygon((1, 3), (10, 3), (5.5f, 9)).Paint(p, Palette.Gold);
        return Outlined(p);
    }

    static Pixmap Close()
    {
        var p = new Pixmap(16, 16);
        M(16, 16).Ellipse(7.5f, 7.5f, 6.5f, 6.5f).Paint(p, Palette.Red, round: true);
        p.Line(5, 5, 10, 10, Palette.Cream[4]); p.Line(10, 5, 5, 10, Palette.Cream[4]);
        return Outlined(p);
    }

    static Pixmap Toggle(bool on)
    {
        var p = new Pixmap(20, 12);
        M(20, 12).RoundRect(1, 1, 18, 10, 3).Paint(p, on ? Palette.Green : Palette.Stone);
        // The knob centres, 5.5 and 13.5, lie equally far from the middle of the 20 pixel track.
        M(20, 12).Ellipse(on ? 13.5f : 5.5f, 5.5f, 3.5f, 3.5f).Paint(p, Palette.Cream, round: true);
        return Outlined(p);
    }

    static Pixmap Sun()
    {
        var p = new Pixmap(16, 16);
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            // Math.Round sends halves to the even number, so the first ray runs from 12.5 and 14.5
            // to columns 12 and 14, at row 8. It begins beyond the disc of radius 3.5, leaving a
            // gap.
            int x0 = (int)Math.Round(7.5 + Mathx.Cos(a) * 5), y0 = (int)Math.Round(7.5 + Mathx.Sin(a) * 5);
            int x1 = (int)Math.Round(7.5 + Mathx.Cos(a) * 7), y1 = (int)Math.Round(7.5 + Mathx.Sin(a) * 7);
            p.Line(x0, y0, x1, y1, Palette.Gold[3]);
        }
        M(16, 16).Ellipse(7.5f, 7.5f, 3.5f, 3.5f).Paint(p, Palette.Gold, round: true);
        return Outlined(p);
    }

    static Pixmap Moon()
    {
        var p = new Pixmap(16, 16);
        // A second disc, moved up and right, bites into the first and leaves a crescent open to
        // the upper right.
        M(16, 16).Ellipse(7.5f, 7.5f, 6, 6).Subtract(M(16, 16).Ellipse(10.5f, 5.5f, 5, 5)).Paint(p, Palette.Yellow, round: true);
        p.Set(12, 11, Palette.Cream[4]); p.Set(13, 3, Palette.Cream[4]);
        return Outlined(p);
    }

    static Pixmap Checkbox(bool ticked)
    {
        var p = new Pixmap(16, 16);
        M(16, 16).RoundRect(1, 1, 14, 14, 2).Paint(p, Palette.Wood);
        p.Fill(3, 3, 10, 10, Palette.Paper[4]);
        p.HLine(3, 12, 3, Palette.Paper[2]); p.VLine(3, 3, 12, Palette.Paper[2]);
        if (ticked)
        {
            // The tick gets its own layer for the same reason as the hand in Interact: its outline
            // has to show against the filled box.
            var tick = new Pixmap(16, 16);
            M(16, 16).Line(4, 8, 6, 11, 2).Line(6, 11, 12, 3, 2).Paint(tick, Palette.Green);
            tick.Outline(Palette.Ink);
            p.Draw(tick, 0, 0);
        }
        return Outlined(p);
    }

    static Pixmap Star()
    {
        var p = new Pixmap(16, 16);
        var pts = new List<(float, float)>();
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downward, and turns 36 degrees per point, alternating
            // radius 7 and 3. The first point is (7.5, 1). The centre is at row 8 because the
            // lower tips reach less far, to about 13.7.
            float ang = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 7 : 3f;
            pts.Add((7.5f + Mathx.Cos(ang) * r, 8 + Mathx.Sin(ang) * r));
        }
        M(16, 16).Polygon(pts.ToArray()).Paint(p, Palette.Gold, round: true);
        return Outlined(p);
    }
}
