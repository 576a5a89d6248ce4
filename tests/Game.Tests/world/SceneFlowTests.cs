/*
 * Runs the game frame by frame through its scene changes: fades, floor triggers, area loads, the
 * title's agreement step and the opening pages. Most tests call Start, which builds, boots and
 * settles a GameRun over small test areas; the agreement test builds its own, because it needs a
 * probe attached between boot and settling. Both paths leave the run in one shared field that
 * Dispose releases. Tests then alter SaveManager.data or the player directly, advance a fixed
 * number of frames and read the result.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class SceneFlowTests : IDisposable
{
    /// <summary>
    /// Assigned inside each test and not in a constructor, since the tests differ in their areas
    /// and in whether the tutorial is skipped.
    /// </summary>
    GameRun run;

    /// <summary>
    /// Leaving out areas gives the village and shop; passing skipTutorial as false is what brings
    /// up the opening pages.
    /// </summary>
    GameRun Start(Dictionary<string, string> areas = null, bool skipTutorial = true)
    {
        run = new GameRun(areas ?? TestAreas.VillageAndShop());
        run.Boot(skipTutorial);
        run.Settle();
        return run;
    }

    /// <summary>
    /// Null-conditional because a test can fail before it has created its run.
    /// </summary>
    public void Dispose() => run?.Dispose();

    [Fact]
    public void Fades_end_black_and_clear_and_swallow_touches_only_while_dark()
    {
        Start();
        var fade = Blackout.instance;
        bool outEnded = false, inEnded = false;

        fade.FadeOut(() => outEnded = true);
        run.Frames(1);
        Assert.Equal(Blackout.FadeStatus.FadeToBlack, fade.fadeStatus);
        Assert.True(fade.image.raycastTarget);
        // With the single frame above this makes 62 frames, the same length the fade-in below is
        // given to finish.
        run.Frames(61);
        Assert.True(outEnded);
        Assert.Equal(Blackout.FadeStatus.Black, fade.fadeStatus);
        // Black is accepted from 0.95 alpha up, while the clear end below must be exactly 0. The
        // status for clear is named White.
        Assert.InRange(fade.image.color.a, 0.95f, 1f);

        fade.FadeIn(() => inEnded = true);
        run.Frames(62);
        Assert.True(inEnded);
        Assert.Equal(Blackout.FadeStatus.White, fade.fadeStatus);
        Assert.Equal(0f, fade.image.color.a);
        Assert.False(fade.image.raycastTarget);
    }

    /// <summary>
    /// Both axes are checked after the walk right, so the lift has to come on top of the normal
    /// horizontal movement and not replace it.
    /// </summary>
    [Fact]
    public void Stairs_lift_the_player_walking_right_and_lower_them_walking_left()
    {
        var areas = TestAreas.VillageAndShop();
        areas["BrookHamlet"] = TestAreas.Room("BrookHamlet", 20, 12,
            TestAreas.Door(1, "ShopInterior", 2.5f, 2.5f, (0, 1), "", "ShopEntrance"),
            TestAreas.Trigger("Stairs", "Stairs", 10f, 6f, 6f, 6f));
        Start(areas);
        var player = run.player;
        player.transform.position = new Vector2(9f, 6f);
        SaveManager.data.speedPotionTimer = PlayerController.SpeedPotionSeconds;

        run.Walk(Vector2.UnitX, 11);   // the first frame only sets the velocity
        var up = player.transform.position;
        // Eleven frames give ten moves, so X gains ten sixtieths of movSpeed and Y gains ten times
        // Stairs.Step.
        Assert.Equal(9f + 10 * player.movSpeed / 60f, up.X, 3);
        Assert.Equal(6f + 10 * Stairs.Step, up.Y, 3);

        run.Walk(-Vector2.UnitX, 6);
        // Going down, the test checks the direction and not an exact height.
        Assert.True(player.transform.position.Y < up.Y);
    }

    /// <summary>
    /// Places the player before, on and past the bridge, with one frame after each placement for
    /// the trigger to respond: 5.9 stays 5.9, becomes 6 on the bridge, and returns to 5.9 beyond
    /// it.
    /// </summary>
    [Fact]
    public void The_bridge_lifts_whatever_crosses_it_and_lets_it_down_after()
    {
        var areas = TestAreas.VillageAndShop();
        areas["BrookHamlet"] = TestAreas.Room("BrookHamlet", 20, 12,
            TestAreas.Door(1, "ShopInterior", 2.5f, 2.5f, (0, 1), "", "ShopEntrance"),
            TestAreas.Trigger("Bridge", "Bridge", 10f, 6f, 2f, 2f));
        Start(areas);
        var player = run.player;
        player.transform.position = new Vector2(7f, 5.9f);

        run.Frames(1);
        Assert.Equal(5.9f, player.transform.position.Y, 4);
        player.transform.position = new Vector2(10f, 5.9f);
        run.Frames(1);
        Assert.Equal(6f, player.transform.position.Y, 4);
        // Y starts at the lifted 6 here, so ending at 5.9 shows that leaving takes off the same
        // 0.1 that entering added.
        player.transform.position = new Vector2(14f, 6f);
        run.Frames(1);
        Assert.Equal(5.9f, player.transform.position.Y, 4);
    }

    /// <summary>
    /// A failed load must leave nothing half done: the old area is still loaded, the player has not
    /// moved, the screen is clear again and no window is left holding the world.
    /// </summary>
    [Fact]
    public void A_missing_area_fades_back_to_where_the_player_was()
    {
        Start();
        run.ExpectLog("couldn't be loaded: no such scene");
        var at = run.player.transform.position;

        run.gm.LoadScene(3, "Mine", "Default", 8);
        run.Settle();

        Assert.Equal("BrookHamlet", run.Area);
        Assert.Equal(at, run.player.transform.position);
        Assert.Equal(Blackout.FadeStatus.White, Blackout.instance.fadeStatus);
        Assert.False(run.gm.UIopened);
        Assert.True(run.log.Contains("Scene 'Mine' couldn't be loaded"));
        Assert.True(run.runtime.scenes.IsLoaded("BrookHamlet"));
    }

    /// <summary>
    /// The cases sit on both sides of each switch: 7:59 is lit and 8:00 dark, 18:59 is dark and
    /// 19:00 lit.
    /// </summary>
    [Theory]
    [InlineData(7, 59, true)]
    [InlineData(8, 0, false)]
    [InlineData(18, 59, false)]
    [InlineData(19, 0, true)]
    public void Lamps_of_the_new_area_burn_from_seven_in_the_evening_to_eight_in_the_morning(int hour, int minute, bool lit)
    {
        Start();
        // The time is set before the load because the lamps checked belong to the area being
        // entered.
        SaveManager.data.inGameHrs = hour;
        SaveManager.data.inGameMins = minute;
        run.gm.LoadScene(1, "ShopInterior", "Default", 8);
        run.Settle();

        var lamp = SceneController.instance._lights.Single();
        Assert.Equal(lit, lamp.activeSelf);
    }

    // Stands in for the publisher services on the game manager's object: counts the starts.
    sealed class ServicesProbe : Component
    {
        /// <summary>
        /// The tests never call InitSDK themselves, so a count above zero comes from the game's own
        /// start-up.
        /// </summary>
        public int starts;
        public void InitSDK() => starts++;
    }

    /// <summary>
    /// The probe has to be attached after Boot has made the game manager and before Settle runs the
    /// frames in which the services may be started.
    /// </summary>
    ServicesProbe BootWithProbe()
    {
        run.Boot();
        var probe = run.gm.gameObject.AddComponent<ServicesProbe>();
        run.Settle();
        return probe;
    }

    [Fact]
    public void First_launch_asks_for_agreement_and_play_only_shows_the_reminder_until_agreed()
    {
        run = new GameRun(TestAreas.VillageAndShop());
        var services = BootWithProbe();
        var title = run.runtime.FindObjectOfType<MainController>();
        var reminder = title.transform.Find("GameTip").gameObject;
        Assert.True(title.UserManualAndPrivacyPolicy.activeSelf);
        Assert.False(title.AgreeToPolicy.isOn);

        title.Play();
        Assert.True(title.gameObject.activeSelf);
        Assert.True(reminder.activeSelf);

        // Ticking the box stores the agreement at once, before Play is pressed again.
        title.AgreeToPolicy.isOn = true;
        Assert.Equal(1, SaveManager.store.GetInt(MainController.AgreedKey));
        title.Play();
        Assert.False(title.gameObject.activeSelf);
        Assert.Equal(0, services.starts);   // not in the run that agreed

        // A second boot on the same run acts as the next launch. It returns a new probe counting
        // from zero, so the 1 belongs to this launch alone.
        services = BootWithProbe();
        Assert.Equal(1, services.starts);
    }

    [Fact]
    public void A_later_launch_remembers_the_agreement_and_shows_the_shipped_documents_not_placeholder_pages()
    {
        Start();
        SaveManager.store.SetInt(MainController.AgreedKey, 1);
        SaveManager.store.Save();
        // Booting again makes a new title, which has to pick up the agreement from the store.
        run.Boot();
        run.Settle();
        var title = run.runtime.FindObjectOfType<MainController>();

        Assert.True(title.AgreeToPolicy.isOn);
        Assert.False(title.UserManualAndPrivacyPolicy.activeSelf);

        run.ExpectLog("couldn't be opened");
        var browser = new PlatformServices.RefusingBrowser();
        // The browser is static and outlives this test, so the finally block puts it back even
        // when an assertion fails.
        var previous = PlatformServices.browser;
        PlatformServices.browser = browser;
        try
        {
            title.OpenUserManual();
            Assert.True(title.documents.Shown);
            Assert.Equal("User Agreement", title.documents.title.text);
            Assert.Contains("Your saves", title.documents.body.text);
            // The shipped settings hold placeholder addresses: nothing to offer in the browser.
            Assert.False(title.documents.webButton.activeSelf);
            title.documents.Close();
            title.OpenPrivacyPolicy();
            Assert.Equal("Privacy Policy", title.documents.title.text);
        }
        finally { PlatformServices.browser = previous; }
        // The documents were shown in the game's own panel, so the browser must have received no
        // request.
        Assert.Empty(browser.asked);
        title.documents.Close();
        title.Play();
        Assert.False(title.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_game_shows_the_opening_pages_over_the_pier_and_the_last_page_unloads_them()
    {
        var areas = TestAreas.VillageAndShop();
        Start(areas, skipTutorial: false);
        var pages = run.runtime.FindObjectOfType<CutScenePages>();
        Assert.NotNull(pages);
        Assert.Equal(("BrookHamlet", 7), (run.Area, SaveManager.data.exitNum));
        Assert.Equal(new Vector2(12.5f, 3.5f), run.player.transform.position);
        run.Frames(5);
        Assert.True(run.gm.UIopened);   // the world waits behind the pages

        // The opening has two pages: the first turn reaches the last page, which stays loaded
        // until the second turn unloads the scene.
        pages.NextPage();
        Assert.True(pages.IsLastPage);
        run.Frames(2);
        Assert.True(run.runtime.scenes.IsLoaded("CutScene"));
        pages.NextPage();
        run.Frames(2);

        Assert.False(run.runtime.scenes.IsLoaded("CutScene"));
        Assert.False(run.gm.UIopened);
    }

    [Fact]
    public void A_language_switch_rewrites_the_open_page_and_its_button()
    {
        Start(TestAreas.VillageAndShop(), skipTutorial: false);
        var pages = run.runtime.FindObjectOfType<CutScenePages>();
        run.Frames(2);
        // The same Text object is read throughout, so the switch has to rewrite the caption in
        // place, not just on pages opened later.
        var caption = pages.transform.Find("CutSceneCanvas/Page/NextButton/Caption").GetComponent<Text>();
        Assert.Equal(pages.nextText.EN, caption.text);
        run.gm.option.LanguageChange(1);
        run.Frames(1);
        Assert.Equal(pages.nextText.CNSimplified, caption.text);
        run.gm.option.LanguageChange(0);
        run.Frames(1);
        Assert.Equal(pages.nextText.EN, caption.text);
    }

    [Fact]
    public void The_opening_pages_wait_hidden_under_the_title_and_its_keys_do_not_turn_them()
    {
        Start(TestAreas.VillageAndShop(), skipTutorial: false);
        var pages = run.runtime.FindObjectOfType<CutScenePages>();
        var title = run.runtime.FindObjectOfType<MainController>();
        // Puts the title back over pages that are already loaded, the state in which they must
        // stay hidden and ignore keys.
        title.gameObject.SetActive(true);
        run.Frames(3);
        // The canvas is expected to be inactive, so a search without includeInactive would not
        // find it.
        var canvas = pages.GetComponentInChildren<Canvas>(includeInactive: true);
        Assert.False(canvas.gameObject.activeSelf);

        run.Frames(1, new InputSnapshot().WithKeys(Key.Enter));
        run.Frames(1);
        Assert.Equal(0, pages.page);

        run.PassTitle();
        // Waits until input is no longer covered, for at most 200 frames, so a cover that never
        // lifts fails the assertions below and does not hang the test.
        for (int i = 0; i < 200 && InputCover.Covered; i++) run.Frames(1);
        run.Frames(1);
        Assert.True(canvas.gameObject.activeSelf);
        // The same key that was ignored under the title now turns page 0 to page 1.
        run.Frames(1, new InputSnapshot().WithKeys(Key.Enter));
        Assert.Equal(1, pages.page);
    }
}
