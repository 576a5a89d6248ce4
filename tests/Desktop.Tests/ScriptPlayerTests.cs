/*
 * Feeds short scripts to ScriptPlayer.Parse and calls Advance with rising frame numbers, reading
 * the keys, pointer, pad, window size and screenshots left after each call. Expected arrays hold
 * one entry per frame, so an event that comes early, late or lasts too long shows up at its index.
 * The remaining tests cover lines that Parse must reject and the key names TryKey takes. No game
 * session is needed for them.
 */
using System.Numerics;
using Shellbrook.Desktop;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class ScriptPlayerTests
{
    [Fact]
    public void Events_apply_on_their_frame_and_short_presses_last_one_frame()
    {
        var script = ScriptPlayer.Parse("""
            # walk right, look at the bag, tap a button
            2 key down D
            5 key up d
            3 interact
            4 bag
            6 tap 960 540
            6 screenshot out/after tap.png
            """);
        var held = new List<string>();
        var pointer = new List<string>();
        var shots = new List<string>();
        for (int f = 0; f <= 8; f++)
        {
            script.Advance(f);
            // Sorted by name so that the comparison does not depend on the order in which Held
            // lists its keys.
            held.Add(string.Join("+", script.Held.OrderBy(k => k.ToString())));
            pointer.Add(script.DrivesPointer ? (script.PointerDown ? $"down {script.PointerPosition.X},{script.PointerPosition.Y}" : "up") : "-");
            // Gathered over the whole run, so a request repeated on frame 7 or 8 would add a
            // second entry and fail.
            shots.AddRange(script.screenshots);
        }
        // The index is the frame: D is held on 2, 3 and 4 and already gone on 5, the frame of its
        // key up. With no bindings passed, interact adds E on frame 3 alone and bag adds B on 4
        // alone.
        Assert.Equal(new[] { "", "", "D", "D+E", "B+D", "", "", "", "" }, held);
        // A tap is down on frame 6 and still drives the pointer, now up, on 7, so the release can
        // be seen; by 8 the script has let the pointer go.
        Assert.Equal(new[] { "-", "-", "-", "-", "-", "-", "down 960,540", "up", "-" }, pointer);
        Assert.Equal(new[] { "out/after tap.png" }, shots);
        Assert.True(script.Finished);
    }

    [Fact]
    public void The_pad_holds_its_buttons_until_let_go_and_keeps_its_stick()
    {
        var script = ScriptPlayer.Parse("1 pad down A\n1 pad stick 0.5 -1\n3 pad up A\n4 pad stick 0 0\n");
        script.Advance(0);
        // The script has pad events, but the pad is not driven before the first of them is
        // reached.
        Assert.False(script.DrivesPad);
        var seen = new List<string>();
        for (int f = 1; f <= 4; f++) { script.Advance(f); seen.Add($"{string.Join("+", script.Buttons)} {script.Stick.X},{script.Stick.Y}"); }
        // Buttons and stick are independent: letting go of A on frame 3 leaves the stick at 0.5,-1
        // until frame 4 centres it. An entry starts with a space when no button is held.
        Assert.Equal(new[] { "A 0.5,-1", "A 0.5,-1", " 0.5,-1", " 0,0" }, seen);
        // Still true with every button up and the stick centred, unlike the pointer after a tap.
        Assert.True(script.DrivesPad);
    }

    [Fact]
    public void A_window_size_is_asked_for_on_its_frame_only()
    {
        var s = ScriptPlayer.Parse("5 window 900x600");
        s.Advance(4);
        Assert.Null(s.windowSize);
        s.Advance(5);
        Assert.Equal((900, 600), s.windowSize);
        s.Advance(6);
        Assert.Null(s.windowSize);
    }

    [Fact]
    public void The_short_verbs_follow_the_bindings_of_each_frame_and_an_unbound_one_says_so()
    {
        var script = ScriptPlayer.Parse("1 interact\n1 bag\n3 interact\n5 bag\n");
        var bindings = new ActionBindings();
        bindings.Set(GameAction.Interact, Key.K, -1);
        bindings.Set(GameAction.Bag, Key.Z, (int)GamepadButton.Y);
        var held = new List<string>();
        for (int f = 0; f <= 5; f++)
        {
            // Rebound while the script plays, as the keys window could.
            if (f == 2) bindings.Set(GameAction.Interact, Key.F, -1);
            // Bag keeps a pad button but loses its key, and the script's bag presses keys only, so
            // frame 5 has nothing to press. The change comes before Advance so that it counts from
            // this frame.
            if (f == 4) bindings.Set(GameAction.Bag, Key.None, (int)GamepadButton.Y);
            script.Advance(f, bindings);
            held.Add(string.Join("+", script.Held.OrderBy(k => k.ToString())));
            // The message names the script line, 4, not the frame, 5, and is reported only on the
            // frame of the failed press.
            if (f == 5) Assert.Equal(new[] { "line 4: bag has no key bound; nothing pressed" }, script.unpressed);
            else Assert.Empty(script.unpressed);
        }
        Assert.Equal(new[] { "", "K+Z", "", "F", "", "" }, held);
    }

    [Fact]
    public void A_pointer_drag_stays_down_until_released()
    {
        var script = ScriptPlayer.Parse("0 pointer down 100 100\n3 pointer up 400 100\n");
        var states = new List<bool>();
        for (int f = 0; f < 5; f++) { script.Advance(f); states.Add(script.PointerDown); }
        Assert.Equal(new[] { true, true, true, false, false }, states);
        // Read after frame 4, so the release point outlasts the release on frame 3.
        Assert.Equal(new Vector2(400, 100), script.PointerPosition);
    }

    [Theory]
    [InlineData("10 key down W\nten key down W", 2, "expected a frame number")]
    [InlineData("1 jump", 1, "unknown event 'jump'")]
    [InlineData("\n\n1 key down Hyper", 3, "unknown key 'Hyper'")]
    [InlineData("1 key press W", 1, "expected down or up")]
    [InlineData("1 tap 5", 1, "expected X Y")]
    [InlineData("1 pointer down 5 x", 1, "expected X Y")]
    [InlineData("1 screenshot", 1, "expected screenshot FILE")]
    [InlineData("1 interact now", 1, "interact takes nothing more")]
    [InlineData("-1 bag", 1, "expected a frame number")]
    [InlineData("7", 1, "expected an event")]
    [InlineData("1 window 300x200", 1, "expected window WxH of at least 320x180")]
    [InlineData("1 window big", 1, "expected window WxH")]
    [InlineData("1 pad down Z", 1, "unknown gamepad button 'Z'")]
    [InlineData("1 pad press A", 1, "expected down or up")]
    [InlineData("1 pad stick 2 0", 1, "expected a stick position from -1 to 1")]
    [InlineData("1 pad stick 0.5", 1, "expected X Y")]
    [InlineData("1 pad", 1, "expected pad down|up BUTTON")]
    public void Unreadable_lines_name_their_line_number(string text, int line, string why)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptPlayer.Parse(text));
        Assert.Equal(line, e.line);
        // Only the start is compared, which leaves the message free to go on after the reason.
        Assert.StartsWith($"line {line}: {why}", e.Message);
    }

    // Finding: one 10 MB bad line printed 20 MB to standard error.
    [Theory]
    [InlineData("1 key down ", 'Q')]
    [InlineData("1 ", 'x')]
    [InlineData("", '7')]
    public void A_huge_bad_line_is_quoted_short(string head, char fill)
    {
        // The filler lands in turn in the key name, the event word and the frame number, so each
        // of these errors must shorten what it quotes.
        var e = Assert.Throws<ScriptException>(() => ScriptPlayer.Parse(head + new string(fill, 10_000_000)));
        Assert.True(e.Message.Length < 400, $"{e.Message.Length} characters");
    }

    [Theory]
    [InlineData("w", Key.W)]
    [InlineData("Space", Key.Space)]
    [InlineData("escape", Key.Escape)]
    [InlineData("3", Key.D3)]
    [InlineData("F11", Key.F11)]
    public void Key_names_are_the_engine_names_in_any_case(string name, Key expected)
    {
        // A digit means the key with that digit on it, so "3" gives D3 and not the enum member
        // whose value is 3.
        Assert.True(ScriptPlayer.TryKey(name, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// None is a real member of Key and a plain enum parse would accept 42 as a number, so both
    /// need refusing explicitly.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("42")]
    [InlineData("Hyper")]
    public void Unknown_key_names_are_refused(string name) => Assert.False(ScriptPlayer.TryKey(name, out _));
}
