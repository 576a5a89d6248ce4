/*
 * Checks the label shown when the mouse rests on an item in a table or stall slot. Hover puts the
 * UI's mouse over the slot's item and runs the frame in which the label updates, so the slot must
 * be filled first.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class SlotHoverTests
{
    static void Hover(ShopRig rig, Slot slot)
    {
        var ui = UiSystem.For(rig.runtime);
        // Aims at the lifted item, not at the slot's own position.
        var at = slot.transform.position + new Vector2(0f, slot.itemLift);
        ui.mousePosition = Camera.main.WorldToScreenPoint(at, ui.screenSize);
        rig.run.Frames(1);
    }

    [Fact]
    public void The_mouse_over_a_table_item_names_it_with_its_worth()
    {
        using var rig = new ShopRig();
        var table = rig.Lay("DisplayTable_1", 53, 3);
        Hover(rig, table);
        var hover = rig.gm.slotHover;
        Assert.True(hover.label.gameObject.activeSelf);
        Assert.Equal($"{rig.Item(53).name.Get()}  (worth {rig.Item(53).cost})", hover.text.text);

        // A null position stands for no mouse at all, which must hide the label.
        UiSystem.For(rig.runtime).mousePosition = null;
        rig.run.Frames(1);
        Assert.False(hover.label.gameObject.activeSelf);
    }

    [Fact]
    public void The_mouse_over_a_stall_item_names_it_with_its_price_but_not_behind_a_window()
    {
        using var rig = new ShopRig("BrookHamlet");
        var stall = rig.Slot("StallSlot_GeneralStore");
        // The last argument is the price, 42, which the label shows in place of the worth.
        SaveManager.SaveSlots(116, 1, stall.name, rig.record.inGameDays, 42);
        stall.DisplayItem();
        Hover(rig, stall);
        Assert.Equal($"{rig.Item(116).name.Get()}  42", rig.gm.slotHover.text.text);

        // The mouse stays over the stall, so only the held window can hide the label.
        rig.gm.windows.Hold();
        rig.run.Frames(1);
        Assert.False(rig.gm.slotHover.label.gameObject.activeSelf);
    }
}
