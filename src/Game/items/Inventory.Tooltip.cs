using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The tooltip over the slot under the mouse (or the bag cursor): the item's name, and its lookup card
// below the name; the dustbin's hint uses the name line alone.
public partial class Inventory
{
    // The tooltip's near edge stands this far from the point it explains.
    const float TooltipGap = 95f;
    const float TooltipPad = 60f;
    // Half a slot and a margin: how far beside a slot a card goes when neither above nor below has room.
    const float TooltipBeside = 110f;

    /// <summary>The hover tooltip: the item's name, and under it the item's lookup.</summary>
    public GameObject _tooltip;
    public Text _tooltipText;
    public Text _tooltipBody;

    // What the tooltip explains: a slot view, another item view (the book's page), or null for the dustbin.
    [NonSerialized] object tooltipOwner;
    [NonSerialized] int tooltipItem;

    /// <summary>The item the tooltip explains now; 0 when it is hidden or explains the dustbin.</summary>
    public int TooltipItem => _tooltip != null && _tooltip.activeSelf && tooltipOwner != null ? tooltipItem : 0;

    public void ShowTooltip(ItemSlot view)
    {
        if (view == null || view.slot.IsEmpty) { HideTooltip(null); return; }
        ShowItemTip(view.slot.itemNum, view.transform.position, view);
    }

    /// <summary>The item's name and lookup card over a point, for whichever view shows the item.</summary>
    public void ShowItemTip(int itemNum, Vector2 over, object owner)
    {
        if (_tooltip == null || owner == null || itemNum == 0 || (MovePopUp != null && MovePopUp.activeSelf)) { HideTooltip(null); return; }
        tooltipOwner = owner;
        tooltipItem = itemNum;
        var card = GameContext.Current.itemLookup?.Card(itemNum, Manager?.itemData?.item);
        ShowTip(ItemSlot.ItemOf(itemNum)?.name?.Get() ?? "", card?.body, over);
    }

    public static readonly StringT DustbinHint = new("Drag a stack from the bag onto the bin to throw it away.", "把背包里的物品拖到垃圾桶上就可以扔掉。");

    /// <summary>The dustbin's own words, over the bin, for a hover or a click.</summary>
    public void ShowDustbinHint()
    {
        if (_tooltip == null || _dustbinImage == null || (MovePopUp != null && MovePopUp.activeSelf)) return;
        tooltipOwner = null;
        ShowTip(DustbinHint.Get(), null, _dustbinImage.transform.position);
    }

    // Above the point, else below it, else beside it; as wide as its name (a card's width with a
    // lookup), and kept whole on screen.
    void ShowTip(string words, string body, Vector2 over)
    {
        if (_tooltipText != null) _tooltipText.text = words;
        bool card = !string.IsNullOrEmpty(body) && _tooltipBody != null;
        if (_tooltipBody != null)
        {
            _tooltipBody.text = card ? body : "";
            _tooltipBody.gameObject.SetActive(card);
        }
        var rt = (RectTransform)_tooltip.transform;
        var screen = (_tooltip.transform.parent as RectTransform)?.rect.size ?? Canvas.ReferenceResolution;
        float nameWidth = (_tooltipText?.preferredWidth ?? 300f) + TooltipPad;
        float width = Math.Clamp(card ? Math.Max(nameWidth, BagPopUps.TooltipLayout.CardWidth) : nameWidth, 200f, Math.Max(200f, screen.X - 2 * TooltipPad));
        rt.sizeDelta = new Vector2(width, BagPopUps.TooltipLayout.TitleHeight);
        if (card)
        {
            // The body wraps at the card's width; the card grows to its lines.
            float bodyHeight = _tooltipBody.preferredHeight;
            rt.sizeDelta = new Vector2(width, Math.Min(screen.Y, BagPopUps.TooltipLayout.TitleHeight + bodyHeight + BagPopUps.TooltipLayout.BodyPad));
        }
        var half = rt.sizeDelta / 2;
        var at = over + new Vector2(0f, TooltipGap + half.Y);
        if (at.Y + half.Y > screen.Y) at.Y = over.Y - TooltipGap - half.Y;
        if (at.Y - half.Y < 0f)
        {
            // Too tall for either side: beside the point, towards the wider half of the screen.
            float side = over.X > screen.X / 2 ? -1f : 1f;
            at = new Vector2(over.X + side * (TooltipBeside + half.X), Math.Clamp(over.Y, half.Y, Math.Max(half.Y, screen.Y - half.Y)));
        }
        at.X = Math.Clamp(at.X, half.X + TooltipPad / 2, Math.Max(half.X + TooltipPad / 2, screen.X - half.X - TooltipPad / 2));
        _tooltip.transform.position = at;
        _tooltip.transform.SetAsLastSibling();
        _tooltip.SetActive(true);
    }

    /// <summary>Hides the tooltip when it belongs to this view (any view for null).</summary>
    public void HideTooltip(object view)
    {
        if (_tooltip == null || (view != null && view != tooltipOwner)) return;
        tooltipOwner = null;
        _tooltip.SetActive(false);
    }
}
