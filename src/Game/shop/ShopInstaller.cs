/*
 * Assembles the shop floor's screens and hooks its objects up to the player's interactions, in two
 * steps that share the private fields. Build loads the content, makes the views and registers an
 * action and a label for the interactive tags. Wire then hands those views to the game manager, so
 * it must run after Build. The registered actions run later, when the player interacts, and reach
 * the views through the manager or, for the builder, through the field Build filled.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The shop floor: display tables ("Slot") and village stalls ("ShopSlot") open the bag with the
/// display pop-up; a customer ("Shopper") holding an offer out opens its offer tag, and one that
/// isn't is passed over so whatever stands behind answers. The counter ("ShopController") opens and
/// closes the shop; the builder ("Builder") opens the upgrade panel, whose Talk button starts his
/// dialogue. Way points are scenery.
/// </summary>
public sealed class ShopInstaller : ISubsystemInstaller
{
    public const string ShopperTag = Shoppers.Tag;
    /// <summary>
    /// The labels are properties, so the text is looked up again at each read and not held here.
    /// </summary>
    public static StringT LayOut => UiTexts.Get("ShopInstaller.LayOut");
    public static StringT Browse => UiTexts.Get("ShopInstaller.Browse");
    public static StringT Offer => UiTexts.Get("ShopInstaller.Offer");
    public static StringT OpenTheShop => UiTexts.Get("ShopInstaller.OpenTheShop");
    public static StringT CloseTheShop => UiTexts.Get("ShopInstaller.CloseTheShop");
    /// <summary>Out of hours the counter only tells them, so it offers no opening.</summary>
    public static StringT ShopHours => UiTexts.Get("ShopInstaller.ShopHours");
    public static StringT Upgrades => UiTexts.Get("ShopInstaller.Upgrades");
    public static StringT SwapTools => UiTexts.Get("ShopInstaller.SwapTools");

    /// <summary>
    /// Null until Build fills them, except the offer tag and the coin, which Wire makes.
    /// </summary>
    SlotPopup popup;
    GameObject offerTag;
    GameObject coin;
    GameObject priceBox, quantityBox;
    AnimatorController walker;
    GameObject templates;
    SlotHover hover;
    GameObject shopIcon;
    UpgradeShop upgrades;

    public void Build(MainSceneKit kit)
    {
        kit.runtime.Context<GameContext>().customers = CustomerNames.Load(kit.content);
        kit.runtime.Context<GameContext>().bargaining = Bargaining.Load(kit.content);
        templates = HudKit.Stretched("ShopTemplates", kit.Canvas).gameObject;
        // Switched off before anything is put under it, so the boxes, the coin and the offer tag
        // stay hidden as patterns.
        templates.SetActive(false);
        priceBox = ShopTagsView.PriceBox(templates.transform);
        quantityBox = ShopTagsView.QuantityBox(templates.transform);
        popup = ShopWindowsView.SlotPopup(kit.Canvas);
        hover = ShopTagsView.HoverLabel(kit.Canvas);
        walker = kit.content.Load<AnimatorController>(WalkerLooks.File);
        // A missing file is logged and the build goes on; WalkerFor then returns null for any
        // look.
        if (walker == null) kit.log.Error($"The customers' walking animations ({WalkerLooks.File}) are missing; customers won't animate.");
        shopIcon = ShopIconView.Build(kit.Canvas);
        var offer = kit.content.Load<UpgradeShop.Catalogue>(UpgradeShop.File);
        if (offer == null) kit.log.Error($"The builder's upgrades ({UpgradeShop.File}) are missing; he has nothing to sell.");
        upgrades = UpgradeShopView.Build(kit.Canvas, offer?._upgrades);

        var interactions = kit.interactions;
        // Tables and stalls share OpenSlot and differ only in the view tag passed on to the
        // pop-up.
        interactions.Register(Slot.TableTag, (player, table) => player.OpenWindow(table, t => OpenSlot(t, ShopSlot.TableViewTag)), _ => LayOut);
        interactions.Register(Slot.StallTag, (player, stall) => player.OpenWindow(stall, s => OpenSlot(s, Slot.StallTag)), _ => Browse);
        // Label and action both ask Offers.Offering, so a customer with no offer out gets a null
        // label and Open returns false.
        interactions.Register(ShopperTag, Offers.Open, c => Offers.Offering(c) != null ? Offer : null);
        interactions.Register(ShopController.Tag, AtCounter, CounterVerb);
        interactions.Register(StoryInstaller.BuilderTag, AtBuilder, _ => Upgrades);
        interactions.Register(ToolRack.Tag, ToolRack.Use, _ => SwapTools);
        interactions.RegisterScenery(Shoppers.WayPointTag);
        interactions.RegisterScenery(Shoppers.CustomerSlotTag);
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        var bag = manager.inventory;
        manager.messages.Handle<ItemSold>(ShopSale.On);
        bag._priceTemplate = priceBox;
        bag._quantityTemplate = quantityBox;
        ShopWindowsView.Cart(kit.Canvas, bag);
        // The coin comes first because the offer tag is built with it; the day report's total
        // bursts the same one.
        coin = ShopTagsView.Coin(templates.transform);
        offerTag = ShopTagsView.OfferTag(templates.transform, coin);
        // These names are extension properties that store into ShopFloorPieces.Held, the manager's
        // part.
        manager._slotPopup = popup.gameObject;
        manager.shopSlotView = popup.view;
        manager._OfferPriceBox = offerTag;
        manager.walkerController = walker;
        manager.slotHover = hover;
        manager.offerTags = kit.Canvas.gameObject.scene.CreateObject("OfferTags").AddComponent<OfferTags>();
        manager.shopIcon = shopIcon;
        // Without a day report or its total text, the whole call is skipped and no burst is
        // attached.
        manager._endDayReport?.totalPriceText?.gameObject.AddComponent(new SpawnShelly { Shelly = coin });
        manager.upgradeShop = upgrades;
    }

    /// <summary>
    /// An open shop offers closing whatever the hour. When closed, the hours decide: with 8 to 18,
    /// hour 17 gives OpenTheShop and hour 18 gives ShopHours. With no record loaded it gives
    /// OpenTheShop.
    /// </summary>
    static StringT CounterVerb(GameObject target)
    {
        var counter = target.GetComponent<ShopController>();
        if (counter == null) return null;
        if (GameManager.instance is { shopOpened: true }) return CloseTheShop;
        return SaveManager.data is { } record && !counter.InOpeningHours(record.inGameHrs) ? ShopHours : OpenTheShop;
    }

    // Opening or closing is no window: the player walks on at once (closing brings up the day's report).
    static bool AtCounter(PlayerController player, GameObject target)
    {
        var counter = target.GetComponent<ShopController>();
        if (counter == null) return false;
        if (GameManager.instance.shopOpened) counter.CloseShop();
        else counter.OpenShop();
        // True even when OpenShop only showed the hours or the guide held the shop as it was: the
        // counter has still answered.
        return true;
    }

    bool AtBuilder(PlayerController player, GameObject target)
    {
        // He turns before the window is asked for, so he faces the player even if it doesn't open.
        VillagerLook.TurnTo(target, player.transform.position);
        return player.OpenWindow(target, t =>
        {
            upgrades.OpenShop(t.GetComponent<NpcController>());
            return true;
        });
    }

    /// <summary>
    /// Runs inside OpenWindow. The checks come before the bag opens, so a target without a Slot
    /// returns false with neither bag nor pop-up shown.
    /// </summary>
    static bool OpenSlot(GameObject target, string viewTag)
    {
        var slot = target.GetComponent<Slot>();
        var gm = GameManager.instance;
        if (slot == null || gm == null) return false;
        gm.inventory.OpenInventory();
        gm._slotPopup.GetComponent<SlotPopup>().Open(slot, viewTag);
        return true;
    }
}
