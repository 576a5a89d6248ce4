using Shellbrook.Engine;

namespace Shellbrook.Game;

// Esc (gamepad B or Start) closes the top-most window the way its own close control would, so each
// clears the game's hold as usual. With nothing open it does nothing and says so.
public partial class InventoryController
{
    /// <summary>Closes one window: the message panel on top of everything, then the bag's small pop-ups, then the bag (with the storage and the book), then the player's popup. False when none was open.</summary>
    public bool CloseTopWindow()
    {
        if (Manager is { GameTipAnswerable: true } gm)
        {
            gm.HideGameTip();
            return true;
        }
        var bag = Bag;
        if (bag != null && bag.Shown && CloseBagPopUp(bag)) return true;
        if (bag != null && bag.Shown)
        {
            InteractBag();
            return true;
        }
        if (_StorageBox != null && _StorageBox.activeInHierarchy)
        {
            _StorageBox.GetComponent<AnimationController>()?.SetTriggerClose();
            return true;
        }
        var player = Manager?.playerController;
        if (player?.DescriptionPopup != null && player.DescriptionPopup.activeInHierarchy)
        {
            player.DescriptionBoxAnim?.SetTrigger(DescriptionPopupView.CloseTrigger);
            return true;
        }
        return false;
    }

    // The answers these pop-ups' own buttons give: cancel, "No", the cross, and the closing of the move pop-up.
    static bool CloseBagPopUp(Inventory bag)
    {
        if (bag._ShoppingCart != null && bag._ShoppingCart.activeSelf)
        {
            bag.SettingBackOriginal();
            return true;
        }
        if (bag._confirmationPopUp != null && bag._confirmationPopUp.activeSelf)
        {
            bag.SettingBackOriginal();
            return true;
        }
        if (bag._quantitySelector != null && bag._quantitySelector.activeSelf)
        {
            bag._quantitySelector.SetActive(false);
            return true;
        }
        if (bag.MovePopUp != null && bag.MovePopUp.activeSelf)
        {
            bag.MovePopUp.GetComponentInChildren<Holder>(true)?.anim?.SetTrigger(AnimatorParams.Close);
            return true;
        }
        return false;
    }
}
