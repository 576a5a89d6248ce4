namespace Shellbrook.Engine;

/// <summary>Bodies, colliders, triggers and casts for one runtime.</summary>
public sealed class PhysicsWorld
{
    readonly Runtime runtime;
    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    internal void Step(float dt) { }
}
