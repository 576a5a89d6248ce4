using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Enter or Y presses the message panel's OK while it is in view. The panel stays active out of sight
/// when hidden, so this watches the game manager's flag rather than its own enabling. Cancel reaches it
/// through the window stack; Space and gamepad A stay the interact keys.
/// </summary>
public class GameTipKeys : Component
{
    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || !gm.GameTipAnswerable || InputCover.Covered) return;
        if (AnswerKeys.YesPressed(runtime.input, withInteractKeys: false)) gm.HideGameTip();
    }
}
