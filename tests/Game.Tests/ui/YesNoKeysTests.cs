/*
 * Runs three yes/no windows, exhaustion, discard and dialogue, through the same six inputs. Open
 * brings up the named window and returns a function that reads the answer from the game's state:
 * null while the question stands, then true or false. The test calls it before the press, to be
 * sure the question is open, and again 60 frames later.
 */
using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>Every yes/no window answers Y, Enter and gamepad A with yes, and N, Esc and gamepad B with no.</summary>
public class YesNoKeysTests
{
    // Opens the window; what it returns reads the answer given (null while none is).
    static Func<bool?> Open(VillagerRig rig, string window)
    {
        var gm = rig.gm;
        switch (window)
        {
            case "exhaustion":
                rig.record.energyFeather = 1;
                var popup = gm.asleepBoxPopUp.GetComponent<UIPopup>();
                popup.Open();
                rig.run.Frames(60);
                // A spent feather means yes. With the feather kept, the window decides: still
                // active is no answer yet, closed is no.
                return () => rig.record.energyFeather == 0 ? true : gm.asleepBoxPopUp.activeSelf ? null : false;
            case "discard":
                gm._inventoryController.InteractBag();
                rig.run.Frames(30);
                var bag = gm.inventory;
                var view = (InventorySlots)bag._inventorySlots[0];
                view.slot.Set(53, 3);
                bag.StartDiscard(view);
                rig.run.Frames(2);
                // Once the popup is gone, an emptied slot means the discard was confirmed, and a
                // slot still holding its 3 items means it was refused.
                return () => bag._confirmationPopUp.activeSelf ? null : view.slot.IsEmpty;
            default:
                var npc = rig.Villager("Tester", false, VillagerRig.D(Type.TradeItem, lines: 1, item: 7, qty: 1));
                Assert.True(rig.box.StartDialogue(npc));
                rig.ReadToQuestion();
                Assert.True(rig.box.Asking);
                // The answer is read from the villager's next line, so the dialogue must have
                // moved on from the question; any line but "yes" counts as no.
                return () => rig.box.Asking ? null : rig.Line() == "yes";
        }
    }

    public static TheoryData<string, string, bool> Answers()
    {
        var data = new TheoryData<string, string, bool>();
        // Three windows times six inputs make 18 cases; the window names must match the cases in
        // Open, where an unknown one would fall to the dialogue.
        foreach (var window in new[] { "exhaustion", "discard", "dialogue" })
            foreach (var (input, yes) in new[] { ("Y", true), ("Enter", true), ("pad A", true), ("N", false), ("Escape", false), ("pad B", false) })
                data.Add(window, input, yes);
        return data;
    }

    [Theory, MemberData(nameof(Answers))]
    public void A_yes_no_window_answers_every_yes_and_no_control(string window, string input, bool yes)
    {
        using var rig = new VillagerRig();
        var answer = Open(rig, window);
        Assert.Null(answer());
        if (input.StartsWith("pad ")) rig.run.Press(input == "pad A" ? GamepadButton.A : GamepadButton.B);
        else rig.run.Press(Enum.Parse<Key>(input));
        rig.run.Frames(60);
        Assert.Equal(yes, answer());
        // Esc also opens the pause menu in the world, so this checks that the window used the key
        // up.
        Assert.False(rig.gm.pauseMenu.Shown);
    }
}
