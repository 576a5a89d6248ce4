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
        if (capturing >= 0) captureEnded = runtime.time.frameCount;
        capturing = -1;
        if (prefs != null) prefs.keys.capturing = false;
    }

    void WaitForKey(InputState input)
    {
        int action = capturing;
        var now = input.current;
        if (!armed)
        {
            armed = now.keysHeld.Count == 0 && now.buttonsHeld.Count == 0 && now.pointers.Count == 0;
            return;
        }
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
        string was = button == null ? KeyNames.Show(map.KeyOf(action)) : KeyNames.Show(map.ButtonOf(action));
        string pressed = button is { } b ? KeyNames.Show((int)b) : KeyNames.Show(key);
        KeyMap.Change change;
        if (button is { } pad) change = a.HasButton ? map.Bind(action, pad) : default;
        else change = a.HasKey ? map.Bind(action, key) : default;
        bool noSlot = button != null ? !a.HasButton : !a.HasKey;
        string words = noSlot ? string.Format((button != null ? Texts.NoButton : Texts.NoKey).Get(), NameOf(action))
            : change.outcome switch
            {
                KeyMap.Outcome.Refused => string.Format(Texts.Reserved.Get(), pressed, NameOf(action), was),
                KeyMap.Outcome.Swapped => string.Format(Texts.Swapped.Get(), NameOf(action), pressed, NameOf(change.other), was),
                KeyMap.Outcome.Unchanged => string.Format(Texts.Same.Get(), NameOf(action), pressed),
                _ => string.Format(Texts.Bound.Get(), NameOf(action), pressed),
            };
        if (change.outcome is KeyMap.Outcome.Bound or KeyMap.Outcome.Swapped) prefs.Save();
        Say(words);
        Refresh();
    }

    string NameOf(int action) => prefs.keys.actions[action].name?.Get() ?? prefs.keys.actions[action].id;

    /// <summary>What the window says.</summary>
    public static class Texts
    {
        public static readonly StringT Idle = new("Choose an action and press Enter or click it, then press its new key or button.", "选择一个动作，按回车或点击，然后按下新的键或按钮。");
        public static readonly StringT Press = new("Press the new key or gamepad button for {0} (wait to keep it).", "请为“{0}”按下新的键或手柄按钮（不按则保持不变）。");
        public static readonly StringT Kept = new("Nothing pressed: {0} keeps its key and button.", "没有按键：“{0}”保持原样。");
        public static readonly StringT Bound = new("{0} is now on {1}.", "“{0}”现在是 {1}。");
        public static readonly StringT Same = new("{0} was already on {1}.", "“{0}”本来就是 {1}。");
        public static readonly StringT Swapped = new("{0} is now on {1}; {2} had it and takes {3} instead.", "“{0}”现在是 {1}；原来用它的“{2}”改用 {3}。");
        public static readonly StringT Reserved = new("{0} stays for numbers and typing; {1} keeps {2}.", "{0} 留给数字和输入；“{1}”保持 {2}。");
        public static readonly StringT NoButton = new("{0} has no gamepad button.", "“{0}”没有手柄按钮。");
        public static readonly StringT NoKey = new("{0} has no key; only a gamepad button.", "“{0}”没有键盘按键，只有手柄按钮。");
        public static readonly StringT ResetDone = new("Every key and button is back as it came.", "所有按键和按钮已恢复默认。");
        public static readonly StringT Scale = new("Interface {0}%", "界面 {0}%");
        public static readonly StringT PaletteOn = new("Colour-blind: on", "色盲配色：开");
        public static readonly StringT PaletteOff = new("Colour-blind: off", "色盲配色：关");
        public static readonly StringT FlashesOn = new("Flashes: on", "闪烁效果：开");
        public static readonly StringT FlashesOff = new("Flashes: off", "闪烁效果：关");
    }
}
