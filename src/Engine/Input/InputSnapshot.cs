using System.Numerics;

namespace Shellbrook.Engine;

public enum PointerPhase { Began, Moved, Stationary, Ended }

/// <summary>One pointer or touch this frame. Position is in window pixels, origin top left.</summary>
public struct Pointer
{
    public int id;
    public Vector2 position;
    public PointerPhase phase;
    public Pointer(int id, Vector2 position, PointerPhase phase) { this.id = id; this.position = position; this.phase = phase; }
}

public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right, Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

// New buttons go at the end: saved bindings store names, but tables index by number.
public enum GamepadButton { A, B, X, Y, Start, Back, LeftShoulder, RightShoulder, DPadUp, DPadDown, DPadLeft, DPadRight, LeftTrigger, RightTrigger, LeftStick, RightStick }

/// <summary>Everything the host, a test or a script says about input for one frame.</summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    public readonly List<Pointer> pointers = new();
    public readonly HashSet<Key> keysHeld = new();
    public readonly HashSet<GamepadButton> buttonsHeld = new();
    public Vector2 leftStick;
    public Vector2 rightStick;
    /// <summary>Wheel movement this frame, in notches (positive is away from the user).</summary>
    public float scroll;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public string typed = "";
    /// <summary>Window size in pixels; zero when unknown (headless uses the reference size).</summary>
    public Vector2 screenSize;

    public InputSnapshot WithKeys(params Key[] keys) { foreach (var k in keys) keysHeld.Add(k); return this; }
    public InputSnapshot WithPointer(int id, Vector2 position, PointerPhase phase) { pointers.Add(new Pointer(id, position, phase)); return this; }
}
