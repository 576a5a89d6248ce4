using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The storage panel left of the bag: 15 slots in 3 columns (a tray; the bigger boxes have two), hidden until the player opens a box.</summary>
public static class StoragePanelBuilder
{
    public const int Slots = 15;
    const int Columns = 3;
    const float Cell = 130f, Gap = 15f, Pad = 25f;
    // Room at the top for the panel's name.
    const float TitleRow = 40f;
    public static StringT Title => UiTexts.Get("StoragePanelBuilder.Title");

    public static StorageBoxUI Build(Transform canvas)
    {
        int rows = (Slots + Columns - 1) / Columns;
        var size = new Vector2(Columns * Cell + (Columns - 1) * Gap + 2 * Pad, rows * Cell + (rows - 1) * Gap + 2 * Pad + TitleRow);
        // From the left edge, over the coin and fatigue panels, clear of the bag on a 16:9 screen.
        var rt = HudKit.Element("StorageBox", canvas, new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(25f, 527f), size);
        HudKit.Image(rt, "ui_panel", Color.white, raycast: true);
        var group = rt.gameObject.AddComponent<CanvasGroup>();
        var anim = rt.gameObject.AddComponent(new Animator { controller = WindowAnimations.Window(nameof(AnimationController.SetActiveFalse)) });
        rt.gameObject.AddComponent(new WindowMotion { anim = anim, group = group });
        rt.gameObject.AddComponent<AnimationController>();
        var panel = rt.gameObject.AddComponent<StorageBoxUI>();
        var slots = new StorageSlot[Slots];
        for (int i = 0; i < Slots; i++)
        {
            int col = i % Columns, row = i / Columns;
            var position = new Vector2(Pad + Cell / 2 + col * (Cell + Gap), -(TitleRow + Pad + Cell / 2 + row * (Cell + Gap)));
            slots[i] = SlotViewKit.Slot<StorageSlot>($"StorageSlot{i}", rt, position, Cell);
            slots[i].slotNum = i;
        }
        panel._storageSlots = slots;
        SlotViewKit.TitleTab(rt, Title);
        StorageHelpersView.BoxSort(rt);
        StorageHelpersView.PutMatching(rt);
        StorageHelpersView.TrayButton(rt, panel);
        rt.gameObject.SetActive(false);
        return panel;
    }
}
