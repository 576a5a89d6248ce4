namespace Shellbrook.Engine;

/// <summary>
/// Something the canvas draws (an image or a text). It is a raycast target for pointers unless
/// <see cref="raycastTarget"/> is off or a canvas group above it does not block raycasts.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    /// <summary>The colour a selectable's transition multiplies in (white when none).</summary>
    [NonSerialized] internal Color tint = Color.white;
    [NonSerialized] internal bool verticesDirty = true;

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>Colour as drawn before group alpha: the colour times the transition tint.</summary>
    public Color drawColor => color * tint;

    /// <summary>Asks for the geometry to be built again before the next drawing (mesh modifiers call this).</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>Asks the layout system to place this element and its layout parents again.</summary>
    public void SetLayoutDirty() { if (rectTransform != null) LayoutRebuilder.MarkLayoutForRebuild(rectTransform); }

    protected internal override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable() { verticesDirty = true; SetLayoutDirty(); }
    protected internal override void OnDisable() => SetLayoutDirty();

    /// <summary>Adds this graphic's quads or glyphs to the render list.</summary>
    internal abstract void Emit(CanvasRenderList list, Color drawn, int clip);
}
