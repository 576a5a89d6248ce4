using Shellbrook.Engine;

namespace Shellbrook.Game;

// Cancel on the open bag closes its top-most part the way that part's own close control would.
public partial class InventoryController
{
    /// <summary>Closes one part: the bag's small pop-ups, then the bag (with the storage and the book). False when it was closed.</summary>
    public bool CloseTopWindow()
    {
        var bag = Bag;
        if (bag != null && bag.Shown && CloseBagPopUp(bag)) return true;
        if (bag == null || !bag.Shown) return false;
        InteractBag();
        return true;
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
