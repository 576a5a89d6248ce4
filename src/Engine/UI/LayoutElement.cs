namespace Shellbrook.Engine;

/// <summary>Overrides the sizes an element offers to layout groups; negative values leave them alone.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float minWidth = -1f, minHeight = -1f;
    public float preferredWidth = -1f, preferredHeight = -1f;
    public float flexibleWidth = -1f, flexibleHeight = -1f;

    /// <summary>Call after changing a value so the groups above lay out again.</summary>
    public void SetDirty() { if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt); }

    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();
}
