using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The display pop-up beside the bag: shown at a table or stall, hidden once the bag has closed.</summary>
public class SlotPopup : Component
{
    public ShopSlot view;
    public Text title;
    public Text hint;

    /// <summary>Shows the pop-up for a table (<see cref="ShopSlot.TableViewTag"/>) or a stall.</summary>
    public void Open(Slot slot, string viewTag)
    {
        bool stall = viewTag == Slot.StallTag;
        if (title != null) title.text = (stall ? ShopWindowsView.StallTitle : ShopWindowsView.TableTitle).Get();
        if (hint != null) hint.text = (stall ? ShopWindowsView.StallHint : ShopWindowsView.TableHint).Get();
        gameObject.SetActive(true);
        slot.SetupUI(viewTag);
    }

    protected override void Update()
    {
        var bag = GameManager.instance?.inventory;
        if (bag == null || !bag.Shown) gameObject.SetActive(false);
    }
}
