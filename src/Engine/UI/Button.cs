namespace Shellbrook.Engine;

/// <summary>A control that runs its click bindings when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public AuthoredEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke(gameObject);
    }
}
