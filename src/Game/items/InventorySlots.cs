using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One bag position on screen. Loads its position when shown (hiding itself beyond the bag's
/// capacity), writes it back when shown, hidden or the application quits while shown, and starts a
/// move when tapped. A drag carries its stack to the dustbin, or onto another bag position to rearrange the bag.
/// </summary>
public class InventorySlots : ItemSlot, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public int slotNum;

    // Only a view showing its position holds the live stack; a hidden one holds what it showed last.
    [NonSerialized] bool live;

    protected override void OnEnable()
    {
        var bag = Bag;
        if (bag == null || SaveManager.data == null) return;
        if (slotNum >= Inventory.Capacity(SaveManager.data.bagSize))
        {
            gameObject.SetActive(false); // never loaded: nothing to write back
            return;
        }
        var cell = bag.Cell(slotNum);
        slot.Set(cell.itemNo, cell.itemQuantity);
        slot.Draw();
        live = true;
        WriteBack();
    }

    protected override void OnDisable()
    {
        WriteBack();
        live = false;
    }

    protected override void OnApplicationQuit()
    {
        // The engine tells hidden views too; only a shown one has anything newer than the bag.
        // The quit save point may already have run: save this position at once.
        if (live && gameObject.activeInHierarchy && Bag?.StoreCell(slotNum, slot) == true) SaveManager.SaveGame();
    }

    /// <summary>Copies the view into its bag position; when that changed it, the save follows within the frame.</summary>
    public void WriteBack()
    {
        if (live && Bag?.StoreCell(slotNum, slot) == true) Bag.SaveSoon();
    }

    public void OnPointerDown(PointerEventData e) => Bag?.BagSlotTapped(this);

    public void OnBeginDrag(PointerEventData e) => Bag?.BeginDragStack(this, e);
    public void OnDrag(PointerEventData e) => Bag?.DragStack(e);
    public void OnEndDrag(PointerEventData e) => Bag?.EndDragStack();
    public void OnDrop(PointerEventData e) => Bag?.DropStackOn(this, e.pointerDrag?.GetComponent<InventorySlots>());
}
