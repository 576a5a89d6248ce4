using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The end-of-day window: one row per sale since the shop opened and the day's takings. The shop
/// starts a new list when it opens, adds each sale and shows the window when it closes. The rows
/// delete themselves when the window is hidden; the close animation hides it and lifts the freeze.
/// </summary>
public class EndDayReport : Component
{
    public const string CloseState = "EndDaySalesClose";
    /// <summary>Preference keys: the number of sales and the takings on the last report shown.</summary>
    public const string LastSalesKey = "LastDaySales", LastTakingsKey = "LastDayTakings";

    public GameObject list;
    public GameObject _itemSoldTemplate;
    public Text totalPriceText;
    int totalPriceCount;
    public Animator anim;
    public List<ItemSold> itemSold = new();

    public int TotalPrice => totalPriceCount;

    /// <summary>One sale: the item's name in the language of the moment, the units and the price of the whole sale.</summary>
    [Serializable]
    public class ItemSold
    {
        public string _name;
        public int _qty;
        public int _price;

        public ItemSold() { }

        public ItemSold(string name, int Quantity, int Price)
        {
            _name = name;
            _qty = Quantity;
            _price = Price;
        }
    }

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        gm?.windows.Open(gameObject, Close);
        Instantiate();
        gm?.localisation?.ApplyChosen();
    }

    public void Instantiate()
    {
        totalPriceCount = 0;
        if (itemSold != null && _itemSoldTemplate != null)
            foreach (var sale in itemSold)
            {
                if (sale == null) continue;
                var row = Instantiate(_itemSoldTemplate, transform.position, list != null ? list.transform : transform);
                row.SetActive(true);
                var view = row.GetComponent<ItemSoldRow>();
                if (view != null)
                {
                    SetText(view.Name, sale._name ?? "");
                    SetText(view.Quantity, sale._qty.ToString());
                    SetText(view.Price, sale._price.ToString());
                }
                totalPriceCount += sale._price;
            }
        SetText(totalPriceText, totalPriceCount.ToString());
    }

    public void Close()
    {
        anim ??= GetComponent<Animator>();
        if (anim != null) anim.Play(CloseState);
        else
        {
            GameManager.instance?.windows.Close(gameObject);
            gameObject.SetActive(false);
        }
    }

    static void SetText(Text t, string value)
    {
        if (t != null) t.text = value;
    }
}
