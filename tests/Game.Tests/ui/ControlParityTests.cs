/*
 * Checks that keyboard and gamepad reach the same results as on-screen buttons: buying at a stall,
 * spending a feather, opening the task board and taking a tool from storage. Each case runs in its
 * own ShopRig, brings up the window it needs, sends one kind of input and reads the window or the
 * save record.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>What has a button on screen has a key and a gamepad button too, and a yes/no answers to both.</summary>
public class ControlParityTests
{
    /// <summary>
    /// Stocks a stall with one item 116 at 40 and opens its buy question for a player holding 100.
    /// The slot is saved before DisplayItem so that there is something to show.
    /// </summary>
    static GameObject OpenCart(ShopRig rig)
    {
        rig.record.Shelly = 100;
        var stall = rig.Slot("StallSlot_GeneralStore");
        SaveManager.SaveSlots(116, 1, stall.name, rig.record.inGameDays, 40);
        stall.DisplayItem();
        Assert.True(rig.Interact(stall.gameObject));
        rig.gm.shopSlotView.Tapped();
        var cart = rig.gm.inventory._ShoppingCart;
        Assert.True(cart.activeSelf);
        rig.run.Frames(1);
        return cart;
    }

    /// <summary>
    /// A row with a button ignores its key, which is then Key.None; a null button means the key is
    /// pressed.
    /// </summary>
    [Theory]
    [InlineData(Key.Y, null, true)]
    [InlineData(Key.Enter, null, true)]
    [InlineData(Key.None, GamepadButton.A, true)]
    [InlineData(Key.N, null, false)]
    [InlineData(Key.Escape, null, false)]
    [InlineData(Key.None, GamepadButton.B, false)]
    public void A_stalls_buy_question_answers_to_every_yes_and_no(Key key, GamepadButton? button, bool bought)
    {
        using var rig = new ShopRig("BrookHamlet");
        var cart = OpenCart(rig);
        if (button is { } b) rig.run.Press(b);
        else rig.run.Press(key);
        rig.run.Frames(2);
        Assert.False(cart.activeSelf, "the question is still up");
        Assert.Equal(bought ? 1 : 0, rig.InBag(116));
        // Buying leaves 100 - 40 = 60; refusing leaves the money untouched.
        Assert.Equal(bought ? 60 : 100, rig.record.Shelly);
    }

    [Theory]
    [InlineData(Key.R, null)]
    [InlineData(Key.None, GamepadButton.LeftTrigger)]
    [InlineData(Key.None, GamepadButton.A)]
    public void A_feather_is_spent_in_the_exhaustion_window_by_its_key_or_a_gamepad_button(Key key, GamepadButton? button)
    {
        using var rig = new ShopRig();
        rig.record.energyFeather = 2;
        // Fatigue below zero makes the exhaustion window open by itself within the next frames.
        rig.gm.fatigueAmount = -0.1f;
        Assert.True(rig.RunUntil(() => rig.gm.asleepBoxPopUp.activeSelf, 60));
        rig.run.Frames(30);
        if (button is { } b) rig.run.Press(b);
        else rig.run.Press(key);
        // Starting from two feathers shows that one press spends exactly one.
        Assert.Equal(1, rig.record.energyFeather);
        Assert.Equal(1f, rig.gm.fatigueAmount);
    }

    [Theory]
    [InlineData(Key.G, null)]
    [InlineData(Key.None, GamepadButton.LeftStick)]
    public void The_task_board_opens_by_its_key_or_gamepad_button(Key key, GamepadButton? button)
    {
        using var rig = new ShopRig();
        if (button is { } b) rig.run.Press(b);
        else rig.run.Press(key);
        rig.run.Frames(20);
        Assert.True(rig.gm.achievementTask.activeInHierarchy);
    }

    // A tool goes into the hand by taking it out of a storage box: it lands in the free "In hand" slot.
    [Theory]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.None, GamepadButton.A)]
    public void A_tool_taken_from_a_storage_box_goes_into_the_hand_by_keys_or_gamepad(Key key, GamepadButton? button)
    {
        using var rig = new ShopRig();
        // Empties the hand slot so the tool has somewhere to land.
        rig.record._equipmentSlot1 = default;
        // Saved before the box is opened, so that its first slot shows the pickaxe.
        SaveManager.SaveStorage(PlayerController.Pickaxe, 1, "StorageBox", 0);
        var box = rig.runtime.FindObjectsOfType<Transform>().First(t => t.gameObject.name == "StorageBox" && t.gameObject.CompareTag(ItemsInstaller.StorageTag)).gameObject;
        Assert.True(rig.Interact(box));
        rig.run.Frames(20);
        var storage = rig.gm._storageBox._storageSlots[0];
        Assert.Equal(PlayerController.Pickaxe, storage.slot.itemNum);
        rig.run.Press(Key.Q);
        var ring = rig.gm.inventory.GetComponent<BagCursor>();
        // Steps the focus left until it lands on the storage slot; twelve steps are the limit, and
        // the check after the loop fails if it was not found.
        for (int i = 0; i < 12 && ring.Focused != storage; i++) rig.run.Press(Key.Left);
        Assert.Same(storage, ring.Focused);
        // Up to three presses may be needed. The loop stops once the slot is filled, so no extra
        // press can act on the tool already in hand.
        for (int press = 0; press < 3 && rig.record._equipmentSlot1.itemNo == 0; press++)
        {
            if (button is { } b) rig.run.Press(b); else rig.run.Press(key);
            rig.run.Frames(2);
        }
        Assert.Equal(PlayerController.Pickaxe, rig.record._equipmentSlot1.itemNo);
    }
}
