namespace Shellbrook.Engine;

/// <summary>Places children (layout groups). Input is gathered bottom-up per axis, then children are set top-down.</summary>
public interface ILayoutGroup
{
    void CalculateLayoutInput(int axis);
    void SetLayout(int axis);
}
