/*
 * Build lays out the window and returns its DocumentWindow, which runs it from then on. Title,
 * body and notice start empty and are written by that component, so they keep the language they
 * were written in, while the two button captions follow a switch by themselves. The buttons call
 * its Close and OpenPage, and the root stays inactive until Show turns it on.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The document window: a shade, a titled panel, the scrolling text, and Close with the web page button beside it.</summary>
public static class DocumentWindowView
{
    public static StringT Close => UiTexts.Get("DocumentWindowView.Close");
    public static StringT WebPage => UiTexts.Get("DocumentWindowView.WebPage");

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);

    public static DocumentWindow Build(Transform canvas)
    {
        var root = HudKit.Stretched("DocumentWindow", canvas);
        HudKit.Image(root, null, new Color(0.03f, 0.06f, 0.1f, 0.7f), raycast: true);
        // Narrow enough for a 4:3 screen, whose canvas is 1440 wide.
        var panel = HudKit.Element("Panel", root, Centre, Centre, Vector2.Zero, new Vector2(1380f, 960f));
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        var title = HudKit.Label(HudKit.Element("Title", panel, Top, Top, new Vector2(0f, -40f), new Vector2(1200f, 90f)), "", 60f, HudKit.Ink, TextAnchor.MiddleCenter, "title");

        var view = HudKit.Element("Viewport", panel, Top, Top, new Vector2(0f, -150f), new Vector2(1240f, 600f));
        HudKit.Image(view, null, new Color(1f, 1f, 1f, 0.01f), raycast: true); // catches the wheel and the drag
        // Spans the viewport's width less 20 units and hangs from its top edge. The fitter
        // replaces the height of 600 with the text's own, which ScrollBy needs: a text 1500 tall
        // leaves 900 hidden, so a key step of 120 moves the scroll position by about 0.13.
        var content = HudKit.Element("Content", view, new Vector2(0f, 1f), new Vector2(1f, 1f), Top, Vector2.Zero, new Vector2(-20f, 600f));
        var body = HudKit.Label(content, "", 38f, HudKit.Ink, TextAnchor.UpperLeft);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        body.verticalOverflow = VerticalWrapMode.Overflow;
        content.gameObject.AddComponent(new ContentSizeFitter { verticalFit = ContentSizeFitter.FitMode.PreferredSize });
        var scroll = view.gameObject.AddComponent(new ScrollRect { content = content, horizontal = false, vertical = true, scrollSensitivity = 60f });

        // Added before the buttons, as their clicks are bound to its methods; notice and webButton
        // are set once they exist.
        var window = root.gameObject.AddComponent(new DocumentWindow { title = title, body = body, scroll = scroll });
        var notice = HudKit.Label(HudKit.Element("Notice", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1200f, 50f)), "", 32f, new Color(0.6f, 0.15f, 0.1f, 1f));
        window.notice = notice;
        // Its right edge ends 30 left of the panel's middle and the web button starts 30 right of
        // it. Close stays there when Show hides the other.
        var close = HudKit.Element("Close", panel, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-30f, 40f), new Vector2(380f, 100f));
        HudKit.Button(close, Close, 40f, window.Close);
        var cap = HudKit.Element("CloseKey", close, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(90f, 50f));
        var capImage = HudKit.Image(cap, "ui_panel_dark", new Color(1f, 1f, 1f, 0.8f));
        BoundKeyCap.Build(cap, GameAction.Back, capImage, 30f, HudKit.Cream, "body");
        var web = HudKit.Element("WebPage", panel, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(30f, 40f), new Vector2(460f, 100f));
        HudKit.Button(web, WebPage, 40f, window.OpenPage);
        window.webButton = web.gameObject;
        // MainController skips its own keys while this is active, so leaving it on would stop them
        // at the title.
        root.gameObject.SetActive(false);
        return window;
    }
}
