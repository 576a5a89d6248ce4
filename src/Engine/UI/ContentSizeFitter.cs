/*
 * Sets its rectangle's size along one axis per SetLayout call from what LayoutUtility reports, and
 * asks for a layout rebuild when enabled so the size is brought up to date.
 */
namespace Shellbrook.Engine;

/// <summary>Sizes its own rectangle to what its content offers (a text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit;
    public FitMode verticalFit;

    public RectTransform rectTransform => transform as RectTransform;

    protected internal override void OnEnable() { if (rectTransform != null) LayoutRebuilder.MarkLayoutForRebuild(rectTransform); }

    public void SetLayout(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        // Unconstrained is the default for both axes and leaves the size as it stands.
        if (fit == FitMode.Unconstrained || rectTransform == null) return;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rectTransform, axis) : LayoutUtility.GetPreferredSize(rectTransform, axis);
        rectTransform.SetSizeWithCurrentAnchors(axis, size);
    }
}
