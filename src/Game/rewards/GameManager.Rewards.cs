using Shellbrook.Engine;

namespace Shellbrook.Game;

// The rewards windows the game manager reaches: the task board's panel and the titles window.
public partial class GameManager
{
    [Required] public GameObject achievementTask;
    [Required] public GameObject achievement;
}
