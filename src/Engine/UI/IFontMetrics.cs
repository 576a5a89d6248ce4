namespace Shellbrook.Engine;

/// <summary>
/// Measures text for layout. A font role is a named slot ("body", "title", ...) that the host maps to a font,
/// so a language switch can swap the font of each role. Sizes are in canvas units.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Distance between the tops of two lines at line spacing 1.</summary>
    float LineHeight(string role, float size);
    /// <summary>How far the pen moves after the character.</summary>
    float Advance(string role, float size, char c);
}

