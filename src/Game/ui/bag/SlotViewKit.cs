using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Makes one slot view: the skinned frame that takes taps, the item icon, and the quantity badge.</summary>
public static class SlotViewKit
{
    public static T Slot<T>(string name, Transform parent, Vector2 position, float size) where T : ItemSlot, new()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var frame = HudKit.Element(name, parent, new Vector2(0f, 1f), centre, position, new Vector2(size, size));
        HudKit.Image(frame, "ui_slot", Color.white, raycast: true);
        var icon = HudKit.Image(HudKit.Element("Icon", frame, centre, centre, Vector2.Zero, new Vector2(size * 0.64f, size * 0.64f)), null, Color.white);
        icon.preserveAspect = true;
        icon.enabled = false;
        // On the slot's corner, half outside the frame, so the count never covers the icon.
        var badge = HudKit.Element("Badge", frame, new Vector2(1f, 0f), new Vector2(0.75f, 0.25f), Vector2.Zero, new Vector2(size * 0.4f, size * 0.34f));
        HudKit.Image(badge, "ui_badge", Color.white);
        var text = HudKit.Label(HudKit.Stretched("Quantity", badge), "0", size * 0.2f, HudKit.Cream, TextAnchor.MiddleCenter, "title");
        badge.gameObject.SetActive(false);
        var view = frame.gameObject.AddComponent<T>();
        view.slot._itemSprite = icon;
        view.slot._quantityImage = badge.gameObject;
        view.slot._quantityText = text;
        view.slot.view = view;
        return view;
    }

    /// <summary>A panel's name on a dark plate set into the middle of its top edge, above its first row.</summary>
    public static Text TitleTab(RectTransform panel, StringT title, float fromTop = -20f)
    {
        var top = new Vector2(0.5f, 1f);
        var tab = HudKit.Element("Title", panel, top, new Vector2(0.5f, 0.5f), new Vector2(0f, fromTop), new Vector2(300f, 56f));
        HudKit.Image(tab, "ui_panel_dark", Color.white);
        return Caption(HudKit.Stretched("Text", tab), title, 30f, HudKit.Cream);
    }

    /// <summary>A text that takes its words from a localised string whenever its window shows.</summary>
    public static Text Caption(RectTransform rt, StringT words, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = HudKit.Label(rt, words.Get(), size, color, alignment);
        rt.gameObject.AddComponent(new UIText { Texts = new[] { new UIText.Text { TextBox = text, text = words } } });
        return text;
    }

    /// <summary>A button showing an icon from the skin.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string icon, Action click)
    {
        var rt = HudKit.Element(name, parent, anchor, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var button = HudKit.Button(rt, null, 0f, click);
        var centre = new Vector2(0.5f, 0.5f);
        HudKit.Image(HudKit.Element("Icon", rt, centre, centre, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f)), icon, Color.white);
        return button;
    }
}
