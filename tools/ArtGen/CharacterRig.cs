/*
 * Builds a person in layers, each painted over the last: long hair, legs, torso and arms, head,
 * face, hair, hat, then the ink outline, raised arms and shadow. Draw sets the order and hands
 * each helper the rows it needs, already shifted by the pose's bob and the child's height. Feet
 * are measured from Ground instead, so a bob moves the body while the shoes stay put. Rows count
 * downwards, so a positive bob lowers the body. Most helpers fill a Mask with rectangles and paint
 * it with one of the look's ramps.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// Paints a 16x24 person from a look and a pose. Layout (rows): hat top 1, head 2-9,
/// body 10-15, legs 16-20, shoes 21-22, outline below; feet sit on the bottom edge.
/// Left faces are painted; right faces are their mirror.
/// </summary>
public static class CharacterRig
{
    public const int W = 16, H = 24;
    const int Ground = 22;

    public static Pixmap Draw(CharacterLook look, Pose pose, bool shadow = true)
    {
        // Painting the left view and flipping it means the helpers below only ever meet Left, Up
        // and Down, and side can stand for "facing left".
        if (pose.facing == Facing.Right) return Draw(look, pose with { facing = Facing.Left }, shadow).FlippedX();
        var p = new Pixmap(W, H);
        bool side = pose.facing == Facing.Left;
        bool back = pose.facing == Facing.Up;
        // Children stand two pixels shorter: everything above the legs drops, the feet stay put.
        int b = pose.bob + (look.child ? 2 : 0);
        // Bob and height become one offset: a child with bob -1 gets b = 1, so the torso covers
        // rows 11 to 16 while an unlifted shoe still starts at row 21.
        pose = pose with { bob = b };
        int torsoTop = 10 + b, torsoBottom = 15 + b;

        // Long hair hangs behind the body.
        if (look.hairStyle == HairStyle.Long && !back)
        {
            // Legs, torso and head then cover its middle, and HairLayer adds the strands in front.
            // From behind the hair must lie over the back instead, so HairLayer paints it alone.
            var m = new Mask(W, H);
            if (side) m.Rect(8, 6 + b, 4, 7); else m.Rect(3, 6 + b, 10, 7);
            m.Paint(p, look.hair);
        }

        // Legs go first so that coats, dresses and aprons can hang over them.
        Legs(p, look, pose, side, torsoBottom);
        Body(p, look, pose, side, back, torsoTop, torsoBottom);
        Head(p, look, pose, side, back, b);
        // The outline is drawn around the finished figure, before the shadow fills the open pixels
        // beside the feet.
        p.Outline(Palette.Ink);
        if (pose.arms == Arms.Up)
        {
            // Raised arms get their own outline so they read against the head and hair.
            var arms = new Pixmap(W, H);
            RaisedArms(arms, look, side, torsoTop);
            arms.Outline(Palette.Ink);
            p.Draw(arms, 0, 0);
        }
        if (shadow) Shadow(p);
        return p;
    }

    /// <summary>A soft oval under the feet, thrown a little to the lower right like every shadow.</summary>
    static void Shadow(Pixmap p)
    {
        // Although painted last, the shadow must look lowest, so it only takes pixels the figure
        // has left open.
        var m = new Mask(W, H).Ellipse(8.5f, 22.5f, 5.5f, 1.6f);
        for (int y = 20; y < H; y++)
            for (int x = 0; x < W; x++)
                if (m[x, y] && !p.Opaque(x, y)) p.Set(x, y, Palette.Shadow);
    }

    static void Legs(Pixmap p, CharacterLook look, Pose pose, bool side, int torsoBottom)
    {
        // A robe passes through skin here and is then switched to the top's ramp, so only a dress
        // shows bare legs.
        var trousers = look.outfit == Outfit.Dress || look.outfit == Outfit.Robe ? look.skin : look.bottom;
        if (look.outfit == Outfit.Robe) trousers = look.top;
        if (side)
        {
            // Far leg first (darker), then near leg, offset by the stride.
            int s = pose.stride;
            // A stride of 2 puts the far leg at x 5, lifted one pixel, and the near leg at x 9; -2
            // swaps the columns but still lifts the far leg. At 0 both stand at x 7 and the near
            // leg hides the far one.
            LegSide(p, 7 - s, torsoBottom, trousers, look.Shoes, farLeg: true, lift: s != 0 ? 1 : 0);
            LegSide(p, 7 + s, torsoBottom, trousers, look.Shoes, farLeg: false, lift: 0);
            return;
        }
        LegFront(p, 5, torsoBottom, pose.liftL, trousers, look.Shoes);
        LegFront(p, 8, torsoBottom, pose.liftR, trousers, look.Shoes);
    }

    static void LegFront(Pixmap p, int x, int torsoBottom, int lift, Ramp trousers, Ramp shoes)
    {
        // Lifting raises the shoe and shortens the leg: with torsoBottom 15 and lift 2 the shoe
        // starts at row 19 and the leg fills rows 16 to 18. The Math.Max below keeps one row of
        // leg when a low body meets a lifted foot, as with torsoBottom 18 and lift 2.
        int shoeTop = Ground - 1 - lift;
        new Mask(W, H).Rect(x, torsoBottom + 1, 3, Math.Max(1, shoeTop - torsoBottom - 1)).Paint(p, trousers);
        new Mask(W, H).Rect(x, shoeTop, 3, 2).Paint(p, shoes);
    }

    static void LegSide(Pixmap p, int x, int torsoBottom, Ramp trousers, Ramp shoes, bool farLeg, int lift)
    {
        int shoeTop = Ground - 1 - lift;
        new Mask(W, H).Rect(x, torsoBottom + 1, 2, Math.Max(1, shoeTop - torsoBottom - 1)).Paint(p, trousers, bias: farLeg ? -1 : 0);
        // The shoe starts one pixel left of the leg, as a toe pointing the way the figure faces.
        new Mask(W, H).Rect(x - 1, shoeTop, 3, 2).Paint(p, shoes, bias: farLeg ? -1 : 0);
    }

    static void Body(Pixmap p, CharacterLook look, Pose pose, bool side, bool back, int top, int bottom)
    {
        int x0 = side ? 5 : 4, w = side ? 6 : 8;
        var torso = new Mask(W, H).Rect(x0, top, w, bottom - top + 1);
        if (look.outfit == Outfit.Dress || look.outfit == Outfit.Robe || look.outfit == Outfit.Coat)
        {
            // With bottom at 15 a coat ends at row 17, a dress at 18 and a robe at 21. The robe's
            // hem hangs from Ground, so it does not move with the bob, and the skirt stretches or
            // shrinks instead.
            int hem = look.outfit == Outfit.Coat ? bottom + 2 : look.outfit == Outfit.Robe ? Ground - 1 : bottom + 3;
            torso.Polygon((x0, top + 2), (x0 + w, top + 2), (x0 + w + 1, hem + 1), (x0 - 1, hem + 1));
        }
        // Arms behind the torso when seen from the side.
        ArmsLayer(p, look, pose, side, top, behind: true);
        torso.Paint(p, look.top);
        // Front details are skipped from behind, where only an apron leaves a mark, the line of
        // its tie.
        if (!back)
        {
            switch (look.outfit)
            {
                case Outfit.Apron:
                    // Runs from top + 2 to bottom + 3, three rows over the legs. From the side it
                    // begins one column ahead of the torso.
                    new Mask(W, H).Rect(side ? 4 : 5, top + 2, side ? 3 : 6, bottom - top + 2).Paint(p, look.Accent);
                    break;
                case Outfit.Overalls:
                    // Ends on the torso's last row in the trousers' ramp, so bib and legs join
                    // into one garment.
                    new Mask(W, H).Rect(side ? 5 : 5, top + 3, side ? 5 : 6, bottom - top - 2).Paint(p, look.bottom);
                    if (!side) { p.VLine(5, top, top + 2, look.bottom[2]); p.VLine(10, top, top + 2, look.bottom[2]); }
                    break;
                case Outfit.Coat:
                    // The line marks the opening down to the hem, with two accent pixels as
                    // buttons beside it.
                    if (!side) { p.VLine(7, top + 1, bottom + 2, look.top[1]); p.Set(8, top + 2, look.Accent[3]); p.Set(8, top + 4, look.Accent[3]); }
                    break;
                case Outfit.Robe:
                    if (!side) { p.VLine(7, top + 1, Ground - 2, look.Accent[3]); p.VLine(8, top + 1, Ground - 2, look.Accent[2]); }
                    break;
                case Outfit.Dress:
                    p.HLine(side ? 4 : 3, side ? 11 : 12, bottom + 3, look.Accent[3]);
                    break;
            }
        }
        else if (look.outfit == Outfit.Apron) p.HLine(x0, x0 + w - 1, top + 4, look.Accent[2]);
        if (look.satchel)
        {
            // The strap runs from x 10 down to x 5 in front and from x 5 to x 10 behind, ending at
            // the bag each time. The bag changes sides with it, so it stays on the same hip.
            if (!side) for (int i = 0; i < 6; i++) p.Set((back ? 5 : 10) - (back ? -i : i), top + i, Palette.Wood[1]);
            var bag = new Mask(W, H).Rect(side ? 8 : back ? 9 : 3, bottom - 1, 3, 3);
            bag.Paint(p, Palette.Wood);
        }
        // Comes after the outfit and the satchel so that sleeves and hands lie on top of both.
        ArmsLayer(p, look, pose, side, top, behind: false);
    }

    static void ArmsLayer(Pixmap p, CharacterLook look, Pose pose, bool side, int top, bool behind)
    {
        var sleeve = look.top;
        if (side)
        {
            if (behind) return;
            // A positive swing moves the hand forward, towards smaller x: 1 puts it at x 7 and -1
            // at x 9. Arms.Out has no case in this view and hangs like the default.
            int s = pose.armSwing;
            switch (pose.arms)
            {
                case Arms.Up:
                    break;
                case Arms.Front:
                    new Mask(W, H).Rect(4, top + 1, 4, 2).Paint(p, sleeve);
                    new Mask(W, H).Rect(3, top + 1, 1, 2).Paint(p, look.skin);
                    break;
                default:
                    new Mask(W, H).Line(8, top + 1, 8 - s, top + 4, 2).Paint(p, sleeve);
                    new Mask(W, H).Rect(8 - s - (s > 0 ? 0 : 0), top + 5, 2, 1).Paint(p, look.skin);
                    break;
            }
            return;
        }
        if (behind) return;
        switch (pose.arms)
        {
            // Nothing to paint here, because Draw adds raised arms after the outline through
            // RaisedArms.
            case Arms.Up:
                break;
            case Arms.Front:
                new Mask(W, H).Rect(3, top + 1, 2, 3).Rect(11, top + 1, 2, 3).Paint(p, sleeve);
                new Mask(W, H).Rect(5, top + 3, 2, 2).Rect(9, top + 3, 2, 2).Paint(p, sleeve);
                new Mask(W, H).Rect(7, top + 4, 2, 2).Paint(p, look.skin);
                break;
            case Arms.Out:
                new Mask(W, H).Rect(1, top + 1, 3, 2).Rect(12, top + 1, 3, 2).Paint(p, sleeve);
                new Mask(W, H).Rect(0, top + 1, 1, 2).Rect(15, top + 1, 1, 2).Paint(p, look.skin);
                break;
            default:
                // Seen from the front or back, a swing shows as arm length: 1 makes the arm at x 2
                // one row longer and drops its hand a row, and -1 does the same for the arm at x
                // 12.
                int s = pose.armSwing;
                new Mask(W, H).Rect(2, top + 1, 2, 4 + Math.Max(0, s)).Rect(12, top + 1, 2, 4 + Math.Max(0, -s)).Paint(p, sleeve);
                new Mask(W, H).Rect(2, top + 5 + Math.Max(0, s), 2, 1).Rect(12, top + 5 + Math.Max(0, -s), 2, 1).Paint(p, look.skin);
                break;
        }
    }

    /// <summary>
    /// Paints onto a separate image that Draw outlines and lays over the figure. With top at 10 the
    /// hands start at row 1 from the side and row 2 otherwise.
    /// </summary>
    static void RaisedArms(Pixmap p, CharacterLook look, bool side, int top)
    {
        if (side)
        {
            new Mask(W, H).Rect(6, top - 7, 2, 8).Paint(p, look.top);
            new Mask(W, H).Rect(6, top - 9, 2, 2).Paint(p, look.skin);
            return;
        }
        new Mask(W, H).Line(3, top + 1, 2, top - 6, 2).Line(12, top + 1, 13, top - 6, 2).Paint(p, look.top);
        new Mask(W, H).Rect(1, top - 8, 2, 2).Rect(13, top - 8, 2, 2).Paint(p, look.skin);
    }

    static void Head(Pixmap p, CharacterLook look, Pose pose, bool side, bool back, int b)
    {
        var head = new Mask(W, H).RoundRect(4, 2 + b, 8, 8, 2);
        if (side) head.Rect(3, 6 + b, 1, 2); // nose
        head.Paint(p, look.skin);
        // Hair and hat follow the face so that a fringe, brim or hood can overlap it, and the hat
        // comes last to cover the hair.
        if (!back) Face(p, look, pose, side, b);
        HairLayer(p, look, side, back, b);
        HatLayer(p, look, side, back, b);
    }

    static void Face(Pixmap p, CharacterLook look, Pose pose, bool side, int b)
    {
        int ey = 6 + b;
        var eyeXs = side ? new[] { 5 } : new[] { 6, 9 };
        foreach (int x in eyeXs)
        {
            // An open eye is two ink pixels high; a closed one keeps just the lower pixel, in a
            // skin shade.
            if (pose.eyesClosed) p.Set(x, ey + 1, look.skin[0]);
            else { p.Set(x, ey, Palette.Ink); p.Set(x, ey + 1, Palette.Ink); }
        }
        if (!side) { p.Set(5, ey + 2, Palette.Pink[3]); p.Set(10, ey + 2, Palette.Pink[3]); }
        if (pose.mouthOpen) p.Set(side ? 4 : 7, ey + 3, look.skin[0]);
        if (look.glasses)
        {
            foreach (int x in eyeXs) { p.Set(x - 1, ey, Palette.Iron[3]); p.Set(x + 1, ey, Palette.Iron[3]); p.Set(x, ey - 1, Palette.Iron[3]); }
            if (!side) p.HLine(7, 8, ey, Palette.Iron[3]);
        }
        if (look.beard)
        {
            // Painted after the mouth, so a beard covers the open-mouth pixel; the front view then
            // sets one skin pixel back in as lips.
            var m = side ? new Mask(W, H).Rect(4, ey + 2, 4, 2) : new Mask(W, H).Rect(5, ey + 2, 6, 2).Rect(6, ey + 4, 4, 1);
            m.Paint(p, look.hair);
            if (!side) p.Set(7, ey + 2, look.skin[1]);
        }
        if (look.mask)
        {
            var m = side ? new Mask(W, H).Rect(3, ey - 1, 5, 2) : new Mask(W, H).Rect(4, ey - 1, 8, 2);
            m.Paint(p, look.Accent);
            // The mask has just covered the upper eye row, so the eyes are inked again on top.
            foreach (int x in eyeXs) p.Set(x, ey, Palette.Ink);
        }
    }

    static void HairLayer(Pixmap p, CharacterLook look, bool side, bool back, int b)
    {
        var m = new Mask(W, H);
        int t = 2 + b;
        switch (look.hairStyle)
        {
            case HairStyle.Bald:
                if (side) m.Rect(9, t + 3, 3, 3); else if (back) m.Rect(4, t + 3, 8, 3); else m.Rect(4, t + 3, 1, 3).Rect(11, t + 3, 1, 3);
                break;
            // Every style but Bald shares this cap of hair. From behind it covers most of the
            // head, from the side the back half, and from the front it leaves the face free.
            default:
                m.RoundRect(4, t - 1, 8, 4, 1);
                if (back) m.Rect(4, t, 8, 7);
                else if (side) m.Rect(8, t, 4, 6).Rect(4, t, 3, 2);
                else m.Rect(4, t, 1, 5).Rect(11, t, 1, 5).Rect(5, t + 2, 1, 1).Rect(8, t + 2, 2, 1);
                break;
        }
        // Adds what each style has beyond the cap. Short and Bald have no case because the first
        // switch already completes them.
        switch (look.hairStyle)
        {
            case HairStyle.Spiky:
                m.Rect(5, t - 2, 1, 1).Rect(8, t - 2, 1, 1).Rect(10, t - 2, 1, 1);
                break;
            case HairStyle.Long:
                // In the front view these strands fall over the shoulders, which works because the
                // body is already painted.
                if (side) m.Rect(8, t, 4, 10); else if (back) m.Rect(3, t, 10, 11); else m.Rect(3, t + 1, 2, 9).Rect(11, t + 1, 2, 9);
                break;
            case HairStyle.Bun:
                m.Ellipse(side ? 11 : 7.5f, t - 2, 2, 1.5f);
                break;
            case HairStyle.Bob:
                if (side) m.Rect(7, t, 5, 7); else if (back) m.Rect(3, t, 10, 7); else m.Rect(3, t + 1, 2, 6).Rect(11, t + 1, 2, 6).Rect(5, t + 2, 6, 1);
                break;
            case HairStyle.Ponytail:
                // Hidden behind the head from the front, so that view shows only the cap.
                if (side) m.Rect(12, t + 1, 2, 6); else if (back) m.Rect(7, t + 6, 2, 6);
                break;
            case HairStyle.Curly:
                m.Ellipse(4, t + 1, 1.5f, 1.5f).Ellipse(11, t + 1, 1.5f, 1.5f).Ellipse(7.5f, t - 1, 3.5f, 1.5f);
                if (!side && !back) m.Rect(3, t + 1, 1, 4).Rect(12, t + 1, 1, 4);
                break;
        }
        m.Paint(p, look.hair);
    }

    static void HatLayer(Pixmap p, CharacterLook look, bool side, bool back, int b)
    {
        var r = look.HatColour;
        int t = 2 + b;
        var m = new Mask(W, H);
        switch (look.hat)
        {
            case Hat.None: return;
            case Hat.Cap:
                m.RoundRect(4, t - 1, 8, 3, 1);
                if (side) m.Rect(2, t + 1, 3, 1); else if (!back) m.Rect(4, t + 2, 8, 1);
                break;
            case Hat.Straw:
                m.RoundRect(5, t - 2, 6, 3, 1).Rect(2, t + 1, 12, 1);
                break;
            case Hat.RainHat:
                m.RoundRect(4, t - 2, 8, 4, 1).Rect(3, t + 1, 10, 1);
                if (side) m.Rect(10, t + 2, 3, 2); else if (back) m.Rect(3, t + 2, 10, 2);
                break;
            case Hat.HardHat:
                m.Ellipse(7.5f, t + 1, 4.5f, 3).Rect(3, t + 1, 10, 1);
                for (int y = 0; y < 3; y++) m[7, t + 3 - y] = true;
                m.Rect(0, t + 2, 16, 10, false);
                break;
            case Hat.MinerHelmet:
                m.Ellipse(7.5f, t + 1, 4.5f, 3).Rect(3, t + 1, 10, 1);
                // Clears the lower part of the ellipse and keeps the dome and brim: with t at 2,
                // rows 4 to 13 are emptied and the brim stays on row 3.
                m.Rect(0, t + 2, 16, 10, false);
                break;
            case Hat.Hood:
                m.RoundRect(3, t - 1, 10, 9, 2);
                // The hood is a solid block with an opening cut for the face. From behind the
                // subtracted mask is empty, so the hood stays closed.
                var face = side ? new Mask(W, H).Rect(3, t + 2, 4, 6) : back ? new Mask(W, H) : new Mask(W, H).RoundRect(5, t + 2, 6, 6, 1);
                m.Subtract(face);
                break;
            case Hat.Beanie:
                m.RoundRect(4, t - 2, 8, 4, 1).Rect(4, t + 1, 8, 1);
                break;
            case Hat.Bandana:
                m.Rect(4, t, 8, 2);
                if (side) m.Rect(11, t + 2, 2, 2);
                break;
            case Hat.Kerchief:
                m.RoundRect(4, t - 1, 8, 3, 1);
                if (side) m.Rect(10, t + 2, 2, 3); else if (back) m.Polygon((5, t + 2), (11, t + 2), (8, t + 6));
                break;
        }
        m.Paint(p, r);
        // Trim and lamp are set after the paint above, which would otherwise cover them.
        if (look.hat == Hat.HardHat || look.hat == Hat.MinerHelmet) p.HLine(3, 12, t + 1, r[1]);
        if (look.hat == Hat.MinerHelmet && !back)
        {
            // The lamp sits on the front of the helmet, so it moves to x 4 from the side and is
            // left out from behind.
            int lx = side ? 4 : 7;
            p.Fill(lx, t - 1, 2, 2, Palette.Gold[4]);
        }
        if (look.hat == Hat.Straw) p.HLine(5, 10, t, Palette.Red[2]);
        if (look.hat == Hat.Beanie) p.Set(8, t - 3, Palette.Cream[4]);
    }
}
