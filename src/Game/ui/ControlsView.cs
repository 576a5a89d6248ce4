using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The on-screen joystick over the lower left and the interact button in the lower right.</summary>
public static class ControlsView
{
    public static VirtualJoystick Joystick(Transform canvas)
    {
        var zone = HudKit.Element("Joystick", canvas, Vector2.Zero, new Vector2(0.4f, 0.6f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        HudKit.Image(zone, null, Color.clear, raycast: true);
        var back = HudKit.Element("Base", zone, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(230f, 230f), new Vector2(280f, 280f));
        HudKit.Image(back, "ui_joystick_base", new Color(1f, 1f, 1f, 0.6f));
        var knob = HudKit.Element("Knob", back, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        HudKit.Image(knob, "ui_joystick_knob", new Color(1f, 1f, 1f, 0.85f));
        zone.gameObject.AddComponent<ShrinksWithEdgeRows>();
        // A press that lands a little off the centre must not walk: the player turns every small lean into full speed.
        return zone.gameObject.AddComponent(new VirtualJoystick { background = back, handle = knob, deadZone = 0.2f });
    }

    public static (Image image, Button button) Interact(Transform canvas)
    {
        var rt = HudKit.Element("Interact", canvas, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-190f, 190f), new Vector2(220f, 220f));
        var button = HudKit.Button(rt, null, 0f, null, "ui_interact");
        var image = (Image)button.targetGraphic;
        image.color = Color.white;
        return (image, button);
    }
}
