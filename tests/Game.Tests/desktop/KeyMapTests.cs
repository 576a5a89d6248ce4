/*
 * Tests KeyMap from loading its actions to rebinding, swapping, saving and restoring them. Most
 * tests take a fresh map from Shipped, change it, and ask Pressed which actions a frame of input
 * then sets off, so they judge what the runtime does as well as what the map reports. The last
 * test loads a small key file of its own, to see which rows are dropped and what is logged.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Rebinding keys and buttons, and the actions they then set off, on the shipped actions.</summary>
public class KeyMapTests
{
    /// <summary>
    /// Loads anew on each call, so a test can rebind its map without touching another's.
    /// </summary>
    static KeyMap Shipped() => new(KeyAction.Load(new ContentLoader(GameRun.RepoRoot)));

    // The actions a frame with these keys and buttons held (the frame before empty) sets off.
    static HashSet<GameAction> Pressed(KeyMap map, Key[] keys, GamepadButton[] buttons = null)
    {
        var runtime = new Runtime(1, new Log { toConsole = false });
        runtime.input.bindings = map.bindings;
        // The empty frame comes first so that everything held in the next one counts as newly
        // pressed.
        runtime.Step(InputSnapshot.Empty);
        var now = new InputSnapshot().WithKeys(keys);
        foreach (var b in buttons ?? Array.Empty<GamepadButton>()) now.buttonsHeld.Add(b);
        runtime.Step(now);
        // Asks about each action there is, so one set off by mistake also spoils the comparison.
        return Enum.GetValues<GameAction>().Where(runtime.input.Pressed).ToHashSet();
    }

    [Fact]
    public void Every_shipped_action_names_a_real_key_or_button_and_none_is_shared()
    {
        var map = Shipped();
        Assert.True(map.Count >= 20, $"only {map.Count} actions");
        // Each has a row of its own in the keys window's columns.
        Assert.True(map.Count <= DesktopSettingsView.Layout.RowsPerColumn * DesktopSettingsView.Layout.ColumnX.Length, $"{map.Count} actions for the window's rows");
        // Actions without a key are left out first, and those without a button below: several of
        // them would otherwise count as sharing one.
        var keys = map.actions.Where(a => a.HasKey).Select(a => a.gameKey).ToList();
        var buttons = map.actions.Where(a => a.HasButton).Select(a => a.gameButton).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
        // Every action the game asks for is in the file, so none is left without a key or a button.
        Assert.All(Enum.GetValues<GameAction>(), a => Assert.True(map.Find(a) >= 0, $"{a} is not in the key file"));
        // Six inputs give five actions: E, W, F12, A and Start have one each, and the digit D3
        // sets off none.
        Assert.Equal(new[] { GameAction.Interact, GameAction.WalkUp, GameAction.Photo, GameAction.Confirm, GameAction.Menu }.ToHashSet(),
            Pressed(map, new[] { Key.E, Key.W, Key.D3, Key.F12 }, new[] { GamepadButton.A, GamepadButton.Start }));
        Assert.All(KeyMap.Reserved, k => Assert.DoesNotContain(k, keys));
    }

    // (action, new key, outcome, the actions that pressing the new key, the old one and a digit then sets off)
    [Theory]
    [InlineData("interact", Key.F, KeyMap.Outcome.Bound, new[] { GameAction.Interact })]                  // E itself does nothing now
    [InlineData("interact", Key.B, KeyMap.Outcome.Swapped, new[] { GameAction.Interact, GameAction.Bag })] // and E opens the bag
    [InlineData("interact", Key.D5, KeyMap.Outcome.Refused, new[] { GameAction.Interact })]              // digits stay for "How many?"
    [InlineData("interact", Key.Backspace, KeyMap.Outcome.Refused, new[] { GameAction.Interact })]       // still typing
    [InlineData("interact", Key.E, KeyMap.Outcome.Unchanged, new[] { GameAction.Interact })]
    [InlineData("menu", Key.F, KeyMap.Outcome.Refused, new GameAction[0])]                               // a gamepad-only action has no key
    public void A_new_key_sets_off_its_action_and_its_old_key_does_not(string id, Key key, KeyMap.Outcome outcome, GameAction[] expected)
    {
        var map = Shipped();
        int action = map.Find(id);
        // Read before Bind, because afterwards KeyOf may already give the new key.
        var old = map.KeyOf(action);
        Assert.Equal(outcome, map.Bind(action, key).outcome);
        // Holds the new key, a digit and the old key together. For interact on B that is B, D5 and
        // E: B now interacts, E opens the bag and D5 adds nothing.
        var pressed = new List<Key> { key, Key.D5 };
        if (old != Key.None && old != key) pressed.Add(old);
        Assert.Equal(expected.ToHashSet(), Pressed(map, pressed.ToArray()));
        // With F and E held together, an E that still interacted would go unnoticed, so the old
        // key is also pressed alone. After a swap it belongs to the other action, so only the
        // Bound outcome is checked.
        if (outcome == KeyMap.Outcome.Bound && old != Key.None) Assert.Empty(Pressed(map, new[] { old }));
    }

    [Fact]
    public void A_swap_names_the_other_action_and_gives_it_the_old_key_or_button()
    {
        var map = Shipped();
        int interact = map.Find("interact"), bag = map.Find("bag"), confirm = map.Find("confirm"), nextTab = map.Find("nextTab");
        var change = map.Bind(interact, Key.B);
        // The change carries the index of the action that gave up the key, here the bag, which
        // gets E in return.
        Assert.Equal((KeyMap.Outcome.Swapped, bag), (change.outcome, change.other));
        Assert.Equal(Key.E, map.KeyOf(bag));

        change = map.Bind(confirm, GamepadButton.X);
        Assert.Equal((KeyMap.Outcome.Swapped, nextTab), (change.outcome, change.other));
        // Each button is pressed alone, to show that X and A have really changed places.
        Assert.Equal(new[] { GameAction.Confirm }.ToHashSet(), Pressed(map, Array.Empty<Key>(), new[] { GamepadButton.X }));
        Assert.Equal(new[] { GameAction.NextTab }.ToHashSet(), Pressed(map, Array.Empty<Key>(), new[] { GamepadButton.A }));

        // One Reset undoes both the key swap and the button swap.
        map.Reset();
        Assert.True(map.IsDefault());
    }

    [Fact]
    public void While_capturing_no_action_answers()
    {
        var map = Shipped();
        // Pressed hands the runtime only map.bindings, so the flag set on the map has to reach the
        // input through them.
        map.capturing = true;
        Assert.Empty(Pressed(map, new[] { Key.E, Key.Enter }, new[] { GamepadButton.A }));
        map.capturing = false;
        Assert.Equal(new[] { GameAction.Interact }.ToHashSet(), Pressed(map, new[] { Key.E }));
    }

    [Fact]
    public void Saved_bindings_come_back_and_names_it_cannot_use_are_reported()
    {
        var map = Shipped();
        map.Bind(map.Find("walkUp"), Key.K);
        map.Bind(map.Find("bag"), GamepadButton.LeftShoulder); // swaps with the map
        var saved = map.Export();
        Assert.Equal(2 + 1, saved.Length); // walk up, bag, and the map that took the bag's button

        var again = Shipped();
        Assert.Empty(again.Import(saved));
        // Compares every action, so one that was not exported must also have kept its shipped key
        // and button.
        for (int i = 0; i < map.Count; i++) Assert.Equal((map.KeyOf(i), map.ButtonOf(i)), (again.KeyOf(i), again.ButtonOf(i)));

        // Four entries that must be turned down: an unknown action, an unknown key name, a digit,
        // and a button for walkUp.
        var bad = again.Import(new[]
        {
            new DesktopSettings.Binding { action = "flyAway", key = "K" },
            new DesktopSettings.Binding { action = "interact", key = "Banana" },
            new DesktopSettings.Binding { action = "interact", key = "D7" },
            new DesktopSettings.Binding { action = "walkUp", button = "A" },
        });
        Assert.Equal(4, bad.Count);
        // The map held the three imported changes until now. Being back at the defaults shows that
        // Import starts from them and does not add to what was set before.
        Assert.True(again.IsDefault());
    }

    [Fact]
    public void Rows_that_name_no_action_no_key_or_nothing_are_left_out_and_said()
    {
        // A name of its own for each run keeps runs at the same time out of each other's files.
        var root = Path.Combine(Path.GetTempPath(), "shellbrook-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "content"));
        try
        {
            // Only the first of the five rows is usable. The others fail on an unknown action, an
            // id already there but for its capital, an unknown key name, and having neither key
            // nor button, which makes the four errors counted below.
            File.WriteAllText(Path.Combine(root, "content", KeyAction.ContentFile), """
                {"actions":[
                  {"id":"interact","key":"E","button":""},
                  {"id":"flyAway","key":"K","button":""},
                  {"id":"Interact","key":"F","button":""},
                  {"id":"bag","key":"Banana","button":""},
                  {"id":"map","key":"","button":""}
                ]}
                """);
            var log = new Log { toConsole = false };
            var errors = new List<string>();
            log.written += (level, text) => { if (level == Log.Level.Error) errors.Add(text); };
            var map = new KeyMap(KeyAction.Load(new ContentLoader(root, log)));
            Assert.Equal(new[] { "interact" }, map.actions.Select(a => a.id));
            Assert.Equal(4, errors.Count);
            Assert.Contains(errors, e => e.Contains("'flyAway' is no action the game asks for"));
            Assert.Contains(errors, e => e.Contains("names no key 'Banana'"));
            // Still E: the dropped "Interact" row did not put its F in place. The bag, whose row
            // was dropped, answers with no key.
            Assert.Equal(Key.E, map.bindings.KeyOf(GameAction.Interact));
            Assert.Equal(Key.None, map.bindings.KeyOf(GameAction.Bag));
        }
        finally { Directory.Delete(root, true); }
    }
}
