using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The shop floor's pieces the game manager hands out (<c>GameManager.instance._slotPopup</c>...).</summary>
public static class ShopFloorPieces
{
    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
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

    extension(GameContext c)
    {
        /// <summary>Haggling's margins.</summary>
        public Bargaining bargaining { get => c.Part<Bargaining>(); set => c.SetPart(value); }
    }

    extension(GameManager gm)
    {
        public GameObject _slotPopup { get => gm.Part<Held>()._slotPopup; set => gm.Part<Held>()._slotPopup = value; }
        public ShopSlot shopSlotView { get => gm.Part<Held>().shopSlotView; set => gm.Part<Held>().shopSlotView = value; }
        public GameObject _OfferPriceBox { get => gm.Part<Held>()._OfferPriceBox; set => gm.Part<Held>()._OfferPriceBox = value; }
        public GameObject shopIcon { get => gm.Part<Held>().shopIcon; set => gm.Part<Held>().shopIcon = value; }
        public UpgradeShop upgradeShop { get => gm.Part<Held>().upgradeShop; set => gm.Part<Held>().upgradeShop = value; }
        public SlotHover slotHover { get => gm.Part<Held>().slotHover; set => gm.Part<Held>().slotHover = value; }
        public OfferTags offerTags { get => gm.Part<Held>().offerTags; set => gm.Part<Held>().offerTags = value; }
        public AnimatorController walkerController { get => gm.Part<Held>().walkerController; set => gm.Part<Held>().walkerController = value; }
        public AnimatorController WalkerFor(string look) => gm.Part<Held>().WalkerFor(look);
    }
}
