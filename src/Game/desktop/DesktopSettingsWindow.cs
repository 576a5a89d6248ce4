using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The keys and display window, opened from the options. The arrows (d-pad) move between the cells,
/// Enter (A) on an action waits for its new key or button, Esc (B) closes. A key another action had is
/// swapped with it; the digits, Backspace, Delete and Ctrl stay for numbers and typing. While open it
/// covers every window behind it, so the options panel does not read the same keys.
/// </summary>
public partial class DesktopSettingsWindow : Component
{
    /// <summary>Frames a capture waits for a key before it gives up (five seconds).</summary>
    public const int CaptureFrames = 300;

    public GameObject window;
    public RectTransform focusFrame;
    public DesktopPrefs prefs;
    public Button[] keyCells, padCells;
    public Text[] keyCaptions, padCaptions;
    /// <summary>Per action without a button of its own, the one it borrows (see <see cref="ActionNames"/>), or null.</summary>
    public Text[] sharedCaptions;
    public Text status, scaleCaption, paletteCaption, flashesCaption, touchCaption;
    public Button scaleButton, paletteButton, flashesButton, touchButton, resetButton, closeButton;

    [NonSerialized] Selectable[] controls;
    [NonSerialized] int focus;
    [NonSerialized] int openedFrame = -1, closedFrame = -1;
    [NonSerialized] int capturing = -1, captureStarted, captureEnded = -1;
    [NonSerialized] bool armed;

    public bool Shown => window != null && window.activeSelf;
    /// <summary>Open, or closed this very frame (the key that closed it must not reach the window behind).</summary>
    public bool Covers => Shown || closedFrame == runtime.time.frameCount;
    public bool Capturing => capturing >= 0;

    public static bool Covering => DesktopPrefs.Current?.window is { } w && w.Covers;

    protected override void Awake()
    {
        if (prefs != null) prefs.window = this;
        var list = new List<Selectable>();
        for (int i = 0; i < (keyCells?.Length ?? 0); i++)
        {
            if (keyCells[i] != null) list.Add(keyCells[i]);
            if (padCells[i] != null) list.Add(padCells[i]);
        }
        list.AddRange(new Selectable[] { scaleButton, paletteButton, flashesButton, touchButton, resetButton, closeButton });
        controls = list.Where(c => c != null).ToArray();
    }

    public void Open()
    {
        if (window == null || Shown) return;
        window.SetActive(true);
        GameManager.instance?.windows.Open(window, Cancel, overTitle: true);
        openedFrame = runtime.time.frameCount;
        focus = 0;
        Say(Texts.Idle.Get());
        Refresh();
        ShowFocus();
    }

    public void Close()
    {
        if (!Shown) return;
        EndCapture();
        window.SetActive(false);
        closedFrame = runtime.time.frameCount;
        GameManager.instance?.windows.Close(window);
    }

    // Esc while a key is being caught is the key caught, not a way out.
    void Cancel()
    {
        if (Capturing || captureEnded == runtime.time.frameCount || runtime.time.frameCount <= openedFrame) return;
        Close();
    }

    protected override void OnDisable() => EndCapture();

    protected override void Update()
    {
        if (!Shown || runtime.time.frameCount <= openedFrame) return;
        var input = runtime.input;
        if (Capturing) { WaitForKey(input); return; }
        if (input.Pressed(GameAction.Up)) MoveFocus(new Vector2(0f, 1f));
        else if (input.Pressed(GameAction.Down)) MoveFocus(new Vector2(0f, -1f));
        else if (input.Pressed(GameAction.Left)) { if (Focused == scaleButton) StepScale(-1); else MoveFocus(new Vector2(-1f, 0f)); }
        else if (input.Pressed(GameAction.Right)) { if (Focused == scaleButton) StepScale(1); else MoveFocus(new Vector2(1f, 0f)); }
        else if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext))
        {
            if (Focused is Button b && b.IsInteractable()) b.onClick.Invoke(b.gameObject);
        }
    }

    Selectable Focused => controls != null && focus < controls.Length ? controls[focus] : null;

    // The nearest control that way, measured on the panel; sideways steps prefer the same row.
    void MoveFocus(Vector2 way)
    {
        if (Focused == null) return;
        var from = ((RectTransform)Focused.transform).anchoredPosition;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < controls.Length; i++)
        {
            if (i == focus) continue;
            var d = ((RectTransform)controls[i].transform).anchoredPosition - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(way.X != 0f ? d.Y : d.X);
            float score = along + across * 4f;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best < 0) return;
        focus = best;
        ShowFocus();
    }

    void ShowFocus()
    {
        if (focusFrame == null || Focused == null) return;
        var target = (RectTransform)Focused.transform;
        focusFrame.anchorMin = target.anchorMin;
        focusFrame.anchorMax = target.anchorMax;
        focusFrame.pivot = target.pivot;
        focusFrame.anchoredPosition = target.anchoredPosition;
        focusFrame.sizeDelta = target.sizeDelta + DesktopSettingsView.Layout.FocusMargin;
        int at = target.GetSiblingIndex(), from = focusFrame.GetSiblingIndex();
        focusFrame.SetSiblingIndex(from < at ? at - 1 : at);
    }

    /// <summary>Puts the focus on a control (a pointer press does it too).</summary>
    public void FocusOn(Selectable control)
    {
        int i = Array.IndexOf(controls, control);
        if (i < 0) return;
        focus = i;
        ShowFocus();
    }

    /// <summary>The button an action without its own plays by, another action's, or -1.</summary>
    public static int SharedButton(KeyMap map, int action)
        => map.ButtonOf(action) < 0 && ActionBindings.TryParse(map.actions[action].id, out var g) ? ActionNames.ButtonFor(g, map.bindings) : -1;

    void Say(string words) { if (status != null) status.text = words; }

    void Refresh()
    {
        if (prefs == null) return;
        var map = prefs.keys;
        for (int i = 0; i < map.Count; i++)
        {
            if (keyCaptions[i] != null) keyCaptions[i].text = i == capturing ? "..." : KeyNames.Show(map.KeyOf(i));
            if (padCaptions[i] != null) padCaptions[i].text = i == capturing ? "..." : KeyNames.Show(map.ButtonOf(i));
            if (sharedCaptions?[i] != null) sharedCaptions[i].text = KeyNames.Show(SharedButton(map, i));
        }
        var s = prefs.settings;
        if (scaleCaption != null) scaleCaption.text = string.Format(Texts.Scale.Get(), s.interfaceScale);
        if (paletteCaption != null) paletteCaption.text = (s.safePalette ? Texts.PaletteOn : Texts.PaletteOff).Get();
        if (flashesCaption != null) flashesCaption.text = (s.flashesOff ? Texts.FlashesOff : Texts.FlashesOn).Get();
        if (touchCaption != null) touchCaption.text = TouchControls.Caption(s.touchControls).Get();
    }

    /// <summary>Automatic, always, never, and round again.</summary>
    public void StepTouchControls()
    {
        if (prefs == null) return;
        var modes = TouchControls.Modes;
        prefs.settings.touchControls = modes[(Array.IndexOf(modes, prefs.settings.touchControls) + 1) % modes.Length];
        prefs.Save();
        Refresh();
    }

    /// <summary>One step of the interface size; a click walks up and round, the arrows stop at the ends.</summary>
    public void StepScale(int by, bool wrap = false)
    {
        if (prefs == null) return;
        var steps = DesktopSettings.ScaleSteps;
        int at = Array.IndexOf(steps, prefs.settings.interfaceScale);
        if (at < 0) at = Array.FindIndex(steps, v => v >= prefs.settings.interfaceScale);
        if (at < 0) at = steps.Length - 1;
        at = wrap ? (at + by + steps.Length) % steps.Length : Math.Clamp(at + by, 0, steps.Length - 1);
        prefs.settings.interfaceScale = steps[at];
        prefs.Save();
        Refresh();
    }

    public void TogglePalette()
    {
        if (prefs == null) return;
        prefs.settings.safePalette = !prefs.settings.safePalette;
        prefs.Save();
        Refresh();
    }

    public void ToggleFlashes()
    {
        if (prefs == null) return;
        prefs.settings.flashesOff = !prefs.settings.flashesOff;
        prefs.Save();
        Refresh();
    }

    public void ResetKeys()
    {
        if (prefs == null) return;
        EndCapture();
        prefs.keys.Reset();
        prefs.Save();
        Say(Texts.ResetDone.Get());
        Refresh();
    }
}
