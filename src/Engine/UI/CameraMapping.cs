using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>How world positions reach the window when no mapping is set on the interface.</summary>
public static class CameraMapping
{
    /// <summary>World position and window size to window pixels (origin top-left); null when there is no camera.</summary>
    public static Func<Vector2, Vector2, Vector2> Default;
}
