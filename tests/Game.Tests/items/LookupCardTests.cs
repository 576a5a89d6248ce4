/*
 * Checks that the lookup card follows whatever the player points at or selects outside the bag: a
 * shop table, a quest row or the picture in the item book. Each test starts its own game, sets up
 * the item, feeds pointer or key input for a frame and reads the card or the tooltip's item
 * number. Frames must run after each input, because the tests read the card only once the game has
 * updated.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Items on tables, on the book's page and on the story page show the same lookup card as the bag.</summary>
public class LookupCardTests
{
    [Fact]
    public void The_mouse_over_a_table_item_shows_its_card_over_the_label_until_it_leaves()
    {
        using var rig = new ShopRig();
        // The card names the places only for an item that has been found, and the text checked
        // below is such a line.
        rig.Item(53).quantityFound = 2;
        var table = rig.Lay("DisplayTable_1", 53, 3);
        var ui = UiSystem.For(rig.runtime);
        // Points at the item and not the table's base: itemLift raises the point before it is
        // turned into screen coordinates.
        ui.mousePosition = Camera.main.WorldToScreenPoint(table.transform.position + new Vector2(0f, table.itemLift), ui.screenSize);
        rig.run.Frames(2);

        var card = rig.gm.lookupCard;
        Assert.Equal(53, card.Item);
        Assert.Equal(rig.Item(53).name.Get(), card.title.text);
        Assert.Contains("Shells on the sand, Brook Hamlet: search, all day", card.body.text);
        var box = ((RectTransform)card.transform).worldRect;
        var label = rig.gm.slotHover.label.worldRect;
        // Two boxes are apart if one lies wholly to the right, left, above or below the other;
        // touching edges pass.
        Assert.True(box.xMin >= label.xMax || box.xMax <= label.xMin || box.yMin >= label.yMax || box.yMax <= label.yMin, "the card covers the label");
        Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= Canvas.ReferenceResolution.X && box.yMax <= Canvas.ReferenceResolution.Y);

        // Null takes the mouse away, and the next frame must hide the card.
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
        var rows = keys.story.quests.Where(q => q.activeSelf).Select(q => q.GetComponent<QuestRow>()).ToList();
        // One press of Down is expected to land on index 1, so two visible rows are needed.
        Assert.True(rows.Count >= 2);
        run.Frames(1, new InputSnapshot().WithKeys(Key.Down));
        Assert.Equal(rows[1].itemNum, run.gm.lookupCard.Item);

        keys.story.ClosePage();
        run.Frames(2);
        Assert.False(run.gm.lookupCard.Shown);
    }

    [Fact]
    public void The_book_pages_picture_shows_a_found_items_card_and_a_turned_page_brings_its_own()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        // Fixes the screen at the canvas's reference size, the same size the snapshots carry, so
        // the point computed below hits the picture.
        UiSystem.For(run.runtime).fixedScreenSize = Canvas.ReferenceResolution;
        var book = run.gm._inventoryController._dataBook.GetComponent<DataBook>();
        run.gm._inventoryController.InteractBag();
        run.Frames(1);
        var pages = run.gm.itemData.GetItemType(ItemData.Item.Type.fish);
        run.gm.itemData.item[pages[0]].quantityFound = 1;
        book.GetToPage(pages[0]);
        var at = run.gm.canvas.CanvasToScreenPoint(((RectTransform)book.middle.transform).worldRect.center);
        run.Frames(1, new InputSnapshot { screenSize = Canvas.ReferenceResolution }.WithPointer(0, at, PointerPhase.Moved));
        Assert.Equal(pages[0], run.gm.inventory.TooltipItem);

        // The next fish is not found yet: its page keeps its secret.
        book.PlusNum();
        // The pointer is sent again at the same spot, so only the turned page can change the
        // result; 0 means no item.
        run.Frames(1, new InputSnapshot { screenSize = Canvas.ReferenceResolution }.WithPointer(0, at, PointerPhase.Moved));
        Assert.Equal(0, run.gm.inventory.TooltipItem);
        Assert.False(run.gm.inventory._tooltip.activeSelf);
    }
}
