/*
 * Forwards static calls to the PhysicsWorld of the current runtime, so callers need no reference
 * to it. Nothing is stored here: a call looks the world up, then passes its arguments on
 * unchanged, and clamping, layer checks and ordering happen in the world.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>Queries and the layer matrix of the current runtime's physics world.</summary>
public static class Physics2D
{
    /// <summary>
    /// Read on every call, not cached, so a call made after Runtime.Current changes reaches the new
    /// runtime's world.
    /// </summary>
    static PhysicsWorld World => Runtime.Current.physics;

    public const int AllLayers = PhysicsWorld.AllLayers;

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => World.CircleCast(origin, radius, direction, distance, layerMask);
    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => World.CircleCastAll(origin, radius, direction, distance, layerMask);
    /// <summary>
    /// Fills the caller's list, which is cleared first, and returns the hit count; the overload
    /// above copies its hits into an array instead.
    /// </summary>
    public static int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
        => World.CircleCastAll(origin, radius, direction, distance, layerMask, results);
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircleAll(point, radius, layerMask);
    public static Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircle(point, radius, layerMask);
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle = 0f, int layerMask = AllLayers) => World.OverlapBoxAll(point, size, angle, layerMask);
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);
    /// <summary>
    /// Sets the matrix in both directions, so the order of the layers does not matter; a layer
    /// outside 0-31 throws.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
