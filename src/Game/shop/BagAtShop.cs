using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The bag's side of the shop: laying a stack on a table, taking it back, and buying at a stall. It sits
/// on the bag's object and is reached through the bag's own names (<c>inventory.BuyItem()</c>...).
/// </summary>
public sealed class BagAtShop : Component
{
    public static StringT NotEnoughShelly => UiTexts.Get("Inventory.NotEnoughShelly");

    /// <summary>The box shown over a stall with its price.</summary>
    public GameObject _priceTemplate;
    /// <summary>The box shown over a table with more than one unit.</summary>
    public GameObject _quantityTemplate;
    public Image _cartIcon;
    public Text _cartName;
    public Text _cartPrice;

    Inventory bag;

    static GameManager Manager => GameManager.instance;
    static ShopSlot ShopView => Manager?.shopSlotView;
    static GameObject Collided => Manager?.playerController?.collided;

    /// <summary>The bag's shop side, made the first time the shop reaches it.</summary>
    public static BagAtShop Of(Inventory bag)
    {
        var side = bag.GetComponent<BagAtShop>();
        if (side != null) return side;
        side = bag.gameObject.AddComponent(new BagAtShop { bag = bag });
        bag.offersToTable = side.OfferToTable;
        return side;
    }

    // A bag stack tapped while a table is open: the table takes it, whatever it held (another item swaps back).
    bool OfferToTable(ItemSlot view)
    {
        var target = Collided;
        var table = ShopView;
        if (target == null || !target.CompareTag(Slot.TableTag) || table == null || !table.gameObject.activeInHierarchy) return false;
        bag.SetMoveIcon(target.GetComponent<Slot>()?.UI_MoveIcon ?? bag.UI_Move);
        if (!bag.MovePopUp.activeSelf) bag.PlaceMovePopUp(view);
        bag._selectedSlot = table.slot;
        bag.SetNoSlot(false);
        return true;
    }

    /// <summary>The table's stack offered back to the bag: the move pop-up, or its "no room" face.</summary>
    public void OfferBackToBag(ShopSlot view)
    {
        bag.SetMoveIcon(bag.UI_Move);
        if (!bag.MovePopUp.activeSelf) bag.PlaceMovePopUp(view);
        var found = bag.CheckSpace(view.slot.itemNum, view.slot._quantity);
        if (found != null)
        {
            bag._selectedSlot = found;
            bag.SetNoSlot(false);
            return;
        }
        bag.SetNoSlot(true);
        bag.ShowNoRoomMessage(view.slot.itemNum);
    }

    public void ShoppingCartOpen(int price)
    {
        if (bag._ShoppingCart == null || bag._originalSlot == null) return;
        var item = ItemSlot.ItemOf(bag._originalSlot.itemNum);
        if (_cartName != null) _cartName.text = item?.name?.Get() ?? "";
        if (_cartIcon != null)
        {
            _cartIcon.sprite = item?.Icon;
            _cartIcon.enabled = item != null;
        }
        if (_cartPrice != null) _cartPrice.text = price.ToString();
        bag._ShoppingCart.transform.SetAsLastSibling();
        bag._ShoppingCart.SetActive(true);
    }

    /// <summary>The cart's buy button: pays the stall's own price for its item, into a free equipment slot or the bag.</summary>
    public void BuyItem()
    {
        var stall = Collided?.GetComponent<Slot>();
        var from = bag._originalSlot;
        if (stall == null || from == null || from.IsEmpty) { bag._ShoppingCart?.SetActive(false); return; }
        // The stall's stored price, not the cart's text, which a language or a layout could change.
        int price = stall._slotItem._price;
        if (!Manager.ShellyCheck(price))
        {
            bag.SettingBackOriginal();
            Manager.ActiveGameTip(NotEnoughShelly.Get());
        }
        else if (bag.ItemCheck())
        {
            var to = bag._selectedSlot;
            int item = from.itemNum, quantity = from._quantity;
            to._quantity = to.itemNum == item ? to._quantity + from._quantity : from._quantity;
            to.itemNum = item;
            to.ShowIcon();
            from.Clear();
            from.HideIcon();
            from.HideBadge();
            bag.QuantityCheck();
            var record = SaveManager.data;
            Manager.messages.Raise(new ItemBought(item, quantity, price, stall.gameObject, stall.SecondHand, record.inGameDays, record.inGameHrs * 60 + record.inGameMins));
            bag._ShoppingCart?.SetActive(false);
        }
        else
        {
            bag._ShoppingCart?.SetActive(false);
            if (from.view != null) bag.PlaceMovePopUp(from.view);
            bag.SetNoSlot(true);
            bag.ShowNoRoomMessage(from.itemNum);
        }
        bag.SaveInventory();
    }
}
