using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Small helpers for interface pieces made in code: placed elements, skinned images, labels and buttons.</summary>
public static class HudKit
{
    public static SpriteAtlas Atlas => SpriteAtlas.Default;

    /// <summary>An element anchored at one point of its parent (or stretched between two), placed by its pivot.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
        => Element(name, parent, anchor, anchor, pivot, position, size);

    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretched(string name, Transform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// A child as tall as its parent and as wide as the inside of the parent's frame: a caption laid out in it
    /// wraps or shrinks before it reaches the frame's line (the outer half of the sliced border).
    /// </summary>
    public static RectTransform InsideFrame(string name, RectTransform parent)
    {
        var rt = Stretched(name, parent);
        if (parent.gameObject.GetComponent<Image>() is { type: Engine.Image.Type.Sliced, sprite: { } sprite } frame)
        {
            var half = sprite.border * frame.pixelScale * 0.5f;
            // A panel narrower than its two borders draws them shrunk in proportion.
            float width = parent.rect.width, ends = 2f * (half.X + half.Z);
            if (width > 0f && ends > width) half *= width / ends;
            rt.anchoredPosition = new Vector2((half.X - half.Z) / 2f, 0f);
            rt.sizeDelta = new Vector2(-(half.X + half.Z), 0f);
        }
        return rt;
    }

    /// <summary>A one-line label that steps its font down, to no less than the readable floor, rather than run past its box.</summary>
    public static Text ShrinkToFit(Text text)
    {
        text.gameObject.AddComponent(new TextShrinksToFit { text = text, size = text.fontSize });
        return text;
    }

    /// <summary>An image with a sprite from the atlas; nine-sliced when the sprite has borders. A missing sprite leaves the plain colour.</summary>
    public static Image Image(RectTransform rt, string sprite, Color color, bool raycast = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = raycast;
        if (sprite != null && Atlas != null && Atlas.TryGetSprite(sprite, out var s))
        {
            img.sprite = s;
            if (s.border != Vector4.Zero) img.type = Engine.Image.Type.Sliced;
        }
        return img;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string role = "body")
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text ?? "";
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        // A text made after a switch of language starts in that language's face, not the English one.
        t.fontRole = LocalisationManager.RoleNow(role);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A label of a record: it follows the language until the code writes something else into it.</summary>
    public static Text Label(RectTransform rt, StringT text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string role = "body")
        => LiveText.On(Label(rt, (string)null, size, color, alignment, role), text);

    /// <summary>A skinned button with a centred caption; <paramref name="click"/> runs on each press.</summary>
    public static Button Button(RectTransform rt, string caption, float fontSize, Action click, string sprite = "ui_button")
    {
        var img = Image(rt, sprite, Color.white, raycast: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        if (click != null) button.onClick.AddListener(click);
        if (caption != null) Label(Stretched("Caption", rt), caption, fontSize, Cream, TextAnchor.MiddleCenter, "title");
        return button;
    }

    /// <summary>A button whose caption follows the language: written again at every switch and whenever it is shown.</summary>
    public static Button Button(RectTransform rt, StringT caption, float fontSize, Action click, string sprite = "ui_button")
    {
        var button = Button(rt, (string)null, fontSize, click, sprite);
        if (caption == null) return button;
        var label = Label(Stretched("Caption", rt), caption.Get(), fontSize, Cream, TextAnchor.MiddleCenter, "title");
        label.gameObject.AddComponent(new UIText { Texts = new[] { new UIText.Text { TextBox = label, text = caption } } });
        return button;
    }

    public static readonly Color Ink = new(0.23f, 0.16f, 0.1f, 1f);
    public static readonly Color Cream = new(1f, 0.96f, 0.88f, 1f);
}
