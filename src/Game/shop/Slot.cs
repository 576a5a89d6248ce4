using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One place in the world holding one stack: a display table of the shop (tag "Slot") or a village
/// stall (tag "ShopSlot") whose stock is drawn at most once a day. Its content is kept in the save
/// record under the object's name.
/// </summary>
public partial class Slot : Component
{
    public const string TableTag = "Slot";
    public const string StallTag = "ShopSlot";

    public CheckItem checkItem = new();
    public bool checking;
    public int currentItem;
    public Sprite UI_Icon;
    public SpriteRenderer itemSprite;
    public GameObject shadow;
    public Sprite UI_MoveIcon;
    /// <summary>Shown until it has been found; 0 for none.</summary>
    public int initialItem;
    /// <summary>A stall whose stock is drawn daily.</summary>
    public bool shop;
    public float minPrice = 1f, maxPrice = 1f;
    public bool Common, Uncommon, Rare, Epic;
    public bool Fish, Misc, Minerals;
    /// <summary>Sells only what the player has sold more often than bought back.</summary>
    public bool SecondHand;
    public SlotItem _slotItem = new();
    /// <summary>How high above the object's feet the item stands, in world units.</summary>
    public float itemLift = 0.7f;
    public bool isAppointItems;
    /// <summary>Draws its stock from numbers of its own, fixed by the day and the stall's name, so a stall added beside others changes nothing else in the day.</summary>
    public bool ownDraw;
    public int[] appointItems = Array.Empty<int>();

    /// <summary>An item condition: <see cref="function1"/> when the slot holds the item, <see cref="function2"/> otherwise.</summary>
    [Serializable]
    public class CheckItem
    {
        public bool checkforItem;
        public int itemNumTobeChecked;
        public AuthoredEvent function1 = new();
        public AuthoredEvent function2 = new();
    }

    public const float ItemScale = 0.5f;

    public bool IsStall => CompareTag(StallTag);

    static int Today => SaveManager.data.inGameDays;

    static ItemData.Item ItemOf(int itemNum) => ItemSlot.ItemOf(itemNum);

    protected override void Awake()
    {
        itemSprite ??= Child("Item", itemLift, 2, null);
        shadow ??= Child("Shadow", itemLift - 0.3f, 1, "fx_shadow").gameObject;
    }

    SpriteRenderer Child(string childName, float lift, int order, string sprite)
    {
        var go = gameObject.scene.CreateObject(childName, transform);
        go.transform.localPosition = new Vector2(0f, lift);
        // Icons are drawn for the interface; on a table they stand at half that size.
        go.transform.localScale = new Vector2(ItemScale, ItemScale);
        var own = GetComponent<SpriteRenderer>();
        // Ordered above the table, or its height would sort it behind the table it stands on.
        var r = go.AddComponent(new SpriteRenderer
        {
            sortingLayerName = own?.sortingLayerName ?? SortingLayers.Default,
            sortingOrder = (own?.sortingOrder ?? 0) + order,
        });
        if (sprite != null && HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(sprite, out var s)) r.sprite = s;
        return r;
    }

    protected override void OnEnable()
    {
        DisplayItem();
        GameManager.instance?.slotHover?.Add(this);
    }

    protected override void Update() => Checking();

    protected override void OnDisable()
    {
        HideBoxes();
        GameManager.instance?.slotHover?.Remove(this);
    }

    protected override void OnApplicationQuit() => SaveSlot();

    // The boxes live on the canvas, not under the slot: they go when the slot's area is unloaded.
    protected override void OnDestroy() => DestroyBoxes();

    /// <summary>This slot's record, or null.</summary>
    public SlotItem GetSlot() => SaveManager.data == null ? null : SaveManager.FindSlot(name);

    /// <summary>Into the record only; the next save point writes the file.</summary>
    public void SaveSlot()
    {
        if (SaveManager.data == null) return;
        SaveManager.SaveSlots(_slotItem._itemNum, _slotItem._quantity, name, Today, _slotItem._price);
    }

    /// <summary>Keeps the stock, shows the initial item, or draws a stall's stock for a day it has not been drawn.</summary>
    public void SetUpItem()
    {
        if (SaveManager.data == null) return;
        var record = GetSlot();
        if (initialItem != 0 && ItemOf(initialItem) is { quantityFound: 0 } first)
        {
            if (record != null) return;
            _slotItem = new SlotItem(initialItem, 1, name, Today, first.cost);
            SaveSlot();
            return;
        }
        if (!shop) return;
        if (record != null && record.today == Today) return;
        RollShopItem();
    }

    /// <summary>Fills the pop-up's slot view with this table or stall.</summary>
    public void SetupUI(string viewTag)
    {
        var view = GameManager.instance?.shopSlotView;
        view?.SetupStall(_slotItem._itemNum, _slotItem._quantity, UI_Icon, gameObject, viewTag);
    }

    void FireCheck()
    {
        if (!checkItem.checkforItem) return;
        if (_slotItem._itemNum == checkItem.itemNumTobeChecked) checkItem.function1.Invoke(gameObject);
        else checkItem.function2.Invoke(gameObject);
    }
}
