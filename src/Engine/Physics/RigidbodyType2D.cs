namespace Shellbrook.Engine;

/// <summary>How a body takes part in the physics step.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moves by its velocity and slides along solid colliders.</summary>
    Dynamic,
    /// <summary>Moves by its velocity or MovePosition and passes through everything.</summary>
    Kinematic,
    /// <summary>Never moves; its colliders behave like colliders without a body.</summary>
    Static,
}
