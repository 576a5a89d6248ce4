using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors in its parent's rectangle.
///
/// Canvas space has its origin at the bottom-left of the canvas, y up, in canvas units.
/// Anchors are fractions of the parent's rectangle ((0,0) bottom-left, (1,1) top-right); the pivot is a
/// fraction of the element's own rectangle; <see cref="anchoredPosition"/> is the pivot's offset from the
/// anchor reference point (the anchors' rectangle at the pivot's fractions); the size is the anchors'
/// span of the parent plus <see cref="sizeDelta"/>.
///
/// The layout fields are the truth; the inherited local position follows them and is brought up to date
/// by every rect query and by the canvas layout pass each frame. Moving the element with the plain
/// transform API (localPosition, position) moves its anchored position with it.
/// </summary>
public class RectTransform : Transform
{
    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 anchoredPositionValue;
    Vector2 sizeDeltaValue = new(100f, 100f);

    [NonSerialized] Vector2 sizeCache;
    // Copied with templates on purpose: a copy then knows its local position already matches its fields.
    Vector2 syncedLocal;
    bool synced;
    [NonSerialized] internal Canvas drivingCanvas;
    [NonSerialized] Transform lastParent;

    public Vector2 anchorMin { get => anchorMinValue; set { if (anchorMinValue == value) return; Sync(); anchorMinValue = value; Changed(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { if (anchorMaxValue == value) return; Sync(); anchorMaxValue = value; Changed(); } }
    public Vector2 pivot { get => pivotValue; set { if (pivotValue == value) return; Sync(); pivotValue = value; Changed(); } }
    public Vector2 sizeDelta { get => sizeDeltaValue; set { if (sizeDeltaValue == value) return; Sync(); sizeDeltaValue = value; Changed(); } }

    public Vector2 anchoredPosition
    {
        get { Sync(); return anchoredPositionValue; }
        set { Sync(); if (anchoredPositionValue == value) return; anchoredPositionValue = value; Changed(); }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public UiRect rect
    {
        get
        {
            Sync();
            return new UiRect(-pivotValue * sizeCache, sizeCache);
        }
    }

    /// <summary>Width and height along one axis each: 0 = x, 1 = y. Sets the size delta so the size becomes the value.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Sync();
        var parentSize = ParentSize();
        var d = sizeDeltaValue;
        if (axis == 0) d.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else d.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDelta = d;
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = rect;
        var m = localToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    public Vector2[] GetWorldCorners()
    {
        var a = new Vector2[4];
        GetWorldCorners(a);
        return a;
    }

    /// <summary>The bounding rectangle of the corners in canvas space (exact when not rotated).</summary>
    public UiRect worldRect { get { Sync(); return walkedWorldRect; } }

    // The same without bringing the chain up to date: the walk has just done that.
    internal UiRect walkedWorldRect
    {
        get
        {
            var r = walkedRect;
            var m = localToWorld;
            var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
            var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
            var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return UiRect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>Whether a canvas-space point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var r = rect;
        if (!Matrix3x2.Invert(localToWorld, out var inv)) return false;
        return r.Contains(Vector2.Transform(canvasPoint, inv));
    }

    // The rectangle as the walk left it, without bringing the chain up to date.
    internal UiRect walkedRect => new(-pivotValue * sizeCache, sizeCache);

    // The same test without bringing the chain up to date: the walk has just done that.
    internal bool ContainsCanvasPointWalked(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(localToWorld, out var inv)) return false;
        return new UiRect(-pivotValue * sizeCache, sizeCache).Contains(Vector2.Transform(canvasPoint, inv));
    }

    /// <summary>A canvas-space point in this rectangle's local space (pivot at the origin).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Sync();
        Matrix3x2.Invert(localToWorld, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    /// <summary>The root canvas this element belongs to, or null.</summary>
    public Canvas canvas
    {
        get
        {
            Canvas found = null;
            for (Transform t = this; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>Creates an element under a parent (any transform; a canvas or another element).</summary>
    public static RectTransform Create(string name, Transform parent)
    {
        var scene = parent?.gameObject.scene;
        var go = scene != null ? new GameObject(name, parent.gameObject.runtime, scene) : new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        if (parent != null) rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>Stretches the element over its parent's whole rectangle.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    // Brings this element and its ancestors up to date.
    internal void Sync()
    {
        var p = parent as RectTransform;
        p?.Sync();
        SyncWithParent(p);
    }

    /// <summary>Recomputes size and local position from the layout fields, given an up-to-date parent.</summary>
    internal void SyncWithParent(RectTransform p)
    {
        drivingCanvas?.DriveRoot(this);
        var lp = localPosition;
        Vector2 reference, size;
        if (p == null)
        {
            reference = Vector2.Zero;
            size = sizeDeltaValue;
        }
        else
        {
            var parentSize = p.sizeCache;
            var parentMin = -p.pivotValue * parentSize;
            var a0 = parentMin + anchorMinValue * parentSize;
            var a1 = parentMin + anchorMaxValue * parentSize;
            size = a1 - a0 + sizeDeltaValue;
            reference = a0 + (a1 - a0) * pivotValue;
        }
        // Moved through the plain transform API since the last sync: keep that place.
        if (synced && lp != syncedLocal) anchoredPositionValue = lp - reference;
        // A new size (a parent or the window resized) lays out what this element holds.
        if (size != sizeCache && synced) { sizeCache = size; LayoutRebuilder.MarkLayoutForRebuild(this); }
        sizeCache = size;
        var target = reference + anchoredPositionValue;
        syncedLocal = target;
        synced = true;
        if (target != lp) localPosition = target;
    }

    // A layout group places a child from its own top-left corner in one step: x to the right, y downwards.
    // A negative size keeps the child's size along the axis.
    internal void SetFromParentTopLeft(int axis, float pos, float size)
    {
        SyncWithParent(parent as RectTransform); // the group above has just brought itself up to date
        // The top-left corner is (0, 1): along each axis the anchor equals the axis number.
        anchorMinValue = anchorMinValue.With(axis, axis);
        anchorMaxValue = anchorMaxValue.With(axis, axis);
        if (size >= 0f) sizeDeltaValue = sizeDeltaValue.With(axis, size);
        else size = sizeDeltaValue.Get(axis);
        anchoredPositionValue = axis == 0
            ? anchoredPositionValue.With(0, pos + size * pivotValue.X)
            : anchoredPositionValue.With(1, -pos - size * (1f - pivotValue.Y));
        Changed();
    }

    // A root canvas sets its own rectangle from the window.
    internal void SetRootLayout(Vector2 size)
    {
        anchorMinValue = anchorMaxValue = pivotValue = anchoredPositionValue = Vector2.Zero;
        sizeDeltaValue = size;
    }

    Vector2 ParentSize() => parent is RectTransform p ? p.sizeCache : Vector2.Zero;

    void Changed()
    {
        SyncWithParent(parent as RectTransform);
        SyncChildren(this);
    }

    // Children place themselves by this rectangle's size and pivot.
    static void SyncChildren(RectTransform rt)
    {
        var kids = rt.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform c)
            {
                var before = c.sizeCache;
                c.SyncWithParent(rt);
                if (before != c.sizeCache) SyncChildren(c);
            }
    }

    protected override void OnParentChanged()
    {
        if (lastParent is RectTransform old) LayoutRebuilder.MarkLayoutForRebuild(old);
        lastParent = parent;
        if (parent is RectTransform now) LayoutRebuilder.MarkLayoutForRebuild(now);
    }

    protected override void OnSiblingOrderChanged()
    {
        if (parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
    }
}
