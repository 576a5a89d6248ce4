using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A door or path end; the entrance with the same number in the target area is where the player arrives.</summary>
public partial class Entrance : Component
{
    public int exitNum;
}
