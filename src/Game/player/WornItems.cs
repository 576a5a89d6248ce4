namespace Shellbrook.Game;

/// <summary>
/// What the wearable finds do from a hand slot. Each takes the place of a tool there, so wearing one
/// is a choice against carrying the pickaxe or the shovel.
/// </summary>
public static class WornItems
{
    public const int StormLantern = 160, LandingNet = 161, TideBoots = 162, SunHat = 163, ForagersSatchel = 164;
    /// <summary>The boots' walking speed, the hat's share of the tiredness, the net's step after a missed bite.</summary>
    public const float BootsSpeed = 1.2f, HatFatigue = 0.75f;
    public const int NetMissStep = 40;

    /// <summary>The item sits in one of the two hand slots.</summary>
    public static bool Worn(int item)
    {
        var record = SaveManager.data;
        return record != null && item != 0 && (record._equipmentSlot1.itemNo == item || record._equipmentSlot2.itemNo == item);
    }

    public static float SpeedFactor => Worn(TideBoots) ? BootsSpeed : 1f;

    public static float FatigueFactor => Worn(SunHat) ? HatFatigue : 1f;

    public static int MissStep => Worn(LandingNet) ? NetMissStep : 25;

    /// <summary>
    /// Whether a search with no tool gets the lucky roll: the satchel at any hour, the lantern once the
    /// lamps are lit and until they go out.
    /// </summary>
    public static bool LuckySearch(int hour)
        => Worn(ForagersSatchel) || (Worn(StormLantern) && (hour >= LampHours.On || hour < LampHours.Off));
}
