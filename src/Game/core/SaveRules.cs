using System.Numerics;

namespace Shellbrook.Game;

/// <summary>
/// The ranges a loaded record's values must keep, each rule in one place. A stored copy can have
/// the right shape and still hold values no play could make (a flipped bit, a hand edit); they are
/// brought back into range here before anything uses them, and each change is named for the log.
/// </summary>
public static class SaveRules
{
    public const int MaxStack = Inventory.StackLimit;
    public const int HoursPerDay = 24, MinutesPerHour = 60;
    public const int MinBagSize = 1, MaxBagSize = 2;
    /// <summary>A fainted player's fatigue is below zero: legal, and the faint comes again on the first frame.</summary>
    public const float MinFatigue = -1f;
    /// <summary>The daily reward's place in its week: 0 to 6.</summary>
    public const int MaxDailyRewardNum = 6;
    /// <summary>Farther out than any area reaches; a position beyond it is damage, whatever the area.</summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>Brings every value into range and, given the game's names, drops the names it lacks; returns one line per value changed.</summary>
    public static List<string> Apply(SaveManager.Data d, ItemData catalogue, SaveNames names = null)
    {
        var changed = new List<string>();
        int items = catalogue?.item?.Length ?? 0;

        d.Shelly = AtLeast(d.Shelly, 0, "money", changed);
        d._shopLevel = AtLeast(d._shopLevel, 1, "shop level", changed);
        d.energyFeather = AtLeast(d.energyFeather, 0, "energy feathers", changed);
        d.bagSize = Within(d.bagSize, MinBagSize, MaxBagSize, "bag size", changed);
        d.inGameDays = AtLeast(d.inGameDays, 0, "day", changed);
        d.inGameHrs = Within(d.inGameHrs, 0, HoursPerDay - 1, "hour", changed);
        d.inGameMins = Within(d.inGameMins, 0, MinutesPerHour - 1, "minute", changed);
        d.fatigueLevel = Fatigue(d.fatigueLevel, changed);
        d.dailyRewardNum = Within(d.dailyRewardNum, 0, MaxDailyRewardNum, "daily reward day", changed);
        if (!Enum.IsDefined(d.language)) { changed.Add($"language ({(int)d.language})"); d.language = StringT.Language.EN; }
        if (d.gotAchievements != null && d.gotAchievements.Count != (d.gotAchievements = d.gotAchievements.Where(a => !string.IsNullOrEmpty(a)).Distinct().ToList()).Count)
            changed.Add("titles listed twice or empty");
        d.volumn = Fraction(d.volumn, 1f, "volume", changed);
        if (!float.IsFinite(d.speedPotionTimer) || d.speedPotionTimer < 0f) { d.speedPotionTimer = PlayerController.SpeedPotionSeconds; changed.Add("speed boost timer"); }
        if (!float.IsFinite(d.dailyRewardOA)) { d.dailyRewardOA = 0f; changed.Add("daily reward time"); }

        if (d._inventory == null) { d._inventory = new SaveManager.Data.Inventory[SaveManager.Data.BagCells]; changed.Add("bag"); }
        // The bag has 20 cells, or 25 once bought bigger; a shorter one is grown when it is used.
        if (d._inventory.Length > Inventory.Cells)
        {
            changed.Add($"bag of {d._inventory.Length} cells");
            d._inventory = d._inventory[..Inventory.Cells];
        }
        for (int i = 0; i < d._inventory.Length; i++)
        {
            var (no, qty) = Stack(d._inventory[i].itemNo, d._inventory[i].itemQuantity, items, $"bag cell {i}", changed);
            d._inventory[i] = new SaveManager.Data.Inventory { itemNo = no, itemQuantity = qty };
        }
        // The game keeps only the item number of an equipment slot; its count means nothing.
        d._equipmentSlot1.itemNo = ItemNumber(d._equipmentSlot1.itemNo, items, "equipment slot 1", changed);
        d._equipmentSlot2.itemNo = ItemNumber(d._equipmentSlot2.itemNo, items, "equipment slot 2", changed);

        if (d._storage != null)
        {
            if (d._storage.RemoveAll(s => s == null || s.Name == null || s.slotNumber < 0) > 0) changed.Add("storage entries");
            foreach (var s in d._storage) (s.itemNum, s.itemQty) = Stack(s.itemNum, s.itemQty, items, $"storage {s.Name} cell {s.slotNumber}", changed);
        }
        if (d._slots != null)
        {
            if (d._slots.RemoveAll(s => s == null || s._name == null) > 0) changed.Add("display entries");
            foreach (var s in d._slots)
            {
                (s._itemNum, s._quantity) = Stack(s._itemNum, s._quantity, items, $"display {s._name}", changed);
                s._price = AtLeast(s._price, 0, $"price on {s._name}", changed);
            }
        }
        if (d._item != null)
            for (int i = 0; i < d._item.Length; i++)
            {
                var s = d._item[i];
                if (s.quantityFound >= 0 && s.highestPrice >= 0 && s.totalSold >= 0 && s.totalBought >= 0) continue;
                d._item[i] = new SaveManager.Data.Item
                {
                    quantityFound = Math.Max(0, s.quantityFound), highestPrice = Math.Max(0, s.highestPrice),
                    totalSold = Math.Max(0, s.totalSold), totalBought = Math.Max(0, s.totalBought),
                };
                changed.Add($"statistics of item {i}");
            }
        names?.Apply(d, changed);
        return changed;
    }

    /// <summary>A stored position the player can stand at: finite, and inside the area when its extent is known.</summary>
    public static bool PositionFits(Vector2 p, (Vector2 min, Vector2 max)? area)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
        if (MathF.Abs(p.X) > MaxCoordinate || MathF.Abs(p.Y) > MaxCoordinate) return false;
        return area is not { } a || (p.X >= a.min.X && p.X <= a.max.X && p.Y >= a.min.Y && p.Y <= a.max.Y);
    }

    // Item numbers outside the catalogue empty the cell; a held item is 1 to 10 of it; an empty cell holds 0.
    static (int no, int qty) Stack(int itemNo, int quantity, int catalogueLength, string what, List<string> changed)
    {
        int no = itemNo, qty = quantity;
        if (no < 0 || (catalogueLength > 0 && no >= catalogueLength)) { no = 0; qty = 0; }
        else if (no == 0) qty = 0;
        else qty = Math.Clamp(qty, 1, MaxStack);
        if (no != itemNo || qty != quantity) changed.Add($"{what} ({itemNo} x {quantity})");
        return (no, qty);
    }

    static int ItemNumber(int itemNo, int catalogueLength, string what, List<string> changed)
    {
        if (itemNo >= 0 && (catalogueLength <= 0 || itemNo < catalogueLength)) return itemNo;
        changed.Add($"{what} (item {itemNo})");
        return 0;
    }

    static int AtLeast(int v, int min, string what, List<string> changed)
    {
        if (v >= min) return v;
        changed.Add($"{what} ({v})");
        return min;
    }

    static int Within(int v, int min, int max, string what, List<string> changed)
    {
        if (v >= min && v <= max) return v;
        changed.Add($"{what} ({v})");
        return Math.Clamp(v, min, max);
    }

    static float Fatigue(float v, List<string> changed)
    {
        if (float.IsFinite(v) && v >= MinFatigue && v <= 1f) return v;
        changed.Add($"fatigue ({v})");
        return float.IsFinite(v) ? Math.Clamp(v, MinFatigue, 1f) : 1f;
    }

    static float Fraction(float v, float fallback, string what, List<string> changed)
    {
        if (float.IsFinite(v) && v >= 0f && v <= 1f) return v;
        changed.Add($"{what} ({v})");
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : fallback;
    }
}
