namespace Shellbrook.Engine;

/// <summary>Sizes an element offers to the layout groups above it (negative flexible = none).</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
}

