/*
 * Checks the effects of wearable finds by writing an item number straight into one of the record's
 * two equipment slots and measuring what play then does. Walking and tiring are judged as ratios
 * to the same measurement made with nothing worn, luck by how many finds 200 searches leave in the
 * bag, and the net by the number NextBiteChance returns. Each test builds its own rig through Rig,
 * which also gets past the title before anything is measured.
 */
using System.Numerics;

namespace Shellbrook.Game.Tests;

/// <summary>The wearable finds do what their descriptions say, from either hand slot.</summary>
public class WornItemsTests
{
    static ActionsRig Rig(params string[] objects)
    {
        var rig = new ActionsRig(objects);
        rig.run.PassTitle();
        return rig;
    }

    [Fact]
    public void The_boots_walk_a_fifth_faster_and_the_hat_tires_a_quarter_more_slowly()
    {
        using var rig = Rig();
        float Walked()
        {
            rig.Stand(12f, 5.5f, 1, 0);
            rig.run.Walk(Vector2.UnitX, 30);
            return rig.player.transform.position.X - 12f;
        }
        float Tired()
        {
            rig.gm.fatigueAmount = 1f;
            rig.run.Frames(40 * 60);   // an hour of the clock
            return 1f - rig.gm.fatigueAmount;
        }
        // Both baselines have to be taken before an item goes into the slot, because the later
        // ratios divide by them.
        float plainWalk = Walked(), plainTired = Tired();
        rig.record._equipmentSlot2.itemNo = WornItems.TideBoots;
        Assert.Equal(1.2f, Walked() / plainWalk, 2);
        rig.record._equipmentSlot2.itemNo = WornItems.SunHat;
        Assert.Equal(0.75f, Tired() / plainTired, 2);
    }

    [Theory]
    [InlineData(0, 12, false)]
    [InlineData(WornItems.ForagersSatchel, 12, true)]
    [InlineData(WornItems.StormLantern, 12, false)]
    [InlineData(WornItems.StormLantern, 21, true)]
    [InlineData(WornItems.StormLantern, 5, true)]
    public void The_satchel_and_the_lantern_after_dark_make_tool_free_searches_find_more(int worn, int hour, bool luckier)
    {
        // Found on a roll of 0 alone, or up to 10 with luck.
        using var rig = Rig(ActionsRig.Searchable("Bush", 10.5f, 7.3f, ActionsRig.Loot(53, 0)));
        rig.record._equipmentSlot1.itemNo = worn;
        rig.record.inGameHrs = hour;
        int found = 0;
        for (int i = 0; i < 200; i++)
        {
            // The bush is searched 200 times, so the record of the last interaction is emptied
            // before each go and the hour is set back after it.
            rig.record._lastInteracted.Clear();
            rig.Stand(10.5f, 8f, 0, -1);
            rig.Interact();
            rig.gm.windows.Release();
            found = rig.InBag(53);
            rig.record.inGameHrs = hour;
        }
        // The two bands do not touch: 7 to 9 finds fail either way.
        if (luckier) Assert.InRange(found, 10, 40);
        else Assert.InRange(found, 0, 6);
    }

    [Fact]
    public void The_net_makes_each_missed_bite_raise_the_next_chance_more()
    {
        using var rig = Rig();
        Assert.Equal(50, PlayerController.NextBiteChance(25, false, WornItems.MissStep));
        rig.record._equipmentSlot2.itemNo = WornItems.LandingNet;
        // A miss from 25 adds 25 without the net (50) and 40 with it (65); a bite brings 65 back
        // to 25 even with the net worn.
        Assert.Equal(65, PlayerController.NextBiteChance(25, false, WornItems.MissStep));
        Assert.Equal(25, PlayerController.NextBiteChance(65, true, WornItems.MissStep));
    }
}
