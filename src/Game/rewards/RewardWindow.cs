using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>What the reward windows share: a full-screen shade that catches every touch, and a panel centred on it.</summary>
public static class RewardWindow
{
    static readonly Color Shade = new(0.05f, 0.04f, 0.08f, 0.45f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static (RectTransform root, RectTransform panel) Build(string name, Transform canvas, Vector2 size)
    {
        var root = HudKit.Stretched(name, canvas);
        root.pivot = Centre;
        HudKit.Image(HudKit.Stretched("Shade", root), null, Shade, raycast: true);
        var panel = HudKit.Element("Panel", root, Centre, Centre, Vector2.Zero, size);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        return (root, panel);
    }
}
