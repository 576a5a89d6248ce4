/*
 * Drives a VirtualJoystick with simulated pointer frames and checks its direction, its knob and
 * the visibility of its base. Stick builds the scene: a transparent zone that takes the pointer, a
 * base inside it and a knob inside the base. Tests give positions as offsets from the zone's
 * centre, which At turns into window pixels before running one frame.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class VirtualJoystickTests
{
    sealed class Stick
    {
        public readonly UiFixture f = new();
        public readonly VirtualJoystick joystick;
        public readonly RectTransform knob, stickBase;

        public Stick(VirtualJoystick.Mode mode)
        {
            f.runtime.scenes.mainScene.CreateObject("EventSystem").AddComponent<EventSystem>();
            var zone = f.Add<Image>("zone", size: new Vector2(800, 600), position: new Vector2(-500, -200));
            zone.color = Color.clear;
            // The base is 200 wide, so 100 units from its centre is a full deflection; the
            // expected directions below are offsets divided by 100.
            stickBase = f.Add<Image>("base", zone.transform, new Vector2(200, 200)).rectTransform;
            knob = f.Add<Image>("knob", stickBase, new Vector2(80, 80)).rectTransform;
            joystick = zone.gameObject.AddComponent<VirtualJoystick>();
            joystick.background = stickBase;
            joystick.handle = knob;
            joystick.mode = mode;
            // Runs a frame with the mode and references already set, so tests can check the base's
            // visibility straight after construction.
            f.Step();
        }

        // Canvas positions relative to the zone's centre.
        public Vector2 Zone(Vector2 offset) => new Vector2(960 - 500, 540 - 200) + offset;
        public void At(Vector2 offset, PointerPhase phase) => f.Step(new Pointer(0, f.Screen(Zone(offset)), phase));
    }

    [Fact]
    public void FixedStickPointsFromItsCentreAndNeverPastOne()
    {
        var s = new Stick(VirtualJoystick.Mode.Fixed);
        Assert.True(s.stickBase.gameObject.activeSelf);
        s.At(new Vector2(50, 0), PointerPhase.Began);
        UiFixture.Near(new Vector2(0.5f, 0), s.joystick.direction);
        // The pointer is 400 units away, yet the direction stays at length 1 and the knob stops
        // 100 units out, at the rim of the base.
        s.At(new Vector2(0, -400), PointerPhase.Moved);
        UiFixture.Near(new Vector2(0, -1), s.joystick.direction);
        UiFixture.Near(new Vector2(0, -100), s.knob.anchoredPosition);
        s.At(new Vector2(0, -400), PointerPhase.Ended);
        Assert.Equal(Vector2.Zero, s.joystick.direction);
        Assert.Equal(Vector2.Zero, s.knob.anchoredPosition);
    }

    [Fact]
    public void FloatingStickAppearsUnderThePointerAndHidesAgain()
    {
        var s = new Stick(VirtualJoystick.Mode.Floating);
        Assert.False(s.stickBase.gameObject.activeSelf);
        s.At(new Vector2(200, 100), PointerPhase.Began);
        Assert.True(s.stickBase.gameObject.activeSelf);
        UiFixture.Near(s.Zone(new Vector2(200, 100)), s.stickBase.position);
        // The base has moved to the pointer, so the press itself is no deflection. Only the 50
        // units travelled afterwards count, giving 0.5.
        Assert.Equal(Vector2.Zero, s.joystick.direction);
        s.At(new Vector2(200, 150), PointerPhase.Moved);
        UiFixture.Near(new Vector2(0, 0.5f), s.joystick.direction);
        s.At(new Vector2(200, 150), PointerPhase.Ended);
        Assert.False(s.stickBase.gameObject.activeSelf);

        s.joystick.SetMode(VirtualJoystick.Mode.Fixed);
        Assert.True(s.stickBase.gameObject.activeSelf);
        // Switching to Fixed must also undo the floating position and bring the base back to the
        // zone's centre.
        UiFixture.Near(s.Zone(Vector2.Zero), s.stickBase.position);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f)]       // keys only
    [InlineData(0.3f, 0f, 0f, 0.5f, 0f, 0.5f)]  // the longer drag wins
    [InlineData(0.3f, 0f, 3f, 4f, 0.6f, 0.8f)]  // the external one is cut to length 1
    public void TheLongerOfDragAndExternalWins(float dragX, float dragY, float extX, float extY, float x, float y)
    {
        var s = new Stick(VirtualJoystick.Mode.Fixed);
        // Scaling by 100 turns a direction into a press offset: 0.3 becomes 30 units from the
        // centre. A zero drag sends no pointer at all, leaving only the external direction.
        if (dragX != 0 || dragY != 0) s.At(new Vector2(dragX, dragY) * 100, PointerPhase.Began);
        s.joystick.externalDirection = new Vector2(extX, extY);
        // In the last case (3, 4) has length 5 and is scaled to (0.6, 0.8), which still beats a
        // drag of 0.3.
        UiFixture.Near(new Vector2(x, y), s.joystick.direction);
    }
}
