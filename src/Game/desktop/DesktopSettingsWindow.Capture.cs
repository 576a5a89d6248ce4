/*
 * Catches the next key or gamepad button for one action and binds it. Capture starts the wait, the
 * window's Update then calls WaitForKey each frame, and Finish binds the press and reports, unless
 * the wait ends with the old binding kept. The field capturing holds the waiting action or -1, and
 * prefs.keys.capturing has to follow it, so each way out goes through EndCapture.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Waiting for an action's new key or button, and saying what the change did.</summary>
public partial class DesktopSettingsWindow
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>Starts waiting for the action's new key or button (the one held to choose it must be let go first).</summary>
    public void Capture(int action)
    {
        if (prefs == null || action < 0 || action >= prefs.keys.Count) return;
        // One wait takes a key or a button, so the key cell gets the focus even if the pad cell
        // was clicked.
        FocusOn(keyCells[action] != null ? keyCells[action] : padCells[action]);
        capturing = action;
        captureStarted = runtime.time.frameCount;
        armed = false;
        // The keys come through as pressed, not as the actions they set off.
        prefs.keys.capturing = true;
        Say(string.Format(Texts.Press.Get(), NameOf(action)));
        Refresh();
    }

    void EndCapture()
    {
        // Close, OnDisable and ResetKeys also call this with nothing waiting. Only a real end is
        // noted, since Cancel ignores Esc in that frame.
        if (capturing >= 0) captureEnded = runtime.time.frameCount;
        capturing = -1;
        if (prefs != null) prefs.keys.capturing = false;
    }

    void WaitForKey(InputState input)
    {
        // Kept locally because EndCapture sets capturing to -1 before the name is needed.
        int action = capturing;
        var now = input.current;
        if (!armed)
        {
            armed = now.keysHeld.Count == 0 && now.buttonsHeld.Count == 0 && now.pointers.Count == 0;
            return;
        }
        // The count starts at Capture but is tested only once armed: begun at frame 1000, the wait
        // gives up at 1301, or the frame after a longer hold is released.
        if (runtime.time.frameCount - captureStarted > CaptureFrames || (input.TryGetPointer(0, out var p) && p.phase == PointerPhase.Began))
        {
            EndCapture();
            Say(string.Format(Texts.Kept.Get(), NameOf(action)));
            Refresh();
            return;
        }
        foreach (var k in AllKeys)
            if (input.GetKeyDown(k)) { Finish(action, k, null); return; }
        foreach (var b in AllButtons)
            if (input.GetButtonDown(b)) { Finish(action, Key.None, b); return; }
    }

    void Finish(int action, Key key, GamepadButton? button)
    {
        EndCapture();
        var map = prefs.keys;
        var a = map.actions[action];
        // Read before Bind changes the map, as the swapped and refused messages name the old
        // binding.
        string was = button == null ? KeyNames.Show(map.KeyOf(action)) : KeyNames.Show(map.ButtonOf(action));
        string pressed = button is { } b ? KeyNames.Show((int)b) : KeyNames.Show(key);
        KeyMap.Change change;
        if (button is { } pad) change = a.HasButton ? map.Bind(action, pad) : default;
        else change = a.HasKey ? map.Bind(action, key) : default;
        bool noSlot = button != null ? !a.HasButton : !a.HasKey;
        // A missing slot is checked first: no bind ran then, so change is only a default.
        string words = noSlot ? string.Format((button != null ? Texts.NoButton : Texts.NoKey).Get(), NameOf(action))
            : change.outcome switch
            {
                KeyMap.Outcome.Refused => string.Format(Texts.Reserved.Get(), pressed, NameOf(action), was),
                KeyMap.Outcome.Swapped => string.Format(Texts.Swapped.Get(), NameOf(action), pressed, NameOf(change.other), was),
                KeyMap.Outcome.Unchanged => string.Format(Texts.Same.Get(), NameOf(action), pressed),
                _ => string.Format(Texts.Bound.Get(), NameOf(action), pressed),
            };
        // A refused or unchanged press raises no change event and writes no file.
        if (change.outcome is KeyMap.Outcome.Bound or KeyMap.Outcome.Swapped) prefs.Save();
        Say(words);
        Refresh();
    }

    string NameOf(int action) => prefs.keys.actions[action].name?.Get() ?? prefs.keys.actions[action].id;

    /// <summary>What the window says.</summary>
    public static class Texts
    {
        public static StringT Idle => UiTexts.Get("DesktopSettingsWindow.Texts.Idle");
        public static StringT Press => UiTexts.Get("DesktopSettingsWindow.Texts.Press");
        public static StringT Kept => UiTexts.Get("DesktopSettingsWindow.Texts.Kept");
        public static StringT Bound => UiTexts.Get("DesktopSettingsWindow.Texts.Bound");
        public static StringT Same => UiTexts.Get("DesktopSettingsWindow.Texts.Same");
        /// <summary>
        /// Filled with the action, the new key, the other action and the key it receives.
        /// </summary>
        public static StringT Swapped => UiTexts.Get("DesktopSettingsWindow.Texts.Swapped");
        /// <summary>
        /// Here the pressed key comes first, then the action and its kept key.
        /// </summary>
        public static StringT Reserved => UiTexts.Get("DesktopSettingsWindow.Texts.Reserved");
        public static StringT NoButton => UiTexts.Get("DesktopSettingsWindow.Texts.NoButton");
        public static StringT NoKey => UiTexts.Get("DesktopSettingsWindow.Texts.NoKey");
        public static StringT ResetDone => UiTexts.Get("DesktopSettingsWindow.Texts.ResetDone");
        public static StringT Scale => UiTexts.Get("DesktopSettingsWindow.Texts.Scale");
        public static StringT PaletteOn => UiTexts.Get("DesktopSettingsWindow.Texts.PaletteOn");
        public static StringT PaletteOff => UiTexts.Get("DesktopSettingsWindow.Texts.PaletteOff");
        public static StringT FlashesOn => UiTexts.Get("DesktopSettingsWindow.Texts.FlashesOn");
        public static StringT FlashesOff => UiTexts.Get("DesktopSettingsWindow.Texts.FlashesOff");
    }
}
