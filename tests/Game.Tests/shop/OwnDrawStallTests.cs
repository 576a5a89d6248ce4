namespace Shellbrook.Game.Tests;

/// <summary>The general store's extra stalls: their own numbers, the same for a day, different across days, and none taken from the world's.</summary>
public class OwnDrawStallTests
{
    [Fact]
    public void An_own_draw_stall_stocks_the_same_thing_all_day_varies_by_day_and_leaves_the_shared_numbers_alone()
    {
        using var rig = new ShopRig("BrookHamlet");
        var extra = rig.Slot("StallSlot_GeneralStore_2");
        Assert.True(extra.ownDraw);
        var shared = rig.runtime.random;
        var seen = new HashSet<int>();
        for (int day = 0; day < 20; day++)
        {
            rig.record.inGameDays = day;
            int first = extra.RollShopItem();
            Assert.Equal(first, extra.RollShopItem());
            seen.Add(first);
        }
        Assert.True(seen.Count > 5, $"only {seen.Count} goods in 20 days");
        // The two stalls beside it draw differently on the same day.
        var other = rig.Slot("StallSlot_GeneralStore_3");
        Assert.Contains(Enumerable.Range(0, 20), d => { rig.record.inGameDays = d; return extra.RollShopItem() != other.RollShopItem(); });

        // The world's next number is the one it would have been without the stall's draw.
        shared.SetSeed(42);
        int expected = shared.Range(0, 1_000_000);
        shared.SetSeed(42);
        extra.RollShopItem();
        Assert.Equal(expected, shared.Range(0, 1_000_000));
    }
}
