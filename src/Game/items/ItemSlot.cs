using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Base of every slot view on screen (bag, equipment, storage, display pop-up): one <see cref="Slots"/>
/// record, plus the item's name as a hover tooltip for the mouse.
/// </summary>
public class ItemSlot : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Slots slot = new();

    protected static GameManager Manager => GameManager.instance;
    protected static Inventory Bag => Manager?.inventory;

    protected override void Awake() => slot.view = this;

    public void OnPointerEnter(PointerEventData e) => Bag?.ShowTooltip(this);
    public void OnPointerExit(PointerEventData e) => Bag?.HideTooltip(this);

    /// <summary>The catalogue entry for a number, or null for numbers outside the catalogue.</summary>
    public static ItemData.Item ItemOf(int itemNum)
    {
        var items = Manager?.itemData?.item;
        return items != null && itemNum >= 0 && itemNum < items.Length ? items[itemNum] : null;
    }

    /// <summary>What a slot shows and holds; moves work on these records.</summary>
    [Serializable]
    public class Slots
    {
        public int itemNum;
        public int _quantity;
        public Image _itemSprite;
        public GameObject _quantityImage;
        public Text _quantityText;
        /// <summary>The view showing this record (where the move pop-up is placed).</summary>
        [NonSerialized] public ItemSlot view;

        public bool IsEmpty => itemNum == 0;

        /// <summary>Icon from the catalogue when there is an item, badge from 2 units up, the quantity as text.</summary>
        public void Draw()
        {
            if (itemNum != 0) ShowIcon();
            else HideIcon();
            QuantityCheck();
        }

        /// <summary>Like <see cref="Draw"/>, but an empty slot never shows a badge, whatever quantity it was left with.</summary>
        public void SetItem()
        {
            Draw();
            if (IsEmpty) HideBadge();
        }

        public void ShowIcon()
        {
            if (_itemSprite == null) return;
            _itemSprite.sprite = ItemOf(itemNum)?.Icon;
            _itemSprite.enabled = true;
        }

        public void HideIcon()
        {
            if (_itemSprite != null) _itemSprite.enabled = false;
        }

        /// <summary>The quantity text, and the badge only for more than one unit.</summary>
        public void QuantityCheck()
        {
            if (_quantityText != null) _quantityText.text = _quantity.ToString();
            _quantityImage?.SetActive(_quantity > 1);
        }

        public void HideBadge() => _quantityImage?.SetActive(false);

        public void Set(int item, int quantity)
        {
            itemNum = item;
            _quantity = quantity;
        }

        public void Clear() => Set(0, 0);
    }
}
