using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Whatever crosses the bridge is drawn a little higher while on it.</summary>
public class Bridge : Component
{
    public const float Lift = 0.1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Mover(other).position += new Vector2(0f, Lift);
    }

    protected override void OnTriggerExit2D(Collider2D other) => Mover(other).position -= new Vector2(0f, Lift);

    static Transform Mover(Collider2D other) => other.attachedRigidbody != null ? other.attachedRigidbody.transform : other.transform;
}
