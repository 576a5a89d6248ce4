using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The shop floor: display tables ("Slot") and village stalls ("ShopSlot") open the bag with the
/// display pop-up; a customer ("Shopper") holding an offer out opens its offer tag, and one that
/// isn't is passed over so whatever stands behind answers. Way points are scenery.
/// </summary>
public sealed class ShopInstaller : ISubsystemInstaller
{
    public const string ShopperTag = Shoppers.Tag;
    public static readonly StringT LayOut = new("Lay out", "陈列");
    public static readonly StringT Browse = new("Browse", "看看");
    public static readonly StringT Offer = new("Offer", "出价");

    SlotPopup popup;
    GameObject offerTag;
    GameObject coin;
    GameObject priceBox, quantityBox;
    AnimatorController walker;
    GameObject templates;
    SlotHover hover;

    public void Build(MainSceneKit kit)
    {
        templates = HudKit.Stretched("ShopTemplates", kit.Canvas).gameObject;
        templates.SetActive(false);
        priceBox = ShopTagsView.PriceBox(templates.transform);
        quantityBox = ShopTagsView.QuantityBox(templates.transform);
        popup = ShopWindowsView.SlotPopup(kit.Canvas);
        hover = ShopTagsView.HoverLabel(kit.Canvas);
        walker = kit.content.Load<AnimatorController>(WalkerLooks.File);
        if (walker == null) kit.log.Error($"The customers' walking animations ({WalkerLooks.File}) are missing; customers won't animate.");
        if (kit.options.DevCustomers) kit.scene.CreateObject("CustomerStarter").AddComponent(new CustomerStarter());

        var interactions = kit.interactions;
        interactions.Register(Slot.TableTag, (player, table) => player.OpenWindow(table, t => OpenSlot(t, ShopSlot.TableViewTag)), _ => LayOut);
        interactions.Register(Slot.StallTag, (player, stall) => player.OpenWindow(stall, s => OpenSlot(s, Slot.StallTag)), _ => Browse);
        interactions.Register(ShopperTag, OpenOffer, c => Offering(c) != null ? Offer : null);
        interactions.RegisterScenery(Shoppers.WayPointTag);
        interactions.RegisterScenery(Shoppers.CustomerSlotTag);
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        var bag = manager.inventory;
        bag._priceTemplate = priceBox;
        bag._quantityTemplate = quantityBox;
        ShopWindowsView.Cart(kit.Canvas, bag);
        var moneyCoin = manager.shelly.transform.parent;
        coin = ShopTagsView.Coin(templates.transform, moneyCoin.childCount > 0 ? moneyCoin.GetChild(0) : moneyCoin);
        offerTag = ShopTagsView.OfferTag(templates.transform, coin);
        manager._slotPopup = popup.gameObject;
        manager.shopSlotView = popup.view;
        manager._OfferPriceBox = offerTag;
        manager.walkerController = walker;
        manager.slotHover = hover;
    }

    static bool OpenSlot(GameObject target, string viewTag)
    {
        var slot = target.GetComponent<Slot>();
        var gm = GameManager.instance;
        if (slot == null || gm == null) return false;
        gm.inventory.OpenInventory();
        gm._slotPopup.GetComponent<SlotPopup>().Open(slot, viewTag);
        return true;
    }

    static Shoppers Offering(GameObject target)
    {
        var c = target.GetComponent<Shoppers>();
        return c != null && c.state == Shoppers.State.OfferingPrice && c.offerPriceTag != null ? c : null;
    }

    // Only a customer holding an offer out takes the interaction: its tag opens and the world holds still.
    static bool OpenOffer(PlayerController player, GameObject target)
    {
        var c = Offering(target);
        if (c == null) return false;
        return player.OpenWindow(target, _ =>
        {
            c.offerPriceTag.GetComponent<OfferPriceTag>().OpenUp();
            return true;
        });
    }
}
