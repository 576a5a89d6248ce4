/*
 * Turns drags, wheel notches and normalised positions into a target anchored position for the
 * content, which MoveTo applies. MoveTo holds disabled axes still, pushes the content back to the
 * viewport's edges and raises onValueChanged if it ended up elsewhere. Edges are compared in the
 * viewport's local space, y up. OnBeginDrag records the start that OnDrag measures from, so drags
 * without it are ignored. Without content, the handlers and the position setter do nothing.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Scrolls its content inside a viewport by dragging and by the wheel, kept within the content's edges.
/// The viewport (this element when unset) clips what it shows: a <see cref="RectMask2D"/> is added to it.
/// Normalised position: x 0 = left edge shown, 1 = right; y 0 = bottom shown, 1 = top.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform content;
    public RectTransform viewport;
    public bool horizontal = true;
    public bool vertical = true;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 40f;
    public ValueEvent<Vector2> onValueChanged = new();

    [NonSerialized] Vector2 dragStartContent, dragStartPointer;
    [NonSerialized] bool dragging;

    public RectTransform viewRect => viewport != null ? viewport : transform as RectTransform;

    protected internal override void Awake()
    {
        // Has to come first: with no viewport set, viewRect is a cast of this transform, and the
        // next line dereferences it.
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        if (viewRect.gameObject.GetComponent<RectMask2D>() == null) viewRect.gameObject.AddComponent<RectMask2D>();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null) return;
        dragging = true;
        dragStartContent = content.anchoredPosition;
        dragStartPointer = viewRect.CanvasToLocal(e.ToCanvas(e.pressPosition)); // from the press, not from where the drag was recognised
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null) return;
        // Measured from the press rather than added up per event, so a drag 30 units past an edge
        // must come back 30 units before the content moves again.
        var moved = e.LocalPosition(viewRect) - dragStartPointer;
        MoveTo(dragStartContent + moved);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content == null) return;
        // A positive notch moves the content down by the sensitivity, which brings its upper part
        // into view. The wheel drives x only when vertical scrolling is off.
        var delta = new Vector2(0f, -e.scrollDelta * scrollSensitivity);
        if (horizontal && !vertical) delta = new Vector2(e.scrollDelta * scrollSensitivity, 0f);
        MoveTo(content.anchoredPosition + delta);
    }

    void MoveTo(Vector2 target)
    {
        var now = content.anchoredPosition;
        if (!horizontal) target.X = now.X;
        if (!vertical) target.Y = now.Y;
        content.anchoredPosition = target;
        // ClampOffset measures the content where it stands, so the unclamped target has to be
        // applied first. The comparison below uses the final place: scrolling against an edge
        // raises no event.
        content.anchoredPosition = target + ClampOffset();
        if (content.anchoredPosition != now) onValueChanged.Invoke(gameObject, normalizedPosition);
    }

    // How far the content must move so that it covers the viewport (or, when smaller, sits at its top-left).
    Vector2 ClampOffset()
    {
        ContentBounds(out var cMin, out var cMax);
        var v = viewRect.rect;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float lo = cMin.Get(axis), hi = cMax.Get(axis), vlo = v.min.Get(axis), vhi = v.max.Get(axis);
            float o;
            // Content that fits is aligned left and top, the top being the high end of y. Larger
            // content is moved only to close a gap: with the view from -50 to 50 and content from
            // -40 to 160, the offset is -10.
            if (hi - lo <= vhi - vlo) o = axis == 0 ? vlo - lo : vhi - hi;
            else if (lo > vlo) o = vlo - lo;
            else if (hi < vhi) o = vhi - hi;
            else o = 0f;
            offset = offset.With(axis, o);
        }
        return offset;
    }

    // The content's rectangle in the viewport's local space.
    void ContentBounds(out Vector2 min, out Vector2 max)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        content.GetWorldCorners(c);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var view = viewRect;
        for (int i = 0; i < 4; i++)
        {
            var p = view.CanvasToLocal(c[i]);
            // Taking the extremes of all four corners gives a bounding box even when the content
            // is rotated against the viewport.
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    public Vector2 normalizedPosition
    {
        get
        {
            if (content == null) return Vector2.Zero;
            ContentBounds(out var cMin, out var cMax);
            var v = viewRect.rect;
            float Axis(int a)
            {
                // The distance the content can travel. Content of 300 in a view of 100 has room
                // 200; with its low edge 50 below the view's, the position is 0.25. Without room
                // the result is left and top, as ClampOffset places it.
                float room = (cMax.Get(a) - cMin.Get(a)) - v.size.Get(a);
                return room <= 0f ? (a == 0 ? 0f : 1f) : Math.Clamp((v.min.Get(a) - cMin.Get(a)) / room, 0f, 1f);
            }
            return new Vector2(Axis(0), Axis(1));
        }
        set
        {
            if (content == null) return;
            ContentBounds(out var cMin, out var cMax);
            var v = viewRect.rect;
            var pos = content.anchoredPosition;
            for (int a = 0; a < 2; a++)
            {
                float room = (cMax.Get(a) - cMin.Get(a)) - v.size.Get(a);
                if (room <= 0f) continue;
                // The getter's formula solved for the content's low edge; the position then shifts
                // by the difference from the present edge. Axes without room are left to MoveTo's
                // clamp.
                float wantedMin = v.min.Get(a) - Math.Clamp(value.Get(a), 0f, 1f) * room;
                pos = pos.With(a, pos.Get(a) + wantedMin - cMin.Get(a));
            }
            MoveTo(pos);
        }
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        // Passes the current x back in, so only the vertical place changes.
        set => normalizedPosition = new Vector2(normalizedPosition.X, value);
    }

    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => normalizedPosition = new Vector2(value, normalizedPosition.Y);
    }
}
