/*
 * Checks which dialogue index NpcController.GetDialogue returns and which friendship record it
 * leaves behind. The villagers are small ones built from a list of dialogue types, where the
 * position in the list is the index. Each test makes its own VillagerRig, sets the day and
 * sometimes a stored record, and only then asks. The record is reached through SaveManager and not
 * through the villager, so the rig has to exist before a record is saved or looked up.
 */
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>Which dialogue a conversation uses across days: the first meeting, the roll, a question that stays for its day.</summary>
public class DialogueChoiceTests
{
    /// <summary>
    /// Looks the record up afresh on each call, so an assertion sees what was stored last. Null
    /// means that there is no record.
    /// </summary>
    static NpcController.Friends Friend() => SaveManager.FindFriend("Tester");

    [Fact]
    public void The_first_meeting_is_dated_the_day_before_so_the_next_talk_rolls_and_stores_today()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Stranger), VillagerRig.D(Type.Casual), VillagerRig.D(Type.PlayerGiveItem));
        rig.record.inGameDays = 4;
        Assert.Equal(0, npc.GetDialogue());
        // Day 3 is today, 4, less one. As the stored day is not today, the second call rolls
        // instead of giving 0 again.
        Assert.Equal(("Tester", 3, 0, false), (Friend().Charactername, Friend().day, Friend().dialogueNum, Friend()._questCompleted));
        int second = npc.GetDialogue();
        Assert.Contains(second, new[] { 1, 2 });
        Assert.Equal((4, second), (Friend().day, Friend().dialogueNum));
    }

    [Fact]
    public void A_question_stays_for_its_day_and_the_next_day_rolls_past_it_and_the_send_away()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Stranger), VillagerRig.D(Type.Casual), VillagerRig.D(Type.PlayerGiveItem),
            VillagerRig.D(Type.Expell), VillagerRig.D(Type.Casual));
        rig.record.inGameDays = 4;
        SaveManager.SaveFriend("Tester", 4, 2, false);
        for (int i = 0; i < 10; i++) Assert.Equal(2, npc.GetDialogue());
        Assert.Equal((4, 2), (Friend().day, Friend().dialogueNum));
        rig.record.inGameDays = 5;
        // Each round puts the record back to day 4, dialogue 2, because a roll stores itself for
        // day 5 and would change the next round. Of the indices 0 to 4, the first meeting (0), the
        // stored question (2) and the send-away (3) drop out, which leaves 1 and 4.
        var seen = Enumerable.Range(0, 30).Select(_ => { SaveManager.FindFriend("Tester").day = 4; SaveManager.FindFriend("Tester").dialogueNum = 2; return npc.GetDialogue(); }).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 4 }, seen);
    }

    [Fact]
    public void A_stored_casual_dialogue_is_never_rolled_again_that_day_and_stays_stored()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Casual), VillagerRig.D(Type.Casual), VillagerRig.D(Type.PlayerCheckItem));
        rig.record.inGameDays = 4;
        SaveManager.SaveFriend("Tester", 4, 1, false);
        // The record is not reset between calls, since it must stay at 1 by itself. If a roll
        // stored its own result, 1 could come back on a later call.
        var seen = Enumerable.Range(0, 30).Select(_ => npc.GetDialogue()).ToHashSet();
        Assert.DoesNotContain(1, seen);
        Assert.Equal((4, 1), (Friend().day, Friend().dialogueNum));
    }

    [Fact]
    public void Before_the_tutorial_ends_the_roll_may_pick_the_first_meeting_and_the_stored_one_but_never_the_send_away()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Stranger), VillagerRig.D(Type.Casual), VillagerRig.D(Type.Expell));
        // Once the tutorial is over, 0 drops out as the first meeting, 1 as the stored one and 2
        // as the send-away, so the list is empty.
        Assert.Equal(new[] { 0, 1 }, npc.Candidates(tutorialComplete: false, stored: 1));
        Assert.Equal(Array.Empty<int>(), npc.Candidates(tutorialComplete: true, stored: 1));
    }

    public static TheoryData<int, int, int> Mended => new()
    {
        // stored day, stored dialogue, shown today (day 4)
        { 3, 1, 1 },    // only a first meeting and one casual: nothing to roll, the stored one again
        { 4, 9, 1 },    // a stored number past the list (the content changed): counts as nothing stored
        { 3, -2, 1 },
    };

    [Theory]
    [MemberData(nameof(Mended))]
    public void A_roll_with_no_candidate_or_a_stored_number_off_the_list_falls_back_without_failing(int day, int stored, int shown)
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Stranger), VillagerRig.D(Type.Casual));
        rig.record.inGameDays = 4;
        SaveManager.SaveFriend("Tester", day, stored, false);
        Assert.Equal(shown, npc.GetDialogue());
    }

    [Fact]
    public void A_villager_without_a_first_meeting_gets_dialogue_0_and_no_record()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Casual), VillagerRig.D(Type.Casual));
        Assert.Equal(0, npc.GetDialogue());
        Assert.Null(Friend());
    }
}
