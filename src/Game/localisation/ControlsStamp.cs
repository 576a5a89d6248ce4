using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Tells when the texts that name controls must be written again: a rebinding, or the other device touched.</summary>
public struct ControlsStamp
{
    int version;
    InputDevice device;
    bool seen;

    /// <summary>True the first time, and then whenever the bindings or the pad-or-keys choice changed since.</summary>
    public bool Changed(InputState input)
    {
        if (input == null) return false;
        bool changed = !seen || input.bindings.version != version || ActionNames.PadPlayer(input) != (device == InputDevice.Gamepad);
        seen = true; version = input.bindings.version; device = ActionNames.PadPlayer(input) ? InputDevice.Gamepad : InputDevice.Keyboard;
        return changed;
    }

    /// <summary>Whether the text names an action, so it is worth writing again.</summary>
    public static bool NamesControls(StringT text) => text != null && (text.EN?.Contains('{') ?? false);
}
