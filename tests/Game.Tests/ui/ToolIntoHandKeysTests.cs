/*
 * Moves tools between the bag, a storage box and the hands using only the bag's focus ring and a
 * confirm button, once by keyboard and once by gamepad. RingTo steers the ring to a slot, and Work
 * calls it before pressing confirm there. The tests fill the save record and storage before
 * interacting with the box, then read the same record to see which tool ended up in which hand.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A found tool reaches the hand by keys and gamepad the way a mouse player takes it: through a storage box.</summary>
public class ToolIntoHandKeysTests
{
    static GameObject Box(ShopRig rig) => rig.runtime.FindObjectsOfType<Transform>()
        .First(t => t.gameObject.name == "StorageBox" && t.gameObject.CompareTag(ItemsInstaller.StorageTag)).gameObject;

    /// <summary>
    /// Each pair is one direction on both devices, so RingTo follows the same route with either.
    /// </summary>
    static readonly (Key key, GamepadButton button)[] Arrows =
        { (Key.Left, GamepadButton.DPadLeft), (Key.Up, GamepadButton.DPadUp), (Key.Right, GamepadButton.DPadRight), (Key.Down, GamepadButton.DPadDown) };

    static void RingTo(ShopRig rig, Component target, bool gamepad)
    {
        // Tries each direction in turn for up to 12 presses and stops as soon as the target is
        // focused, after which the remaining loops press nothing. It needs no knowledge of the
        // slot layout, but a target off the path Left, Up, Right, Down fails the assertion.
        var ring = rig.gm.inventory.GetComponent<BagCursor>();
        foreach (var (key, button) in Arrows)
            for (int i = 0; i < 12 && ring.Focused != target; i++)
                if (gamepad) rig.run.Press(button); else rig.run.Press(key);
        Assert.Same(target, ring.Focused);
    }

    static void Work(ShopRig rig, Component slot, bool gamepad, int presses = 2)
    {
        // The ring is placed once, and all the presses then go to whatever has the focus; the two
        // frames after each let its effect settle before the next.
        RingTo(rig, slot, gamepad);
        for (int i = 0; i < presses; i++)
        {
            if (gamepad) rig.run.Press(GamepadButton.A); else rig.run.Press(Key.Enter);
            rig.run.Frames(2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rod_goes_into_a_box_and_the_found_pickaxe_into_the_hand(bool gamepad)
    {
        using var rig = new ShopRig();
        rig.record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = PlayerController.FishingRod, itemQuantity = 1 };
        rig.gm.inventory._inventory[0] = new SaveManager.Data.Inventory { itemNo = PlayerController.Pickaxe, itemQuantity = 1 };
        Assert.True(rig.Interact(Box(rig)));
        rig.run.Frames(20);
        var bag = rig.gm.inventory;
        if (gamepad) rig.run.Press(GamepadButton.X); else rig.run.Press(Key.Q);

        // The rod has to leave the hand first, because the pickaxe is expected in that same
        // equipment slot at the end.
        Work(rig, bag._equipmentSlots[0], gamepad);
        Assert.Equal(0, rig.record._equipmentSlot1.itemNo);
        Work(rig, bag._inventorySlots[0], gamepad);
        var box = rig.gm._storageBox._storageSlots;
        // Looked up by item only after the move, so the test does not depend on which box slot
        // received the pickaxe.
        var pickaxe = box.First(s => s.slot.itemNum == PlayerController.Pickaxe);
        Work(rig, pickaxe, gamepad);

        Assert.Equal(PlayerController.Pickaxe, rig.record._equipmentSlot1.itemNo);
        Assert.Contains(box, s => s.slot.itemNum == PlayerController.FishingRod);
        Assert.True(rig.player.CheckItem(PlayerController.Pickaxe));
    }

    // With the large bag a second hand is free beside the rod; a stack of two goes in whole ("How many?" asks first).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_large_bag_a_tool_from_a_box_goes_into_the_second_hand(bool gamepad)
    {
        using var rig = new ShopRig();
        rig.gm.inventory.UpgradeBag();
        rig.record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = PlayerController.FishingRod, itemQuantity = 1 };
        // An empty second hand is the starting point, so a shovel found there later can only have
        // come from the box.
        rig.record._equipmentSlot2 = default;
        // Stored at index 3 before the box is opened; the same index is used below to pick the
        // shovels up and to check that none remain.
        SaveManager.SaveStorage(PlayerController.Shovel, 2, "StorageBox", 3);
        Assert.True(rig.Interact(Box(rig)));
        rig.run.Frames(20);
        if (gamepad) rig.run.Press(GamepadButton.X); else rig.run.Press(Key.Q);
        Work(rig, rig.gm._storageBox._storageSlots[3], gamepad, presses: 3);

        Assert.Equal(PlayerController.Shovel, rig.record._equipmentSlot2.itemNo);
        Assert.Equal(PlayerController.FishingRod, rig.record._equipmentSlot1.itemNo);
        Assert.True(rig.gm._storageBox._storageSlots[3].slot.IsEmpty);
    }
}
