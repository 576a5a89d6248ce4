using Shellbrook.Engine;

namespace Shellbrook.Game;

// The panel by keyboard and gamepad: the arrows (d-pad) page, Enter (A) buys, Cancel closes. The
// confirmation prompt answers its own keys while it is up.
public partial class UpgradeShop
{
    [NonSerialized] int openedFrame = -1;

    protected override void Update()
    {
        // Not in the frame the interact key opened the panel, so gamepad A does not also buy.
        if (InputCover.Covered || runtime.time.frameCount <= openedFrame || PromptShown) return;
        var input = runtime.input;
        if (input.GetKeyDown(Key.Right) || input.GetButtonDown(GamepadButton.DPadRight)) NextTab();
        else if (input.GetKeyDown(Key.Left) || input.GetButtonDown(GamepadButton.DPadLeft)) PreviousTab();
        else if (input.GetKeyDown(Key.Enter) || input.GetButtonDown(GamepadButton.A)) Buy();
    }

    static bool PromptShown => GameManager.instance?.confirmPrompt is { } p && p.gameObject.activeInHierarchy;
}
