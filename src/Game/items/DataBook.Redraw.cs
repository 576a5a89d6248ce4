/*
 * Redraws the whole book from the catalogue each time the page or category changes. UpdateBook
 * first brings the page number into range, then sets the arrows, counter and tabs, and last fills
 * in the page and its previews. The order matters: SetPreview decides whether each neighbour
 * exists, and the icon code relies on that before it indexes the page list.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Drawing the current page from the catalogue.
public partial class DataBook
{
    public void UpdateBook()
    {
        var catalogue = Catalogue;
        if (catalogue == null) return;
        var pages = Pages;
        int n = pages.Count;
        // A page beyond the category (it shrank, or a turn left it there) shows the last one.
        currentPageNo = Math.Clamp(currentPageNo, 1, Math.Max(1, n));
        // Pages count from 1 but the list from 0: on page 3 of 5 the middle shows pages[2], the
        // previews pages[1] and pages[3].
        int p = currentPageNo;

        SetPreview(left, btn_Left, p != 1 && n > 0);
        int found = catalogue.GetFoundItem().Count, all = catalogue.GetItem().Count;
        SetText(pageNo, found + " / " + all);
        FoundAllItemCrown?.SetActive(found == all);
        SetPreview(right, btn_Right, p < n);
        Tabs();

        // Must return before the lookups below: the page number is still 1 here, so pages[0] would
        // be out of range.
        if (n == 0)
        {
            // An empty category: a blank page.
            ShowIcon(middle, 0, catalogue, shown: false);
            SetText(Name, "");
            SetText(Description, "");
            SetText(quantityFound, "");
            SetText(highestPriceSold, "");
            _HighestPriceSoldCrown?.SetActive(false);
            return;
        }
        var j = catalogue.item[pages[p - 1]];
        // An enabled preview means SetPreview found a neighbour, so this index is in range.
        if (left != null && left.enabled) ShowIcon(left, pages[p - 2], catalogue);
        ShowIcon(middle, pages[p - 1], catalogue);
        if (right != null && right.enabled) ShowIcon(right, pages[p], catalogue);
        bool known = j.quantityFound >= 1;
        SetText(Name, known ? j.name?.Get() : Unknown);
        SetText(Description, known ? j.description?.Get() : Unknown);
        SetText(quantityFound, known ? j.quantityFound.ToString() : "0");
        SetText(highestPriceSold, j.highestPriceSold.ToString());
        // The most a customer pays per unit is twice the cost.
        _HighestPriceSoldCrown?.SetActive(j.highestPriceSold == 2 * j.cost);
    }

    static void SetPreview(Image preview, GameObject arrow, bool on)
    {
        if (preview != null)
        {
            preview.enabled = on;
            if (preview.GetComponent<Button>() is { } b) b.interactable = on;
        }
        arrow?.SetActive(on);
    }

    /// <summary>
    /// With shown false it returns before reading the catalogue, so the item number is then
    /// ignored.
    /// </summary>
    static void ShowIcon(Image image, int itemNum, ItemData catalogue, bool shown = true)
    {
        if (image == null) return;
        image.enabled = shown;
        if (!shown) return;
        var item = catalogue.item[itemNum];
        image.sprite = item.Icon;
        image.color = item.quantityFound >= 1 ? Found : NotFound;
    }

    // The current category's tab stands out in front of the page; the others wait behind it.
    void Tabs()
    {
        // The order must match the numeric values of the item types, since the index is compared
        // with the current category.
        var tabs = new[] { _miscTab, _fishTab, _mineralTab, _equipmentTab };
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            if (tab == null) continue;
            bool current = i == (int)_currentTab;
            var parent = current ? book : layer1;
            if (parent != null) tab.transform.SetParent(parent.transform, false);
            if (tab.transform is RectTransform rt)
                rt.anchoredPosition = new System.Numerics.Vector2(rt.anchoredPosition.X, current ? DataBookView.TabFrontY : DataBookView.TabBackY);
            if (tab.GetComponent<Image>() is { } img && HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(current ? "ui_tab_selected" : "ui_tab", out var s)) img.sprite = s;
        }
    }

    static void SetText(Text t, string value)
    {
        if (t != null) t.text = value ?? "";
    }
}
