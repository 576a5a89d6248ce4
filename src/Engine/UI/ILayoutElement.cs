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

/// <summary>Places children (layout groups). Input is gathered bottom-up per axis, then children are set top-down.</summary>
public interface ILayoutGroup
{
    void CalculateLayoutInput(int axis);
    void SetLayout(int axis);
}

/// <summary>Sizes its own rectangle (content size fitter); runs before the groups of the same object.</summary>
public interface ILayoutSelfController
{
    void SetLayout(int axis);
}
