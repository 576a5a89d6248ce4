using Shellbrook.Engine;

namespace Shellbrook.Game;

// A stall's daily draw: a fixed list, or a rarity and then the stall's categories.
public partial class Slot
{
    /// <summary>Draws the stock; the item number, or 0 when there was nothing to draw.</summary>
    public int RollShopItem()
    {
        var random = ownDraw ? new RandomSource(DaySeed(Today, name)) : runtime.random;
        var candidates = isAppointItems ? AppointedItems() : Candidates(GetRarity(random.Range(0, RarityTotal(Common, Uncommon, Rare, Epic))));
        int item = 0;
        if (candidates.Count == 0) _slotItem = new SlotItem(0, 0, name, Today, 0);
        else
        {
            item = candidates[random.Range(0, candidates.Count)];
            _slotItem = new SlotItem(item, 1, name, Today, StallPrice(random.Range(minPrice, maxPrice), ItemOf(item).cost));
        }
        SaveSlot();
        return item;
    }

    /// <summary>A seed from the day and the name that is the same in every run (string hashes are not).</summary>
    public static int DaySeed(int day, string name)
    {
        uint h = 2166136261;
        foreach (char c in name ?? "") h = (h ^ c) * 16777619;
        return (int)(h ^ (uint)day * 2654435761);
    }

    /// <summary>The price factor times the cost, rounded up.</summary>
    public static int StallPrice(float factor, int cost) => (int)MathF.Ceiling(factor * cost);

    public static int RarityTotal(bool common, bool uncommon, bool rare, bool epic)
        => (common ? 700 : 0) + (uncommon ? 200 : 0) + (rare ? 99 : 0) + (epic ? 1 : 0);

    public ItemData.Item.Rarity GetRarity(int b) => GetRarity(b, Common, Uncommon, Rare, Epic, runtime.log);

    /// <summary>The rarity of draw <paramref name="b"/> (0 to total − 1) for the stall's flags.</summary>
    public static ItemData.Item.Rarity GetRarity(int b, bool common, bool uncommon, bool rare, bool epic, Log log)
    {
        if (b <= 1 && epic) return ItemData.Item.Rarity.Epic;
        if (b <= 99 && rare) return ItemData.Item.Rarity.Rare;
        if (b <= 200 && uncommon) return ItemData.Item.Rarity.Uncommon;
        if (common) return ItemData.Item.Rarity.Common;
        if (uncommon) return ItemData.Item.Rarity.Uncommon;
        if (!rare) return ItemData.Item.Rarity.Common;
        log?.Debug("thisShoudntHappen");
        return ItemData.Item.Rarity.Rare;
    }

    // The fixed list, leaving out numbers the catalogue doesn't hold and the empty marker.
    List<int> AppointedItems()
    {
        var list = new List<int>();
        foreach (int n in appointItems ?? Array.Empty<int>())
            if (n > 0 && ItemOf(n) != null) list.Add(n);
            else runtime.log.Warning($"Stall '{name}' lists item {n}, which is not in the catalogue; it is never drawn.");
        return list;
    }

    List<int> Candidates(ItemData.Item.Rarity rarity)
    {
        var list = new List<int>();
        foreach (int n in GetListOfType())
        {
            var item = ItemOf(n);
            if (item._rarity != rarity) continue;
            if (SecondHand && item.totalSold <= item.totalBought) continue;
            list.Add(n);
        }
        return list;
    }

    /// <summary>
    /// Visible items of the stall's categories, from number 1: the empty marker is never stock, so a
    /// stall can't stand empty for the day by drawing it.
    /// </summary>
    public List<int> GetListOfType()
    {
        var list = new List<int>();
        var items = GameManager.instance?.itemData?.item ?? Array.Empty<ItemData.Item>();
        for (int n = 1; n < items.Length; n++)
        {
            var it = items[n];
            if (it == null || it.hidden) continue;
            if ((it._type == ItemData.Item.Type.fish && Fish) || (it._type == ItemData.Item.Type.misc && Misc) || (it._type == ItemData.Item.Type.mineral && Minerals))
                list.Add(n);
        }
        return list;
    }
}
