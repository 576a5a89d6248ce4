using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class ItemData
{
    /// <summary>One catalogue entry: authored texts and values, plus four play statistics.</summary>
    [Serializable]
    public class Item
    {
        public enum Type { misc, fish, mineral, equipment }
        public enum Rarity { Common, Uncommon, Rare, Epic }

        public StringT name = new();
        public StringT description = new();
        public Sprite Icon;
        public bool hidden;
        public int cost;
        /// <summary>0: unlimited; otherwise no more is offered once this many have been found.</summary>
        public int totalWorldAmount;
        public int highestPriceSold;
        public int quantityFound;
        public int totalSold;
        public int totalBought;
        public Type _type;
        public Rarity _rarity;
    }
}
