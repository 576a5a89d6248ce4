namespace Shellbrook.Game;

public partial class UpgradeShop
{
    /// <summary>One upgrade the builder sells (content/upgrades.json).</summary>
    [Serializable]
    public class Upgrades
    {
        public enum Function { AddShopLevel = 0, AddStorageLevel = 1, AddSlotLevel = 2, LargeBag = 3, ToolRack = 4, BiggerBoxes = 5 }

        public StringT name;
        public StringT description;
        /// <summary>The picture's sprite in the atlas.</summary>
        public string icon;
        /// <summary>
        /// A shop-level upgrade is offered at this level. A box or table upgrade needs at least this
        /// level and unlocks the box or table of this number (box 1 is the second box).
        /// </summary>
        public int _shopLevelRequired;
        public int _price;
        public Function _func;
    }

    /// <summary>The shape of content/upgrades.json.</summary>
    [Serializable]
    public class Catalogue
    {
        public Upgrades[] _upgrades = Array.Empty<Upgrades>();
    }
}
