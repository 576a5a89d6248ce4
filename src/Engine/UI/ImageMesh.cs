/*
 * Turns an image's settings and a rectangle into textured quads, which it appends to the caller's
 * list without touching what is already there. Build picks the path by image type: a single
 * rectangle, a grid of up to nine, or a part cut out by the fill amount. Positions are in local
 * space with y up, while the helpers convert sprite fractions to atlas pixels, so each path only
 * has to keep position and fraction in step. No state is kept between calls.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>The quads of an image for each of its types, in local space.</summary>
internal static class ImageMesh
{
    public static void Build(Image img, UiRect r, List<UiQuad> into)
    {
        // An empty rectangle adds no quads, and the later divisions by width and height rely on
        // this check.
        if (r.width <= 0 || r.height <= 0) return;
        switch (img.type)
        {
            // A sliced image without a sprite or borders fails this guard and is drawn as a simple
            // one. Slicing uses the full rectangle, so preserveAspect has no effect here.
            case Image.Type.Sliced when img.sprite != null && img.sprite.border != Vector4.Zero:
                Sliced(img, r, into);
                break;
            case Image.Type.Filled:
                Filled(img, Fit(img, r), into);
                break;
            default:
                AddRect(img.sprite, Fit(img, r), Vector2.Zero, Vector2.One, into);
                break;
        }
    }

    // Preserve aspect: the largest rectangle of the sprite's shape inside r, placed by the pivot.
    static UiRect Fit(Image img, UiRect r)
    {
        var s = img.sprite;
        if (!img.preserveAspect || s == null || s.width <= 0 || s.height <= 0) return r;
        float aspect = (float)s.width / s.height;
        var pivot = img.rectTransform?.pivot ?? new Vector2(0.5f, 0.5f);
        // The rectangle is too wide for the sprite, so height decides: a 20 by 10 sprite in 300 by
        // 100 becomes 200 wide, and a pivot of 0.5 puts 50 of the spare 100 on the left.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new UiRect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new UiRect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }

    static void Sliced(Image img, UiRect r, List<UiQuad> into)
    {
        var s = img.sprite;
        var b = s.border * img.pixelScale; // left, bottom, right, top in canvas units
        // Border order is left, bottom, right, top, so a border of 4 sprite pixels at scale 6
        // takes 24 canvas units.
        float l = b.X, bo = b.Y, ri = b.Z, t = b.W;
        // A rectangle smaller than its borders shrinks them in proportion.
        if (l + ri > r.width && l + ri > 0) { float k = r.width / (l + ri); l *= k; ri *= k; }
        if (bo + t > r.height && bo + t > 0) { float k = r.height / (bo + t); bo *= k; t *= k; }
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - ri, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bo, r.yMax - t, r.yMax };
        // Texture cuts use the unscaled border, 4 of 16 pixels being 0.25, so shrunken borders are
        // squeezed rather than cropped.
        Span<float> us = stackalloc float[] { 0f, s.border.X / s.width, 1f - s.border.Z / s.width, 1f };
        Span<float> vs = stackalloc float[] { 0f, s.border.Y / s.height, 1f - s.border.W / s.height, 1f };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !img.fillCenter) continue;
                // Skips cells without area, such as the middle column when the borders take up the
                // whole width.
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                AddRect(s, UiRect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), into);
            }
    }

    static void Filled(Image img, UiRect r, List<UiQuad> into)
    {
        float f = img.fillAmount;
        if (f <= 0f) return;
        switch (img.fillMethod)
        {
            case Image.FillMethod.Horizontal:
                // Position and texture are cut by the same fraction, so the sprite is revealed,
                // not squashed: at 0.25 a 200 wide image shows its right 50 units with u from 0.75
                // to 1.
                if (img.fillOrigin == 1) AddRect(img.sprite, new UiRect(r.xMax - r.width * f, r.y, r.width * f, r.height), new Vector2(1f - f, 0f), Vector2.One, into);
                else AddRect(img.sprite, new UiRect(r.x, r.y, r.width * f, r.height), Vector2.Zero, new Vector2(f, 1f), into);
                break;
            case Image.FillMethod.Vertical:
                if (img.fillOrigin == 1) AddRect(img.sprite, new UiRect(r.x, r.yMax - r.height * f, r.width, r.height * f), new Vector2(0f, 1f - f), Vector2.One, into);
                else AddRect(img.sprite, new UiRect(r.x, r.y, r.width, r.height * f), Vector2.Zero, new Vector2(1f, f), into);
                break;
            default:
                Radial(img, r, f, into);
                break;
        }
    }

    // The filled part sweeps round the centre from the origin side, one quarter cell at a time.
    // Work in 0-1 fractions of the rectangle; each quarter cell is spanned by the start axis a and the next axis b.
    static void Radial(Image img, UiRect r, float f, List<UiQuad> into)
    {
        // The mask wraps any origin into 0-3; 0 starts from the bottom.
        var a = (img.fillOrigin & 3) switch { 1 => new Vector2(1, 0), 2 => new Vector2(0, 1), 3 => new Vector2(-1, 0), _ => new Vector2(0, -1) };
        for (int k = 0; k < 4; k++)
        {
            // A quarter turn from the current axis: clockwise from down (0, -1) gives left (-1,
            // 0).
            var b = img.fillClockwise ? new Vector2(a.Y, -a.X) : new Vector2(-a.Y, a.X);
            // The share of this quarter that is filled: 0.6 gives 2.4 quarters, so 1, 1, 0.4, and
            // then the loop stops.
            float amount = Math.Clamp(f * 4f - k, 0f, 1f);
            if (amount <= 0f) break;
            Vector2 c0 = new(0, 0), c1 = new(1, 0), c2, c3;
            if (amount >= 1f) { c2 = new(1, 1); c3 = new(0, 1); }
            else
            {
                float angle = amount * MathF.PI * 0.5f;
                // Up to 45 degrees the edge ray leaves through the cell's first outer side, so the
                // shape is a triangle with its last corner repeated. Beyond that it passes the far
                // corner and ends on the second side: 0.8 is 72 degrees, which ends about 0.32
                // along.
                if (angle <= MathF.PI * 0.25f) { c2 = new(1, MathF.Tan(angle)); c3 = c2; }
                else { c2 = new(1, 1); c3 = new(1f / MathF.Tan(angle), 1); }
            }
            into.Add(CellQuad(img.sprite, r, a, b, c0, c1, c2, c3));
            a = b;
        }
    }

    static UiQuad CellQuad(Sprite s, UiRect r, Vector2 a, Vector2 b, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        // Maps cell coordinates to rectangle fractions: (0, 0) is the centre and (1, 0) the middle
        // of the side that axis a points to.
        Vector2 N(Vector2 c) => new Vector2(0.5f, 0.5f) + 0.5f * (c.X * a + c.Y * b);
        Vector2 n0 = N(c0), n1 = N(c1), n2 = N(c2), n3 = N(c3);
        return new UiQuad
        {
            p0 = At(r, n0), p1 = At(r, n1), p2 = At(r, n2), p3 = At(r, n3),
            uv0 = Uv(s, n0), uv1 = Uv(s, n1), uv2 = Uv(s, n2), uv3 = Uv(s, n3),
        };
    }

    static Vector2 At(UiRect r, Vector2 n) => new(r.x + n.X * r.width, r.y + n.Y * r.height);

    // Sprite fraction (y up from the sprite's bottom) to atlas pixels (y down from the atlas top).
    static Vector2 Uv(Sprite s, Vector2 n) => s == null ? n : new Vector2(s.x + n.X * s.width, s.y + (1f - n.Y) * s.height);

    static void AddRect(Sprite s, UiRect r, Vector2 uvMin, Vector2 uvMax, List<UiQuad> into)
    {
        // Corners run bottom-left, top-left, top-right, bottom-right, and the texture corners must
        // follow the same order.
        into.Add(new UiQuad
        {
            p0 = new Vector2(r.xMin, r.yMin), p1 = new Vector2(r.xMin, r.yMax), p2 = new Vector2(r.xMax, r.yMax), p3 = new Vector2(r.xMax, r.yMin),
            uv0 = Uv(s, uvMin), uv1 = Uv(s, new Vector2(uvMin.X, uvMax.Y)), uv2 = Uv(s, uvMax), uv3 = Uv(s, new Vector2(uvMax.X, uvMin.Y)),
        });
    }
}
