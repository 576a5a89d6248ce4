/*
 * Maps a number in a range to anchor positions and back. Values from code, a press or a drag end
 * in Set, which cleans the value, stores it, moves the anchors and then raises the event. For
 * pointer input, FollowPointer finds the fraction along the track and assigns normalizedValue,
 * which turns it into a value. The range, direction and rectangles are plain fields, so changing
 * them moves nothing until the next Set or OnEnable.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (0-1 by default), set by pressing or
/// dragging along its track. The fill rectangle's anchors and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform fillRect;
    public RectTransform handleRect;
    public Direction direction;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public ValueEvent<float> onValueChanged = new();
    float valueField;

    public float value
    {
        get => valueField;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // An empty range would divide by zero, so it reads as 0. With a range of 10 to 20, a value
        // of 15 gives 0.5.
        get => maxValue == minValue ? 0f : (valueField - minValue) / (maxValue - minValue);
        set => this.value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = minValue;
        // Math.Clamp throws when its lower bound is above its upper one, so the bounds are put in
        // order first and a range of 10 to 0 still works.
        v = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != valueField;
        valueField = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(gameObject, v);
    }

    bool vertical => direction is Direction.BottomToTop or Direction.TopToBottom;
    bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    void UpdateVisuals()
    {
        float t = normalizedValue;
        int axis = vertical ? 1 : 0;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // With t at 0.3 the fill spans 0 to 0.3 of its parent, or 0.7 to 1 when reversed.
            if (reversed) min = min.With(axis, 1f - t); else max = max.With(axis, t);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            float at = reversed ? 1f - t : t;
            handleRect.anchorMin = Vector2.Zero.With(axis, at);
            handleRect.anchorMax = Vector2.One.With(axis, at);
        }
    }

    protected internal override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FollowPointer(e);
    }

    // The track is the handle's or the fill's parent (their sliding area), else the slider itself.
    void FollowPointer(PointerEventData e)
    {
        var track = handleRect?.parent as RectTransform ?? fillRect?.parent as RectTransform ?? rectTransform;
        var local = e.LocalPosition(track);
        var r = track.rect;
        // A track with no length gives 0 instead of dividing by zero. A pointer past either end
        // gives a fraction outside 0 to 1, which normalizedValue clamps.
        float t = vertical ? (r.height > 0 ? (local.Y - r.yMin) / r.height : 0f) : (r.width > 0 ? (local.X - r.xMin) / r.width : 0f);
        normalizedValue = reversed ? 1f - t : t;
    }
}
