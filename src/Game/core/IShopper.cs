namespace Shellbrook.Game;

/// <summary>What other subsystems may know of a customer: the look that names it.</summary>
public interface IShopper
{
    string Look { get; }
}
