using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Base of box and circle colliders. A collider is in the world while it is enabled and its object is
/// active; it is solid unless it is a trigger. Its shape follows the transform's position and scale
/// (rotation is ignored); shapes are re-read at each physics step.
/// </summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
    public Vector2 offset;

    [NonSerialized] internal PhysicsWorld world;
    [NonSerialized] internal Rigidbody2D body;
    /// <summary>Registration order; lower serials sort first when everything else ties.</summary>
    [NonSerialized] internal int serial;
    [NonSerialized] internal int queryStamp;
    [NonSerialized] internal Vector2 center, min, max;
    [NonSerialized] internal Vector2 syncedPosition;
    [NonSerialized] internal int cellX0, cellY0, cellX1, cellY1;
    [NonSerialized] internal bool inHash, oversized;

    /// <summary>The body this collider moves with, or null.</summary>
    public Rigidbody2D attachedRigidbody => body;

    /// <summary>World-space bounding box as of the last physics step or query.</summary>
    public UiRect bounds => UiRect.MinMax(min.X, min.Y, max.X, max.Y);

    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return ContainsPoint(point);
    }

    // Colliders of a non-simulated body are out of the world without leaving it.
    internal bool IsSimulated => body == null || body.simulated;
    // The side of a pair that can start contacts: attached to a body that moves.
    internal bool IsMoving => body != null && body.simulated && body.bodyType != RigidbodyType2D.Static;
    internal int Layer => gameObject.layer;

    /// <summary>Re-reads the world shape from the transform.</summary>
    internal void RefreshShape()
    {
        var t = transform;
        var pos = t.position;
        syncedPosition = pos;
        var scale = t.lossyScale;
        center = pos + offset * scale;
        ComputeExtents(Vector2.Abs(scale));
    }

    internal abstract void ComputeExtents(Vector2 absScale);
    internal abstract bool ContainsPoint(Vector2 p);

    protected internal override void OnEnable() => runtime.physics.RegisterCollider(this);
    protected internal override void OnDisable() => runtime.physics.UnregisterCollider(this);
}
