using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Enter (gamepad A) buys what the open cart shows; Esc cancels it with the bag's other pop-ups.</summary>
public class CartKeys : Component
{
    public Inventory bag;

    protected override void Update()
    {
        var input = runtime.input;
        if (InputCover.Covered) return;
        if (input.GetKeyDown(Key.Enter) || input.GetButtonDown(GamepadButton.A)) bag.BuyItem();
    }
}
