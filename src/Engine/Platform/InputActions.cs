using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The desktop controls as the touch game understands them. Every key and button here has a
/// mouse equivalent on screen; these are the shortcuts.
///  - direction: WASD, arrow keys, gamepad left stick (drives the on-screen joystick)
///  - interact: E, Space, gamepad A
///  - advance dialogue: Enter, Space, left click (touch 0 begins)
///  - escape (close the top window or open the options): Esc, gamepad B or Start
///  - bag: B or I, gamepad Y
/// </summary>
public static class InputActions
{
    const float StickDeadZone = 0.2f;

    /// <summary>The walking direction, each axis from -1 to 1, y up; zero when nothing is pressed.</summary>
    public static Vector2 Direction(InputState input) => Direction(input.current);

    public static Vector2 Direction(InputSnapshot now)
    {
        float x = 0, y = 0;
        if (now.keysHeld.Contains(Key.A) || now.keysHeld.Contains(Key.Left)) x -= 1;
        if (now.keysHeld.Contains(Key.D) || now.keysHeld.Contains(Key.Right)) x += 1;
        if (now.keysHeld.Contains(Key.W) || now.keysHeld.Contains(Key.Up)) y += 1;
        if (now.keysHeld.Contains(Key.S) || now.keysHeld.Contains(Key.Down)) y -= 1;
        var keys = new Vector2(x, y);
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        var stick = now.leftStick;
        if (stick.Length() < StickDeadZone) return Vector2.Zero;
        return stick.Length() > 1f ? Vector2.Normalize(stick) : stick;
    }

    public static bool InteractPressed(InputState input)
        => input.GetKeyDown(Key.E) || input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A);

    public static bool AdvancePressed(InputState input)
        => input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A) || PrimaryBegan(input);

    public static bool EscapePressed(InputState input)
        => input.GetKeyDown(Key.Escape) || input.GetButtonDown(GamepadButton.B) || input.GetButtonDown(GamepadButton.Start);

    public static bool BagPressed(InputState input)
        => input.GetKeyDown(Key.B) || input.GetKeyDown(Key.I) || input.GetButtonDown(GamepadButton.Y);

    /// <summary>Opens the oldest offer waiting on the shop floor: O, gamepad right trigger.</summary>
    public static bool AnswerOfferPressed(InputState input)
        => input.GetKeyDown(Key.O) || input.GetButtonDown(GamepadButton.RightTrigger);

    /// <summary>Spends an energy feather in the exhaustion window: R, gamepad left trigger.</summary>
    public static bool FeatherPressed(InputState input)
        => input.GetKeyDown(Key.R) || input.GetButtonDown(GamepadButton.LeftTrigger);

    /// <summary>The task board: G, gamepad left stick click.</summary>
    public static bool TasksPressed(InputState input)
        => input.GetKeyDown(Key.G) || input.GetButtonDown(GamepadButton.LeftStick);

    /// <summary>The orb home: H, gamepad right stick click.</summary>
    public static bool OrbPressed(InputState input)
        => input.GetKeyDown(Key.H) || input.GetButtonDown(GamepadButton.RightStick);

    static bool PrimaryBegan(InputState input) => input.TryGetPointer(0, out var p) && p.phase == PointerPhase.Began;
}
