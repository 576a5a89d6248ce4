using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The opening sequence's last page: starts the tutorial and lets the sequence's scene go.</summary>
public class NextPage : Component
{
    public void NextTutorial()
    {
        GameManager.instance?.tutorial?.SetActive(true);
        runtime.scenes.UnloadScene(gameObject.scene.name);
    }
}
