using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The display pop-up's one slot view: it mirrors the table or stall the player opened. A tap on it
/// opens the shopping cart for a stall, or the move pop-up to take a table's stack back into the bag.
/// </summary>
public class ShopSlot : ItemSlot, IPointerDownHandler
{
    public const string TableViewTag = "InventorySlot";

    public GameObject _shadow;
    public Image _base;
    /// <summary>The table or stall this view mirrors.</summary>
    public GameObject _shopDisplay;

    Slot Mirrored => _shopDisplay != null ? _shopDisplay.GetComponent<Slot>() : null;

    public void SetupStall(int itemNo, int Qty, Sprite baseSprite, GameObject _thisObject, string viewTag)
    {
        if (_base != null && baseSprite != null) _base.sprite = baseSprite;
        slot.itemNum = itemNo;
        _shopDisplay = _thisObject;
        gameObject.tag = viewTag;
        if (itemNo != 0) slot.ShowIcon();
        else slot.HideIcon();
        _shadow?.SetActive(itemNo != 0);
        slot._quantity = Qty;
        slot.QuantityCheck();
        var mirrored = Mirrored;
        if (mirrored != null) mirrored.checking = true;
    }

    protected override void OnDisable()
    {
        var mirrored = Mirrored;
        if (mirrored != null) mirrored.checking = false;
    }

    public void OnPointerDown(PointerEventData e) => Tapped();

    /// <summary>A stall opens the cart; a table offers its stack back to the bag.</summary>
    public void Tapped()
    {
        var bag = Bag;
        if (bag == null || slot.IsEmpty || (bag._quantitySelector != null && bag._quantitySelector.activeSelf)) return;
        bag._originalSlot = slot;
        if (CompareTag(Slot.StallTag))
        {
            ShoppingCart();
            return;
        }
        if (bag._ShoppingCart != null && bag._ShoppingCart.activeSelf) return;
        bag.OfferBackToBag(this);
    }

    public void ShoppingCart()
    {
        var stall = Mirrored;
        if (stall != null) Bag?.ShoppingCartOpen(stall._slotItem._price);
    }
}
