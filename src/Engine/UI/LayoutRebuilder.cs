namespace Shellbrook.Engine;

/// <summary>
/// Rebuilds layout from a layout root: first the sizes every element offers, bottom-up, then the sizes and
/// places the groups and fitters set, top-down; widths first, then heights (a text's height depends on its width).
/// Marked roots rebuild at the next layout pass (deferred); <see cref="ForceRebuildLayoutImmediate"/> rebuilds now.
/// </summary>
public sealed class LayoutRebuilder
{
    readonly UiSystem ui;
    readonly List<RectTransform> pending = new();
    readonly List<RectTransform> running = new();
    bool rebuilding;

    internal LayoutRebuilder(UiSystem ui) => this.ui = ui;

    internal bool HasPending => pending.Count > 0;

    /// <summary>Asks for the layout around this element to be rebuilt at the next layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rt)
    {
        if (rt == null || rt.gameObject == null) return;
        var me = UiSystem.For(rt.runtime).layout;
        if (me.rebuilding) return; // sizes set by a rebuild must not schedule another
        var root = rt;
        while (root.parent is RectTransform p && HasGroup(p)) root = p;
        if (root == rt && !HasController(rt)) return;
        if (!me.pending.Contains(root)) me.pending.Add(root);
    }

    /// <summary>Rebuilds the layout of this element and the groups under it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        if (rt == null) return;
        UiSystem.For(rt.runtime).layout.Rebuild(rt);
    }

    internal void RunPending()
    {
        if (pending.Count == 0) return;
        running.Clear();
        running.AddRange(pending);
        pending.Clear();
        for (int i = 0; i < running.Count; i++)
            if (!running[i].IsDestroyed && running[i].gameObject.activeInHierarchy) Rebuild(running[i]);
        running.Clear();
    }

    void Rebuild(RectTransform root)
    {
        bool outer = !rebuilding;
        rebuilding = true;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Calculate(root, axis);
                Control(root, axis);
            }
        }
        catch (Exception e) { ui.runtime.log.Exception(e, root); }
        finally { if (outer) rebuilding = false; }
    }

    // Children first. A subtree whose top offers no sizes and places nothing cannot matter to the groups above.
    static void Calculate(RectTransform rt, int axis)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var comps = rt.gameObject.components;
        bool matters = false;
        for (int i = 0; i < comps.Count && !matters; i++)
            matters = (comps[i] is ILayoutElement || comps[i] is ILayoutGroup) && comps[i].isActiveAndEnabled;
        if (!matters) return;
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++) if (kids[i] is RectTransform c) Calculate(c, axis);
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutGroup g && comps[i].isActiveAndEnabled) g.CalculateLayoutInput(axis);
    }

    // Parents first; a subtree without controllers at its top is left as it is.
    static void Control(RectTransform rt, int axis)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var comps = rt.gameObject.components;
        bool any = false;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutSelfController s && comps[i].isActiveAndEnabled) { s.SetLayout(axis); any = true; }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutGroup g && comps[i].isActiveAndEnabled) { g.SetLayout(axis); any = true; }
        if (!any) return;
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++) if (kids[i] is RectTransform c) Control(c, axis);
    }

    static bool HasGroup(RectTransform rt)
    {
        var comps = rt.gameObject.components;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is ILayoutGroup && comps[i].isActiveAndEnabled) return true;
        return false;
    }

    static bool HasController(RectTransform rt)
    {
        var comps = rt.gameObject.components;
        for (int i = 0; i < comps.Count; i++) if ((comps[i] is ILayoutGroup || comps[i] is ILayoutSelfController) && comps[i].enabledField) return true;
        return false;
    }
}
