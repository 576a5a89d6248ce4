/*
 * Builds inactive interface objects in code, so whoever copies one has to place and activate the
 * copy. The box, tag and coin builders hand back the inactive root itself; the hover label instead
 * returns a component on a separate object that holds the label. The coin has to be built before
 * the offer tag, which takes it as an argument. A customer raising an offer copies the tag,
 * activates it and fills in item and price; closing the offer only fires the Close trigger, and
 * the animation set up here then ends the copy.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Templates of the small pieces that follow things in the world: the quantity and price boxes over
/// tables and stalls, the offer tag over a customer, and the coin of a sale's burst. Each is made
/// hidden; copies are made from it.
/// </summary>
public static class ShopTagsView
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Sizes and offsets in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        /// <summary>
        /// Sizes are width by height, and positive y points up, so the negative offsets below hang
        /// parts under their anchor.
        /// </summary>
        public static readonly Vector2 BoxSize = new(110f, 58f);
        public const float BoxFont = 36f;
        public static readonly Vector2 PriceBoxSize = new(150f, 58f), PriceCoinAt = new(26f, 0f), PriceCoinSize = new(40f, 40f);
        /// <summary>The price between the coin and the tag's right rim, where four digits just fit; more step the font down.</summary>
        public static readonly Vector2 PriceTextAt = new(8f, 0f), PriceTextSize = new(72f, 54f);

        // The tag: a bubble with the icon and the price; Accept, Reject and Ask more below it while it is open.
        public static readonly Vector2 TagSize = new(250f, 110f);
        /// <summary>
        /// Measured from the tag's centre: the icon covers x from -104 to -20 and the price from
        /// -22 to 118, inside the tag's half width of 125. Widening either one makes them overlap
        /// visibly.
        /// </summary>
        public static readonly Vector2 TagIconAt = new(-62f, 4f), TagIconSize = new(84f, 84f);
        public static readonly Vector2 TagPriceAt = new(48f, 4f), TagPriceSize = new(140f, 70f);
        public const float TagFont = 46f;
        /// <summary>
        /// The tag's lower edge is at -55, and this area spans -145 to -55, so it starts exactly
        /// where the bubble ends. Change the tag's height and this offset has to follow.
        /// </summary>
        public static readonly Vector2 AnswersAt = new(0f, -100f), AnswersSize = new(250f, 90f);
        public static readonly Vector2 AcceptAt = new(-62f, 0f), RejectAt = new(62f, 0f);
        public const float AnswerSize = 86f;
        /// <summary>
        /// Relative to the answers area: the round buttons reach down to -43 and this one starts at
        /// -51, leaving a gap of 8.
        /// </summary>
        public static readonly Vector2 AskMoreAt = new(0f, -82f), AskMoreSize = new(240f, 62f);
        public const float AskMoreFont = 28f;

        public static readonly Vector2 CoinSize = new(48f, 48f);
        public static readonly Vector2 HoverSize = new(420f, 64f);
        public const float HoverFont = 30f;
        /// <summary>
        /// Length of the closing state in seconds, and also the moment its removal event fires.
        /// </summary>
        public const float OpenSeconds = 0.15f;
    }

    public static GameObject QuantityBox(Transform parent)
    {
        var rt = HudKit.Element("QuantityBox", parent, Centre, Centre, Vector2.Zero, Layout.BoxSize);
        HudKit.Image(rt, "ui_badge", Color.white);
        HudKit.Label(HudKit.Stretched("Text", rt), "0", Layout.BoxFont, HudKit.Cream, TextAnchor.MiddleCenter, "title");
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    public static GameObject PriceBox(Transform parent)
    {
        var rt = HudKit.Element("PriceBox", parent, Centre, Centre, Vector2.Zero, Layout.PriceBoxSize);
        HudKit.Image(rt, "ui_panel_dark", Color.white);
        // Anchored to the left edge, unlike the text, so the 26 counts from that edge and the coin
        // covers 6 to 46.
        HudKit.Image(HudKit.Element("Coin", rt, new Vector2(0f, 0.5f), Centre, Layout.PriceCoinAt, Layout.PriceCoinSize), "ui_coin", Color.white);
        var price = HudKit.Label(HudKit.Element("Text", rt, Centre, Centre, Layout.PriceTextAt, Layout.PriceTextSize), "0", Layout.BoxFont, HudKit.Cream, TextAnchor.MiddleCenter, "title");
        price.gameObject.AddComponent(new TextShrinksToFit { text = price, size = Layout.BoxFont });
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    public static GameObject OfferTag(Transform parent, GameObject coin)
    {
        var rt = HudKit.Element("OfferPriceBox", parent, Centre, Centre, Vector2.Zero, Layout.TagSize);
        // Takes raycasts so that presses on the bubble can reach the click component added next.
        HudKit.Image(rt, "ui_panel", Color.white, raycast: true);
        rt.gameObject.AddComponent<OfferTagClick>();
        var icon = HudKit.Image(HudKit.Element("Icon", rt, Centre, Centre, Layout.TagIconAt, Layout.TagIconSize), null, Color.white);
        icon.preserveAspect = true;
        var price = HudKit.Label(HudKit.Element("Price", rt, Centre, Centre, Layout.TagPriceAt, Layout.TagPriceSize), "0", Layout.TagFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var answers = HudKit.Element("Answers", rt, Centre, Centre, Layout.AnswersAt, Layout.AnswersSize);
        // The order matters from here: the offer needs the animator, the tag needs the offer, and
        // the buttons need the tag's methods as their handlers.
        var anim = rt.gameObject.AddComponent(new Animator { controller = TagAnimations() });
        var offer = rt.gameObject.AddComponent(new PriceOffer { anim = anim });
        var tag = rt.gameObject.AddComponent(new OfferPriceTag { itemImage = icon, price = price, Shelly = coin, offer = offer, answers = answers.gameObject });
        SlotViewKit.IconButton("Accept", answers, Centre, Layout.AcceptAt, Layout.AnswerSize, "ui_tick", tag.SellItem);
        SlotViewKit.IconButton("Reject", answers, Centre, Layout.RejectAt, Layout.AnswerSize, "ui_cross", tag.Rejected);
        // Set after the tag exists, because the button's own handler is a method of that tag.
        tag.askMore = HudKit.Button(HudKit.Element("AskMore", answers, Centre, Centre, Layout.AskMoreAt, Layout.AskMoreSize), Bargaining.AskMoreText, Layout.AskMoreFont, tag.AskMore).gameObject;
        // Hidden separately from the root, so activating a copy shows only the icon and price
        // until the answers are activated too.
        answers.gameObject.SetActive(false);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>The label naming what the mouse is over.</summary>
    public static SlotHover HoverLabel(Transform canvas)
    {
        // Anchored to the canvas's lower left corner with a centred pivot, so its position reads
        // as canvas coordinates of its middle.
        var rt = HudKit.Element("SlotHover", canvas, Vector2.Zero, Centre, Vector2.Zero, Layout.HoverSize);
        HudKit.Image(rt, "ui_panel_dark", Color.white);
        var text = HudKit.Label(HudKit.Stretched("Text", rt), "", Layout.HoverFont, HudKit.Cream);
        rt.gameObject.SetActive(false);
        // The component sits on its own object, which stays active while the label is hidden.
        return canvas.gameObject.scene.CreateObject("SlotHover").AddComponent(new SlotHover { label = rt, text = text });
    }

    public static GameObject Coin(Transform parent)
    {
        var rt = HudKit.Element("ShellyCoin", parent, Centre, Centre, Vector2.Zero, Layout.CoinSize);
        HudKit.Image(rt, "ui_coin", Color.white);
        rt.gameObject.AddComponent<ShellyFly>();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    // Offered, then opened by "OpenUp"; "Close" from either ends in the tag removing itself.
    static AnimatorController TagAnimations()
    {
        var c = new AnimatorController { name = "OfferTag", defaultState = PriceOffer.Offered };
        c.AddParameter(AnimatorParams.OpenUp, AnimatorParameterType.Trigger);
        c.AddParameter(AnimatorParams.Close, AnimatorParameterType.Trigger);
        c.AddState(PriceOffer.Offered, 1f, loop: true);
        c.AddState(PriceOffer.Opened, 1f, loop: true);
        // The event at the state's end calls Remove by name on the tag's PriceOffer. CloseOffer
        // drops its reference right after setting the trigger, so the copy's removal rests on this
        // event.
        c.AddState(PriceOffer.Closing, Layout.OpenSeconds).events.Add(new AnimationEvent { time = Layout.OpenSeconds, operation = nameof(PriceOffer.Remove) });
        c.AddTransition(PriceOffer.Offered, PriceOffer.Opened, AnimatorController.When(AnimatorParams.OpenUp, AnimatorConditionMode.If));
        // Starting from any state lets an offer close whether or not the player has opened it.
        c.AddTransition(AnimatorTransition.AnyState, PriceOffer.Closing, AnimatorController.When(AnimatorParams.Close, AnimatorConditionMode.If));
        return c;
    }
}
