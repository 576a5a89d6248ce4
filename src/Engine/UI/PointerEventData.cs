using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>What a pointer handler is told. Positions are window pixels, origin top-left, like the input.</summary>
public sealed class PointerEventData
{
    public int pointerId;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>The object under the pointer (the hit raycast target), or null.</summary>
    public GameObject pointerCurrentRaycast;
    public GameObject pointerEnter;
    /// <summary>The object that took the press (down handler, or the click handler when none).</summary>
    public GameObject pointerPress;
    public GameObject rawPointerPress;
    public GameObject pointerClick;
    public GameObject pointerDrag;
    public bool dragging;
    public bool eligibleForClick;
    /// <summary>The wheel movement of a scroll event, in notches (positive is away from the user).</summary>
    public float scrollDelta;
    internal bool pressed;
    internal bool pressedOnUi;
    internal bool seen;
    internal UiSystem ui;

    /// <summary>The position in canvas units (origin bottom-left) of the first root canvas.</summary>
    public Vector2 canvasPosition => ToCanvas(position);

    public Vector2 ToCanvas(Vector2 screen)
    {
        var cs = ui?.canvases;
        if (cs != null && cs.Count > 0) return cs[0].ScreenToCanvasPoint(screen);
        var s = ui?.screenSize ?? Canvas.ReferenceResolution;
        float k = ui?.PixelsPerUnit(s) ?? 1f;
        return new Vector2(screen.X / k, (s.Y - screen.Y) / k);
    }

    /// <summary>The pointer in the local space of an element (its pivot at the origin).</summary>
    public Vector2 LocalPosition(RectTransform rt) => rt.CanvasToLocal(canvasPosition);
}
