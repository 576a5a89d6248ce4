using System.Globalization;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>A script line that cannot be read, with its line number.</summary>
public sealed class ScriptException : Exception
{
    public readonly int line;
    public ScriptException(int line, string message) : base($"line {line}: {message}") { this.line = line; }
}

/// <summary>
/// Plays input from a text file, one event per line, "FRAME verb ...":
/// key down|up NAME, tap X Y, pointer down|up X Y (canvas coordinates), interact, bag (a press of the key the action
/// is bound to, so a script plays the same for a player who rebound it), type TEXT, screenshot FILE,
/// window WxH (resizes the window as a player dragging its corner would), pad down|up BUTTON (a gamepad button,
/// named as in the key file: A, Start, DPadUp...), pad stick X Y (the left stick, each from -1 to 1).
/// Blank lines and lines starting with '#' are skipped. Frames count from 0, the first frame run.
/// </summary>
public sealed class ScriptPlayer
{
    enum Verb { KeyDown, KeyUp, PointerDown, PointerUp, Press, PressAction, Screenshot, Window, Type, PadDown, PadUp, Stick }

    readonly record struct Event(int frame, Verb verb, Key key, Vector2 point, string file, GamepadButton button = default, GameAction action = default, int line = 0);

    // What the short verbs press when no bindings are given (the shipped keys); a running game passes its own.
    public const Key InteractKey = Key.E;
    public const Key BagKey = Key.B;

    readonly List<Event> events;
    int next;
    readonly HashSet<Key> held = new();
    readonly HashSet<GamepadButton> buttons = new();
    readonly List<Key> releaseNext = new();
    bool pointerDown, pointerReleaseNext;
    Vector2 pointerAt;

    /// <summary>Keys the script holds this frame.</summary>
    public IReadOnlyCollection<Key> Held => held;
    /// <summary>Gamepad buttons the script holds this frame, and where its left stick is.</summary>
    public IReadOnlyCollection<GamepadButton> Buttons => buttons;
    public Vector2 Stick { get; private set; }
    /// <summary>True once the script has touched the gamepad: from then on it is the pad the game reads.</summary>
    public bool DrivesPad { get; private set; }
    /// <summary>Whether the script's pointer is down this frame, and where (canvas coordinates).</summary>
    public bool PointerDown => pointerDown;
    public Vector2 PointerPosition => pointerAt;
    /// <summary>True on the frames where the script moves or holds the pointer (then the mouse is ignored).</summary>
    public bool DrivesPointer { get; private set; }
    /// <summary>Text the script types this frame, as the keyboard's text input would deliver it.</summary>
    public string Typed { get; private set; } = "";
    /// <summary>Why a verb of this frame pressed nothing (its action has no key bound), for the log.</summary>
    public readonly List<string> unpressed = new();
    /// <summary>Screenshots to write after this frame is drawn.</summary>
    public readonly List<string> screenshots = new();
    /// <summary>The window size the script asks for this frame, or null.</summary>
    public (int width, int height)? windowSize;
    public int LastFrame => events.Count == 0 ? -1 : events[^1].frame;
    public bool Finished => next >= events.Count && releaseNext.Count == 0 && !pointerReleaseNext;

    ScriptPlayer(List<Event> events) { this.events = events; }

    public static ScriptPlayer Load(string path)
    {
        string text;
        try { text = SafeFile.ReadText(path, Game.DataFiles.ScriptMaxBytes, followLinks: true); }
        catch (Exception e) { throw new ScriptException(0, $"cannot read {path}: {e.Message}"); }
        return Parse(text);
    }

    public static ScriptPlayer Parse(string text)
    {
        var list = new List<Event>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            list.Add(ParseLine(line, n + 1));
        }
        // Stable: events of one frame keep the order they were written in.
        var sorted = list.Select((e, i) => (e, i)).OrderBy(x => x.e.frame).ThenBy(x => x.i).Select(x => x.e).ToList();
        return new ScriptPlayer(sorted);
    }

    static Event ParseLine(string line, int number)
    {
        var w = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        ScriptException Bad(string why) => new(number, $"{why}: '{SafeFile.Quote(line)}'");
        if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) throw Bad("expected a frame number first");
        if (w.Length < 2) throw Bad("expected an event after the frame number");
        Vector2 Point(int at)
        {
            if (w.Length != at + 2
                || !float.TryParse(w[at], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(w[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                throw Bad("expected X Y");
            return new Vector2(x, y);
        }
        bool Down(int at) => w.Length > at && w[at] switch { "down" => true, "up" => false, _ => throw Bad("expected down or up") };
        switch (w[1])
        {
            case "key":
                {
                    if (w.Length != 4) throw Bad("expected key down|up NAME");
                    bool down = Down(2);
                    if (!TryKey(w[3], out var key)) throw Bad($"unknown key '{SafeFile.Quote(w[3], 40)}'");
                    return new Event(frame, down ? Verb.KeyDown : Verb.KeyUp, key, default, null);
                }
            case "tap": return new Event(frame, Verb.Press, Key.None, Point(2), null);
            case "pointer":
                {
                    if (w.Length < 3) throw Bad("expected pointer down|up X Y");
                    bool down = Down(2);
                    return new Event(frame, down ? Verb.PointerDown : Verb.PointerUp, Key.None, Point(3), null);
                }
            case "interact": if (w.Length != 2) throw Bad("interact takes nothing more"); return new Event(frame, Verb.PressAction, InteractKey, default, null, action: GameAction.Interact, line: number);
            case "bag": if (w.Length != 2) throw Bad("bag takes nothing more"); return new Event(frame, Verb.PressAction, BagKey, default, null, action: GameAction.Bag, line: number);
            case "screenshot":
                {
                    if (w.Length < 3) throw Bad("expected screenshot FILE");
                    // The file name is the rest of the line, so it may hold spaces.
                    string file = line.Substring(line.IndexOf("screenshot", StringComparison.Ordinal) + "screenshot".Length).Trim();
                    return new Event(frame, Verb.Screenshot, Key.None, default, file);
                }
            case "type":
                {
                    if (w.Length < 3) throw Bad("expected type TEXT");
                    string text = line.Substring(line.IndexOf("type", StringComparison.Ordinal) + "type".Length).Trim();
                    return new Event(frame, Verb.Type, Key.None, default, text);
                }
            case "window":
                {
                    var size = w.Length == 3 ? w[2].Split('x') : null;
                    if (size == null || size.Length != 2
                        || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out int ww)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out int wh)
                        || ww < 320 || wh < 180 || ww > 16384 || wh > 16384)
                        throw Bad("expected window WxH of at least 320x180");
                    return new Event(frame, Verb.Window, Key.None, new Vector2(ww, wh), null);
                }
            case "pad":
                {
                    if (w.Length >= 3 && w[2] == "stick")
                    {
                        var at = Point(3);
                        if (MathF.Abs(at.X) > 1f || MathF.Abs(at.Y) > 1f) throw Bad("expected a stick position from -1 to 1");
                        return new Event(frame, Verb.Stick, Key.None, at, null);
                    }
                    if (w.Length != 4) throw Bad("expected pad down|up BUTTON or pad stick X Y");
                    bool down = Down(2);
                    if (!Game.KeyNames.TryButton(w[3], out var button)) throw Bad($"unknown gamepad button '{SafeFile.Quote(w[3], 40)}'");
                    return new Event(frame, down ? Verb.PadDown : Verb.PadUp, Key.None, default, null, button);
                }
            default: throw Bad($"unknown event '{SafeFile.Quote(w[1], 40)}'");
        }
    }

    /// <summary>Key names as the engine spells them, any case; digits may be written bare.</summary>
    public static bool TryKey(string name, out Key key)
    {
        if (name.Length == 1 && char.IsDigit(name[0])) name = "D" + name;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(name, out _);
    }

    /// <summary>Applies every event of this frame. Call once per frame, with frames counting up from 0.</summary>
    /// <param name="bindings">The keys the game's actions answer to now; without them the short verbs press the shipped keys.</param>
    public void Advance(int frame, ActionBindings bindings = null)
    {
        screenshots.Clear();
        unpressed.Clear();
        Typed = "";
        windowSize = null;
        foreach (var k in releaseNext) held.Remove(k);
        releaseNext.Clear();
        DrivesPointer = pointerDown;
        if (pointerReleaseNext) { pointerDown = false; pointerReleaseNext = false; DrivesPointer = true; }
        while (next < events.Count && events[next].frame <= frame)
        {
            var e = events[next++];
            switch (e.verb)
            {
                case Verb.KeyDown: held.Add(e.key); break;
                case Verb.KeyUp: held.Remove(e.key); break;
                case Verb.PointerDown: pointerDown = true; pointerAt = e.point; DrivesPointer = true; break;
                case Verb.PointerUp: pointerDown = false; pointerAt = e.point; DrivesPointer = true; break;
                case Verb.Press when e.key == Key.None:
                    pointerDown = true; pointerAt = e.point; pointerReleaseNext = true; DrivesPointer = true; break;
                case Verb.Press: held.Add(e.key); releaseNext.Add(e.key); break;
                case Verb.PressAction:
                    {
                        var key = bindings == null ? e.key : bindings.KeyOf(e.action);
                        if (key == Key.None) { unpressed.Add($"line {e.line}: {ActionBindings.Id(e.action)} has no key bound; nothing pressed"); break; }
                        held.Add(key); releaseNext.Add(key);
                        break;
                    }
                case Verb.Screenshot: screenshots.Add(e.file); break;
                case Verb.Type: Typed += e.file; break;
                case Verb.Window: windowSize = ((int)e.point.X, (int)e.point.Y); break;
                case Verb.PadDown: buttons.Add(e.button); DrivesPad = true; break;
                case Verb.PadUp: buttons.Remove(e.button); DrivesPad = true; break;
                case Verb.Stick: Stick = e.point; DrivesPad = true; break;
            }
        }
    }
}
