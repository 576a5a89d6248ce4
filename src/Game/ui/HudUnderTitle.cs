using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Keeps the game's own interface out of sight while the title screen is up, so only the title's controls show.</summary>
public class HudUnderTitle : Component
{
    public CanvasGroup group;

    protected override void Awake() => group ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        // Only the look: the title's own shade already catches every touch.
        group.alpha = MainController.Showing ? 0f : 1f;
    }
}
