namespace Shellbrook.Engine;

/// <summary>One row of an open dropdown list: tapping it chooses its option.</summary>
internal sealed class DropdownItem : Component, IPointerClickHandler
{
    public Dropdown owner;
    public int index;
    public void OnPointerClick(PointerEventData e) => owner?.Choose(index);
}
