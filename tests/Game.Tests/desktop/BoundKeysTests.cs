/*
 * Rebinds actions in a booted game and checks what the title's key cap and ActionNames.Fill show
 * for them. Key and gamepad bindings are held apart, and the last device pressed decides which one
 * is shown, so the tests press F5 or D-pad down to change device before they look. The constructor
 * boots and settles the run first, since the key map and the caps are found through it.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Key caps and texts name the action's control as bound now, and follow the device last touched.</summary>
public class BoundKeysTests : IDisposable
{
    readonly GameRun run = new();
    KeyMap keys => run.runtime.Context<GameContext>().desktop.keys;

    public BoundKeysTests()
    {
        run.Boot();
        run.Settle();
    }

    public void Dispose() => run.Dispose();

    BoundKeyCap Cap(string name) => run.runtime.FindObjectsOfType<BoundKeyCap>().Single(c => c.gameObject.name == name);

    /// <summary>
    /// Folds the cap's two forms into one string, so an assertion tells a button's picture from a
    /// key's name.
    /// </summary>
    static string Shows(BoundKeyCap cap) => cap.picture.gameObject.activeSelf ? "picture " + cap.picture.sprite?.name : cap.label.text;

    [Fact]
    public void The_title_cap_follows_a_rebinding_and_switches_between_key_and_pad_as_each_is_touched()
    {
        var play = Cap("PlayKey");
        Assert.Equal("Enter", Shows(play));
        keys.Bind(keys.Find(GameAction.Confirm), Key.K);
        // The cap is read only after a frame has run, which gives it the chance to take up the new
        // binding.
        run.Frames(1);
        Assert.Equal("K", Shows(play));

        run.Press(GamepadButton.DPadDown);
        Assert.Equal("picture pad_a", Shows(play));
        Assert.False(play.cap.enabled);
        keys.Bind(keys.Find(GameAction.Confirm), GamepadButton.Y); // takes the bag's Y, the bag takes A
        run.Frames(1);
        Assert.Equal("picture pad_y", Shows(play));

        run.Press(Key.F5);
        // K is still there after the pad's button was rebound, so changing one device's binding
        // leaves the other's alone.
        Assert.Equal("K", Shows(play));
        Assert.True(play.cap.enabled);
    }

    [Fact]
    public void Texts_fill_in_the_actions_they_name_and_leave_other_braces()
    {
        var input = run.runtime.input;
        keys.Bind(keys.Find(GameAction.Interact), Key.F);
        // The last case holds what must stay as written: a number, an unknown name, a known name
        // in lower case and an unclosed brace.
        var cases = new (string text, bool pad, string shown)[]
        {
            ("press {Interact} or click", false, "press F or click"),
            ("press {Interact} or click", true, "press A or click"),   // by pad, interacting is Confirm's button
            ("{Up}/{Down} · {Back} to close", true, "D-pad up/D-pad down · B to close"),
            ("{WalkUp}{WalkLeft}{WalkDown}{WalkRight}", true, "WASD"), // no buttons: the keys stay
            ("{0} of {Flying} {interact} {", false, "{0} of {Flying} {interact} {"),
        };
        foreach (var (text, pad, shown) in cases)
        {
            // The press comes before Fill, which is given only the text and the input and so
            // depends on the device touched last.
            if (pad) run.Press(GamepadButton.DPadDown); else run.Press(Key.F5);
            Assert.Equal(shown, ActionNames.Fill(text, input));
        }
    }
}
