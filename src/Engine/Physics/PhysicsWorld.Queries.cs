/*
 * Answers cast and overlap queries about the world's colliders. Each query first lets SyncMoving
 * catch up with moved bodies, then gathers candidates from the spatial hash by bounding box,
 * filters them through Accepts and decides with an exact shape test. Results are ordered by
 * distance or serial, so they do not depend on the order the hash returns. The candidate and
 * scratch lists are shared between calls, so one query must finish before the next begins.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Shellbrook.Engine;

public sealed partial class PhysicsWorld
{
    // Casts longer than this are treated as this long (keeps the grid walk finite).
    const float MaxCastDistance = 100000f;

    readonly List<Collider2D> queryCandidates = new();
    readonly List<RaycastHit2D> castScratch = new();
    /// <summary>
    /// The sort is not stable, so equal distances, such as several hits at 0, need the serial to
    /// give a repeatable order.
    /// </summary>
    static readonly Comparison<RaycastHit2D> hitOrder = (x, y) =>
    {
        int d = x.distance.CompareTo(y.distance);
        return d != 0 ? d : x.collider.serial.CompareTo(y.collider.serial);
    };
    static readonly Comparison<Collider2D> registrationOrder = (x, y) => x.serial.CompareTo(y.serial);

    /// <summary>
    /// The collider's layer must have its bit set in the mask: layer 3 tests the bit of value 8.
    /// </summary>
    bool Accepts(Collider2D c, int layerMask)
        => c.IsSimulated && (layerMask & (1 << c.Layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    /// <summary>
    /// Sweeps a circle and fills <paramref name="results"/> with every collider it touches, nearest first
    /// (ties in registration order). Colliders the circle starts inside are hits at distance 0.
    /// </summary>
    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        results.Clear();
        // Colliders without a body are not re-read here; after moving one, call SyncTransforms or
        // wait for the next step.
        SyncMoving();
        // Infinity and NaN become MaxCastDistance, and a negative distance becomes 0.
        distance = float.IsFinite(distance) ? MathF.Max(0, distance) : MaxCastDistance;
        distance = MathF.Min(distance, MaxCastDistance);
        radius = MathF.Max(0, radius);
        Vector2 dir = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.Zero;
        // Without a usable direction the cast becomes an overlap test in place, whose hits have
        // distance 0 and a zero normal.
        if (dir == Vector2.Zero) distance = 0;
        var end = origin + dir * distance;
        var r = new Vector2(radius);
        // The box covers the whole sweep: from (0, 0) along +X for 5 with radius 1 it runs from
        // (-1, -1) to (6, 1). A slanted cast also gathers colliders well off its path, which
        // CastCircle then rejects.
        Gather(Vector2.Min(origin, end) - r, Vector2.Max(origin, end) + r, queryCandidates);
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (!Accepts(c, layerMask)) continue;
            if (dir == Vector2.Zero)
            {
                if (Geometry2D.CircleOverlaps(origin, radius, c))
                    results.Add(new RaycastHit2D { collider = c, point = origin, normal = Vector2.Zero, centroid = origin });
                continue;
            }
            if (Geometry2D.CastCircle(origin, radius, dir, distance, c, out var hit)) results.Add(hit);
        }
        CollectionsMarshal.AsSpan(results).Sort(hitOrder);
        return results.Count;
    }

    public RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CircleCastAll(origin, radius, direction, distance, layerMask, castScratch);
        // Copied before the clear; without the clear, the shared list would keep references to
        // colliders after the call.
        var a = castScratch.ToArray();
        castScratch.Clear();
        return a;
    }

    /// <summary>The nearest hit, or an empty hit.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        // Finds and sorts all the hits, then keeps the first, so it costs as much as the full
        // cast.
        CircleCastAll(origin, radius, direction, distance, layerMask, castScratch);
        var first = castScratch.Count > 0 ? castScratch[0] : default;
        castScratch.Clear();
        return first;
    }

    /// <summary>Colliders overlapping the circle, in registration order.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        SyncMoving();
        var r = new Vector2(MathF.Max(0, radius));
        Gather(point - r, point + r, queryCandidates);
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (Accepts(c, layerMask) && Geometry2D.CircleOverlaps(point, radius, c)) results.Add(c);
        }
        CollectionsMarshal.AsSpan(results).Sort(registrationOrder);
        return results.Count;
    }

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapCircleAll(point, radius, layerMask, list);
        return list.ToArray();
    }

    public Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        // The lowest serial wins, which is the collider registered first and not the nearest one.
        OverlapCircleAll(point, radius, layerMask, scratch);
        var first = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return first;
    }

    /// <summary>Colliders overlapping the axis-aligned box (angle is accepted for familiarity and ignored: no rotation here).</summary>
    public int OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        SyncMoving();
        // Abs lets a negative size work: (-2, 4) gives half extents of (1, 2).
        var half = Vector2.Abs(size) * 0.5f;
        Gather(point - half, point + half, queryCandidates);
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (Accepts(c, layerMask) && Geometry2D.BoxOverlaps(point - half, point + half, c)) results.Add(c);
        }
        CollectionsMarshal.AsSpan(results).Sort(registrationOrder);
        return results.Count;
    }

    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle = 0f, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapBoxAll(point, size, angle, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The first collider (registration order) containing the point, edges included.</summary>
    public Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        SyncMoving();
        Gather(point, point, queryCandidates);
        // Keeping the lowest serial in one pass gives the same answer as sorting, with no list to
        // fill.
        Collider2D best = null;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (Accepts(c, layerMask) && c.ContainsPoint(point) && (best == null || c.serial < best.serial)) best = c;
        }
        return best;
    }
}
