using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>A circle around the offset; scaled by the larger of the transform's two scales.</summary>
public class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    [NonSerialized] internal float worldRadius;

    internal override void ComputeExtents(Vector2 absScale)
    {
        worldRadius = MathF.Abs(radius) * MathF.Max(absScale.X, absScale.Y);
        var r = new Vector2(worldRadius);
        min = center - r;
        max = center + r;
    }

    internal override bool ContainsPoint(Vector2 p) => Vector2.DistanceSquared(p, center) <= worldRadius * worldRadius;
}
