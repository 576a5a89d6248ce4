/*
 * Shifts the player's body vertically while it stays in the trigger, using only the sign of its
 * horizontal velocity.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Walking right on the stairs climbs, walking left descends.</summary>
public class Stairs : Component
{
    /// <summary>
    /// Applied per callback, whatever the walking speed: 50 callbacks raise the body by 1 unit.
    /// </summary>
    public const float Step = 0.02f;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.name != PlayerController.PlayerName) return;
        var body = other.attachedRigidbody;
        if (body == null) return;
        float vx = body.velocity.X;
        if (vx > 0f) body.transform.position += new Vector2(0f, Step);
        else if (vx < 0f) body.transform.position -= new Vector2(0f, Step);
    }
}
