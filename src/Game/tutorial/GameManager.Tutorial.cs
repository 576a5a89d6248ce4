using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class GameManager
{
    /// <summary>The tutorial's object: inactive until the opening sequence's last page starts it.</summary>
    [Required] public GameObject tutorial;
}
