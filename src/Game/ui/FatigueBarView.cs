/*
 * Builds the fatigue bar at the canvas's top left and returns only the fill image, whose
 * fillAmount sets how much of the bar shows, from 0 to a full 1.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The fatigue bar under the money counter: a frame and a horizontally filled image.</summary>
public static class FatigueBarView
{
    public static Image Build(Transform canvas)
    {
        var frame = HudKit.Element("FatigueBar", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -140f), new Vector2(380f, 46f));
        frame.gameObject.AddComponent(new HudUnderBag { underStorage = true });
        HudKit.Image(frame, "ui_bar_frame", Color.white);
        var fillRect = HudKit.Stretched("Fill", frame);
        // Stretched to the frame, the fill is 16 units smaller each way: 380 by 46 leaves 364 by
        // 30.
        fillRect.sizeDelta = new Vector2(-16f, -16f);
        var fill = HudKit.Image(fillRect, "ui_bar_fill", Color.white);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        // Hangs outside the frame, 8 units past its right edge.
        var icon = HudKit.Element("Feather", frame, new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(56f, 56f));
        HudKit.Image(icon, "ui_feather", Color.white);
        return fill;
    }
}
