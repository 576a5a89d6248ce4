/*
 * Builds the counter as a panel pinned to the canvas's top-left corner, with a coin image and an
 * amount label inside, and returns that label so the caller can write the sum into it.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The money counter in the top-left corner, on the object tagged "Shelly" (coins fly towards it).</summary>
public static class MoneyCounterView
{
    public const string Tag = "Shelly";

    public static Text Build(Transform canvas)
    {
        var panel = HudKit.Element("Shelly", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -30f), new Vector2(380f, 96f));
        panel.gameObject.tag = Tag;
        panel.gameObject.AddComponent(new HudUnderBag { underStorage = true });
        HudKit.Image(panel, "ui_panel", HudKit.Cream);
        var coin = HudKit.Element("Coin", panel, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(72f, 72f));
        HudKit.Image(coin, "ui_coin", Color.white);
        // Stretched over the panel but 120 units narrower and shifted right by 44, so it runs from
        // 104 to 364 of the 380 units, clear of the coin, which ends at 88.
        var amount = HudKit.Element("Amount", panel, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(44f, 0f), new Vector2(-120f, 0f));
        return HudKit.Label(amount, "0", 56f, HudKit.Ink, TextAnchor.MiddleLeft, "title");
    }
}
