using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keeps every window inside the canvas at any interface size and screen shape: a window (an element of
/// fixed size whose parents fill the canvas) that would reach past an edge shrinks about its own pivot
/// until it fits. What does not fit a 1920 x 1080 canvas either (windows parked out of sight until they
/// are shown) is left alone, and so are the bag's parts, which fit themselves.
/// </summary>
public class WindowsOnScreen : Component
{
    [NonSerialized] readonly List<RectTransform> windows = new();
    [NonSerialized] readonly List<float> applied = new();
    [NonSerialized] int known = -1;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (transform is not RectTransform root) return;
        // Windows made later (a copied row, a coin) are small; the ones that matter exist from the start.
        if (known != transform.childCount) Collect(root);
        var canvas = root.rect.size;
        for (int i = 0; i < windows.Count; i++)
        {
            var w = windows[i];
            if (w == null) continue;
            // Something else scales it (a pop-in): not ours to change.
            if (w.localScale.X != applied[i] || w.localScale.Y != applied[i]) continue;
            // Only what the layout keeps on a 1920 x 1080 screen: a tip resting below it, or a popup over the
            // world at an edge, is off screen on purpose.
            float k = FitScale(w, Canvas.ReferenceResolution) < 1f ? 1f : FitScale(w, canvas);
            if (k == applied[i]) continue;
            applied[i] = k;
            w.localScale = new Vector2(k, k);
        }
    }

    /// <summary>The largest scale, at most 1, at which the element stays inside a parent filling the canvas.</summary>
    public static float FitScale(RectTransform w, Vector2 canvas)
    {
        var size = w.sizeDelta;
        var pivotAt = w.anchorMin * canvas + w.anchoredPosition;
        if (pivotAt.X < 0f || pivotAt.Y < 0f || pivotAt.X > canvas.X || pivotAt.Y > canvas.Y) return 1f;
        float k = 1f;
        var below = w.pivot * size;
        var above = (Vector2.One - w.pivot) * size;
        if (below.X > 0f) k = Math.Min(k, pivotAt.X / below.X);
        if (below.Y > 0f) k = Math.Min(k, pivotAt.Y / below.Y);
        if (above.X > 0f) k = Math.Min(k, (canvas.X - pivotAt.X) / above.X);
        if (above.Y > 0f) k = Math.Min(k, (canvas.Y - pivotAt.Y) / above.Y);
        return Math.Max(k, 0.1f);
    }

    void Collect(RectTransform root)
    {
        known = root.childCount;
        var seen = new HashSet<RectTransform>(windows);
        foreach (var bag in root.gameObject.GetComponentsInChildren<BagFitsScreen>(includeInactive: true))
            if (bag.storage != null) seen.Add(bag.storage);
        Walk(root, seen);
    }

    void Walk(RectTransform parent, HashSet<RectTransform> seen)
    {
        foreach (var child in parent.Children)
        {
            if (child is not RectTransform rt || rt.gameObject.GetComponent<BagFitsScreen>() != null) continue;
            if (IsStretched(rt)) { Walk(rt, seen); continue; }
            if (rt.anchorMin != rt.anchorMax || !seen.Add(rt)) continue;
            windows.Add(rt);
            applied.Add(1f);
        }
    }

    static bool IsStretched(RectTransform rt)
        => rt.anchorMin == Vector2.Zero && rt.anchorMax == Vector2.One && rt.sizeDelta == Vector2.Zero && rt.anchoredPosition == Vector2.Zero;

    /// <summary>The windows it keeps on screen.</summary>
    public IReadOnlyList<RectTransform> Windows => windows;
}
