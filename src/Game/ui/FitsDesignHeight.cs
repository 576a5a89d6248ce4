using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keeps a full-screen page (the title, the opening pages) laid out as composed for the design's 1080 units of
/// height whatever the interface size: the canvas grows or shrinks with it, and the page is drawn as one piece to
/// fill the screen's height, so nothing in it moves onto another part.
/// </summary>
public class FitsDesignHeight : Component
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    protected override void LateUpdate()
    {
        if (transform is not RectTransform rt || rt.parent is not RectTransform parent) return;
        var canvas = parent.rect.size;
        if (canvas.Y <= 0f) return;
        float s = canvas.Y / Canvas.ReferenceResolution.Y;
        var size = canvas / s;
        if (rt.sizeDelta == size && rt.localScale.X == s && rt.anchorMin == Centre) return;
        rt.anchorMin = rt.anchorMax = rt.pivot = Centre;
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = size;
        rt.localScale = new Vector2(s, s);
    }
}
