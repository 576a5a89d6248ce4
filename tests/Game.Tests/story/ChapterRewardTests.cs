/*
 * Sets the found counts of two quests by hand, opens and closes the story page, and follows the
 * first chapter's reward from the record into the villager's dialogue box.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The shipped story's chapter rewards: paid once as the page moves on, then said by the chapter's villager when the page closes.</summary>
public class ChapterRewardTests
{
    [Fact]
    public void Finishing_the_first_chapter_pays_once_counts_the_next_and_lets_Ada_say_so_when_the_page_closes()
    {
        using var rig = new VillagerRig();
        var story = rig.runtime.FindObjectsOfType<Story>().Single();
        var keys = rig.runtime.FindObjectsOfType<StoryKeys>().Single();
        var first = story.storyChapter[0];
        // Marks the first chapter's last quest as found, and also the next chapter's first, which
        // is why the page that follows starts at 1 of 4.
        GameManager.instance.itemData.item[first.quests[^1].itemTobeFound].quantityFound = 1;
        GameManager.instance.itemData.item[story.storyChapter[1].quests[0].itemTobeFound].quantityFound = 1;
        int money = rig.record.Shelly, feathers = rig.record.energyFeather;

        keys.OpenPage();
        Assert.Equal(1, rig.record.currentChapter);
        Assert.Equal("1 of 4 found", story.chapterCount.text);
        // Compared while the page is still open, so the pay can't depend on the talk that follows.
        Assert.Equal((money + first.reward.shelly, feathers + first.reward.feathers), (rig.record.Shelly, rig.record.energyFeather));

        story.ClosePage();
        Assert.True(rig.Open);
        Assert.Equal("Ada", rig.box.nameText.text);
        var lines = rig.ReadToQuestion();
        Assert.Equal(first.reward.sentences[0].EN, lines[0]);
        Assert.Equal($"Your reward: {first.reward.shelly} coins and energy feathers × {first.reward.feathers}.", lines[^1]);
        rig.Press(Key.Enter);
        rig.run.Settle();

        // Opening the page again moves nothing and pays nothing.
        keys.OpenPage();
        story.ClosePage();
        // Still one reward above the starting money; a second payment would show here as two.
        Assert.Equal(money + first.reward.shelly, rig.record.Shelly);
        Assert.False(rig.Open);
    }
}
