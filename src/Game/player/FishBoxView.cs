using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The fishing prompt: a small panel low on the screen asking for the tap that strikes.</summary>
public static class FishBoxView
{
    public static StringT Strike => UiTexts.Get("FishBoxView.Strike");

    public static GameObject Build(Transform canvas)
    {
        var panel = HudKit.Element("FishBox", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(700f, 120f));
        HudKit.Image(panel, "ui_panel", HudKit.Cream);
        HudKit.Label(HudKit.Stretched("Text", panel), Strike, 44f, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
