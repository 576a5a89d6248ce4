using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Deletes its object when the object is disabled: rows and effects that must not outlive their window.</summary>
public class Destroy : Component
{
    protected override void OnDisable() => Component.Destroy(gameObject);
}
