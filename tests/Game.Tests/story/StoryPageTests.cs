/*
 * Drives the story page in a running village, with small made-up chapters in place of the shipped
 * ones. Each test starts its own rig, puts its chapters in with PageWith and marks items with
 * Found where it needs them. Only then does it open the page, because opening is what moves the
 * chapter on and fills the rows. The asserts compare the saved record with what the page shows.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The story page: ticks and hint buttons, moving on past finished chapters, and hints locked and unlocked.</summary>
public class StoryPageTests
{
    static Story.Chapter Chapter(string title, params int[] items)
        => new() { chapterTitle = new StringT(title, title + "章"), quests = items.Select(i => new Story.Chapter.Quest { itemTobeFound = i, hint = new StringT($"hint {i}", $"提示{i}") }).ToArray() };

    static Story PageWith(VillagerRig rig, params Story.Chapter[] chapters)
    {
        var story = rig.runtime.FindObjectsOfType<Story>().Single();
        story.storyChapter = chapters;
        return story;
    }

    /// <summary>
    /// Writes to the catalogue of the running GameManager, so a rig must exist before this is
    /// called.
    /// </summary>
    static void Found(params int[] items)
    {
        foreach (var i in items) GameManager.instance.itemData.item[i].quantityFound = 1;
    }

    static StoryKeys Keys(VillagerRig rig) => rig.runtime.FindObjectsOfType<StoryKeys>().Single();

    /// <summary>
    /// One pair per row in the order of story.quests: whether the tick is showing, then whether the
    /// hint button is.
    /// </summary>
    static (bool tick, bool hint)[] Rows(Story story)
        => story.quests.Select(r => r.GetComponent<QuestRow>()).Select(r => (r.completedIcon.activeSelf, r.hintBtn.activeSelf)).ToArray();

    public static TheoryData<int[], int, int> Advances => new()
    {
        // items found, stored chapter, chapter shown
        { new[] { 14 }, 0, 1 },            // the last quest's item finishes the chapter
        { new[] { 5, 9 }, 0, 0 },          // the earlier ones do not
        { new[] { 14, 27 }, 0, 2 },        // two finished at once
        { new[] { 14, 27, 33 }, 0, 2 },    // the last chapter never moves on
        { new int[0], 7, 2 },              // a stored chapter past the end shows the last
    };

    [Theory]
    [MemberData(nameof(Advances))]
    public void Opening_the_page_moves_on_past_every_finished_chapter(int[] found, int stored, int shown)
    {
        using var rig = new VillagerRig();
        // The last items are 14, 27 and 33. Finding 14 and 27 carries the page from chapter 0 past
        // One and Two to 2, while 5 and 9 alone leave it at 0.
        var story = PageWith(rig, Chapter("One", 5, 9, 14), Chapter("Two", 20, 27), Chapter("Three", 30, 33));
        Found(found);
        rig.record.currentChapter = stored;
        Keys(rig).OpenPage();
        Assert.Equal(shown, rig.record.currentChapter);
        // The record counts chapters from 0 and the label from 1.
        Assert.Equal($"Chapter {shown + 1}", story.chapterNum.text);
        Assert.Equal(new[] { "One", "Two", "Three" }[shown], story.chapterTitleText.text);
        // A move must also reach the save file. Spaces are stripped so that the file's formatting
        // does not matter.
        if (shown != stored) Assert.Contains($"\"currentChapter\":{shown}", File.ReadAllText(Path.Combine(rig.run.dataDir, SaveManager.SaveFileName)).Replace(" ", ""));
    }

    [Fact]
    public void Found_items_get_a_tick_and_the_rest_a_hint_button()
    {
        using var rig = new VillagerRig();
        var story = PageWith(rig, Chapter("One", 5, 9, 14), Chapter("Two", 20));
        Found(5, 9);
        Keys(rig).OpenPage();
        Assert.Equal(0, rig.record.currentChapter);
        // Item 14 is not found, so the chapter stays open and its row alone offers a hint.
        Assert.Equal(new[] { (true, false), (true, false), (false, true) }, Rows(story));
        Assert.Equal(GameManager.instance.itemData.item[14].name.EN, story.quests[2].GetComponent<QuestRow>().itemName.text);
        Assert.True(rig.gm.UIopened);
        rig.Press(Key.Escape);
        Assert.False(story.gameObject.activeSelf);
        Assert.False(rig.gm.UIopened);
    }

    [Fact]
    public void A_chapter_with_no_quests_counts_as_finished()
    {
        using var rig = new VillagerRig();
        // The empty chapter is passed over, and Two holds the page at 1 because its last item, 27,
        // is not found.
        PageWith(rig, Chapter("Empty"), Chapter("Two", 20, 27));
        Keys(rig).OpenPage();
        Assert.Equal(1, rig.record.currentChapter);
    }

    [Fact]
    public void A_hint_is_locked_until_unlocked_and_then_shown_at_once_also_after_reopening()
    {
        using var rig = new VillagerRig();
        var story = PageWith(rig, Chapter("One", 5, 9, 14));
        rig.Press(Key.J);
        Assert.True(story.gameObject.activeSelf);
        // Moves from the first row to the second, which is quest 1 of chapter 0 and asks for item
        // 9; that is the pair given to CheckHint below.
        rig.Press(Key.Down);
        rig.Press(Key.Enter);
        Assert.True(story.hintPopUp.activeSelf);
        Assert.Equal((true, false), (story.hintLockedObject.activeSelf, story.hintUnlockedObject.activeSelf));
        Assert.False(SaveManager.CheckHint(0, 1));
        rig.Press(Key.Enter);   // the locked window's button: unlock
        Assert.True(SaveManager.CheckHint(0, 1));
        Assert.Equal((false, true, "hint 9"), (story.hintLockedObject.activeSelf, story.hintUnlockedObject.activeSelf, story.hinttext.text));
        rig.Press(Key.Escape);
        Assert.False(story.hintPopUp.activeSelf);
        // Opened again from the row itself: the hint is already unlocked, so the locked window
        // must not come back.
        story.quests[1].GetComponent<QuestRow>().OpenHint();
        Assert.Equal((false, "hint 9"), (story.hintLockedObject.activeSelf, story.hinttext.text));
    }

    [Fact]
    public void An_item_asked_by_two_quests_opens_the_hint_of_the_row_it_was_asked_from()
    {
        using var rig = new VillagerRig();
        var story = PageWith(rig, Chapter("One", 9, 14), Chapter("Two", 9, 20));
        // Item 14 finishes One, so the page opens on Two, whose first row asks for item 9 just as
        // One's first row does.
        Found(14);
        // Only the hint of chapter 1, quest 0 is unlocked. Looking the quest up by item number
        // would land on chapter 0 and show the locked window, which the last assert would catch.
        SaveManager.SaveHint(1, 0);
        Keys(rig).OpenPage();
        Assert.Equal(1, rig.record.currentChapter);
        // The row's own hint button, as a click would press it.
        var button = story.quests[0].GetComponent<QuestRow>().hintBtn;
        button.GetComponent<Button>().onClick.Invoke(button);
        Assert.True(story.hintPopUp.activeSelf);
        Assert.Equal((1, 0), (story.selectedChapter, story.selectedQuest));
        Assert.Equal((false, true), (story.hintLockedObject.activeSelf, story.hintUnlockedObject.activeSelf));
    }

    [Fact]
    public void The_story_page_does_not_open_over_another_window()
    {
        using var rig = new VillagerRig();
        var story = PageWith(rig, Chapter("One", 5));
        // Stands in for another open window; the key must then do nothing.
        rig.gm.windows.Hold();
        rig.Press(Key.J);
        Assert.False(story.gameObject.activeSelf);
    }
}
