namespace Shellbrook.Engine;

/// <summary>Sizes its own rectangle (content size fitter); runs before the groups of the same object.</summary>
public interface ILayoutSelfController
{
    void SetLayout(int axis);
}
