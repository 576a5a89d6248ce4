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

    internal void Feed(InputSnapshot snapshot)
    {
        now = snapshot ?? InputSnapshot.Empty;
        (keysBefore, keysNow) = (keysNow, keysBefore);
        (buttonsBefore, buttonsNow) = (buttonsNow, buttonsBefore);
        CopyInto(now.keysHeld, keysNow);
        CopyInto(now.buttonsHeld, buttonsNow);
    }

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
