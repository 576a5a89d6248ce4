using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// A sprite (or a plain colour) in a rectangle: stretched (simple), nine-sliced, or filled.
/// Sprite pixels become <see cref="pixelScale"/> canvas units each for borders and native size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement, ISpriteTarget
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }
    /// <summary>Horizontal: Left, Right. Vertical: Bottom, Top. Radial: Bottom, Right, Top, Left.</summary>
    public enum Origin { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    /// <summary>Canvas units per sprite pixel: 6 matches the world's pixels on a 1080-unit-tall canvas.</summary>
    public const float DefaultPixelScale = 6f;

    public Sprite sprite;
    public Type type;
    public bool preserveAspect;
    public bool fillCenter = true;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public float pixelScale = DefaultPixelScale;
    float fillAmountValue = 1f;

    /// <summary>How much of a filled image shows, clamped to 0-1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Animators hand their frames to images through this.</summary>
    public void SetSprite(Sprite s) => sprite = s;

    /// <summary>Sizes the rectangle to the sprite's pixels times <see cref="pixelScale"/>.</summary>
    public void SetNativeSize()
    {
        if (sprite == null || rectTransform == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.width, sprite.height) * pixelScale;
    }

    public float preferredWidth => sprite == null ? 0f : sprite.width * pixelScale;
    public float preferredHeight => sprite == null ? 0f : sprite.height * pixelScale;
    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;

    /// <summary>Builds this image's quads in the element's local space (pivot at the origin).</summary>
    public void BuildLocalQuads(UiRect r, List<UiQuad> into) => ImageMesh.Build(this, r, into);

    internal override void Emit(CanvasRenderList list, Color drawn, int clip)
    {
        var rt = rectTransform;
        int start = list.quads.Count;
        ImageMesh.Build(this, rt.walkedRect, list.quads);
        int count = list.quads.Count - start;
        if (count == 0) return;
        var m = rt.localToWorld;
        for (int i = start; i < start + count; i++)
        {
            var q = list.quads[i];
            q.p0 = Vector2.Transform(q.p0, m);
            q.p1 = Vector2.Transform(q.p1, m);
            q.p2 = Vector2.Transform(q.p2, m);
            q.p3 = Vector2.Transform(q.p3, m);
            list.quads[i] = q;
        }
        list.items.Add(new UiDrawItem { kind = UiDrawKind.Image, source = this, sprite = sprite, color = drawn, firstQuad = start, quadCount = count, clip = clip });
    }
}
