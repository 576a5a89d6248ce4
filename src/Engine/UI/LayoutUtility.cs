namespace Shellbrook.Engine;

/// <summary>The sizes an element offers along an axis (0 = width, 1 = height), from its layout components.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, 0);
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Get(rt, axis, 0), Get(rt, axis, 1));
    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, 2);

    /// <summary>Whether layout groups should leave this element out.</summary>
    public static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement le && le.isActiveAndEnabled && le.ignoreLayout) return true;
        return false;
    }

    // kind: 0 min, 1 preferred, 2 flexible. A layout element's own value wins; otherwise the largest offer.
    static float Get(RectTransform rt, int axis, int kind)
    {
        if (rt == null) return 0f;
        var comps = rt.gameObject.components;
        float best = 0f;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled) continue;
            if (c is LayoutElement le)
            {
                float v = kind switch
                {
                    0 => axis == 0 ? le.minWidth : le.minHeight,
                    1 => axis == 0 ? le.preferredWidth : le.preferredHeight,
                    _ => axis == 0 ? le.flexibleWidth : le.flexibleHeight,
                };
                if (v >= 0f) return v;
            }
            else if (c is ILayoutElement e)
            {
                float v = kind switch
                {
                    0 => axis == 0 ? e.minWidth : e.minHeight,
                    1 => axis == 0 ? e.preferredWidth : e.preferredHeight,
                    _ => axis == 0 ? e.flexibleWidth : e.flexibleHeight,
                };
                if (v > best) best = v;
            }
        }
        return best;
    }
}
