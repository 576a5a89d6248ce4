using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>An axis-aligned box, <see cref="size"/> in local units around the offset.</summary>
public class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    [NonSerialized] internal Vector2 half;

    internal override void ComputeExtents(Vector2 absScale)
    {
        half = Vector2.Abs(size) * absScale * 0.5f;
        min = center - half;
        max = center + half;
    }

    internal override bool ContainsPoint(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
}
