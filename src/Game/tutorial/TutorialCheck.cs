using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Keeps its object out of the way until the tutorial has been finished (the tutorial's end shows it again).</summary>
public class TutorialCheck : Component
{
    protected override void Start()
    {
        if (SaveManager.data is { tutorialComplete: false }) gameObject.SetActive(false);
    }
}
