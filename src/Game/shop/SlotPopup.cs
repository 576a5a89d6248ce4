using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The display pop-up beside the bag: shown at a table or stall, hidden once the bag has closed.
/// Enter (gamepad A) works its slot view as a tap does.
/// </summary>
public class SlotPopup : Component
{
    public ShopSlot view;
    public Text title;
    public Text hint;

    [NonSerialized] StringT hintWords;
    [NonSerialized] InputDevice hintDevice;

    /// <summary>Shows the pop-up for a table (<see cref="ShopSlot.TableViewTag"/>) or a stall.</summary>
    public void Open(Slot slot, string viewTag)
    {
        bool stall = viewTag == Slot.StallTag;
        if (title != null) title.text = (stall ? ShopWindowsView.StallTitle : ShopWindowsView.TableTitle).Get();
        hintWords = stall ? ShopWindowsView.StallHint : ShopWindowsView.TableHint;
        ShowHint();
        gameObject.SetActive(true);
        slot.SetupUI(viewTag);
    }

    // The hint names the control of the device played with now.
    void ShowHint()
    {
        hintDevice = runtime.input.lastDevice;
        if (hint != null && hintWords != null) hint.text = hintWords.Get();
    }

    protected override void Update()
    {
        var bag = GameManager.instance?.inventory;
        if (bag == null || !bag.Shown)
        {
            gameObject.SetActive(false);
            return;
        }
        var input = runtime.input;
        if (input.lastDevice != hintDevice) ShowHint();
        if (InputCover.Covered || !(input.Pressed(GameAction.Confirm))) return;
        // With the bag's ring up Enter is the ring's, which marks a bag stack or this slot; the cart and the
        // amount, which the ring does not answer, stay this pop-up's.
        bool asking = (bag._ShoppingCart != null && bag._ShoppingCart.activeSelf) || (bag._quantitySelector != null && bag._quantitySelector.activeSelf);
        if (BagCursor.On && !asking) return;
        Confirm(bag);
    }

    // Enter (gamepad A) goes one step on with this slot's stack: buy it from the cart, or offer it back
    // to the bag, move it, and move the amount chosen. Esc closes these pop-ups with the bag's others.
    void Confirm(Inventory bag)
    {
        bool ours = bag._originalSlot == view.slot;
        if (bag._ShoppingCart != null && bag._ShoppingCart.activeSelf)
        {
            bag.BuyItem();
            return;
        }
        if (bag._quantitySelector != null && bag._quantitySelector.activeSelf)
        {
            if (ours) bag.MoveQuantity();
            return;
        }
        if (bag.MovePopUp != null && bag.MovePopUp.activeSelf)
        {
            if (!ours) return;
            bag.MovePopUp.SetActive(false);
            bag.SlotSelected();
            return;
        }
        view.Tapped();
    }
}
