namespace Shellbrook.Engine;

/// <summary>The sizes an element offers along an axis (0 = width, 1 = height), from its layout components.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) { GetSizes(rt, axis, out var min, out _, out _); return min; }
    public static float GetPreferredSize(RectTransform rt, int axis) { GetSizes(rt, axis, out _, out var pref, out _); return pref; }
    public static float GetFlexibleSize(RectTransform rt, int axis) { GetSizes(rt, axis, out _, out _, out var flex); return flex; }

    /// <summary>All three in one look at the components. Preferred is never below min.</summary>
    public static void GetSizes(RectTransform rt, int axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0f;
        if (rt == null) return;
        float oMin = -1f, oPref = -1f, oFlex = -1f; // a layout element's own values win over the others' offers
        var comps = rt.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is LayoutElement le)
            {
                if (!le.isActiveAndEnabled) continue;
                if (axis == 0) { oMin = le.minWidth; oPref = le.preferredWidth; oFlex = le.flexibleWidth; }
                else { oMin = le.minHeight; oPref = le.preferredHeight; oFlex = le.flexibleHeight; }
            }
            else if (c is ILayoutElement e && c.isActiveAndEnabled)
            {
                if (axis == 0) { min = MathF.Max(min, e.minWidth); preferred = MathF.Max(preferred, e.preferredWidth); flexible = MathF.Max(flexible, e.flexibleWidth); }
                else { min = MathF.Max(min, e.minHeight); preferred = MathF.Max(preferred, e.preferredHeight); flexible = MathF.Max(flexible, e.flexibleHeight); }
            }
        }
        if (oMin >= 0f) min = oMin;
        if (oPref >= 0f) preferred = oPref;
        if (oFlex >= 0f) flexible = oFlex;
        preferred = MathF.Max(min, preferred);
    }

    /// <summary>Whether layout groups should leave this element out.</summary>
    public static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement le && le.isActiveAndEnabled && le.ignoreLayout) return true;
        return false;
    }
}
