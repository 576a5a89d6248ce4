using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>This frame's input and the previous frame's, for held / pressed / released queries.</summary>
public sealed class InputState
{
    InputSnapshot now = InputSnapshot.Empty;
    // Held keys and buttons are copied at each frame, so a host that refills one snapshot every
    // frame still gets presses and releases right.
    HashSet<Key> keysNow = new(), keysBefore = new();
    HashSet<GamepadButton> buttonsNow = new(), buttonsBefore = new();

    public InputSnapshot current => now;

    /// <summary>The key and button of each action; the game's key map fills it.</summary>
    public ActionBindings bindings = new();
    /// <summary>The device of the last press or push: what the on-screen key names follow.</summary>
    public InputDevice lastDevice { get; private set; } = InputDevice.Keyboard;
    /// <summary>The device the player last walked with (keys, stick or a dragged pointer).</summary>
    public InputDevice lastMoveDevice { get; private set; } = InputDevice.Pointer;

    internal void Feed(InputSnapshot snapshot)
    {
        now = snapshot ?? InputSnapshot.Empty;
        (keysBefore, keysNow) = (keysNow, keysBefore);
        (buttonsBefore, buttonsNow) = (buttonsNow, buttonsBefore);
        CopyInto(now.keysHeld, keysNow);
        CopyInto(now.buttonsHeld, buttonsNow);
        NoteDevice();
    }

    const float StickTouched = 0.5f;

    void NoteDevice()
    {
        foreach (var k in keysNow) if (!keysBefore.Contains(k)) { lastDevice = InputDevice.Keyboard; break; }
        bool stick = now.leftStick.Length() >= StickTouched || now.rightStick.Length() >= StickTouched;
        if (stick) lastDevice = InputDevice.Gamepad;
        foreach (var b in buttonsNow) if (!buttonsBefore.Contains(b)) { lastDevice = InputDevice.Gamepad; break; }
        var pointers = now.pointers;
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].phase == PointerPhase.Moved) { lastMoveDevice = InputDevice.Pointer; break; }
        if (stick || Walking(pad: true)) lastMoveDevice = InputDevice.Gamepad;
        else if (Walking(pad: false)) lastMoveDevice = InputDevice.Keyboard;
    }

    bool Walking(bool pad)
    {
        for (var a = GameAction.WalkUp; a <= GameAction.Right; a++)
            if (pad ? PadHeld(a) : KeyHeld(a)) return true;
        return false;
    }

    /// <summary>The action's key or button is held.</summary>
    public bool Held(GameAction a) => KeyHeld(a) || PadHeld(a);
    /// <summary>The action's key or button went down this frame.</summary>
    public bool Pressed(GameAction a) => KeyPressed(a) || PadPressed(a);
    public bool KeyHeld(GameAction a) => !bindings.muted && bindings.KeyOf(a) is var k && k != Key.None && GetKey(k);
    public bool KeyPressed(GameAction a) => !bindings.muted && bindings.KeyOf(a) is var k && k != Key.None && GetKeyDown(k);
    public bool PadHeld(GameAction a) => !bindings.muted && bindings.ButtonOf(a) is var b && b >= 0 && GetButton((GamepadButton)b);
    public bool PadPressed(GameAction a) => !bindings.muted && bindings.ButtonOf(a) is var b && b >= 0 && GetButtonDown((GamepadButton)b);

    // By hand: UnionWith goes through IEnumerable and would make garbage every frame.
    static void CopyInto<T>(HashSet<T> from, HashSet<T> to)
    {
        to.Clear();
        foreach (var x in from) to.Add(x);
    }

    public bool GetKey(Key k) => keysNow.Contains(k);
    public bool GetKeyDown(Key k) => keysNow.Contains(k) && !keysBefore.Contains(k);
    public bool GetKeyUp(Key k) => !keysNow.Contains(k) && keysBefore.Contains(k);
    public bool GetButton(GamepadButton b) => buttonsNow.Contains(b);
    public bool GetButtonDown(GamepadButton b) => buttonsNow.Contains(b) && !buttonsBefore.Contains(b);
    public bool GetButtonUp(GamepadButton b) => !buttonsNow.Contains(b) && buttonsBefore.Contains(b);
    public Vector2 leftStick => now.leftStick;
    public float scroll => now.scroll;
    public string typed => now.typed;
    public Vector2 screenSize => now.screenSize;

    public int pointerCount => now.pointers.Count;
    public Pointer GetPointer(int index) => now.pointers[index];

    public bool TryGetPointer(int id, out Pointer p)
    {
        var list = now.pointers;
        for (int i = 0; i < list.Count; i++) if (list[i].id == id) { p = list[i]; return true; }
        p = default;
        return false;
    }
}
