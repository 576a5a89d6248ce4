using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One remappable action (content/keys.json): the key and the gamepad button the game listens for. A
/// player's binding replaces what sets the action off, never what the game reads.
/// </summary>
[Serializable]
public sealed class KeyAction
{
    public string id = "";
    public StringT name = new();
    /// <summary>A <see cref="Key"/> name, or empty when the action has no key.</summary>
    public string key = "";
    /// <summary>A <see cref="GamepadButton"/> name, or empty when the action has no button.</summary>
    public string button = "";

    [NonSerialized] public Key gameKey;
    [NonSerialized] public int gameButton = -1;

    public bool HasKey => gameKey != Key.None;
    public bool HasButton => gameButton >= 0;

    /// <summary>The shape of content/keys.json.</summary>
    [Serializable]
    public sealed class File { public KeyAction[] actions = Array.Empty<KeyAction>(); }

    public const string ContentFile = "keys.json";

    /// <summary>The actions of the content file with their names parsed; rows that name no real key or button are dropped, logged.</summary>
    public static KeyAction[] Load(ContentLoader content)
    {
        var file = content.Load<File>(ContentFile);
        var list = new List<KeyAction>();
        foreach (var a in file?.actions ?? Array.Empty<KeyAction>())
        {
            if (a == null || string.IsNullOrEmpty(a.id)) continue;
            if (Parse(a, out string why)) list.Add(a);
            else content.log?.Error($"{content.PathOf(ContentFile)}: action '{a.id}' {why}; it is left out.");
        }
        return list.ToArray();
    }

    static bool Parse(KeyAction a, out string why)
    {
        why = null;
        if (!ActionBindings.TryParse(a.id, out _)) { why = "is no action the game asks for"; return false; }
        a.gameKey = Key.None;
        a.gameButton = -1;
        if (!string.IsNullOrEmpty(a.key))
        {
            if (!KeyNames.TryKey(a.key, out a.gameKey)) { why = $"names no key '{a.key}'"; return false; }
        }
        if (!string.IsNullOrEmpty(a.button))
        {
            if (!KeyNames.TryButton(a.button, out var b)) { why = $"names no gamepad button '{a.button}'"; return false; }
            a.gameButton = (int)b;
        }
        if (!a.HasKey && !a.HasButton) { why = "has neither a key nor a button"; return false; }
        a.name ??= new StringT(a.id);
        return true;
    }
}
