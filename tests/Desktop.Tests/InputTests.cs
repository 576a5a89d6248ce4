/*
 * Checks how key, pointer and stick snapshots become directions, button actions, pointer phases
 * and window positions. The direction and action tests go through State, which steps a new Runtime
 * twice and hands back its input, so an action is judged against the frame before it. The
 * PointerTracker tests instead feed one tracker a run of frames and compare the phase each frame
 * reports. The last test builds a small scene and looks at what JoystickFeed passes to the
 * on-screen stick. The bindings come from the repository's own content, so changing a bound key
 * there can fail these tests.
 */
using System.Numerics;
using Shellbrook.Desktop;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class InputTests
{
    static readonly Game.KeyMap Shipped = new(Game.KeyAction.Load(new Game.ContentLoader(TestPaths.Repo)));

    /// <summary>
    /// Stepping `before` first gives `now` a previous frame: a key only in `now` is a new press, a
    /// key in both is merely held.
    /// </summary>
    static InputState State(InputSnapshot before, InputSnapshot now)
    {
        var runtime = new Runtime(1, new Log { toConsole = false });
        runtime.input.bindings = Shipped.bindings;
        runtime.Step(before);
        runtime.Step(now);
        return runtime.input;
    }

    /// <summary>
    /// Each row is keys, stick, expected direction. Up is +y, opposite keys cancel (Left and D give
    /// zero), and a diagonal keeps length 1, so A with W gives about (-0.71, 0.71). A stick at
    /// (0.6, 0) passes unscaled, while (1, 1), of length 1.41, is cut back to 1.
    /// </summary>
    public static IEnumerable<object[]> Directions => new[]
    {
        new object[] { new[] { Key.W }, Vector2.Zero, new Vector2(0, 1) },
        new object[] { new[] { Key.Down }, Vector2.Zero, new Vector2(0, -1) },
        new object[] { new[] { Key.A, Key.W }, Vector2.Zero, Vector2.Normalize(new Vector2(-1, 1)) },
        new object[] { new[] { Key.Left, Key.D }, Vector2.Zero, Vector2.Zero },
        new object[] { new[] { Key.Right }, new Vector2(0, -1), new Vector2(1, 0) }, // keys win over the stick
        new object[] { Array.Empty<Key>(), new Vector2(0.1f, 0.1f), Vector2.Zero }, // dead zone
        new object[] { Array.Empty<Key>(), new Vector2(0.6f, 0f), new Vector2(0.6f, 0f) },
        new object[] { Array.Empty<Key>(), new Vector2(1f, 1f), Vector2.Normalize(new Vector2(1, 1)) },
    };

    [Theory, MemberData(nameof(Directions))]
    public void Keys_and_stick_drive_one_direction(Key[] keys, Vector2 stick, Vector2 expected)
    {
        var now = new InputSnapshot().WithKeys(keys);
        now.leftStick = stick;
        var d = InputActions.Direction(State(InputSnapshot.Empty, now));
        // Normalising rounds in floating point, so the vectors are compared by distance, not for
        // equality.
        Assert.True(Vector2.Distance(expected, d) < 1e-5f, $"{d} != {expected}");
    }

    [Theory]
    [InlineData(Key.E, true, false, false, false)]
    [InlineData(Key.Space, true, true, false, false)]
    [InlineData(Key.Enter, false, true, false, false)]
    [InlineData(Key.Escape, false, false, true, false)]
    [InlineData(Key.B, false, false, false, true)]
    [InlineData(Key.I, false, false, false, true)]
    public void Keys_press_their_actions_once(Key key, bool interact, bool advance, bool escape, bool bag)
    {
        var pressed = State(InputSnapshot.Empty, new InputSnapshot().WithKeys(key));
        Assert.Equal((interact, advance, escape, bag),
            (InputActions.InteractPressed(pressed), InputActions.AdvancePressed(pressed), InputActions.EscapePressed(pressed), InputActions.BagPressed(pressed)));
        // With the key down in both frames none of the four actions may fire again, or holding
        // Space would run through the dialogue.
        var held = State(new InputSnapshot().WithKeys(key), new InputSnapshot().WithKeys(key));
        Assert.False(InputActions.InteractPressed(held) || InputActions.AdvancePressed(held) || InputActions.EscapePressed(held) || InputActions.BagPressed(held));
    }

    [Fact]
    public void A_left_click_advances_dialogue()
    {
        // Unlike Space, which does both, a click that has just begun advances dialogue without
        // interacting.
        var click = State(InputSnapshot.Empty, new InputSnapshot().WithPointer(0, new Vector2(5, 5), PointerPhase.Began));
        Assert.True(InputActions.AdvancePressed(click));
        Assert.False(InputActions.InteractPressed(click));
    }

    [Fact]
    public void The_mouse_button_becomes_touch_zero_with_phases()
    {
        // One tracker must see all the frames in order, since a phase depends on the frame before:
        // the same x of 10 is first Began, then Stationary.
        var t = new PointerTracker();
        var seen = new List<string>();
        foreach (var (down, x) in new[] { (false, 0f), (true, 10f), (true, 10f), (true, 30f), (false, 30f), (false, 30f) })
            seen.Add(t.Next(down, new Vector2(x, 0), out var p) ? $"{p.phase}@{p.position.X}" : "-");
        Assert.Equal(new[] { "-", "Began@10", "Stationary@10", "Moved@30", "Ended@30", "-" }, seen);
    }

    // Each frame: the button as polled, the presses and releases the window saw since the last frame.
    [Theory]
    [InlineData("tap between two frames", "up 1 1, up, up", "Began, Ended, -")]
    [InlineData("tap, then held from the next", "up 1 1, down 1 0, down", "Began, Ended, Began")]
    [InlineData("let go and pressed again between frames", "down 1 0, down 1 1, down, up 0 1", "Began, Ended, Began, Ended")]
    [InlineData("an ordinary hold", "down 1 0, down, up 0 1, up", "Began, Stationary, Ended, -")]
    public void A_click_shorter_than_a_frame_still_begins_and_ends(string what, string frames, string phases)
    {
        var t = new PointerTracker();
        var seen = new List<string>();
        foreach (var frame in frames.Split(", "))
        {
            var w = frame.Split(' ');
            // Counts left out are read as 0, so "up" means no presses and no releases, while "up 1
            // 1" is a whole click that polling alone would miss.
            int presses = w.Length > 1 ? int.Parse(w[1]) : 0, releases = w.Length > 2 ? int.Parse(w[2]) : 0;
            // A call reports at most one phase, so a short click spreads over two frames: "up 1 1"
            // yields Began and the following "up" yields Ended.
            seen.Add(t.Next(w[0] == "down", new Vector2(10, 0), out var p, presses, releases) ? p.phase.ToString() : "-");
        }
        Assert.True(phases == string.Join(", ", seen), $"{what}: {string.Join(", ", seen)}");
    }

    /// <summary>
    /// Canvas y grows upwards and window y downwards. At 1280 by 720 the scale is 2/3, so (960,
    /// 540) becomes x = 640 and y = 720 - 360 = 360.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 960, 540, 640, 360)]
    [InlineData(1280, 720, 0, 0, 0, 720)]
    [InlineData(1920, 1080, 100, 1080, 100, 0)]
    public void Script_points_in_canvas_units_land_on_window_pixels(float w, float h, float cx, float cy, float sx, float sy)
        => Assert.Equal(new Vector2(sx, sy), InputMapper.CanvasToScreen(new Vector2(cx, cy), new Vector2(w, h)));

    [Fact]
    public void The_keys_walk_nothing_while_the_title_screen_covers_the_game()
    {
        var runtime = new Runtime(1, new Log { toConsole = false });
        runtime.input.bindings = Shipped.bindings;
        var scene = runtime.scenes.mainScene;
        VirtualJoystick stick = null;
        Shellbrook.Game.MainController title = null;
        // Both variables start as null because the compiler does not count assignments made inside
        // a lambda.
        runtime.BuildBatch(() =>
        {
            stick = scene.CreateObject("Joystick").AddComponent<VirtualJoystick>();
            title = scene.CreateObject("TitleScreen").AddComponent<Shellbrook.Game.MainController>();
        }, scene);
        var feed = new JoystickFeed(runtime);
        var right = new InputSnapshot().WithKeys(Key.D);
        runtime.Step();

        feed.Feed(right);
        Assert.Equal(Vector2.Zero, stick.externalDirection);

        // The same snapshot now moves the stick, which shows that the zero above came from the
        // title screen and not from an unbound key.
        title.gameObject.SetActive(false);
        feed.Feed(right);
        Assert.Equal(Vector2.UnitX, stick.externalDirection);
    }
}
