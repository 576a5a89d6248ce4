using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Shellbrook.Engine;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;

namespace Shellbrook.Desktop;

/// <summary>
/// Builds each frame's <see cref="InputSnapshot"/> from MonoGame's keyboard, mouse and gamepad and the
/// script, keeping the touch model: the left mouse button (or the script's pointer) is touch 0.
/// </summary>
sealed class InputMapper
{
    static readonly (Keys xna, Key key)[] KeyTable = BuildKeyTable();
    static readonly (XnaButtons xna, GamepadButton button)[] ButtonTable =
    {
        (XnaButtons.A, GamepadButton.A), (XnaButtons.B, GamepadButton.B), (XnaButtons.X, GamepadButton.X), (XnaButtons.Y, GamepadButton.Y),
        (XnaButtons.Start, GamepadButton.Start), (XnaButtons.Back, GamepadButton.Back),
        (XnaButtons.LeftShoulder, GamepadButton.LeftShoulder), (XnaButtons.RightShoulder, GamepadButton.RightShoulder),
        (XnaButtons.DPadUp, GamepadButton.DPadUp), (XnaButtons.DPadDown, GamepadButton.DPadDown),
        (XnaButtons.DPadLeft, GamepadButton.DPadLeft), (XnaButtons.DPadRight, GamepadButton.DPadRight),
        (XnaButtons.LeftTrigger, GamepadButton.LeftTrigger), (XnaButtons.RightTrigger, GamepadButton.RightTrigger),
        (XnaButtons.LeftStick, GamepadButton.LeftStick), (XnaButtons.RightStick, GamepadButton.RightStick),
    };

    readonly PointerTracker pointer = new();
    readonly GamePadState[] padStates = new GamePadState[GamePad.MaximumGamePadCount];
    readonly PadChooser pads = new(GamePad.MaximumGamePadCount);
    readonly System.Text.StringBuilder typed = new();
    int lastWheel;
    bool wheelKnown;
    bool sdlMouseBroken;
    Vector2 lastGoodSize = Canvas.ReferenceResolution;
    // Two snapshots alternate: the runtime keeps last frame's for pressed/released queries.
    readonly InputSnapshot[] buffers = { new(), new() };
    int current;

    /// <summary>The window's button presses between frames; null where there is no window.</summary>
    public MouseButtonEvents clicks;
    /// <summary>The interface scale, so the script's canvas points land where the interface is drawn.</summary>
    public float interfaceScale = 1f;

    /// <summary>Where the mouse is over the window for hovering, or null when it is outside, unfocused or the script drives the pointer.</summary>
    public Vector2? HoverPosition { get; private set; }

    /// <summary>Characters from the window's text input, collected until the next frame.</summary>
    public void OnTextInput(char c) { if (!char.IsControl(c) || c == '\b') typed.Append(c); }

    static (Keys, Key)[] BuildKeyTable()
    {
        var list = new List<(Keys, Key)>();
        foreach (Key k in Enum.GetValues<Key>())
        {
            if (k == Key.None) continue;
            string name = k switch { Key.Backspace => "Back", _ => k.ToString() };
            if (Enum.TryParse<Keys>(name, out var x)) list.Add((x, k));
        }
        return list.ToArray();
    }

    public static Key? ToKey(Keys xna)
    {
        foreach (var (x, k) in KeyTable) if (x == xna) return k;
        return null;
    }

    /// <summary>This frame's snapshot. Device state is read only when the window has focus; the script always plays.</summary>
    public InputSnapshot Sample(bool focused, Vector2 screenSize, ScriptPlayer script)
    {
        current ^= 1;
        var s = buffers[current];
        s.pointers.Clear(); s.keysHeld.Clear(); s.buttonsHeld.Clear();
        s.leftStick = s.rightStick = Vector2.Zero; s.scroll = 0; s.typed = "";
        screenSize = lastGoodSize = FiniteInput.WindowSize(screenSize, lastGoodSize);
        s.screenSize = screenSize;

        bool mouseDown = false;
        Vector2 mouseAt = default;
        var (presses, releases) = clicks?.Take() ?? (0, 0);
        if (!focused) presses = releases = 0;
        if (focused)
        {
            var kb = Keyboard.GetState();
            foreach (var (x, k) in KeyTable) if (kb.IsKeyDown(x)) s.keysHeld.Add(k);
            var mouse = Mouse.GetState();
            mouseDown = mouse.LeftButton == ButtonState.Pressed;
            mouseAt = MousePosition(mouse);
            if (wheelKnown) s.scroll = (mouse.ScrollWheelValue - lastWheel) / 120f;
            if (!float.IsFinite(s.scroll)) s.scroll = 0;
            lastWheel = mouse.ScrollWheelValue; wheelKnown = true;
            int active = ChoosePad();
            if (active >= 0 && padStates[active] is var pad && pad.IsConnected)
            {
                foreach (var (x, b) in ButtonTable) if (pad.IsButtonDown(x)) s.buttonsHeld.Add(b);
                s.leftStick = FiniteInput.Stick(new Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y));
                s.rightStick = FiniteInput.Stick(new Vector2(pad.ThumbSticks.Right.X, pad.ThumbSticks.Right.Y));
            }
            if (typed.Length > 0) { s.typed = typed.ToString(); }
        }
        typed.Clear();

        if (script != null)
        {
            foreach (var k in script.Held) s.keysHeld.Add(k);
            if (script.DrivesPad)
            {
                foreach (var b in script.Buttons) s.buttonsHeld.Add(b);
                if (script.Stick != Vector2.Zero) s.leftStick = script.Stick;
            }
            if (script.Typed.Length > 0) s.typed = (s.typed ?? "") + script.Typed;
            if (script.DrivesPointer)
            {
                mouseDown = script.PointerDown; mouseAt = CanvasToScreen(script.PointerPosition, screenSize, interfaceScale);
                presses = releases = 0;
            }
        }
        bool inside = mouseAt.X >= 0 && mouseAt.Y >= 0 && mouseAt.X < screenSize.X && mouseAt.Y < screenSize.Y;
        HoverPosition = focused && inside && !(script?.DrivesPointer ?? false) ? mouseAt : null;
        // A pointer at no real place is dropped; the tracker still sees the press end.
        if (!FiniteInput.IsFinite(mouseAt)) mouseAt = pointer.LastPosition;
        if (pointer.Next(mouseDown, mouseAt, out var p, presses, releases)) s.pointers.Add(p);
        return s;
    }

    // Every slot is read each frame: MonoGame fills them as SDL reports pads plugged in or out.
    int ChoosePad()
    {
        for (int i = 0; i < padStates.Length; i++)
        {
            var p = padStates[i] = GamePad.GetState(i);
            uint bits = 0;
            if (p.IsConnected)
                for (int b = 0; b < ButtonTable.Length; b++) if (p.IsButtonDown(ButtonTable[b].xna)) bits |= 1u << b;
            pads.See(i, p.IsConnected, bits, new Vector2(p.ThumbSticks.Left.X, p.ThumbSticks.Left.Y));
        }
        return pads.Active;
    }

    // MonoGame keeps the position it had when a button went down until the button is let go, so a drag
    // would never move; SDL's own state follows the mouse while held.
    Vector2 MousePosition(MouseState mouse)
    {
        if (!sdlMouseBroken)
        {
            try { Sdl.GetMouseState(out int x, out int y); return new Vector2(x, y); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { sdlMouseBroken = true; }
        }
        return new Vector2(mouse.X, mouse.Y);
    }

    /// <summary>Canvas points (1080 units tall at scale 1, origin bottom-left) to window pixels (origin top-left).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize, float interfaceScale = 1f)
    {
        float scale = screenSize.Y / Canvas.ReferenceResolution.Y * interfaceScale;
        return new Vector2(canvas.X * scale, screenSize.Y - canvas.Y * scale);
    }
}
