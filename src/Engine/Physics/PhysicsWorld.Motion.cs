/*
 * Moves one body for a physics step, either to its MovePosition target or by velocity times dt.
 * Kinematic bodies and bodies without solid colliders are translated freely; dynamic ones are
 * swept along X and then Y against solid colliders, stopping Skin short. MoveBody asks Slide for
 * the free distance on an axis, and ShiftShapes carries the cached shapes and the spatial hash
 * along before the next sweep. The shapes must be refreshed before this runs, since the sweeps
 * read them and not the transforms.
 */
using System.Numerics;

namespace Shellbrook.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<Collider2D> motionCandidates = new();

    void MoveBody(Rigidbody2D b, float dt)
    {
        // Drops a pending target too, so the body does not jump to it once it is simulated again.
        if (!b.simulated || b.bodyType == RigidbodyType2D.Static) { b.hasMoveTarget = false; return; }
        bool targeted = b.hasMoveTarget;
        Vector2 delta;
        // A target wins over velocity for this step, is used up at once, and applies even when dt
        // is 0.
        if (targeted) { delta = b.moveTarget - b.transform.position; b.hasMoveTarget = false; }
        else if (dt > 0) delta = b.velocity * dt;
        else return;
        if (delta == Vector2.Zero) return;

        if (b.bodyType == RigidbodyType2D.Kinematic || !HasSolid(b)) { Translate(b, delta); return; }

        // One axis at a time: a blocked axis stops, the other slides on. The shapes move between the
        // two sweeps; the transform is written once at the end.
        var moved = Vector2.Zero;
        if (delta.X != 0)
        {
            float want = MathF.Abs(delta.X);
            float got = Slide(b, new Vector2(MathF.Sign(delta.X), 0), want);
            if (got > 0) { var d = new Vector2(MathF.Sign(delta.X) * got, 0); ShiftShapes(b, d); moved += d; }
            // Only the blocked axis loses its speed; a blocked MovePosition leaves the velocity as
            // it was.
            if (got < want && !targeted) b.velocity.X = 0;
        }
        if (delta.Y != 0)
        {
            float want = MathF.Abs(delta.Y);
            float got = Slide(b, new Vector2(0, MathF.Sign(delta.Y)), want);
            if (got > 0) { var d = new Vector2(0, MathF.Sign(delta.Y) * got); ShiftShapes(b, d); moved += d; }
            if (got < want && !targeted) b.velocity.Y = 0;
        }
        if (moved != Vector2.Zero)
        {
            b.transform.position += moved;
            var list = b.colliders;
            // Marks the shifted shapes as current, so SyncMoving does not re-read them at the next
            // query.
            for (int i = 0; i < list.Count; i++) list[i].syncedPosition = list[i].transform.position;
        }
    }

    void ShiftShapes(Rigidbody2D b, Vector2 d)
    {
        var list = b.colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            c.center += d; c.min += d; c.max += d;
            hash.Update(c);
        }
    }

    static bool HasSolid(Rigidbody2D b)
    {
        for (int i = 0; i < b.colliders.Count; i++) if (!b.colliders[i].isTrigger) return true;
        return false;
    }

    void Translate(Rigidbody2D b, Vector2 delta)
    {
        b.transform.position += delta;
        var list = b.colliders;
        for (int i = 0; i < list.Count; i++) { list[i].RefreshShape(); hash.Update(list[i]); }
    }

    /// <summary>How far the body's solid colliders can go along the axis direction, up to <paramref name="distance"/>.</summary>
    float Slide(Rigidbody2D b, Vector2 dir, float distance)
    {
        float allowed = distance;
        var movers = b.colliders;
        for (int m = 0; m < movers.Count && allowed > 0; m++)
        {
            var mover = movers[m];
            if (mover.isTrigger) continue;
            var reach = dir * (distance + Skin);
            Gather(mover.min + Vector2.Min(reach, Vector2.Zero), mover.max + Vector2.Max(reach, Vector2.Zero), motionCandidates);
            for (int i = 0; i < motionCandidates.Count; i++)
            {
                var o = motionCandidates[i];
                if (o.body == b || o.isTrigger || !o.IsSimulated || !LayersCollide(mover.Layer, o.Layer)) continue;
                float t = Geometry2D.Sweep(mover, o, dir, allowed + Skin, out bool inside);
                if (inside)
                {
                    // Already overlapping (spawned inside, or a trigger turned solid): may leave, not go deeper.
                    if (Vector2.Dot(o.center - mover.center, dir) > 0) allowed = 0;
                    continue;
                }
                // With 0.5 to go and a wall 0.2 away, the sweep looks 0.501 ahead, finds t = 0.2
                // and allows 0.199. A negative t means no contact, and the minimum keeps the
                // nearest obstacle over all movers.
                if (t >= 0) allowed = MathF.Min(allowed, MathF.Max(0, t - Skin));
            }
        }
        return allowed;
    }
}
