using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Taps on slot views choose the source of a move and, by what the player stands at, its destination.
public partial class Inventory
{
    /// <summary>Canvas units per world unit of the main camera (1080 units over 11.25 world units).</summary>
    public const float WorldUnit = 96f;
    const float TooltipLift = 130f;
    const float TooltipPad = 60f;

    /// <summary>The move pop-up's icon; its animator has the boolean "NoSlot" and its <see cref="UIText"/> the two messages.</summary>
    public Image _movePopUpIcon;
    /// <summary>The icon for moves into a box that brings none of its own.</summary>
    public Sprite _boxMoveIcon;
    /// <summary>The hover tooltip: the item's name over the slot under the mouse.</summary>
    public GameObject _tooltip;
    public Text _tooltipText;

    [NonSerialized] ItemSlot tooltipSlot;

    static bool BookShown(out GameObject book)
    {
        book = Controller?._dataBook;
        return book != null && book.activeInHierarchy;
    }

    bool Busy => (_quantitySelector != null && _quantitySelector.activeSelf) || (_ShoppingCart != null && _ShoppingCart.activeSelf);

    public void BagSlotTapped(InventorySlots view)
    {
        var s = view.slot;
        if (BookShown(out var book)) { book.SendMessage("GetToPage", s.itemNum); return; }
        if (Busy || s.IsEmpty) return;
        _originalSlot = s;
        var target = Collided;
        if (target == null || OfferToTable(view)) return;
        if (target.CompareTag("Storage") && StorageShown)
        {
            SetMoveIcon(target.GetComponent<StorageBox>()?.UI_MoveIcon ?? _boxMoveIcon);
            if (!MovePopUp.activeSelf) PlaceMovePopUp(view);
            var found = StoragePanel.CheckSpace(s.itemNum, s._quantity);
            if (found != null) { _selectedSlot = found; SetNoSlot(false); }
            else SetNoSlot(true);
        }
    }

    public void EquipmentSlotTapped(EquipmentSlot view)
    {
        var s = view.slot;
        if (BookShown(out var book)) { book.SendMessage("GetToPage", s.itemNum); return; }
        if (Busy || s.IsEmpty) return;
        _originalSlot = s;
        var target = Collided;
        if (target == null || !target.CompareTag("Storage") || !StorageShown) return;
        SetMoveIcon(target.GetComponent<StorageBox>()?.UI_MoveIcon ?? _boxMoveIcon);
        if (!MovePopUp.activeSelf) PlaceMovePopUp(view);
        var found = StoragePanel.CheckSpace(s.itemNum, s._quantity);
        if (found != null) { _selectedSlot = found; SetNoSlot(false); }
        else SetNoSlot(true);
    }

    public void StorageSlotTapped(StorageSlot view)
    {
        var s = view.slot;
        if (s.IsEmpty || (_quantitySelector != null && _quantitySelector.activeSelf)) return;
        _originalSlot = s;
        SetMoveIcon(UI_Move);
        if (!MovePopUp.activeSelf) PlaceMovePopUp(view);
        if (ItemCheck()) SetNoSlot(false);
        else
        {
            SetNoSlot(true);
            ShowNoRoomMessage(s.itemNum);
        }
    }

    /// <summary>One world unit above the tapped view.</summary>
    public void PlaceMovePopUp(ItemSlot view)
    {
        if (MovePopUp == null) return;
        HideTooltip(null);
        // Above the slot; below it for a top row where the screen's edge would cut the pop-up (beyond a
        // sub-pixel), and never past the left or right edge.
        var rt = (RectTransform)MovePopUp.transform;
        var screen = (rt.parent as RectTransform)?.rect.size ?? Canvas.ReferenceResolution;
        var half = rt.rect.size / 2;
        var at = view.transform.position + new Vector2(0f, WorldUnit);
        if (at.Y + half.Y > screen.Y + 1f) at.Y = view.transform.position.Y - WorldUnit;
        at.X = Math.Clamp(at.X, half.X, Math.Max(half.X, screen.X - half.X));
        MovePopUp.transform.position = at;
        MovePopUp.transform.SetAsLastSibling();
        MovePopUp.SetActive(true);
    }

    void SetMoveIcon(Sprite icon)
    {
        if (_movePopUpIcon != null) _movePopUpIcon.sprite = icon;
    }

    public void SetNoSlot(bool noSlot) => MovePopUp?.GetComponentInChildren<Animator>(true)?.SetBool(AnimatorParams.NoSlot, noSlot);

    /// <summary>Authored message 1 for equipment, message 0 for anything else, in the pop-up's first text box.</summary>
    public void ShowNoRoomMessage(int itemNum)
    {
        var texts = MovePopUp?.GetComponentInChildren<UIText>(true)?.Texts;
        if (texts == null || texts.Length < 2 || texts[0].TextBox == null) return;
        bool equipment = ItemSlot.ItemOf(itemNum)?._type == ItemData.Item.Type.equipment;
        texts[0].TextBox.text = texts[equipment ? 1 : 0].text?.Get() ?? "";
    }

    public void ShowTooltip(ItemSlot view)
    {
        if (_tooltip == null || view == null || view.slot.IsEmpty || (MovePopUp != null && MovePopUp.activeSelf)) { HideTooltip(null); return; }
        tooltipSlot = view;
        ShowTip(ItemSlot.ItemOf(view.slot.itemNum)?.name?.Get() ?? "", view.transform.position);
    }

    public static readonly StringT DustbinHint = new("Drag a stack from the bag onto the bin to throw it away.", "把背包里的物品拖到垃圾桶上就可以扔掉。");

    /// <summary>The dustbin's own words, over the bin, for a hover or a click.</summary>
    public void ShowDustbinHint()
    {
        if (_tooltip == null || _dustbinImage == null || (MovePopUp != null && MovePopUp.activeSelf)) return;
        tooltipSlot = null;
        ShowTip(DustbinHint.Get(), _dustbinImage.transform.position);
    }

    // Above the point (below it where the top edge would cut it off), as wide as its words, and kept whole on screen.
    void ShowTip(string words, Vector2 over)
    {
        if (_tooltipText != null) _tooltipText.text = words;
        var rt = (RectTransform)_tooltip.transform;
        var screen = (_tooltip.transform.parent as RectTransform)?.rect.size ?? Canvas.ReferenceResolution;
        float width = Math.Clamp((_tooltipText?.preferredWidth ?? 300f) + TooltipPad, 200f, Math.Max(200f, screen.X - 2 * TooltipPad));
        rt.sizeDelta = new Vector2(width, rt.sizeDelta.Y);
        var at = over + new Vector2(0f, TooltipLift);
        if (at.Y > Canvas.ReferenceResolution.Y - TooltipLift / 3) at.Y -= 2 * TooltipLift;
        at.X = Math.Clamp(at.X, width / 2 + TooltipPad / 2, Math.Max(width / 2 + TooltipPad / 2, screen.X - width / 2 - TooltipPad / 2));
        _tooltip.transform.position = at;
        _tooltip.transform.SetAsLastSibling();
        _tooltip.SetActive(true);
    }

    /// <summary>Hides the tooltip when it belongs to this view (any view for null).</summary>
    public void HideTooltip(ItemSlot view)
    {
        if (_tooltip == null || (view != null && view != tooltipSlot)) return;
        tooltipSlot = null;
        _tooltip.SetActive(false);
    }
}
