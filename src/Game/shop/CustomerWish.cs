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
    static readonly Vector2 BubbleAt = new(-212f, 10f), BubbleSize = new(170f, 124f);
    static readonly Vector2 HeadingAt = new(0f, 28f), HeadingSize = new(140f, 30f);
    static readonly Vector2 WishAt = new(0f, -16f), IconSize = new(60f, 60f), WordsSize = new(140f, 56f);
    const float HeadingFont = 22f, WordsFont = 26f;

    public static RectTransform Show(Shoppers customer, RectTransform tag)
    {
        if (customer == null || tag == null) return null;
        var centre = new Vector2(0.5f, 0.5f);
        var bubble = HudKit.Element(BubbleName, tag, centre, centre, BubbleAt, BubbleSize);
        HudKit.Image(bubble, "ui_tooltip", Color.white);
        HudKit.Label(HudKit.Element("Heading", bubble, centre, centre, HeadingAt, HeadingSize), Bargaining.HopesFor.Get(), HeadingFont, HudKit.Ink, TextAnchor.MiddleCenter);
        var item = !customer.randomType && customer.targetItem > 0 ? ItemSlot.ItemOf(customer.targetItem) : null;
        if (item?.Icon != null)
        {
            var icon = HudKit.Image(HudKit.Element("Item", bubble, centre, centre, WishAt, IconSize), null, Color.white);
            icon.sprite = item.Icon;
            icon.preserveAspect = true;
        }
        else HudKit.Label(HudKit.Element("Kind", bubble, centre, centre, WishAt, WordsSize), Bargaining.Category(customer.type).Get(), WordsFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        return bubble;
    }
}
