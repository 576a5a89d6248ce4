using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The ledger by keyboard and gamepad: L opens it, from the world or over the bag, and gamepad X from the
/// world (over the bag X is the bag's cursor, which reaches the bag's Ledger button); inside,
/// left and right (the d-pad) choose the day, up and down page its offers, Tab (X) pages the prices,
/// and L or Cancel close it.
/// </summary>
public class LedgerKeys : Component
{
    public LedgerWindow window;

    protected override void Update()
    {
        if (window == null || InputCover.Covered) return;
        var input = runtime.input;
        bool toggle = input.GetKeyDown(Key.L);
        if (!window.Shown)
        {
            if (toggle || (input.GetButtonDown(GamepadButton.X) && GameManager.instance?.inventory is not { Shown: true })) window.Open();
            return;
        }
        if (toggle) window.Close();
        else if (Pressed(input, Key.Left, Key.A, GamepadButton.DPadLeft)) window.PreviousDay();
        else if (Pressed(input, Key.Right, Key.D, GamepadButton.DPadRight)) window.NextDay();
        else if (Pressed(input, Key.Up, Key.W, GamepadButton.DPadUp)) window.SalesPage(-1);
        else if (Pressed(input, Key.Down, Key.S, GamepadButton.DPadDown)) window.SalesPage(1);
        else if (input.GetKeyDown(Key.Tab) || input.GetButtonDown(GamepadButton.X)) window.PricesPage(1);
    }

    static bool Pressed(InputState input, Key key, Key letter, GamepadButton button)
        => input.GetKeyDown(key) || input.GetKeyDown(letter) || input.GetButtonDown(button);
}
