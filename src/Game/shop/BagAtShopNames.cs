/*
 * Forwards shop members used on an Inventory to the BagAtShop that BagAtShop.Of returns for that
 * bag. It stores nothing itself: each access calls Of again, so reads and writes both land on that
 * object.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The bag's shop side under the bag's own names, as the shop's windows and tests call it.</summary>
public static class BagAtShopNames
{
    /// <summary>
    /// C# binds a type's own applicable members before extension members, so a same-named member on
    /// Inventory takes precedence over these.
    /// </summary>
    extension(Inventory bag)
    {
        public GameObject _priceTemplate { get => BagAtShop.Of(bag)._priceTemplate; set => BagAtShop.Of(bag)._priceTemplate = value; }
        public GameObject _quantityTemplate { get => BagAtShop.Of(bag)._quantityTemplate; set => BagAtShop.Of(bag)._quantityTemplate = value; }
        public Image _cartIcon { get => BagAtShop.Of(bag)._cartIcon; set => BagAtShop.Of(bag)._cartIcon = value; }
        public Text _cartName { get => BagAtShop.Of(bag)._cartName; set => BagAtShop.Of(bag)._cartName = value; }
        public Text _cartPrice { get => BagAtShop.Of(bag)._cartPrice; set => BagAtShop.Of(bag)._cartPrice = value; }
        public void OfferBackToBag(ShopSlot view) => BagAtShop.Of(bag).OfferBackToBag(view);
        public void ShoppingCartOpen(int price) => BagAtShop.Of(bag).ShoppingCartOpen(price);
        public void BuyItem() => BagAtShop.Of(bag).BuyItem();
    }

    /// <summary>
    /// The receiver has no name, so what follows is static, read from the type without a bag.
    /// </summary>
    extension(Inventory)
    {
        public static StringT NotEnoughShelly => BagAtShop.NotEnoughShelly;
    }
}
