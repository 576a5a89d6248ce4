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
    static readonly StringT Play = new("Play", "开始游戏");
    static readonly StringT Agree = new("I have read and agree to the User Agreement and the Privacy Policy.", "我已阅读并同意用户协议和隐私政策。");
    static readonly StringT UserAgreement = new("User Agreement", "用户协议");
    static readonly StringT PrivacyPolicy = new("Privacy Policy", "隐私政策");
    static readonly StringT AgreeFirst = new("Please agree to the User Agreement and the Privacy Policy first.", "请先同意用户协议和隐私政策。");
    static readonly StringT Tagline = new("A little shop by the sea", "海边的小店");

    public static MainController Build(Scene scene, Runtime runtime)
    {
        var canvas = Canvas.Create("TitleCanvas", scene, runtime);
        canvas.sortingOrder = 900;
        var screen = HudKit.Stretched("TitleScreen", canvas.transform);
        HudKit.Image(screen, null, new Color(0.1f, 0.2f, 0.27f, 1f), raycast: true);
        var sea = HudKit.Element("Sea", screen, Vector2.Zero, new Vector2(1f, 0.38f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        HudKit.Image(sea, null, new Color(0.13f, 0.42f, 0.47f, 1f));
        var sand = HudKit.Element("Sand", screen, Vector2.Zero, new Vector2(1f, 0.12f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        HudKit.Image(sand, null, new Color(0.86f, 0.76f, 0.55f, 1f));
        HudKit.Label(HudKit.Element("Title", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(1400f, 200f)), "Shellbrook", 150f, new Color(1f, 0.86f, 0.5f, 1f), TextAnchor.MiddleCenter, "title");
        HudKit.Label(HudKit.Element("Tagline", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1400f, 80f)), Tagline, 48f, HudKit.Cream);

        var controller = screen.gameObject.AddComponent<MainController>();
        var play = HudKit.Element("PlayButton", screen, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(420f, 130f));
        HudKit.Button(play, Play, 56f, controller.Play, "ui_button_green");

        var panel = HudKit.Element("UserManualAndPrivacyPolicy", screen, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1300f, 230f));
        HudKit.Image(panel, "ui_panel", HudKit.Cream);
        var box = HudKit.Element("AgreeToPolicy", panel, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(50f, -60f), new Vector2(80f, 80f));
        var boxImage = HudKit.Image(box, "ui_toggle_off", Color.white, raycast: true);
        var tick = HudKit.Image(HudKit.Stretched("Tick", box), "ui_tick", Color.white);
        var toggle = box.gameObject.AddComponent(new Toggle { graphic = tick, targetGraphic = boxImage });
        HudKit.Label(HudKit.Element("AgreeText", panel, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(160f, -60f), new Vector2(1100f, 90f)), Agree, 36f, HudKit.Ink, TextAnchor.MiddleLeft);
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
        return controller;
    }
}
