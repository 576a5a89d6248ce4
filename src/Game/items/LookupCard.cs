using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A name over a point, and an item's lookup under the name: the bag's tooltip, and the card that
/// tables, stalls and quest items show outside the bag. It belongs to whichever view showed it last.
/// </summary>
public class LookupCard : Component
{
    /// <summary>How far from the point the card's near edge stands, beside it and above or below it: half a slot and a margin.</summary>
    public static readonly Vector2 SlotClearance = new(110f, 95f);
    const float Pad = 60f;

    public Text title;
    public Text body;
    /// <summary>Beside the point rather than over it: a world item's card must leave the item and its label in view.</summary>
    public bool beside;

    [NonSerialized] object owner;
    [NonSerialized] int item;
    [NonSerialized] Vector2 clearance = SlotClearance;

    public bool Shown => gameObject.activeSelf;

    /// <summary>Whether the card is up for this view.</summary>
    public bool IsFor(object view) => Shown && view != null && view == owner;

    /// <summary>The item the card explains now; 0 when it is hidden or explains something else.</summary>
    public int Item => Shown && owner != null ? item : 0;

    /// <summary>The item's name and lookup over a point; for no item, or one the catalogue lacks, nothing.</summary>
    /// <param name="clear">Half the size of what the card must leave in view, and a margin; a bag slot's by default.</param>
    public void ShowItem(int itemNum, Vector2 over, object view, Vector2? clear = null)
    {
        clearance = clear ?? SlotClearance;
        var entry = ItemSlot.ItemOf(itemNum);
        if (view == null || itemNum == 0 || entry == null) { Hide(null); return; }
        owner = view;
        item = itemNum;
        var card = GameContext.Current.itemLookup?.Card(itemNum, GameManager.instance?.itemData?.item);
        Show(entry.name?.Get() ?? "", card?.body, over);
    }

    /// <summary>Words of the view's own (no item) over a point.</summary>
    public void ShowWords(string words, Vector2 over)
    {
        owner = null;
        item = 0;
        clearance = SlotClearance;
        Show(words, null, over);
    }

    /// <summary>Hides the card when it belongs to this view (whoever's it is for null).</summary>
    public void Hide(object view)
    {
        if (view != null && view != owner) return;
        owner = null;
        item = 0;
        gameObject.SetActive(false);
    }

    // Above the point, else below it, else beside it; as wide as its name (a card's width with a
    // lookup), and kept whole on screen.
    void Show(string words, string lookup, Vector2 over)
    {
        if (title != null) title.text = words;
        bool card = !string.IsNullOrEmpty(lookup) && body != null;
        if (body != null)
        {
            body.text = card ? lookup : "";
            body.gameObject.SetActive(card);
        }
        var rt = (RectTransform)transform;
        var screen = (transform.parent as RectTransform)?.rect.size ?? Canvas.ReferenceResolution;
        float nameWidth = (title?.preferredWidth ?? 300f) + Pad;
        float width = Math.Clamp(card ? Math.Max(nameWidth, LookupCardView.Layout.CardWidth) : nameWidth, 200f, Math.Max(200f, screen.X - 2 * Pad));
        rt.sizeDelta = new Vector2(width, LookupCardView.Layout.TitleHeight);
        // The body wraps at the card's width; the card grows to its lines.
        if (card) rt.sizeDelta = new Vector2(width, Math.Min(screen.Y, LookupCardView.Layout.TitleHeight + body.preferredHeight + LookupCardView.Layout.BodyPad));
        Place(over);
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
    }

    /// <summary>Moves the card shown to another point (a view that moves with the camera) without new words.</summary>
    public void Place(Vector2 over)
    {
        var rt = (RectTransform)transform;
        var screen = (transform.parent as RectTransform)?.rect.size ?? Canvas.ReferenceResolution;
        var half = rt.sizeDelta / 2;
        var at = over + new Vector2(0f, clearance.Y + half.Y);
        if (at.Y + half.Y > screen.Y) at.Y = over.Y - clearance.Y - half.Y;
        if (beside || at.Y - half.Y < 0f)
        {
            // Too tall for either side: beside the point, towards the wider half of the screen.
            float side = over.X > screen.X / 2 ? -1f : 1f;
            at = new Vector2(over.X + side * (clearance.X + half.X), Math.Clamp(over.Y, half.Y, Math.Max(half.Y, screen.Y - half.Y)));
        }
        at.X = Math.Clamp(at.X, half.X + Pad / 2, Math.Max(half.X + Pad / 2, screen.X - half.X - Pad / 2));
        transform.position = at;
    }
}
