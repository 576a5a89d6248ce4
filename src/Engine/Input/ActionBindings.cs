namespace Shellbrook.Engine;

/// <summary>
/// The key and the gamepad button each <see cref="GameAction"/> answers to right now. The player's
/// key map writes here; the game only reads actions, so a rebinding never changes what it asks for.
/// </summary>
public sealed class ActionBindings
{
    public static readonly int Count = Enum.GetValues<GameAction>().Length;

    readonly Key[] keys = new Key[Count];
    readonly int[] buttons = Enumerable.Repeat(-1, Count).ToArray();

    /// <summary>While set no action answers: the settings window is waiting for a new key or button.</summary>
    public bool muted;

    public Key KeyOf(GameAction a) => keys[(int)a];
    /// <summary>A <see cref="GamepadButton"/> as a number, -1 for none.</summary>
    public int ButtonOf(GameAction a) => buttons[(int)a];

    /// <summary>Goes up with every change, so what shows a binding knows to look again.</summary>
    public int version { get; private set; }

    public void Set(GameAction a, Key key, int button) { keys[(int)a] = key; buttons[(int)a] = button; version++; }

    public void Clear()
    {
        version++;
        Array.Fill(keys, Key.None);
        Array.Fill(buttons, -1);
    }

    /// <summary>The id a content file names the action by.</summary>
    public static string Id(GameAction a)
    {
        var name = a.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public static bool TryParse(string id, out GameAction action)
    {
        action = default;
        if (string.IsNullOrEmpty(id) || !char.IsLower(id[0])) return false;
        return Enum.TryParse(char.ToUpperInvariant(id[0]) + id[1..], ignoreCase: false, out action) && Enum.IsDefined(action);
    }
}
