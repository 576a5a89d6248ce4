using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>
/// The prompt's key cap and the touch controls in the real window, from the tutorial's walk up the pier to the
/// crate: the key it is bound to, the gamepad's picture once the pad is touched, the key again after a key press;
/// the joystick and hand button gone after walking by keys and back after a drag on the joystick.
/// </summary>
public class ControlsWindowTests
{
    // Where the prompt's key cap and the touch controls are drawn in the 1280 x 720 window, standing at the crate.
    const int CapX0 = 566, CapY0 = 320, CapX1 = 596, CapY1 = 348;
    const int StickX0 = 60, StickY0 = 470, StickX1 = 270, StickY1 = 660;
    const int HandX0 = 1090, HandY0 = 525, HandX1 = 1225, HandY1 = 665;

    static string Walk(string more)
    {
        var tutorial = File.ReadAllLines(Path.Combine(TestPaths.Repo, "tests", "scripts", "tutorial.txt"));
        // Agree, play and the opening pages, then up the pier to the crate.
        var start = tutorial.Where(l => l.Length > 0 && l[0] != '#').TakeWhile(l => !l.StartsWith("600 "));
        return string.Join("\n", start) + "\n600 key down W\n660 key up W\n" + more;
    }

    static GameProcess Play(string script, int frames, string settings = null)
    {
        var game = new GameProcess();
        if (settings != null) File.WriteAllText(game.PathIn("desktop-settings.json"), settings);
        File.WriteAllText(game.PathIn("script.txt"), script);
        int code = game.Start("--seed", "7", "--script", "script.txt", "--frames", frames.ToString()).WaitForExit(240);
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        return game;
    }

    [Fact]
    public void The_prompt_names_the_bound_key_the_pad_button_after_a_pad_press_and_the_key_after_a_key_press()
    {
        using var moved = Play(Walk("""
            665 screenshot key.png
            670 pad down DPadDown
            672 pad up DPadDown
            680 screenshot pad.png
            690 key down K
            692 key up K
            700 screenshot key-again.png
            710 pointer down 230 230
            716 pointer down 330 230
            730 screenshot drag.png
            735 pointer up 330 230
            """), 740, """{"keys":[{"action":"interact","key":"F","button":""}]}""");
        using var shipped = Play(Walk("665 screenshot key.png\n"), 670);
        var key = Png(moved.PathIn("key.png"));
        var pad = Png(moved.PathIn("pad.png"));
        var again = Png(moved.PathIn("key-again.png"));
        var drag = Png(moved.PathIn("drag.png"));
        var e = Png(shipped.PathIn("key.png"));

        Assert.True(ChangedShare(e, key, CapX0, CapY0, CapX1, CapY1) > 0.05, "the prompt's cap is the same with Interact on F as on E");
        Assert.True(ChangedShare(key, pad, CapX0, CapY0, CapX1, CapY1) > 0.3, "the cap did not turn into the pad's button");
        Assert.True(ChangedShare(key, again, CapX0, CapY0, CapX1, CapY1) < 0.02, "the cap did not come back to the key");

        Assert.True(LightShare(key, StickX0, StickY0, StickX1, StickY1) < 0.01, "the joystick shows after walking by keys");
        Assert.True(LightShare(key, HandX0, HandY0, HandX1, HandY1) < 0.01, "the hand button shows after walking by keys");
        Assert.True(LightShare(drag, StickX0, StickY0, StickX1, StickY1) > 0.03, "the joystick did not come back with a drag");
        Assert.True(LightShare(drag, HandX0, HandY0, HandX1, HandY1) > 0.07, "the hand button did not come back with a drag");
    }
}
