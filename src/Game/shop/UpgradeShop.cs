using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The builder's upgrade panel: pages through the upgrades on offer one at a time; buying asks first,
/// pays, records the upgrade and closes the panel. The shop shows what was bought when it next starts.
/// </summary>
public partial class UpgradeShop : Component
{
    public const string File = "upgrades.json";

    public Image upgradeDisplay;
    public Text _nameDisplay, _descriptionDisplay, _priceDisplay;
    public StringT SoldOut = UiTexts.Get("UpgradeShop.SoldOut");
    public StringT AreYouSureText = UiTexts.Get("UpgradeShop.AreYouSureText");
    public StringT Yes = UiTexts.Get("UpgradeShop.Yes");
    public StringT No = UiTexts.Get("UpgradeShop.No");
    public List<int> _upgradeAvailable = new();
    public int currentTab;
    public GameObject _leftButton, _rightButton;
    /// <summary>Buy and the price with its coin: hidden when nothing is on offer.</summary>
    public GameObject _buyButton, _priceTag;
    public Upgrades[] _upgrades = Array.Empty<Upgrades>();
    /// <summary>The builder whose dialogue the panel's Talk button starts.</summary>
    [NonSerialized] public NpcController builder;

    static SaveManager.Data Record => SaveManager.data;

    protected override void OnEnable()
    {
        openedFrame = runtime.time.frameCount;
        SetUpShop();
    }

    /// <summary>Shows the panel for this builder, which builds the offer.</summary>
    public void OpenShop(NpcController talker)
    {
        builder = talker;
        gameObject.SetActive(true);
        GameManager.instance?.windows.Open(gameObject, CloseShop);
    }

    /// <summary>The upgrades on offer now, by index in <see cref="_upgrades"/>.</summary>
    public void SetUpShop()
    {
        currentTab = 0;
        _upgradeAvailable = new List<int>();
        for (int i = 0; i < _upgrades.Length; i++)
            if (_upgrades[i] != null && Offered(_upgrades[i], Record)) _upgradeAvailable.Add(i);
        UpdateTab();
    }

    /// <summary>
    /// A level upgrade at its own level; a box or table only up to the shop's level and only once. The
    /// first box bought must be box 1.
    /// </summary>
    public static bool Offered(Upgrades u, SaveManager.Data record)
    {
        int level = record._shopLevel, n = u._shopLevelRequired;
        return u._func switch
        {
            Upgrades.Function.AddShopLevel => level == n,
            Upgrades.Function.AddStorageLevel => record._storageLevel.Count == 0 ? n == 1 : n <= level && !record._storageLevel.Contains(n),
            Upgrades.Function.AddSlotLevel => n <= level && !record._slotLevel.Contains(n),
            // The gift code gives the same bag; once it is had there is nothing to sell.
            Upgrades.Function.LargeBag => n <= level && record.bagSize < SaveRules.MaxBagSize,
            Upgrades.Function.ToolRack => n <= level && !ToolRack.Bought,
            Upgrades.Function.BiggerBoxes => n <= level && !record.biggerBoxes,
            _ => false,
        };
    }

    public Upgrades Shown => _upgradeAvailable.Count == 0 ? null : _upgrades[_upgradeAvailable[currentTab]];

    public void UpdateTab()
    {
        var u = Shown;
        if (u == null)
        {
            SetText(_nameDisplay, "");
            if (upgradeDisplay != null) upgradeDisplay.enabled = false;
            SetText(_descriptionDisplay, SoldOut?.Get());
            SetText(_priceDisplay, "");
            // Nothing to page through or buy.
            _leftButton?.SetActive(false);
            _rightButton?.SetActive(false);
            _buyButton?.SetActive(false);
            _priceTag?.SetActive(false);
            return;
        }
        SetText(_nameDisplay, u.name?.Get());
        if (upgradeDisplay != null)
        {
            upgradeDisplay.enabled = true;
            upgradeDisplay.sprite = u.icon != null && HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(u.icon, out var s) ? s : null;
        }
        SetText(_descriptionDisplay, u.description?.Get());
        SetText(_priceDisplay, u._price.ToString());
        _leftButton?.SetActive(currentTab != 0);
        _rightButton?.SetActive(currentTab + 1 != _upgradeAvailable.Count);
        _buyButton?.SetActive(true);
        _priceTag?.SetActive(true);
    }

    public void NextTab()
    {
        if (currentTab + 1 >= _upgradeAvailable.Count) return;
        currentTab++;
        UpdateTab();
    }

    public void PreviousTab()
    {
        if (currentTab <= 0) return;
        currentTab--;
        UpdateTab();
    }

    /// <summary>Asks before paying; a yes buys the shown upgrade.</summary>
    public void Buy()
    {
        var prompt = GameManager.instance?.confirmPrompt;
        if (Shown == null || prompt == null) return;
        // The panel came to the front when it opened; the question goes in front of it.
        prompt.transform.SetAsLastSibling();
        StartSequence(prompt.Prompt(yes => { if (yes) BuyCheck(); }, AreYouSureText.Get(), Yes.Get(), No.Get()));
    }

    /// <summary>Pays and records the shown upgrade, then closes; too little money buys nothing and says so.</summary>
    public bool BuyCheck()
    {
        var u = Shown;
        var gm = GameManager.instance;
        if (u == null || gm == null) return false;
        if (!gm.ShellyCheck(u._price))
        {
            // The same words as a stall's, so the player knows the yes was heard.
            gm.ActiveGameTip(Inventory.NotEnoughShelly.Get());
            return false;
        }
        gm.MinusShelly(u._price);
        switch (u._func)
        {
            case Upgrades.Function.AddShopLevel: AddShopLevel(); break;
            case Upgrades.Function.AddStorageLevel: AddStorageLevel(u._shopLevelRequired); break;
            case Upgrades.Function.AddSlotLevel: AddSlotLevel(u._shopLevelRequired); break;
            case Upgrades.Function.LargeBag: AddLargeBag(); break;
            case Upgrades.Function.ToolRack: ToolRack.MarkBought(); break;
            case Upgrades.Function.BiggerBoxes: AddBiggerBoxes(); break;
        }
        CloseShop();
        return true;
    }

    public void CloseShop()
    {
        if (!gameObject.activeSelf) return;
        GameManager.instance?.windows.Close(gameObject);
        gameObject.SetActive(false);
    }

    /// <summary>The builder's own words, for a player who came to chat.</summary>
    public void Talk()
    {
        var box = GameManager.instance?.dialogueBox?.GetComponent<DialogueBox>();
        if (box == null || builder == null) return;
        gameObject.SetActive(false);
        box.StartDialogue(builder);
    }

    public void AddShopLevel()
    {
        Record._shopLevel++;
        SaveManager.SaveGame();
    }

    public void AddStorageLevel(int i)
    {
        Record._storageLevel.Add(i);
        SaveManager.SaveGame();
    }

    /// <summary>The 25-cell bag with its second hand slot, shown at once.</summary>
    public void AddLargeBag()
    {
        var inventory = GameManager.instance?.inventory;
        if (inventory != null) inventory.UpgradeBag();
        else Record.bagSize = SaveRules.MaxBagSize;
        inventory?.SetupInventory();
        SaveManager.SaveGame();
    }

    /// <summary>Every storage box's second tray.</summary>
    public void AddBiggerBoxes()
    {
        Record.biggerBoxes = true;
        SaveManager.SaveGame();
    }

    public void AddSlotLevel(int i)
    {
        Record._slotLevel.Add(i);
        SaveManager.SaveGame();
    }

    static void SetText(Text t, string value)
    {
        if (t != null) t.text = value ?? "";
    }
}
