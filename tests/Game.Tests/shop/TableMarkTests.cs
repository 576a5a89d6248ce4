using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Marking a table's price from its pop-up: by P, by the gamepad and by the pop-up's button.</summary>
public class TableMarkTests
{
    static void Click(ShopRig rig, GameObject button)
    {
        var at = rig.gm.canvas.CanvasToScreenPoint(((RectTransform)button.transform).worldRect.center);
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        rig.run.Frames(1);
    }

    public static IEnumerable<object[]> Ways => new[] { new object[] { "key" }, new object[] { "pad" }, new object[] { "click" } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Each_press_steps_the_open_tables_mark_and_the_hint_names_the_control(string way)
    {
        using var rig = new ShopRig();
        var table = rig.Lay("DisplayTable_1", 53, 3);
        Assert.True(rig.Interact(table.gameObject));
        rig.run.Frames(2);
        var marker = rig.runtime.FindObjectsOfType<TableMark>().Single();
        Assert.True(marker.button.activeInHierarchy);
        var hint = rig.gm._slotPopup.GetComponent<SlotPopup>().hint;
        Assert.Contains("P or the button", hint.text);

        void Step()
        {
            if (way == "key") rig.run.Press(Key.P);
            else if (way == "pad") rig.run.Press(GamepadButton.RightTrigger);
            else Click(rig, marker.button);
        }
        Step();
        Assert.Equal(50, table._slotItem._price);
        // The hint follows the device played with: the trigger's name once the pad was used.
        rig.run.Frames(1);
        Assert.Contains(way == "pad" ? "RT or the button" : "P or the button", hint.text);
        Step();
        Assert.Equal(75, table._slotItem._price);
        Assert.StartsWith("Price: 75%", marker.caption.text);
        // Kept in the record, so the shop's next day sees it.
        Assert.Equal(75, rig.record._slots.Single(s => s._name == "DisplayTable_1")._price);
        // The trigger marks only here: no offer was opened by it.
        Assert.DoesNotContain(rig.gm.offerTags.Customers, c => c.offerPriceTag != null);
    }

    [Fact]
    public void Away_from_a_table_the_trigger_marks_nothing()
    {
        using var rig = new ShopRig();
        var table = rig.Lay("DisplayTable_1", 53, 3);
        rig.run.Press(GamepadButton.RightTrigger);
        rig.run.Press(Key.P);
        Assert.Equal(0, table._slotItem._price);
    }
}
