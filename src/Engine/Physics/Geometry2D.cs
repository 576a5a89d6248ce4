using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>Hand-written box and circle tests used by the step and the queries.</summary>
internal static class Geometry2D
{
    // Contacts closer than this do not count as overlap, so a body stopped a skin away stays out.
    internal const float Epsilon = 1e-5f;

    /// <summary>Ray p + d*t (d unit) against a box; t in [0, maxT]. Starting inside gives t = 0.</summary>
    internal static bool RayBox(Vector2 p, Vector2 d, Vector2 min, Vector2 max, float maxT, out float t)
    {
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        if (!Slab(p.X, d.X, min.X, max.X, ref tMin, ref tMax) || !Slab(p.Y, d.Y, min.Y, max.Y, ref tMin, ref tMax)) { t = 0; return false; }
        // A ray that starts on the box's edge and leaves it only touches at t = 0: no hit, or a body resting
        // exactly against a wall could never step away from it.
        if (tMax <= 0 || tMin > maxT || tMin > tMax) { t = 0; return false; }
        t = MathF.Max(tMin, 0f);
        return true;
    }

    static bool Slab(float p, float d, float lo, float hi, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return p > lo + Epsilon && p < hi - Epsilon;
        float a = (lo - p) / d, b = (hi - p) / d;
        if (a > b) (a, b) = (b, a);
        if (a > tMin) tMin = a;
        if (b < tMax) tMax = b;
        return true;
    }

    /// <summary>Ray against a circle; starting inside gives t = 0.</summary>
    internal static bool RayCircle(Vector2 p, Vector2 d, Vector2 c, float r, float maxT, out float t)
    {
        var m = p - c;
        float b = Vector2.Dot(m, d);
        float cc = Vector2.Dot(m, m) - r * r;
        t = 0;
        if (cc < 0) return true;
        if (b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        if (t < 0) t = 0;
        return t <= maxT;
    }

    /// <summary>A circle of radius r moving along d against a box (the ray against the rounded box).</summary>
    internal static bool CircleBox(Vector2 p, float r, Vector2 d, Vector2 min, Vector2 max, float maxT, out float t)
    {
        var q = Vector2.Clamp(p, min, max);
        if (Vector2.DistanceSquared(p, q) < r * r) { t = 0; return true; }
        var grow = new Vector2(r);
        if (!RayBox(p, d, min - grow, max + grow, maxT, out t)) return false;
        var h = p + d * t;
        bool left = h.X < min.X, right = h.X > max.X, below = h.Y < min.Y, above = h.Y > max.Y;
        if ((left || right) && (below || above))
        {
            var corner = new Vector2(left ? min.X : max.X, below ? min.Y : max.Y);
            return RayCircle(p, d, corner, r, maxT, out t);
        }
        return true;
    }

    internal static bool BoxesOverlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax)
        => aMin.X < bMax.X - Epsilon && bMin.X < aMax.X - Epsilon && aMin.Y < bMax.Y - Epsilon && bMin.Y < aMax.Y - Epsilon;

    internal static bool CircleOverlapsBox(Vector2 c, float r, Vector2 min, Vector2 max)
    {
        var q = Vector2.Clamp(c, min, max);
        float rr = r - Epsilon;
        return rr > 0 && Vector2.DistanceSquared(c, q) < rr * rr;
    }

    internal static bool CirclesOverlap(Vector2 a, float ra, Vector2 b, float rb)
    {
        float r = ra + rb - Epsilon;
        return r > 0 && Vector2.DistanceSquared(a, b) < r * r;
    }

    internal static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca)
        {
            if (b is CircleCollider2D cb) return CirclesOverlap(ca.center, ca.worldRadius, cb.center, cb.worldRadius);
            return CircleOverlapsBox(ca.center, ca.worldRadius, b.min, b.max);
        }
        if (b is CircleCollider2D c) return CircleOverlapsBox(c.center, c.worldRadius, a.min, a.max);
        return BoxesOverlap(a.min, a.max, b.min, b.max);
    }

    /// <summary>Circle (centre, radius) against a collider's shape.</summary>
    internal static bool CircleOverlaps(Vector2 c, float r, Collider2D other)
        => other is CircleCollider2D oc ? CirclesOverlap(c, r, oc.center, oc.worldRadius) : CircleOverlapsBox(c, r, other.min, other.max);

    /// <summary>Box (min, max) against a collider's shape.</summary>
    internal static bool BoxOverlaps(Vector2 min, Vector2 max, Collider2D other)
        => other is CircleCollider2D oc ? CircleOverlapsBox(oc.center, oc.worldRadius, min, max) : BoxesOverlap(min, max, other.min, other.max);

    /// <summary>A circle cast against one collider, with the contact point and normal.</summary>
    internal static bool CastCircle(Vector2 origin, float r, Vector2 dir, float maxT, Collider2D target, out RaycastHit2D hit)
    {
        hit = default;
        bool ok; float t;
        if (target is CircleCollider2D tc) ok = RayCircle(origin, dir, tc.center, tc.worldRadius + r, maxT, out t);
        else ok = CircleBox(origin, r, dir, target.min, target.max, maxT, out t);
        if (!ok) return false;
        var centroid = origin + dir * t;
        Vector2 surface, normal;
        if (target is CircleCollider2D c)
        {
            var away = centroid - c.center;
            normal = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : -dir;
            surface = t == 0 && away.LengthSquared() <= c.worldRadius * c.worldRadius ? centroid : c.center + normal * c.worldRadius;
        }
        else
        {
            surface = Vector2.Clamp(centroid, target.min, target.max);
            var away = centroid - surface;
            normal = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : -dir;
        }
        if (t == 0) normal = -dir;
        hit = new RaycastHit2D { collider = target, point = surface, normal = normal, distance = t, fraction = maxT > 0 ? t / maxT : 0, centroid = centroid };
        return true;
    }

    /// <summary>
    /// How far a moving shape can travel along an axis direction before touching the obstacle.
    /// Returns -1 when it never touches within maxT, and 0 with startsInside when they already overlap.
    /// </summary>
    internal static float Sweep(Collider2D mover, Collider2D obstacle, Vector2 dir, float maxT, out bool startsInside)
    {
        startsInside = Overlap(mover, obstacle);
        if (startsInside) return 0f;
        float t;
        bool hit;
        if (mover is CircleCollider2D mc)
        {
            if (obstacle is CircleCollider2D oc) hit = RayCircle(mc.center, dir, oc.center, oc.worldRadius + mc.worldRadius, maxT, out t);
            else hit = CircleBox(mc.center, mc.worldRadius, dir, obstacle.min, obstacle.max, maxT, out t);
        }
        else if (obstacle is CircleCollider2D oc)
            hit = CircleBox(oc.center, oc.worldRadius, -dir, mover.min, mover.max, maxT, out t);
        else
        {
            var h = ((BoxCollider2D)mover).half;
            hit = RayBox(mover.center, dir, obstacle.min - h, obstacle.max + h, maxT, out t);
        }
        return hit ? t : -1f;
    }
}
