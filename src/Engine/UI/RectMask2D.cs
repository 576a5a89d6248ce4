namespace Shellbrook.Engine;

/// <summary>Clips everything below it to its rectangle, for drawing and for pointers (scroll view viewports).</summary>
public sealed class RectMask2D : Component
{
    public RectTransform rectTransform => transform as RectTransform;
}
