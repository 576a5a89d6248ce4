using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The bigger boxes' second tray: turned by a click, by the bag's ring with the keyboard or the gamepad; kept apart in the record.</summary>
public class StorageTrayTests : IDisposable
{
    readonly BagRig rig = new BagRig().Start(new SaveManager.Data { tutorialComplete = true, biggerBoxes = true });

    public void Dispose() => rig.Dispose();

    StorageBoxUI Box => rig.Storage;
    Button TrayButton => Box.trayButton.GetComponent<Button>();

    void Step(InputSnapshot s)
    {
        rig.runtime.Step(s);
        rig.runtime.Step();
    }

    void Key(Key key) => Step(new InputSnapshot().WithKeys(key));

    void Pad(GamepadButton button)
    {
        var s = new InputSnapshot();
        s.buttonsHeld.Add(button);
        Step(s);
    }

    // The ring raised, walked down onto the tray button, pressed.
    void TurnByRing(Action raise, Action down, Action press)
    {
        raise();
        var cursor = rig.Inv.GetComponent<BagCursor>();
        for (int i = 0; i < 12 && cursor.Focused != TrayButton; i++) down();
        Assert.Same(TrayButton, cursor.Focused);
        press();
    }

    void Turn(string way)
    {
        if (way == "click") rig.Tap(BagRig.Centre(TrayButton));
        else if (way == "keys") TurnByRing(() => Key(Engine.Key.Q), () => Key(Engine.Key.Down), () => Key(Engine.Key.Enter));
        else TurnByRing(() => Pad(GamepadButton.X), () => Pad(GamepadButton.DPadDown), () => Pad(GamepadButton.A));
        rig.Frames(1);
    }

    public static IEnumerable<object[]> Ways => new[] { new object[] { "click" }, new object[] { "keys" }, new object[] { "pad" } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_second_tray_holds_its_own_cells_and_a_box_opens_on_the_first(string way)
    {
        SaveManager.SaveStorage(4, 6, "HomeBox", 0);
        rig.Put(0, 3, 5);
        rig.OpenBox("HomeBox");
        Assert.True(Box.trayButton.activeInHierarchy);
        Assert.Equal((4, 6), (Box._storageSlots[0].slot.itemNum, Box._storageSlots[0].slot._quantity));

        Turn(way);
        Assert.Equal(1, Box.tray);
        Assert.Contains("2", Box.trayCaption.text);
        Assert.True(Box._storageSlots[0].slot.IsEmpty);
        rig.Inv.BagSlotTapped(rig.BagSlot(0));
        rig.Inv.MoveItem();
        // The move pop-up closes with the press that chose the move; while it is up the tray waits.
        rig.Inv.MovePopUp.SetActive(false);
        // Tray two's first cell is the box's sixteenth; the first tray's stack is untouched.
        Assert.Equal((3, 5), (SaveManager.FindStorage("HomeBox", StoragePanelBuilder.Slots).itemNum, SaveManager.FindStorage("HomeBox", StoragePanelBuilder.Slots).itemQty));
        Assert.Equal((4, 6), (SaveManager.FindStorage("HomeBox", 0).itemNum, SaveManager.FindStorage("HomeBox", 0).itemQty));

        rig.Tap(BagRig.Centre(TrayButton));
        rig.Frames(1);
        Assert.Equal((0, 4), (Box.tray, Box._storageSlots[0].slot.itemNum));

        Turn("click");
        Box.gameObject.SetActive(false);
        rig.OpenBox("HomeBox");
        Assert.Equal(0, Box.tray);
        Assert.Equal(4, Box._storageSlots[0].slot.itemNum);
    }

    [Fact]
    public void Without_the_bigger_boxes_there_is_one_tray_and_no_button()
    {
        SaveManager.data.biggerBoxes = false;
        rig.OpenBox("HomeBox");
        rig.Frames(1);
        Assert.False(Box.trayButton.activeInHierarchy);
        Box.TurnTray();
        Assert.Equal(0, Box.tray);
        Assert.DoesNotContain(SaveManager.data._storage, s => s.slotNumber >= StoragePanelBuilder.Slots);
    }
}
