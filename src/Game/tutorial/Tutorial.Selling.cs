using Shellbrook.Engine;

namespace Shellbrook.Game;

// The selling stages must never wait for ever: a player with nothing a customer would buy, in the bag
// or on one of the shop's tables, is handed something.
public partial class Tutorial
{
    /// <summary>How often the selling stages look at the bag and the tables.</summary>
    public const float SellCheckSeconds = 1f;

    float sellCheck;

    void EnsureSomethingToSell()
    {
        sellCheck += Time.deltaTime;
        if (sellCheck < SellCheckSeconds) return;
        sellCheck = 0f;
        if (HasSomethingToSell()) return;
        int item = FirstMiscItem();
        var gm = Manager;
        if (item <= 0 || gm?.playerController == null || !gm.playerController.Getitem(item)) return;
        gm.inventory?.SetupInventory();
        gm.ActiveGameTip(handedItem.Get());
    }

    bool HasSomethingToSell()
    {
        var bag = SaveManager.data?._inventory;
        if (bag != null)
            foreach (var cell in bag)
                if (cell.itemQuantity > 0 && IsMisc(cell.itemNo)) return true;
        foreach (var slot in runtime.scenes.FindObjectsOfType<Slot>())
            if (slot.CompareTag(Slot.TableTag) && slot._slotItem is { _quantity: > 0 } s && IsMisc(s._itemNum)) return true;
        return false;
    }

    static bool IsMisc(int item) => InteractableObject.CatalogueEntry(item)?._type == ItemData.Item.Type.misc;

    static int FirstMiscItem()
    {
        var items = GameManager.instance?.itemData?.item;
        if (items == null) return 0;
        for (int i = 1; i < items.Length; i++)
            if (items[i] != null && items[i]._type == ItemData.Item.Type.misc) return i;
        return 0;
    }
}
