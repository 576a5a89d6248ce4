/*
 * Build makes the pause window and wires it to a PauseMenu, which opens it, moves the focus and
 * runs the chosen button's click. That component sits on a holder that stays active, and only the
 * child window is switched on and off. Mouse clicks and keys end in the same handlers, since the
 * keys invoke the button's onClick.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The pause window: a shade over the game, a titled panel, Resume, Quit and Options.</summary>
public static class PauseMenuView
{
    public static StringT Title => UiTexts.Get("PauseMenuView.Title");
    public static StringT Resume => UiTexts.Get("PauseMenuView.Resume");
    public static StringT Options => UiTexts.Get("PauseMenuView.Options");
    public static StringT Quit => UiTexts.Get("PauseMenuView.Quit");

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static class Layout
    {
        // Tall enough that the last choice and the focus frame round it keep off the panel's frame line
        // (the outer half of its border, 30 units).
        public static readonly Vector2 PanelSize = new(700f, 700f);
        public static readonly Vector2 TitleAt = new(0f, -40f), TitleSize = new(600f, 90f);
        /// <summary>
        /// The margin is the total added, so the focus frame stands out 22 at each side and 20
        /// above and below.
        /// </summary>
        public static readonly Vector2 ChoiceSize = new(440f, 110f), FocusMargin = new(44f, 40f);
        /// <summary>
        /// Rows are centred at 90, -60 and -210. The last focus frame reaches down to -285, which
        /// is 35 short of the frame line at -320.
        /// </summary>
        public const float FirstChoiceY = 90f, ChoiceStep = 150f;
        public const float TitleFont = 56f, ChoiceFont = 44f;
    }

    public static PauseMenu Build(Transform canvas)
    {
        var holder = HudKit.Stretched("PauseMenu", canvas);
        var menu = holder.gameObject.AddComponent<PauseMenu>();
        var window = HudKit.Stretched("Window", holder);
        HudKit.Image(window, null, new Color(0.05f, 0.04f, 0.08f, 0.55f), raycast: true);
        var panel = HudKit.Element("Panel", window, Centre, Centre, Vector2.Zero, Layout.PanelSize);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        SlotViewKit.Caption(HudKit.Element("Title", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink);

        // Shares the choices' parent, anchor and pivot, so ShowFocus can copy a button's
        // anchoredPosition straight onto it.
        var frame = HudKit.Element("Focus", panel, Centre, Centre, Vector2.Zero, Layout.ChoiceSize + Layout.FocusMargin);
        HudKit.Image(frame, "ui_panel_dark", new Color(1f, 0.78f, 0.3f, 1f));
        var resume = Choice("Resume", panel, 0, Resume, menu.Resume);
        // Quit keeps its place one step below Resume; the options come last.
        var quit = Choice("Quit", panel, 1, Quit, menu.Quit);
        var options = Choice("Options", panel, 2, Options, menu.OpenOptions);
        menu.window = window.gameObject;
        // Must run in row order from the top: Down adds one to the index and wraps from Options to
        // Resume, and Open starts at index 0.
        menu.choices = new[] { resume, quit, options };
        menu.focusFrame = frame;
        // Open returns at once if the window is already active, so it has to start hidden.
        window.gameObject.SetActive(false);
        return menu;
    }

    static Button Choice(string name, RectTransform panel, int row, StringT caption, Action click)
    {
        var rt = HudKit.Element(name, panel, Centre, Centre, new Vector2(0f, Layout.FirstChoiceY - row * Layout.ChoiceStep), Layout.ChoiceSize);
        // Without a caption HudKit adds no label, so the font size of 0 goes unused.
        var button = HudKit.Button(rt, null, 0f, click);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), caption, Layout.ChoiceFont, HudKit.Cream);
        return button;
    }
}
