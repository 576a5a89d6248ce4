using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Opens its window when the object is switched on, for windows that callers show by activating them.</summary>
public class PopupOnEnable : Component
{
    protected override void OnEnable()
    {
        var window = GetComponent<UIPopup>();
        if (window != null && !window.Visible) window.Open();
    }
}
