/*
 * Builds the frame that BagCursor moves, sizes and shows, and adds that component to the bag
 * panel's own object. The bars are anchored to the frame's sides, so setting the frame's size
 * refits all four.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The bag cursor's ring: four gold edges that fit whatever they mark.</summary>
public static class BagCursorView
{
    public static class Layout
    {
        public const float Edge = 8f;
        /// <summary>
        /// BagCursor adds this on each side: a 175-unit slot gets a 191-unit ring, whose 8-unit
        /// edges just fill the gap.
        /// </summary>
        public const float Margin = 8f;
        public static readonly Color Gold = new(1f, 0.78f, 0.3f, 1f);
    }

    public static BagCursor Build(Inventory inventory, RectTransform root)
    {
        var ring = HudKit.Element("CursorRing", root, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        Edge("Top", ring, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, Layout.Edge));
        Edge("Bottom", ring, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Layout.Edge));
        Edge("Left", ring, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(Layout.Edge, 0f));
        Edge("Right", ring, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(Layout.Edge, 0f));
        ring.gameObject.SetActive(false);
        // The component goes on root because BagCursor.On looks for it beside the Inventory.
        return root.gameObject.AddComponent(new BagCursor { bag = inventory, ring = ring, margin = Layout.Margin });
    }

    static void Edge(string name, RectTransform ring, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
        => HudKit.Image(HudKit.Element(name, ring, anchorMin, anchorMax, pivot, Vector2.Zero, size), "ui_white", Layout.Gold);
}
