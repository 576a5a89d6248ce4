using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The dustbin beside the bag: opens under the pointer and says what it is for (on a hover or a click), and
/// a bag stack dropped on it asks to be discarded.
/// </summary>
public class OpenDustbin : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IDropHandler
{
    public Inventory inventory;

    // A click's words stay when the finger lifts; a hover's go with the pointer.
    [NonSerialized] bool clicked;

    public void OnPointerEnter(PointerEventData e)
    {
        Show(0);
        clicked = false;
        if (inventory?.DraggedStack == null) inventory?.ShowDustbinHint();
    }

    public void OnPointerExit(PointerEventData e)
    {
        Show(1);
        if (!clicked) inventory?.HideTooltip(null);
    }

    public void OnPointerClick(PointerEventData e)
    {
        clicked = true;
        inventory?.ShowDustbinHint();
    }

    public void OnDrop(PointerEventData e)
    {
        var view = e.pointerDrag?.GetComponent<InventorySlots>();
        inventory?.HideTooltip(null);
        if (view != null) inventory?.StartDiscard(view);
        Show(1);
    }

    void Show(int frame)
    {
        var sprites = inventory?._dustbinAnim;
        var image = inventory?._dustbinImage;
        if (image != null && sprites != null && frame < sprites.Length && sprites[frame] != null) image.sprite = sprites[frame];
    }
}
