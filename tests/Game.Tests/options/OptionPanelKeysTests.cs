/*
 * Walks the options panel with key and gamepad presses only, from a game that the constructor has
 * booted and taken past the title. xUnit builds a new instance for each test, so every test has
 * its own GameRun and Dispose ends it. The tests find a control by counting presses from the music
 * slider, which has the focus on opening: effects, joystick, language and code box lie below it,
 * and the backups are reached by going up. Adding or moving a control means recounting the
 * presses.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The options panel by the keyboard and by the gamepad alone, from the pause menu.</summary>
public class OptionPanelKeysTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());
    Option option => run.gm.option;

    public OptionPanelKeysTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    void Press(Key key) => run.Press(key);
    void Press(GamepadButton button) => run.Press(button);

    /// <summary>
    /// The music is the first source whose clip is not an effect. It is looked up on each use, and
    /// First throws if there is none.
    /// </summary>
    AudioSource Music => run.gm.audioSource.GetComponents<AudioSource>().First(s => s.clip != null && !run.gm.audioSource.IsEffect(s.clip));

    [Fact]
    public void The_keyboard_opens_the_panel_from_the_pause_menu_moves_the_music_at_once_switches_language_and_closes()
    {
        Press(Key.Escape);
        Press(Key.Up);      // the last choice: Options
        Press(Key.Enter);
        Assert.True(option.Shown);
        Assert.False(run.gm.pauseMenu.Shown);
        Assert.True(run.gm.UIopened);

        float before = Music.volume;
        Press(Key.Left);    // the music slider has the focus
        // One press is a step of 0.1, so the volume must start at 0.1 or more for the full step to
        // show.
        Assert.Equal(before - 0.1f, Music.volume, 3);
        // The fallback of -1 is no possible volume, so a key that was not written fails the check.
        Assert.Equal(Music.volume, SaveManager.store.GetFloat(Option.MusicKey, -1f), 3);

        Press(Key.Down); Press(Key.Down); Press(Key.Down); // effects, joystick, language
        Press(Key.Right);
        Assert.Equal(StringT.Language.CNSimplified, StringT.language);
        Press(Key.Left);
        Assert.Equal(StringT.Language.EN, StringT.language);

        Press(Key.Escape);
        Assert.False(option.Shown);
        Assert.False(run.gm.UIopened);
        Assert.False(run.gm.pauseMenu.Shown); // the same Esc does not pause again
    }

    [Fact]
    public void The_gamepad_alone_flips_the_joystick_style_and_backs_out()
    {
        Press(GamepadButton.Start);
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.A);
        Assert.True(option.Shown);
        Press(GamepadButton.DPadDown); Press(GamepadButton.DPadDown); // the joystick toggle
        bool was = option.joyStickFix.isOn;
        Press(GamepadButton.A);
        Assert.Equal(!was, option.joyStickFix.isOn);
        // The starting style is not assumed: if the toggle was on, 0 and Floating are expected,
        // otherwise 1 and Fixed.
        Assert.Equal(was ? 0 : 1, SaveManager.store.GetInt(PlayerController.JoystickTypeKey, -1));
        Assert.Equal(was ? VirtualJoystick.Mode.Floating : VirtualJoystick.Mode.Fixed, run.player.joystick.mode);
        Press(GamepadButton.B);
        Assert.False(option.Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_of_the_backups_leaves_the_focus_on_their_button(bool pad)
    {
        // Each call names a key and its gamepad twin, so both devices follow one and the same
        // route.
        void Go(Key key, GamepadButton button) { if (pad) Press(button); else Press(key); }
        Go(Key.Escape, GamepadButton.Start);
        Go(Key.Up, GamepadButton.DPadUp);     // Options
        Go(Key.Enter, GamepadButton.A);
        Go(Key.Up, GamepadButton.DPadUp);     // round to the backups at the top
        Go(Key.Enter, GamepadButton.A);
        var backups = BackupsWindow.instance;
        Assert.True(backups.Shown);
        Go(Key.Escape, GamepadButton.B);
        Assert.False(backups.Shown);
        Assert.True(option.Shown);
        // The player's place in the panel is kept: the same press opens them again.
        Go(Key.Enter, GamepadButton.A);
        Assert.True(backups.Shown, "the focus went back to the top of the panel");
    }

    [Fact]
    public void The_gear_button_opens_the_panel_only_when_nothing_else_is_open()
    {
        var gear = run.gm.settingBtn.GetComponent<Button>();
        // The hold must be released again before the second click, or the gear would still be
        // refused.
        run.gm.windows.Hold(); // a window holds the game
        gear.onClick.Invoke(gear.gameObject);
        Assert.False(option.Shown);
        run.gm.windows.Release();
        gear.onClick.Invoke(gear.gameObject);
        Assert.True(option.Shown);
    }

    [Fact]
    public void Enter_on_the_code_box_focuses_it_without_redeeming_and_Esc_there_only_leaves_the_box()
    {
        option.OpenSetting();
        run.Frames(1);
        // Music to effects, joystick, language, then the code box.
        for (int i = 0; i < 4; i++) Press(Key.Down);
        Press(Key.Enter);
        Assert.True(option.code.isFocused);
        // Exchange on an empty box would show the invalid-code tip, so no tip means that Enter did
        // not redeem.
        Assert.False(option.TipShown);
        Press(Key.Escape);
        Assert.False(option.code.isFocused);
        Assert.True(option.Shown);
    }
}
