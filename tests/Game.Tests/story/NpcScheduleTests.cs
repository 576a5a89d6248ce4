/*
 * Sets a villager's day and hour windows and the record's clock, runs the check, then looks at
 * whether the villager is active and what the animator holds. The table cases call
 * NpcController.CheckTime on a villager made by the rig, while the shipped shopkeeper goes through
 * SceneController.SpawnNPC. The clock lives in rig.record, so it has to be written before each
 * check.
 */
namespace Shellbrook.Game.Tests;

/// <summary>When a villager is about: the hour and day windows at their edges, across midnight, with and without an animator.</summary>
public class NpcScheduleTests
{
    /// <summary>
    /// Lower bounds are inclusive and upper ones exclusive: with days 3 to 5, day 5 is already out,
    /// and with hours 8 to 18, hour 8 brings a villager in. A dayMax of 0 sets no last day, as day
    /// 40 shows.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, bool, int, int, bool> Cases => new()
    {
        // animator, dayMin, dayMax, min, max, present before, day, hour, present after
        { false, 3, 0, 8, 18, false, 2, 10, false },
        { false, 3, 0, 8, 18, false, 3, 7, false },
        { false, 3, 0, 8, 18, false, 3, 8, true },
        { false, 3, 0, 8, 18, true, 3, 17, true },
        { false, 3, 0, 8, 18, true, 3, 18, false },
        { false, 3, 0, 8, 18, false, 40, 12, true },
        { false, 3, 5, 8, 18, false, 4, 10, true },
        { false, 3, 5, 8, 18, true, 5, 10, false },
        { false, 0, 0, 20, 6, false, 21, 22, false },   // across midnight: never brought in
        { false, 0, 0, 20, 6, true, 1, 2, false },
        { true, 0, 0, 8, 18, true, 0, 18, true },       // with an animator only the day window takes them away
        { true, 0, 0, 8, 18, false, 0, 18, false },
        { true, 0, 0, 8, 18, false, 0, 8, true },
        { true, 0, 2, 8, 18, true, 2, 10, false },
        { true, 0, 0, 20, 6, false, 0, 23, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_villager_comes_and_goes_by_its_windows(bool animated, int dayMin, int dayMax, int min, int max, bool before, int day, int hour, bool after)
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", animated);
        (npc.dayMin, npc.dayMax, npc.min, npc.max) = (dayMin, dayMax, min, max);
        // The state beforehand matters, because one clock can give two answers: with an animator
        // at hour 18, a villager who is there stays, and one who is away is not brought in.
        npc.gameObject.SetActive(before);
        (rig.record.inGameDays, rig.record.inGameHrs, rig.record.inGameMins) = (day, hour, 0);
        npc.CheckTime();
        Assert.Equal(after, npc.gameObject.activeSelf);
    }

    [Fact]
    public void A_present_villager_with_an_animator_gets_the_clock_and_its_quest_flag()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", animated: true);
        (npc.min, npc.max) = (8, 18);
        // The last argument is the quest flag, which CheckTime must carry from the record to the
        // animator.
        SaveManager.SaveFriend("Tester", 0, 0, true);
        (rig.record.inGameHrs, rig.record.inGameMins) = (18, 0);
        npc.CheckTime();
        Assert.Equal((18, 0, true), (npc.anim.GetInteger("CurrentHr"), npc.anim.GetInteger("CurrentMin"), npc.anim.GetBool("QuestCompleted")));
    }

    [Fact]
    public void The_shipped_villagers_are_about_by_day_and_gone_at_night()
    {
        using var rig = new VillagerRig();
        var ada = rig.runtime.FindObjectsOfType<NpcController>(includeInactive: true).Single(n => n.name == "Villager_GeneralStore");
        Assert.True(ada.gameObject.activeSelf);
        Assert.Equal("Ada", ada.EnglishName);
        rig.record.inGameHrs = 22;
        SceneController.instance.SpawnNPC();
        Assert.False(ada.gameObject.activeSelf);
        rig.record.inGameHrs = 9;
        SceneController.instance.SpawnNPC();
        Assert.True(ada.gameObject.activeSelf);
    }

    [Fact]
    public void The_bakers_look_follows_the_clock_and_her_quest()
    {
        using var rig = new VillagerRig();
        var bea = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_Baker");
        // Hands the new time to the animator through CheckTime, then steps so that its transitions
        // can run before the state is read. The animator keeps its state between calls, so the
        // order of the asserts counts: the second 7:00 tests the way back from Tidying.
        string At(int hour, int minute)
        {
            (rig.record.inGameHrs, rig.record.inGameMins) = (hour, minute);
            bea.CheckTime();
            rig.runtime.Step();
            rig.runtime.Step();
            return bea.anim.GetCurrentStateName();
        }
        Assert.Equal("AtOven", At(7, 0));
        Assert.Equal("Counter", At(10, 0));
        Assert.Equal("Tidying", At(13, 30));
        Assert.Equal("Tidying", At(17, 0));
        Assert.Equal("AtOven", At(7, 0));     // the next morning
        bea.CompleteQuest(0);
        Assert.Equal("Proud", At(11, 0));
    }
}
