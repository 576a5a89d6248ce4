using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>E, Space and the gamepad's A press the interact button.</summary>
public class InteractKeys : Component
{
    public PlayerController player;

    protected override void Update()
    {
        if (player != null && InputActions.InteractPressed(runtime.input)) player.ClickInteractBtn();
    }
}
