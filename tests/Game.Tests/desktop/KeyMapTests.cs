/*
 * Tests the key map by itself, without a window or a running game. The map turns the keys and
 * buttons physically held into those the game listens for, so most tests bind something and then
 * use Held to see what the game would receive. Bind reports whether a change was made, swapped,
 * refused or needless, and Export and Import carry the changes between maps. Each test gets a new
 * map from Shipped, so no binding leaks from one to another.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Rebinding and translating keys and buttons, on the shipped actions.</summary>
public class KeyMapTests
{
    static KeyMap Shipped() => new(KeyAction.Load(new ContentLoader(GameRun.RepoRoot)));

    /// <summary>
    /// Translate rewrites the sets it is given, so copies are made here and returned holding the
    /// game's keys and buttons in place of the pressed ones.
    /// </summary>
    static (HashSet<Key> keys, HashSet<GamepadButton> buttons) Held(KeyMap map, Key[] keys, GamepadButton[] buttons = null)
    {
        var k = new HashSet<Key>(keys);
        var b = new HashSet<GamepadButton>(buttons ?? Array.Empty<GamepadButton>());
        map.Translate(k, b);
        return (k, b);
    }

    [Fact]
    public void Every_shipped_action_names_a_real_key_or_button_and_none_is_shared()
    {
        var map = Shipped();
        Assert.True(map.Count >= 20, $"only {map.Count} actions");
        // Each has a row of its own in the keys window's columns.
        Assert.True(map.Count <= DesktopSettingsView.Layout.RowsPerColumn * DesktopSettingsView.Layout.ColumnX.Length, $"{map.Count} actions for the window's rows");
        // Actions without a key are left out, since two of them would count as sharing one; the
        // same goes for buttons in the next list.
        var keys = map.actions.Where(a => a.HasKey).Select(a => a.gameKey).ToList();
        var buttons = map.actions.Where(a => a.HasButton).Select(a => a.gameButton).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
        // The defaults are the game's own keys: nothing changes until the player moves one.
        var (held, pressed) = Held(map, new[] { Key.E, Key.W, Key.D3, Key.F12 }, new[] { GamepadButton.A, GamepadButton.Start });
        Assert.Equal(new[] { Key.E, Key.W, Key.D3, Key.F12 }.ToHashSet(), held);
        Assert.Equal(new[] { GamepadButton.A, GamepadButton.Start }.ToHashSet(), pressed);
        // A default on a reserved key would clash with Bind, which refuses such keys.
        Assert.All(KeyMap.Reserved, k => Assert.DoesNotContain(k, keys));
    }

    // (action, new key, outcome, the game keys that holding the new key, the old one and a digit then gives)
    [Theory]
    [InlineData("interact", Key.F, KeyMap.Outcome.Bound, new[] { Key.E, Key.D5 })]            // F sets off E; E itself does nothing now
    [InlineData("interact", Key.B, KeyMap.Outcome.Swapped, new[] { Key.E, Key.B, Key.D5 })]   // B sets off E, and E the bag's B
    [InlineData("interact", Key.D5, KeyMap.Outcome.Refused, new[] { Key.E, Key.D5 })]          // digits stay for "How many?"
    [InlineData("interact", Key.Backspace, KeyMap.Outcome.Refused, new[] { Key.E, Key.Backspace, Key.D5 })] // still typing
    [InlineData("interact", Key.E, KeyMap.Outcome.Unchanged, new[] { Key.E, Key.D5 })]
    [InlineData("menu", Key.F, KeyMap.Outcome.Refused, new[] { Key.F, Key.D5 })]             // a gamepad-only action has no key; F stays itself
    public void A_new_key_sets_off_its_action_and_its_old_key_does_not(string id, Key key, KeyMap.Outcome outcome, Key[] expected)
    {
        var map = Shipped();
        int action = map.Find(id);
        var old = map.KeyOf(action);
        Assert.Equal(outcome, map.Bind(action, key).outcome);
        var pressed = new List<Key> { key, Key.D5 };
        // The old key is held as well, to show what it does now. For interact moved to F the keys
        // held are F, 5 and E: F gives E, 5 stays and E gives nothing, leaving E and 5. An action
        // without a key adds nothing here.
        if (old != Key.None && old != key) pressed.Add(old);
        var (held, _) = Held(map, pressed.ToArray());
        Assert.Equal(expected.ToHashSet(), held);
    }

    [Fact]
    public void A_swap_names_the_other_action_and_gives_it_the_old_key_or_button()
    {
        var map = Shipped();
        int interact = map.Find("interact"), bag = map.Find("bag"), confirm = map.Find("confirm"), nextTab = map.Find("nextTab");
        var change = map.Bind(interact, Key.B);
        Assert.Equal((KeyMap.Outcome.Swapped, bag), (change.outcome, change.other));
        Assert.Equal(Key.E, map.KeyOf(bag));

        // Buttons swap by the same rule as keys. Confirm is on A and nextTab on X, so afterwards
        // holding X gives A and holding A gives X.
        change = map.Bind(confirm, GamepadButton.X);
        Assert.Equal((KeyMap.Outcome.Swapped, nextTab), (change.outcome, change.other));
        var (_, buttons) = Held(map, Array.Empty<Key>(), new[] { GamepadButton.X });
        Assert.Equal(new[] { GamepadButton.A }.ToHashSet(), buttons);
        (_, buttons) = Held(map, Array.Empty<Key>(), new[] { GamepadButton.A });
        Assert.Equal(new[] { GamepadButton.X }.ToHashSet(), buttons);

        map.Reset();
        Assert.True(map.IsDefault());
    }

    [Fact]
    public void While_capturing_the_keys_pass_as_pressed()
    {
        var map = Shipped();
        map.Bind(map.Find("interact"), Key.F);
        map.capturing = true;
        // With capturing off this would give E alone, because F stands for E and the old key is
        // dead. The window needs the raw keys to learn which one was pressed.
        Assert.Equal(new[] { Key.F, Key.E }.ToHashSet(), Held(map, new[] { Key.F, Key.E }).keys);
    }

    [Fact]
    public void Saved_bindings_come_back_and_names_it_cannot_use_are_reported()
    {
        var map = Shipped();
        map.Bind(map.Find("walkUp"), Key.K);
        map.Bind(map.Find("bag"), GamepadButton.LeftShoulder); // swaps with the map
        var saved = map.Export();
        // Export lists only the actions that differ from the defaults, with one entry for each.
        Assert.Equal(2 + 1, saved.Length); // walk up, bag, and the map that took the bag's button

        var again = Shipped();
        Assert.Empty(again.Import(saved));
        // The second map must match on every action, including the untouched ones that the export
        // left out.
        for (int i = 0; i < map.Count; i++) Assert.Equal((map.KeyOf(i), map.ButtonOf(i)), (again.KeyOf(i), again.ButtonOf(i)));

        // The four entries fail in different ways: an unknown action, an unknown key name, a digit
        // that Bind refuses and a button that walkUp cannot take.
        var bad = again.Import(new[]
        {
            new DesktopSettings.Binding { action = "flyAway", key = "K" },
            new DesktopSettings.Binding { action = "interact", key = "Banana" },
            new DesktopSettings.Binding { action = "interact", key = "D7" },
            new DesktopSettings.Binding { action = "walkUp", button = "A" },
        });
        Assert.Equal(4, bad.Count);
        // This map held the imported bindings a moment ago, so Import starts from the defaults and
        // does not add to what was there.
        Assert.True(again.IsDefault());
    }

    [Fact]
    public void Translating_a_frame_makes_no_garbage()
    {
        var map = Shipped();
        map.Bind(map.Find("interact"), Key.F);
        var keys = new HashSet<Key> { Key.F, Key.W, Key.D5 };
        var buttons = new HashSet<GamepadButton> { GamepadButton.A };
        // A first call before measuring, so that anything allocated only once is not counted.
        map.Translate(keys, buttons);
        Assert.Equal(0, Shellbrook.Engine.Tests.Allocations.Steady(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // Translate has replaced F with E in this set, and E no longer sets anything off,
                // so the pressed keys are put back for each pass. The buttons need no refill: A
                // still stands for itself.
                keys.Clear(); keys.Add(Key.F); keys.Add(Key.W); keys.Add(Key.D5);
                map.Translate(keys, buttons);
            }
        }));
    }
}
