using Shellbrook.Engine;

namespace Shellbrook.Game;

// The move protocol: from the source record (_originalSlot) to the destination record (_selectedSlot),
// whole stacks or a chosen amount, at most 10 units per slot.
public partial class Inventory
{
    /// <summary>The move pop-up's button.</summary>
    public void SlotSelected()
    {
        // With "NoSlot" the destination is whatever the last move left there: nothing to move to.
        if (_originalSlot == null || _selectedSlot == null || _selectedSlot == _originalSlot || NoSlot) return;
        if (_originalSlot._quantity < 2) MoveItem();
        else QuantitySelect();
    }

    bool NoSlot => MovePopUp?.GetComponentInChildren<Animator>(true) is { } anim && anim.HasParameter("NoSlot") && anim.GetBool(AnimatorParams.NoSlot);

    public void QuantitySelect()
    {
        _quantitySelector?.SetActive(true);
        _quantitySelectorQty = _originalSlot._quantity;
        RefreshSelector();
        if (_quantityImage != null)
        {
            _quantityImage.sprite = ItemSlot.ItemOf(_originalSlot.itemNum)?.Icon;
            _quantityImage.enabled = true;
        }
    }

    public void AddQty()
    {
        if (_originalSlot != null && _quantitySelectorQty < _originalSlot._quantity) _quantitySelectorQty++;
        RefreshSelector();
    }

    public void MinusQty()
    {
        if (_quantitySelectorQty > 1) _quantitySelectorQty--;
        RefreshSelector();
    }

    /// <summary>A typed amount, kept between one and what the stack holds.</summary>
    public void SetQty(int n)
    {
        if (_originalSlot == null) return;
        _quantitySelectorQty = Math.Clamp(n, 1, Math.Max(1, _originalSlot._quantity));
        RefreshSelector();
    }

    void RefreshSelector()
    {
        if (_quantityText != null) _quantityText.text = _quantitySelectorQty.ToString();
    }

    /// <summary>Moves the whole source stack: into an empty slot, onto the same item up to 10, or swapping with another item.</summary>
    public void MoveItem()
    {
        if (_originalSlot == null || _selectedSlot == null || _originalSlot == _selectedSlot) return;
        MoveStack();
        AfterMove();
    }

    // The whole-stack move itself, without the save: helpers that move many stacks save once after them.
    void MoveStack()
    {
        var from = _originalSlot;
        var to = _selectedSlot;
        if (from == null || to == null || from == to) return;
        if (to.IsEmpty)
        {
            AddItemFound(from.itemNum);
            to.Set(from.itemNum, from._quantity);
            QuantityCheck();
            to.ShowIcon();
            SetOrignalSlotZero();
        }
        else if (to.itemNum == from.itemNum)
        {
            int sum = from._quantity + to._quantity;
            if (sum <= StackLimit)
            {
                to._quantity = sum;
                to.QuantityCheck(); // the badge shows, with the new sum
                SetOrignalSlotZero();
            }
            else
            {
                to._quantity = StackLimit;
                from._quantity = sum - StackLimit;
                QuantityCheck();
            }
        }
        else
        {
            int item = to.itemNum, quantity = to._quantity;
            to.Set(from.itemNum, from._quantity);
            from.Set(item, quantity);
            to.ShowIcon();
            from.ShowIcon();
            QuantityCheck();
        }
    }

    /// <summary>The quantity selector's confirm: moves the chosen amount.</summary>
    public void MoveQuantity()
    {
        if (MovePopUp != null && MovePopUp.activeSelf) return;
        _quantitySelector?.SetActive(false);
        var from = _originalSlot;
        var to = _selectedSlot;
        if (from == null || to == null || from == to) return;
        int n = _quantitySelectorQty;
        if (n == from._quantity) { MoveItem(); return; }
        if (n < 1 || n > from._quantity) return;
        if (to.IsEmpty)
        {
            AddItemFound(from.itemNum);
            to.Set(from.itemNum, n);
            to.ShowIcon();
            from._quantity -= n;
            from.ShowIcon();
            QuantityCheck();
        }
        else if (to.itemNum == from.itemNum)
        {
            if (n + to._quantity < StackLimit)
            {
                to._quantity += n;
                from._quantity -= n;
            }
            else
            {
                from._quantity = from._quantity + to._quantity - StackLimit;
                to._quantity = StackLimit;
            }
            QuantityCheck();
        }
        // Another item: nothing moves, and the bag still writes back and saves.
        AfterMove();
    }

    // Every record the move touched is updated before the one save, so no moment on disk has the
    // item in neither place.
    void AfterMove()
    {
        if (Collided != null && Collided.CompareTag("Storage") && StorageShown) StoragePanel.SaveStorage();
        SaveInventory();
    }

    /// <summary>Texts and badges of source and destination.</summary>
    public void QuantityCheck()
    {
        _originalSlot?.QuantityCheck();
        _selectedSlot?.QuantityCheck();
    }

    /// <summary>A stack arriving in an empty slot makes an unseen item count as found once.</summary>
    public void AddItemFound(int itemNum)
    {
        var item = ItemSlot.ItemOf(itemNum);
        if (item == null || item.quantityFound != 0) return;
        item.quantityFound = 1;
    }

    /// <summary>Empties the source; the move that empties it saves once, when every record is updated.</summary>
    public void SetOrignalSlotZero()
    {
        var from = _originalSlot;
        if (from == null) return;
        from.Clear();
        from.HideBadge();
        from.HideIcon();
    }

    /// <summary>
    /// The first shown bag position that is empty or holds the item with room for the quantity, counting
    /// a stack as full at 9 here (a move onto it still fills it to 10). Null when there is none.
    /// </summary>
    public ItemSlot.Slots CheckSpace(int itemNum, int _quantity)
    {
        int capacity = Capacity(SaveManager.data?.bagSize ?? 0);
        for (int i = 0; i < capacity && i < _inventorySlots.Length; i++)
        {
            var s = _inventorySlots[i]?.slot;
            if (s == null) continue;
            if (s.IsEmpty || (s.itemNum == itemNum && _quantity + s._quantity <= 9)) return s;
        }
        return null;
    }

    /// <summary>Destination for the source stack: a free equipment slot for equipment, a bag position otherwise.</summary>
    public bool ItemCheck()
    {
        var from = _originalSlot;
        if (from == null) return false;
        ItemSlot.Slots found = null;
        if (ItemSlot.ItemOf(from.itemNum)?._type == ItemData.Item.Type.equipment)
        {
            int usable = Math.Min(SaveManager.data?.bagSize ?? 0, _equipmentSlots.Length);
            for (int i = 0; i < usable && found == null; i++)
                if (_equipmentSlots[i] != null && _equipmentSlots[i].slot.IsEmpty) found = _equipmentSlots[i].slot;
        }
        else found = CheckSpace(from.itemNum, from._quantity);
        if (found == null) return false;
        _selectedSlot = found;
        return true;
    }
}
