using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One good ordered from the general store's keeper: the first of her goods the player has never
/// found, paid for at half again its worth and handed over when she is next talked to two days on.
/// Kept beside the save record, like the villagers' daily payments, so the record's shape stays.
/// </summary>
public static class StoreOrder
{
    public const string ItemKey = "StoreOrderItem", DayKey = "StoreOrderDay";
    public const int DaysToCome = 2;

    public static int PendingItem => SaveManager.store is { } s && s.HasKey(ItemKey) ? s.GetInt(ItemKey, 0) : 0;

    public static bool Due(int today) => PendingItem > 0 && SaveManager.store.GetInt(DayKey, int.MaxValue) <= today;

    /// <summary>The first general-store good (not a tool, not a hidden item, common or uncommon) never found; 0 when none is left.</summary>
    public static int Candidate(ItemData.Item[] items)
    {
        if (items == null) return 0;
        for (int n = 1; n < items.Length; n++)
        {
            var it = items[n];
            if (it is { hidden: false, _type: ItemData.Item.Type.misc, quantityFound: 0 } && it._rarity <= ItemData.Item.Rarity.Uncommon) return n;
        }
        return 0;
    }

    public static int Price(ItemData.Item item) => (int)MathF.Ceiling((item?.cost ?? 0) * 1.5f);

    public static void Place(int item, int today)
    {
        var s = SaveManager.store;
        if (s == null) return;
        s.SetInt(ItemKey, item);
        s.SetInt(DayKey, today + DaysToCome);
        s.Save();
    }

    public static void Clear()
    {
        var s = SaveManager.store;
        if (s == null) return;
        s.DeleteKey(ItemKey);
        s.DeleteKey(DayKey);
        s.Save();
    }
}
