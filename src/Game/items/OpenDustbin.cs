using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The dustbin beside the bag: opens under the pointer, and a bag stack dropped on it asks to be discarded.</summary>
public class OpenDustbin : Component, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    public Inventory inventory;

    public void OnPointerEnter(PointerEventData e) => Show(0);
    public void OnPointerExit(PointerEventData e) => Show(1);

    public void OnDrop(PointerEventData e)
    {
        var view = e.pointerDrag?.GetComponent<InventorySlots>();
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
