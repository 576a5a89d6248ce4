using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>Turns "held or not, and where" per frame into touch phases: began, moved/stationary, ended.</summary>
sealed class PointerTracker
{
    bool wasDown;
    Vector2 last;

    public Vector2 LastPosition => last;

    /// <summary>The pointer for this frame, or false when it is neither down nor just released.</summary>
    public bool Next(bool down, Vector2 position, out Pointer pointer)
    {
        pointer = default;
        if (down)
        {
            var phase = !wasDown ? PointerPhase.Began : position != last ? PointerPhase.Moved : PointerPhase.Stationary;
            pointer = new Pointer(0, position, phase);
        }
        else if (wasDown) pointer = new Pointer(0, position, PointerPhase.Ended);
        bool any = down || wasDown;
        wasDown = down;
        last = position;
        return any;
    }
}
