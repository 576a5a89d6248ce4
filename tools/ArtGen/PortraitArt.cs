/*
 * Paints one bust for each look in the cast and gathers them into one art set. Build calls Bust
 * per look; Bust creates a pixmap and works from back to front, with hanging hair first, then
 * clothes, neck and head, and hands the same pixmap to Face, Hair and HatLayer before the outline.
 * Later strokes cover earlier ones, so the order of calls decides what lies in front.
 */
namespace Shellbrook.ArtGen;

/// <summary>portraits.png: a 48x48 head-and-shoulders bust for the dialogue box, one per person, from the same look as the walker.</summary>
public static class PortraitArt
{
    /// <summary>
    /// Sizes the pixmap and the masks alike. The coordinates below are absolute pixels on a 48
    /// grid, with the face mirrored about x = 23.5, so changing this alone would not scale the
    /// drawing.
    /// </summary>
    const int S = 48;

    public static ArtSet Build(Cast cast)
    {
        var set = new ArtSet("portraits.png");
        foreach (var look in cast.Everyone) set.Add($"portrait_{look.who}", Bust(look), 0.5f, 0f);
        return set;
    }

    public static Pixmap Bust(CharacterLook look)
    {
        var p = new Pixmap(S, S);
        // Long hair behind the shoulders.
        if (look.hairStyle == HairStyle.Long) new Mask(S, S).RoundRect(10, 14, 28, 30, 4).Paint(p, look.hair);
        // Painted before the head, so the head and ear hide its inner edge. The ellipse reaches
        // about x = 41 and the ear ends at 37, which leaves the tail showing.
        if (look.hairStyle == HairStyle.Ponytail) new Mask(S, S).Ellipse(37, 24, 4, 8).Paint(p, look.hair, round: true);

        // Shoulders and clothes.
        var shoulders = new Mask(S, S).Ellipse(23.5f, 50, 20, 13);
        shoulders.Paint(p, look.top, round: true);
        // Garment shapes are clipped to the shoulder mask, so they may overshoot the body without
        // painting the background. An outfit with no case here keeps the plain top.
        switch (look.outfit)
        {
            case Outfit.Apron: new Mask(S, S).Rect(15, 40, 18, 8).Intersect(shoulders).Paint(p, look.Accent); break;
            case Outfit.Overalls:
                new Mask(S, S).Rect(16, 42, 16, 6).Rect(16, 37, 3, 6).Rect(29, 37, 3, 6).Intersect(shoulders).Paint(p, look.bottom);
                break;
            case Outfit.Coat:
            case Outfit.Robe:
                new Mask(S, S).Polygon((18, 38), (24, 47), (30, 38)).Intersect(shoulders).Paint(p, look.Accent);
                p.VLine(24, 41, 47, look.top[1]);
                break;
            case Outfit.Dress: new Mask(S, S).Ellipse(23.5f, 38, 6, 3).Intersect(shoulders).Fill(p, look.Accent[3]); break;
        }
        if (look.satchel) p.Line(32, 37, 16, 47, Palette.Wood[1]);
        // The neck lies over the clothes but under the head: it fills rows 32 to 37, and the head,
        // which ends at row 33, then hides its top two rows.
        new Mask(S, S).Rect(20, 32, 8, 6).Paint(p, look.skin, bias: -1);

        // Head.
        var head = new Mask(S, S).RoundRect(12, 8, 24, 26, 7);
        head.Rect(10, 19, 2, 6).Rect(36, 19, 2, 6); // ears
        head.Paint(p, look.skin, round: true);
        Face(p, look);
        Hair(p, look);
        HatLayer(p, look);

        // Outlining last makes the ink follow the finished silhouette, with hair and hat included.
        p.Outline(Palette.Ink);
        return p;
    }

    static void Face(Pixmap p, CharacterLook look)
    {
        // Eyes with a catch light, brows, nose shade, mouth.
        foreach (int x in new[] { 17, 28 })
        {
            p.Fill(x, 20, 3, 4, Palette.Ink);
            p.Set(x, 20, Palette.Cream[4]);
            p.HLine(x - 1, x + 3, 17, look.hairStyle == HairStyle.Bald ? look.skin[0] : look.hair[1]);
        }
        p.Set(24, 25, look.skin[1]); p.Set(24, 26, look.skin[1]); p.Set(23, 26, look.skin[1]);
        p.HLine(21, 26, 29, look.skin[0]); p.Set(20, 28, look.skin[0]); p.Set(27, 28, look.skin[0]);
        p.Fill(14, 25, 3, 2, Palette.WithAlpha(Palette.Pink[3], 150)); p.Fill(31, 25, 3, 2, Palette.WithAlpha(Palette.Pink[3], 150));
        if (look.glasses)
        {
            // The frames span x = 15 to 21 and 26 to 32, so the bridge from 22 to 25 exactly fills
            // the gap.
            foreach (int x in new[] { 15, 26 }) p.Frame(x, 18, 7, 7, Palette.Iron[3]);
            p.HLine(22, 25, 20, Palette.Iron[3]);
        }
        if (look.beard)
        {
            // The polygon starts too high on purpose. Cutting out rows 18 to 25 keeps the eyes and
            // glasses clear, so the beard begins at row 26, and the ellipse leaves bare skin
            // around the mouth on row 29.
            var m = new Mask(S, S).Polygon((12, 24), (36, 24), (34, 34), (28, 38), (20, 38), (14, 34));
            m.Subtract(new Mask(S, S).Ellipse(23.5f, 29, 5, 2));
            m.Subtract(new Mask(S, S).Rect(12, 18, 24, 8));
            m.Paint(p, look.hair);
            p.HLine(21, 26, 29, look.skin[0]);
        }
        if (look.mask)
        {
            // The band fills rows 18 to 25 and so covers the eyes already drawn at row 20, which
            // is why they are painted again on top. The brows at row 17 and the mouth stay
            // visible.
            new Mask(S, S).Rect(12, 18, 24, 8).Paint(p, look.Accent);
            foreach (int x in new[] { 17, 28 }) { p.Fill(x, 20, 3, 3, Palette.Ink); p.Set(x, 20, Palette.Cream[4]); }
        }
    }

    static void Hair(Pixmap p, CharacterLook look)
    {
        var m = new Mask(S, S);
        switch (look.hairStyle)
        {
            case HairStyle.Bald:
                m.Rect(11, 17, 3, 7).Rect(34, 17, 3, 7);
                break;
            default:
                m.RoundRect(11, 5, 26, 11, 5).Rect(11, 10, 3, 12).Rect(34, 10, 3, 12);
                break;
        }
        switch (look.hairStyle)
        {
            case HairStyle.Short: m.Polygon((14, 14), (20, 14), (17, 18)); break;
            case HairStyle.Spiky:
                foreach (var x in new[] { 14f, 20f, 26f, 32f }) m.Polygon((x - 3, 8), (x + 3, 8), (x + 1, 1));
                m.Polygon((13, 14), (19, 14), (15, 19)).Polygon((22, 14), (28, 14), (24, 18));
                break;
            case HairStyle.Long: m.Rect(9, 12, 5, 26).Rect(34, 12, 5, 26); break;
            case HairStyle.Bun: m.Ellipse(23.5f, 4, 6, 4); break;
            case HairStyle.Bob: m.Rect(9, 12, 5, 17).Rect(34, 12, 5, 17).Rect(14, 13, 20, 3); break;
            case HairStyle.Ponytail: m.Polygon((14, 14), (24, 14), (18, 17)); break;
            case HairStyle.Curly:
                // Lumps sit 4 pixels apart from x = 12 to 36, alternating between y = 8 and y =
                // 10; i = 3 gives (24, 10).
                for (int i = 0; i < 7; i++) m.Ellipse(12 + i * 4, 8 + (i % 2) * 2, 3.5f, 3.5f);
                m.Ellipse(11, 18, 3, 4).Ellipse(36, 18, 3, 4);
                break;
        }
        m.Paint(p, look.hair, round: true);
        // A few strands catch the light on the upper left.
        if (look.hairStyle != HairStyle.Bald) { p.HLine(16, 20, 7, look.hair[4]); p.HLine(14, 16, 8, look.hair[3]); }
    }

    static void HatLayer(Pixmap p, CharacterLook look)
    {
        var r = look.HatColour;
        var m = new Mask(S, S);
        switch (look.hat)
        {
            case Hat.None: return;
            case Hat.Cap: m.RoundRect(11, 3, 26, 10, 5).Rect(10, 11, 30, 3); break;
            case Hat.Straw: m.RoundRect(14, 1, 20, 10, 4).Ellipse(23.5f, 11, 22, 3); break;
            case Hat.RainHat: m.RoundRect(12, 1, 24, 11, 5).Polygon((6, 15), (42, 15), (36, 9), (12, 9)); break;
            case Hat.HardHat:
            // The ellipse alone would reach down to row 21, over the eyes. The last call clears
            // every mask row from 14 to 47, leaving a dome that ends in the brim on rows 11 to 13.
            case Hat.MinerHelmet: m.Ellipse(23.5f, 11, 14, 10).Rect(8, 11, 32, 3); m.Rect(0, 14, S, 34, false); break;
            case Hat.Hood:
                m.RoundRect(7, 2, 34, 40, 10).Subtract(new Mask(S, S).RoundRect(13, 9, 22, 28, 6));
                break;
            case Hat.Beanie: m.RoundRect(11, 2, 26, 12, 5).Rect(11, 11, 26, 4); break;
            case Hat.Bandana: m.RoundRect(11, 6, 26, 8, 3).Polygon((35, 10), (42, 8), (41, 16)); break;
            case Hat.Kerchief: m.RoundRect(11, 4, 26, 10, 5).Polygon((35, 10), (40, 22), (34, 18)); break;
        }
        m.Paint(p, r, round: true);
        if (look.hat == Hat.HardHat) { p.VLine(23, 2, 12, r[4]); p.HLine(8, 39, 13, r[1]); }
        if (look.hat == Hat.MinerHelmet) { new Mask(S, S).Ellipse(23.5f, 7, 3, 3).Paint(p, Palette.Gold, round: true); p.HLine(8, 39, 13, r[1]); }
        if (look.hat == Hat.Straw) p.HLine(15, 32, 9, Palette.Red[2]);
        if (look.hat == Hat.Beanie) { p.HLine(11, 36, 12, r[1]); new Mask(S, S).Ellipse(23.5f, 1.5f, 2.5f, 2).Fill(p, Palette.Cream[4]); }
        if (look.hat == Hat.Cap) p.HLine(10, 39, 13, r[1]);
    }
}
