/*
 * Lays out an object's active child rectangles as a row or a column, one axis at a time.
 * CalculateLayoutInput measures the children and stores totals that the group offers upwards as
 * its own sizes; SetLayout then combines those totals with the size the group actually has and
 * places each child. Both work on a shared child list that is gathered only for axis 0, so axis 0
 * must be measured before axis 1, and each axis measured before it is set. Enabling, disabling or
 * a changed set of children marks the layout for rebuilding.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Stacks its active children in a row or a column. Children are anchored to the group's top-left corner
/// and placed from there; with childControlWidth/Height the group also sets their sizes from the sizes they
/// offer (min, preferred, flexible), sharing spare room among flexible ones.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : Component, ILayoutGroup, ILayoutElement
{
    public RectOffset padding = new();
    public float spacing;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public bool childControlWidth = true, childControlHeight = true;
    public bool childForceExpandWidth = true, childForceExpandHeight = true;

    [NonSerialized] readonly List<RectTransform> rectChildren = new();
    /// <summary>
    /// X is the horizontal total and Y the vertical one; min and preferred include the padding.
    /// </summary>
    [NonSerialized] Vector2 totalMin, totalPreferred, totalFlexible;

    protected abstract bool isVertical { get; }

    public RectTransform rectTransform => transform as RectTransform;

    public float minWidth => totalMin.X;
    public float preferredWidth => totalPreferred.X;
    public float flexibleWidth => totalFlexible.X;
    public float minHeight => totalMin.Y;
    public float preferredHeight => totalPreferred.Y;
    public float flexibleHeight => totalFlexible.Y;

    [NonSerialized] int childSignature;

    protected internal override void OnEnable() { UiSystem.For(runtime).layoutGroups.Add(this); SetDirty(); }
    protected internal override void OnDisable() { UiSystem.For(runtime).layoutGroups.Remove(this); SetDirty(); }

    // Children shown, hidden, added, removed or reordered change this; the layout pass compares it each frame.
    internal void CheckChildren()
    {
        // The hash depends on identity and order. Its filter must match the one in
        // CollectChildren, or a change to the laid-out list could go unnoticed.
        var hash = new HashCode();
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform rt && rt.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(rt))
                hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(rt));
        int signature = hash.ToHashCode();
        if (signature == childSignature) return;
        childSignature = signature;
        SetDirty();
    }

    public void SetDirty() { if (rectTransform != null) LayoutRebuilder.MarkLayoutForRebuild(rectTransform); }

    void CollectChildren()
    {
        rectChildren.Clear();
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform rt && rt.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(rt)) rectChildren.Add(rt);
    }

    float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;
    /// <summary>
    /// Reads the anchor as a 3 by 3 grid in row order and gives 0, 0.5 or 1: value 5 has remainder
    /// 2, so 1 horizontally, and quotient 1, so 0.5 vertically.
    /// </summary>
    float Alignment(int axis) => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;
    bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            // A child the group does not size counts with its current size, as both minimum and
            // preferred.
            min = preferred = child.rect.size.Get(axis);
            flexible = 0f;
        }
        else LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        // Forced expansion gives even a fixed-size child a share of the spare room; its slot grows
        // and the child is aligned inside it.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }

    public void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        float pad = Padding(axis);
        float tMin = pad, tPref = pad, tFlex = 0f;
        // True when this axis runs across the stack: width for a column, height for a row. Across,
        // the largest child decides; along, the sizes add up.
        bool across = isVertical ^ (axis == 1);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            ChildSizes(rectChildren[i], axis, out var min, out var pref, out var flex);
            if (across)
            {
                tMin = MathF.Max(min + pad, tMin);
                tPref = MathF.Max(pref + pad, tPref);
                tFlex = MathF.Max(flex, tFlex);
            }
            else
            {
                tMin += min + spacing;
                tPref += pref + spacing;
                tFlex += flex;
            }
        }
        // The loop added a spacing after every child, so the last one is taken off: padding 10,
        // children 30 and 50 and spacing 5 give 100, then 95.
        if (!across && rectChildren.Count > 0) { tMin -= spacing; tPref -= spacing; }
        // Preferred never falls below minimum, which keeps the divisor in SetLayout from going
        // negative.
        tPref = MathF.Max(tMin, tPref);
        totalMin = totalMin.With(axis, tMin);
        totalPreferred = totalPreferred.With(axis, tPref);
        totalFlexible = totalFlexible.With(axis, tFlex);
    }

    public void SetLayout(int axis)
    {
        float size = rectTransform.rect.size.Get(axis);
        bool across = isVertical ^ (axis == 1);
        bool control = Controls(axis);
        float align = Alignment(axis);
        if (across)
        {
            float inner = size - Padding(axis);
            for (int i = 0; i < rectChildren.Count; i++)
            {
                var child = rectChildren[i];
                ChildSizes(child, axis, out var min, out var pref, out var flex);
                // With inner 80, minimum 20 and preferred 50, a child without flexibility gets 50
                // and a flexible one fills all 80.
                float required = Math.Clamp(inner, min, flex > 0f ? size : pref);
                float start = StartOffset(axis, required, size);
                if (control) Place(child, axis, start, required);
                else Place(child, axis, start + (required - child.rect.size.Get(axis)) * align, -1f);
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float tPref = totalPreferred.Get(axis), tMin = totalMin.Get(axis), tFlex = totalFlexible.Get(axis);
        float surplus = size - tPref;
        float perFlex = 0f;
        if (surplus > 0f)
        {
            // With no flexible child to absorb the surplus, the whole stack shifts by the
            // alignment instead.
            if (tFlex == 0f) pos = StartOffset(axis, tPref - Padding(axis), size);
            else perFlex = surplus / tFlex;
        }
        // Between the two totals every child shrinks by the same fraction: minimum 60, preferred
        // 100 and size 80 give 0.5, so each sits halfway between its own minimum and preferred
        // size.
        float lerp = tMin != tPref ? Math.Clamp((size - tMin) / (tPref - tMin), 0f, 1f) : 0f;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var child = rectChildren[i];
            ChildSizes(child, axis, out var min, out var pref, out var flex);
            float childSize = min + (pref - min) * lerp + flex * perFlex;
            if (control) Place(child, axis, pos, childSize);
            else Place(child, axis, pos + (childSize - child.rect.size.Get(axis)) * align, -1f);
            // Advances by the slot, not by the child's own size, so an uncontrolled child leaves
            // the rest of its slot empty.
            pos += childSize + spacing;
        }
    }

    float StartOffset(int axis, float requiredWithoutPadding, float available)
    {
        float surplus = available - (requiredWithoutPadding + Padding(axis));
        return (axis == 0 ? padding.left : padding.top) + surplus * Alignment(axis);
    }

    static void Place(RectTransform child, int axis, float pos, float size) => child.SetFromParentTopLeft(axis, pos, size);
}
