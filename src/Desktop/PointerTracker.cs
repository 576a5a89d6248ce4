using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// Turns "held or not, and where" per frame into touch phases: began, moved/stationary, ended. The presses and
/// releases the window saw since the last frame count too, so a click shorter than a frame still begins and
/// ends (over two frames, as a held one would).
/// </summary>
sealed class PointerTracker
{
    bool wasDown, releaseOwed;
    Vector2 last;

    public Vector2 LastPosition => last;

    /// <summary>The pointer for this frame, or false when it is neither down nor just released.</summary>
    public bool Next(bool down, Vector2 position, out Pointer pointer, int presses = 0, int releases = 0)
    {
        pointer = default;
        bool any = true;
        if (releaseOwed)
        {
            // Last frame began a press already let go: it ends now, and a new hold begins next frame.
            releaseOwed = false;
            pointer = new Pointer(0, last, PointerPhase.Ended);
            wasDown = false;
            return true;
        }
        if (!wasDown)
        {
            if (down || presses > 0)
            {
                pointer = new Pointer(0, position, PointerPhase.Began);
                releaseOwed = !down;
                wasDown = true;
            }
            else any = false;
        }
        else if (!down || releases > 0)
        {
            // Let go (and perhaps pressed again) since the last frame: the old press ends first.
            pointer = new Pointer(0, position, PointerPhase.Ended);
            wasDown = false;
        }
        else pointer = new Pointer(0, position, position != last ? PointerPhase.Moved : PointerPhase.Stationary);
        last = position;
        return any;
    }
}
