using Shellbrook.Engine;

namespace Shellbrook.Game;

// The shop floor's pieces the game manager hands out.
public partial class GameManager
{
    /// <summary>The display pop-up shown beside the bag at a table or stall.</summary>
    [Required] public GameObject _slotPopup;
    /// <summary>Its one slot view.</summary>
    [Required] public ShopSlot shopSlotView;
    /// <summary>The offer tag every customer's offer is made from.</summary>
    [Required] public GameObject _OfferPriceBox;
    /// <summary>The shop-open sign on the screen; its animator's "ShopOpened" plays it in and out.</summary>
    [Required] public GameObject shopIcon;
    /// <summary>The builder's upgrade panel.</summary>
    [Required] public UpgradeShop upgradeShop;
    /// <summary>Names the table or stall item under the mouse.</summary>
    public SlotHover slotHover;
    /// <summary>The customers on the floor and the places of their offer tags.</summary>
    public OfferTags offerTags;
    /// <summary>The customers' shared walking controller, "{look}" standing for each one's art.</summary>
    public AnimatorController walkerController;

    readonly Dictionary<string, AnimatorController> walkers = new(StringComparer.Ordinal);

    /// <summary>The walking controller for one look, made once and shared by every figure wearing it.</summary>
    public AnimatorController WalkerFor(string look)
    {
        if (walkerController == null || look == null) return null;
        if (!walkers.TryGetValue(look, out var c)) walkers[look] = c = WalkerLooks.For(walkerController, look);
        return c;
    }
}
