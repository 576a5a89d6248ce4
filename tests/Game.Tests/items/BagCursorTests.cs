/*
 * Plays the bag with keys alone: Press sends one key to the rig's runtime, and the tests then read
 * the cursor's focus, its ring and the inventory's tooltip. Q brings the ring up and takes it away
 * again, the arrows move it, and Enter acts on what it stands on. The bag or box must be open
 * before the first Q.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The bag by keyboard: the ring, the lookup card of the item under it, and its presses.</summary>
public class BagCursorTests : IDisposable
{
    readonly BagRig rig = new BagRig().Start(BagRig.Finished());

    public BagCursorTests()
    {
        // Set before a bag is opened, so the card has a lookup to write its body from.
        rig.runtime.Context<GameContext>().itemLookup = new ItemLookup(new ItemSources(), new LookupNames(), null);
    }

    public void Dispose() => rig.Dispose();

    BagCursor Cursor => rig.Inv.GetComponent<BagCursor>();

    void Press(Key key)
    {
        // The second, empty step lets the key go, so pressing the same key again counts as a new
        // press.
        rig.runtime.Step(new InputSnapshot().WithKeys(key));
        rig.runtime.Step();
    }

    [Fact]
    public void The_ring_walks_the_grid_and_the_card_follows_the_item_under_it()
    {
        rig.Put(0, 3, 5);
        rig.Put(6, 4, 2);
        rig.OpenBag();
        Press(Key.Q);
        Assert.Same(rig.BagSlot(0), Cursor.Focused);
        Assert.True(Cursor.ring.gameObject.activeSelf);
        Assert.Equal("item 3", rig.Inv._tooltipText.text);
        Assert.StartsWith("Goods · Common\nBase value:", rig.Inv._tooltipBody.text);
        Assert.Equal(3, rig.Inv.TooltipItem);

        Press(Key.Right);
        // Position 1 holds nothing, so the card goes while the ring stays.
        Assert.Same(rig.BagSlot(1), Cursor.Focused);
        Assert.False(rig.Inv._tooltip.activeSelf);
        // Rows are five wide: down from position 1 is position 6.
        Press(Key.Down);
        Assert.Same(rig.BagSlot(6), Cursor.Focused);
        Assert.Equal(4, rig.Inv.TooltipItem);

        Press(Key.Q);
        Assert.Null(Cursor.Focused);
        Assert.False(Cursor.ring.gameObject.activeSelf);
        Assert.False(rig.Inv._tooltip.activeSelf);
    }

    [Fact]
    public void Enter_on_the_sort_button_sorts_the_bag()
    {
        rig.Put(3, 4, 1);
        rig.Put(5, 3, 1);
        rig.OpenBag();
        Press(Key.Q);
        // Up from the top row leaves the grid for the sort button.
        Press(Key.Up);
        Assert.Equal("SortBag", Cursor.Focused?.gameObject.name);
        Press(Key.Enter);
        // Item 4 lay before item 3, so this order comes from sorting and not merely from closing
        // the gaps.
        Assert.Equal((3, 1), (SaveManager.data._inventory[0].itemNo, SaveManager.data._inventory[0].itemQuantity));
        Assert.Equal((4, 1), (SaveManager.data._inventory[1].itemNo, SaveManager.data._inventory[1].itemQuantity));
    }

    [Fact]
    public void At_a_box_Enter_offers_the_stack_and_the_next_Enter_moves_it()
    {
        rig.Put(0, 3, 1);
        rig.OpenBox("HomeBox");
        Press(Key.Q);
        Press(Key.Enter);
        Assert.True(rig.Inv.MovePopUp.activeSelf);
        // The ring gives way to the pop-up and returns once the move is done.
        Assert.False(Cursor.ring.gameObject.activeSelf);
        Press(Key.Enter);
        Assert.Equal((3, 1), (SaveManager.FindStorage("HomeBox", 0).itemNum, SaveManager.FindStorage("HomeBox", 0).itemQty));
        Assert.True(rig.Inv._inventory[0].itemNo == 0);
        Assert.True(Cursor.ring.gameObject.activeSelf);
    }
}
