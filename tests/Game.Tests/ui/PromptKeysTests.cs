/*
 * Drives prompts, the quantity box, the pause menu and the exhaustion window with key and gamepad
 * presses alone, then reads the outcome from callbacks, slots and saved data. The constructor
 * boots a game on the village and shop areas for each test, and Dispose ends it. Tests that open a
 * window let frames pass before pressing, so that the window has time to open. The shared save
 * data and slots are set to small known amounts, so a single press shows as an exact change.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The keyboard and gamepad alone answer every prompt, work the quantity box and reach the pause menu.</summary>
public class PromptKeysTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public PromptKeysTests()
    {
        run.Boot();
        run.Settle();
        run.runtime.FindObjectOfType<MainController>().gameObject.SetActive(false);
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    void Press(Key key) => run.Press(key);
    void Press(GamepadButton button) => run.Press(button);

    /// <summary>
    /// A name starting with "pad " stands for a gamepad button; any other must be the exact name of
    /// a Key member, because the test parses it with Enum.Parse.
    /// </summary>
    public static TheoryData<string, bool> Answers => new()
    {
        { "Enter", true }, { "Space", true }, { "Y", true }, { "pad A", true },
        { "N", false }, { "Escape", false }, { "pad B", false },
    };

    [Theory, MemberData(nameof(Answers))]
    public void A_yes_no_prompt_answers_its_keys_and_Esc_there_opens_no_pause(string key, bool yes)
    {
        var answers = new List<bool>();
        run.gm.windows.Hold(); // as the bed does while it asks
        run.player.StartSequence(run.gm.confirmPrompt.Prompt(answers.Add, "Sleep until morning?", "Yes", "No"));
        run.Frames(60);
        if (key.StartsWith("pad ")) Press(key == "pad A" ? GamepadButton.A : GamepadButton.B);
        else Press(Enum.Parse<Key>(key));
        // Comparing the whole list also proves that the callback ran exactly once, not just that
        // the right answer was among its calls.
        Assert.Equal(new[] { yes }, answers);
        Assert.False(run.gm.pauseMenu.Shown);
    }

    [Fact]
    public void The_key_that_opens_a_prompt_does_not_answer_it()
    {
        var answers = new List<bool>();
        var prompt = run.gm.confirmPrompt;
        var group = prompt.GetComponent<CanvasGroup>();
        // Fully open already, so only the frame rule can hold the answer back.
        run.player.StartSequence(prompt.Prompt(answers.Add, "Sleep until morning?", "Yes", "No"));
        run.Frames(60);
        // Switching the prompt off and on makes it newly enabled while its sequence is still
        // waiting, and the next step already carries Enter. Setting interactable by hand removes
        // the other reason for the key to be ignored.
        prompt.gameObject.SetActive(false);
        run.Frames(1);
        prompt.gameObject.SetActive(true);
        group.interactable = true;
        run.Frames(1, new InputSnapshot().WithKeys(Key.Enter));
        Assert.Empty(answers);
    }

    [Fact]
    public void The_quantity_box_takes_arrows_digits_and_Enter()
    {
        var bag = run.gm.inventory;
        run.gm._inventoryController.InteractBag();
        run.Frames(30);
        var from = bag._inventorySlots[0].slot;
        var to = bag._inventorySlots[1].slot;
        // Six in the first slot and none in the second, so the box starts at 6 and that is also
        // its upper limit.
        from.Set(1, 6);
        to.Clear();
        bag._originalSlot = from;
        bag._selectedSlot = to;
        bag.QuantitySelect();
        run.Frames(1);
        Assert.Equal(6, bag._quantitySelectorQty);

        // Left and Down each take one off, 6 to 4; Right then adds one back.
        Press(Key.Left); Press(Key.Down);
        Assert.Equal(4, bag._quantitySelectorQty);
        Press(Key.Right);
        Assert.Equal(5, bag._quantitySelectorQty);
        Press(Key.D9);
        Assert.Equal(6, bag._quantitySelectorQty); // no more than the stack holds
        Press(Key.D2);
        Assert.Equal(2, bag._quantitySelectorQty);
        Press(Key.Enter);
        Assert.False(bag._quantitySelector.activeSelf);
        // Enter moves the chosen 2 and leaves the other 4 of the 6 behind.
        Assert.Equal((4, 2), (from._quantity, to._quantity));
    }

    [Fact]
    public void Esc_in_the_world_pauses_and_resumes_and_the_menu_is_keyboard_only()
    {
        var pause = run.gm.pauseMenu;
        Press(Key.Escape);
        Assert.True(pause.Shown);
        Assert.True(run.gm.UIopened);
        Press(Key.Escape);
        Assert.False(pause.Shown);
        Assert.False(run.gm.UIopened);

        Press(GamepadButton.Start);
        Assert.True(pause.Shown);
        // One step down from the choice focused on opening reaches the one that asks the runtime
        // to quit.
        Press(Key.Down);
        Press(Key.Enter);
        Assert.True(run.runtime.quitRequested);
    }

    [Fact]
    public void Gamepad_B_backs_out_but_never_opens_the_pause_menu()
    {
        Press(GamepadButton.B);
        Assert.False(run.gm.pauseMenu.Shown);
    }

    [Fact]
    public void The_exhaustion_window_leaves_Space_to_interact_and_takes_Enter_for_a_feather()
    {
        // With a single feather, the count staying at 1 after Space and falling to 0 after Enter
        // tells which key spent it.
        SaveManager.data.energyFeather = 1;
        run.gm.asleepBoxPopUp.GetComponent<UIPopup>().Open();
        run.Frames(60);
        Press(Key.Space);
        Assert.Equal(1, SaveManager.data.energyFeather);
        Press(Key.Enter);
        Assert.Equal(0, SaveManager.data.energyFeather);
    }
}
