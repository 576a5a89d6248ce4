using System.Numerics;

namespace Shellbrook.Game;

/// <summary>
/// Small tools every subsystem may use: easing curves, geometry, random picks, text clean-up, files,
/// images and one-shot sounds. Degrees unless a name says otherwise; random draws come from the
/// runtime being stepped, so a seeded run stays reproducible.
/// </summary>
public static partial class QuillTools
{
    public static readonly string[] letters =
    {
        "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M",
        "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z",
    };

    /// <summary>Kept beside <see cref="QuillTime"/> for callers that set it; the time itself is always the real one.</summary>
    public static bool simulatedTime;

    public static DateTime QuillTime => DateTime.Now;

    const float DegToRad = 0.017453292f;
}
