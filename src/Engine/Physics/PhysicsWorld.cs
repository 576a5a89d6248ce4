using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Bodies, colliders, triggers and queries for one runtime. Each step: shapes are re-read from the
/// transforms, bodies move in registration order (dynamic ones slide along solid colliders, one axis
/// at a time), then trigger enter/stay/exit are raised from the difference of overlapping pairs.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;
    /// <summary>Bodies stop this far short of a wall, so a resting contact is not an overlap.</summary>
    public const float Skin = 0.001f;

    readonly Runtime runtime;
    readonly SpatialHash hash = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> scratch = new();
    // Bit b of row a is set while layers a and b collide.
    readonly uint[] layerMatrix = new uint[32];
    int nextSerial = 1;
    int stamp;

    /// <summary>Casts and overlaps report trigger colliders too unless this is cleared.</summary>
    public bool queriesHitTriggers = true;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        Array.Fill(layerMatrix, uint.MaxValue);
    }

    public IReadOnlyList<Collider2D> Colliders => colliders;
    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA); CheckLayer(layerB);
        if (ignore) { layerMatrix[layerA] &= ~(1u << layerB); layerMatrix[layerB] &= ~(1u << layerA); }
        else { layerMatrix[layerA] |= 1u << layerB; layerMatrix[layerB] |= 1u << layerA; }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA); CheckLayer(layerB);
        return (layerMatrix[layerA] & (1u << layerB)) == 0;
    }

    /// <summary>The layers that a collider on this layer collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer) { CheckLayer(layer); return (int)layerMatrix[layer]; }

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layer is 0-31");
    }

    internal bool LayersCollide(int a, int b) => (layerMatrix[a] & (1u << b)) != 0;

    internal void RegisterCollider(Collider2D c)
    {
        if (c.world == this) return;
        c.world = this;
        c.serial = nextSerial++;
        colliders.Add(c);
        c.RefreshShape();
        hash.Insert(c);
        c.body = FindBody(c);
        c.body?.colliders.Add(c);
    }

    internal void UnregisterCollider(Collider2D c)
    {
        if (c.world != this) return;
        hash.Remove(c);
        colliders.Remove(c);
        c.body?.colliders.Remove(c);
        c.body = null;
        c.world = null;
        SendExitsFor(c);
    }

    internal void RegisterBody(Rigidbody2D b)
    {
        if (b.world == this) return;
        b.world = this;
        bodies.Add(b);
        // Colliders below the new body now move with it, unless a nearer body holds them.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.body != b && c.transform.IsChildOf(b.transform)) Attach(c, FindBody(c));
        }
    }

    internal void UnregisterBody(Rigidbody2D b)
    {
        if (b.world != this) return;
        bodies.Remove(b);
        b.world = null;
        scratch.Clear();
        scratch.AddRange(b.colliders);
        b.colliders.Clear();
        foreach (var c in scratch) { c.body = null; Attach(c, FindBody(c)); }
        scratch.Clear();
    }

    static void Attach(Collider2D c, Rigidbody2D body)
    {
        if (c.body == body) return;
        c.body?.colliders.Remove(c);
        c.body = body;
        body?.colliders.Add(c);
    }

    Rigidbody2D FindBody(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D b && b.world == this) return b;
        }
        return null;
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.RefreshShape();
            hash.Update(c);
        }
        for (int i = 0; i < bodies.Count; i++) MoveBody(bodies[i], dt);
        UpdateTriggers();
    }

    /// <summary>Re-reads every collider's shape now (the step does this by itself).</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < colliders.Count; i++) { colliders[i].RefreshShape(); hash.Update(colliders[i]); }
    }

    // Between steps only colliders on bodies are expected to move; queries catch up with those.
    void SyncMoving()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var list = bodies[i].colliders;
            for (int j = 0; j < list.Count; j++)
            {
                var c = list[j];
                if (c.transform.position != c.syncedPosition) { c.RefreshShape(); hash.Update(c); }
            }
        }
    }

    void Gather(Vector2 min, Vector2 max, List<Collider2D> into)
    {
        into.Clear();
        hash.Query(min, max, ++stamp, into);
    }
}
