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

    public static PauseMenu Build(Transform canvas)
    {
        var holder = HudKit.Stretched("PauseMenu", canvas);
        var menu = holder.gameObject.AddComponent<PauseMenu>();
        var window = HudKit.Stretched("Window", holder);
        HudKit.Image(window, null, new Color(0.05f, 0.04f, 0.08f, 0.55f), raycast: true);
        var panel = HudKit.Element("Panel", window, Centre, Centre, Vector2.Zero, new Vector2(700f, 560f));
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        SlotViewKit.Caption(HudKit.Element("Title", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 90f)), Title, 56f, HudKit.Ink);

        var size = new Vector2(440f, 110f);
        var frame = HudKit.Element("Focus", panel, Centre, Centre, Vector2.Zero, size + new Vector2(44f, 40f));
        HudKit.Image(frame, "ui_panel_dark", new Color(1f, 0.78f, 0.3f, 1f));
        var resume = Choice("Resume", panel, new Vector2(0f, 60f), size, Resume, menu.Resume);
        // Quit keeps its place one step below Resume; the options come last.
        var quit = Choice("Quit", panel, new Vector2(0f, -80f), size, Quit, menu.Quit);
        var options = Choice("Options", panel, new Vector2(0f, -220f), size, Options, menu.OpenOptions);
        menu.window = window.gameObject;
        menu.choices = new[] { resume, quit, options };
        menu.focusFrame = frame;
        window.gameObject.SetActive(false);
        return menu;
    }

    static Button Choice(string name, RectTransform panel, Vector2 position, Vector2 size, StringT caption, Action click)
    {
        var rt = HudKit.Element(name, panel, Centre, Centre, position, size);
        var button = HudKit.Button(rt, null, 0f, click);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), caption, 44f, HudKit.Cream);
        return button;
    }
}
