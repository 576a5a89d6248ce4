/*
 * Opens the titles window in a booted game and checks which badges are active under each group.
 * Found items are set beforehand through the rig, which writes quantityFound in the catalogue; the
 * pioneer title depends instead on a key in the save store. Open holds the windows and activates
 * the window object directly, while the key tests go through the game's own handling of T and Esc.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The titles window: badges by milestone, the pioneer title, the marker and the keys.</summary>
public class TitlesTests : IDisposable
{
    readonly RewardsRig rig = new();
    public void Dispose() => rig.Dispose();

    Achievement Window => rig.gm.achievement.GetComponent<Achievement>();
    /// <summary>
    /// Finds the badge by its child name and reads its own active flag, whatever the state of its
    /// parents.
    /// </summary>
    bool Shown(GameObject group, string badge) => group.transform.Find(badge).gameObject.activeSelf;

    void Open()
    {
        rig.gm.windows.Hold();
        rig.gm.achievement.SetActive(true);
        rig.run.Frames(1);
    }

    [Fact]
    public void Badges_show_exactly_the_milestones_reached_and_the_marker_goes_out()
    {
        rig.Forget();
        // Twenty fish reach Fish Title1 but not Title2. The five numbers listed after the count
        // stay unfound so that they light no badge of their own, while item 52 alone lights
        // Mineral Title5 without Title1.
        rig.FindCount(ItemData.Item.Type.fish, 20, 24, 184, 34, 26, 100);
        rig.Find(new[] { 52 });
        // Lit by hand, so that opening the window has a marker to put out.
        rig.gm.AchievementSystemTip.SetActive(true);
        Open();
        Assert.True(Shown(Window.Fish, "Title1"));
        Assert.False(Shown(Window.Fish, "Title2"));
        Assert.False(Shown(Window.Fish, "Title5"));
        Assert.True(Shown(Window.All, "Title1"));
        Assert.True(Shown(Window.Mineral, "Title5"));
        Assert.False(Shown(Window.Mineral, "Title1"));
        Assert.False(rig.gm.AchievementSystemTip.activeSelf);
        Assert.Equal(21, AchievementRules.Badges.Length);
    }

    [Fact]
    public void The_pioneer_title_shows_at_each_opening_once_the_code_granted_it()
    {
        Open();
        Assert.False(Window.ziroroPioneer.activeSelf);
        Window.Close();
        // The window has already been opened once without the key, so the title can only appear if
        // each opening reads the store again.
        SaveManager.store.SetInt(Achievement.PioneerKey, 1);
        Open();
        Assert.True(Window.ziroroPioneer.activeSelf);
        Window.Close();
        Open();
        Assert.True(Window.ziroroPioneer.activeSelf);
    }

    [Fact]
    public void A_pioneer_opening_the_window_for_the_first_time_sees_the_title()
    {
        SaveManager.store.SetInt(Achievement.PioneerKey, 1);
        Open();
        // Extra frames after the first opening catch a title that is shown and then hidden again
        // during start-up.
        rig.run.Frames(2);
        Assert.True(Window.ziroroPioneer.activeSelf);
    }

    // Opened by T, in both languages: while no title is held a line says so, and it goes with the first title.
    [Theory]
    [InlineData(false, "No titles yet.")]
    [InlineData(true, "还没有称号。")]
    public void With_no_title_held_the_window_says_none_yet(bool chinese, string opening)
    {
        rig.Forget();
        // Set before the window first opens, so its line is written in the chosen language.
        if (chinese) StringT.language = StringT.Language.CNSimplified;
        var line = Window.noneYet;
        rig.run.Frames(1, new InputSnapshot().WithKeys(Key.T));
        // T is read in one frame; the second lets the opened window settle before it is checked.
        rig.run.Frames(1);
        Assert.True(line.activeInHierarchy);
        Assert.StartsWith(opening, line.GetComponent<Text>().text);
        Window.Close();

        rig.FindCount(ItemData.Item.Type.fish, 20, 24, 184, 34, 26, 100);
        Open();
        Assert.True(Shown(Window.Fish, "Title1"));
        Assert.False(line.activeSelf);
    }

    [Fact]
    public void T_opens_the_window_and_Esc_closes_it()
    {
        rig.run.Frames(1, new Shellbrook.Engine.InputSnapshot().WithKeys(Shellbrook.Engine.Key.T));
        rig.run.Frames(1);
        Assert.True(rig.gm.achievement.activeSelf);
        Assert.True(rig.gm.UIopened);
        rig.run.Frames(1, new Shellbrook.Engine.InputSnapshot().WithKeys(Shellbrook.Engine.Key.Escape));
        Assert.False(rig.gm.achievement.activeSelf);
        Assert.False(rig.gm.UIopened);
    }
}
