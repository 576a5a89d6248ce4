/*
 * Drives the ledger window through a booted game, sending input frames and reading back the
 * window's texts and whether the world is held. Each scenario makes its own Rig, which boots the
 * game, sets the day to 3 and books a sale on day 1 and a refusal on day 3; the expected figures
 * come from those two entries. Key, Button and Tap each turn one player action into two steps.
 * Disposing the Rig ends the run.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The ledger window in the real game by keyboard, gamepad and pointer.</summary>
public class LedgerWindowScenario
{
    sealed class Rig : IDisposable
    {
        public readonly GameRun run = new();
        public GameManager gm => run.gm;
        public LedgerWindow window;

        public Rig()
        {
            run.Boot();
            run.Settle();
            run.PassTitle();
            run.Frames(2);
            // Booked after the boot and before the window is opened, so it finds 90 taken on day
            // 1, nothing on day 2 and a refusal on day 3.
            SaveManager.data.inGameDays = 3;
            PriceLedger.Current.Accepted(1, 600, 53, 3, 90, "customer_00");
            PriceLedger.Current.Rejected(3, 650, 108, 1, 40, "customer_03");
            // The window starts hidden, so the search includes inactive objects; Single throws
            // unless exactly one is found.
            window = run.runtime.FindObjectsOfType<LedgerWindow>(includeInactive: true).Single();
        }

        /// <summary>
        /// The second frame carries no input, which releases the key, so two presses of Left in a
        /// row count as two.
        /// </summary>
        public void Key(Key key) { run.Frames(1, new InputSnapshot().WithKeys(key)); run.Frames(1); }

        public void Button(GamepadButton button)
        {
            var input = new InputSnapshot();
            input.buttonsHeld.Add(button);
            run.Frames(1, input);
            run.Frames(1);
        }

        public void Tap(RectTransform target)
        {
            var r = target.worldRect;
            // The rect is in canvas units and the pointer in screen points, so the centre is
            // converted; beginning and ending at one point makes a tap.
            var at = gm.canvas.CanvasToScreenPoint(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
            run.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
            run.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        }

        public RectTransform Named(string name) => (RectTransform)run.runtime.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.gameObject.name == name);

        public void Dispose() => run.Dispose();
    }

    [Fact]
    public void L_opens_it_the_arrows_choose_the_day_and_Esc_closes_it_without_pausing()
    {
        using var rig = new Rig();
        rig.Key(Key.L);
        Assert.True(rig.window.Shown);
        Assert.True(rig.gm.UIopened);
        Assert.Equal(3, rig.window.selectedDay);
        Assert.Equal("Turned down", rig.window.sales[0].answer.text);

        rig.Key(Key.Left);
        rig.Key(Key.Left);
        Assert.Equal(1, rig.window.selectedDay);
        Assert.Equal("Day 1: income 90", rig.window.dayLine.text);
        Assert.Equal(("Sea Glass", "x3", "90", "Marnie"), (rig.window.sales[0].item.text, rig.window.sales[0].quantity.text, rig.window.sales[0].price.text, rig.window.sales[0].customer.text));
        // Prices are for one piece: 90 for 3 gives 30.
        Assert.Equal(("30", "30"), (rig.window.prices[0].best.text, rig.window.prices[0].last.text));
        rig.Key(Key.Left); // no day before the first
        Assert.Equal(1, rig.window.selectedDay);

        rig.Key(Key.Escape);
        Assert.False(rig.window.Shown);
        Assert.False(rig.gm.UIopened);
        Assert.False(rig.gm.pauseMenu.Shown);
    }

    [Fact]
    public void The_gamepad_opens_it_with_X_moves_with_the_d_pad_and_closes_it_with_B()
    {
        using var rig = new Rig();
        rig.Button(GamepadButton.X);
        Assert.True(rig.window.Shown);
        rig.Button(GamepadButton.DPadLeft);
        // One step back from day 3 lands on day 2, which has no entries, so the note shows the
        // closed text.
        Assert.Equal(2, rig.window.selectedDay);
        Assert.Equal(LedgerTexts.Closed.EN, rig.window.salesNote.text);
        rig.Button(GamepadButton.B);
        Assert.False(rig.window.Shown);
        Assert.False(rig.gm.UIopened);
    }

    [Fact]
    public void Over_the_bag_gamepad_X_is_the_bags_cursor_and_the_key_L_still_opens_it()
    {
        using var rig = new Rig();
        rig.gm._inventoryController.InteractBag();
        rig.run.Frames(30);
        rig.Button(GamepadButton.X);
        Assert.False(rig.window.Shown);
        Assert.True(rig.run.runtime.FindObjectOfType<BagCursor>().active);
        rig.Key(Key.L);
        Assert.True(rig.window.Shown);
    }

    [Fact]
    public void The_bags_button_opens_it_in_place_of_the_bag_and_a_column_picks_its_day()
    {
        using var rig = new Rig();
        rig.gm._inventoryController.InteractBag();
        rig.run.Frames(30);
        rig.Tap(rig.Named("LedgerButton"));
        Assert.True(rig.window.Shown);
        // The bag's closing ends behind the window; the world stays still while it is up.
        rig.run.Frames(60);
        // The bag is gone but the world is still held, now by the ledger.
        Assert.False(rig.gm.inventory.Shown);
        Assert.True(rig.gm.UIopened);

        rig.Tap(rig.window.chart.columns[0].area);
        Assert.Equal(1, rig.window.selectedDay);
        // Column 0 is day 1, whose 90 is the highest income and fills the chart; column 2 is day
        // 3, where the refusal earned nothing.
        Assert.True(rig.window.chart.HeightOf(0) > 0.99f);
        Assert.Equal(0f, rig.window.chart.HeightOf(2));

        rig.Tap(rig.Named("PriceLedger").Find("Window/Close") as RectTransform);
        Assert.False(rig.window.Shown);
        Assert.False(rig.gm.UIopened);
    }

    [Fact]
    public void It_waits_while_another_window_holds_the_world()
    {
        using var rig = new Rig();
        // Holds the world without opening a window, so the hold alone must keep L from working.
        rig.gm.windows.Hold();
        rig.Key(Key.L);
        Assert.False(rig.window.Shown);
    }
}
