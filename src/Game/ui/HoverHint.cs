using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A short explanation that shows while the pointer is over its control (the feather badge).</summary>
public class HoverHint : Component, IPointerEnterHandler, IPointerExitHandler
{
    public GameObject hint;

    public void OnPointerEnter(PointerEventData e) => hint?.SetActive(true);

    public void OnPointerExit(PointerEventData e) => hint?.SetActive(false);
}
