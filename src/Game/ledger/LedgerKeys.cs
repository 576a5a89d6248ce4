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
        bool toggle = input.KeyPressed(GameAction.Ledger);
        if (!window.Shown)
        {
            if (toggle || (input.PadPressed(GameAction.NextTab) && GameManager.instance?.inventory is not { Shown: true })) window.Open();
            return;
        }
        if (toggle) window.Close();
        else if (Pressed(input, GameAction.Left, GameAction.WalkLeft)) window.PreviousDay();
        else if (Pressed(input, GameAction.Right, GameAction.WalkRight)) window.NextDay();
        else if (Pressed(input, GameAction.Up, GameAction.WalkUp)) window.SalesPage(-1);
        else if (Pressed(input, GameAction.Down, GameAction.WalkDown)) window.SalesPage(1);
        else if (input.Pressed(GameAction.NextTab)) window.PricesPage(1);
    }

    static bool Pressed(InputState input, GameAction arrow, GameAction walk)
        => input.Pressed(arrow) || input.KeyPressed(walk);
}
