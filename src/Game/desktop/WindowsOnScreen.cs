using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keeps the interface inside the canvas at any interface size and screen shape. The layout is made for
/// a canvas 1080 units tall; a larger interface makes it shorter. Then a window (an element of fixed size
/// whose parents fill the canvas) comes in towards the middle line it hangs from as the canvas shortens,
/// and shrinks about its own pivot if it would still reach past an edge. The buttons and panels along the
/// top and bottom edges come in towards their corners and shrink by one shared amount, just enough that
/// none meets one across from it, above or below on a short canvas and beside it on a narrow one. What is
/// off a 1920 x 1080 canvas too (windows parked out of sight until they are shown) is left where it is,
/// and so are the bag's parts, which fit themselves, and anything something else moves.
/// </summary>
public class WindowsOnScreen : Component
{
    sealed class Piece
    {
        public RectTransform rt;
        public UIPopup popup;
        public Vector2 designAt, lastSet;
        public float applied = 1f;
        public bool edge, top, placed;
    }

    [NonSerialized] readonly List<Piece> pieces = new();
    [NonSerialized] Vector2 measuredFor;
    [NonSerialized] float compaction = 1f;

    protected override void LateUpdate() => Fit();

    /// <summary>The share the edge rows are drawn at now (1 on a canvas with room for them).</summary>
    public float EdgeShare => compaction;

    public void Fit()
    {
        if (transform is not RectTransform root) return;
        var canvas = root.rect.size;
        // What is made later (a copied row, a flying coin) is small; the windows that matter exist from the start.
        if (canvas != measuredFor)
        {
            measuredFor = canvas;
            Collect(root);
            compaction = Compaction(canvas);
        }
        float shorter = Math.Min(1f, canvas.Y / Canvas.ReferenceResolution.Y);
        foreach (var p in pieces)
        {
            var w = p.rt;
            if (w == null || w.gameObject.IsDestroyed) continue;
            var rest = p.popup?.RestingPosition ?? w.anchoredPosition;
            // Moved by something else since: from now on that is its place.
            if (p.placed && rest != p.lastSet) p.placed = false;
            if (p.placed)
            {
                var at = p.edge ? p.designAt * compaction : new Vector2(p.designAt.X, p.designAt.Y * shorter);
                if (at != rest) { if (p.popup != null) p.popup.RestingPosition = at; else w.anchoredPosition = at; }
                p.lastSet = rest = at;
            }
            // Something else scales it (a pop-in): not ours to change.
            if (w.localScale.X != p.applied || w.localScale.Y != p.applied) continue;
            float c = p.edge && p.placed ? compaction : 1f;
            float k = !OnScreenByDesign(w, p.placed ? p.designAt : rest) ? 1f
                : c * FitScale(w.anchorMin * canvas + rest, w.sizeDelta * c, w.pivot, canvas);
            if (k == p.applied) continue;
            p.applied = k;
            w.localScale = new Vector2(k, k);
        }
    }

    static bool OnScreenByDesign(RectTransform w, Vector2 at)
        => FitScale(w.anchorMin * Canvas.ReferenceResolution + at, w.sizeDelta, w.pivot, Canvas.ReferenceResolution) >= 1f;

    /// <summary>The largest scale, at most 1, at which a box of that size around that pivot point stays inside the canvas; 1 when the pivot is off it.</summary>
    public static float FitScale(Vector2 pivotAt, Vector2 size, Vector2 pivot, Vector2 canvas)
    {
        if (pivotAt.X < 0f || pivotAt.Y < 0f || pivotAt.X > canvas.X || pivotAt.Y > canvas.Y) return 1f;
        float k = 1f;
        var below = pivot * size;
        var above = (Vector2.One - pivot) * size;
        if (below.X > 0f) k = Math.Min(k, pivotAt.X / below.X);
        if (below.Y > 0f) k = Math.Min(k, pivotAt.Y / below.Y);
        if (above.X > 0f) k = Math.Min(k, (canvas.X - pivotAt.X) / above.X);
        if (above.Y > 0f) k = Math.Min(k, (canvas.Y - pivotAt.Y) / above.Y);
        return Math.Max(k, 0.1f);
    }

    // The largest share, at most 1, of their distances from their corners at which no two pieces of the
    // edge rows meet that are apart on a 1920 x 1080 canvas. Shrunk by c about its anchor, a piece covers
    // anchor + c * (its box about the anchor), so along an axis where two pieces hang from opposite edges
    // the gap closes as the share grows; along one where they hang from the same line it never changes.
    float Compaction(Vector2 canvas)
    {
        float c = 1f;
        for (int i = 0; i < pieces.Count; i++)
        {
            var a = pieces[i];
            if (a.rt == null || !a.edge || !a.placed) continue;
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var b = pieces[j];
                if (b.rt == null || !b.edge || !b.placed || Meet(a, b, Canvas.ReferenceResolution)) continue;
                float most = Math.Max(Share(a, b, canvas, 0), Share(a, b, canvas, 1));
                // A pair no share keeps apart (a wide window across the row) is the window's to fit.
                if (most > 0f) c = Math.Min(c, most);
            }
        }
        return c;
    }

    static (float lo, float hi) Box(Piece p, int axis)
    {
        float at = p.designAt[axis], size = p.rt.sizeDelta[axis], lo = at - p.rt.pivot[axis] * size;
        return (lo, lo + size);
    }

    static bool Meet(Piece a, Piece b, Vector2 canvas)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            var (al, ah) = Box(a, axis);
            var (bl, bh) = Box(b, axis);
            float pa = a.rt.anchorMin[axis] * canvas[axis], pb = b.rt.anchorMin[axis] * canvas[axis];
            if (pa + ah <= pb + bl || pb + bh <= pa + al) return false;
        }
        return true;
    }

    // The largest share that keeps the two apart along one axis: unlimited or none where the share changes
    // nothing, and only edges and corners count as opposite, as the wide windows hung from the middle fit themselves.
    static float Share(Piece a, Piece b, Vector2 canvas, int axis)
    {
        float ax = a.rt.anchorMin[axis], bx = b.rt.anchorMin[axis];
        bool opposite = ax != bx && (ax == 0f || ax == 1f) && (bx == 0f || bx == 1f);
        if (!opposite)
        {
            var (al, ah) = Box(a, axis);
            var (bl, bh) = Box(b, axis);
            float pa = ax * canvas[axis], pb = bx * canvas[axis];
            return pa + ah <= pb + bl || pb + bh <= pa + al ? float.MaxValue : 0f;
        }
        var (low, high) = ax < bx ? (a, b) : (b, a);
        float reach = Box(low, axis).hi - Box(high, axis).lo;
        return reach <= 0f ? float.MaxValue : canvas[axis] / reach;
    }

    void Collect(RectTransform root)
    {
        pieces.RemoveAll(p => p.rt == null || p.rt.gameObject.IsDestroyed);
        var seen = new HashSet<RectTransform>(pieces.Select(p => p.rt));
        foreach (var bag in root.gameObject.GetComponentsInChildren<BagFitsScreen>(includeInactive: true))
        {
            if (bag.storage != null) seen.Add(bag.storage);
            if (bag.book != null) seen.Add(bag.book);
        }
        Walk(root, seen);
    }

    void Walk(RectTransform parent, HashSet<RectTransform> seen)
    {
        foreach (var child in parent.Children)
        {
            if (child is not RectTransform rt || rt.gameObject.GetComponent<BagFitsScreen>() != null) continue;
            if (IsStretched(rt)) { Walk(rt, seen); continue; }
            if (rt.anchorMin != rt.anchorMax || !seen.Add(rt)) continue;
            var popup = rt.gameObject.GetComponent<UIPopup>();
            var at = popup?.RestingPosition ?? rt.anchoredPosition;
            float y = rt.anchorMin.Y;
            pieces.Add(new Piece
            {
                rt = rt, popup = popup, designAt = at, lastSet = at,
                // Only the pieces hung from an edge or the middle line come in as the canvas shortens.
                placed = OnScreenByDesign(rt, at) && (y == 0f || y == 0.5f || y == 1f),
                edge = parent == transform && (y == 0f || y == 1f), top = y == 1f,
            });
        }
    }

    static bool IsStretched(RectTransform rt)
        => rt.anchorMin == Vector2.Zero && rt.anchorMax == Vector2.One && rt.sizeDelta == Vector2.Zero && rt.anchoredPosition == Vector2.Zero;

    /// <summary>The elements it keeps on screen, and whether each is one of the rows along the top and bottom edges.</summary>
    public IEnumerable<(RectTransform rt, bool edge)> Pieces => pieces.Where(p => p.rt != null).Select(p => (p.rt, p.edge && p.placed));
}
