using System.Numerics;
using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>Friendship points, hearts, gifts and the moments at levels 2, 4 and 6, on the real game.</summary>
public class FriendshipTests
{
    public static TheoryData<int, int> Levels => new() { { 0, 0 }, { 49, 0 }, { 50, 1 }, { 119, 1 }, { 120, 2 }, { 449, 4 }, { 600, 6 }, { 5000, 6 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Points_open_levels_at_their_thresholds_and_stop_at_six(int points, int level) => Assert.Equal(level, Bonds.LevelOf(points));

    const int Loved = 53, Liked = 108, Disliked = 110, Plain = 35, Keepsake = 175;

    static NpcController Friend(VillagerRig rig)
    {
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Casual), VillagerRig.D(Type.Casual),
            new NpcController.Dialogues { _type = Type.Casual, level = 2, sentences = new[] { new StringT("a friend's line", "朋友的话") } });
        npc.gifts = new GiftTastes { loves = new[] { Loved }, likes = new[] { Liked }, dislikes = new[] { Disliked } };
        npc.moments = new[] { new FriendMoment { level = 2, sentences = new[] { new StringT("moment", "时刻") }, itemNum = Keepsake } };
        return npc;
    }

    /// <summary>Every line to the close; a line still shown while the window closes is not read twice.</summary>
    static List<string> Read(VillagerRig rig)
    {
        var seen = new List<string>();
        while (rig.Open && !rig.box.anim.GetBool(AnimatorParams.Close) && seen.Count < 20)
        {
            seen.Add(rig.Line());
            rig.Press(Key.Enter);
        }
        rig.run.Settle();
        return seen;
    }

    [Fact]
    public void Each_taste_moves_the_points_once_a_day_and_a_dislike_never_takes_a_heart()
    {
        using var rig = new VillagerRig();
        var npc = Friend(rig);
        rig.SetBag((Disliked, 5));
        int Points() => Bonds.Find("Tester")?.points ?? 0;

        Assert.True(rig.box.StartGift(npc));
        Read(rig);
        Assert.Equal(0, Points());
        Assert.Equal(new[] { (Disliked, 4) }, rig.Bag(1));

        // The second gift of a day is turned down and nothing leaves the bag.
        rig.SetBag((Loved, 1));
        rig.box.StartGift(npc);
        Assert.Contains("today already", Read(rig)[0]);
        Assert.Equal(new[] { (Loved, 1) }, rig.Bag(1));

        rig.record.inGameDays++;
        rig.box.StartGift(npc);
        var lines = Read(rig);
        Assert.Equal(60, Points());
        Assert.Contains("closer now: 1 of 6", string.Join("|", lines));
        Assert.Equal(1, Bonds.Level("Tester"));

        // At 60 with a heart, a dislike costs points only down to that heart's floor.
        rig.record.inGameDays++;
        rig.SetBag((Disliked, 1));
        rig.box.StartGift(npc);
        Read(rig);
        Assert.Equal(50, Points());

        // Talking counts once a day; a liked and a plain gift give their own amounts.
        rig.record.inGameDays++;
        rig.SetBag((Liked, 1), (Plain, 1));
        rig.box.StartDialogue(npc);
        Read(rig);
        rig.box.StartDialogue(npc);
        Read(rig);
        rig.box.StartGift(npc);
        Read(rig);
        Assert.Equal(50 + Bonds.TalkPoints + 35, Points());
    }

    [Fact]
    public void Reaching_level_two_plays_the_moment_once_and_a_full_bag_keeps_the_keepsake_waiting()
    {
        using var rig = new VillagerRig();
        var npc = Friend(rig);
        Bonds.Add("Tester", 100);
        var full = Enumerable.Range(0, rig.record._inventory.Length).Select(_ => (Plain, Inventory.StackLimit)).ToArray();
        rig.SetBag(full);
        // Two, so the one given leaves no empty cell behind.
        rig.record._inventory[0] = new SaveManager.Data.Inventory { itemNo = Loved, itemQuantity = 2 };

        rig.box.StartGift(npc);
        var lines = Read(rig);
        Assert.Equal(new[] { "Sea Glass! Oh, I love these.", "You and Tester are closer now: 2 of 6 hearts.", "moment", "Your bag is full. Come back for it." }, lines);
        Assert.Equal(2, Bonds.PendingMoment("Tester"));

        // Room in the bag: the next talk is the moment again, now with the key.
        rig.record._inventory[1] = default;
        rig.box.StartDialogue(npc);
        Assert.Equal(new[] { "moment", "Tester gives you: Lighthouse Key." }, Read(rig));
        Assert.Contains(rig.record._inventory, c => c.itemNo == Keepsake);
        Assert.Equal(0, Bonds.PendingMoment("Tester"));
        // After it, the talk is the usual roll, which may now pick the level-2 line.
        rig.box.StartDialogue(npc);
        Assert.DoesNotContain("moment", Read(rig));
    }

    [Fact]
    public void Lines_wait_for_their_level_their_weekday_and_their_chapter()
    {
        using var rig = new VillagerRig();
        NpcController.Dialogues Line(int level = 0, int weekday = 0, int chapter = 0) => new() { _type = Type.Casual, level = level, weekday = weekday, chapter = chapter };
        var npc = rig.Villager("Tester", false, Line(), Line(level: 3), Line(weekday: 2), Line(chapter: 2));
        rig.record.inGameDays = 7;   // a 1 in the week
        rig.record.currentChapter = 0;
        Assert.Equal(new[] { 0 }, npc.Candidates(tutorialComplete: true, stored: -1));
        rig.record.inGameDays = 8;
        rig.record.currentChapter = 1;
        Bonds.Add("Tester", Bonds.Thresholds[3]);
        Assert.Equal(new[] { 0, 1, 2, 3 }, npc.Candidates(tutorialComplete: true, stored: -1));
    }

    [Fact]
    public void A_quest_done_counts_once_however_often_it_is_answered()
    {
        using var rig = new VillagerRig();
        var npc = Friend(rig);
        npc.CompleteQuest(0);
        npc.CompleteQuest(0);
        Assert.Equal(Bonds.QuestPoints, Bonds.Find("Tester").points);
    }

    [Fact]
    public void The_give_tag_shows_over_Ada_and_the_gamepad_hands_her_the_first_thing_in_the_bag()
    {
        using var rig = new VillagerRig();
        const int Tea = 115;   // one of the things Ada likes
        rig.SetBag((Tea, 2));
        // The way villager-talk.txt walks from the shop door to her stall.
        rig.run.Walk(new Vector2(0f, -1f), 160);
        rig.run.Walk(new Vector2(-1f, 0f), 75);
        rig.run.Frames(2);
        var give = rig.run.player.GetComponent<GivePrompt>();
        Assert.True(give.box.gameObject.activeSelf);
        Assert.Equal("Give", give.verbText.text);

        rig.run.Press(GamepadButton.DPadUp);
        Assert.True(rig.Open);
        Assert.Equal("Chamomile Tea, how kind. Thank you.", rig.Line());
        Assert.Equal(new[] { (Tea, 1) }, rig.Bag(1));
        Assert.Equal(35, Bonds.Find("Ada").points);
    }
}
