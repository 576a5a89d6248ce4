using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The title screen over everything but the fade: the name of the game, the play button, and the
/// agreement panel with its toggle and the two page links. Its child "GameTip" reminds the player to
/// agree first.
/// </summary>
public static class TitleScreenView
{
    static StringT Play => UiTexts.Get("TitleScreenView.Play");
    static StringT Agree => UiTexts.Get("TitleScreenView.Agree");
    static StringT UserAgreement => UiTexts.Get("TitleScreenView.UserAgreement");
    static StringT PrivacyPolicy => UiTexts.Get("TitleScreenView.PrivacyPolicy");
    static StringT AgreeFirst => UiTexts.Get("TitleScreenView.AgreeFirst");
    static StringT Tagline => UiTexts.Get("TitleScreenView.Tagline");

    public static MainController Build(Scene scene, Runtime runtime, ContentLoader content = null)
    {
        var canvas = Canvas.Create("TitleCanvas", scene, runtime);
        canvas.sortingOrder = 900;
        // The live village shows through a soft dim that still catches every touch; it deepens
        // towards the top and the bottom so the name and the agreement stay readable over it.
        var screen = HudKit.Stretched("TitleScreen", canvas.transform);
        screen.gameObject.AddComponent<FitsDesignHeight>();
        HudKit.Image(screen, null, Dim(0.45f), raycast: true);
        Shade(screen, "TopShade", top: true, 560f, 6, 0.07f);
        Shade(screen, "BottomShade", top: false, 400f, 5, 0.06f);
        Shadowed(screen, "Title", new Vector2(0f, -170f), new Vector2(1400f, 200f), "Shellbrook", 150f, new Color(1f, 0.86f, 0.5f, 1f), 7f, "title");
        Shadowed(screen, "Tagline", new Vector2(0f, -330f), new Vector2(1400f, 80f), Tagline, 48f, HudKit.Cream, 3f, "body");

        var controller = screen.gameObject.AddComponent<MainController>();
        var play = HudKit.Element("PlayButton", screen, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(420f, 130f));
        HudKit.Button(play, Play, 56f, controller.Play, "ui_button_green");
        KeyCap(HudKit.Element("PlayKey", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -648f), new Vector2(180f, 60f)), GameAction.Confirm);

        var panel = HudKit.Element("UserManualAndPrivacyPolicy", screen, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1300f, 230f));
        HudKit.Image(panel, "ui_panel", HudKit.Cream);
        // A clear box that takes the tick when on; the sentence beside it flips it too.
        var box = HudKit.Element("AgreeToPolicy", panel, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(50f, -60f), new Vector2(80f, 80f));
        var boxImage = HudKit.Image(box, "ui_checkbox", Color.white, raycast: true);
        var tick = HudKit.Image(HudKit.Stretched("Tick", box), "ui_checkbox_ticked", Color.white);
        var toggle = box.gameObject.AddComponent(new Toggle { graphic = tick, targetGraphic = boxImage });
        var agreeRt = HudKit.Element("AgreeText", panel, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(150f, -60f), new Vector2(1110f, 90f));
        var agreeText = HudKit.Label(agreeRt, Agree, 36f, HudKit.Ink, TextAnchor.MiddleLeft);
        agreeText.raycastTarget = true;
        agreeRt.gameObject.AddComponent<Button>().onClick.AddListener(controller.ToggleAgreement);
        KeyCap(HudKit.Element("TickKey", panel, new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(90f, -106f), new Vector2(120f, 50f)), GameAction.NextTab);
        var manual = HudKit.Element("UserManual", panel, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(420f, 90f));
        HudKit.Button(manual, UserAgreement, 36f, controller.OpenUserManual);
        var privacy = HudKit.Element("PrivacyPolicy", panel, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(30f, 30f), new Vector2(420f, 90f));
        HudKit.Button(privacy, PrivacyPolicy, 36f, controller.OpenPrivacyPolicy);

        var tip = HudKit.Element("GameTip", screen, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(1100f, 120f));
        HudKit.Image(tip, "ui_panel", new Color(1f, 0.9f, 0.75f, 1f));
        HudKit.Label(HudKit.Stretched("Text", tip), AgreeFirst, 38f, new Color(0.6f, 0.15f, 0.1f, 1f));
        tip.gameObject.SetActive(false);

        controller.AgreeToPolicy = toggle;
        controller.UserManualAndPrivacyPolicy = panel.gameObject;
        controller.documents = DocumentWindowView.Build(canvas.transform);
        controller.contentRoot = content?.root;
        return controller;
    }

    // The desktop key (or button) that does the same as the control above it, small and quiet.
    static void KeyCap(RectTransform rt, GameAction action)
    {
        var cap = HudKit.Image(rt, "ui_panel_dark", new Color(1f, 1f, 1f, 0.8f));
        BoundKeyCap.Build(rt, action, cap, rt.sizeDelta.Y * 0.6f, HudKit.Cream, "body");
    }

    static Color Dim(float alpha) => new(0.03f, 0.06f, 0.1f, alpha);

    // Stacked strips, each shorter than the last, make a stepped gradient from the edge inwards.
    static void Shade(RectTransform screen, string name, bool top, float height, int steps, float alpha)
    {
        float edge = top ? 1f : 0f;
        for (int i = 0; i < steps; i++)
        {
            var rt = HudKit.Element($"{name}{i}", screen, new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge), Vector2.Zero, new Vector2(0f, height * (steps - i) / steps));
            HudKit.Image(rt, null, Dim(alpha));
        }
    }

    // A label over a dark copy of itself a few units down and right, readable on any part of the village.
    static void Shadowed(RectTransform parent, string name, Vector2 fromTop, Vector2 size, string text, float fontSize, Color color, float drop, string role)
    {
        var top = new Vector2(0.5f, 1f);
        var shadow = HudKit.Element(name + "Shadow", parent, top, top, fromTop + new Vector2(drop, -drop), size);
        HudKit.Label(shadow, text, fontSize, new Color(0.02f, 0.04f, 0.07f, 0.75f * color.a), TextAnchor.MiddleCenter, role);
        HudKit.Label(HudKit.Element(name, parent, top, top, fromTop, size), text, fontSize, color, TextAnchor.MiddleCenter, role);
    }
}
