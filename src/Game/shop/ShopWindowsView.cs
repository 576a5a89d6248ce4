using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The shop's windows on the interface canvas: the display pop-up beside the bag (one slot view
/// mirroring the table or stall) and the shopping cart. Both start hidden.
/// </summary>
public static class ShopWindowsView
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Where the windows sit and how big their parts are, in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        // The display pop-up: where the storage panel stands at a box, left of the bag.
        public static readonly Vector2 PopupAnchor = new(0f, 0.5f), PopupPivot = new(0f, 0.5f);
        public static readonly Vector2 PopupAt = new(60f, 0f), PopupSize = new(440f, 520f);
        public static readonly Vector2 PopupTitleAt = new(0f, -60f), PopupTitleSize = new(400f, 70f);
        public static readonly Vector2 PopupSlotAt = new(220f, -290f);
        public const float PopupSlotSize = 220f, PopupTitleFont = 42f;
        public static readonly Vector2 PopupHintAt = new(0f, 70f), PopupHintSize = new(380f, 110f);
        public const float PopupHintFont = 26f;
        // The table's price mark hangs under the pop-up.
        public static readonly Vector2 MarkAt = new(0f, -50f), MarkSize = new(400f, 72f);
        public const float MarkFont = 28f;

        // The cart: a box in the middle with the item, its name, its price and two buttons.
        public static readonly Vector2 CartSize = new(760f, 520f);
        public static readonly Vector2 CartTitleAt = new(0f, -50f), CartTitleSize = new(680f, 70f);
        public static readonly Vector2 CartIconAt = new(0f, 70f), CartIconSize = new(150f, 150f);
        public static readonly Vector2 CartNameAt = new(0f, -40f), CartNameSize = new(680f, 60f);
        /// <summary>
        /// Price and coin share a row: the coin covers -78 to -22 and the left-aligned price starts
        /// at 110 - 120 = -10, a gap of 12 however long the number is.
        /// </summary>
        public static readonly Vector2 CartPriceAt = new(110f, -110f), CartPriceSize = new(240f, 60f);
        public static readonly Vector2 CartCoinAt = new(-50f, -110f), CartCoinSize = new(56f, 56f);
        /// <summary>
        /// Measured from the box's bottom edge, the buttons reach up to 70 + 50 = 120. That is 140
        /// below the centre, exactly where the price row ends, so taller buttons would cover it.
        /// </summary>
        public static readonly Vector2 BuyAt = new(-160f, 70f), CancelAt = new(160f, 70f), CartButtonSize = new(260f, 100f);
        public const float CartTitleFont = 44f, CartNameFont = 40f, CartPriceFont = 48f, CartButtonFont = 40f;
    }

    public static StringT TableTitle => UiTexts.Get("ShopWindowsView.TableTitle");
    public static StringT StallTitle => UiTexts.Get("ShopWindowsView.StallTitle");
    public static StringT TableHint => UiTexts.Get("ShopWindowsView.TableHint");
    public static StringT StallHint => UiTexts.Get("ShopWindowsView.StallHint");
    public static StringT CartTitle => UiTexts.Get("ShopWindowsView.CartTitle");
    public static StringT Buy => UiTexts.Get("ShopWindowsView.Buy");
    public static StringT Cancel => UiTexts.Get("ShopWindowsView.Cancel");

    /// <summary>The display pop-up with its slot view; it hides itself when the bag closes.</summary>
    public static SlotPopup SlotPopup(Transform canvas)
    {
        var root = HudKit.Element("SlotPopup", canvas, Layout.PopupAnchor, Layout.PopupPivot, Layout.PopupAt, Layout.PopupSize);
        HudKit.Image(root, "ui_panel", Color.white);
        var title = HudKit.Label(HudKit.Element("Title", root, new Vector2(0.5f, 1f), Centre, Layout.PopupTitleAt, Layout.PopupTitleSize), TableTitle.Get(), Layout.PopupTitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var view = SlotViewKit.Slot<ShopSlot>("ShopSlot", root, Layout.PopupSlotAt, Layout.PopupSlotSize);
        view._base = view.GetComponent<Image>();
        var hint = HudKit.Label(HudKit.Element("Hint", root, new Vector2(0.5f, 0f), Centre, Layout.PopupHintAt, Layout.PopupHintSize), TableHint.Get(), Layout.PopupHintFont, HudKit.Ink);
        var popup = root.gameObject.AddComponent(new SlotPopup { view = view, title = title, hint = hint });
        var mark = HudKit.Element("Mark", root, new Vector2(0.5f, 0f), Centre, Layout.MarkAt, Layout.MarkSize);
        var marker = canvas.gameObject.scene.CreateObject("TableMark").AddComponent(new TableMark { popup = popup, button = mark.gameObject });
        HudKit.Button(mark, "", Layout.MarkFont, marker.Step);
        marker.caption = mark.GetComponentInChildren<Text>();
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>The shopping cart, hung on the bag's fields.</summary>
    public static void Cart(Transform canvas, Inventory bag)
    {
        var root = HudKit.Stretched("ShoppingCart", canvas);
        HudKit.Image(root, null, new Color(0.05f, 0.04f, 0.08f, 0.35f), raycast: true);
        var box = HudKit.Element("Panel", root, Centre, Centre, Vector2.Zero, Layout.CartSize);
        HudKit.Image(box, "ui_panel", Color.white, raycast: true);
        SlotViewKit.Caption(HudKit.Element("Title", box, new Vector2(0.5f, 1f), Centre, Layout.CartTitleAt, Layout.CartTitleSize), CartTitle, Layout.CartTitleFont, HudKit.Ink);
        bag._cartIcon = HudKit.Image(HudKit.Element("Icon", box, Centre, Centre, Layout.CartIconAt, Layout.CartIconSize), null, Color.white);
        bag._cartIcon.preserveAspect = true;
        bag._cartName = HudKit.Label(HudKit.Element("Name", box, Centre, Centre, Layout.CartNameAt, Layout.CartNameSize), "", Layout.CartNameFont, HudKit.Ink);
        HudKit.Image(HudKit.Element("Coin", box, Centre, Centre, Layout.CartCoinAt, Layout.CartCoinSize), "ui_coin", Color.white);
        bag._cartPrice = HudKit.Label(HudKit.Element("Price", box, Centre, Centre, Layout.CartPriceAt, Layout.CartPriceSize), "0", Layout.CartPriceFont, HudKit.Ink, TextAnchor.MiddleLeft, "title");
        var buy = Answer("Buy", box, Layout.BuyAt, Buy, "ui_button_green", bag.BuyItem);
        var cancel = Answer("Cancel", box, Layout.CancelAt, Cancel, "ui_button_red", bag.SettingBackOriginal);
        // Cancel reaches it through the open bag, its window on the stack.
        root.gameObject.AddComponent(new AnswerKeys { yes = buy, no = cancel });
        bag._ShoppingCart = root.gameObject;
        root.gameObject.SetActive(false);
    }

    static Button Answer(string name, RectTransform box, Vector2 at, StringT caption, string sprite, Action click)
    {
        var rt = HudKit.Element(name, box, new Vector2(0.5f, 0f), Centre, at, Layout.CartButtonSize);
        var button = HudKit.Button(rt, null, 0f, click, sprite);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), caption, Layout.CartButtonFont, HudKit.Cream);
        return button;
    }
}
