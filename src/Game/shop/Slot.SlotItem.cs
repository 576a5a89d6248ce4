/*
 * Carries one slot's stack between the live slot and its save record, from which DisplayItem
 * rebuilds it.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class Slot : Component
{
    /// <summary>A display slot's stored content, keyed by the slot object's name.</summary>
    [Serializable]
    public class SlotItem
    {
        public string _name;
        /// <summary>
        /// 0 marks an empty slot, which shows neither item nor box.
        /// </summary>
        public int _itemNum;
        public int _quantity;
        /// <summary>
        /// A stall's stock is kept, not redrawn, while this equals the current in-game day.
        /// </summary>
        public int today;
        public int _price;

        public SlotItem() { }

        public SlotItem(int itemNo, int quantity, string name, int date, int price)
        {
            _name = name;
            _itemNum = itemNo;
            _quantity = quantity;
            today = date;
            _price = price;
        }
    }
}
