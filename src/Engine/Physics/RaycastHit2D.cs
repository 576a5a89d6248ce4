using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>One hit of a cast. An empty hit (no collider) is false in a condition.</summary>
public struct RaycastHit2D
{
    public Collider2D collider;
    /// <summary>Contact point on the collider's surface.</summary>
    public Vector2 point;
    /// <summary>Surface normal at the contact, pointing back towards the cast.</summary>
    public Vector2 normal;
    /// <summary>How far the shape travelled before the contact (0 when it started inside).</summary>
    public float distance;
    /// <summary>Fraction of the cast distance travelled.</summary>
    public float fraction;
    /// <summary>Centre of the cast shape at the contact.</summary>
    public Vector2 centroid;

    public Transform transform => collider?.transform;
    public Rigidbody2D rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
