using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// What the screen calls an action's control: its key's name for a keyboard player, its gamepad
/// button for a gamepad player (a picture where there is room, its printed name inside a sentence).
/// Texts name actions as "{Interact}"; they are filled in each time a text is shown.
/// </summary>
public static class ActionNames
{
    public const string PicturePrefix = "pad_";

    /// <summary>The text with every "{Action}" replaced by that action's control; other braces ("{0}") stay.</summary>
    public static string Fill(string text, InputState input)
    {
        if (input == null || string.IsNullOrEmpty(text) || text.IndexOf('{') < 0) return text;
        StringBuilder sb = null;
        int copied = 0;
        for (int open = text.IndexOf('{'); open >= 0; open = text.IndexOf('{', open + 1))
        {
            int close = text.IndexOf('}', open + 1);
            if (close < 0) break;
            var word = text.Substring(open + 1, close - open - 1);
            if (word.Length == 0 || !char.IsUpper(word[0]) || !Enum.TryParse<GameAction>(word, false, out var action) || !Enum.IsDefined(action)) continue;
            sb ??= new StringBuilder(text.Length);
            sb.Append(text, copied, open - copied).Append(Name(action, input));
            copied = close + 1;
        }
        return sb == null ? text : sb.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Whether the player plays with the gamepad just now.</summary>
    public static bool PadPlayer(InputState input) => input?.lastDevice == InputDevice.Gamepad;

    /// <summary>The key's name, or for a gamepad player the button's.</summary>
    public static string Name(GameAction action, InputState input)
    {
        var b = input.bindings;
        int button = ButtonFor(action, b);
        if ((PadPlayer(input) || b.KeyOf(action) == Key.None) && button >= 0) return KeyNames.Show(button);
        return KeyNames.Show(b.KeyOf(action));
    }

    /// <summary>The button picture's sprite for a gamepad player, or null when the key's name shows.</summary>
    public static string Picture(GameAction action, InputState input)
    {
        if (input == null) return null;
        int button = ButtonFor(action, input.bindings);
        if (button < 0 || (!PadPlayer(input) && input.bindings.KeyOf(action) != Key.None)) return null;
        return PictureOf((GamepadButton)button);
    }

    public static string PictureOf(GamepadButton button) => PicturePrefix + button.ToString().ToLowerInvariant();

    // Interacting by gamepad is Confirm's button (see InputActions), the second bag key the bag's button,
    // giving and asking more the d-pad's up (see GivePrompt, OfferPriceTag), marking a table's price the
    // answer-offer trigger (see TableMark).
    public static int ButtonFor(GameAction action, ActionBindings b)
    {
        int own = b.ButtonOf(action);
        if (own >= 0) return own;
        return action switch
        {
            GameAction.Interact or GameAction.InteractNext => b.ButtonOf(GameAction.Confirm),
            GameAction.BagToo => b.ButtonOf(GameAction.Bag),
            GameAction.Give or GameAction.AskMore => b.ButtonOf(GameAction.Up),
            GameAction.MarkPrice => b.ButtonOf(GameAction.AnswerOffer),
            _ => -1,
        };
    }
}
