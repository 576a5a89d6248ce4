using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The storage helpers' buttons: Sort on the bag's grid and on the box's panel, and "put matching
/// stacks in this box" under the box's panel. They show and hide with their panels.
/// </summary>
public static class StorageHelpersView
{
    public static class Layout
    {
        public static readonly Vector2 SortSize = new(170f, 64f);
        /// <summary>From the panel's top-left corner, on its top edge left of the title plate.</summary>
        public static readonly Vector2 SortAt = new(120f, -20f);
        public const float SortFont = 30f;
        public static readonly Vector2 PutSize = new(470f, 84f);
        /// <summary>Below the box's panel, its left edges in line.</summary>
        public const float PutBelow = 14f;
        public const float PutFont = 28f;
    }

    public static Button BagSort(Inventory inventory, RectTransform grid) => Sort("SortBag", grid, inventory.SortBag);

    public static Button BoxSort(RectTransform panel) => Sort("SortBox", panel, () => GameManager.instance?.inventory?.SortBox());

    public static Button PutMatching(RectTransform panel)
    {
        var rt = HudKit.Element("PutMatching", panel, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, -Layout.PutBelow), Layout.PutSize);
        var button = HudKit.Button(rt, null, 0f, () => GameManager.instance?.inventory?.PutMatchingInBox());
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), Inventory.PutMatchingCaption, Layout.PutFont, HudKit.Cream);
        return button;
    }

    static Button Sort(string name, RectTransform panel, Action click)
    {
        var rt = HudKit.Element(name, panel, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Layout.SortAt, Layout.SortSize);
        var button = HudKit.Button(rt, null, 0f, click);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), Inventory.SortCaption, Layout.SortFont, HudKit.Cream);
        return button;
    }
}
