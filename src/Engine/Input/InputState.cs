using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>This frame's input and the previous frame's, for held / pressed / released queries.</summary>
public sealed class InputState
{
    InputSnapshot now = InputSnapshot.Empty, before = InputSnapshot.Empty;

    public InputSnapshot current => now;

    internal void Feed(InputSnapshot snapshot) { before = now; now = snapshot ?? InputSnapshot.Empty; }

    public bool GetKey(Key k) => now.keysHeld.Contains(k);
    public bool GetKeyDown(Key k) => now.keysHeld.Contains(k) && !before.keysHeld.Contains(k);
    public bool GetKeyUp(Key k) => !now.keysHeld.Contains(k) && before.keysHeld.Contains(k);
    public bool GetButton(GamepadButton b) => now.buttonsHeld.Contains(b);
    public bool GetButtonDown(GamepadButton b) => now.buttonsHeld.Contains(b) && !before.buttonsHeld.Contains(b);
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
