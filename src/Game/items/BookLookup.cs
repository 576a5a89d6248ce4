using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The book page's item picture under the mouse (or the bag cursor) shows the item's lookup card; a
/// page not yet found keeps its secret. A page turned while the card is up brings the new page's card.
/// </summary>
public class BookLookup : Component, IPointerEnterHandler, IPointerExitHandler
{
    public DataBook book;

    [NonSerialized] bool over;
    [NonSerialized] (int page, ItemData.Item.Type tab) shownPage;

    static Inventory Bag => GameManager.instance?.inventory;

    public void OnPointerEnter(PointerEventData e)
    {
        over = true;
        Show();
    }

    public void OnPointerExit(PointerEventData e)
    {
        over = false;
        Bag?.HideTooltip(this);
    }

    protected override void OnDisable() => over = false;

    protected override void LateUpdate()
    {
        // The page's item is looked up only when the page or its category changes.
        if (over && book != null && (book.currentPageNo, book._currentTab) != shownPage) Show();
    }

    public void Show()
    {
        var bag = Bag;
        if (bag == null || book == null) return;
        int item = book.CurrentItem;
        shownPage = (book.currentPageNo, book._currentTab);
        if (item != 0 && GameManager.instance.itemData.CheckItemFound(item)) bag.ShowItemTip(item, transform.position, this);
        else bag.HideTooltip(this);
    }
}
