using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The collection book beside the bag: one visible catalogue item per page in four categories, the
/// neighbouring pages as small previews, the found counter of the whole catalogue and two crowns
/// (every item found; this item sold at the best price a customer pays). It keeps nothing of its own:
/// each redraw reads the catalogue.
/// </summary>
public partial class DataBook : Component
{
    /// <summary>A found item's tint, and the faint silhouette of one not yet found.</summary>
    public static readonly Color Found = Color.white, NotFound = new(0f, 0f, 0f, 0.2f);
    public const string Unknown = "???";

    public int currentPageNo = 1;
    public ItemData.Item.Type _currentTab;
    public Image left, middle, right;
    public GameObject book, layer1;
    public Text Name, Description, highestPriceSold, quantityFound, pageNo;
    public GameObject btn_Left, btn_Right;
    public GameObject _miscTab, _fishTab, _mineralTab, _equipmentTab;
    public GameObject _HighestPriceSoldCrown;
    public GameObject FoundAllItemCrown;
    public Animator anim;

    static ItemData Catalogue => GameManager.instance?.itemData;

    public void SetupBook()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        SetMisc();
        UpdateBook();
    }

    public void SetTriggerClose()
    {
        if (anim != null) anim.SetTrigger(AnimatorParams.Close);
        else CloseBook();
    }

    public void CloseBook() => gameObject.SetActive(false);

    public void SetMisc() => SetCategory(ItemData.Item.Type.misc);
    public void SetFish() => SetCategory(ItemData.Item.Type.fish);
    public void SetMinerals() => SetCategory(ItemData.Item.Type.mineral);
    public void SetEquipments() => SetCategory(ItemData.Item.Type.equipment);

    void SetCategory(ItemData.Item.Type type)
    {
        _currentTab = type;
        currentPageNo = 1;
    }

    /// <summary>The next category, wrapping round after equipment, on its first page.</summary>
    public void NextCategory()
    {
        SetCategory((ItemData.Item.Type)(((int)_currentTab + 1) % 4));
        UpdateBook();
    }

    public void PlusNum()
    {
        if (currentPageNo >= Pages.Count) return;
        currentPageNo++;
        UpdateBook();
    }

    public void MinusNum()
    {
        if (currentPageNo <= 1) return;
        currentPageNo--;
        UpdateBook();
    }

    /// <summary>
    /// Turns to item <paramref name="i"/>'s page. The empty marker and hidden items have no page: the
    /// book stays where it is.
    /// </summary>
    public void GetToPage(int i)
    {
        var catalogue = Catalogue;
        if (catalogue?.item == null || i <= 0 || i >= catalogue.item.Length || catalogue.item[i] is not { hidden: false } item) return;
        _currentTab = item._type;
        int k = catalogue.GetItemType(item._type).IndexOf(i);
        if (k >= 0) currentPageNo = k + 1;
        UpdateBook();
    }

    public List<int> GetMisc() => Catalogue?.GetItemType(ItemData.Item.Type.misc) ?? new List<int>();
    public List<int> GetFish() => Catalogue?.GetItemType(ItemData.Item.Type.fish) ?? new List<int>();
    public List<int> GetMineral() => Catalogue?.GetItemType(ItemData.Item.Type.mineral) ?? new List<int>();
    public List<int> GetEquipment() => Catalogue?.GetItemType(ItemData.Item.Type.equipment) ?? new List<int>();

    /// <summary>True unless some visible item of the category is not found yet.</summary>
    public bool AllItemsFound(ItemData.Item.Type itemType)
    {
        var catalogue = Catalogue;
        if (catalogue == null) return false;
        foreach (int n in catalogue.GetItemType(itemType))
            if (catalogue.item[n].quantityFound == 0) return false;
        return true;
    }

    /// <summary>The current category's pages: its visible items in ascending number.</summary>
    /// <summary>The item of the page shown, or 0 for an empty category.</summary>
    public int CurrentItem
    {
        get
        {
            var pages = Pages;
            return currentPageNo >= 1 && currentPageNo <= pages.Count ? pages[currentPageNo - 1] : 0;
        }
    }

    public List<int> Pages => Catalogue?.GetItemType(_currentTab) ?? new List<int>();
}
