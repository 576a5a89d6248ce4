using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// A 2D body. The physics step moves its object by velocity * dt (or to the MovePosition target);
/// colliders on its object and on children without a body of their own move with it.
/// </summary>
public class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public Vector2 velocity;
    /// <summary>A body that is not simulated neither moves nor touches anything, and queries do not see it.</summary>
    public bool simulated = true;

    [NonSerialized] internal readonly List<Collider2D> colliders = new();
    [NonSerialized] internal PhysicsWorld world;
    [NonSerialized] internal Vector2 moveTarget;
    [NonSerialized] internal bool hasMoveTarget;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>Moves the body to the position during the next physics step (a dynamic body still stops at walls).</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
    }

    /// <summary>Colliders currently moving with this body.</summary>
    public IReadOnlyList<Collider2D> attachedColliders => colliders;

    protected internal override void OnEnable() => runtime.physics.RegisterBody(this);
    protected internal override void OnDisable() => runtime.physics.UnregisterBody(this);
}
