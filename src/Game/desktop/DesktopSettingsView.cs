/*
 * Builds the key and display window as a hidden tree of elements and returns the component that
 * runs it. Build places each action of prefs.keys by the numbers in Layout, makes the pressable
 * parts through Cell and Small, and stores them in the window's fields, where the window finds
 * them to move the focus and rewrite captions. The controls all sit directly on the panel with the
 * same anchors, because the window compares their positions as they stand.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The keys and display window: every action in two columns with its key and its gamepad button, a
/// line that says what a change did, and the interface size, colour-blind palette, flashes, on-screen
/// controls, reset and close buttons along the bottom.
/// </summary>
public static class DesktopSettingsView
{
    public static StringT Title => UiTexts.Get("DesktopSettingsView.Title");
    public static StringT KeyHeading => UiTexts.Get("DesktopSettingsView.KeyHeading");
    public static StringT PadHeading => UiTexts.Get("DesktopSettingsView.PadHeading");
    public static StringT ResetText => UiTexts.Get("DesktopSettingsView.ResetText");
    public static StringT CloseText => UiTexts.Get("DesktopSettingsView.CloseText");

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Sizes and places in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        public static readonly Vector2 PanelSize = new(1700f, 1000f);
        public static readonly Vector2 TitleAt = new(0f, 445f), TitleSize = new(800f, 76f);
        public const float TitleFont = 50f, LabelFont = 28f, CellFont = 26f, StatusFont = 30f, ButtonFont = 28f;
        // Two columns of rows; within a row the label, the key and the button, from the column's centre.
        public const int RowsPerColumn = 18;
        /// <summary>
        /// With the offsets below, the first column runs from -780 (-410 - 175 - 195, the label's
        /// left edge) to -5 and the second from 20 to 795, inside the panel's edges at -850 and
        /// 850.
        /// </summary>
        public static readonly float[] ColumnX = { -410f, 390f };
        /// <summary>
        /// y grows upward. The eighteenth row lies at 342 - 17 * 36 = -270 and its label ends at
        /// -287.5, just above the status line's top at -302; a nineteenth would run into it.
        /// </summary>
        public const float HeadingY = 388f, FirstRowY = 342f, RowStep = 36f;
        public static readonly Vector2 LabelAt = new(-175f, 0f), LabelSize = new(390f, 35f);
        public static readonly Vector2 KeyAt = new(120f, 0f), KeySize = new(176f, 33f);
        public static readonly Vector2 PadAt = new(310f, 0f), PadSize = new(190f, 33f);
        public static readonly Vector2 StatusAt = new(0f, -330f), StatusSize = new(1560f, 56f);
        // The bottom row: interface size, palette, flashes, on-screen controls, reset, close.
        public const float ButtonsY = -418f, ButtonGap = 270f;
        public static readonly Vector2 ButtonSize = new(256f, 80f);
        /// <summary>
        /// Added once to the whole width and height, so the frame shows 7 units on each side: a 176
        /// x 33 key cell gets one of 190 x 47.
        /// </summary>
        public static readonly Vector2 FocusMargin = new(14f, 14f);
    }

    public static DesktopSettingsWindow Build(Transform canvas, DesktopPrefs prefs)
    {
        var holder = HudKit.Stretched("DesktopSettings", canvas);
        // The component sits on the holder, not on the shade that is switched on and off, so
        // closing the window leaves the component's own object active.
        var window = holder.gameObject.AddComponent<DesktopSettingsWindow>();
        var shade = HudKit.Stretched("Window", holder);
        HudKit.Image(shade, null, new Color(0.05f, 0.04f, 0.08f, 0.6f), raycast: true);
        var panel = HudKit.Element("Panel", shade, Centre, Centre, Vector2.Zero, Layout.PanelSize);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        SlotViewKit.Caption(HudKit.Element("Title", panel, Centre, Centre, Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink);

        // The size is only a start: ShowFocus copies the focused control's anchors, place and size
        // here and puts the frame just behind it among the panel's children.
        var frame = HudKit.Element("Focus", panel, Centre, Centre, Vector2.Zero, Vector2.One);
        HudKit.Image(frame, "ui_panel_dark", new Color(1f, 0.78f, 0.3f, 1f));

        foreach (float x in Layout.ColumnX)
        {
            SlotViewKit.Caption(HudKit.Element("KeyHeading", panel, Centre, Centre, new Vector2(x, Layout.HeadingY) + Layout.KeyAt, Layout.KeySize), KeyHeading, Layout.LabelFont, HudKit.Ink);
            SlotViewKit.Caption(HudKit.Element("PadHeading", panel, Centre, Centre, new Vector2(x, Layout.HeadingY) + Layout.PadAt, Layout.PadSize), PadHeading, Layout.LabelFont, HudKit.Ink);
        }

        var map = prefs.keys;
        // These arrays are indexed by action number, as prefs.keys is. A slot stays null where the
        // action has no such cell, and the window's Awake and Refresh skip it.
        window.keyCells = new Button[map.Count];
        window.padCells = new Button[map.Count];
        window.keyCaptions = new Text[map.Count];
        window.padCaptions = new Text[map.Count];
        window.sharedCaptions = new Text[map.Count];
        for (int i = 0; i < map.Count; i++)
        {
            // The click handlers need their own copy: the loop variable is shared, so at the time
            // of a click it would equal map.Count, which Capture turns away.
            int action = i;
            // Action 20 falls in column 20 / 18 = 1, row 20 % 18 = 2, so at x 390, y 342 - 72 =
            // 270. Min keeps the column index inside ColumnX; the grid has 36 separate places.
            var row = new Vector2(Layout.ColumnX[Math.Min(i / Layout.RowsPerColumn, Layout.ColumnX.Length - 1)], Layout.FirstRowY - i % Layout.RowsPerColumn * Layout.RowStep);
            SlotViewKit.Caption(HudKit.Element("Action_" + map.actions[i].id, panel, Centre, Centre, row + Layout.LabelAt, Layout.LabelSize),
                map.actions[i].name, Layout.LabelFont, HudKit.Ink, TextAnchor.MiddleLeft);
            if (map.actions[i].HasKey)
                (window.keyCells[i], window.keyCaptions[i]) = Cell("Key_" + map.actions[i].id, panel, row + Layout.KeyAt, Layout.KeySize, () => window.Capture(action));
            if (map.actions[i].HasButton)
                (window.padCells[i], window.padCaptions[i]) = Cell("Pad_" + map.actions[i].id, panel, row + Layout.PadAt, Layout.PadSize, () => window.Capture(action));
            // A pad way borrowed from another action's button is told, not offered for a change: it follows that one.
            else if (DesktopSettingsWindow.SharedButton(map, i) >= 0)
                window.sharedCaptions[i] = HudKit.Label(HudKit.Element("Shared_" + map.actions[i].id, panel, Centre, Centre, row + Layout.PadAt, Layout.PadSize), "", Layout.CellFont, HudKit.Ink);
        }

        window.status = HudKit.Label(HudKit.Element("Status", panel, Centre, Centre, Layout.StatusAt, Layout.StatusSize), "", Layout.StatusFont, HudKit.Ink);
        // Centres six buttons: -675, -405, -135, 135, 405 and 675.
        float bx = -2.5f * Layout.ButtonGap;
        (window.scaleButton, window.scaleCaption) = Cell("Scale", panel, new Vector2(bx, Layout.ButtonsY), Layout.ButtonSize, () => window.StepScale(1, wrap: true), Layout.ButtonFont);
        (window.paletteButton, window.paletteCaption) = Cell("Palette", panel, new Vector2(bx + Layout.ButtonGap, Layout.ButtonsY), Layout.ButtonSize, window.TogglePalette, Layout.ButtonFont);
        (window.flashesButton, window.flashesCaption) = Cell("Flashes", panel, new Vector2(bx + 2 * Layout.ButtonGap, Layout.ButtonsY), Layout.ButtonSize, window.ToggleFlashes, Layout.ButtonFont);
        (window.touchButton, window.touchCaption) = Cell("TouchControls", panel, new Vector2(bx + 3 * Layout.ButtonGap, Layout.ButtonsY), Layout.ButtonSize, window.StepTouchControls, Layout.ButtonFont);
        window.resetButton = Small("Reset", panel, new Vector2(bx + 4 * Layout.ButtonGap, Layout.ButtonsY), ResetText, window.ResetKeys);
        window.closeButton = Small("Close", panel, new Vector2(bx + 5 * Layout.ButtonGap, Layout.ButtonsY), CloseText, window.Close);

        window.window = shade.gameObject;
        window.focusFrame = frame;
        // The window's Awake registers it in prefs and collects its buttons, so prefs and the
        // fields above must be set by the time that runs.
        window.prefs = prefs;
        // The window must start hidden: Open returns at once when it is already shown, without
        // registering it or filling its captions.
        shade.gameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// The caption starts empty and is returned because Refresh writes its words; Small is for
    /// buttons whose words stay fixed.
    /// </summary>
    static (Button, Text) Cell(string name, RectTransform panel, Vector2 at, Vector2 size, Action click, float font = Layout.CellFont)
    {
        var rt = HudKit.Element(name, panel, Centre, Centre, at, size);
        var button = HudKit.Button(rt, null, 0f, click);
        var caption = HudKit.Label(HudKit.Stretched("Caption", rt), "", font, HudKit.Cream);
        return (button, caption);
    }

    static Button Small(string name, RectTransform panel, Vector2 at, StringT caption, Action click)
    {
        var rt = HudKit.Element(name, panel, Centre, Centre, at, Layout.ButtonSize);
        var button = HudKit.Button(rt, null, 0f, click);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), caption, Layout.ButtonFont, HudKit.Cream);
        return button;
    }
}
