/*
 * Drives the collection book through a fully booted game: paging, category tabs, slot taps, found
 * counts and crowns. The constructor opens the bag, which brings the book up with it, and the
 * tests then call the book directly or send key presses. Page numbers count from 1 within a
 * category's visible items, so page p shows entry p - 1 of GetItemType. Tests that change
 * catalogue entries call UpdateBook or GetToPage afterwards, so that the page is drawn from the
 * new values.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class DataBookTests : IDisposable
{
    readonly GameRun run = new();
    readonly DataBook book;
    readonly ItemData catalogue;

    public DataBookTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        catalogue = run.gm.itemData;
        book = run.gm._inventoryController._dataBook.GetComponent<DataBook>();
        // InteractBag is a toggle, so each test begins with the bag already open and must not call
        // it again to open it.
        run.gm._inventoryController.InteractBag();
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    (bool left, bool right) Arrows() => (book.btn_Left.activeSelf && book.left.enabled, book.btn_Right.activeSelf && book.right.enabled);

    [Theory]
    [InlineData(ItemData.Item.Type.misc)]
    [InlineData(ItemData.Item.Type.fish)]
    [InlineData(ItemData.Item.Type.mineral)]
    [InlineData(ItemData.Item.Type.equipment)]
    public void Each_category_pages_from_its_first_visible_item_to_its_last_and_no_further(ItemData.Item.Type type)
    {
        var pages = catalogue.GetItemType(type);
        Assert.NotEmpty(pages);
        book.GetToPage(pages[0]);
        Assert.Equal((type, 1), (book._currentTab, book.currentPageNo));
        Assert.Equal((false, pages.Count > 1), Arrows());
        // Presses once more than needed: with 3 items p runs 2, 3, 4, and the third press must
        // leave the book on page 3.
        for (int p = 2; p <= pages.Count + 1; p++) book.PlusNum();
        Assert.Equal(pages.Count, book.currentPageNo);
        Assert.Equal((pages.Count > 1, false), Arrows());
        Assert.Equal(catalogue.item[pages[^1]].Icon, book.middle.sprite);
        // Count + 1 presses where Count - 1 would do, so the last two must stop at page 1.
        for (int p = 0; p <= pages.Count; p++) book.MinusNum();
        Assert.Equal(1, book.currentPageNo);
    }

    [Fact]
    public void A_bag_slot_turns_the_book_to_its_item_and_an_empty_or_hidden_one_leaves_it_where_it_is()
    {
        var minerals = catalogue.GetItemType(ItemData.Item.Type.mineral);
        Assert.True(minerals.Count >= 5);
        var bag = run.gm.inventory;
        var view = (InventorySlots)bag._inventorySlots[0];
        // The fifth mineral, index 4, belongs on page 5; hence the check for at least five.
        view.slot.itemNum = minerals[4];
        bag.BagSlotTapped(view);
        Assert.Equal((ItemData.Item.Type.mineral, 5), (book._currentTab, book.currentPageNo));

        view.slot.itemNum = 0;
        bag.BagSlotTapped(view);
        // Gaps in the catalogue are null and skipped. FindIndex gives -1 when nothing is hidden,
        // which the next check catches.
        int hidden = Array.FindIndex(catalogue.item, i => i != null && i.hidden);
        Assert.True(hidden > 0);
        book.GetToPage(hidden);
        Assert.Equal((ItemData.Item.Type.mineral, 5), (book._currentTab, book.currentPageNo));
    }

    [Fact]
    public void A_new_games_starting_goods_are_found_and_their_pages_named()
    {
        var bag = run.gm.inventory;
        foreach (var (position, item, _) in BagPanelBuilder.StartingBag)
        {
            bag.BagSlotTapped((InventorySlots)bag._inventorySlots[position]);
            Assert.Equal(catalogue.item[item].name.Get(), book.Name.text);
            // One for each starting item, whatever the size of its stack.
            Assert.Equal(1, catalogue.item[item].quantityFound);
        }
    }

    [Fact]
    public void A_page_past_the_categorys_end_shows_its_last_page_and_an_empty_category_shows_a_blank_page()
    {
        var fish = catalogue.GetItemType(ItemData.Item.Type.fish);
        book.SetFish();
        // Three past the end: with 10 fish, page 13 must come back as 10.
        book.currentPageNo = fish.Count + 3;
        book.UpdateBook();
        Assert.Equal(fish.Count, book.currentPageNo);

        // GetItemType leaves hidden items out, so hiding every tool empties the category.
        foreach (int n in catalogue.GetItemType(ItemData.Item.Type.equipment)) catalogue.item[n].hidden = true;
        book.SetEquipments();
        book.UpdateBook();
        Assert.Equal((false, false), Arrows());
        Assert.False(book.middle.enabled);
        Assert.Equal("", book.Name.text);
        Assert.False(book._HighestPriceSoldCrown.activeSelf);
    }

    [Theory]
    [InlineData(0, 29, "???", "0", false)]
    [InlineData(2, 30, null, "2", true)]
    [InlineData(1, 31, null, "1", false)]
    [InlineData(0, 0, "???", "0", false)]
    public void A_page_shows_its_item_and_the_crown_marks_a_sale_at_twice_the_cost(int found, int best, string name, string units, bool crown)
    {
        // The cost is set to 15, so twice the cost is 30. The row with a best price of 30 wears
        // the crown; those with 29, 31 and 0 don't.
        int n = catalogue.GetItemType(ItemData.Item.Type.fish)[0];
        var item = catalogue.item[n];
        item.cost = 15;
        item.quantityFound = found;
        item.highestPriceSold = best;
        book.GetToPage(n);
        // A null name in the row means the item's own name and description are expected; "???"
        // stands in both places for an item not yet found.
        Assert.Equal(name ?? item.name.Get(), book.Name.text);
        Assert.Equal(name ?? item.description.Get(), book.Description.text);
        Assert.Equal(units, book.quantityFound.text);
        Assert.Equal(best.ToString(), book.highestPriceSold.text);
        Assert.Equal(crown, book._HighestPriceSoldCrown.activeSelf);
        Assert.Equal(found > 0 ? DataBook.Found : DataBook.NotFound, book.middle.color);
    }

    [Fact]
    public void The_counter_counts_found_visible_items_of_every_category_and_wears_its_crown_when_all_are_found()
    {
        var visible = catalogue.GetItem();
        // The starting goods already count as found, so everything is cleared before exactly
        // twelve are marked.
        foreach (int n in visible) catalogue.item[n].quantityFound = 0;
        for (int k = 0; k < 12; k++) catalogue.item[visible[k]].quantityFound = 1;
        int hidden = Array.FindIndex(catalogue.item, i => i != null && i.hidden);
        catalogue.item[hidden].quantityFound = 3;   // hidden items count in neither number
        book.UpdateBook();
        Assert.Equal($"12 / {visible.Count}", book.pageNo.text);
        Assert.False(book.FoundAllItemCrown.activeSelf);
        Assert.False(book.AllItemsFound(ItemData.Item.Type.fish));

        foreach (int n in visible) catalogue.item[n].quantityFound = 1;
        book.UpdateBook();
        Assert.True(book.FoundAllItemCrown.activeSelf);
        Assert.True(book.AllItemsFound(ItemData.Item.Type.fish));
    }

    [Fact]
    public void The_book_opens_with_the_bag_on_the_first_goods_page_and_pages_by_the_arrows_and_tab()
    {
        Assert.True(book.gameObject.activeSelf);
        Assert.Equal((ItemData.Item.Type.misc, 1), (book._currentTab, book.currentPageNo));
        Press(Key.Right);
        Assert.Equal(2, book.currentPageNo);
        Press(Key.Tab);
        Assert.Equal((ItemData.Item.Type.fish, 1), (book._currentTab, book.currentPageNo));
        // The chosen tab is moved under the book object and the one left behind goes to layer1, so
        // the parent tells which is in front.
        Assert.Same(book.book, book._fishTab.transform.parent.gameObject);
        Assert.Same(book.layer1, book._miscTab.transform.parent.gameObject);
        Press(Key.C);
        run.Frames(30);
        Assert.False(book.gameObject.activeSelf);
        Assert.False(run.gm.inventory.Shown);
    }

    /// <summary>
    /// Holds the key for one frame and then runs one without it, so that a following Press of the
    /// same key is a new press.
    /// </summary>
    void Press(Key key)
    {
        var s = new InputSnapshot();
        s.keysHeld.Add(key);
        run.Frames(1, s);
        run.Frames(1);
    }
}
