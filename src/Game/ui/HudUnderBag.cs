using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A piece of the top of the screen that steps out of sight while a panel of the open bag lies over
/// it: the clock and the buttons under it go with the bag, the money, fatigue and feathers with a storage
/// box (at a stall they stay, as the price needs them). The world stands still meanwhile, so the piece goes
/// whole instead of peeking out between the panels.
/// </summary>
public class HudUnderBag : Component
{
    /// <summary>True for the pieces on the left, which only a storage box covers.</summary>
    public bool underStorage;
    CanvasGroup group;

    protected override void Awake() => group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        var bag = GameManager.instance?.inventory;
        bool hide = bag != null && bag.Shown && (!underStorage || Inventory.StorageShown);
        group.alpha = hide ? 0f : 1f;
        group.blocksRaycasts = !hide;
    }
}
