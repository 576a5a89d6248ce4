namespace Shellbrook.Engine;

/// <summary>Covers the canvas under an open dropdown list: tapping it closes the list.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown owner;
    public void OnPointerClick(PointerEventData e) => owner?.Hide();
}
