/*
 * Drives the dialogue box through a VillagerRig, key by key and frame by frame, with villagers
 * made for the case or Ada from the shipped village. StartDialogue opens the box and begins the
 * first line, Enter moves on, and the last line of an asking dialogue brings Yes and No. The
 * answer then changes the bag, the money or the record, and a reply is typed unless a paid fee
 * takes the player away. Each test builds its own rig; bag, money, day and flags carry on between
 * talks inside one test.
 */
using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>The dialogue box: typing, taps, Yes and No, and what each answer does with the bag and the money.</summary>
public class DialogueBoxTests
{
    /// <summary>
    /// An emptied cell reads (0, 0) and keeps its place. Giving 5 of item 12 from cells of 3 and 4
    /// takes 3, then 2, so the cells end as (0, 0) and (12, 2) with item 7 between them untouched.
    /// Several cases sit on a limit: 300 coins pay a price of 300, while 299 get "yes but" and
    /// nothing moves.
    /// </summary>
    public static TheoryData<string, Type, int, int, int, (int, int)[], int, string, (int, int)[], int> Answers => new()
    {
        // case, type, item, quantity, shelly, bag before, money before, reply, bag after, money after
        { "give, split over cells", Type.PlayerGiveItem, 12, 5, 0, new[] { (12, 3), (7, 1), (12, 4) }, 100, "yes", new[] { (0, 0), (7, 1), (12, 2) }, 100 },
        { "give, exactly", Type.PlayerGiveItem, 12, 3, 0, new[] { (12, 3), (7, 1) }, 100, "yes", new[] { (0, 0), (7, 1) }, 100 },
        { "give, too few", Type.PlayerGiveItem, 12, 5, 0, new[] { (12, 3), (7, 1) }, 100, "yes but", new[] { (12, 3), (7, 1) }, 100 },
        { "sell", Type.PlayerSellItem, 7, 1, 200, new[] { (7, 2) }, 100, "yes", new[] { (7, 1) }, 300 },
        { "sell, none", Type.PlayerSellItem, 7, 1, 200, new[] { (12, 2) }, 100, "yes but", new[] { (12, 2) }, 100 },
        { "pay", Type.PlayerGiveShelly, 0, 0, 300, new[] { (7, 1) }, 300, "yes", new[] { (7, 1) }, 0 },
        { "pay, one short", Type.PlayerGiveShelly, 0, 0, 300, new[] { (7, 1) }, 299, "yes but", new[] { (7, 1) }, 299 },
        { "receive", Type.PlayerTakeShelly, 0, 0, 50, new[] { (7, 1) }, 10, "yes", new[] { (7, 1) }, 60 },
        { "check, held", Type.PlayerCheckItem, 7, 0, 0, new[] { (12, 1), (7, 1) }, 10, "yes", new[] { (12, 1), (7, 1) }, 10 },
        { "check, not held", Type.PlayerCheckItem, 7, 0, 0, new[] { (12, 1) }, 10, "yes but", new[] { (12, 1) }, 10 },
        { "fee, too little", Type.EntranceFee, 0, 0, 30, new[] { (7, 1) }, 29, "yes but", new[] { (7, 1) }, 29 },
        { "an answer with no effect", Type.TradeItem, 7, 1, 0, new[] { (7, 1) }, 10, "yes", new[] { (7, 1) }, 10 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Yes_does_what_the_dialogue_asks_when_it_can_and_says_why_not_when_it_cannot(string _, Type type, int item, int qty, int shelly,
        (int, int)[] bag, int money, string reply, (int, int)[] bagAfter, int moneyAfter)
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(type, item: item, qty: qty, shelly: shelly));
        rig.SetBag(bag);
        // AddShelly takes a change, not a total, so the difference from the current money brings
        // the record to the case's starting sum.
        rig.gm.AddShelly(money - rig.record.Shelly);
        Assert.True(rig.box.StartDialogue(npc));
        rig.ReadToQuestion();
        Assert.True(rig.box.Asking);
        rig.Press(Key.Y);
        Assert.False(rig.box.Asking);
        Assert.Equal(reply, rig.Line());
        // Reads only as many cells as the case lists; the cells after them are not compared.
        Assert.Equal(bagAfter, rig.Bag(bagAfter.Length));
        Assert.Equal(moneyAfter, rig.record.Shelly);
        rig.Press(Key.Enter);
        rig.run.Settle();
        Assert.False(rig.Open);
        Assert.False(rig.gm.UIopened);
    }

    /// <summary>
    /// Plays one whole talk and returns the reply, which tells whether Yes took effect. It presses
    /// Enter and settles before returning, so the next call starts with the box closed.
    /// </summary>
    static string Answer(VillagerRig rig, NpcController npc)
    {
        rig.box.StartDialogue(npc);
        rig.ReadToQuestion();
        rig.Press(Key.Y);
        string said = rig.Line();
        rig.Press(Key.Enter);
        rig.run.Settle();
        return said;
    }

    [Fact]
    public void A_villager_who_pays_pays_once_a_day_however_often_Yes_is_said()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.PlayerTakeShelly, shelly: 40));
        int start = rig.record.Shelly;
        // Tuple items are evaluated left to right, so these are two talks in order on one day: the
        // first pays 40, the second is refused. A day later it pays again, 80 in all.
        Assert.Equal(("yes", "yes but"), (Answer(rig, npc), Answer(rig, npc)));
        Assert.Equal(start + 40, rig.record.Shelly);
        rig.record.inGameDays++;
        Assert.Equal("yes", Answer(rig, npc));
        Assert.Equal(start + 80, rig.record.Shelly);
    }

    [Fact]
    public void A_villager_buys_an_item_once_a_day_and_a_cause_is_given_to_once()
    {
        using var rig = new VillagerRig();
        var buyer = rig.Villager("Buyer", false, VillagerRig.D(Type.PlayerSellItem, item: 7, qty: 1, shelly: 200));
        var cause = rig.Villager("Cause", false, VillagerRig.D(Type.PlayerGiveShelly, shelly: 50));
        rig.SetBag((7, 5));
        int start = rig.record.Shelly;

        // The second Yes of the day gets "done" instead of "yes" and moves nothing, so the money
        // changes by one sale and one gift, and one item leaves the bag.
        Assert.Equal(("yes", "done"), (Answer(rig, buyer), Answer(rig, buyer)));
        Assert.Equal(("yes", "done"), (Answer(rig, cause), Answer(rig, cause)));
        Assert.Equal(start + 200 - 50, rig.record.Shelly);
        Assert.Equal(new[] { (7, 4) }, rig.Bag(1));

        rig.record.inGameDays++;
        // A new day reopens the sale but not the gift: the buyer pays another 200 and the bag
        // drops from 4 to 3, while the cause still says "done" and takes no second 50.
        Assert.Equal(("yes", "done"), (Answer(rig, buyer), Answer(rig, cause)));
        Assert.Equal(start + 400 - 50, rig.record.Shelly);
        Assert.Equal(new[] { (7, 3) }, rig.Bag(1));
    }

    [Fact]
    public void Casual_lines_type_a_letter_a_frame_and_each_tap_shows_the_next_until_the_last_ends_it()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Casual, lines: 3));
        rig.box.StartDialogue(npc);
        // StartDialogue itself shows the first letter, before a frame has been stepped; each frame
        // then adds one.
        Assert.Equal("C", rig.box.Shown);
        rig.runtime.Step();
        Assert.Equal("Ca", rig.box.Shown);
        // A press mid-line shows the rest of it at once; only the next moves on.
        rig.Press(Key.Space);
        Assert.Equal("Casual line 1", rig.box.Shown);
        Assert.Equal("Casual line 1", rig.Line());
        rig.Press(Key.Enter);
        Assert.Equal("Casual line 2", rig.Line());
        rig.Press(Key.Enter);
        Assert.Equal("Casual line 3", rig.Line());
        Assert.False(rig.box.Asking);
        rig.Press(Key.Enter);
        rig.run.Settle();
        Assert.False(rig.Open);
        Assert.False(rig.gm.UIopened);
    }

    [Fact]
    public void Yes_and_No_come_with_the_last_line_and_taps_do_nothing_until_one_is_chosen()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.PlayerCheckItem, lines: 2, item: 7));
        rig.box.StartDialogue(npc);
        Assert.False(rig.box.Asking);
        rig.Line();
        rig.Press(Key.Enter);
        // The question is open as soon as the last line begins, not once it has been typed out.
        Assert.True(rig.box.Asking);
        var lines = new List<string>();
        // Collects the line after each of three taps, so a tap that moved on or answered would
        // change the list or end the asking.
        for (int i = 0; i < 3; i++) { rig.Press(Key.Space); lines.Add(rig.Line()); }
        Assert.Equal(new[] { "PlayerCheckItem line 2", "PlayerCheckItem line 2", "PlayerCheckItem line 2" }, lines);
        Assert.True(rig.box.Asking);
        rig.Press(Key.N);
        Assert.Equal("no", rig.Line());
    }

    [Fact]
    public void Enter_while_the_question_types_shows_it_whole_and_only_the_next_Enter_answers()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.PlayerCheckItem, lines: 1, item: 7));
        rig.box.StartDialogue(npc);
        rig.runtime.Step();
        Assert.True(rig.box.Asking && rig.box.LineTyping);
        // This Enter is spent on completing the text. If it also answered, a player hurrying the
        // line along would choose Yes without having read the question.
        rig.Press(Key.Enter);
        Assert.Equal("PlayerCheckItem line 1", rig.box.Shown);
        Assert.True(rig.box.Asking);
        rig.Press(Key.Enter);
        Assert.False(rig.box.Asking);
    }

    [Fact]
    public void The_arrows_choose_and_Enter_answers_the_one_chosen()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.PlayerCheckItem, lines: 1, item: 7));
        rig.box.StartDialogue(npc);
        rig.runtime.Step();
        rig.Press(Key.Space);   // a tap while asking: nothing
        Assert.True(rig.box.Asking);
        rig.Press(Key.Right);
        Assert.False(rig.box.YesSelected);
        // Lets the question finish typing; otherwise the Enter below would only complete the line
        // and not answer.
        rig.Line();
        rig.Press(Key.Enter);
        Assert.Equal("no", rig.Line());
    }

    [Fact]
    public void The_key_that_opens_the_box_does_not_also_skip_its_first_line()
    {
        using var rig = new VillagerRig();
        var ada = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_GeneralStore");
        // Stands the player 0.6 to Ada's right and then walks left, so that the player faces her
        // when the interact key is pressed.
        rig.run.player.transform.position = ada.transform.position + new System.Numerics.Vector2(0.6f, 0f);
        rig.run.Walk(new System.Numerics.Vector2(-1f, 0f), 10);
        rig.Press(Key.Space);   // interact and advance share the key
        Assert.True(rig.Open);
        // If the opening press also counted as a tap, the box would already be past this greeting.
        Assert.Equal("Welcome to the market row! I'm Ada, I keep the general store.", rig.Line());
        Assert.Equal("Ada", SaveManager.FindFriend("Ada").Charactername);
        // She turns to the player, who stands to her right.
        Assert.Equal((1f, 0f), (ada.GetComponent<Animator>().GetFloat(AnimatorParams.MoveX), ada.GetComponent<Animator>().GetFloat(AnimatorParams.MoveY)));
    }

    [Fact]
    public void A_quest_answered_Yes_marks_the_record_and_the_look_before_the_reply_is_typed()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", true, VillagerRig.D(Type.PlayerGiveItem, item: 7, qty: 1, quest: true));
        rig.SetBag((7, 1));
        rig.box.StartDialogue(npc);
        rig.ReadToQuestion();
        // Calls the handler directly and steps no frame afterwards, so the checks below see just
        // what the call itself has done: flag set, animator told, save written and only the first
        // letter of "yes" shown.
        rig.box.YesButton();
        Assert.True(SaveManager.FindFriend("Tester")._questCompleted);
        Assert.True(npc.anim.GetBool("QuestCompleted"));
        Assert.Equal("y", rig.box.Shown);
        // The flag must already be on disk at this point. Spaces are stripped so the check doesn't
        // depend on how the JSON is laid out.
        Assert.Contains("\"_questCompleted\":true", File.ReadAllText(Path.Combine(rig.run.dataDir, SaveManager.SaveFileName)).Replace(" ", ""));
    }

    [Fact]
    public void A_quest_on_a_villager_without_an_animator_still_keeps_its_flag()
    {
        using var rig = new VillagerRig();
        // The second argument is false, so this villager has no animator to update; the record has
        // to be marked all the same.
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.PlayerCheckItem, item: 7, quest: true));
        rig.SetBag((7, 1));
        rig.box.StartDialogue(npc);
        rig.ReadToQuestion();
        rig.box.YesButton();
        Assert.True(SaveManager.FindFriend("Tester")._questCompleted);
    }

    [Fact]
    public void An_entrance_fee_paid_closes_the_box_and_takes_the_player_through()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.EntranceFee, shelly: 30, scene: "Lighthouse", exit: 5));
        int money = rig.record.Shelly;
        rig.box.StartDialogue(npc);
        rig.ReadToQuestion();
        rig.box.YesButton();
        rig.run.Settle();
        Assert.Equal(money - 30, rig.record.Shelly);
        Assert.False(rig.Open);
        Assert.Equal("Lighthouse", rig.run.Area);
        // Looks for the entrance with the dialogue's own exit number in the new area. The player
        // need only be within 2 units of it, not exactly on it.
        var door = rig.runtime.FindObjectsOfType<Entrance>().Single(e => e.gameObject.scene.name == "Lighthouse" && e.exitNum == 5);
        Assert.True(System.Numerics.Vector2.Distance(door.transform.position, rig.run.player.transform.position) < 2f);
        Assert.Equal((SortingLayers.Default, Layers.Ground), (rig.record._sortingLayer, rig.record.playerLayer));
    }

    [Fact]
    public void A_villager_with_nothing_to_say_opens_no_box_and_frees_the_player()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false);
        npc.gameObject.tag = StoryInstaller.NpcTag;
        rig.run.ExpectLog("Nothing opened for 'Tester'");
        // Goes through the interaction dispatcher, as a player's key press would, rather than
        // StartDialogue. It returns true although no box opens, so the interaction counts as
        // handled, and UIopened must not be left set.
        Assert.True(GameContext.Current.interactions.Dispatch(rig.run.player, npc.gameObject, rig.runtime.log));
        Assert.False(rig.Open);
        Assert.False(rig.gm.UIopened);
    }

    [Fact]
    public void A_click_on_Yes_answers_and_the_same_click_does_not_skip_the_reply()
    {
        using var rig = new VillagerRig();
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.PlayerCheckItem, lines: 1, item: 7));
        rig.SetBag((7, 1));
        rig.box.StartDialogue(npc);
        rig.runtime.Step();
        var yes = (RectTransform)rig.box.yesButton.transform;
        // Turns the button's centre into screen coordinates, the space in which pointer input is
        // given.
        var at = yes.GetComponentInParent<Canvas>().CanvasToScreenPoint(yes.worldRect.center);
        // Press and release take a frame each. The question is still typing here, and unlike
        // Enter, a click on the button answers at once without completing the line first.
        rig.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        rig.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        Assert.Equal("yes", rig.Line());
        Assert.True(rig.Open);
        // A click anywhere then moves on.
        rig.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        rig.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        rig.run.Settle();
        Assert.False(rig.Open);
    }
}
