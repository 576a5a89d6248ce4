using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keys for the "How many?" window: left or down one fewer, right or up one more (the d-pad too), a digit
/// sets the amount (0 is ten; clamped to what the stack holds), Enter, Space or gamepad A moves it.
/// Cancel reaches it through the open bag on the window stack.
/// </summary>
public class QuantityKeys : Component
{
    public Inventory inventory;

    [NonSerialized] int openedFrame = -1;

    protected override void OnEnable() => openedFrame = runtime.time.frameCount;

    protected override void Update()
    {
        if (inventory == null || InputCover.Covered || runtime.time.frameCount <= openedFrame) return;
        var input = runtime.input;
        if (input.KeyPressed(GameAction.Left) || input.KeyPressed(GameAction.Down) || input.PadPressed(GameAction.Left) || input.PadPressed(GameAction.Down)) inventory.MinusQty();
        else if (input.KeyPressed(GameAction.Right) || input.KeyPressed(GameAction.Up) || input.PadPressed(GameAction.Right) || input.PadPressed(GameAction.Up)) inventory.AddQty();
        else if (AnswerKeys.YesPressed(input)) inventory.MoveQuantity();
        else if (Digit(input) is int n) inventory.SetQty(n == 0 ? 10 : n);
    }

    static int? Digit(InputState input)
    {
        for (int d = 0; d <= 9; d++) if (input.GetKeyDown(Key.D0 + d)) return d;
        return null;
    }
}
