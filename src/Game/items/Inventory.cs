using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The bag panel and the move machinery shared by every kind of slot: the tapped source, the chosen
/// destination, the move pop-up, the quantity selector and the discard confirmation. <see cref="_inventory"/>
/// is the one live copy of the bag; the save record holds the same array.
/// </summary>
public partial class Inventory : Component
{
    /// <summary>Positions of the bag array, whatever the capacity.</summary>
    public const int Cells = 25;
    public const int StackLimit = 10;

    public SaveManager.Data.Inventory[] _inventory = new SaveManager.Data.Inventory[Cells];
    public ItemSlot[] _inventorySlots = Array.Empty<ItemSlot>();
    /// <summary>The view with slot number 1 first.</summary>
    public ItemSlot[] _equipmentSlots = Array.Empty<ItemSlot>();
    public GameObject equipmentSlot2;
    public RectTransform inventoryBaseRect;
    public RectTransform equipmentBaseRect;
    public ItemSlot.Slots _originalSlot;
    public ItemSlot.Slots _selectedSlot;
    public GameObject MovePopUp;
    public Sprite UI_Move;
    public GameObject _quantitySelector;
    public int _quantitySelectorQty;
    public Text _quantityText;
    public Image _quantityImage;
    public GameObject _confirmationPopUp;
    public Image _dustbinImage;
    public Sprite[] _dustbinAnim = new Sprite[2];
    public GameObject _ShoppingCart;
    /// <summary>Set by the shop: a bag stack tapped while a table is open goes to the table (true when it took it).</summary>
    [NonSerialized] public Func<ItemSlot, bool> offersToTable;

    /// <summary>Usable positions for a bag size: 20 for 1, 25 for 2, none for anything else.</summary>
    public static int Capacity(int bagSize) => bagSize switch { 1 => 20, 2 => 25, _ => 0 };

    /// <summary>Takes a stored bag as the live one. A short array (an older save) grows to 25 positions.</summary>
    public SaveManager.Data.Inventory[] UseCells(SaveManager.Data.Inventory[] cells)
    {
        if (cells == null) cells = new SaveManager.Data.Inventory[Cells];
        else if (cells.Length < Cells)
        {
            var grown = new SaveManager.Data.Inventory[Cells];
            Array.Copy(cells, grown, cells.Length);
            cells = grown;
        }
        _inventory = cells;
        return cells;
    }

    public SaveManager.Data.Inventory Cell(int position)
        => _inventory != null && position >= 0 && position < _inventory.Length ? _inventory[position] : default;

    /// <summary>Copies a view into its position; true only when that changed the position (views that merely show it save nothing).</summary>
    public bool StoreCell(int position, ItemSlot.Slots s)
    {
        if (_inventory == null || position < 0 || position >= _inventory.Length) return false;
        var stored = new SaveManager.Data.Inventory { itemNo = s.itemNum, itemQuantity = s._quantity };
        if (_inventory[position].itemNo == stored.itemNo && _inventory[position].itemQuantity == stored.itemQuantity) return false;
        _inventory[position] = stored;
        return true;
    }

    [NonSerialized] bool savePending;

    /// <summary>
    /// Many views write back in one frame when the panel opens or closes; they share one save at the
    /// start of the next frame instead of writing the record once per view.
    /// </summary>
    public void SaveSoon()
    {
        if (savePending) return;
        savePending = true;
        runtime.dispatcher.Post(() =>
        {
            savePending = false;
            SaveManager.SaveGame();
        });
    }

    static GameManager Manager => GameManager.instance;
    static InventoryController Controller => Manager?._inventoryController;
    static StorageBoxUI StoragePanel => Manager?._storageBox;
    public static bool StorageShown => StoragePanel != null && StoragePanel.gameObject.activeInHierarchy;
    static GameObject Collided => Manager?.playerController?.collided;

    public bool Shown => gameObject.activeSelf;

    public void OpenInventory()
    {
        gameObject.SetActive(true);
        SetupInventory();
        Manager?.windows.Open(gameObject, () => Controller?.CloseTopWindow());
        Controller?.OpenBag();
        MovePopUp?.SetActive(false);
        _ShoppingCart?.SetActive(false);
        _confirmationPopUp?.SetActive(false);
    }

    /// <summary>Run by the end of the panel's closing animation.</summary>
    public void CloseInventory()
    {
        HideTooltip(null);
        gameObject.SetActive(false);
        Controller?.CloseBag();
        Manager?.windows.Close(gameObject);
    }

    public void SetTriggerClose() => GetComponent<Animator>()?.SetTrigger(AnimatorParams.Close);

    /// <summary>The large bag shows its 25 positions and the second equipment slot; the normal one keeps its layout.</summary>
    public void SetupInventory()
    {
        if (SaveManager.data == null || SaveManager.data.bagSize < 2) return;
        equipmentSlot2?.SetActive(true);
        if (equipmentBaseRect != null) equipmentBaseRect.sizeDelta = new System.Numerics.Vector2(309.3f, 463.7f);
        if (inventoryBaseRect != null) inventoryBaseRect.sizeDelta = new System.Numerics.Vector2(1025f, 1055f);
        foreach (var view in _inventorySlots) view?.gameObject.SetActive(true);
    }

    /// <summary>Callers save.</summary>
    public void UpgradeBag()
    {
        if (SaveManager.data != null) SaveManager.data.bagSize = 2;
    }

    public void OpenStorage()
    {
        var panel = StoragePanel;
        if (panel == null) return;
        panel.gameObject.SetActive(true);
        // In front of the interface, with the bag (and its pop-ups) in front of it.
        panel.transform.SetAsLastSibling();
        transform.SetAsLastSibling();
        var box = Collided?.GetComponent<StorageBox>();
        var image = panel.GetComponent<Image>();
        if (image != null && box?._uiSprite != null) image.sprite = box._uiSprite;
    }

    /// <summary>Writes every shown view back into the bag and the equipment item numbers into the record, then saves.</summary>
    public void SaveInventory()
    {
        // A hidden view holds what it showed last, not what the bag holds now.
        for (int i = 0; i < _inventorySlots.Length; i++)
            if (_inventorySlots[i] != null && _inventorySlots[i].gameObject.activeInHierarchy) StoreCell(i, _inventorySlots[i].slot);
        var record = SaveManager.data;
        if (record != null)
        {
            if (_equipmentSlots.Length > 0 && _equipmentSlots[0] != null) record._equipmentSlot1.itemNo = _equipmentSlots[0].slot.itemNum;
            if (_equipmentSlots.Length > 1 && _equipmentSlots[1] != null) record._equipmentSlot2.itemNo = _equipmentSlots[1].slot.itemNum;
        }
        SaveManager.SaveGame();
    }
}
