using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one reader of Cancel (the Back action, Esc and gamepad B, and the pad's Menu, Start): it goes to the top
/// window of the stack. With nothing open, Esc or Start pauses; gamepad B only ever backs out of a window.
/// </summary>
public class WindowKeys : Component
{
    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || InputCover.Fading) return;
        var input = runtime.input;
        if (!input.Pressed(GameAction.Back) && !input.PadPressed(GameAction.Menu)) return;
        // Under the title only a window shown over it answers.
        if (MainController.Showing && !gm.windows.TopOverTitle) return;
        if (gm.windows.Cancel()) return;
        bool pauseKey = input.KeyPressed(GameAction.Back) || input.PadPressed(GameAction.Menu);
        if (pauseKey && !InputCover.Covered && gm.pauseMenu is { } pause && PauseMenu.NothingOpen()) pause.Open();
    }
}
