namespace Shellbrook.Game;

public static partial class SaveManager
{
    /// <summary>
    /// The whole persisted game. Field order is the key order of the stored JSON; the names reach
    /// stored data and must not change.
    /// </summary>
    [Serializable]
    public class Data
    {
        public const int BagCells = 20;

        public bool isGotGift_1;
        public bool isGotGift_2;
        public List<string> gotAchievements = new();
        public string _sceneName = Home.Area;
        public string _sortingLayer = "Default";
        public int exitNum = 7;
        public int _shopLevel = 1;
        public List<int> _slotLevel = new();
        public List<int> _storageLevel = new();
        public int bagSize = 1;
        public int inGameDays;
        public int inGameMins;
        public int inGameHrs = 9;
        public float playerPosX = -42f;
        public float playerPosY = 16f;
        public bool tutorialComplete;
        public int Shelly = 1000;
        public int playerLayer = Layers.Ground;
        public EquipmentSlot1 _equipmentSlot1;
        public EquipmentSlot2 _equipmentSlot2;
        public Inventory[] _inventory = new Inventory[BagCells];
        public List<Slot.SlotItem> _slots = new();
        public List<InteractableObject.LastInteracted> _lastInteracted = new();
        public Item[] _item = Array.Empty<Item>();
        public List<StorageBox.Storage> _storage = new();
        public List<NpcController.Friends> friends = new();
        public float dailyRewardOA;
        public int dailyRewardNum;
        public StringT.Language language = StringT.Language.EN;
        public float volumn;
        public int currentChapter;
        public List<QuestHint> questHints = new();
        public float fatigueLevel = 1f;
        public bool fatigueTutorial;
        public bool fatigueTutorial2;
        public int energyFeather = 1;
        public float speedPotionTimer = 320f;
        // Keys added after release go last, so the keys before them keep their order.
        /// <summary>The last daily collection as a double-precision OLE date; 0 in saves from before it existed.</summary>
        [Engine.AddedLater] public double dailyRewardDate;
        /// <summary>Friendship points and levels, one entry per villager; empty in saves from before it existed.</summary>
        [Engine.AddedLater] public List<Friendship> friendship = new();
        /// <summary>The builder's second tray in every storage box: 15 more cells each. Older saves lack it: not bought.</summary>
        [Engine.AddedLater] public bool biggerBoxes;

        /// <summary>The stored position as one value.</summary>
        public System.Numerics.Vector2 PlayerPosition => new(playerPosX, playerPosY);

        [Serializable]
        public struct Inventory
        {
            public int itemNo;
            public int itemQuantity;
        }

        [Serializable]
        public struct EquipmentSlot1
        {
            public int itemNo;
            public int itemQuantity;
        }

        [Serializable]
        public struct EquipmentSlot2
        {
            public int itemNo;
            public int itemQuantity;
        }

        /// <summary>Play statistics of one catalogue entry, by item number.</summary>
        [Serializable]
        public struct Item
        {
            public int quantityFound;
            public int highestPrice;
            public int totalSold;
            public int totalBought;
        }
    }

    [Serializable]
    public class QuestHint
    {
        public int chapter;
        public int questNum;

        public QuestHint() { }

        public QuestHint(int chapterNum, int QuestNum)
        {
            chapter = chapterNum;
            questNum = QuestNum;
        }
    }
}
