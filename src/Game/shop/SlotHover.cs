using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The mouse over a table's or stall's item names it with its price: the stall's price, or what the
/// item is worth on a table. Hidden while a window holds the world still.
/// </summary>
public class SlotHover : Component
{
    public static StringT Worth => UiTexts.Get("SlotHover.Worth");
    /// <summary>How far from the item's centre, in world units, the mouse still counts as over it.</summary>
    public const float Reach = 0.45f;
    /// <summary>The label's height over the item, in canvas units: above the quantity badge, which it would hide.</summary>
    public const float Lift = 160f;
    /// <summary>Room between the label and the item's lookup card beside it.</summary>
    public const float CardMargin = 20f;

    public RectTransform label;
    public Text text;

    readonly List<Slot> shown = new();
    Slot over;
    int overItem = -1, overPrice = -1;
    StringT.Language overLanguage;

    /// <summary>Slots register while they are out in the world.</summary>
    public void Add(Slot slot) { if (!shown.Contains(slot)) shown.Add(slot); }
    public void Remove(Slot slot) => shown.Remove(slot);
    /// <summary>The slots out in the world now.</summary>
    public IReadOnlyList<Slot> Shown => shown;

    protected override void LateUpdate()
    {
        var slot = Find();
        var card = GameManager.instance?.lookupCard;
        if (slot == null)
        {
            over = null;
            if (label.gameObject.activeSelf) label.gameObject.SetActive(false);
            card?.Hide(this);
            return;
        }
        int item = slot._slotItem._itemNum, price = slot.IsStall ? slot._slotItem._price : ItemSlot.ItemOf(item)?.cost ?? 0;
        // New words only when what is under the mouse changes, so a steady hover writes nothing.
        if (slot != over || item != overItem || price != overPrice || StringT.language != overLanguage)
        {
            string name = ItemSlot.ItemOf(item)?.name?.Get() ?? "";
            text.text = slot.IsStall ? $"{name}  {price}" : $"{name}  ({string.Format(Worth.Get(), price)})";
            (over, overItem, overPrice, overLanguage) = (slot, item, price, StringT.language);
            card?.ShowItem(item, label.position, this, label.rect.size / 2 + new Vector2(CardMargin, CardMargin));
        }
        var canvas = GameManager.instance.canvas;
        label.position = canvas.WorldToCanvasPoint(ItemCentre(slot)) + new Vector2(0f, Lift);
        label.SetAsLastSibling();
        if (!label.gameObject.activeSelf) label.gameObject.SetActive(true);
        // The item's lookup card stands over the label and follows it as the camera moves.
        if (card != null && card.IsFor(this)) card.Place(label.position);
    }

    static Vector2 ItemCentre(Slot slot) => slot.transform.position + new Vector2(0f, slot.itemLift);

    Slot Find()
    {
        var gm = GameManager.instance;
        var mouse = UiSystem.For(runtime).mousePosition;
        var camera = Camera.main;
        if (gm == null || gm.UIopened || InputCover.Covered || mouse == null || camera == null) return null;
        var world = camera.ScreenToWorldPoint(mouse.Value, UiSystem.For(runtime).screenSize);
        foreach (var slot in shown)
        {
            if (slot._slotItem._itemNum == 0) continue;
            var d = world - ItemCentre(slot);
            if (MathF.Abs(d.X) <= Reach && MathF.Abs(d.Y) <= Reach) return slot;
        }
        return null;
    }
}
