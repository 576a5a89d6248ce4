/*
 * Holds a grid of on/off pixels that shape calls add to or cut from, and turns it into colour on a
 * Pixmap. The shape and combining methods change this mask and return it, so calls chain and their
 * order matters; Clone gives an independent copy. Paint finds the bounds, then asks Shade for a
 * ramp step per pixel from its open edges and, for round shapes, its position. Fill skips shading
 * and uses one colour.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// A silhouette built from simple shapes, then painted with a ramp under the shared
/// top-left light. Painting silhouettes rather than colours keeps shading consistent.
/// </summary>
public sealed class Mask
{
    public readonly int width, height;
    readonly bool[] on;

    public Mask(int width, int height) { this.width = width; this.height = height; on = new bool[width * height]; }

    public bool this[int x, int y]
    {
        // Outside the canvas reads as off and writes are dropped, so shapes may overhang, and a
        // pixel on the canvas border counts as an edge when shaded.
        get => x >= 0 && y >= 0 && x < width && y < height && on[y * width + x];
        set { if (x >= 0 && y >= 0 && x < width && y < height) on[y * width + x] = value; }
    }

    public Mask Rect(int x, int y, int w, int h, bool v = true)
    {
        for (int j = y; j < y + h; j++) for (int i = x; i < x + w; i++) this[i, j] = v;
        return this;
    }

    /// <summary>Rectangle with its four corner pixels cut.</summary>
    public Mask RoundRect(int x, int y, int w, int h, int r = 1)
    {
        // The corner cuts below clear pixels whoever set them, so an earlier shape under a corner
        // loses them too. Each cut is a triangle: r = 2 removes three pixels per corner.
        Rect(x, y, w, h);
        for (int k = 0; k < r; k++)
            for (int m = 0; m < r - k; m++)
            {
                this[x + k, y + m] = false; this[x + w - 1 - k, y + m] = false;
                this[x + k, y + h - 1 - m] = false; this[x + w - 1 - k, y + h - 1 - m] = false;
            }
        return this;
    }

    /// <summary>Filled ellipse centred on (cx, cy) in pixel-centre coordinates.</summary>
    public Mask Ellipse(float cx, float cy, float rx, float ry, bool v = true)
    {
        if (rx <= 0 || ry <= 0) return this;
        for (int y = (int)MathF.Floor(cy - ry - 1); y <= cy + ry + 1; y++)
            for (int x = (int)MathF.Floor(cx - rx - 1); x <= cx + rx + 1; x++)
            {
                float dx = (x - cx) / rx, dy = (y - cy) / ry;
                // The small margin keeps pixels exactly on the rim from being lost to float
                // rounding.
                if (dx * dx + dy * dy <= 1.0001f) this[x, y] = v;
            }
        return this;
    }

    public Mask Polygon(params (float x, float y)[] pts)
    {
        // Min and Max throw on an empty list, so at least one point is needed.
        float minY = pts.Min(p => p.y), maxY = pts.Max(p => p.y);
        float minX = pts.Min(p => p.x), maxX = pts.Max(p => p.x);
        for (int y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
            for (int x = (int)MathF.Floor(minX); x <= (int)MathF.Ceiling(maxX); x++)
                if (InPolygon(pts, x, y)) this[x, y] = true;
        return this;
    }

    static bool InPolygon((float x, float y)[] pts, float px, float py)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var (xi, yi) = pts[i]; var (xj, yj) = pts[j];
            // Even-odd test: each edge crossed to the right of the point flips the answer.
            // Comparing with > on both ends skips level edges, so the division is never by zero,
            // and leaves out the lowest row: corners at y 12 and 19 fill rows 12 to 18.
            if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Bresenham's line, stamping a square at each step, both end points included. Odd thickness is
    /// centred; a thickness of 2 extends right and down.
    /// </summary>
    public Mask Line(int x0, int y0, int x1, int y1, int thickness = 1)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Rect(x0 - (thickness - 1) / 2, y0 - (thickness - 1) / 2, thickness, thickness);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
        return this;
    }

    /// <summary>
    /// Both masks must have the same size, because pixels are matched by flat array index.
    /// </summary>
    public Mask Subtract(Mask other)
    {
        for (int i = 0; i < on.Length; i++) if (other.on[i]) on[i] = false;
        return this;
    }

    public Mask Intersect(Mask other)
    {
        for (int i = 0; i < on.Length; i++) on[i] &= other.on[i];
        return this;
    }

    public Mask Clone()
    {
        var m = new Mask(width, height);
        on.CopyTo(m.on, 0);
        return m;
    }

    /// <summary>
    /// All four edges are inclusive. An empty mask gives x1 = -1, which callers test before using
    /// the rest.
    /// </summary>
    public (int x0, int y0, int x1, int y1) Bounds()
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (this[x, y]) { x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y); }
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// Paints the silhouette. Flat: lit top-left edges, shaded bottom-right edges.
    /// Round: a volume shade across the shape as well, for balls, fish and rocks.
    /// </summary>
    public void Paint(Pixmap p, Ramp ramp, bool round = false, int bias = 0)
    {
        var (bx0, by0, bx1, by1) = Bounds();
        if (bx1 < 0) return;
        float cx = (bx0 + bx1) / 2f, cy = (by0 + by1) / 2f;
        // At least 1, so that Shade does not divide by a half on shapes one pixel wide or high.
        float rx = Math.Max(1, (bx1 - bx0 + 1) / 2f), ry = Math.Max(1, (by1 - by0 + 1) / 2f);
        for (int y = by0; y <= by1; y++)
            for (int x = bx0; x <= bx1; x++)
            {
                if (!this[x, y]) continue;
                p.Set(x, y, ramp[Shade(x, y, round, cx, cy, rx, ry) + bias]);
            }
    }

    public int Shade(int x, int y, bool round, float cx, float cy, float rx, float ry)
    {
        int s = 2;
        if (round)
        {
            float nx = (x - cx) / rx, ny = (y - cy) / ry;
            // Positive towards the top left. At the top centre ny is near -1, so v is near 1 and
            // the step is 3; at the bottom centre it is 1.
            float v = -(nx * 0.8f + ny * 1.0f);
            s = v > 0.55f ? 3 : v < -0.45f ? 1 : 2;
        }
        bool up = !this[x, y - 1], left = !this[x - 1, y], down = !this[x, y + 1], right = !this[x + 1, y];
        // Shadow wins over light: a one-pixel horizontal line is open above and below and comes
        // out at 1. Step 4 is kept for pure top-left corners, so results run from 1 to 4 before
        // Paint adds its bias.
        if (down || right) s = Math.Min(s, 1);
        else if (up || left) s = Math.Max(s, 3);
        if (up && left && !down && !right) s = 4;
        return s;
    }

    /// <summary>Paints one colour on every set pixel.</summary>
    public void Fill(Pixmap p, uint c)
    {
        for (int y = 0; y < height; y++) for (int x = 0; x < width; x++) if (this[x, y]) p.Set(x, y, c);
    }
}
