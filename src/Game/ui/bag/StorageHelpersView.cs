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
        /// <summary>From the bag grid's top-left corner, on its top edge left of the title plate.</summary>
        public static readonly Vector2 SortAt = new(120f, -20f);
        public const float SortFont = 30f;
        /// <summary>The box's two buttons share a row under its panel, where its title leaves no room on top.</summary>
        public const float RowBelow = 14f;
        public static readonly Vector2 BoxSortSize = new(140f, 84f);
        public static readonly Vector2 PutSize = new(320f, 84f);
        public const float PutX = 150f;
        /// <summary>Two lines of it fit the button.</summary>
        public const float PutFont = 25f;
        /// <summary>The tray button has a row of its own under the other two, the panel's width.</summary>
        public const float TrayRowBelow = 108f;
        public static readonly Vector2 TraySize = new(470f, 70f);
        public const float TrayFont = 28f;
    }

    public static StringT TrayCaption => UiTexts.Get("StorageHelpersView.TrayCaption");

    public static Button BagSort(Inventory inventory, RectTransform grid)
    {
        var rt = HudKit.Element("SortBag", grid, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Layout.SortAt, Layout.SortSize);
        var button = HudKit.Button(rt, null, 0f, inventory.SortBag);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), Inventory.SortCaption, Layout.SortFont, HudKit.Cream);
        return button;
    }

    public static Button BoxSort(RectTransform panel)
    {
        var rt = HudKit.Element("SortBox", panel, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, -Layout.RowBelow), Layout.BoxSortSize);
        var button = HudKit.Button(rt, null, 0f, () => GameManager.instance?.inventory?.SortBox());
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), Inventory.SortCaption, Layout.SortFont, HudKit.Cream);
        return button;
    }

    public static Button PutMatching(RectTransform panel)
    {
        var rt = HudKit.Element("PutMatching", panel, Vector2.Zero, new Vector2(0f, 1f), new Vector2(Layout.PutX, -Layout.RowBelow), Layout.PutSize);
        var button = HudKit.Button(rt, null, 0f, () => GameManager.instance?.inventory?.PutMatchingInBox());
        SlotViewKit.Caption(HudKit.InsideFrame("Caption", rt), Inventory.PutMatchingCaption, Layout.PutFont, HudKit.Cream);
        return button;
    }

    /// <summary>The bigger boxes' tray button: hidden until they are bought.</summary>
    public static void TrayButton(RectTransform panel, StorageBoxUI box)
    {
        var rt = HudKit.Element("Tray", panel, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, -Layout.TrayRowBelow), Layout.TraySize);
        HudKit.Button(rt, null, 0f, box.TurnTray);
        box.trayCaption = HudKit.Label(HudKit.InsideFrame("Caption", rt), "", Layout.TrayFont, HudKit.Cream);
        box.trayWords = TrayCaption;
        box.trayButton = rt.gameObject;
        rt.gameObject.SetActive(false);
    }
}
