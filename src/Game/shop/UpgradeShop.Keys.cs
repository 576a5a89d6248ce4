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
        if (input.Pressed(GameAction.Right)) NextTab();
        else if (input.Pressed(GameAction.Left)) PreviousTab();
        else if (input.Pressed(GameAction.Confirm)) Buy();
    }

    static bool PromptShown => GameManager.instance?.confirmPrompt is { } p && p.gameObject.activeInHierarchy;
}
