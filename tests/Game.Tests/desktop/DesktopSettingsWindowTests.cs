using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The keys and display window by keyboard, by gamepad and by mouse, opened from the options.</summary>
public class DesktopSettingsWindowTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());
    /// <summary>
    /// Looked up on each use, through the context of this run's own runtime, so the window and key
    /// map below belong to the same game.
    /// </summary>
    DesktopPrefs prefs => run.runtime.Context<GameContext>().desktop;
    DesktopSettingsWindow window => prefs.window;
    KeyMap keys => prefs.keys;

    public DesktopSettingsWindowTests()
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
    /// A click needs the press and the release in separate frames at the same point. The last
    /// frame, without a pointer, lets the result settle before the test looks at it.
    /// </summary>
    void Tap(Component target)
    {
        var canvas = run.gm.canvas;
        var at = canvas.CanvasToScreenPoint(((RectTransform)target.transform).worldRect.center);
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        run.Frames(1);
    }

    string Said => window.status.text;
    string Saved => File.ReadAllText(Path.Combine(run.dataDir, DesktopPrefs.FileName));

    /// <summary>
    /// The path is counted from the end of each menu, one Up reaching the last choice. A control
    /// added after Options, or after the keys and display button, would send these presses astray.
    /// </summary>
    void OpenByKeys()
    {
        Press(Key.Escape);
        Press(Key.Up);    // the pause menu's last choice: Options
        Press(Key.Enter);
        Press(Key.Up);    // the options' last control: backups
        Press(Key.Up);    // and the one before it: keys and display
        Press(Key.Enter);
        Assert.True(window.Shown);
    }

    [Fact]
    public void By_keyboard_an_action_takes_the_next_key_pressed_and_Esc_closes_only_the_window()
    {
        OpenByKeys();
        Press(Key.Enter);            // the first cell: walk up's key
        Assert.True(window.Capturing);
        Press(Key.K);
        Assert.False(window.Capturing);
        Assert.Equal(Key.K, keys.KeyOf(keys.Find("walkUp")));
        Assert.Equal("Walk up is now on K.", Said);
        Assert.Contains("\"K\"", Saved);
        Assert.Equal("K", window.keyCaptions[keys.Find("walkUp")].text);

        // The options behind it heard none of this, and stay open when the window closes.
        Assert.Equal(100, prefs.settings.interfaceScale);
        Press(Key.Escape);
        Assert.False(window.Shown);
        Assert.True(run.gm.option.Shown);
        Press(Key.Escape);
        Assert.False(run.gm.option.Shown);
    }

    /// <summary>
    /// The last value is the key the action holds afterwards. B belonged to the bag, so the two
    /// trade places; 4 is refused and E stays; E again changes nothing; the menu has no key to
    /// replace, so it keeps None.
    /// </summary>
    [Theory]
    [InlineData("interact", Key.B, "Interact is now on B; Bag had it and takes E instead.", Key.B)]
    [InlineData("interact", Key.D4, "4 stays for numbers and typing; Interact keeps E.", Key.E)]
    [InlineData("interact", Key.E, "Interact was already on E.", Key.E)]
    [InlineData("menu", Key.F, "Pause menu has no key; only a gamepad button.", Key.None)]
    public void A_taken_key_is_swapped_and_a_kept_one_refused_and_each_is_said(string id, Key pressed, string said, Key after)
    {
        OpenByKeys();
        // Starts the wait directly, without moving the focus to the action's cell, so the rows do
        // not depend on the window's layout.
        window.Capture(keys.Find(id));
        run.Frames(1);
        Press(pressed);
        Assert.Equal(said, Said);
        Assert.Equal(after, keys.KeyOf(keys.Find(id)));
    }

    [Fact]
    public void Waiting_ends_after_five_seconds_and_a_click_ends_it_too()
    {
        OpenByKeys();
        Press(Key.Enter);
        // The wait is counted in frames, so the test steps past the limit instead of using a
        // clock.
        run.Frames(DesktopSettingsWindow.CaptureFrames + 2);
        Assert.False(window.Capturing);
        Assert.Equal("Nothing pressed: Walk up keeps its key and button.", Said);

        Press(Key.Enter);
        Assert.True(window.Capturing);
        // The status line is not a cell, so this click can only end the wait; the bindings must
        // still be the defaults.
        Tap(window.status);
        Assert.False(window.Capturing);
        Assert.True(keys.IsDefault());
    }

    [Fact]
    public void By_gamepad_the_d_pad_moves_A_waits_for_a_button_and_B_closes()
    {
        Press(GamepadButton.Start);
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.A);      // options
        Press(GamepadButton.DPadUp); // backups
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.A);      // keys and display
        Assert.True(window.Shown);
        // Walk up's key, then down four rows to the up arrow's row, right to its d-pad cell.
        for (int i = 0; i < 4; i++) Press(GamepadButton.DPadDown);
        Press(GamepadButton.DPadRight);
        Press(GamepadButton.A);
        // While waiting, the button is taken as the new binding and does not open the map. The
        // arrow's d-pad button goes to the map in exchange, so the test can no longer steer
        // upwards with it; only B is pressed from here on.
        Press(GamepadButton.LeftShoulder);   // the map's button: swapped
        int up = keys.Find("up");
        Assert.Equal((int)GamepadButton.LeftShoulder, keys.ButtonOf(up));
        Assert.Equal((int)GamepadButton.DPadUp, keys.ButtonOf(keys.Find("map")));
        Press(GamepadButton.B);
        Assert.False(window.Shown);
        Assert.True(run.gm.option.Shown);
    }

    [Fact]
    public void By_mouse_a_cell_waits_for_its_key_and_the_buttons_change_the_display()
    {
        run.gm.option.OpenSetting();
        run.Frames(1);
        Tap(run.runtime.FindObjectsOfType<Button>().First(b => b.gameObject.name == "DesktopSettings"));
        Assert.True(window.Shown);
        int photo = keys.Find("photo");
        Tap(window.keyCells[photo]);
        Assert.True(window.Capturing);
        Press(Key.P);
        Assert.Equal(Key.P, keys.KeyOf(photo));

        Tap(window.scaleButton);
        // One press moves the scale from 100 to the next step, 110, which reaches the interface as
        // the factor 1.1 without a restart.
        Assert.Equal(110, prefs.settings.interfaceScale);
        Assert.Equal(1.1f, UiSystem.For(run.runtime).interfaceScale, 3);
        Tap(window.paletteButton);
        Tap(window.flashesButton);
        Assert.True(prefs.settings.safePalette && prefs.settings.flashesOff);
        Tap(window.resetButton);
        Assert.True(keys.IsDefault());
        Tap(window.closeButton);
        Assert.False(window.Shown);
        // Resetting restores the keys alone: the file still holds the scale of 110 afterwards.
        Assert.Contains("\"interfaceScale\": 110", Saved);
    }

    // Marking a table's price has no button of its own (every one is taken): the window tells the one it
    // borrows, and that follows a change to the action it is borrowed from.
    [Fact]
    public void A_borrowed_pad_button_is_told_beside_its_action_and_follows_its_owner()
    {
        int mark = keys.Find("markPrice");
        OpenByKeys();
        Assert.Null(window.padCells[mark]);
        Assert.Equal("RT", window.sharedCaptions[mark].text);
        // Answering offers moved to the left trigger by a click on its cell and a press.
        Tap(window.padCells[keys.Find("answerOffer")]);
        Assert.True(window.Capturing);
        Press(GamepadButton.LeftTrigger);
        Assert.Equal("LT", window.sharedCaptions[mark].text);
    }
}
