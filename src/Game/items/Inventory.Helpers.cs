using Shellbrook.Engine;

namespace Shellbrook.Game;

// Storage helpers: sorting the bag or the open box, and putting the bag's stacks of items the box
// already holds into it. Each is a run of ordinary stack moves and one save after the last of them.
public partial class Inventory
{
    public static StringT SortCaption => UiTexts.Get("Inventory.SortCaption");
    public static StringT PutMatchingCaption => UiTexts.Get("Inventory.PutMatchingCaption");

    /// <summary>While a move, a selector, a question or a drag is under way the helpers wait.</summary>
    public bool HelpersBlocked => !Shown || Busy || dragged != null
        || (MovePopUp != null && MovePopUp.activeSelf) || (_confirmationPopUp != null && _confirmationPopUp.activeSelf);

    /// <summary>The bag positions on screen (the bag's capacity), in order.</summary>
    public List<ItemSlot.Slots> ShownBagSlots()
    {
        var list = new List<ItemSlot.Slots>();
        foreach (var view in _inventorySlots)
            if (view != null && view.gameObject.activeInHierarchy) list.Add(view.slot);
        return list;
    }

    static List<ItemSlot.Slots> BoxSlots()
    {
        var list = new List<ItemSlot.Slots>();
        foreach (var view in StoragePanel?._storageSlots ?? Array.Empty<StorageSlot>())
            if (view != null) list.Add(view.slot);
        return list;
    }

    public void SortBag()
    {
        if (HelpersBlocked) return;
        SortSlots(ShownBagSlots());
        AfterHelper();
    }

    public void SortBox()
    {
        if (HelpersBlocked || !StorageShown) return;
        SortSlots(BoxSlots());
        AfterHelper();
    }

    /// <summary>Every bag stack of an item the box holds goes in: onto its stacks first, then into free slots, while there is room.</summary>
    public void PutMatchingInBox()
    {
        if (HelpersBlocked || !StorageShown) return;
        var box = BoxSlots();
        var held = new HashSet<int>();
        foreach (var s in box)
            if (!s.IsEmpty) held.Add(s.itemNum);
        foreach (var from in ShownBagSlots())
        {
            if (from.IsEmpty || !held.Contains(from.itemNum)) continue;
            // A move fills the box's stack to 10 and leaves the rest: go on until the stack is in or no room is left.
            while (!from.IsEmpty && RoomFor(box, from.itemNum) is { } to) Move(from, to);
        }
        AfterHelper();
    }

    static ItemSlot.Slots RoomFor(List<ItemSlot.Slots> slots, int itemNum)
    {
        foreach (var s in slots)
            if (s.itemNum == itemNum && s._quantity < StackLimit) return s;
        foreach (var s in slots)
            if (s.IsEmpty) return s;
        return null;
    }

    /// <summary>Stacks of one item merged up to 10, then ordered by category, item number and fuller stacks first; empty slots last.</summary>
    public void SortSlots(List<ItemSlot.Slots> slots)
    {
        for (int i = 0; i < slots.Count; i++)
            for (int j = i + 1; j < slots.Count && !slots[i].IsEmpty && slots[i]._quantity < StackLimit; j++)
                if (slots[j].itemNum == slots[i].itemNum) Move(slots[j], slots[i]);
        for (int place = 0; place < slots.Count; place++)
        {
            int first = place;
            for (int k = place + 1; k < slots.Count; k++)
                if (Before(slots[k], slots[first])) first = k;
            // A move onto another item swaps the two; onto an empty slot it moves the stack.
            if (first != place && !slots[first].IsEmpty) Move(slots[first], slots[place]);
        }
    }

    static bool Before(ItemSlot.Slots a, ItemSlot.Slots b)
    {
        if (a.IsEmpty || b.IsEmpty) return !a.IsEmpty && b.IsEmpty;
        var (ka, kb) = (Category(a.itemNum), Category(b.itemNum));
        if (ka != kb) return ka < kb;
        if (a.itemNum != b.itemNum) return a.itemNum < b.itemNum;
        return a._quantity > b._quantity;
    }

    // Numbers outside the catalogue go after every category.
    static int Category(int itemNum) => ItemSlot.ItemOf(itemNum) is { } item ? (int)item._type : int.MaxValue;

    void Move(ItemSlot.Slots from, ItemSlot.Slots to)
    {
        _originalSlot = from;
        _selectedSlot = to;
        MoveStack();
    }

    void AfterHelper()
    {
        _originalSlot = _selectedSlot = null;
        HideTooltip(null);
        AfterMove();
    }
}
