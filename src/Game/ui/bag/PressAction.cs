using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Acts as the pointer goes down on it, for controls of windows that close on the same press.</summary>
public class PressAction : Component, IPointerDownHandler
{
    public AuthoredEvent onPress = new();

    public void OnPointerDown(PointerEventData e) => onPress.Invoke(gameObject);
}
