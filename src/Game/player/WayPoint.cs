using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A route marker: where one may walk next, and the marker that leads towards the exit. Content names
/// the markers (<see cref="next"/>, <see cref="exit"/>); they are found among the objects of the same
/// area when it wakes.
/// </summary>
public class WayPoint : Component
{
    public GameObject[] nextPosition;
    public GameObject exitRoute;
    public string[] next;
    public string exit;

    protected override void Awake() => Link();

    /// <summary>Finds the named markers; a hidden marker is linked by whoever shows it later, so its names are checked on loading.</summary>
    public virtual void Link()
    {
        if (next != null && nextPosition == null)
        {
            nextPosition = new GameObject[next.Length];
            for (int i = 0; i < next.Length; i++) nextPosition[i] = Named(next[i]);
        }
        if (!string.IsNullOrEmpty(exit) && exitRoute == null) exitRoute = Named(exit);
    }

    /// <summary>An object of this area by name, hidden ones too; a name that finds none is reported.</summary>
    protected GameObject Named(string objectName)
    {
        if (gameObject.scene.FindByName(objectName) is { } found) return found;
        runtime.log.Warning($"Way point '{name}' names '{objectName}', which is not in its area.");
        return null;
    }
}
