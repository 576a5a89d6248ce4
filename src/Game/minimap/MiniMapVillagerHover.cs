using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Tells the map's villagers when the pointer is over one of their faces.</summary>
public class MiniMapVillagerHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    public MiniMapVillagers owner;
    public int index;

    public void OnPointerEnter(PointerEventData e) => owner?.Hover(index, true);

    public void OnPointerExit(PointerEventData e) => owner?.Hover(index, false);
}
