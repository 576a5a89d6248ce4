/*
 * Checks the bag's layout on a canvas of known size: drags and taps go in as pointer steps, and
 * the results are read from the inventory array and from the panels' world rectangles. Start must
 * come first in each test, since it builds the rig that the helpers use. Drag turns two components
 * into screen points and plays the whole gesture between their centres.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Rearranging the bag by dragging, the dustbin explaining itself, and the pop-ups kept whole on screen; the panels are named.</summary>
public class BagLayoutTests : IDisposable
{
    BagRig rig;

    /// <summary>
    /// Nothing to dispose if a test fails before Start has set the rig.
    /// </summary>
    public void Dispose() => rig?.Dispose();

    BagRig Start(int bagSize = 1) => rig = new BagRig().Start(BagRig.Finished(bagSize));

    /// <summary>
    /// The screen size equals the canvas's reference resolution, the size the rig fixes for the UI
    /// as well.
    /// </summary>
    void Step(Vector2 screen, PointerPhase phase)
        => rig.runtime.Step(new InputSnapshot { screenSize = Canvas.ReferenceResolution }.WithPointer(0, screen, phase));

    /// <summary>
    /// Press, a move halfway, a move onto the target and the release there, one step each: the drag
    /// is under way before it reaches the target, and the target lies under the pointer when it
    /// ends. The two frames after let the drop finish.
    /// </summary>
    void Drag(Component from, Component to)
    {
        var a = rig.canvas.CanvasToScreenPoint(BagRig.Centre(from));
        var b = rig.canvas.CanvasToScreenPoint(BagRig.Centre(to));
        Step(a, PointerPhase.Began);
        Step(Vector2.Lerp(a, b, 0.5f), PointerPhase.Moved);
        Step(b, PointerPhase.Moved);
        Step(b, PointerPhase.Ended);
        rig.Frames(2);
    }

    // (target's item and quantity before) -> (source after, target after), each as (item, quantity)
    [Theory]
    [InlineData(0, 0, 0, 0, 3, 4)]    // onto an empty position: the stack moves
    [InlineData(3, 5, 0, 0, 3, 9)]    // onto the same item: stacked
    [InlineData(3, 8, 3, 2, 3, 10)]   // past ten: the rest stays behind
    [InlineData(7, 2, 7, 2, 3, 4)]    // onto another item: swapped
    public void Dragging_a_stack_onto_another_bag_position_rearranges_the_bag(int item, int quantity, int fromItem, int fromQuantity, int toItem, int toQuantity)
    {
        Start();
        rig.Put(0, 3, 4);
        // Item 0 means an empty position, so position 6 is left alone. For the case (3, 8), 4 + 8
        // makes 12: ten stay on the target and two go back to position 0.
        if (item != 0) rig.Put(6, item, quantity);
        rig.OpenBag();
        Drag(rig.BagSlot(0), rig.BagSlot(6));

        Assert.Equal((fromItem, fromQuantity), (rig.Inv._inventory[0].itemNo, rig.Inv._inventory[0].itemQuantity));
        Assert.Equal((toItem, toQuantity), (rig.Inv._inventory[6].itemNo, rig.Inv._inventory[6].itemQuantity));
        Assert.False(rig.Inv._dragIcon.gameObject.activeSelf);
        // Only the dustbin asks for confirmation; a drop on another position must not.
        Assert.False(rig.Inv._confirmationPopUp.activeSelf);
    }

    [Fact]
    public void A_click_on_the_dustbin_says_what_it_is_for()
    {
        Start();
        rig.OpenBag();
        rig.Tap(BagRig.Centre(rig.Inv._dustbinImage));
        Assert.True(rig.Inv._tooltip.activeSelf);
        Assert.Equal(Inventory.DustbinHint.Get(), rig.Inv._tooltipText.text);
        AssertOnScreen((RectTransform)rig.Inv._tooltip.transform);
    }

    static void AssertOnScreen(RectTransform rt)
    {
        var r = rt.worldRect;
        var screen = new UiRect(Vector2.Zero, Canvas.ReferenceResolution);
        // The right and top edges may pass the screen by one unit; the left and bottom may not
        // pass it at all.
        Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= screen.xMax + 1f && r.yMax <= screen.yMax + 1f, $"{rt.gameObject.name} at {r.xMin},{r.yMin}-{r.xMax},{r.yMax}");
    }

    [Fact]
    public void The_move_pop_up_of_a_top_row_storage_slot_and_a_long_tooltip_stay_whole_on_screen()
    {
        Start();
        rig.OpenBox("HomeBox");
        // Filled straight on the slot, so it has to be drawn by hand before the tap.
        rig.Storage._storageSlots[0].slot.Set(3, 2);
        rig.Storage._storageSlots[0].slot.Draw();
        rig.Tap(BagRig.Centre(rig.Storage._storageSlots[0]));
        rig.Frames(2);
        Assert.True(rig.Inv.MovePopUp.activeSelf);
        AssertOnScreen((RectTransform)rig.Inv.MovePopUp.transform);

        // The catalogue entry itself is renamed, so a slot holding item 4 gets the long text in
        // its tooltip.
        rig.Item(4).name = new StringT("A very long item name that would run off the right edge of the screen", "");
        rig.Put(4, 4, 1);
        rig.CloseBag();
        rig.OpenBag();
        // The equipment slot is the place to hover for this, being in the column beside the grid.
        var at = rig.canvas.CanvasToScreenPoint(BagRig.Centre(rig.Equipment(1)));
        rig.Equipment(1).slot.Set(4, 1);
        Step(at, PointerPhase.Moved);
        Assert.True(rig.Inv._tooltip.activeSelf);
        AssertOnScreen((RectTransform)rig.Inv._tooltip.transform);
    }

    [Fact]
    public void The_bag_the_hands_and_the_storage_box_carry_their_names()
    {
        Start();
        rig.OpenBox("HomeBox");
        string Title(RectTransform panel) => panel.transform.Find("Title/Text").GetComponent<Text>().text;
        Assert.Equal("Bag", Title(rig.Inv.inventoryBaseRect));
        Assert.Equal("In hand", Title(rig.Inv.equipmentBaseRect));
        Assert.Equal("Storage box", Title((RectTransform)rig.Storage.transform));
    }

    // 16:9, 16:10 and 4:3 windows: the canvas is 1080 tall and as wide as the window's shape.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_bag_and_the_storage_box_fit_side_by_side_on_every_screen_shape(int w, int h)
    {
        Start(bagSize: 2);
        // Has to follow Start, which fixes the size to the reference resolution.
        UiSystem.For(rig.runtime).fixedScreenSize = new Vector2(w, h);
        // As a window that opens at this shape: the canvas takes its size afresh.
        var root = (RectTransform)rig.canvas.transform;
        root.localScale = root.localScale;
        rig.OpenBox("HomeBox");
        rig.Frames(3);

        // For 1024 x 768 this gives 1440 units, for 1280 x 800 it gives 1728.
        float width = 1080f * w / h;
        var storage = ((RectTransform)rig.Storage.transform).worldRect;
        var grid = rig.Inv.inventoryBaseRect.worldRect;
        var column = rig.Inv.equipmentBaseRect.worldRect;
        // Half a unit of slack on each side takes up rounding.
        foreach (var r in new[] { storage, grid, column })
            Assert.True(r.xMin >= -0.5f && r.xMax <= width + 0.5f && r.yMin >= -0.5f && r.yMax <= 1080.5f, $"{r.xMin},{r.yMin}-{r.xMax},{r.yMax} on {width:0} x 1080");
        Assert.True(storage.xMax <= grid.xMin, $"the bag covers the box: {storage.xMax} > {grid.xMin}");
        // The grid may run under the column by up to 20 units, but must at least touch it.
        Assert.True(grid.xMax >= column.xMin && grid.xMax <= column.xMin + 20f, "the grid and the column meet without a gap");
    }
}
