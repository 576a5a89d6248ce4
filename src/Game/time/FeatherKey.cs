using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>R (gamepad left trigger) spends a feather in the exhaustion window, as its feather button does.</summary>
public class FeatherKey : Component
{
    public Button feather;

    protected override void Update()
    {
        if (InputCover.CoveredOrTip || feather == null || !feather.isActiveAndEnabled || !feather.IsInteractable()) return;
        if (InputActions.FeatherPressed(runtime.input)) feather.onClick.Invoke(feather.gameObject);
    }
}
