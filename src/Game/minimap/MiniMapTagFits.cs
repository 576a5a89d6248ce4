using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A place's name tag on the village map: as wide as its name, in either language, and moved in from its
/// spot when the spot is so near the map's edge that the tag would run over the frame.
/// </summary>
public class MiniMapTagFits : Component
{
    public Text text;
    /// <summary>Room each side of the name, inside the tag's own rim.</summary>
    public float padding = 30f;
    public float minWidth = 120f;

    protected override void LateUpdate()
    {
        if (text == null || transform is not RectTransform rt || rt.parent is not RectTransform map) return;
        float width = MathF.Max(minWidth, text.preferredWidth + 2f * padding);
        var size = new Vector2(width, rt.sizeDelta.Y);
        var at = Inside(map, rt.anchorMin, size);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        if (rt.anchoredPosition != at) rt.anchoredPosition = at;
    }

    /// <summary>The offset from its anchor that keeps a centred tag of that size within the map's frame.</summary>
    public static Vector2 Inside(RectTransform map, Vector2 anchor, Vector2 size)
    {
        var r = map.rect;
        var frame = map.gameObject.GetComponent<Image>() is { sprite: { } s } image ? s.border * image.pixelScale : Vector4.Zero;
        var spot = new Vector2(r.xMin + anchor.X * r.width, r.yMin + anchor.Y * r.height);
        float Along(float at, float lo, float hi) => lo > hi ? (lo + hi) * 0.5f : Math.Clamp(at, lo, hi);
        var centre = new Vector2(
            Along(spot.X, r.xMin + frame.X + size.X * 0.5f, r.xMax - frame.Z - size.X * 0.5f),
            Along(spot.Y, r.yMin + frame.Y + size.Y * 0.5f, r.yMax - frame.W - size.Y * 0.5f));
        return centre - spot;
    }
}
