/*
 * Parses exact enum names into keys and buttons, and turns those into labels for players. The two
 * directions don't mirror each other: TryKey accepts "D5", while Show gives "5" for that key, so a
 * label can't stand in for a stored name. Show takes direction words from UiTexts and falls back
 * to the enum name where no case matches.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Key and button names as files write them, and as the settings window shows them.</summary>
public static class KeyNames
{
    /// <summary>
    /// Counts the enum's names, so Key.None is included.
    /// </summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "5" could pass as whichever key has that value; the
    /// int.TryParse test refuses it. Use the out value only when this returns true.
    /// </summary>
    public static bool TryKey(string name, out Key key)
        => Enum.TryParse(name, ignoreCase: false, out key) && Enum.IsDefined(key) && key != Key.None && !int.TryParse(name, out _);

    public static bool TryButton(string name, out GamepadButton button)
        => Enum.TryParse(name, ignoreCase: false, out button) && Enum.IsDefined(button) && !int.TryParse(name, out _);

    /// <summary>The name on a key cap.</summary>
    public static string Show(Key key) => key switch
    {
        Key.None => "-",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift => "L Shift", Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl", Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt", Key.RightAlt => "R Alt",
        Key.Backspace => "Backspace",
        Key.Up or Key.Down or Key.Left or Key.Right or Key.Enter or Key.Space or Key.Tab => UiTexts.Get("KeyNames." + key).Get(),
        _ => key.ToString(),
    };

    /// <summary>
    /// Looked up at each use, not held in a field.
    /// </summary>
    static StringT PadUp => UiTexts.Get("KeyNames.PadUp");
    static StringT PadDown => UiTexts.Get("KeyNames.PadDown");
    static StringT PadLeft => UiTexts.Get("KeyNames.PadLeft");
    static StringT PadRight => UiTexts.Get("KeyNames.PadRight");

    /// <summary>The name on a gamepad; the face and menu buttons as they are printed.</summary>
    public static string Show(int button) => button < 0 ? "-" : (GamepadButton)button switch
    {
        GamepadButton.LeftShoulder => "LB", GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT", GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "LS", GamepadButton.RightStick => "RS",
        GamepadButton.DPadUp => PadUp.Get(), GamepadButton.DPadDown => PadDown.Get(),
        GamepadButton.DPadLeft => PadLeft.Get(), GamepadButton.DPadRight => PadRight.Get(),
        var b => b.ToString(),
    };
}
