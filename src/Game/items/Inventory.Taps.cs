using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Taps on slot views choose the source of a move and, by what the player stands at, its destination.
public partial class Inventory
{
    /// <summary>Canvas units per world unit of the main camera (1080 units over 11.25 world units).</summary>
    public const float WorldUnit = 96f;

    /// <summary>The move pop-up's icon; its animator has the boolean "NoSlot" and its <see cref="UIText"/> the two messages.</summary>
    public Image _movePopUpIcon;
    /// <summary>The icon for moves into a box that brings none of its own.</summary>
    public Sprite _boxMoveIcon;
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
        if (target == null || (offersToTable?.Invoke(view) ?? false)) return;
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

    public void SetMoveIcon(Sprite icon)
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
}
