/*
 * Paints stairs, bridges, the pier's end, cliffs and fences, each as a new 16 by 16 Pixmap built
 * up in layers. Bridge and PierEdge start from Planks and paint rails or posts over the boards.
 * Cliff combines RockFace with the Grass tiles, reading both at the same coordinates so its pieces
 * line up when stacked. The fences are made of small Mask rectangles painted with the wood ramp.
 */
namespace Shellbrook.ArtGen;

/// <summary>Stairs, bridges, the pier, cliffs and fences.</summary>
public static partial class TileArt
{
    static Pixmap Stairs(Ramp r)
    {
        var p = new Pixmap(S, S);
        for (int step = 0; step < 4; step++)
        {
            // Each step takes four rows, from a bright tread edge down to a dark riser, so four
            // steps fill the tile exactly.
            int y0 = step * 4;
            p.HLine(0, 15, y0, r[4]);
            p.HLine(0, 15, y0 + 1, r[3]);
            p.HLine(0, 15, y0 + 2, r[2]);
            p.HLine(0, 15, y0 + 3, r[0]);
        }
        // The side lines come after the steps, which would otherwise paint over them.
        p.VLine(0, 0, 15, r[1]); p.VLine(15, 0, 15, r[0]);
        return p;
    }

    static Pixmap Bridge(bool vertical)
    {
        var p = new Pixmap(S, S);
        // Boards lie across the way one walks, so a vertical bridge asks for horizontal planks.
        var deck = Planks(Palette.Wood, horizontal: vertical, "bridge");
        p.Draw(deck, 0, 0);
        // Rails along both edges, posts at the tile's ends.
        for (int t = 0; t < S; t++)
        {
            if (vertical) { p.Set(0, t, Palette.Wood[1]); p.Set(1, t, Palette.Wood[3]); p.Set(14, t, Palette.Wood[3]); p.Set(15, t, Palette.Wood[0]); }
            else { p.Set(t, 0, Palette.Wood[3]); p.Set(t, 1, Palette.Wood[4]); p.Set(t, 2, Palette.Wood[1]); p.Set(t, 14, Palette.Wood[3]); p.Set(t, 15, Palette.Wood[0]); }
        }
        // Posts cover the start of the rails and so must follow them. They stand only at the top
        // or left end; the next tile supplies the following pair.
        if (vertical) { p.Fill(0, 0, 2, 2, Palette.Wood[4]); p.Fill(14, 0, 2, 2, Palette.Wood[2]); }
        else { p.Fill(0, 0, 2, 3, Palette.Wood[4]); p.Fill(0, 13, 2, 3, Palette.Wood[2]); }
        return p;
    }

    static Pixmap PierEdge()
    {
        // Same ramp, direction and seed as tile_pier, so the boards in the upper rows match that
        // tile.
        var p = Planks(Palette.Wood, horizontal: false, "pier");
        p.Fill(0, 11, S, 5, Palette.Clear);
        // Rows 11 to 15 are emptied before the posts are drawn; clearing later would remove the
        // posts too.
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
        // Built once for the pieces below. An unknown part name matches no case and returns the
        // pixmap with nothing painted on it.
        var face = RockFace();
        switch (part)
        {
            case "top":
            case "top_l":
            case "top_r":
                p.Draw(Grass(0), 0, 0);
                p.HLine(0, 15, 12, Palette.Grass[4]);
                // Rock fills rows 13 to 15 from the same rows of the face, so row 15 leads into
                // row 0 of a face tile beneath. The next line covers row 13 with the shadow of the
                // lip.
                for (int y = 13; y < S; y++) for (int x = 0; x < S; x++) p.Set(x, y, face.Get(x, y));
                p.HLine(0, 15, 13, Palette.Grass[1]);
                // The side strips run the full height and go on last, over both grass and rock.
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
                // Grass(1) is seeded by its variant, so repeated calls yield the same picture and
                // the pixels fit together.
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
        // Heights 5, 4 and 5 from rows 0, 6 and 11 leave rows 5 and 10 as dark crevices. Widths
        // may pass column 15: the boulder at 13, five wide, ends in column 1 of the next tile.
        var rows = new[] { (y: 0, h: 5, xs: new[] { (0, 6), (7, 5), (13, 5) }), (y: 6, h: 4, xs: new[] { (3, 7), (11, 6) }), (y: 11, h: 5, xs: new[] { (0, 4), (5, 6), (12, 5) }) };
        foreach (var (y0, h, xs) in rows)
            foreach (var (x0, w) in xs)
                for (int dy = 0; dy < h; dy++)
                    for (int dx = 0; dx < w; dx++)
                    {
                        bool corner = (dx == 0 || dx == w - 1) && (dy == 0 || dy == h - 1);
                        if (corner) continue;
                        // The lit top and left edges are tested first, then the shaded bottom and
                        // right; the inside gets 2.
                        int sh = dy == 0 || dx == 0 ? 3 : dy == h - 1 || dx == w - 1 ? 1 : 2;
                        if (dy == 0 && dx == 1) sh = 4;
                        p.Set((x0 + dx) % S, (y0 + dy) % S, r[sh]);
                    }
        var rng = new Rng("cliff_cracks");
        // Cracks darken only middle-tone pixels, so lit edges and crevices survive. Fewer than six
        // may appear.
        for (int i = 0; i < 6; i++) { int x = rng.Range(0, 16), y = rng.Range(0, 16); if (p.Get(x, y) == r[2]) p.Set(x, y, r[1]); }
        return p;
    }

    static Pixmap Fence(bool horizontal)
    {
        var p = new Pixmap(S, S);
        if (horizontal)
        {
            foreach (int x in new[] { 1, 13 }) { new Mask(S, S).Rect(x, 4, 2, 11).Paint(p, Palette.Wood); }
            // Rails span the full width so neighbouring fence tiles join, and they pass in front
            // of the posts painted before them.
            new Mask(S, S).Rect(0, 6, 16, 2).Paint(p, Palette.Wood);
            new Mask(S, S).Rect(0, 10, 16, 2).Paint(p, Palette.Wood);
            p.Set(1, 4, Palette.Wood[4]); p.Set(13, 4, Palette.Wood[4]);
            p.HLine(0, 15, 15, Palette.Shadow);
        }
        else
        {
            new Mask(S, S).Rect(7, 0, 2, 16).Paint(p, Palette.Wood);
            // The two blocks start eight rows apart, so their spacing stays even from one tile to
            // the next.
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
        // The shadow runs one pixel further right than the post, away from its lit side.
        p.HLine(6, 10, 15, Palette.Shadow);
        return p;
    }
}
