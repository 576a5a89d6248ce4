using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A customer's line in a small bubble over their offer tag as the player opens it. The bubble is
/// the tag's own child, so it goes when the tag goes.
/// </summary>
public static class CustomerSpeech
{
    public const string BubbleName = "Speech";
    static readonly Vector2 BubbleAt = new(0f, 150f), BubbleSize = new(560f, 110f);
    const float Font = 30f;

    /// <summary>Says one of the customer's lines over their tag; nothing for a customer the file gives none.</summary>
    public static Text Say(Shoppers customer)
    {
        var tag = customer?.offerPriceTag?.transform as RectTransform;
        // By the clock, not the shared random draw, so a line said changes nothing else that happens.
        var line = GameContext.Current.customers?.LineOf(customer?.look, SaveManager.GetCurrentTime());
        if (tag == null || line == null) return null;
        return Show(tag, line.Get());
    }

    /// <summary>Puts the words in the tag's bubble, making the bubble if it has none yet.</summary>
    public static Text Show(RectTransform tag, string words)
    {
        if (tag == null) return null;
        var old = tag.Find(BubbleName);
        if (old != null && old.GetComponentInChildren<Text>() is { } said)
        {
            said.text = words;
            return said;
        }
        var centre = new Vector2(0.5f, 0.5f);
        var bubble = HudKit.Element(BubbleName, tag, centre, new Vector2(0.5f, 0f), BubbleAt, BubbleSize);
        HudKit.Image(bubble, "ui_tooltip", Color.white);
        var text = HudKit.Label(HudKit.Element("Line", bubble, Vector2.Zero, Vector2.One, centre, Vector2.Zero, new Vector2(-36f, -20f)), words, Font, HudKit.Ink, TextAnchor.MiddleCenter);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }
}
