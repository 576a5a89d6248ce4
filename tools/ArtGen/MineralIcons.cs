/*
 * Draws the mineral silhouettes for IconArt.Paint, which looks up a painter through Get and calls
 * it with the primary ramp a and secondary ramp b. A painter colours the Pixmap at once, back to
 * front, and returns the mask that the pattern may mark. Highlights that must stay visible go in
 * the details callback, which runs after the pattern. Shapes are masks on the 24x24 grid, with y
 * growing downwards.
 */
namespace Shellbrook.ArtGen;

/// <summary>Stones, crystals and metals: faceted shapes lit hard from the top left.</summary>
public static class MineralIcons
{
    const int S = IconArt.S;

    /// <summary>
    /// Returns null for an unknown name, which makes the caller draw its fallback. The names must
    /// agree with IconDescriptorSource.MineralShapes.
    /// </summary>
    public static IconArt.Painter? Get(string shape) => shape switch
    {
        "nugget" => Nugget,
        "crystal" => (p, a, b) => Crystal(p, a, b, 11.5f, 21, 5.5f, 18),
        "cluster" => Cluster,
        "geode" => Geode,
        "gem" => Gem,
        "ingot" => Ingot,
        "fossil" => Fossil,
        "shard" => Shard,
        "orb" => Orb,
        _ => null,
    };

    static Mask M() => new(S, S);

    static IconParts Nugget(Pixmap p, Ramp a, Ramp b)
    {
        // Overlapping ellipses merge into one lumpy mask, so shading follows the joint outline and
        // no inner seams appear.
        var body = M().Ellipse(11, 13, 7, 5.5f).Ellipse(8, 10, 4, 3.5f).Ellipse(15, 11, 4, 4).Ellipse(12, 16, 5, 3);
        body.Paint(p, a, round: true);
        return new IconParts(body, q => { q.Set(7, 9, a[4]); q.Set(8, 8, a[4]); q.Set(14, 9, a[4]); q.Line(10, 14, 12, 15, a[1]); });
    }

    /// <summary>A hexagonal prism with a point; the left face is lit, the right in shade.</summary>
    static IconParts Crystal(Pixmap p, Ramp a, Ramp b, float cx, float baseY, float half, float height)
    {
        // For the single crystal, top is 21 - 18 = 3 and the shoulder is 3 + 5.5 * 1.2 = 9.6.
        float top = baseY - height, shoulder = top + half * 1.2f;
        var left = M().Polygon((cx - half, baseY), (cx, baseY + 1), (cx, top), (cx - half, shoulder));
        var right = M().Polygon((cx, baseY + 1), (cx + half, baseY), (cx + half, shoulder), (cx, top));
        right.Fill(p, a[1]);
        left.Fill(p, a[3]);
        // Covers the seam between the faces with a middle tone; for the single crystal that is
        // column 11, rows 4 to 21.
        p.VLine((int)cx, (int)top + 1, (int)baseY, a[2]);
        var body = left.Clone();
        // Adds the right face to the copy, so the pattern runs across both faces.
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (right[x, y]) body[x, y] = true;
        return new IconParts(body, q => { q.VLine((int)(cx - half) + 1, (int)shoulder + 1, (int)shoulder + 4, a[4]); });
    }

    static IconParts Cluster(Pixmap p, Ramp a, Ramp b)
    {
        // The side crystals swap the ramps to show the secondary colour, and their returned parts
        // are dropped, so only the main one is patterned. It is drawn after them to stand in
        // front, and the stone base comes last to cover the feet.
        Crystal(p, b, a, 6, 21, 3, 11);
        Crystal(p, b, a, 17.5f, 21, 3, 12);
        var main = Crystal(p, a, b, 11.5f, 22, 4, 19);
        M().Ellipse(11.5f, 21.5f, 10, 1.5f).Fill(p, Palette.Stone[1]);
        return main;
    }

    static IconParts Geode(Pixmap p, Ramp a, Ramp b)
    {
        M().Ellipse(11.5f, 12, 10, 9).Paint(p, Palette.Stone, round: true);
        var inner = M().Ellipse(11.5f, 12, 7, 6);
        inner.Fill(p, a[1]);
        for (int i = 0; i < 10; i++)
        {
            // Ten points a tenth of a turn apart, each with a second, darker pixel one column
            // nearer the middle.
            float ang = i * MathF.PI / 5;
            int x = (int)MathF.Round(11.5f + Mathx.Cos(ang) * 5), y = (int)MathF.Round(12 + Mathx.Sin(ang) * 4.3f);
            p.Set(x, y, a[3]); p.Set(x + (x < 12 ? 1 : -1), y, a[2]);
        }
        M().Ellipse(11.5f, 12, 3, 2.5f).Fill(p, a[4]);
        // Only the hollow is returned, which keeps the pattern off the stone rim.
        return new IconParts(inner);
    }

    static IconParts Gem(Pixmap p, Ramp a, Ramp b)
    {
        var crown = M().Polygon((3, 9), (7, 4), (16, 4), (20, 9));
        var pavilion = M().Polygon((3, 9), (20, 9), (11.5f, 21));
        // The wide lower part goes down first so the lighter centre facet can cover its middle.
        pavilion.Fill(p, a[1]);
        M().Polygon((7, 9), (16, 9), (11.5f, 21)).Fill(p, a[2]);
        crown.Fill(p, a[3]);
        M().Polygon((8, 4), (15, 4), (13, 8), (10, 8)).Fill(p, a[4]);
        p.HLine(3, 20, 9, a[2]);
        var body = crown.Clone();
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (pavilion[x, y]) body[x, y] = true;
        return new IconParts(body, q => { q.Set(9, 5, Palette.Cream[4]); q.Set(8, 6, Palette.Cream[4]); });
    }

    static IconParts Ingot(Pixmap p, Ramp a, Ramp b)
    {
        var front = M().Polygon((2, 19), (21, 19), (18, 12), (5, 12));
        var top = M().Polygon((5, 12), (18, 12), (16, 8), (7, 8));
        front.Fill(p, a[2]);
        top.Fill(p, a[4]);
        p.HLine(3, 20, 18, a[1]);
        // The front face alone is the body, so the top face stays plain.
        var body = front.Clone();
        return new IconParts(body, q => { q.HLine(8, 14, 10, a[3]); q.Set(6, 13, a[3]); });
    }

    static IconParts Fossil(Pixmap p, Ramp a, Ramp b)
    {
        var body = M().Ellipse(11.5f, 12, 9.5f, 8.5f);
        body.Paint(p, Palette.Sand, round: true);
        // Spiral shell pressed into the stone, in the primary colour.
        for (int i = 0; i < 60; i++)
        {
            // The radius grows with the angle, from 1 to about 7.7 over roughly two turns, which
            // stays inside the stone's height of 8.5.
            float t = i / 60f * MathF.PI * 4.2f, r = 1 + t * 0.52f;
            p.Set((int)MathF.Round(11.5f + Mathx.Cos(t) * r), (int)MathF.Round(12 + Mathx.Sin(t) * r), a[1]);
        }
        for (int i = 0; i < 8; i++)
        {
            // Short marks start after the first full turn, 1.5 pixels inside the spiral line.
            float t = MathF.PI * 2 + i * 0.7f, r = 1 + t * 0.52f;
            p.Set((int)MathF.Round(11.5f + Mathx.Cos(t) * (r - 1.5f)), (int)MathF.Round(12 + Mathx.Sin(t) * (r - 1.5f)), a[2]);
        }
        // The pattern is limited to the centre, so the outer turns of the spiral stay readable.
        return new IconParts(M().Ellipse(11.5f, 12, 4, 4));
    }

    static IconParts Shard(Pixmap p, Ramp a, Ramp b)
    {
        var lit = M().Polygon((6, 21), (10, 2), (12, 12));
        var dark = M().Polygon((6, 21), (12, 12), (18, 19), (10, 2) );
        dark.Fill(p, a[1]);
        // This facet reaches past the dark polygon's right edge, about x 12.8 on row 8. It is not
        // added to the body, so the pattern leaves that overhang alone.
        M().Polygon((12, 12), (10, 2), (17, 8)).Fill(p, a[2]);
        lit.Fill(p, a[3]);
        var body = dark.Clone();
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (lit[x, y]) body[x, y] = true;
        return new IconParts(body, q => q.Line(9, 6, 8, 12, a[4]));
    }

    static IconParts Orb(Pixmap p, Ramp a, Ramp b)
    {
        // Cutting the smaller disc leaves a ring, so the translucent glow does not lie under the
        // ball.
        var glow = M().Ellipse(11.5f, 11.5f, 10.5f, 10.5f).Subtract(M().Ellipse(11.5f, 11.5f, 8.5f, 8.5f));
        glow.Fill(p, Palette.WithAlpha(a[4], 90));
        var body = M().Ellipse(11.5f, 11.5f, 8, 8);
        body.Paint(p, a, round: true);
        // The gleam is painted after the pattern, which would otherwise be able to mark over it.
        return new IconParts(body, q => { q.Fill(7, 6, 2, 2, Palette.Cream[4]); q.Set(9, 6, a[4]); q.Set(7, 8, a[4]); });
    }
}
