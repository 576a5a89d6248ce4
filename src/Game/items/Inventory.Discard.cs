using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Discarding: a bag stack dragged onto the dustbin waits, hidden, for the confirmation's yes or no.
public partial class Inventory
{
    /// <summary>The icon that follows the pointer while a stack is dragged.</summary>
    public Image _dragIcon;

    [NonSerialized] InventorySlots dragged;

    public void BeginDragStack(InventorySlots view, PointerEventData e)
    {
        if (view.slot.IsEmpty || Busy || DiscardPending) return;
        dragged = view;
        if (_dragIcon == null) return;
        _dragIcon.sprite = ItemSlot.ItemOf(view.slot.itemNum)?.Icon;
        _dragIcon.transform.SetAsLastSibling();
        _dragIcon.gameObject.SetActive(true);
        DragStack(e);
    }

    public void DragStack(PointerEventData e)
    {
        if (dragged == null || _dragIcon == null) return;
        _dragIcon.transform.position = e.canvasPosition;
    }

    public void EndDragStack()
    {
        dragged = null;
        _dragIcon?.gameObject.SetActive(false);
    }

    /// <summary>The stack being dragged, or null.</summary>
    public InventorySlots DraggedStack => dragged;

    /// <summary>A bag stack dropped on another bag position: moved there whole, stacked onto the same item, or swapped.</summary>
    public void DropStackOn(InventorySlots target, InventorySlots from)
    {
        if (target == null || from == null || from == target || from.slot.IsEmpty || Busy || DiscardPending) return;
        MovePopUp?.SetActive(false);
        HideTooltip(null);
        _originalSlot = from.slot;
        _selectedSlot = target.slot;
        MoveItem();
    }

    bool DiscardPending => _confirmationPopUp != null && _confirmationPopUp.activeSelf;

    /// <summary>A stack dropped on the dustbin: it becomes the source, hides, and the confirmation asks.</summary>
    public void StartDiscard(InventorySlots view)
    {
        if (view == null || view.slot.IsEmpty || Busy || DiscardPending) return;
        _originalSlot = view.slot;
        MovePopUp?.SetActive(false);
        view.slot.HideIcon();
        view.slot.HideBadge();
        _confirmationPopUp?.transform.SetAsLastSibling();
        _confirmationPopUp?.SetActive(true);
    }

    /// <summary>Yes: the stack (or the amount chosen in the selector) is gone; the bag saves when its views write back.</summary>
    public void Dispose()
    {
        _confirmationPopUp?.SetActive(false);
        var from = _originalSlot;
        if (from == null) return;
        if (_quantitySelector != null && _quantitySelector.activeSelf)
        {
            _quantitySelector.SetActive(false);
            if (_quantitySelectorQty != from._quantity)
            {
                from._quantity -= _quantitySelectorQty;
                from.ShowIcon();
                from.QuantityCheck();
                return;
            }
        }
        from.Clear();
    }

    /// <summary>No: the stack shows again; an open shopping cart closes too.</summary>
    public void SettingBackOriginal()
    {
        _confirmationPopUp?.SetActive(false);
        _ShoppingCart?.SetActive(false);
        var from = _originalSlot;
        if (from == null) return;
        from.ShowIcon();
        from._quantityImage?.SetActive(from._quantity > 1);
    }
}
