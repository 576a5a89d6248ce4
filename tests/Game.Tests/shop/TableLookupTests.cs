/*
 * Checks the item lookup card outside the bag, once for an item lying on a shop table and once for
 * a quest row on the story page. Each test sets the pointer or presses a key, runs a few frames so
 * the interface can react, then reads the one card held by the game manager.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Items out in the world and on the story page show the same lookup card as the bag.</summary>
public class TableLookupTests
{
    [Fact]
    public void The_mouse_over_a_table_item_shows_its_card_over_the_label_until_it_leaves()
    {
        using var rig = new ShopRig();
        rig.Item(53).quantityFound = 2;
        var table = rig.Lay("DisplayTable_1", 53, 3);
        var ui = UiSystem.For(rig.runtime);
        // The item is drawn itemLift above the table's origin, so that raised point is turned into
        // screen pixels for the pointer.
        ui.mousePosition = Camera.main.WorldToScreenPoint(table.transform.position + new Vector2(0f, table.itemLift), ui.screenSize);
        rig.run.Frames(2);

        var card = rig.gm.lookupCard;
        Assert.Equal(53, card.Item);
        Assert.Equal(rig.Item(53).name.Get(), card.title.text);
        Assert.Contains("Shells on the sand, Brook Hamlet: search, all day", card.body.text);
        var box = ((RectTransform)card.transform).worldRect;
        var label = rig.gm.slotHover.label.worldRect;
        // Two boxes are apart when one lies wholly left, right, above or below the other, so one
        // true comparison is enough.
        Assert.True(box.xMin >= label.xMax || box.xMax <= label.xMin || box.yMin >= label.yMax || box.yMax <= label.yMin, "the card covers the label");
        Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= Canvas.ReferenceResolution.X && box.yMax <= Canvas.ReferenceResolution.Y);

        ui.mousePosition = null;
        rig.run.Frames(1);
        Assert.False(card.Shown);
    }

    [Fact]
    public void A_quest_picked_with_the_arrows_shows_its_item_and_the_card_goes_with_the_page()
    {
        using var run = new GameRun();
        run.Boot();
        run.PassTitle();
        run.Settle();
        var keys = run.runtime.FindObjectsOfType<StoryKeys>().Single();
        keys.OpenPage();
        run.Frames(1);
        // Down moves from the first active row to the second, so at least two are needed.
        var rows = keys.story.quests.Where(q => q.activeSelf).Select(q => q.GetComponent<QuestRow>()).ToList();
        Assert.True(rows.Count >= 2);
        run.Frames(1, new InputSnapshot().WithKeys(Key.Down));
        Assert.Equal(rows[1].itemNum, run.gm.lookupCard.Item);

        keys.story.ClosePage();
        run.Frames(2);
        Assert.False(run.gm.lookupCard.Shown);
    }
}
