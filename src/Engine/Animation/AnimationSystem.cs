namespace Shellbrook.Engine;

/// <summary>Advances every enabled animator once per frame.</summary>
public sealed class AnimationSystem
{
    readonly Runtime runtime;
    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Advance(float dt) { }
}
