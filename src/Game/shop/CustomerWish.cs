using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A thought bubble beside a customer's offer tag: the item it hoped to find, or the kind of goods it
/// came for, so the player learns what to lay out. The tag's own child, so it goes with the tag.
/// </summary>
public static class CustomerWish
{
    public const string BubbleName = "Wish";
    static readonly Vector2 BubbleAt = new(-235f, 18f), BubbleSize = new(200f, 150f);
    static readonly Vector2 HeadingAt = new(0f, 44f), HeadingSize = new(180f, 36f);
    static readonly Vector2 WishAt = new(0f, -12f), IconSize = new(76f, 76f), WordsSize = new(180f, 70f);
    const float HeadingFont = 24f, WordsFont = 30f;

    public static RectTransform Show(Shoppers customer, RectTransform tag)
    {
        if (customer == null || tag == null) return null;
        var wishes = Bargaining.Current;
        var centre = new Vector2(0.5f, 0.5f);
        var bubble = HudKit.Element(BubbleName, tag, centre, centre, BubbleAt, BubbleSize);
        HudKit.Image(bubble, "ui_tooltip", Color.white);
        HudKit.Label(HudKit.Element("Heading", bubble, centre, centre, HeadingAt, HeadingSize), wishes.hopesFor.Get(), HeadingFont, HudKit.Ink, TextAnchor.MiddleCenter);
        var item = !customer.randomType && customer.targetItem > 0 ? ItemSlot.ItemOf(customer.targetItem) : null;
        if (item?.Icon != null)
        {
            var icon = HudKit.Image(HudKit.Element("Item", bubble, centre, centre, WishAt, IconSize), null, Color.white);
            icon.sprite = item.Icon;
            icon.preserveAspect = true;
        }
        else HudKit.Label(HudKit.Element("Kind", bubble, centre, centre, WishAt, WordsSize), wishes.Category(customer.type).Get(), WordsFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        return bubble;
    }
}
