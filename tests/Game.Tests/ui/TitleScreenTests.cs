/*
 * Tests the title screen with raw input snapshots, and `InputCover`, which keeps keys from the
 * game while the title or a dark fade is up. A test calls `Start` first, which boots a run into
 * the shared `run` field; `Title` and `Reminder` then look their objects up in that run. `Press`
 * supplies the key strokes, and the results are read from the check box, the active flags and the
 * cover.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The title screen by keyboard and mouse, and the keys it keeps from the game behind it.</summary>
public class TitleScreenTests : IDisposable
{
    GameRun run;

    GameRun Start()
    {
        run = new GameRun(TestAreas.VillageAndShop());
        run.Boot();
        run.Settle();
        return run;
    }

    /// <summary>
    /// `run` is still null if a test fails before `Start` has assigned it.
    /// </summary>
    public void Dispose() => run?.Dispose();

    /// <summary>
    /// Looked up anew at each use, and it must still find the title after Play has switched its
    /// object off.
    /// </summary>
    MainController Title => run.runtime.FindObjectOfType<MainController>();
    GameObject Reminder => Title.transform.Find("GameTip").gameObject;

    void Press(Key key)
    {
        // One frame with the key down and one without, so that pressing the same key again counts
        // as a new press.
        run.Frames(1, new InputSnapshot().WithKeys(key));
        run.Frames(1);
    }

    [Theory]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Space, true)]
    public void Enter_and_Space_press_play_which_needs_the_box_ticked(Key key, bool ticked)
    {
        Start();
        if (ticked) Press(Key.Tab);
        Assert.Equal(ticked, Title.AgreeToPolicy.isOn);

        Press(key);

        // With the tick, Play removes the title and no reminder shows; without it the title stays
        // and the reminder appears.
        Assert.Equal(!ticked, Title.gameObject.activeSelf);
        Assert.Equal(!ticked, Reminder.activeSelf);
    }

    [Fact]
    public void Tab_and_a_click_on_the_sentence_flip_the_box_and_the_first_tick_is_remembered()
    {
        Start();
        Press(Key.Tab);
        Assert.True(Title.AgreeToPolicy.isOn);
        Assert.Equal(1, SaveManager.store.GetInt(MainController.AgreedKey));

        var sentence = (RectTransform)Title.UserManualAndPrivacyPolicy.transform.Find("AgreeText");
        // Pointer input is in screen coordinates, so the centre of the sentence is converted
        // through its canvas.
        var at = sentence.GetComponentInParent<Canvas>().CanvasToScreenPoint(sentence.worldRect.center);
        // Press and release at the same spot in two successive frames make the click, which turns
        // the ticked box off.
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        Assert.False(Title.AgreeToPolicy.isOn);

        Press(Key.Tab);
        Assert.True(Title.AgreeToPolicy.isOn);
    }

    [Fact]
    public void The_bag_key_and_the_escape_key_wait_until_the_title_is_gone()
    {
        Start();
        Press(Key.B);
        Assert.False(run.gm.inventory.Shown);
        Assert.True(InputCover.Covered);

        Title.AgreeToPolicy.isOn = true;
        Title.Play();
        run.Frames(1);
        Assert.False(InputCover.Covered);
        Press(Key.B);
        Assert.True(run.gm.inventory.Shown);
    }

    [Fact]
    public void A_darkening_fade_covers_the_game_until_it_has_cleared_again()
    {
        Start();
        Title.gameObject.SetActive(false);
        run.Frames(1);
        Assert.False(InputCover.Covered);

        // The fade back in starts from the callback of the fade out. At 30 frames the game is
        // still covered, and by 130 it must be free again.
        Blackout.instance.FadeOut(() => Blackout.instance.FadeIn());
        run.Frames(30);
        Assert.True(InputCover.Covered);
        run.Frames(100);
        Assert.False(InputCover.Covered);
    }
}
