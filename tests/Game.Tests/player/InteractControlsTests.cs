using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The interact button by touch and by key, shown or transparent, reaches the object in front of the player.</summary>
public class InteractControlsTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]   // floating joystick: the button is see-through but still works
    [InlineData(0, true)]
    public void The_interact_button_and_its_keys_act_on_what_stands_in_front(int joystickType, bool byKey)
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Probe", 10.5f, 9.3f));
        SaveManager.store.SetInt(PlayerController.JoystickTypeKey, joystickType);
        rig.player.CheckJoystickType();
        Assert.Equal(joystickType == 1 ? 1f : 0f, rig.player.interact.color.a);
        rig.Stand(10.5f, 8f, 0, 1);
        rig.run.runtime.FindObjectOfType<MainController>().gameObject.SetActive(false);   // past the title screen

        if (byKey) rig.run.runtime.Step(new InputSnapshot().WithKeys(Key.E));
        else
        {
            var canvas = rig.gm.canvas;
            var button = (RectTransform)rig.player.interact.transform;
            var at = canvas.CanvasToScreenPoint(button.worldRect.center);
            rig.run.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
            rig.run.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        }

        Assert.Same(rig.Object("Probe").gameObject, rig.player.collided);
    }
}
