/*
 * Drives the bag panel through BagRig: opening and closing, its layout by bag size, the move
 * pop-up, the dustbin, the tooltip and the collection book. Each test calls Start, fills slots
 * with Put where it needs items, opens the bag or a box, and then sends taps or single pointer
 * frames. Pop-ups and closing take several frames, so the tests step the game on before they look.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class BagPanelTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Start, which is why Dispose allows for it.
    /// </summary>
    BagRig rig;

    public void Dispose() => rig?.Dispose();

    BagRig Start(int bagSize = 1) => rig = new BagRig().Start(BagRig.Finished(bagSize));

    [Fact]
    public void The_bag_button_opens_the_bag_and_its_closing_animation_lifts_the_freeze()
    {
        Start();
        rig.OpenBag();
        Assert.True(rig.Inv.Shown);
        Assert.True(rig.world.gm.UIopened);

        // The same call closes the bag when it is open. Two frames later it still shows, and only
        // after the closing animation do the bag and the freeze go together.
        rig.bag.controller.InteractBag();
        rig.Frames(2);
        Assert.True(rig.Inv.Shown); // still closing
        rig.Frames(20);
        Assert.False(rig.Inv.Shown);
        Assert.False(rig.world.gm.UIopened);
    }

    [Fact]
    public void The_bag_stays_open_while_the_quantity_selector_is_up()
    {
        Start();
        rig.OpenBag();
        // Raised by hand, without choosing a stack, so that only its being up can hold the bag
        // open.
        rig.Inv._quantitySelector.SetActive(true);
        rig.CloseBag();
        Assert.True(rig.Inv.Shown);
    }

    [Theory]
    [InlineData(false, true)]   // free to play: the key opens the bag
    [InlineData(true, false)]   // something else holds the game still: the key waits
    public void The_bag_key_opens_the_bag_only_when_nothing_else_is_open(bool frozen, bool opens)
    {
        Start();
        if (frozen) rig.world.gm.windows.Hold(); else rig.world.gm.windows.Release();
        rig.runtime.Step(new InputSnapshot().WithKeys(Key.B));
        // An empty frame follows, so the key is already let go when the bag is looked at.
        rig.runtime.Step();
        Assert.Equal(opens, rig.Inv.Shown);
    }

    [Theory]
    [InlineData(1, 20, false, 860f)]
    [InlineData(2, 25, true, 1055f)]
    public void The_bag_size_decides_the_positions_and_the_second_equipment_slot(int bagSize, int shown, bool second, float gridHeight)
    {
        Start(bagSize);
        rig.OpenBag();
        // Counts the slots switched on, so slots beyond the bag's size may exist as long as they
        // are inactive.
        Assert.Equal(shown, rig.Inv._inventorySlots.Count(s => s.gameObject.activeSelf));
        Assert.Equal(second, rig.Inv.equipmentSlot2.activeSelf);
        Assert.Equal(gridHeight, rig.Inv.inventoryBaseRect.sizeDelta.Y, 1);
    }

    // On a 16:9 screen the open bag, with a box beside it, hides the clock whole (no sliver between the
    // grid and the equipment column) and no two of its own parts cover each other or the bag button.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_open_bag_hides_the_clock_whole_and_its_parts_stay_apart(int bagSize)
    {
        Start(bagSize);
        var clock = (RectTransform)ClockPanelView.Build(rig.canvas.transform).transform;
        rig.OpenBox("HomeBox");
        var grid = rig.Inv.inventoryBaseRect.worldRect;
        var column = rig.Inv.equipmentBaseRect.worldRect;
        var c = clock.worldRect;
        // Tests a net of about 41 by 11 points. The clock may lie partly behind the grid and
        // partly behind the column, so a point passes if either covers it, which comparing whole
        // rectangles could not show.
        for (float x = c.xMin; x <= c.xMax; x += c.width / 40)
        for (float y = c.yMin; y <= c.yMax; y += c.height / 10)
            Assert.True(grid.Contains(new Vector2(x, y)) || column.Contains(new Vector2(x, y)), $"clock shows at ({x}, {y})");

        var screen = new UiRect(Vector2.Zero, Canvas.ReferenceResolution);
        var parts = new[]
        {
            ((RectTransform)rig.Storage.transform).worldRect,
            grid,
            ((RectTransform)rig.Inv._dustbinImage.transform).worldRect,
            ((RectTransform)rig.bag.controller.transform).worldRect,
        };
        // A part cut by the screen is unchanged only if it lies wholly inside.
        foreach (var part in parts.Append(column))
            Assert.Equal(part, part.Intersect(screen));
        for (int i = 0; i < parts.Length; i++)
        for (int j = i + 1; j < parts.Length; j++)
            Assert.False(parts[i].Overlaps(parts[j]), $"{parts[i]} overlaps {parts[j]}");
        // Indexes 2 and 3 are the dustbin and the bag button, so this depends on the order of the
        // array above. The column is not compared with the box or the grid.
        Assert.False(column.Overlaps(parts[2]) || column.Overlaps(parts[3]));
    }

    [Fact]
    public void A_tapped_stack_shows_the_move_pop_up_above_it_until_the_next_touch()
    {
        Start();
        rig.Put(0, 3, 5);
        rig.OpenBox("HomeBox");
        var slot = BagRig.Centre(rig.BagSlot(0));

        rig.Tap(slot);
        rig.Frames(3);
        Assert.True(rig.Inv.MovePopUp.activeSelf);
        // One WorldUnit straight above the slot, with no shift sideways.
        Assert.Equal(rig.BagSlot(0).transform.position + new Vector2(0f, Inventory.WorldUnit), rig.Inv.MovePopUp.transform.position);

        rig.Tap(new Vector2(1900f, 1000f)); // anywhere
        rig.Frames(20);
        Assert.False(rig.Inv.MovePopUp.activeSelf);

        rig.Tap(slot); // and it comes back for the next tap on a stack
        rig.Frames(3);
        Assert.True(rig.Inv.MovePopUp.activeSelf);
    }

    [Fact]
    public void The_move_button_acts_on_the_press_that_closes_its_pop_up()
    {
        Start();
        rig.Put(0, 3, 1);
        rig.OpenBox("HomeBox");
        rig.Tap(BagRig.Centre(rig.BagSlot(0)));
        rig.Frames(3);

        var button = rig.Inv.MovePopUp.transform.Find("Holder/Move");
        // This press is also the next touch, the one that closes the pop-up, so the button must
        // still get it. The item then lies in the box's first slot and the bag's slot reads 0.
        rig.Tap(BagRig.Centre(button));
        rig.Frames(20);
        Assert.Equal(3, rig.Storage._storageSlots[0].slot.itemNum);
        Assert.Equal(0, rig.Inv._inventory[0].itemNo);
        Assert.False(rig.Inv.MovePopUp.activeSelf);
    }

    [Fact]
    public void Dragging_a_stack_onto_the_dustbin_asks_before_throwing_it_away()
    {
        Start();
        rig.Put(0, 3, 5);
        rig.OpenBag();
        var from = rig.canvas.CanvasToScreenPoint(BagRig.Centre(rig.BagSlot(0)));
        var to = rig.canvas.CanvasToScreenPoint(BagRig.Centre(rig.Inv._dustbinImage));
        Step(from, PointerPhase.Began);
        // Halfway there the drag icon must be showing. Letting go over the dustbin below hides it
        // and brings up the question.
        Step(Vector2.Lerp(from, to, 0.5f), PointerPhase.Moved);
        Assert.True(rig.Inv._dragIcon.gameObject.activeSelf);
        Step(to, PointerPhase.Moved);
        Step(to, PointerPhase.Ended);

        Assert.True(rig.Inv._confirmationPopUp.activeSelf);
        Assert.False(rig.Inv._dragIcon.gameObject.activeSelf);
        // The slot the drag began on is remembered by reference while the question is open.
        Assert.Same(rig.BagSlot(0).slot, rig.Inv._originalSlot);
    }

    [Fact]
    public void Hovering_a_stack_names_its_item()
    {
        Start();
        rig.Put(0, 3, 5);
        rig.OpenBag();
        var at = rig.canvas.CanvasToScreenPoint(BagRig.Centre(rig.BagSlot(0)));
        // A move with no press before it counts as hovering. The later move to the corner leaves
        // the slot and takes the tooltip away.
        Step(at, PointerPhase.Moved);
        Assert.True(rig.Inv._tooltip.activeSelf);
        Assert.Equal("item 3", rig.Inv._tooltipText.text);
        Step(new Vector2(5f, 5f), PointerPhase.Moved);
        Assert.False(rig.Inv._tooltip.activeSelf);
    }

    /// <summary>
    /// Records the page it is sent to, starting at -1 so that no call at all is told from a real
    /// item. The game cannot know this private class, so GetToPage has to keep its name to be
    /// found.
    /// </summary>
    sealed class Book : Component
    {
        public int page = -1;
        public void GetToPage(int item) => page = item;
    }

    [Fact]
    public void With_the_collection_book_open_a_tap_only_turns_its_page()
    {
        Start();
        rig.Put(0, 4, 2);
        var book = new GameObject("DataBook", rig.runtime, rig.runtime.scenes.mainScene).AddComponent<Book>();
        rig.bag.controller._dataBook = book.gameObject;
        rig.OpenBox("HomeBox");
        // Noted before the tap, since the check is that the tap leaves it alone, whatever it was.
        var before = rig.Inv._originalSlot;

        rig.Inv.BagSlotTapped(rig.BagSlot(0));

        // The page is the item's number, 4, not the 2 in the stack.
        Assert.Equal(4, book.page);
        Assert.Same(before, rig.Inv._originalSlot);
        Assert.False(rig.Inv.MovePopUp.activeSelf);
    }

    /// <summary>
    /// Sends one frame with pointer 0. The screen size is set to the reference resolution so that
    /// the positions passed in are pixels of that screen.
    /// </summary>
    void Step(Vector2 screen, PointerPhase phase)
        => rig.runtime.Step(new InputSnapshot { screenSize = Canvas.ReferenceResolution }.WithPointer(0, screen, phase));
}
