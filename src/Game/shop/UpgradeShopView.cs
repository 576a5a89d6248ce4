/*
 * Builds the upgrade panel in code under a given canvas and returns the UpgradeShop component that
 * runs it. Build lays out the elements from the Layout numbers, hands the ones that change to the
 * component, then wires the buttons to the component's own methods. Texts come from UiTexts, while
 * the name, description, price and picture start blank. The order matters: the component must
 * exist before any button can point at it, and the panel is switched off last.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The builder's upgrade panel: the title over a picture and its description, the price beside a
/// coin, paging arrows at the sides, Buy, a Talk button for the builder's own words and the close cross.
/// </summary>
public static class UpgradeShopView
{
    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards: (0.5, 1) is the middle of
    /// the top edge.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f), TopCentre = new(0.5f, 1f), BottomCentre = new(0.5f, 0f);
    static readonly Vector2 TopRight = new(1f, 1f), BottomLeft = new(0f, 0f);

    /// <summary>
    /// Looked up on every read rather than stored, but the labels receive the text only once, when
    /// Build runs.
    /// </summary>
    public static StringT Title => UiTexts.Get("UpgradeShopView.Title");
    public static StringT BuyCaption => UiTexts.Get("UpgradeShopView.BuyCaption");
    public static StringT TalkCaption => UiTexts.Get("UpgradeShopView.TalkCaption");

    static class Layout
    {
        /// <summary>
        /// Offsets count from each element's anchor, so moving one means checking its neighbours:
        /// the picture spans x -440 to -140 and the description -110 to 450, leaving 30 between
        /// them and 42 before the right arrow.
        /// </summary>
        public static readonly Vector2 PanelSize = new(1200f, 760f);
        public static readonly Vector2 HeadingAt = new(0f, -30f), HeadingSize = new(900f, 70f);
        public static readonly Vector2 NameAt = new(0f, -110f), NameSize = new(1000f, 70f);
        public static readonly Vector2 PictureAt = new(-290f, 20f), PictureSize = new(300f, 300f);
        public static readonly Vector2 DescriptionAt = new(170f, 40f), DescriptionSize = new(560f, 300f);
        public static readonly Vector2 CoinAt = new(90f, -175f), CoinSize = new(64f, 64f);
        public static readonly Vector2 PriceAt = new(250f, -175f), PriceSize = new(220f, 70f);
        public static readonly Vector2 LeftAt = new(-540f, 20f), RightAt = new(540f, 20f);
        public const float ArrowSize = 96f;
        public static readonly Vector2 BuyAt = new(0f, 40f), BuySize = new(300f, 96f);
        public static readonly Vector2 TalkAt = new(130f, 40f), TalkSize = new(220f, 96f);
        public static readonly Vector2 CloseAt = new(-50f, -50f);
        public const float CloseSize = 80f;
        public const float HeadingFont = 48f, NameFont = 44f, DescriptionFont = 34f, PriceFont = 48f, ButtonFont = 40f;
    }

    /// <summary>
    /// A null upgrades array becomes an empty one, so the shop always receives an array.
    /// </summary>
    public static UpgradeShop Build(Transform canvas, UpgradeShop.Upgrades[] upgrades)
    {
        var root = HudKit.Element("UpgradeShop", canvas, Centre, Centre, Vector2.Zero, Layout.PanelSize);
        HudKit.Image(root, "ui_panel", Color.white, raycast: true);
        HudKit.Label(HudKit.Element("Heading", root, TopCentre, TopCentre, Layout.HeadingAt, Layout.HeadingSize), Title, Layout.HeadingFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var name = HudKit.Label(HudKit.Element("Name", root, TopCentre, TopCentre, Layout.NameAt, Layout.NameSize), "", Layout.NameFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var picture = HudKit.Image(HudKit.Element("Picture", root, Centre, Centre, Layout.PictureAt, Layout.PictureSize), null, Color.white);
        // The sprite keeps its proportions inside the 300 by 300 box instead of stretching to fill
        // it.
        picture.preserveAspect = true;
        var description = HudKit.Label(HudKit.Element("Description", root, Centre, Centre, Layout.DescriptionAt, Layout.DescriptionSize), "", Layout.DescriptionFont, HudKit.Ink, TextAnchor.UpperLeft);
        description.horizontalOverflow = HorizontalWrapMode.Wrap;
        // A zero-sized group at the panel's centre: coin and price keep offsets measured from that
        // centre, yet sit under one object that the shop receives as _priceTag.
        var priceTag = HudKit.Element("PriceTag", root, Centre, Centre, Vector2.Zero, Vector2.Zero);
        HudKit.Image(HudKit.Element("Coin", priceTag, Centre, Centre, Layout.CoinAt, Layout.CoinSize), "ui_coin", Color.white);
        var price = HudKit.Label(HudKit.Element("Price", priceTag, Centre, Centre, Layout.PriceAt, Layout.PriceSize), "", Layout.PriceFont, HudKit.Ink, TextAnchor.MiddleLeft, "title");

        var shop = root.gameObject.AddComponent(new UpgradeShop
        {
            upgradeDisplay = picture, _nameDisplay = name, _descriptionDisplay = description, _priceDisplay = price,
            _upgrades = upgrades ?? Array.Empty<UpgradeShop.Upgrades>(),
        });
        // These button fields are set only after AddComponent returns, so code that runs during
        // that call can't rely on them.
        shop._leftButton = SlotViewKit.IconButton("Previous", root, Centre, Layout.LeftAt, Layout.ArrowSize, "ui_arrow_left", shop.PreviousTab).gameObject;
        shop._rightButton = SlotViewKit.IconButton("Next", root, Centre, Layout.RightAt, Layout.ArrowSize, "ui_arrow_right", shop.NextTab).gameObject;
        var buy = HudKit.Button(HudKit.Element("Buy", root, BottomCentre, BottomCentre, Layout.BuyAt, Layout.BuySize), BuyCaption, Layout.ButtonFont, shop.Buy, "ui_button_green");
        shop._buyButton = buy.gameObject;
        shop._priceTag = priceTag.gameObject;
        HudKit.Button(HudKit.Element("Talk", root, BottomLeft, BottomLeft, Layout.TalkAt, Layout.TalkSize), TalkCaption, Layout.ButtonFont, shop.Talk);
        SlotViewKit.IconButton("Close", root, TopRight, Layout.CloseAt, Layout.CloseSize, "ui_close", shop.CloseShop);
        // Nothing in Build shows the panel again, so that is left to whoever uses the returned
        // shop.
        root.gameObject.SetActive(false);
        return shop;
    }
}
