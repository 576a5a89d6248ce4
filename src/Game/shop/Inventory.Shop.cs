using Shellbrook.Engine;

namespace Shellbrook.Game;

// The bag's side of the shop: laying a stack on a table, taking it back, and buying at a stall.
public partial class Inventory
{
    public static StringT NotEnoughShelly => UiTexts.Get("Inventory.NotEnoughShelly");

    /// <summary>The box shown over a stall with its price.</summary>
    public GameObject _priceTemplate;
    /// <summary>The box shown over a table with more than one unit.</summary>
    public GameObject _quantityTemplate;
    public Image _cartIcon;
    public Text _cartName;
    public Text _cartPrice;

    static ShopSlot ShopView => Manager?.shopSlotView;

    // A bag stack tapped while a table is open: the table takes it, whatever it held (another item swaps back).
    bool OfferToTable(ItemSlot view)
    {
        var target = Collided;
        var table = ShopView;
        if (target == null || !target.CompareTag(Slot.TableTag) || table == null || !table.gameObject.activeInHierarchy) return false;
        SetMoveIcon(target.GetComponent<Slot>()?.UI_MoveIcon ?? UI_Move);
        if (!MovePopUp.activeSelf) PlaceMovePopUp(view);
        _selectedSlot = table.slot;
        SetNoSlot(false);
        return true;
    }

    /// <summary>The table's stack offered back to the bag: the move pop-up, or its "no room" face.</summary>
    public void OfferBackToBag(ShopSlot view)
    {
        SetMoveIcon(UI_Move);
        if (!MovePopUp.activeSelf) PlaceMovePopUp(view);
        var found = CheckSpace(view.slot.itemNum, view.slot._quantity);
        if (found != null)
        {
            _selectedSlot = found;
            SetNoSlot(false);
            return;
        }
        SetNoSlot(true);
        ShowNoRoomMessage(view.slot.itemNum);
    }

    public void ShoppingCartOpen(int price)
    {
        if (_ShoppingCart == null || _originalSlot == null) return;
        var item = ItemSlot.ItemOf(_originalSlot.itemNum);
        if (_cartName != null) _cartName.text = item?.name?.Get() ?? "";
        if (_cartIcon != null)
        {
            _cartIcon.sprite = item?.Icon;
            _cartIcon.enabled = item != null;
        }
        if (_cartPrice != null) _cartPrice.text = price.ToString();
        _ShoppingCart.transform.SetAsLastSibling();
        _ShoppingCart.SetActive(true);
    }

    /// <summary>The cart's buy button: pays the stall's own price for its item, into a free equipment slot or the bag.</summary>
    public void BuyItem()
    {
        var stall = Collided?.GetComponent<Slot>();
        var from = _originalSlot;
        if (stall == null || from == null || from.IsEmpty) { _ShoppingCart?.SetActive(false); return; }
        // The stall's stored price, not the cart's text, which a language or a layout could change.
        int price = stall._slotItem._price;
        if (!Manager.ShellyCheck(price))
        {
            SettingBackOriginal();
            Manager.ActiveGameTip(NotEnoughShelly.Get());
        }
        else if (ItemCheck())
        {
            var to = _selectedSlot;
            int item = from.itemNum, quantity = from._quantity;
            to._quantity = to.itemNum == item ? to._quantity + from._quantity : from._quantity;
            to.itemNum = item;
            to.ShowIcon();
            from.Clear();
            from.HideIcon();
            from.HideBadge();
            QuantityCheck();
            var record = SaveManager.data;
            Manager.messages.Raise(new ItemBought(item, quantity, price, stall.gameObject, stall.SecondHand, record.inGameDays, record.inGameHrs * 60 + record.inGameMins));
            _ShoppingCart?.SetActive(false);
        }
        else
        {
            _ShoppingCart?.SetActive(false);
            if (from.view != null) PlaceMovePopUp(from.view);
            SetNoSlot(true);
            ShowNoRoomMessage(from.itemNum);
        }
        SaveInventory();
    }
}
