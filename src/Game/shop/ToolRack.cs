using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The tool rack by the shop door (tag "ToolRack"), once the builder has put it up: each use hangs the
/// tool in the first hand slot on the rack's pegs and takes down the next tool from the bag, so tools
/// change without a trip to a storage box. Tools go round in item-number order.
/// </summary>
public class ToolRack : Component
{
    public const string Tag = "ToolRack";
    /// <summary>Kept beside the save record, as the villagers' daily payments are.</summary>
    public const string BoughtKey = "ToolRackBought";

    public StringT Name = new();
    /// <summary>"{0}" is the tool now in hand.</summary>
    public StringT taken = new();
    public StringT nothingToSwap = new();

    public static bool Bought => SaveManager.store?.GetInt(BoughtKey) == 1;

    public static void MarkBought()
    {
        var store = SaveManager.store;
        if (store == null) return;
        store.SetInt(BoughtKey, 1);
        store.Save();
    }

    // Up only once bought; the area loads again on every visit.
    protected override void Awake()
    {
        if (!Bought) gameObject.SetActive(false);
    }

    /// <summary>The interaction: swaps and says what is in hand now. Always takes it.</summary>
    public static bool Use(PlayerController player, GameObject target)
    {
        var rack = target.GetComponent<ToolRack>();
        if (rack == null || SaveManager.data == null) return false;
        int now = Swap(SaveManager.data);
        string text = now == 0 ? rack.nothingToSwap?.Get() : Format(rack.taken?.Get(), InteractableObject.CatalogueEntry(now)?.name?.Get());
        player.ShowDescription(rack.Name?.Get(), text ?? "");
        if (now != 0) SaveManager.SaveGame();
        return true;
    }

    /// <summary>
    /// Puts the bag's next tool after the one in hand (by item number, round again from the lowest) into
    /// the first hand slot and the hand's tool into its bag cell. The tool now in hand, or 0 when the bag
    /// holds none.
    /// </summary>
    public static int Swap(SaveManager.Data record)
    {
        var bag = record._inventory;
        int hand = record._equipmentSlot1.itemNo;
        int usable = Math.Min(Inventory.Capacity(record.bagSize), bag.Length);
        int pick = -1;
        for (int i = 0; i < usable; i++)
        {
            int item = bag[i].itemNo;
            if (bag[i].itemQuantity <= 0 || InteractableObject.CatalogueEntry(item)?._type != ItemData.Item.Type.equipment) continue;
            if (pick < 0 || Before(item, bag[pick].itemNo, hand)) pick = i;
        }
        if (pick < 0) return 0;
        int taken = bag[pick].itemNo;
        bag[pick] = hand == 0 ? default : new SaveManager.Data.Inventory { itemNo = hand, itemQuantity = 1 };
        record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = taken, itemQuantity = 1 };
        return taken;
    }

    // Whether a comes before b in the round that starts just after the tool in hand.
    static bool Before(int a, int b, int hand)
    {
        int ka = a > hand ? a - hand : a + 100000, kb = b > hand ? b - hand : b + 100000;
        return ka < kb;
    }

    static string Format(string pattern, string name)
    {
        pattern ??= "{0}";
        try { return string.Format(pattern, name ?? ""); }
        catch (FormatException) { return pattern.Replace("{0}", name ?? ""); }
    }
}
