/*
 * Keeps a boolean and mirrors it in the enabled flag of a graphic. Taps and both setters end in
 * Set, which raises the event only on a real change.
 */
namespace Shellbrook.Engine;

/// <summary>An on/off control; its graphic (a tick) shows while it is on. Tapping flips it.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public Graphic graphic;
    public ValueEvent<bool> onValueChanged = new();
    bool isOnValue;

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        // The graphic is refreshed even without a change, since it may have been assigned after
        // the value was set.
        if (isOnValue == value) { ShowGraphic(); return; }
        isOnValue = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(gameObject, value);
    }

    void ShowGraphic() { if (graphic != null) graphic.enabled = isOnValue; }

    protected internal override void OnEnable() => ShowGraphic();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
