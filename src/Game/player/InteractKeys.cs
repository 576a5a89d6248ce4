using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>E, Space and the gamepad's A press the interact button, unless the title or the fade lies over it.</summary>
public class InteractKeys : Component
{
    public PlayerController player;

    protected override void Update()
    {
        if (player != null && !InputCover.Covered && InputActions.InteractPressed(runtime.input)) player.ClickInteractBtn();
    }
}
