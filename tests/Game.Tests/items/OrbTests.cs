/*
 * Each test starts its own game and disposes it at the end. The two journeys begin in the shop,
 * send real input and then share Home to wait for the arrival. The tutorial test makes no journey:
 * it sets the stage directly and reads whether the orb counts as held.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The orb in the bag takes the player home, by a click in the bag, its key or the gamepad.</summary>
public class OrbTests
{
    /// <summary>
    /// Arrival needs both the home area and no open interface; the wait gives up at its limit of
    /// 900 and returns false.
    /// </summary>
    static bool Home(ShopRig rig) => rig.RunUntil(() => rig.run.Area == PlayerController.HomeArea && !rig.gm.UIopened, 900);

    [Fact]
    public void The_orb_shows_in_the_open_bag_and_a_click_on_it_takes_the_player_home()
    {
        using var rig = new ShopRig();
        var orb = rig.gm._inventoryController._orb;
        Assert.NotNull(orb);
        Assert.False(orb.activeInHierarchy);
        rig.run.Press(Key.B);
        rig.run.Frames(20);
        Assert.True(orb.activeInHierarchy, "the orb is in the open bag");

        var canvas = rig.gm.canvas;
        // Pointer input is given in screen coordinates, so the orb's centre is converted from the
        // canvas first.
        var at = canvas.CanvasToScreenPoint(((RectTransform)orb.transform).worldRect.center);
        // Press and release go into separate frames, so the game sees a click begin and then end.
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        Assert.True(Home(rig), $"still in {rig.run.Area}");
        Assert.False(rig.gm.inventory.Shown);
    }

    [Theory]
    [InlineData(Key.H, null)]
    [InlineData(Key.None, GamepadButton.RightStick)]
    public void Its_key_or_gamepad_button_takes_the_player_home_with_the_bag_shut(Key key, GamepadButton? button)
    {
        using var rig = new ShopRig();
        // A row with a gamepad button ignores its key, which is Key.None there.
        if (button is { } b) rig.run.Press(b);
        else rig.run.Press(key);
        Assert.True(Home(rig), $"still in {rig.run.Area}");
    }

    [Theory]
    [InlineData(21, false)]
    [InlineData(Orb.HandedOverStage, true)]
    public void During_the_tutorial_the_orb_is_held_once_it_has_been_handed_over(int stage, bool held)
    {
        using var run = new GameRun();
        var play = new TutorialPlay(run);
        play.Start();
        Assert.False(Orb.Held);
        // No frame runs between this and the check, so Held has to follow the stage at once.
        play.Tutorial.currentTutorialStage = stage;
        Assert.Equal(held, Orb.Held);
    }
}
