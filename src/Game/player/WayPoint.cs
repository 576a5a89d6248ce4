using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A route marker: where one may walk next, and the marker that leads towards the exit.</summary>
public class WayPoint : Component
{
    public GameObject[] nextPosition;
    public GameObject exitRoute;
}
