using Shellbrook.Engine;

namespace Shellbrook.Game;

public partial class StorageBox : Component
{
    /// <summary>One stored storage cell, keyed by box name and cell number.</summary>
    [Serializable]
    public class Storage
    {
        public string Name;
        public int slotNumber;
        public int itemNum;
        public int itemQty;

        public Storage() { }

        public Storage(int itemNo, int quantity, string name, int slotNum)
        {
            Name = name;
            slotNumber = slotNum;
            itemNum = itemNo;
            itemQty = quantity;
        }
    }
}
