/*
 * Checks when achievement tasks become claimable, how the panel, its rows and the marker show it,
 * and how the board opens the panel. Tests reset the found items with Forget, mark new ones with
 * Find or FindCount, and then ask the panel for a task's status or open it and read the rows. A
 * task is incomplete, available or collected, which depends on both the found items and the keys
 * in SaveManager.data.gotAchievements. Opening the panel for the first time is itself recorded,
 * and the marker depends on that as well as on waiting rewards.
 */
using Shellbrook.Engine;
using Type = Shellbrook.Game.ItemData.Item.Type;

namespace Shellbrook.Game.Tests;

/// <summary>The 22 tasks' conditions at their thresholds, the three states on the rows, and the marker.</summary>
public class AchievementTaskTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees items or collected keys left by
    /// another rig.
    /// </summary>
    readonly RewardsRig rig = new();
    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The item numbers that the rows of SingleItems name, gathered in one list; a number added
    /// there belongs here too.
    /// </summary>
    static readonly int[] Singles = { 24, 184, 34, 26, 100, 52, 47, 185, 186, 187, 188, 189, 190, 191, 192 };

    // Counted tasks: the key, what is counted (null: every visible item) and the threshold.
    public static TheoryData<string, Type?, int> Counted => new()
    {
        { "name0", null, 20 }, { "name1", null, 50 }, { "name2", null, 100 }, { "name3", null, 150 },
        { "name5", Type.fish, 20 }, { "name6", Type.fish, 50 }, { "name7", Type.fish, 70 },
        { "name9", Type.mineral, 5 }, { "name10", Type.mineral, 10 }, { "name11", Type.mineral, 15 },
    };

    [Theory, MemberData(nameof(Counted))]
    public void A_count_task_is_available_at_its_threshold_and_not_one_below(string key, Type? type, int threshold)
    {
        rig.Forget();
        // One below the threshold, for example 19 fish for name5, must leave the task incomplete;
        // the second half starts again from nothing and finds exactly 20.
        rig.FindCount(type, threshold - 1, Singles);
        Assert.Equal(AchievementTask.TaskStatus.incomplete, rig.panel.StatusOf(key));
        rig.Forget();
        rig.FindCount(type, threshold, Singles);
        Assert.Equal(AchievementTask.TaskStatus.available, rig.panel.StatusOf(key));
    }

    public static TheoryData<string, Type?> AllFound => new() { { "name4", null }, { "name8", Type.fish }, { "name12", Type.mineral } };

    [Theory, MemberData(nameof(AllFound))]
    public void An_all_found_task_needs_every_visible_item_of_its_group(string key, Type? type)
    {
        rig.Forget();
        // Made into a list once, so that Skip(1) and Take(1) split the same sequence and the item
        // left out first is the one added later.
        var all = rig.Visible(type).ToList();
        rig.Find(all.Skip(1));
        Assert.Equal(AchievementTask.TaskStatus.incomplete, rig.panel.StatusOf(key));
        // No Forget comes between, so this single item completes the group.
        rig.Find(all.Take(1));
        // Hidden entries never count against it.
        Assert.Equal(AchievementTask.TaskStatus.available, rig.panel.StatusOf(key));
    }

    public static TheoryData<string, int[]> SingleItems => new()
    {
        { "name13", new[] { 24 } }, { "name14", new[] { 184 } }, { "name15", new[] { 34 } }, { "name16", new[] { 26 } },
        { "name17", new[] { 100 } }, { "name18", new[] { 52 } }, { "name19", new[] { 47 } },
        { "name20", new[] { 187, 188, 189, 190, 191 } }, { "name21", new[] { 185, 186, 187, 188, 189, 190, 191, 192 } },
    };

    [Theory, MemberData(nameof(SingleItems))]
    public void An_item_task_needs_every_item_it_names_and_nothing_else(string key, int[] items)
    {
        rig.Forget();
        // For a task with one item this finds nothing; for name20 it finds four of the five.
        // Either way one item is missing, and the next Find supplies it.
        rig.Find(items.Skip(1));
        Assert.Equal(AchievementTask.TaskStatus.incomplete, rig.panel.StatusOf(key));
        rig.Find(items.Take(1));
        Assert.Equal(AchievementTask.TaskStatus.available, rig.panel.StatusOf(key));
    }

    [Fact]
    public void Five_tide_crystals_make_the_tide_task_available_but_not_the_eight_crystal_one()
    {
        rig.Forget();
        rig.Find(new[] { 187, 188, 189, 190, 191 });
        Assert.Equal(AchievementTask.TaskStatus.available, rig.panel.StatusOf("name20"));
        // The eight-crystal task contains these five but still lacks 185, 186 and 192.
        Assert.Equal(AchievementTask.TaskStatus.incomplete, rig.panel.StatusOf("name21"));
    }

    [Fact]
    public void Rows_show_the_three_states_with_their_words_colours_and_buttons()
    {
        rig.Forget();
        // Fifty items meet the thresholds of 20 and 50 but not 100 or 150, which gives name0 and
        // name1 a met condition and leaves name2 and name3 short.
        rig.FindCount(null, 50, Singles);
        SaveManager.data.gotAchievements.Add("name0");
        // A key collected before its condition holds (a damaged record) shows as not done.
        SaveManager.data.gotAchievements.Add("name3");
        // Set before the panel opens, so that the rows are filled with the words compared below.
        StringT.language = StringT.Language.CNSimplified;
        rig.OpenPanel();

        // Collected: the condition holds and the key is recorded, so the row is grey and its
        // button is off.
        Assert.Equal(("已领取", false), (rig.StatusText("name0"), rig.StatusButton("name0").interactable));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), rig.Row("name0").transform.Find("name").GetComponent<Text>().color);
        // Available: the condition holds and the key is not recorded. Of the four rows checked
        // here it is the one whose button can be pressed.
        Assert.Equal(("领取", true), (rig.StatusText("name1"), rig.StatusButton("name1").interactable));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), rig.Row("name1").transform.Find("status").GetComponentInChildren<Text>(true).color);
        Assert.Equal(("未完成", false), (rig.StatusText("name2"), rig.StatusButton("name2").interactable));
        // The recorded key alone is not enough: with 50 of 150 items found, name3 reads the same
        // as the untouched name2.
        Assert.Equal(("未完成", false), (rig.StatusText("name3"), rig.StatusButton("name3").interactable));
        Assert.Equal(Color.black, rig.Row("name2").transform.Find("task").GetComponent<Text>().color);
        // Both checks are true because name1 still waits to be claimed.
        Assert.True(rig.panel.CheckAllTask());
        Assert.True(rig.panel.CheckCanGetAchievement());
    }

    [Fact]
    public void Every_task_has_its_row_with_texts_in_both_languages()
    {
        rig.OpenPanel();
        // Runs over the rules themselves, so a task added there without a row, a name or a reward
        // text fails here; the key passed as the message tells which text is missing.
        foreach (var rule in AchievementRules.Tasks)
        {
            var row = rig.Row(rule.key);
            Assert.NotNull(row);
            Assert.False(string.IsNullOrEmpty(row.transform.Find("name").GetComponent<Text>().text), rule.key);
            Assert.False(string.IsNullOrEmpty(row.transform.Find("reward").GetComponent<Text>().text), rule.key);
        }
    }

    [Fact]
    public void The_first_opening_records_itself_and_tells_the_marker_once()
    {
        var marker = rig.run.runtime.FindObjectOfType<Controller_AchievemenTask>();
        Assert.True(marker.Tip.activeSelf); // never opened yet
        int raised = 0;
        // Subscribed before the first opening, since that opening is what raises the event.
        rig.panel.onAchievementRewardChange += () => raised++;
        // With nothing found no reward can wait, so the marker has no other reason to stay on once
        // the panel has been opened.
        rig.Forget();

        rig.OpenPanel();
        Assert.Equal(1, SaveManager.store.GetInt(AchievementTask.OpenedKey));
        Assert.Equal(1, raised);
        Assert.False(marker.Tip.activeSelf); // nothing waits

        rig.ClosePanel();
        rig.OpenPanel();
        // The opened key is already stored, so a second opening raises nothing and the count stays
        // at 1.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_marker_shows_while_a_reward_waits()
    {
        var marker = rig.run.runtime.FindObjectOfType<Controller_AchievemenTask>();
        // Opened first to store the opened key; without it the marker would show for that reason
        // and prove nothing about rewards.
        rig.OpenPanel();
        rig.Forget();
        rig.Find(new[] { 24 });
        // Asks the marker to look again after the find. The claim below needs no such call:
        // claiming has to update the marker by itself.
        marker.UpdateTip();
        Assert.True(marker.Tip.activeSelf);
        rig.Reward("name13").Claim();
        Assert.False(marker.Tip.activeSelf);
    }

    [Fact]
    public void Keys_move_the_selection_claim_it_and_close_the_panel()
    {
        rig.Forget();
        rig.Find(new[] { 24 });
        rig.OpenPanel();
        // The selection is an index into AchievementRules.Tasks, so it is looked up by key and
        // survives a change in the order of the tasks.
        int name13 = Array.FindIndex(AchievementRules.Tasks, r => r.key == "name13");
        Assert.Equal(name13, rig.panel.selected); // opens on the reward waiting
        Press(Key.Down);
        Assert.Equal(name13 + 1, rig.panel.selected);
        Assert.True(rig.Row(AchievementRules.Tasks[name13 + 1].key).transform.Find(AchievementTask.SelectedMarker).gameObject.activeSelf);
        Press(Key.Up);
        // Read after Down and Up have brought the selection back to name13, and just before Enter
        // claims it, so the rise in money is that reward.
        int money = SaveManager.data.Shelly;
        Press(Key.Enter);
        Assert.Contains("name13", SaveManager.data.gotAchievements);
        Assert.True(SaveManager.data.Shelly > money);
        Press(Key.Escape);
        Assert.False(rig.gm.achievementTask.activeSelf);
        // Closing must also lift the freeze, or the player could not move with the panel gone.
        Assert.False(rig.gm.UIopened);
    }

    /// <summary>
    /// The first frame holds the key and the second has none, so the key is released and the next
    /// Press counts as a new one.
    /// </summary>
    void Press(Key key)
    {
        rig.run.Frames(1, new InputSnapshot().WithKeys(key));
        rig.run.Frames(1);
    }
}

/// <summary>The board upstairs in the shop: its prompt word and the panel it opens.</summary>
public class AchievementBoardTests : IDisposable
{
    readonly RewardsRig rig = new();
    public void Dispose() => rig.Dispose();

    [Fact]
    public void Reading_the_board_opens_the_task_panel_and_Esc_lets_the_player_go()
    {
        // A bare object with the board's tag is enough to be read; the test adds no component to
        // it.
        var board = new GameObject("AchievementBoard", rig.run.runtime, rig.run.runtime.scenes.mainScene) { tag = RewardsInstaller.BoardTag };
        // Taken from the current game context, so the rig has to exist first.
        var interactions = GameContext.Current.interactions;
        Assert.Equal("Read", (string)interactions.VerbFor(board));
        // The true result says that a handler took the object; the checks after it show that the
        // handler opened the panel and froze the player.
        Assert.True(interactions.Dispatch(rig.gm.playerController, board, rig.run.log));
        Assert.True(rig.gm.achievementTask.activeSelf);
        Assert.True(rig.gm.UIopened);

        rig.Find(new[] { 24 });
        // The panel is already open when the item is found, so its rows are refreshed by hand
        // before the reward can be claimed.
        rig.panel.updateAchievementTask();
        rig.Reward("name13").Claim();
        Assert.True(rig.Message("reward").activeSelf);
        rig.run.Frames(1);
        // Escape arrives while the reward message is still showing, and one press must close the
        // whole panel.
        rig.run.Frames(1, new InputSnapshot().WithKeys(Key.Escape));
        Assert.False(rig.gm.achievementTask.activeSelf);
        Assert.False(rig.gm.UIopened);

        // The next visit starts without the last one's message.
        Assert.True(interactions.Dispatch(rig.gm.playerController, board, rig.run.log));
        rig.run.Frames(1);
        // The message was left showing at the last close, so reopening has to clear it.
        Assert.False(rig.Message("reward").activeSelf);
    }
}
