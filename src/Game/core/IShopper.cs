namespace Shellbrook.Game;

/// <summary>What other subsystems may know of a customer: the look that names it and the offer it was asked up from.</summary>
public interface IShopper
{
    string Look { get; }
    /// <summary>The offer before the player asked for more; 0 when not asked.</summary>
    int AskedFrom { get; }
}
