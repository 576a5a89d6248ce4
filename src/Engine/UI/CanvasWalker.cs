using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Walks the active canvases in draw order: brings every rectangle up to date, folds canvas-group alpha and
/// raycast blocking down the tree, collects clip rectangles, and lists the graphics in the order they draw.
/// Pointer raycasts read the same list backwards, so what draws on top is hit first.
/// </summary>
internal sealed class CanvasWalker
{
    internal struct Entry
    {
        public Graphic graphic;
        public Canvas canvas;
        public float alpha;
        public int clip;
        public bool raycastable;
    }

    readonly UiSystem ui;
    internal readonly List<Entry> entries = new();
    /// <summary>Canvas-space clip rectangles, each already cut by the ones around it.</summary>
    internal readonly List<UiRect> clips = new();

    public CanvasWalker(UiSystem ui) => this.ui = ui;

    public void Walk()
    {
        entries.Clear();
        clips.Clear();
        var canvases = ui.canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || c.rectTransform is not { } rt || rt.drivingCanvas != c) continue;
            rt.Sync();
            Visit(rt, c, 1f, true, -1);
        }
    }

    void Visit(Transform t, Canvas canvas, float alpha, bool blocks, int clip)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var rt = t as RectTransform;
        if (rt != null && rt.drivingCanvas == null) rt.SyncWithParent(t.parent as RectTransform);

        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.enabledField || comp.destroyed) continue;
            if (comp is CanvasGroup g)
            {
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                blocks = (g.ignoreParentGroups || blocks) && g.blocksRaycasts;
            }
            else if (comp is RectMask2D && rt != null)
            {
                var r = rt.walkedWorldRect;
                if (clip >= 0) r = clips[clip].Intersect(r);
                clips.Add(r);
                clip = clips.Count - 1;
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic gr && gr.enabledField && !gr.destroyed && rt != null)
                entries.Add(new Entry { graphic = gr, canvas = canvas, alpha = alpha, clip = clip, raycastable = blocks && gr.raycastTarget });

        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Visit(kids[i], canvas, alpha, blocks, clip);
    }

    public Graphic Raycast(Vector2 screenPoint)
    {
        Canvas last = null;
        Vector2 p = default;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.raycastable) continue;
            if (e.canvas != last) { last = e.canvas; p = e.canvas.ScreenToCanvasPoint(screenPoint); }
            if (e.clip >= 0 && !clips[e.clip].Contains(p)) continue;
            if (e.graphic.rectTransform.ContainsCanvasPointWalked(p)) return e.graphic;
        }
        return null;
    }
}
