/*
 * Creates the demo's canvas with a panel at its top centre and two lines of text, one for each
 * language. Build returns the canvas so that DemoArea can place the joystick on the same one. The
 * texts are set once and do not follow the chosen language.
 */
using System.Numerics;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop.Demo;

/// <summary>The demo's interface: a panel with an English and a Chinese line.</summary>
static class DemoPanel
{
    // Both languages show at once here, to prove both faces draw.
    public static readonly StringT Greeting = new("Welcome to Shellbrook! Walk with WASD, the arrows or the joystick.", "欢迎来到贝壳溪！用方向键或摇杆走动。");

    public static Canvas Build(Runtime runtime, Scene scene, SpriteAtlas atlas)
    {
        var canvas = Canvas.Create("DemoCanvas", scene, runtime);
        var panel = Element("Panel", canvas.transform, runtime, scene);
        // Anchor and pivot both sit at the top middle, so the panel stays centred at any width and
        // the -40 below is its gap from the top edge.
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 1f);
        panel.pivot = new Vector2(0.5f, 1f);
        panel.sizeDelta = new Vector2(1500f, 200f);
        panel.anchoredPosition = new Vector2(0f, -40f);
        var bg = panel.gameObject.AddComponent<Image>();
        // The skin is drawn sliced so its borders keep their shape on the wide panel; without it a
        // flat dark colour is used.
        if (atlas.TryGetSprite("ui_panel_dark", out var skin)) { bg.sprite = skin; bg.type = Image.Type.Sliced; bg.color = new Color(1f, 1f, 1f, 0.92f); }
        else bg.color = new Color(0.12f, 0.1f, 0.09f, 0.8f);
        AddLine(panel, Greeting.EN, 0, runtime, scene);
        AddLine(panel, Greeting.CNSimplified, 1, runtime, scene);
        return canvas;
    }

    static RectTransform Element(string name, Transform parent, Runtime runtime, Scene scene)
    {
        var go = new GameObject(name, runtime, scene);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// The row picks the name, colour and height. Row 0 starts 30 below the panel's top and row 1
    /// starts 110 below; at 70 high the second ends at 180 of the panel's 200, so a third row needs
    /// a taller panel.
    /// </summary>
    static void AddLine(RectTransform panel, string text, int row, Runtime runtime, Scene scene)
    {
        var rt = Element(row == 0 ? "English" : "Chinese", panel, runtime, scene);
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        // The anchors span the panel's width, so -60 means 60 narrower than it: 1440 of 1500, with
        // 30 free on each side.
        rt.sizeDelta = new Vector2(-60f, 70f);
        rt.anchoredPosition = new Vector2(0f, -30f - row * 80f);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = 48f;
        t.color = row == 0 ? new Color(1f, 0.95f, 0.85f) : new Color(1f, 0.85f, 0.45f);
        t.alignment = TextAnchor.MiddleCenter;
    }
}
