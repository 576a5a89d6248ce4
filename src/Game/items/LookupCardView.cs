using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Builds a lookup card (hidden): a dark plate with the name on top and the lookup under it.</summary>
public static class LookupCardView
{
    public static class Layout
    {
        public static readonly Vector2 Size = new(380f, 70f);
        public const float TitleHeight = 70f;
        public const float TitleFont = 32f;
        public const float BodyFont = 26f;
        /// <summary>The card's width with a lookup in it; the body wraps inside it.</summary>
        public const float CardWidth = 720f;
        /// <summary>Inset of the body from the card's left, right and bottom edges, inside its border.</summary>
        public const float BodyPad = 40f;
    }

    public static LookupCard Build(RectTransform parent, string name)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1f);
        var rt = HudKit.Element(name, parent, Vector2.Zero, centre, Vector2.Zero, Layout.Size);
        HudKit.Image(rt, "ui_panel_dark", Color.white);
        var title = HudKit.Element("Name", rt, new Vector2(0f, 1f), new Vector2(1f, 1f), top, Vector2.Zero, new Vector2(0f, Layout.TitleHeight));
        var body = HudKit.Element("Lookup", rt, Vector2.Zero, new Vector2(1f, 1f), top, new Vector2(0f, -Layout.TitleHeight),
            new Vector2(-2 * Layout.BodyPad, -Layout.TitleHeight - Layout.BodyPad));
        var card = rt.gameObject.AddComponent(new LookupCard
        {
            title = HudKit.Label(title, "", Layout.TitleFont, HudKit.Cream),
            body = HudKit.Label(body, "", Layout.BodyFont, HudKit.Cream, TextAnchor.UpperLeft),
        });
        // The card is sized to the body, so rounding must never cut its last line.
        card.body.verticalOverflow = VerticalWrapMode.Overflow;
        rt.gameObject.SetActive(false);
        return card;
    }
}
