using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The player's keys and buttons for each action, written into the <see cref="ActionBindings"/> the
/// game asks its actions of; keys no action uses (digits, Backspace) are read as they are by the
/// typing boxes. Each key and each button sets off at most one action, so a change that takes one
/// from another action swaps the two.
/// </summary>
public sealed class KeyMap
{
    public enum Outcome { Bound, Swapped, Unchanged, Refused }

    /// <summary>What a rebinding did: for a swap, the other action and the key or button it now has.</summary>
    public readonly record struct Change(Outcome outcome, int other = -1);

    /// <summary>Kept for the "How many?" digits, typing and pasting.</summary>
    public static readonly Key[] Reserved =
    {
        Key.D0, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9,
        Key.Backspace, Key.Delete, Key.LeftControl, Key.RightControl,
    };

    public readonly KeyAction[] actions;
    readonly Key[] keys;
    readonly int[] buttons;
    // By row: the action it binds (the rows are checked on loading).
    readonly GameAction[] asked;

    /// <summary>What the game reads: kept up to date with every change here.</summary>
    public readonly ActionBindings bindings = new();

    /// <summary>While set, keys and buttons pass untouched: the settings window is waiting for a new one.</summary>
    public bool capturing { get => bindings.muted; set => bindings.muted = value; }

    public KeyMap(KeyAction[] actions)
    {
        this.actions = actions ?? Array.Empty<KeyAction>();
        keys = new Key[this.actions.Length];
        buttons = new int[this.actions.Length];
        asked = this.actions.Select(a => ActionBindings.TryParse(a.id, out var g) ? g : throw new ArgumentException($"'{a.id}' is no action")).ToArray();
        Reset();
    }

    public int Count => actions.Length;
    public Key KeyOf(int action) => keys[action];
    public int ButtonOf(int action) => buttons[action];
    public int Find(string id) => Array.FindIndex(actions, a => a.id == id);
    public int Find(GameAction action) => Array.IndexOf(asked, action);

    public static bool IsReserved(Key key) => Array.IndexOf(Reserved, key) >= 0;

    public void Reset()
    {
        for (int i = 0; i < actions.Length; i++) { keys[i] = actions[i].gameKey; buttons[i] = actions[i].gameButton; }
        Rebuild();
    }

    public bool IsDefault()
    {
        for (int i = 0; i < actions.Length; i++)
            if (keys[i] != actions[i].gameKey || buttons[i] != actions[i].gameButton) return false;
        return true;
    }

    public Change Bind(int action, Key key)
    {
        if (action < 0 || action >= actions.Length || !actions[action].HasKey || key == Key.None || IsReserved(key)) return new(Outcome.Refused);
        if (keys[action] == key) return new(Outcome.Unchanged);
        int other = Array.IndexOf(keys, key);
        if (other >= 0) keys[other] = keys[action];
        keys[action] = key;
        Rebuild();
        return other >= 0 ? new(Outcome.Swapped, other) : new(Outcome.Bound);
    }

    public Change Bind(int action, GamepadButton button)
    {
        if (action < 0 || action >= actions.Length || !actions[action].HasButton) return new(Outcome.Refused);
        if (buttons[action] == (int)button) return new(Outcome.Unchanged);
        int other = Array.IndexOf(buttons, (int)button);
        if (other >= 0) buttons[other] = buttons[action];
        buttons[action] = (int)button;
        Rebuild();
        return other >= 0 ? new(Outcome.Swapped, other) : new(Outcome.Bound);
    }

    void Rebuild()
    {
        bindings.Clear();
        for (int i = 0; i < actions.Length; i++)
            bindings.Set(asked[i], keys[i], buttons[i]);
    }

    /// <summary>The bindings that differ from the defaults, by action id, for the settings file.</summary>
    public DesktopSettings.Binding[] Export()
    {
        var list = new List<DesktopSettings.Binding>();
        for (int i = 0; i < actions.Length; i++)
        {
            bool keyMoved = keys[i] != actions[i].gameKey, buttonMoved = buttons[i] != actions[i].gameButton;
            if (!keyMoved && !buttonMoved) continue;
            list.Add(new DesktopSettings.Binding
            {
                action = actions[i].id,
                key = keyMoved ? keys[i].ToString() : "",
                button = buttonMoved ? ((GamepadButton)buttons[i]).ToString() : "",
            });
        }
        return list.ToArray();
    }

    /// <summary>Applies saved bindings over the defaults; the names it could not use are returned for the log.</summary>
    public List<string> Import(DesktopSettings.Binding[] bindings)
    {
        Reset();
        var unused = new List<string>();
        foreach (var b in bindings ?? Array.Empty<DesktopSettings.Binding>())
        {
            if (b == null) continue;
            int i = Find(b.action);
            if (i < 0) { unused.Add($"action '{b.action}'"); continue; }
            if (!string.IsNullOrEmpty(b.key))
            {
                if (!KeyNames.TryKey(b.key, out var k) || Bind(i, k).outcome == Outcome.Refused) unused.Add($"key '{b.key}' for {b.action}");
            }
            if (!string.IsNullOrEmpty(b.button))
            {
                if (!KeyNames.TryButton(b.button, out var p) || Bind(i, p).outcome == Outcome.Refused) unused.Add($"button '{b.button}' for {b.action}");
            }
        }
        return unused;
    }
}
