using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Drawing the slot in the world and its quantity or price box on the canvas above it, and taking
// over what the pop-up's slot view holds while the pop-up shows this slot.
public partial class Slot
{
    /// <summary>World units between the item and the box above it.</summary>
    public const float BoxLift = 0.9f;

    [NonSerialized] GameObject quantityBox, priceBox;
    [NonSerialized] bool setFirst;
    // Canvas units the box stands above its usual place, so the boxes of stalls side by side don't overlap.
    [NonSerialized] float boxRaise;
    /// <summary>Canvas units between a raised box and the one below it.</summary>
    const float BoxRowGap = 6f;

    public GameObject QuantityBox => quantityBox;
    public GameObject PriceBox => priceBox;

    public void DisplayItem()
    {
        if (SaveManager.data == null) return;
        SetUpItem();
        var record = GetSlot();
        if (record != null)
        {
            currentItem = record._itemNum;
            _slotItem = new SlotItem(record._itemNum, record._quantity, name, Today, record._price);
            if (ItemOf(record._itemNum) == null) ShowUnknownAsEmpty(record._itemNum);
        }
        if (_slotItem._itemNum == 0)
        {
            HideBoxes();
            if (itemSprite != null) itemSprite.sprite = null;
            shadow?.SetActive(false);
            return;
        }
        if (itemSprite != null) itemSprite.sprite = ItemOf(_slotItem._itemNum)?.Icon;
        shadow?.SetActive(true);
        if (IsStall) ShowBox(ref priceBox, Bag?._priceTemplate, _slotItem._price);
        else if (_slotItem._quantity > 1) ShowBox(ref quantityBox, Bag?._quantityTemplate, _slotItem._quantity);
        else quantityBox?.SetActive(false);
        FireCheck();
    }

    // A record naming an item the catalogue doesn't hold (an edited or damaged save): the slot shows
    // empty and the record stays as it is until the player lays something there.
    void ShowUnknownAsEmpty(int itemNum)
    {
        runtime.log.Warning($"'{name}' holds item {itemNum}, which is not in the catalogue; it shows empty.");
        _slotItem._itemNum = 0;
        _slotItem._quantity = 0;
        currentItem = 0;
    }

    static Inventory Bag => GameManager.instance?.inventory;

    void ShowBox(ref GameObject box, GameObject template, int value)
    {
        if (box == null)
        {
            var canvas = GameManager.instance?.canvas;
            if (template == null || canvas == null) return;
            box = Instantiate(template, canvas.transform);
            box.name = name + "Box";
            box.transform.SetAsFirstSibling();
            boxRaise = IsStall ? StaggeredRaise((RectTransform)box.transform) : 0f;
            box.transform.position = BoxPosition();
        }
        else if (!box.activeSelf) setFirst = false;
        if (box.GetComponentInChildren<Text>(true) is { } text) text.text = value.ToString();
        box.SetActive(true);
    }

    void DestroyBoxes()
    {
        if (quantityBox != null) Destroy(quantityBox);
        if (priceBox != null) Destroy(priceBox);
        quantityBox = priceBox = null;
    }

    void HideBoxes()
    {
        quantityBox?.SetActive(false);
        priceBox?.SetActive(false);
    }

    /// <summary>The canvas point over the slot where its box stands.</summary>
    public Vector2 BoxPosition()
    {
        var canvas = GameManager.instance?.canvas;
        var at = transform.position + new Vector2(0f, itemLift + BoxLift);
        return canvas != null ? canvas.WorldToCanvasPoint(at) + new Vector2(0f, boxRaise) : at;
    }

    // Stalls closer together than their price boxes are wide take turns: every second one in the row
    // has its box a box higher.
    float StaggeredRaise(RectTransform box)
    {
        var canvas = GameManager.instance?.canvas;
        if (canvas == null) return 0f;
        float unit = (canvas.WorldToCanvasPoint(new Vector2(1f, 0f)) - canvas.WorldToCanvasPoint(Vector2.Zero)).X;
        if (unit <= 0f) return 0f;
        float reach = box.rect.width / unit;
        var stalls = runtime.FindObjectsOfType<Slot>().Where(s => s.IsStall && s.gameObject.scene == gameObject.scene).ToList();
        int inRow = 0;
        for (var at = this; ;)
        {
            var here = at.transform.position;
            var left = stalls.Where(s => s != at && MathF.Abs(s.transform.position.Y - here.Y) < 0.5f && s.transform.position.X < here.X && here.X - s.transform.position.X < reach)
                .OrderByDescending(s => s.transform.position.X).FirstOrDefault();
            if (left == null) break;
            inRow++;
            at = left;
        }
        return inRow % 2 == 1 ? box.rect.height + BoxRowGap : 0f;
    }

    /// <summary>Every frame: take over the pop-up view's content while it mirrors this slot, and keep the boxes over it.</summary>
    public void Checking()
    {
        var view = GameManager.instance?.shopSlotView;
        if (checking && view != null && (view.slot.itemNum != currentItem || view.slot._quantity != _slotItem._quantity))
        {
            currentItem = view.slot.itemNum;
            _slotItem._itemNum = view.slot.itemNum;
            _slotItem._quantity = view.slot.IsEmpty ? 0 : view.slot._quantity;
            SaveSlot();
            DisplayItem();
            FireCheck();
        }
        Follow(quantityBox);
        Follow(priceBox);
    }

    void Follow(GameObject box)
    {
        if (box == null || !box.activeSelf) return;
        box.transform.position = BoxPosition();
        if (setFirst) return;
        box.transform.SetAsFirstSibling();
        setFirst = true;
    }
}
