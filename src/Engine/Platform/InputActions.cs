using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The desktop controls as the touch game understands them, as actions (their keys and buttons are
/// the player's, see <see cref="ActionBindings"/>). Every one has a mouse equivalent on screen.
///  - direction: the walking and arrow actions, gamepad left stick (drives the on-screen joystick)
///  - interact: Interact, InteractNext, Confirm's button
///  - advance dialogue: Confirm, InteractNext, left click (touch 0 begins)
///  - escape (close the top window or open the options): Back, Menu
///  - bag: Bag, BagToo
/// </summary>
public static class InputActions
{
    const float StickDeadZone = 0.2f;

    /// <summary>The walking direction, each axis from -1 to 1, y up; zero when nothing is pressed.</summary>
    public static Vector2 Direction(InputState input) => Direction(input.current, input.bindings);

    public static Vector2 Direction(InputSnapshot now, ActionBindings bindings)
    {
        bool Held(GameAction a) => !bindings.muted && bindings.KeyOf(a) is var k && k != Key.None && now.keysHeld.Contains(k);
        float x = 0, y = 0;
        if (Held(GameAction.WalkLeft) || Held(GameAction.Left)) x -= 1;
        if (Held(GameAction.WalkRight) || Held(GameAction.Right)) x += 1;
        if (Held(GameAction.WalkUp) || Held(GameAction.Up)) y += 1;
        if (Held(GameAction.WalkDown) || Held(GameAction.Down)) y -= 1;
        var keys = new Vector2(x, y);
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        var stick = now.leftStick;
        if (stick.Length() < StickDeadZone) return Vector2.Zero;
        return stick.Length() > 1f ? Vector2.Normalize(stick) : stick;
    }

    public static bool InteractPressed(InputState input)
        => input.KeyPressed(GameAction.Interact) || input.KeyPressed(GameAction.InteractNext) || input.PadPressed(GameAction.Confirm);

    public static bool AdvancePressed(InputState input)
        => input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext) || PrimaryBegan(input);

    public static bool EscapePressed(InputState input)
        => input.Pressed(GameAction.Back) || input.PadPressed(GameAction.Menu);

    public static bool BagPressed(InputState input)
        => input.Pressed(GameAction.Bag) || input.KeyPressed(GameAction.BagToo);

    /// <summary>Opens the oldest offer waiting on the shop floor.</summary>
    public static bool AnswerOfferPressed(InputState input) => input.Pressed(GameAction.AnswerOffer);

    /// <summary>Spends an energy feather in the exhaustion window.</summary>
    public static bool FeatherPressed(InputState input) => input.Pressed(GameAction.Feather);

    /// <summary>The task board.</summary>
    public static bool TasksPressed(InputState input) => input.Pressed(GameAction.Tasks);

    /// <summary>The orb home.</summary>
    public static bool OrbPressed(InputState input) => input.Pressed(GameAction.Orb);

    static bool PrimaryBegan(InputState input) => input.TryGetPointer(0, out var p) && p.phase == PointerPhase.Began;
}
