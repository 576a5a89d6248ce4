using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>What has a button on screen has a key and a gamepad button too, and a yes/no answers to both.</summary>
public class ControlParityTests
{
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
        rig.gm.fatigueAmount = -0.1f;
        Assert.True(rig.RunUntil(() => rig.gm.asleepBoxPopUp.activeSelf, 60));
        rig.run.Frames(30);
        if (button is { } b) rig.run.Press(b);
        else rig.run.Press(key);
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
}
